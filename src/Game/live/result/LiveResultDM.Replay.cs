using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <inheritdoc cref="LiveDeckSelectDM.IsLoopMode"/>
    public static bool IsLoopMode() => LiveDeckSelectDM.IsLoopMode();

    /// <summary>Refreshes the song lists for a replay of the result's live, with the rally running now; then runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void FetchLiveList(Action? onSuccess)
    {
        var now = Wendrel.Clock.RequireTimestamp();
        var rallyId = EventDM.EventRallyMasterRows.FirstOrDefault(row => row.StartAt < now && now < row.EndAt)?.Id;
        LiveDM.FetchLiveList(rallyId, Wendrel.State.Inst?.LiveResultState?.LiveId, onSuccess);
    }

    /// <summary>
    /// Whether the result's live may be played again: a closed rally calls <paramref name="eventClosedFailure"/>, a
    /// running rally without tickets or a live out of time or plays calls <paramref name="limitFailure"/> with its
    /// title and message, else <paramref name="success"/> runs. Exactly one is called.
    /// </summary>
    public static void IsPlayLiveMusic(Action success, Action<string, string> limitFailure, Action eventClosedFailure)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(limitFailure);
        ArgumentNullException.ThrowIfNull(eventClosedFailure);
        var userLive = GetUserLive();
        if (LiveDM.IsCloseRallyEvent())
        {
            eventClosedFailure();
        }
        else if (userLive.Category == LiveCategory.EventRally && (userLive.EndAt is not { } endAt || WendrelDM.TimeDM.GetRemainingTime(endAt) > TimeSpan.Zero) && userLive.RemainingPlayCount < 1)
        {
            limitFailure(Text("ui_View_LiveResult_Loop_Rally_Limit_Title"), Text("ui_View_LiveResult_Loop_Rally_Limit"));
        }
        else if (LiveDM.IsPlayLimit(userLive))
        {
            limitFailure(Text("ui_View_LiveResult_Loop_Limit_Title"), Text("ui_View_LiveResult_Loop_Limit"));
        }
        else
        {
            success();
        }
    }

    /// <summary>The result's live as the song select sees it now, in the result's category.</summary>
    /// <exception cref="KeyNotFoundException">The live or its song is not among the cached master rows.</exception>
    public static LiveSelectDM.UserLive GetUserLive()
    {
        var result = Result;
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(result.LiveId) ?? throw new KeyNotFoundException($"The live {result.LiveId} is not among the cached live rows.");
        var song = master.GetLiveInfoMasterRow(live.LiveInfoId) ?? throw new KeyNotFoundException($"The song {live.LiveInfoId} is not among the cached song rows.");
        return new LiveSelectDM.UserLive(live, song, result.LiveCategory, null);
    }

    /// <summary>The identifier of a replay: the result's live, category and difficulty.</summary>
    /// <inheritdoc cref="GetUserLive" path="/exception"/>
    public static LiveSelectDM.LiveIdentifer ToLiveIdentifer() => new(GetUserLive(), Result.LiveCategory, Result.LiveDifficulty);

    /// <summary>The coin reward of each card kind that reached its last level for the first time with this live, in the result's order.</summary>
    /// <exception cref="KeyNotFoundException">A card or its rarity has no row.</exception>
    public static List<RewardEffectDM.RewardEffectInfo> GetUniqueCardMaxLevelRewards() => [.. Result.LevelMaxCardList.Select(CardLevelupDM.MaxLevelRewardEffect)];

    /// <summary>The picture of a support item: the last image of its inline tag; empty without an item or an image.</summary>
    public static string GetSupportItemAssetsPath(int supportItemId) =>
        SupportItemMaster.Get(supportItemId) is { } item && SupportItemInfoMaster.Get(item.ItemInfoId)?.SmallInlineImageTag is { } tag
            ? ImageSource().Matches(tag).LastOrDefault()?.Groups["img_src"].Value ?? string.Empty
            : string.Empty;

    [GeneratedRegex("<img src=\"(?<img_src>[A-Za-z0-9\\-_/.]+)\"", RegexOptions.Singleline)]
    private static partial Regex ImageSource();
}
