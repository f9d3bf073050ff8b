/*
 * Keeps each setting as an integer in the device's preferences, under the property's own name as
 * the key. Every property passes through Get and Set, so absence is handled in one place: null
 * means no key, and assigning null removes it. Renaming a property changes its key and orphans the
 * value already stored under the old name.
 */
using Engine.Storage;

namespace Wendrel;

/// <summary>The game's typed settings in the device's local storage; a setting never stored reads as null.</summary>
public static partial class TnLocalStorage
{
    public static int? LiveSettingNoteTiming
    {
        get => Get(nameof(LiveSettingNoteTiming));
        set => Set(nameof(LiveSettingNoteTiming), value);
    }

    public static int? SoundVolumeMusic
    {
        get => Get(nameof(SoundVolumeMusic));
        set => Set(nameof(SoundVolumeMusic), value);
    }

    public static int? SoundVolumeSe
    {
        get => Get(nameof(SoundVolumeSe));
        set => Set(nameof(SoundVolumeSe), value);
    }

    public static int? SoundVolumeVox
    {
        get => Get(nameof(SoundVolumeVox));
        set => Set(nameof(SoundVolumeVox), value);
    }

    public static int? SoundVolumeLiveMusic
    {
        get => Get(nameof(SoundVolumeLiveMusic));
        set => Set(nameof(SoundVolumeLiveMusic), value);
    }

    public static int? SoundVolumeLiveSe
    {
        get => Get(nameof(SoundVolumeLiveSe));
        set => Set(nameof(SoundVolumeLiveSe), value);
    }

    public static int? SoundVolumeLiveTapSe
    {
        get => Get(nameof(SoundVolumeLiveTapSe));
        set => Set(nameof(SoundVolumeLiveTapSe), value);
    }

    public static int? SoundVolumeLiveVox
    {
        get => Get(nameof(SoundVolumeLiveVox));
        set => Set(nameof(SoundVolumeLiveVox), value);
    }

    /// <summary>Set when pack data could not be read; none when the key is absent.</summary>
    public static int? BrokenAssetFlag
    {
        get => Get(nameof(BrokenAssetFlag));
        set => Set(nameof(BrokenAssetFlag), value);
    }

    /// <summary>
    /// Presence is tested first, so a stored 0 comes back as 0 and only an absent key gives null,
    /// on which a reader can apply its own default.
    /// </summary>
    private static int? Get(string key) => Preferences.HasKey(key) ? Preferences.GetInt(key) : null;

    /// <summary>
    /// Null deletes the key instead of storing a number, so the next Get reports the setting as
    /// never stored; Clear relies on this.
    /// </summary>
    private static void Set(string key, int? value)
    {
        if (value is { } stored)
        {
            Preferences.SetInt(key, stored);
        }
        else
        {
            Preferences.DeleteKey(key);
        }
    }
}
