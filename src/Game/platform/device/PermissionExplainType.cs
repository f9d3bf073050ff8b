namespace Mirrane;

/// <summary>Why the user must be told about a permission before it is asked again; the permission plug-in sends the same numbers.</summary>
public enum PermissionExplainType
{
    Normal = 1,
    AppFinish = 2,
    OpenSettings = 3,
}
