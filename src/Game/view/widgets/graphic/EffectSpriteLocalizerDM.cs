namespace Tolvane.DM;

/// <summary>The language of effect pictures and of language-specific live-effect triggers.</summary>
public static class EffectSpriteLocalizerDM
{
    /// <summary>Always "ja": the game ships its effects in Japanese.</summary>
    public static string GetCurrentLanguage() => "ja";
}
