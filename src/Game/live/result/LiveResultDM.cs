using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The live result's data: records built afresh from the current result state on each call.</summary>
/// <remarks>Main thread only; reading without a stored result fails.</remarks>
public static partial class LiveResultDM
{
    public const string ScoreRankEffectPath = "Effects/LiveResult/Prefabs/12210400";

    public const string NewRecordEffectPath = "Effects/LiveResult/Prefabs/12210300";

    public const string MaxComboEffectPath = "Effects/LiveResult/Prefabs/12210500";

    public const string JustPerfectLabelAssetPath = "Textures/UI_Global/03_Result/ui_result_021";

    public const string PerfectLabelAssetPath = "Textures/UI_Global/03_Result/ui_result_022";

    public const string GreatLabelAssetPath = "Textures/UI_Global/03_Result/ui_result_023";

    public static bool IsBoosted => Result.BoostMagnification > 1;

    public static int? SupportItemId => Result.SupportItemId;

    public static bool UseSupportItem => SupportItemId is not null;

    public static bool IsAuto => Result.IsAuto;

    public static bool IsLiveEventResult => Result.LiveCategory == LiveCategory.EventMarathon;

    public static bool IsLiveCountdownResult => Result.LiveCategory == LiveCategory.EventCountdown;

    public static bool IsLiveMapResult => Result.LiveCategory == LiveCategory.EventMap;

    internal static LiveResultState Result =>
        Wendrel.State.Inst?.LiveResultState ?? throw new InvalidOperationException("No live result is stored.");

    public static LiveScore GetLiveScore() => new(Result);

    public static UserExpInfo GetUserExpInfo() => new(Result);

    public static LiveResultDeckInfo GetDeckInfo() => new(Result);

    /// <summary>One record per clear reward, in the answer's order.</summary>
    public static List<RewardItem> GetRewardItem()
    {
        var result = Result;
        return [.. (result.Reward?.ClearRewardList ?? []).OfType<Wendrel.Structure.ClearReward>().Select(reward => new RewardItem(reward, result.BoostMagnification))];
    }

    public static LevelUpExpTable GetLevelUpExpTable(int level) => new(level);

    public static CardLevelUpExpTable GetCardLevelUpExpTable(int cardId, int cardUserId, int level) => new(cardId, cardUserId, level);

    public static IdolLovePointTable GetIdolLovePointTable(int cardId, int level) => new(cardId, level);

    /// <summary>The favourite idol's background behind the result.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>The name of a difficulty; empty when the difficulty has no setting row.</summary>
    public static string GetLiveDifficultyName(LiveDifficulty difficulty) => LiveDifficultySettingMaster.Get(difficulty)?.DifficultyName ?? string.Empty;

    /// <summary>The result card's idol greeting the player's new level.</summary>
    public static SoundCueInfo? GetUserLevelUpVoiceCueInfo() => ResultIdolVoice(VoiceScene.UserLevelUp);

    /// <summary>The result card's idol greeting a new best score.</summary>
    public static SoundCueInfo? GetScoreNewRecordVoiceCueInfo() => ResultIdolVoice(VoiceScene.LiveResultHighScore);

    /// <summary>The boost line; empty for an unboosted live.</summary>
    public static string GetBonusText() => BonusText(Result.BoostMagnification);

    private static SoundCueInfo? ResultIdolVoice(VoiceScene scene) => IdolVoiceDM.ChooseSoundCueInfo(scene, CardStatusDM.Card(Result.ResultCardId).IdolId);

    private static string BonusText(int magnification) => magnification <= 1
        ? string.Empty
        : Text("ui_View_LiveResult_ConsumeLivePointBonus_1", magnification);

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key, args) ?? string.Empty;
}
