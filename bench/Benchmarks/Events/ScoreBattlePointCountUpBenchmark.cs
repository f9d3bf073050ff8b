using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LiveScoreBattleResult;

namespace Benchmarks.Events;

/// <summary>
/// A frame of the battle-point dialog (its built-in template at 1136 x 640, the rank, labels and counts shown) while
/// its points count up through a band of 4,000, a new count starting as one ends, against the same dialog idle, in
/// the same run, four bonus lines at rest and the tap prompt pulsing in both. The count's sound plays from a loaded
/// sheet, as on the screen.
/// </summary>
/// <remarks>
/// Goal: a ratio of at most 1.5; a counting frame allocates only the points-to-next text, whose number changes every
/// frame (and, once in 40 frames, the next count's start).
/// </remarks>
[MemoryDiagnoser]
public class ScoreBattlePointCountUpBenchmark
{
    private const int TotalBefore = 1_000;
    private const int Band = 4_000;

    private static readonly (string Bonus, int Points)[] Bonuses = [("順位ボーナス", 300), ("スコアボーナス", 2_400), ("クリアボーナス", 100), ("連勝ボーナス", 100)];

    private BenchMaster _master = null!;
    private ScoreBattleResultPointDialogItem _dialog = null!;
    private ScoreBattleResultPointCountUpInfo _band = null!;
    private ICompleter? _count;

    [GlobalSetup(Target = nameof(Idle))]
    public void SetUpIdle() => SetUp();

    [GlobalSetup(Target = nameof(Counting))]
    public void SetUpCounting()
    {
        SetUp();
        // Past the first counts' one-off work: the digits' and the text's first meshes.
        for (var frame = 0; frame < 3 * ScoreBattleResultPointCountUpAnimation.FrameLength; frame++)
        {
            Counting();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public void Idle() => _master.Host.StepFrame();

    [Benchmark]
    public void Counting()
    {
        if (_count is not { IsCompleted: false })
        {
            var countUp = new ScoreBattleResultPointCountUpAnimation(_dialog, _dialog.RewardPointValue, _dialog.TotalPointValue, _dialog.ToNextRankText, "次のランクまで {0}", _band);
            _count = countUp.PlayShowAnimation();
            _count.RunTask();
        }

        _master.Host.StepFrame();
    }

    private static EventScoreBattleRankSettingMaster.Row Rank(int rank, int points) =>
        new((EventScoreBattleRank)rank, "rank", "image", "small", "large", null, null, points);

    private void SetUp()
    {
        _master = new BenchMaster("score-battle-count-up", MasterContent.Sample());
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        BenchSounds.Add(SoundEvent.ScoreBattleResultGainBattlePoint);
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        var canvasObject = BenchCanvas.Create(new Vector2(1136f, 640f));
        var root = Resources.Load<SceneObjectTemplate>(AssetPath.ScoreBattlePointDialogItemPath)!.Instantiate();
        root.SetParent(canvasObject);
        _dialog = root.GetComponent<ScoreBattleResultPointDialogItem>()!;
        _dialog.RewardPointLabel!.Text = "獲得バトルポイント";
        _dialog.TotalPointLabel!.Text = "累計バトルポイント";
        _dialog.RewardPointValue!.UpdateValue(0);
        _dialog.TotalPointValue!.UpdateValue(TotalBefore);
        _dialog.ToNextRankText!.Text = $"次のランクまで {Band}";
        _dialog.RankImage!.Texture = Texture2D.Solid(160, 80, Color32.White);
        // The dialog as it stands once its lines have listed up: the bonus lines at rest and the tap prompt pulsing.
        foreach (var (bonus, points) in Bonuses)
        {
            var cell = SceneObject.Instantiate(_dialog.CellTemplate!, _dialog.CellContainer!.SceneObject).GetComponent<ScoreBattleResultPointCell>()!;
            cell.BonusLabel!.Text = bonus;
            cell.PointValue!.UpdateValue(points);
            cell.DescriptionText!.Text = "バトル 2 の結果";
            cell.ShowAtRest();
        }

        Resources.Load<SceneObjectTemplate>(UIEffectsFamily.TapScreenPath)!.Instantiate(_dialog.TapScreenAnimatorParent);
        root.SetActive(true);
        _band = new ScoreBattleResultPointCountUpInfo(Rank(1, 0), Rank(2, TotalBefore + Band + 1), TotalBefore, TotalBefore + Band);
        for (var frame = 0; frame < 120; frame++)
        {
            _master.Host.StepFrame();
        }
    }
}
