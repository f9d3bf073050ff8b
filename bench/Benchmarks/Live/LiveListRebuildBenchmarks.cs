using BenchmarkDotNet.Attributes;
using Benchmarks.Shop;
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Benchmarks.Live;

/// <summary>
/// The rebuild of the song lists after a live list answer, over 300 story lives of five difficulties, 300 story parts
/// and 20 campaign lives with a record per difficulty, against the master reads it must make done bare (one
/// difficulty select and one extra-jacket read per live). Goal: a ratio of at most 2.
/// </summary>
[MemoryDiagnoser]
public class LiveListRebuildBenchmarks
{
    private const int StoryLives = 300;
    private const int CampaignLives = 20;
    private const int FirstStoryLive = 2001;
    private const int FirstCampaignLive = 3001;

    private static readonly int[] AllLives = [.. Enumerable.Range(FirstStoryLive, StoryLives), .. Enumerable.Range(FirstCampaignLive, CampaignLives)];

    private ItemBench _bench = null!;
    private FetchLiveListResponse _answer = null!;

    [GlobalSetup]
    public void SetUp() => (_bench, _answer) = Open();

    /// <summary>The sample master with the 300 story lives and 20 campaign lives, each live recorded at every difficulty with its achievement stages, and the live list answer taken.</summary>
    /// <remarks>The jackets are left empty, so a screen over the lists measures itself and not picture loads.</remarks>
    internal static (ItemBench Bench, FetchLiveListResponse Answer) Open()
    {
        var bench = new ItemBench(content =>
        {
            string[] replaced = ["m_live", "m_live_info", "m_live_difficulty", "m_live_achievement_condition", "m_story_main_part", "m_story_main"];
            content.Tables.RemoveAll(table => replaced.Contains(table.Name));
            content.Tables.AddRange(LiveTables(AllLives));
            content.Tables.Add(new("m_story_main_part", StorySchema.StoryMainPart, [.. Enumerable.Range(1, StoryLives).Select(n => new object?[] { n, n, 1, FirstStoryLive + n - 1, LiveDifficulty.Easy, n, "", "", "", "" })]));
            content.Tables.Add(new("m_story_main", StorySchema.StoryMain, [.. Enumerable.Range(1, StoryLives).Select(n => new object?[] { n, 1, 1, "", "", 0, false })]));
        });
        var model = Wendrel.State.Inst!.UserModel;
        model.UserStatus!.TutorialEndAt = ItemBench.Now - 100;
        model.UserLiveDifficultyPermanentById = AllLives.Where(id => id < FirstCampaignLive).SelectMany(id => Enum.GetValues<LiveDifficulty>().Select(difficulty => LiveSample.DifficultyId(id, difficulty)))
            .ToDictionary(id => id, id => (UserLiveDifficultyPermanent?)new UserLiveDifficultyPermanent { LiveDifficultyId = id, PlayCount = 1, ClearCount = 1 });
        model.UserLiveDifficultyCampaignById = AllLives.Where(id => id >= FirstCampaignLive).SelectMany(id => Enum.GetValues<LiveDifficulty>().Select(difficulty => LiveSample.DifficultyId(id, difficulty)))
            .ToDictionary(id => id, id => (UserLiveDifficultyCampaign?)new UserLiveDifficultyCampaign { LiveDifficultyId = id, PlayCount = 1 });
        model.UserStoryMainPartById = Enumerable.Range(1, StoryLives).ToDictionary(n => n, n => (UserStoryMainPart?)new UserStoryMainPart { ReadEpisodeNo = 1, NewEpisodeNo = 1 });
        var answer = new FetchLiveListResponse
        {
            LiveCampaignList = [.. Enumerable.Range(FirstCampaignLive, CampaignLives).Select(id => (LiveCampaign?)new LiveCampaign { LiveId = id, EndAt = ItemBench.Now + 3600, RemainingPlayCount = 3 })],
            AvailableCollectItemList = [],
            ItemUnlockPermanentLiveList = [],
        };
        LiveDM.TakeLiveList(answer);
        return (bench, answer);
    }

    /// <summary>
    /// The master's live tables over the lives: each live with its info (jacket paths empty), five difficulties and
    /// every stage of every achievement track of each difficulty.
    /// </summary>
    internal static IEnumerable<MasterTable> LiveTables(IReadOnlyList<int> lives) =>
    [
        new("m_live_info", LiveSchema.LiveInfo, [.. lives.Select(id => new object?[] { id, "", "", "", "", "", "", "", "", "", "", 0, null, null })]),
        new("m_live", LiveSchema.Live, [.. lives.Select(id => new object?[] { id, id, LiveAttribute.Attribute1, null })]),
        new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. lives.SelectMany(id => Enum.GetValues<LiveDifficulty>().Select(difficulty => new object?[]
        {
            LiveSample.DifficultyId(id, difficulty), id, difficulty, (int)difficulty, 10, "", 100, 1000, 1, (int)difficulty, 1, 1, 100, false, false,
        }))]),
        new("m_live_achievement_condition", LiveSchema.LiveAchievementCondition, [.. lives.SelectMany(id => Enum.GetValues<LiveDifficulty>().SelectMany(difficulty =>
            Enum.GetValues<LiveAchievementType>().SelectMany(type => Enumerable.Range(1, 4).Select(stage => new object?[] { LiveSample.DifficultyId(id, difficulty), type, (LiveAchievementStage)stage, 1000 * stage })))),]),
    ];

    [GlobalCleanup]
    public void CleanUp() => _bench.Dispose();

    [Benchmark(Baseline = true)]
    public int BareReads()
    {
        var sum = 0;
        foreach (var id in AllLives)
        {
            sum += LiveDifficultyMaster.Select("WHERE live_id = ?", id).Count() + (LiveExtraJacketMaster.Get(id) is null ? 0 : 1);
        }

        return sum;
    }

    [Benchmark]
    public int Rebuild()
    {
        LiveDM.TakeLiveList(_answer);
        return Wendrel.State.Inst!.UserLiveInfo.Count;
    }
}
