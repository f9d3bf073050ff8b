/*
 * Checks the debug dialog from its template to a click on its button. RegisterCanvas puts the
 * template under the path DebugDialog loads from, Show creates the canvas from it, and pointer
 * input sent through the host presses the button. Input and new objects take effect as frames are
 * stepped, so a StepFrame follows each action.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Core;
using Wendrel;

namespace Game.Tests.State;

/// <summary>The debug canvas made from a bundled template on an 800x600 screen; its button takes a real click.</summary>
public sealed class DebugDialogTests : CoreHostTest
{
    private static readonly Vector2 Centre = new(400, 300);

    public DebugDialogTests()
        : base(new HeadlessHostOptions { ScreenWidth = 800, ScreenHeight = 600 })
    {
        // Pointer input reaches the button through an event system, so one is in the scene before
        // any test starts.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Host.StepFrame();
    }

    [Fact]
    public void TheButtonClosesTheCanvasAndThenRunsTheAction()
    {
        RegisterCanvas();
        var ran = 0;

        DebugDialog.Show("check me", () => ran++);
        Host.StepFrame();
        Assert.Equal("check me", Shown()!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(0, ran);

        // The button measures 200x80 around the centre, so the point (400, 300) hits it. Press and
        // release get a frame each, and both are needed for a click.
        Host.Input.PointerDown(1, Centre, 0.016);
        Host.StepFrame();
        Host.Input.PointerUp(1, Centre, 0.032);
        Host.StepFrame();

        Assert.Equal(1, ran);
        Assert.Null(Shown());
    }

    /// <summary>
    /// Finds the canvas by its template's name and gives null once it is gone.
    /// </summary>
    private static SceneObject? Shown() => Engine.Scenes.SceneManager.ActiveScene.RootObjects.FirstOrDefault(root => root.Name == "DebugCanvas");

    /// <summary>Registers the built-in canvas template, read from a bundle: a label and a centred button.</summary>
    private static void RegisterCanvas()
    {
        var template = new SceneObjectTemplate("DebugCanvas");
        template.Root.UseTransform(typeof(RectTransform));
        template.Root.AddComponent<Canvas>();
        var text = template.Root.AddChild("Text");
        text.UseTransform(typeof(RectTransform));
        text.AddComponent<Label>();
        var button = template.Root.AddChild("Button");
        button.UseTransform(typeof(RectTransform)).Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(new Vector2(200, 80)));
        button.AddComponent<Image>();
        button.AddComponent<Button>();

        var bundle = AssetBundle.Open(new AssetBundleWriter().AddTemplate(template).ToArray());
        var loaded = bundle.LoadAsset<SceneObjectTemplate>("DebugCanvas")!;
        // Unload(false) closes the bundle but keeps the template loaded from it, which the
        // registered loader hands out later.
        bundle.Unload(false);
        Resources.Register(DebugDialog.PrefabPath, () => loaded);
    }
}
