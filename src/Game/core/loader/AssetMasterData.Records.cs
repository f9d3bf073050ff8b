namespace Wendrel;

public static partial class AssetMasterData
{
    /// <summary>Where an asset lies: its pack, offset and length, and the two values the pack decipher takes.</summary>
    public sealed record Data(string PackName, int Head, int Size, uint Key1, uint Key2);

    /// <summary>The packs of a cue sheet file and of the wave bank of the same sheet.</summary>
    public sealed record SoundPackName(string? AcbPackName, string? AwbPackName);

    public sealed record PackNameFileSize(string PackName, int FileSize);
}
