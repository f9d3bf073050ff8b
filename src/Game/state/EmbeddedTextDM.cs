namespace Tolvane.DM.WendrelDM;

/// <summary>The built-in "ja" texts, usable before any master data exists.</summary>
public static partial class EmbeddedTextDM
{
    private const string Language = "ja";

    /// <summary>The built-in text of that id, or null when there is none; the dictionaries are never consulted.</summary>
    /// <remarks>The system dialogs' own wording wins over the general table where both hold an id.</remarks>
    public static string? GetEmbeddedText(string id) => DialogTexts.GetValueOrDefault(id) ?? EmbeddedTextValueDM.Texts[Language].GetValueOrDefault(id);
}
