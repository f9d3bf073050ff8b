namespace Tolvane.DM;

/// <summary>The language the text styles pick their overrides for.</summary>
public static class TextStyleDM
{
    public static string GetCurrentLanguage() => "ja";
}
