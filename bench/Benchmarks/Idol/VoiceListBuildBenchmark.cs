using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Benchmarks.Idol;

/// <summary>
/// The voice list of one tab: 200 buttons of the first idol, unlocked by love-level stages and friendships in turn,
/// half of them still locked (a hint is made when its entry is tapped), against the bare button select of the same rows. The whole permission
/// table is read on every build, as on every tab or filter change. Goal: a ratio of at most 2.
/// </summary>
[MemoryDiagnoser]
public class VoiceListBuildBenchmark
{
    private const int Buttons = 200;
    private const int IdolId = 1;
    private const int PartnerId = 2;

    private static readonly string[] VoiceListTables = ["m_voice_list_button", "m_voice_list_permission"];

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var sample = MasterContent.Sample();
        // The buttons play the sample's voice-motions in turn, each with its patterns.
        var voices = sample.Tables.Single(table => table.Name == "m_voice_motion").Rows.Select(row => (string)row[0]!).ToArray();
        var content = new MasterContent
        {
            ConstantInts = sample.ConstantInts,
            ConstantStrings = sample.ConstantStrings,
            Tables =
            [
                .. sample.Tables.Where(table => !VoiceListTables.Contains(table.Name)),
                new("m_voice_list_button", MotionSchema.VoiceListButton, [.. Enumerable.Range(1, Buttons).Select(id => Button(id, voices[id % voices.Length]))]),
                new("m_voice_list_permission", MotionSchema.VoiceListPermission, [.. Enumerable.Range(1, Buttons).Select(Permission)]),
            ],
            Dictionaries = sample.Dictionaries,
        };
        _master = new BenchMaster("voice-list", content);
        // Stage 2 and friendship level 2 reached: of each kind, the lower half unlocks.
        var idols = new Dictionary<int, UserIdol?> { [IdolId] = new() { IdolId = IdolId, LoveLevel = 10 }, [PartnerId] = new() { IdolId = PartnerId, LoveLevel = 10 } };
        var friendships = new Dictionary<int, UserIdolFriendship?> { [(IdolId * Constant.IdolFriendshipIdCoefficient) + PartnerId] = new() { FriendshipLevel = 2 } };
        Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus(), UserIdolByIdolId = idols, UserIdolFriendshipById = friendships } }));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int BareButtonSelect() =>
        VoiceListButtonMaster.Select($"WHERE idol_id = ? and idol_voice_list_category = ? and released_at <= {BenchMaster.DefaultNow}  ORDER BY display_priority", IdolId, (int)IdolVoiceListCategory.LoveLevelStage).Count();

    [Benchmark]
    public int VoiceList()
    {
        var count = 0;
        IdolVoiceListDM.FetchVoiceList(IdolId, IdolVoiceListCategory.LoveLevelStage, null, items => count = items.Count);
        return count;
    }

    private static object?[] Button(int id, string voiceMotionId) =>
        [id, voiceMotionId, null, IdolId, IdolVoiceListCategory.LoveLevelStage, $"voice_list_label_{(id % 5) + 1}", $"voice_list_button_{(id % 5) + 1}", id, 1];

    // Even buttons ask for a stage, odd ones for a friendship; stages and levels 1 to 4 in turn, so half stay locked.
    private static object?[] Permission(int id) => id % 2 == 0
        ? [id, (id / 2 % 4) + 1, null, null, null, null]
        : [id, null, PartnerId, (id / 2 % 4) + 1, 1, 1];
}
