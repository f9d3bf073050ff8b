using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn.Common;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Idol;

/// <summary>
/// One headless frame of the home top while she idles: the waiting favourite idol over her background with the balloon of
/// her name (the frame of her lines hidden since her last line), the four sub-menu badges with their counts, the user status bar and the birthday banner's two pictures in their
/// clipping frame; against the same frame with the idol and the background only, in the same run.
/// </summary>
/// <remarks>Goal: the home top costs at most 1.5 times the idol and background alone, and a steady frame allocates nothing.</remarks>
[MemoryDiagnoser]
public class HomeTopFrameBenchmark
{
    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(IdolAndBackground))]
    public void SetUpBare() => SetUp(withTop: false);

    [GlobalSetup(Target = nameof(HomeTop))]
    public void SetUpTop() => SetUp(withTop: true);

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public void IdolAndBackground() => _master.Host.StepFrame();

    [Benchmark]
    public void HomeTop() => _master.Host.StepFrame();

    internal static SceneObject Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        var rect = child.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return child;
    }

    internal static void Label(SceneObject parent, string name, Vector2 position, Vector2 size, string text)
    {
        var label = Place(parent, name, position, size).AddComponent<Label>();
        label.FontSize = 22;
        label.Text = text;
    }

    internal static void AddTop(SceneObject canvas)
    {
        // As the home's balloon stands while she idles: her name over the frame of her lines, hidden since her last line ended.
        var balloon = Place(canvas, "Balloon", new Vector2(300f, 120f), new Vector2(420f, 120f));
        Label(balloon, "Name", new Vector2(0f, 78f), new Vector2(420f, 32f), "ベルリン・アルノワ");
        var frame = Place(balloon, "MessageFrame", Vector2.Zero, new Vector2(420f, 120f));
        frame.AddComponent<Image>();
        Label(frame, "Message", Vector2.Zero, new Vector2(396f, 104f), "おかえりなさい、今日もいっしょにがんばろうね！");
        frame.SetActive(false);
        for (var k = 0; k < 4; k++)
        {
            var button = Place(canvas, $"MenuButton{k}", new Vector2(480f, 180f - (70f * k)), new Vector2(120f, 56f));
            button.AddComponent<Image>();
            var badge = Place(button, "Badge", new Vector2(52f, 24f), new Vector2(40f, 32f));
            badge.AddComponent<Image>();
            Label(badge, "Count", Vector2.Zero, new Vector2(40f, 32f), (k + 1).ToString(CultureInfo.InvariantCulture));
        }

        Resources.Load<SceneObjectTemplate>(UserStatusFamily.Path)!.Instantiate(canvas.Transform);
        var banner = Place(canvas, "IdolBirthdayBanner", new Vector2(-420f, -60f), new Vector2(240f, 90f));
        banner.AddComponent<RectMask>();
        for (var k = 0; k < 2; k++)
        {
            Place(banner, $"IdolBirthdayButton{k}", new Vector2(k * 240f, 0f), new Vector2(240f, 90f)).AddComponent<RawImage>().Texture = Texture2D.Solid(240, 90, Color32.White);
        }
    }

    private void SetUp(bool withTop)
    {
        _master = new BenchMaster("home-top-frame", new MasterContent { Tables = [.. CardSample.Tables(), .. IdolSample.Tables()] });
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus() } }));
        new WaitingIdols().CreateStanding([0]);
        var canvasObject = BenchCanvas.Create();
        Place(canvasObject, "Background", Vector2.Zero, new Vector2(1386f, 852f)).AddComponent<RawImage>().Texture = Texture2D.Solid(1386, 852, Color32.White);
        if (withTop)
        {
            AddTop(canvasObject);
        }

        // Past the first frames' one-off work: the layout, the timeline's start, the first blink and the clips' first loop.
        for (var frame = 0; frame < 240; frame++)
        {
            _master.Host.StepFrame();
        }
    }
}
