namespace Mirrane;

/// <summary>The log levels a crash report records as breadcrumbs.</summary>
[Flags]
public enum BreadcrumbLevel
{
    None = 0,
    Debug = 1,
    Warning = 2,
    Info = 4,
    Fatal = 8,
    Error = 16,
}
