namespace Tolvane.DM.WendrelDM;

/// <summary>The built-in "ja" texts, usable before any master data exists.</summary>
public static class EmbeddedTextDM
{
    private const string Language = "ja";

    /// <summary>The built-in text of that id, or null when there is none; the dictionaries are never consulted.</summary>
    public static string? GetEmbeddedText(string id) => EmbeddedTextValueDM.Texts[Language].GetValueOrDefault(id);

    /// <summary>The FAQ page's address, or empty when there is none; the settings and the billing dialogs open it.</summary>
    public static string FaqLink => GetEmbeddedText("FAQ.DialogFAQURLLink") ?? string.Empty;
}
