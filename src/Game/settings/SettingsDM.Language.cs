namespace Tolvane.DM;

public static partial class SettingsDM
{
    /// <summary>A selectable language: its code ("en", "zh") and its name.</summary>
    public sealed record Language(string Code, string Name);
}
