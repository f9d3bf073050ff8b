namespace Wendrel;

public static partial class AssetMasterData
{
    /// <summary>Where an asset lies: its pack, byte offset and count, and its two decipher keys.</summary>
    public sealed record Data(string PackName, int Head, int Size, uint Key1, uint Key2);

    /// <summary>A pack of a package and its file size in bytes.</summary>
    public sealed record PackNameFileSize(string PackName, int FileSize);

    /// <summary>The two packs of a sound sheet; either may be none.</summary>
    public sealed record SoundPackName(string? CueSheetPackName, string? WaveBankPackName);
}
