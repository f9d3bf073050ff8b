namespace Wendrel;

public static partial class TnLocalStorage
{
    private static readonly string[] TypedKeys =
    [
        nameof(LiveSettingNoteTiming),
        nameof(SoundVolumeMusic),
        nameof(SoundVolumeSe),
        nameof(SoundVolumeVox),
        nameof(SoundVolumeLiveMusic),
        nameof(SoundVolumeLiveSe),
        nameof(SoundVolumeLiveTapSe),
        nameof(SoundVolumeLiveVox),
    ];

    /// <summary>Deletes every typed setting; the account key stays and nothing is saved.</summary>
    public static void Clear()
    {
        foreach (var key in TypedKeys)
        {
            Set(key, null);
        }
    }
}
