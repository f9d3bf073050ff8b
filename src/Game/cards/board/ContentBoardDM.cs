using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>
/// The content boards of the player's card kinds: boards, stages, their contents and costs, the unlock requests and
/// the texts of the board screens.
/// </summary>
/// <remarks>Main thread only. Holds no state: every model is a snapshot of the master and the user model of its call.</remarks>
public static partial class ContentBoardDM
{
    public enum MemorialBoardUnlockEffectSkipMode
    {
        NotSkip = 0,
        SkipCellEffect = 1,
        All = 2,
    }

    public static string CardStepUpEffectPath => "Effects/Card/Prefabs/08310200";

    public static string ContentsUnlockEffectPath => "Effects/Card/Prefabs/08310100";

    public static string AbilityUpEffectPath => "Effects/Card/Prefabs/08310400";

    public static string IdolAutographEffectPath => "Effects/Card/Prefabs/08310600";

    public static SoundCueInfo CueInfoCardStepUpEffect => SoundDM.GetCueInfo(SoundEvent.CardStepUpEffect);

    public static SoundCueInfo UnlockEffectSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.CardContentUnlockEffect);

    public static SoundCueInfo AbilityUpEffectSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.CardContentAbilityUp);

    public static SoundCueInfo ExtensionEffectSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.CardContentExtension);

    /// <summary>Which unlock effects the board screens skip; kept across restarts, nothing skipped until chosen.</summary>
    public static MemorialBoardUnlockEffectSkipMode CurrentSkipMode
    {
        get => (MemorialBoardUnlockEffectSkipMode)(TnLocalStorage.UnlockEffectSkipMode ?? (int)MemorialBoardUnlockEffectSkipMode.NotSkip);
        set => TnLocalStorage.UnlockEffectSkipMode = (int)value;
    }

    /// <summary>The popups still worth queuing when every unlock effect is skipped.</summary>
    public static IReadOnlyList<InfoTrigger> GetInfoTriggerForSkipModeAll() =>
        [InfoTrigger.MissionReward, InfoTrigger.EventMissionRewardItem, InfoTrigger.MissionCardUniqueSuitUnlock];

    /// <inheritdoc cref="ContentDM.IsAdditionalContentBoardUnlocked"/>
    public static bool IsAdditionalContentBoardUnlocked() => ContentDM.IsAdditionalContentBoardUnlocked();

    /// <summary>The coins held, free and paid together.</summary>
    public static int GetUserSnsCoinAmount() => UserDM.SnsCoin;
}
