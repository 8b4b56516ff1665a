namespace Engine.Rendering;

/// <summary>The weights of the game's font.</summary>
public enum FontStyle
{
    /// <summary>The regular weight.</summary>
    Regular,

    /// <summary>The bold weight, for labels and buttons.</summary>
    Bold,
}
