namespace Engine;

/// <summary>The loading of a built-in resource; done with the resource, or with none when there is no such resource.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest(Func<object?> load) => Asset = CompleteNow(load, static e => e is InvalidDataException);

    /// <summary>The loaded resource, or none.</summary>
    public object? Asset { get; }
}
