using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The live result's data: records built afresh from the current result state on each call.</summary>
/// <remarks>Main thread only; reading without a stored result fails.</remarks>
public static partial class LiveResultDM
{
    public static bool IsBoosted => Result.BoostMagnification > 1;

    public static int? SupportItemId => Result.SupportItemId;

    public static bool UseSupportItem => SupportItemId is not null;

    public static bool IsAuto => Result.IsAuto;

    public static bool IsLiveEventResult => Result.LiveCategory == LiveCategory.EventMarathon;

    public static bool IsLiveCountdownResult => Result.LiveCategory == LiveCategory.EventCountdown;

    public static bool IsLiveMapResult => Result.LiveCategory == LiveCategory.EventMap;

    private static LiveResultState Result =>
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

    /// <summary>The boost line; empty for an unboosted live.</summary>
    public static string GetBonusText() => BonusText(Result.BoostMagnification);

    private static string BonusText(int magnification) => magnification <= 1
        ? string.Empty
        : Text("ui_View_LiveResult_ConsumeLivePointBonus_1", magnification);

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key, args) ?? string.Empty;
}
