using System.Numerics;
using Benchmarks.UiKit;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.UI;
using Sulvex.NovelKit;
using Tolvane.View.Common.Effect;
using Tolvane.View.Story;
using KitWindow = Sulvex.NovelKit.AdvWindowTextController;
using StoryPicture = Tolvane.View.Story.AdvObject2D;
using StoryWindow = Tolvane.View.Story.AdvWindowTextController;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;

namespace Benchmarks.Story;

/// <summary>
/// One headless story frame while the story's commands run: a 60-character line revealing in the story's window over
/// three demo idols on their waiting motions, a music volume fade and an AISAC fade started by "sound" lines, a
/// picture's material "Param" fade and a caption fading in; against the same scene waiting for a tap (the line shown
/// whole, the caption shown still, nothing fading), in the same run.
/// </summary>
/// <remarks>
/// The fades run far longer than any measurement, so every measured frame blends them; the line starts again when it
/// is shown whole. Goal: at most 1.3 times the waiting scene, and a steady frame allocates nothing.
/// </remarks>
[MemoryDiagnoser]
public class StoryCommandFrameBenchmarks
{
    // Longer than any run, so no fade ends while measured.
    private const string FadeSeconds = "1000000";

    private StoryBenchStage _stage = null!;
    private KitWindow _window = null!;
    private KitWindow.TextInfo _line = null!;
    private bool _reveals;

    [GlobalSetup(Target = nameof(WaitingForATap))]
    public void SetUpWaiting() => SetUp(running: false);

    [GlobalSetup(Target = nameof(CommandsRunning))]
    public void SetUpRunning() => SetUp(running: true);

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();

    [Benchmark(Baseline = true)]
    public int WaitingForATap() => Frame();

    [Benchmark]
    public int CommandsRunning() => Frame();

    private int Frame()
    {
        if (_reveals && _window.IsEndShow)
        {
            _window.SetText(_line);
        }

        _stage.Master.Host.StepFrame();
        return _window.CurrentIndex;
    }

    private void SetUp(bool running)
    {
        _stage = new StoryBenchStage("story-commands", movingIdol: false);
        _window = NovelWindow.Create<StoryWindow>();
        _window.SetCaptionSpeed(running ? 1f / 60 : 0f);
        _line = new KitWindow.TextInfo("さくら", StoryBenchStage.Line(), string.Empty);
        _window.SetText(_line);
        _reveals = running;

        var canvas = _window.SceneObject.Parent!;
        var engine = new SceneObject("Novel").AddComponent<AdvMainEngine>();
        AdvCommandParser.CustomParser = new AdvTolvaneCommandParser();
        AdvTolvaneSoundManager.Instance.IsCommandControllable = true;
        AddPicture(canvas, engine);
        var captions = AddCaption(canvas);
        var fade = running ? 1_000_000f : 0f;
        captions.SetTitle("第一話　舞台の袖で", true, Color.White, Color.Black, 1_000_000f, fade);
        if (running)
        {
            Run(engine, "sound m play bgm_home", "sound m volume 0.5 " + FadeSeconds, "sound m aisac Any 0.5 " + FadeSeconds, "sp 1 material Param _Range 1 " + FadeSeconds);
        }

        // Past the first frames' one-off work: the idols' timelines, the first blink, the clips' first loop, the line's layout.
        for (var frame = 0; frame < 240; frame++)
        {
            Frame();
        }
    }

    // Parses every line, as the script loader does, and runs all but the "play", whose music the benchmark has no sheet for.
    private static void Run(AdvMainEngine engine, params string[] lines)
    {
        foreach (var line in lines)
        {
            var command = AdvCommandParser.CreateCommand(line, new AdvConstantValueManager());
            if (command is null || command.Type == CommandType.ErrorCommand)
            {
                throw new InvalidOperationException("The benchmark's line does not parse: " + line);
            }

            if (!line.Contains(" play ", StringComparison.Ordinal))
            {
                command.Execute(engine);
            }
        }
    }

    private static void AddPicture(SceneObject canvas, AdvMainEngine engine)
    {
        var node = new SceneObject("Picture", canvas);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 300);
        var image = node.AddComponent<FadeImage>();
        image.Material = MaskFadeShader.CreateMaterial();
        var picture = node.AddComponent<StoryPicture>();
        picture.Image = image;
        picture.Init(1, AdvObjectBase.ObjectType.Sprite, new AdvObjectSetting.ObjectSetting());
        engine.ObjectManager.RegisterObject(picture, false);
        picture.Show();
    }

    private static StoryWindows AddCaption(SceneObject canvas)
    {
        var owner = new SceneObject("Captions", canvas);
        owner.AddComponent<RectTransform>();
        var caption = new SceneObject("Caption", owner);
        caption.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 60);
        caption.SetActive(false);
        var windows = owner.AddComponent<StoryWindows>();
        windows.TitleText = caption.AddComponent<Sulvex.Components.TextView>();
        windows.TitleText.Font = global::Engine.Text.Font.Default;
        windows.TitleText.FontSize = 28;
        windows.TitleOutline = caption.AddComponent<Outline>();
        return windows;
    }
}
