namespace ContentBuilder.Master;

/// <summary>A song of the sample content: its id, title, music cue, tempo, length and the root note of its tune.</summary>
/// <remarks>The preview cue is the music cue with the "_SABI" suffix, in the same cue sheet.</remarks>
public sealed record SampleSong(int Id, string Title, string CueName, int Bpm, int Seconds, double RootHz)
{
    public const string PreviewSuffix = "_SABI";

    /// <summary>The songs every sample table refers to.</summary>
    public static IReadOnlyList<SampleSong> All { get; } =
    [
        new(1, "はじまりのステップ", "music_0001", 120, 40, 220),
        new(2, "Neon Runway", "music_0002", 140, 50, 196),
        new(3, "星屑マーチ", "music_0003", 96, 30, 261.63),
    ];

    public string PreviewCueName => CueName + PreviewSuffix;

    /// <summary>The live of the song; each song has one.</summary>
    public int LiveId => 1000 + Id;

    /// <summary>Milliseconds of one beat.</summary>
    public int BeatMilliseconds => 60000 / Bpm;

    /// <summary>Whole beats that fit in the song.</summary>
    public int Beats => Seconds * 1000 / BeatMilliseconds;
}
