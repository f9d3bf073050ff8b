namespace Mirrane;

/// <summary>The kinds of breadcrumb a crash report records.</summary>
[Flags]
public enum BreadcrumbType
{
    None = 0,
    Manual = 1,
    Log = 2,
    Navigation = 4,
}
