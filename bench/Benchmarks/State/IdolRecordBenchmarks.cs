/*
 * Times two record constructors against the bare table reads they stand for, on a temporary master
 * database written once from the card and idol sample tables. Categories give the voice motion
 * pair and the suit pair a baseline each, so a ratio compares only like with like. SetUp has to
 * run first, because the readers take no connection and use the default database that BenchMaster
 * registers. Each method returns a number drawn from its result, which keeps the work from being
 * optimised away.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.State;

/// <summary>
/// The idol model records built from the builder's idol and card tables: the two-pattern birthday line and the
/// corrected suit, each against the same reader calls with the rows dropped, so the ratio is the records' own cost.
/// Goal: each record at most 1.5 times its bare reads.
/// </summary>
[MemoryDiagnoser]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class IdolRecordBenchmarks
{
    private const string Birthday = "vm_belrin_birthday";
    private const string VoiceMotionCategory = "VoiceMotion";
    private const string SuitCategory = "Suit";
    private const int CorrectedSuit = IdolSample.CorrectedSuitId;

    private BenchMaster _master = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("idol", new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(VoiceMotionCategory)]
    public int BirthdayReads()
    {
        var line = VoiceMotionMaster.Get(Birthday)!;
        var count = IdolLipSyncParamOverrideMaster.Get(line.Path!) is null ? 0 : 1;
        foreach (var pattern in VoiceMotionPatternMaster.Select("WHERE voice_motion_id = ?", Birthday))
        {
            // The row is dropped on purpose: only the cost of the read counts here.
            _ = MotionPatternMaster.Get(pattern.MotionPatternId);
            foreach (var motion in MotionMaster.Select("WHERE motion_pattern_id = ? ORDER BY order_no", pattern.MotionPatternId))
            {
                // Only a mouth motion pays for the second read, since && stops early for other
                // types. It adds 2 when its mouth row exists; every other case adds 1.
                count += motion.Type == MotionType.Mouth && MouthMotionMaster.Get(pattern.MotionPatternId, motion.OrderNo) is not null ? 2 : 1;
            }
        }

        return count + (VoiceEndDelayMaster.Get(Birthday)?.DelayMs ?? 0);
    }

    [Benchmark]
    [BenchmarkCategory(VoiceMotionCategory)]
    public int BirthdayRecord() => VoiceMotion.WendrelCreate(Birthday).VoiceMotionPatterns.Length;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(SuitCategory)]
    public int SuitReads()
    {
        // The sample must hold this suit, or the next line fails on null.
        var row = SuitMaster.Get(CorrectedSuit)!;
        return row.IdolId + SuitTextureMaster.Select("WHERE suit_id = ? ORDER BY order_no", CorrectedSuit).Count()
            + SuitAdditionalPartsMaster.Select("WHERE suit_id = ?", CorrectedSuit).Count();
    }

    [Benchmark]
    [BenchmarkCategory(SuitCategory)]
    public int SuitRecord() => new Suit(CorrectedSuit).TexturePathNames.Length;
}
