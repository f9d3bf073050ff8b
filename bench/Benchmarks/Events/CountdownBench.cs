using Benchmarks.Shop;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Benchmarks.Events;

/// <summary>
/// The countdown benchmarks' master and state: 30 lives of five difficulties with their achievement tracks, a
/// countdown whose lives open one after another, those released played and cleared and the others counting to their
/// release, its collect item listed, the tutorial over, and the countdown's easy list.
/// </summary>
internal static class CountdownBench
{
    public const int Lives = 30;

    private const int FirstLive = 5001;

    public static readonly int[] LiveIds = [.. Enumerable.Range(FirstLive, Lives)];

    /// <summary>The master and the state, the lives released <paramref name="spacing"/> seconds apart, the first <paramref name="released"/> of them before now; the countdown lives in release order.</summary>
    public static (ItemBench Bench, List<LiveCountdownSelectDM.UserLive> Lives) Open(long spacing, int released)
    {
        var bench = new ItemBench(content =>
        {
            content.Tables.RemoveAll(table => table.Name is "m_live" or "m_live_info" or "m_live_difficulty" or "m_live_achievement_condition");
            content.Tables.AddRange(Live.LiveListRebuildBenchmarks.LiveTables(LiveIds));
        });
        var state = Wendrel.State.Inst!;
        state.UserModel.UserStatus!.TutorialEndAt = ItemBench.Now - 100;
        state.LiveEventCountdown = new LiveEventCountdown
        {
            Id = SampleFacts.EventCountdownFacts.Id,
            OpenAt = ItemBench.Now - 86400,
            CloseAt = ItemBench.Now + 86400,
            EndAt = ItemBench.Now + (2 * 86400),
            SecretJacketImageAssetPath = string.Empty,
            LiveList = [.. LiveIds.Select((id, index) => (LiveEventCountdownLive?)new LiveEventCountdownLive { LiveNo = index + 1, LiveId = id, StartAt = ItemBench.Now + ((index - released) * spacing) })],
        };
        state.AvailableCollectItemList = [new CollectItem { CollectItemId = SampleFacts.EventCountdownFacts.CollectItemId }];
        state.UserModel.UserLiveDifficultyEventCountdownById = LiveIds.Take(released).ToDictionary(
            id => LiveSample.DifficultyId(id, LiveDifficulty.Easy),
            id => (UserLiveDifficultyEventCountdown?)new UserLiveDifficultyEventCountdown { LiveDifficultyId = LiveSample.DifficultyId(id, LiveDifficulty.Easy), PlayCount = 1, ClearCount = 1 });
        List<LiveCountdownSelectDM.UserLive> lives = [.. LiveIds.Select(id => new LiveCountdownSelectDM.UserLive(LiveMaster.Get(id)!, LiveInfoMaster.Get(id)!, LiveCategory.EventCountdown))];
        state.UserLiveInfo[(LiveCategory.EventCountdown, LiveDifficulty.Easy)] = [.. lives];
        return (bench, lives);
    }
}
