using System.Collections;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Gacha;
using Tolvane.View.Gacha.Animation;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// Steady frames of the draw animation on its built-in templates. A Result frame of a ten-card draw (the step machine
/// playing each card's Result in turn, with the card's pictures, the animator, the renderers and the recorded draw
/// list) against the host's frame of the same copy driven by its bare animator: each card's pictures set and its state
/// triggered as the last one ended, without the machine; and the Finder with the silhouette's spread standing still, so
/// its blur only checks the spread, against the same frame with the blur off.
/// </summary>
/// <remarks>
/// Goals: the Result frame at most 1.2 times the copy without the machine, allocating nothing per frame but its sound
/// starts (one a card, each second); the still Finder at most 1.1 times the blur off, allocating nothing.
/// </remarks>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class GachaAnimationFrameBenchmark
{
    private const int Rare = 100003;
    private const string ResultCategory = "Result";
    private const string FinderCategory = "Finder";

    // A ten-card draw as the sample's pool gives it: mostly rare, three super-rare, one ultra-rare.
    private static readonly CardRarity[] DrawnRarities =
        [CardRarity.Rare, CardRarity.Rare, CardRarity.SuperRare, CardRarity.Rare, CardRarity.UltraRare, CardRarity.Rare, CardRarity.SuperRare, CardRarity.Rare, CardRarity.Rare, CardRarity.SuperRare];

    private static readonly Func<int, int, bool> NoTouch = static (_, _) => false;

    private BenchMaster _master = null!;
    private HeadlessHost _host = null!;
    private AssetBundle _bundle = null!;
    private GachaAnimation _animation = null!;
    private Animator _resultAnimator = null!;
    private string[] _resultTriggers = [];
    private int _bareCard = -1;

    [GlobalSetup(Target = nameof(ResultFrame))]
    public void SetupResultFrame()
    {
        OpenResult();
        _animation.StartRoutine(PlayResults());
        Settle();
    }

    [GlobalSetup(Target = nameof(ResultFrameWithoutMachine))]
    public void SetupResultFrameWithoutMachine()
    {
        OpenResult();
        for (var frame = 0; frame < 30; frame++)
        {
            ResultFrameWithoutMachine();
        }
    }

    [GlobalSetup(Target = nameof(StillFinder))]
    public void SetupStillFinder() => OpenFinder(blurOn: true);

    [GlobalSetup(Target = nameof(FinderBlurOff))]
    public void SetupFinderBlurOff() => OpenFinder(blurOn: false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _bundle.Unload(unloadAllLoadedObjects: true);
        _master.Dispose();
    }

    [Benchmark]
    [BenchmarkCategory(ResultCategory)]
    public int ResultFrame() => Frame();

    /// <summary>The host's frame of the same copy, each card's pictures and state started by the benchmark: the Result frame less the machine.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory(ResultCategory)]
    public int ResultFrameWithoutMachine()
    {
        StartNextStateWhenEnded();
        return Frame();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(FinderCategory)]
    public int FinderBlurOff() => Frame();

    [Benchmark]
    [BenchmarkCategory(FinderCategory)]
    public int StillFinder() => Frame();

    private int Frame()
    {
        _host.StepFrame();
        return Time.FrameCount;
    }

    private void Open()
    {
        _master = new BenchMaster("gacha-animation", MasterContent.Sample());
        _host = _master.Host;
        _bundle = AssetBundle.Open(BuiltInBundle.Build());
        Resources.AddBundle(_bundle);
        BenchPictures.Install(folder =>
        {
            ContentBuilder.Packs.DemoAssets.WriteCardPictures(folder);
            ContentBuilder.Packs.DemoAssets.WriteIdolPictures(folder);
            ContentBuilder.Packs.GachaAnimationPictures.Write(folder);
        });
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = new Wire.UserModel { UserStatus = new Wire.UserStatus { Level = 1 } }, AdditionalAvailableWorlds = [] })
        {
            DicState = new Wendrel.DicState(),
        });
        Tolvane.Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.Gacha.Name, null);
        _host.StepFrame();
    }

    // The draw's animation loaded as the screen loads it, its own phases skipped, its Result copy shown for the loop.
    private void OpenResult()
    {
        Open();
        BenchSounds.Add(SoundEvent.GachaRResult, SoundEvent.GachaSrResult, SoundEvent.GachaUrResult);
        var cards = DrawnCards();
        var bag = new Memory();
        bag.Set(GachaAnimation.GachaAnimationParamKey, cards);
        _animation = new SceneObject("GachaAnimation").AddComponent<GachaAnimation>();
        _animation.Setup(bag);
        var load = _animation.LoadAssets()!;
        _host.RunUntil(() => load.IsDone, 600, "the animation's assets");
        _animation.OnLoad();
        _animation.Machine.SkipEverything();
        _host.RunUntil(() => _animation.IsHandedOver, 600, "the skipped phases");
        _animation.Machine.Reset(_animation.TouchController);
        _resultTriggers = [.. cards.Select(card => GachaAnimationDM.GetStepListInPhaseResult(card.Rarity)[0].TriggerName!)];
        var copy = _animation.PhaseCopies[GachaAnimationPhase.PhaseResult];
        copy.SetActive(true);
        _resultAnimator = copy.GetComponent<Animator>()!;
    }

    private static List<GachaAnimationDM.GachaAnimationCard> DrawnCards()
    {
        var byRarity = DrawnRarities.Distinct().ToDictionary(rarity => rarity, rarity => CardMaster.SelectRarities("WHERE rarity = ? ORDER BY id", (int)rarity).Select(card => card.Id).ToArray());
        return [.. DrawnRarities.Select((rarity, k) => new GachaAnimationDM.GachaAnimationCard(new GachaResultDM.GachaResultCard(byRarity[rarity][k % byRarity[rarity].Length], false, false, false, true), CardRarity.Normal))];
    }

    // Each card's Result in turn, as the screen plays them, without the touch that moves on between cards.
    private IEnumerator PlayResults()
    {
        var machine = _animation.Machine;
        var cards = _animation.AnimationCards;
        while (true)
        {
            for (var k = 0; k < cards.Count; k++)
            {
                _animation.PrepareResult(cards[k]);
                yield return machine.PlayPhase(GachaAnimationPhase.PhaseResult, _resultAnimator, _animation.Steps!.Of(GachaAnimationPhase.PhaseResult, k), NoTouch);
            }
        }
    }

    // The machine's cards in its order, each shown as the screen shows it and its state started by its trigger once the last one ended.
    private void StartNextStateWhenEnded()
    {
        if (_bareCard < 0 || _resultAnimator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
        {
            _bareCard = (_bareCard + 1) % _resultTriggers.Length;
            _animation.PrepareResult(_animation.AnimationCards[_bareCard]);
            _resultAnimator.SetTrigger(_resultTriggers[_bareCard]);
        }
    }

    // The Finder held still: its controller no longer moves the spread, so only the blur's own check runs each frame.
    private void OpenFinder(bool blurOn)
    {
        Open();
        var copy = Copy(GachaAnimationPhase.PhaseFinder);
        var silhouette = copy.FindChild(GachaAnimation.SilhouetteHierarchy)!.GetComponent<SilhouetteBlur>()!;
        Texture2D? texture = null;
        AssetLoader.LoadAsync<Texture2D>(CardMaster.Get(Rare) is { } card ? IdolMaster.Get(card.IdolId)!.SilhouetteImageAssetPath : string.Empty, loaded => texture = loaded);
        _host.RunUntil(() => texture is not null, 600, "the silhouette");
        silhouette.SetTexture(texture, new RGBA(0xE6669AFFu));
        _host.StepFrames(30);
        copy.GetComponent<Animator>()!.Enabled = false;
        silhouette.Enabled = blurOn;
        Settle();
    }

    private SceneObject Copy(GachaAnimationPhase phase)
    {
        SceneObjectTemplate? template = null;
        AssetLoader.LoadAsync<SceneObjectTemplate>(GachaAnimationDM.GetGachaAnimationPhaseEffectAssetPath(phase), loaded => template = loaded);
        _host.RunUntil(() => template is not null, 600, "the phase's template");
        var copy = template!.Instantiate();
        copy.SetActive(true);
        return copy;
    }

    // A few frames for the pools and caches a steady frame uses.
    private void Settle() => _host.StepFrames(30);
}
