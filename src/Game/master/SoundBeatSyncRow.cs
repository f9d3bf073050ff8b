namespace Tolvane.DM;

/// <summary>A row of <c>m_sound_beat_sync</c>: from <paramref name="BeatTime"/> (ms) to the next row the cue has <paramref name="BeatCount"/> beats.</summary>
public sealed record SoundBeatSyncRow(string CueName, int BeatTime, int BeatCount);
