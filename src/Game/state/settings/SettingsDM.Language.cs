namespace Tolvane.DM;

public static partial class SettingsDM
{
    /// <summary>A selectable language: its code ("en", "zh") and its name.</summary>
    public sealed record Language(string Code, string Name);

    /// <summary>The languages a player may choose.</summary>
    /// <exception cref="NotImplementedException">Always: this configuration has one language only.</exception>
    public static List<Language> GetLanguageList() =>
        throw new NotImplementedException("This configuration has one language only; there is no language list to choose from.");

    /// <summary>The display language; this configuration shows Japanese only.</summary>
    public static string GetCurrentLanguage() => "ja";

    /// <summary>The language the language list marks as chosen; the same single language.</summary>
    public static string GetRawCurrentLanguage() => "ja";
}
