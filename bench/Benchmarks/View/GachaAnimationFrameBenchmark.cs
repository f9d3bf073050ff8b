using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.Master;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Gacha;
using Tolvane.View.Gacha.Animation;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A steady frame of the draw animation's Finder phase on its built-in template: the silhouette's spread standing
/// still, so its blur only checks the spread, against the same frame with the blur off.
/// </summary>
/// <remarks>Goal: the still Finder at most 1.1 times the blur off; nothing allocated per frame.</remarks>
[MemoryDiagnoser]
public class GachaAnimationFrameBenchmark
{
    private const int Rare = 100003;

    private BenchMaster _master = null!;
    private HeadlessHost _host = null!;
    private AssetBundle _bundle = null!;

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

    [Benchmark(Baseline = true)]
    public int FinderBlurOff() => Frame();

    [Benchmark]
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
        BenchPictures.Add(folder =>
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
