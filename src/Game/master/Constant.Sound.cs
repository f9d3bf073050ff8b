namespace Tolvane.DM.Dbapi;

/// <summary>Client constants fixed in the client.</summary>
public static partial class Constant
{
    /// <summary>The number of volume steps; integer volumes are divided by it.</summary>
    public const int VolumeMaxRange = 10;

    /// <summary>The volume step used when no setting is stored.</summary>
    public const int VolumeDefault = 6;

    /// <summary>Milliseconds per note-timing step.</summary>
    public const int NoteTimingScale = 10;

    public const int NoteTimingMinRange = -50;

    public const int NoteTimingMaxRange = 50;

    /// <summary>Milliseconds taken as the output latency when its estimation fails.</summary>
    public const int NoteTimingDefaultLatency = 150;

    /// <summary>The audio mixer's bus setting selected at sound set-up.</summary>
    public const string SoundDspBusSettingName = "DspBusSetting_0";

    /// <summary>The sound playback id that means no playback.</summary>
    public const uint NullOrErrorSoundPlaybackId = uint.MaxValue;
}
