using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;
using Sulvex.Components;
using Sulvex.NovelKit;

namespace Game.Tests.UiKit.NovelKit;

/// <summary>
/// A novel engine with a scene UI built in code: two message windows (speaker, text, click marker; a thumbnail in
/// the first), a touch handler, a backlog panel whose entries come from the "backlog" template and a choice panel
/// whose buttons come from the "select" template; frames are 0.1 s, so the default speed shows 4 characters a frame.
/// </summary>
public abstract class NovelUiTest : NovelEngineTest
{
    public const string BacklogTemplate = "backlog";
    public const string SelectTemplate = "select";

    protected NovelUiTest()
        : this(new HeadlessHostOptions())
    {
    }

    /// <param name="options">The host's options, such as its data folder.</param>
    protected NovelUiTest(HeadlessHostOptions options)
        : base(options)
    {
        Files.AddAsset(BacklogTemplate, BacklogItemTemplate());
        Files.AddAsset(SelectTemplate, SelectItemTemplate());
    }

    protected AdvUIManager Ui { get; private set; } = null!;

    protected AdvWindowTextController[] Windows { get; private set; } = [];

    protected SceneObject[] Markers { get; private set; } = [];

    protected AdvThumbnailViewController Thumbnail { get; private set; } = null!;

    protected AdvBacklogManager Backlog => Ui.BacklogManager;

    protected AdvSelectManager Select => Ui.SelectManager;

    protected AdvWindowTextController Window => Windows[0];

    /// <summary>A setting naming the test templates, with a backlog of the given length.</summary>
    protected static AdvEngineSetting Setting(int backlogLength = 20, AdvEngineSetting.SavedEngineSetting? saved = null) => new()
    {
        BacklogResourcePath = BacklogTemplate,
        SelectResourcePath = SelectTemplate,
        BacklogLength = backlogLength,
        SavedSetting = saved ?? new AdvEngineSetting.SavedEngineSetting(),
    };

    /// <summary>Steps frames until the condition holds, failing after the given number.</summary>
    protected void StepUntil(Func<bool> condition, string what, int maxFrames = 100)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Host.StepFrame();
        }

        Assert.True(condition(), $"{what} did not happen within {maxFrames} frames");
    }

    /// <summary>Steps until the active window's line of the given length is fully shown.</summary>
    protected void StepToLineEnd(int length) =>
        StepUntil(() => Ui.WindowManager.ActiveWindow!.TextController is { IsEndShow: true } window && window.TextLength == length, $"the end of a line of {length} characters");

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        var canvas = new SceneObject("Canvas", root);
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        canvas.AddComponent<Canvas>();
        var windows = AddWindowManager(root);
        var first = MessageWindow(canvas, "Window1", withThumbnail: true);
        var second = MessageWindow(canvas, "Window2", withThumbnail: false);
        windows.WindowRoots = [first.Root, second.Root];
        windows.WindowTextControllers = [first.Controller, second.Controller];
        windows.WindowThumbnails = [first.Thumbnail, null];
        Windows = [first.Controller, second.Controller];
        Markers = [first.Marker, second.Marker];
        Thumbnail = first.Thumbnail!;

        Ui = AddUIManager(root);
        Ui.WindowManager = windows;
        Ui.BacklogManager = Panel<AdvBacklogManager>(canvas, "Backlog");
        Ui.SelectManager = Panel<AdvSelectManager>(canvas, "Select");
        var touch = new SceneObject("Touch", canvas);
        touch.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        Ui.TouchHandler = touch.AddComponent<BasicButton>();
    }

    /// <summary>An inactive panel under the canvas with the component.</summary>
    protected static T Panel<T>(SceneObject canvas, string name)
        where T : Component, new()
    {
        var panel = new SceneObject(name, canvas);
        panel.AddComponent<RectTransform>();
        panel.SetActive(false);
        return panel.AddComponent<T>();
    }

    /// <summary>The window manager on the engine's object; a derived test may give another kind.</summary>
    protected virtual AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<AdvWindowManager>();

    /// <summary>The UI manager on the engine's object; a derived test may give another kind.</summary>
    protected virtual AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<AdvUIManager>();

    /// <summary>The text controller on a window's root; a derived test may give another kind.</summary>
    protected virtual AdvWindowTextController AddTextController(SceneObject window) => window.AddComponent<AdvWindowTextController>();

    private (SceneObject Root, AdvWindowTextController Controller, SceneObject Marker, AdvThumbnailViewController? Thumbnail) MessageWindow(SceneObject canvas, string name, bool withThumbnail)
    {
        var root = new SceneObject(name, canvas);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 200);
        var labelRoot = new SceneObject("LabelRoot", root);
        labelRoot.AddComponent<RectTransform>();
        var marker = new SceneObject("Marker", root);
        marker.AddComponent<RectTransform>();
        marker.SetActive(false);
        var controller = AddTextController(root);
        controller.MainText = View(root, "Text", new Vector2(900, 150));
        controller.LabelText = View(labelRoot, "Label", new Vector2(300, 40));
        controller.LabelRoot = labelRoot;
        controller.IsAutoHideLabel = true;
        controller.ClickMarker = marker;
        AdvThumbnailViewController? thumbnail = null;
        if (withThumbnail)
        {
            var picture = new SceneObject("Thumbnail", root);
            picture.AddComponent<RectTransform>().SizeDelta = new Vector2(96, 96);
            thumbnail = root.AddComponent<AdvThumbnailViewController>();
            thumbnail.Image = picture.AddComponent<Image>();
            picture.SetActive(false);
        }

        return (root, controller, marker, thumbnail);
    }

    private static Sulvex.Components.TextView View(SceneObject parent, string name, Vector2 size)
    {
        var owner = new SceneObject(name, parent);
        owner.AddComponent<RectTransform>().SizeDelta = size;
        var view = owner.AddComponent<Sulvex.Components.TextView>();
        view.Font = Font.Default;
        view.FontSize = 24;
        return view;
    }

    private static SceneObjectTemplate BacklogItemTemplate()
    {
        var template = new SceneObjectTemplate("BackLogItem");
        var root = template.Root;
        root.UseTransform(typeof(RectTransform));
        var text = TemplateView(root, "Text");
        var label = TemplateView(root, "Label");
        var repeat = root.AddChild("Repeat");
        repeat.UseTransform(typeof(RectTransform));
        repeat.AddComponent<BasicButton>();
        root.AddComponent<AdvBacklogItemController>()
            .Set(nameof(AdvBacklogItemController.Text), TemplateValue.Reference(text))
            .Set(nameof(AdvBacklogItemController.Label), TemplateValue.Reference(label))
            .Set(nameof(AdvBacklogItemController.RepeatButton), TemplateValue.Reference(repeat));
        return template;
    }

    private static SceneObjectTemplate SelectItemTemplate()
    {
        var template = new SceneObjectTemplate("SelectItem");
        var root = template.Root;
        root.UseTransform(typeof(RectTransform));
        var text = TemplateView(root, "Text");
        var button = root.AddComponent<BasicButton>();
        root.AddComponent<AdvSelectItemController>()
            .Set(nameof(AdvSelectItemController.Text), TemplateValue.Reference(text))
            .Set(nameof(AdvSelectItemController.Button), TemplateValue.Reference(button));
        return template;
    }

    private static TemplateComponent TemplateView(TemplateObject root, string name)
    {
        var node = root.AddChild(name);
        node.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(600, 40)));
        return node.AddComponent<Sulvex.Components.TextView>().Set(nameof(Sulvex.Components.TextView.FontSize), TemplateValue.Of(24));
    }
}
