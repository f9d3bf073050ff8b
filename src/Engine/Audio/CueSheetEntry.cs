namespace Engine.Audio;

/// <summary>A cue sheet added to the audio engine by name; <see cref="Data"/> is null when it failed to load.</summary>
public sealed record CueSheetEntry(string Name, string? CueSheetPath, string? WaveBankPath, CueSheet? Data);
