using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Roulette = Tolvane.View.Card.CrownChallengeRouletteEffect.RouletteState;

namespace Benchmarks.View;

/// <summary>
/// A steady frame of the crown roulette on its built-in templates while its three items cycle through a Gold
/// challenge's bonuses, each item starting again with its cue as the last one ends, against the same effect stopped on
/// its drawn bonus with the aura playing, in the same run. Goal: the cycling frame at most 1.2 times the stopped one,
/// and no allocation per frame. The variant without the sound splits the cycling's cost.
/// </summary>
[MemoryDiagnoser]
public class CrownRouletteFrameBenchmark
{
    private BenchMaster _master = null!;
    private CrownChallengeRouletteEffect _effect = null!;
    private Tolvane.View.Common.Effect.UISimpleEffectDialog _dialog = null!;

    [GlobalSetup(Target = nameof(Stopped))]
    public void SetUpStopped()
    {
        Open();
        _effect.OnTapButton();
        _master.Host.RunUntil(() => _effect.State == Roulette.Stopped, 600, "the roulette's stop");
        _master.Host.StepFrames(60);
    }

    [GlobalSetup(Target = nameof(Cycling))]
    public void SetUpCycling() => Open();

    [GlobalSetup(Target = nameof(CyclingWithoutSound))]
    public void SetUpCyclingWithoutSound()
    {
        Open();
        Tolvane.Sound.Instance.SetActive(false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _effect.OnClose();
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int Stopped() => Frame();

    [Benchmark]
    public int Cycling() => Frame();

    /// <summary>The same cycling with the sound service off: the items' own share of the frame, without their cues' starts.</summary>
    [Benchmark]
    public int CyclingWithoutSound() => Frame();

    private int Frame()
    {
        _master.Host.StepFrame();
        return _effect.CurrentIndex;
    }

    // The effect loaded and started as its dialog would, then a second of cycling, so every item has started again.
    private void Open()
    {
        _master = new BenchMaster("crown-roulette", MasterContent.Sample());
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        BenchPictures.Install(ContentBuilder.Packs.DemoAssets.WriteCardDetailPictures);
        BenchSounds.Add(SoundEvent.CrownChallengeRouletteStart, SoundEvent.StampCardRouletteAnimation, SoundEvent.CommonDecision, SoundEvent.CrownChallengeRouletteResultGold);
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        List<CrownAbility> abilities = [.. CrownAbilityMaster.Select(string.Empty).Take(5).Select(row => new CrownAbility(row))];
        Tolvane.View.Common.Effect.UISimpleEffectDialog.SuspendOrOpen<CrownChallengeRouletteEffect>(CrownChallengeRouletteEffect.CreateParameter(CrownType.Gold, abilities, 2), null);
        _master.Host.RunUntil(() => Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<Tolvane.View.Common.Effect.UISimpleEffectDialog>().FirstOrDefault()?.ItemBase is CrownChallengeRouletteEffect { State: not Roulette.Loading }, 600, "the roulette's dialog");
        _dialog = Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<Tolvane.View.Common.Effect.UISimpleEffectDialog>().First();
        _effect = (CrownChallengeRouletteEffect)_dialog.ItemBase!;
        _master.Host.StepFrames(60);
        if (_effect.State != Roulette.Loop)
        {
            throw new InvalidOperationException($"The roulette is {_effect.State}, not cycling.");
        }
    }
}
