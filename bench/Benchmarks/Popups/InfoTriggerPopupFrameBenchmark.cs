using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.BuiltIn.Notice;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane;

namespace Benchmarks.Popups;

/// <summary>
/// One headless frame of a fixture scene (a background, 20 panels with their labels) with an idle common info popup
/// over it: the frame's built-in template with its tap area shown, the common item's message bar standing with a two-line
/// message; against its floor (the same scene and popup drawn with nothing in them running, see
/// <see cref="ScreenFloor"/>), in the same run.
/// </summary>
/// <remarks>Goal: the popup's frame costs at most 1.5 times its floor, and a steady frame allocates nothing. Reported
/// beside it: the scene alone, without the popup.</remarks>
[MemoryDiagnoser]
public class InfoTriggerPopupFrameBenchmark
{
    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(SceneAlone))]
    public void SetUpBare() => SetUp(withPopup: false);

    [GlobalSetup(Target = nameof(SceneWithPopup))]
    public void SetUpPopup() => SetUp(withPopup: true);

    [GlobalSetup(Target = nameof(PopupFloor))]
    public void SetUpFloor()
    {
        SetUp(withPopup: true);
        ScreenFloor.Freeze(_master.Host);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ScreenFloor.Report(_master.Host);
        _master.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PopupFloor() => _master.Host.StepFrame();

    [Benchmark]
    public void SceneAlone() => _master.Host.StepFrame();

    [Benchmark]
    public void SceneWithPopup() => _master.Host.StepFrame();

    private static RectTransform Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var rect = new SceneObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static void AddPopup(SceneObject canvas)
    {
        Resources.AddBundle(AssetBundle.Open(BuiltInBundle.Build()));
        var frame = Resources.Load<SceneObjectTemplate>(AssetPath.InfoTriggerDialogPath)!.Instantiate();
        var item = Resources.Load<SceneObjectTemplate>(AssetPath.InfoTriggerCommonDialogItemPath)!.Instantiate();

        // The frame stays a plain tree: its dialog component belongs to the dialog framework, which this scene has not.
        frame.GetComponent<Tolvane.View.Common.Dialog.InfoTriggerDialog>()!.Enabled = false;
        frame.SetParent(canvas);
        item.SetParent(frame.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ItemContainer"));
        item.FindChild("MessageFrame/Message")!.GetComponent<Sulvex.Components.TextView>()!.Text = "ベルリン・アルノワの親愛度が10になりました！\n次は親愛度20で新しいお話が聞けます";
        frame.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern2")!.SetActive(false);
        Resources.Load<SceneObjectTemplate>(UIEffectsFamily.TapScreenPath)!.Instantiate(frame.FindChild($"{InfoTriggerDialogFamily.CanvasPath}/ButtonPattern1/TapArea")!.Transform);
        item.SetActive(true);
        frame.SetActive(true);
    }

    private void SetUp(bool withPopup)
    {
        _master = new BenchMaster("info-popup-frame", new MasterContent());
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var canvasObject = BenchCanvas.Create(new Vector2(1136f, 640f));
        Place(canvasObject, "Background", Vector2.Zero, new Vector2(1136f, 640f)).SceneObject.AddComponent<RawImage>().Texture = Texture2D.Solid(1136, 640, Color32.White);
        for (var k = 0; k < 20; k++)
        {
            var panel = Place(canvasObject, $"Panel{k}", new Vector2(-450f + (k % 5 * 225f), 220f - (k / 5 * 140f)), new Vector2(200f, 120f)).SceneObject;
            panel.AddComponent<Image>();
            var label = Place(panel, "Label", Vector2.Zero, new Vector2(180f, 40f)).SceneObject.AddComponent<Label>();
            label.FontSize = 22;
            label.Text = $"パネル {k}";
        }

        if (withPopup)
        {
            AddPopup(canvasObject);
        }

        // Past the first frames' one-off work: the layout and the message's first mesh.
        for (var frame = 0; frame < 120; frame++)
        {
            _master.Host.StepFrame();
        }
    }
}
