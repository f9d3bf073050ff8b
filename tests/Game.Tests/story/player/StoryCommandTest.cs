/*
 * Sets up a scene in which story script lines can be played or parsed one at a time. Furnish adds
 * the story's status manager and player, lets the base furnish the engine's parts, then hangs a
 * caption and three fade layers under the canvas and hands them to the window and fade managers.
 * The Add overrides supply the story's own types, and the typed views of Ui and its window manager
 * rely on that. A derived test plays lines with PlayStory, or calls Parse to look at a single
 * command without running it.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using Tolvane.View.Common.Effect;
using Tolvane.View.Story;
using StoryFades = Tolvane.View.Story.AdvFadeManager;
using StoryMask = Tolvane.View.Story.AdvFadeTransitionController;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;

namespace Game.Tests.Story.Player;

/// <summary>
/// The story's engine with the story's own parser, windows, caption and fade layers (front, back and a mask layer on a
/// masked fade image) built in code, on the virtual clock at 10 frames a second; a script starts with the window shown.
/// </summary>
public abstract class StoryCommandTest : NovelUiTest
{
    /// <summary>
    /// The parser is a static setting, so it outlives this instance and holds until something else
    /// assigns it; it has to be in place before a line is parsed, or the story's own commands would
    /// not be known.
    /// </summary>
    protected StoryCommandTest() => AdvCommandParser.CustomParser = new AdvTolvaneCommandParser();

    protected StoryStatus Status { get; private set; } = null!;

    /// <summary>
    /// The cast holds only while AddUIManager returns the story's type.
    /// </summary>
    protected StoryUi Story => (StoryUi)Ui;

    protected StoryWindows StoryWindows => (StoryWindows)Ui.WindowManager;

    protected Sulvex.Components.TextView Caption { get; private set; } = null!;

    protected Shadow CaptionOutline { get; private set; } = null!;

    protected StoryFades Fades { get; private set; } = null!;

    protected StoryMask Mask { get; private set; } = null!;

    protected FadeImage MaskImage { get; private set; } = null!;

    protected Image FrontImage { get; private set; } = null!;

    /// <summary>The story's engine playing the lines after a first scene label and "window show".</summary>
    protected AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());

    /// <summary>The command the story keeps for one line, or none when the engine leaves it out.</summary>
    protected static AdvCommandBase? Parse(string line) => AdvCommandParser.CreateCommand(line, new AdvConstantValueManager()) is { Type: not CommandType.ErrorCommand } command ? command : null;

    /// <summary>
    /// The base furnishing must come before the canvas lookup and before StoryWindows is read,
    /// because both reach for objects this method does not create itself.
    /// </summary>
    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
        var canvas = root.FindChild("Canvas")!;
        var caption = new SceneObject("Caption", canvas);
        caption.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 60);
        // The caption starts switched off, so it stays out of sight until something turns it on.
        caption.SetActive(false);
        Caption = caption.AddComponent<Sulvex.Components.TextView>();
        CaptionOutline = caption.AddComponent<Outline>();
        StoryWindows.TitleText = Caption;
        StoryWindows.TitleOutline = CaptionOutline;

        Fades = root.AddComponent<StoryFades>();
        var front = Layer<Sulvex.NovelKit.AdvFadeTransitionController, Image>(canvas, "Front");
        FrontImage = front.Image!;
        Fades.Front = front;
        Fades.Back = Layer<Sulvex.NovelKit.AdvFadeTransitionController, Image>(canvas, "Back");
        Mask = Layer<StoryMask, FadeImage>(canvas, "Mask");
        MaskImage = Mask.FadeImage!;
        Fades.Mask = Mask;
    }

    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<StoryWindows>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<StoryUi>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window) => StoryUiParts.TextController(window);

    /// <summary>
    /// Builds one full-size black layer and joins its image to its controller before returning, so
    /// callers can read the image back at once. The type pair matters: the mask layer needs a
    /// FadeImage, since MaskImage is read from the controller's FadeImage, while front and back
    /// make do with a plain Image.
    /// </summary>
    private static TLayer Layer<TLayer, TImage>(SceneObject canvas, string name)
        where TLayer : Sulvex.NovelKit.AdvFadeTransitionController, new()
        where TImage : Image, new()
    {
        var layer = new SceneObject(name, canvas);
        layer.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        var image = layer.AddComponent<TImage>();
        image.Color = Color.Black;
        var controller = layer.AddComponent<TLayer>();
        controller.Image = image;
        return controller;
    }
}
