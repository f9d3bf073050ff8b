using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The built-in texts of the FAQ text dialog.</summary>
public static class FaqDM
{
    public static string GetEmbeddedText(string key) => EmbeddedTextDM.GetEmbeddedText(key) ?? string.Empty;
}
