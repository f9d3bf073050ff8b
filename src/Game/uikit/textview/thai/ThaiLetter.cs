namespace ThaiUtils;

/// <summary>The Thai characters the layout treats by name.</summary>
public static class ThaiLetter
{
    public const char YoYing = '\u0E0D';
    public const char DoChada = '\u0E0E';
    public const char ToPatak = '\u0E0F';
    public const char ThoThan = '\u0E10';
    public const char ToTao = '\u0E15';
    public const char PoPla = '\u0E1B';
    public const char PhoPhung = '\u0E1C';
    public const char FoFa = '\u0E1D';
    public const char PhoPhan = '\u0E1E';
    public const char FoFan = '\u0E1F';
    public const char RoRua = '\u0E23';
    public const char Ru = '\u0E24';
    public const char LoLing = '\u0E25';
    public const char Lu = '\u0E26';
    public const char KoKai = '\u0E01';
    public const char KhoKhai = '\u0E02';
    public const char KhoKhwai = '\u0E04';
    public const char WoWaen = '\u0E27';
    public const char OAng = '\u0E2D';
    public const char SaraAa = '\u0E32';
    public const char Lakkhangyao = '\u0E45';
    public const char Nikhahit = '\u0E4D';

    /// <summary>The font's YoYing and ThoThan drawn without their lower part, for use above a lower vowel.</summary>
    public const char ExYoYing = '\uE001';
    public const char ExThoThan = '\uE002';
}
