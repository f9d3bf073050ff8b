using Benchmarks.Live;
using Benchmarks.Shop;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.LivePrepare;
using Engine;
using Engine.Bundles;
using Tolvane.View.LivePrepare;

namespace Benchmarks.View;

/// <summary>The song select's benchmarks: the 300 lives of <see cref="LiveListRebuildBenchmarks"/> and the built-in song select over them.</summary>
public abstract class SongSelectBenchmark : MovedListBenchmark
{
    protected const int Rows = 300;

    private ItemBench? _bench;

    private protected ItemBench Bench => _bench ??= LiveListRebuildBenchmarks.Open().Bench;

    /// <inheritdoc/>
    /// <remarks>The master's host goes with the master.</remarks>
    public override void Cleanup()
    {
        if (_bench is { } bench)
        {
            ScreenFloor.Report(bench.Host);
            bench.Dispose();
            return;
        }

        base.Cleanup();
    }

    /// <summary>
    /// The song select of the built-in scene, made from its family's own bundle with the rest of the scene asleep, alone
    /// on a canvas of the master's host and arrived; the support-item panel, which loads packed pictures, is left out.
    /// </summary>
    protected LiveMusicSelect OpenSongSelect() => OpenMusicSelect(Bench.Host, [new LivePrepareSceneFamily()], Tolvane.View.LivePrepare.EntryPoint.TemplatePath);

    /// <summary>
    /// The music select of a built-in scene made from its families' own bundle, with the rest of the scene asleep, alone
    /// on a canvas of the host and arrived; the support-item panel, which loads packed pictures, is left out.
    /// </summary>
    internal static LiveMusicSelect OpenMusicSelect(global::Engine.Hosting.HeadlessHost host, IBuiltInFamily[] families, string templatePath)
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        var asleep = new SceneObject("Asleep");
        asleep.SetActive(false);
        var bundle = AssetBundle.Open(BuiltInBundle.Build(families));
        SceneObject scene;
        try
        {
            scene = bundle.LoadAsset<SceneObjectTemplate>(templatePath)!.Instantiate(asleep.Transform);
        }
        finally
        {
            bundle.Unload(unloadAllLoadedObjects: false);
        }

        var select = scene.GetComponentInChildren<LiveMusicSelect>(true)!;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<global::Engine.UI.Canvas>();
        select.SceneObject.SetParent(canvas);
        select.SupportItemStatus?.SceneObject.SetActive(false);
        select.SupportItemStatus = null;
        host.StepFrame();
        select.SceneObject.SetActive(true);
        select.OnLoad();
        host.StepFrames(3);
        return select;
    }
}
