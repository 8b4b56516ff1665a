namespace Corvane.Variables;

/// <summary>The variables file cannot be used; the message names the file and the entries at fault.</summary>
public sealed class VariableConfigurationException : Exception
{
    public VariableConfigurationException(string message)
        : base(message)
    {
    }

    public VariableConfigurationException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
