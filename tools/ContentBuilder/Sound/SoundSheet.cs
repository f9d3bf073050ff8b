namespace ContentBuilder.Sound;

/// <summary>A cue sheet to build: its name, its cues, and whether its waves go to a wave bank of their own.</summary>
/// <remarks>Streaming sheets (music) keep a wave bank beside the cue sheet; short effects hold their waves inline.</remarks>
public sealed record SoundSheet(string Name, IReadOnlyList<CueDefinition> Cues, bool HasWaveBank);
