using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <exception cref="InvalidOperationException">No countdown is held.</exception>
    public static string GetLiveLogoImagePath() => Held.LogoImageAssetPath ?? string.Empty;

    /// <summary>The jacket of the secret lives; empty without a countdown.</summary>
    public static string GetSecretMusicJacketImagePath() => Countdown?.SecretJacketImageAssetPath ?? string.Empty;

    /// <summary>The current countdown's background; without one, the picture of the easy difficulty's select.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static string LiveSelectBackground() =>
        GetCurrentRow()?.BackgroundAssetPath ?? LiveDifficultySettingMaster.Get(LiveDifficulty.Easy)?.SelectImageAssetPath ?? string.Empty;

    /// <summary>The current countdown's title; none without one.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static string? GetLiveTitleText() => GetCurrentRow()?.Title;

    /// <summary>The cue that stands in for a secret live's preview music; none without a current countdown.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static SoundCueInfo? GetNoiseSoundCue() => GetCurrentRow()?.LiveSelectBgmCueName is { } cue ? SoundCueInfo.WendrelCreate(cue) : null;
}
