namespace Engine.Core;

/// <summary>A component or caller asked its world for a service that no composition root registered.</summary>
public sealed class MissingServiceException : InvalidOperationException
{
    internal MissingServiceException(Type serviceType, Component? requester)
        : base(requester is null
            ? $"No {serviceType.Name} service is registered in this world."
            : $"{requester.GetType().Name} on '{requester.Name}' needs a {serviceType.Name} service, and none is registered in this world.")
    {
        ServiceType = serviceType;
    }

    /// <summary>The type that was asked for.</summary>
    public Type ServiceType { get; }
}
