using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using UserLive = Tolvane.DM.LiveSelectDM.UserLive;

namespace Tolvane.DM.WendrelDM;

public static partial class LiveDM
{
    /// <summary>Asks the server for the lives open now and, on the answer, rebuilds the state's lists; then runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void FetchLiveList(int? eventRallyId, int? liveId, Action? onSuccess)
    {
        new Wendrel.SVAPI.FetchLiveList().Send(new FetchLiveListRequest(eventRallyId, liveId), res =>
        {
            TakeLiveList(res);
            onSuccess?.Invoke();
        });
    }

    /// <summary>
    /// Takes a live list answer into the state: campaigns, collect items and rally first, as the lives derived after
    /// them read those; then the permanent lists of every difficulty and the campaign lists, rally lives first.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    /// <exception cref="ArgumentException">A live is listed twice among the permanent lives.</exception>
    internal static void TakeLiveList(FetchLiveListResponse res)
    {
        ArgumentNullException.ThrowIfNull(res);
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The live list is taken in only while a user is logged in.");
        state.LiveCampaignList = res.LiveCampaignList;
        state.UserLiveInfo = [];
        state.AvailableCollectItemList = res.AvailableCollectItemList;
        TakeRally(state, res.LiveEventRally);

        var master = state.MasterDataState;
        var songs = new Dictionary<int, LiveInfoMaster.Row>();
        foreach (var song in master.LiveInfoMasterRows)
        {
            songs.TryAdd(song.Id, song);
        }

        // The user's records merged once for every live of the rebuild.
        var records = UserDM.UserLiveDifficultyById;
        var permanent = PermanentTable(state, res.ItemUnlockPermanentLiveList);
        var lives = master.LiveMasterRows
            .Where(live => permanent.ContainsKey(live.Id) && songs.ContainsKey(live.LiveInfoId))
            .Select(live => new UserLive(live, songs[live.LiveInfoId], LiveCategory.Permanent, permanent[live.Id].UnlockItemInfo, records))
            .OrderBy(live => permanent[live.LiveId].Priority)
            .ToList();
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            state.UserLiveInfo[(LiveCategory.Permanent, difficulty)] = [.. lives.Where(live => live.Difficulties.ContainsKey(difficulty))];
        }

        if (state.LiveEventRally?.LiveList is { } rallyLives)
        {
            var ordered = rallyLives.OfType<LiveEventRallyLive>().OrderBy(live => live.DisplayPriority).Select(live => live.LiveId);
            AddCampaignLives(state, Derive(ordered, master, songs, LiveCategory.EventRally, records));
        }

        var campaigns = (state.LiveCampaignList ?? []).OfType<LiveCampaign>().Select(campaign => campaign.LiveId);
        AddCampaignLives(state, Derive(campaigns, master, songs, LiveCategory.Campaign, records));
    }

    /// <summary>Creates the state's rally when absent and copies the answer's fields into it; an answer without a rally removes it.</summary>
    private static void TakeRally(StateObject state, LiveEventRallyLite? lite)
    {
        if (lite is null)
        {
            state.LiveEventRally = null;
            return;
        }

        var rally = state.LiveEventRally ??= new LiveEventRally();
        (rally.Id, rally.EventIdolId, rally.OpenAt, rally.CloseAt) = (lite.Id, lite.EventIdolId, lite.OpenAt, lite.CloseAt);
        (rally.LimitAt, rally.LiveList, rally.CardAbilityType) = (lite.LimitAt, lite.LiveList, lite.CardAbilityType);
    }

    /// <summary>The permanent lives by id with their display priority and unlock offer: the first live, the story lives, the item lives.</summary>
    private static Dictionary<int, (int Priority, LiveSelectDM.UserLiveUnlockItemInfo? UnlockItemInfo)> PermanentTable(StateObject state, List<ItemUnlockPermanentLive?>? itemLives)
    {
        var table = new Dictionary<int, (int, LiveSelectDM.UserLiveUnlockItemInfo?)> { [Constant.InitialLiveId] = (0, null) };
        foreach (var part in state.MasterDataState.StoryMainPartMasterRows)
        {
            table.Add(part.LiveId, (part.LiveDisplayPriority, null));
        }

        var listed = new List<int>();
        foreach (var live in (itemLives ?? []).OfType<ItemUnlockPermanentLive>())
        {
            table.Add(live.LiveId, (live.LiveDisplayPriority, new(live.UnlockItemType, live.UnlockItemId, live.UnlockItemAmount)));
            listed.Add(live.LiveId);
        }

        state.ItemUnlockPermanentLiveIdList = listed;
        return table;
    }

    /// <summary>The lives of the ids in order, each of the first live row of its id; ids without a live or song row are left out.</summary>
    private static List<UserLive> Derive(IEnumerable<int> liveIds, MasterDataState master, Dictionary<int, LiveInfoMaster.Row> songs, LiveCategory category, Dictionary<int, UserLiveDifficulty> records) =>
        [.. liveIds.Select(master.GetLiveMasterRow).OfType<LiveMaster.Row>().Where(live => songs.ContainsKey(live.LiveInfoId))
            .Select(live => new UserLive(live, songs[live.LiveInfoId], category, null, records))];

    private static void AddCampaignLives(StateObject state, List<UserLive> lives)
    {
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            var key = (LiveCategory.Campaign, difficulty);
            var list = state.UserLiveInfo.GetValueOrDefault(key);
            if (list is null)
            {
                state.UserLiveInfo[key] = list = [];
            }

            list.AddRange(lives.Where(live => live.Difficulties.ContainsKey(difficulty)));
        }
    }
}
