using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using ContentBuilder.Master;
using Tolvane.DM;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.WendrelDM.Live2DDM;

namespace Benchmarks.State;

/// <summary>
/// The home idol's touch reaction over eleven idols and the builder's condition rows, and her idle chatter, each
/// against building the voice-motion it returns, so the ratio is the rules' own cost over the record they hand back.
/// Goal: each rule at most 4 times its record, so a tap is answered within its frame.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class VoiceMotionRuleBenchmarks
{
    private const string TouchCategory = "Touch";
    private const string IdleCategory = "Idle";
    private const int Card = 100001;
    private static readonly string[] Face = ["D_REF_PT_FACE"];

    private BenchMaster _master = null!;
    private StateObject _state = null!;
    private string _touchLine = string.Empty;
    private string _idleLine = string.Empty;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("voice", MasterContent.Sample());
        _state = new StateObject(new LoginResponse
        {
            UserModel = new UserModel
            {
                UserStatus = new UserStatus { Level = 1, LivePointFullAt = 1_700_000_000, TutorialEndAt = 1 },
                UserIdolByIdolId = Enumerable.Range(1, 11).ToDictionary(id => id, id => (UserIdol?)new UserIdol { IdolId = id, SelectedCardId = Card, LoveLevel = 1 }),
                UserCardUniqueByCardId = new() { [Card] = new UserCardUnique { CardMasterId = Card, VoiceConditionStage = 2 } },
            },
        });
        Wendrel.State.Set(_state);
        UIRandom.InitState(1);
        _touchLine = Touch();
        _idleLine = Idle();
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(TouchCategory)]
    public string TouchRecord() => VoiceMotion.WendrelCreate(_touchLine).Id;

    /// <summary>Each tap starts from a freshly shown idol, so every tap gives the same line.</summary>
    [Benchmark]
    [BenchmarkCategory(TouchCategory)]
    public string Touch()
    {
        _state.UsedVoiceMotionId.Clear();
        return GetTouchVoiceMotion(Mode.Home, Card, Face, false).Id;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(IdleCategory)]
    public string IdleRecord() => VoiceMotion.WendrelCreate(_idleLine).Id;

    [Benchmark]
    [BenchmarkCategory(IdleCategory)]
    public string Idle()
    {
        _state.UsedVoiceMotionId.Clear();
        return GetIdleVoiceMotion(Mode.Home, Card, 0f, false).Id;
    }
}
