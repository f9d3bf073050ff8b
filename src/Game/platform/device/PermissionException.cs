namespace Mirrane;

/// <summary>A permission request that cannot be made.</summary>
public sealed class PermissionException(string message) : Exception(message);
