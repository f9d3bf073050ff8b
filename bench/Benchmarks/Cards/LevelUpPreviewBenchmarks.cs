using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Cards;

/// <summary>
/// A lesson's preview with 20 material cards and five item kinds among 1,000 held cards, against the level and skill
/// reads it needs done bare in the same run (goal: at most 3).
/// </summary>
[MemoryDiagnoser]
public class LevelUpPreviewBenchmarks
{
    private const int BaseCard = 1;

    private BenchMaster _master = null!;
    private List<int> _materials = [];
    private List<ICardExpItem> _items = [];
    private CardMaster.Row _kind = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("lesson-preview", MasterContent.Sample(), LessonModel.Now);
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = LessonModel.Build() }));
        _kind = CardMaster.Get(Wendrel.State.Inst!.UserModel.UserCardById![BaseCard]!.CardMasterId)!;
        _materials = [.. Enumerable.Range(2, 20)];
        var held = CardLevelupDM.GetCardExpItems();
        _items = [.. Enumerable.Range(0, 5).Select(k => new UseExpItem(held[k % held.Count], k + 1))];
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    /// <summary>The card's level, follower-skill and sub-skill rows with the rarity and cap rows, read bare.</summary>
    [Benchmark(Baseline = true)]
    public int LevelAndSkillReads() =>
        CardLevelMaster.Select("WHERE card_id=?", _kind.Id).Count() + CardFollowerSkillMaster.Select("WHERE id=?", _kind.FollowerSkillId ?? 0).Count()
        + CardSubSkillMaster.Select("WHERE id = ?", _kind.SubSkillId ?? 0).Count() + (CardRaritySettingMaster.Get(_kind.Rarity)?.MaxGrade ?? 0)
        + (CardRarityGradeSettingMaster.Get(_kind.Rarity, 1)?.MaxLevel ?? 0);

    [Benchmark]
    public int GetLevelUpPreview() => CardLevelupDM.GetLevelUpPreview(BaseCard, _materials, _items).LevelAfter;
}
