/*
 * Attaches editor snippet texts to a command class, which may carry several of these attributes.
 * It only stores the strings, and a text that is not set stays empty rather than null.
 */
namespace Sulvex.NovelKit;

/// <summary>A snippet a script editor offers for a command class.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class AdvCommandSnippetAttribute : Attribute
{
    public string Snippet { get; set; } = string.Empty;

    public string Contents { get; set; } = string.Empty;

    public string Trigger { get; set; } = string.Empty;

    public string EndTrigger { get; set; } = string.Empty;

    public string Guard { get; set; } = string.Empty;

    public string EndGuard { get; set; } = string.Empty;

    public string Regex { get; set; } = string.Empty;
}
