using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.NovelKit;
using Tolvane.View.Common.Effect;
using StoryFades = Tolvane.View.Story.AdvFadeManager;
using StoryMask = Tolvane.View.Story.AdvFadeTransitionController;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;

namespace Game.Tests.Story.Player;

/// <summary>
/// What a story command test builds on a novel test's engine: the story's status manager and player, the caption, and
/// the fade layers (front, back and a mask layer on a masked fade image); the test gives the story's windows and UI.
/// </summary>
internal sealed class StoryStage
{
    private StoryStage(SceneObject root, AdvMainEngine engine, Action<SceneObject, AdvMainEngine> furnish)
    {
        Status = root.AddComponent<StoryStatus>();
        root.AddComponent<StoryPlayer>();
        furnish(root, engine);
        Ui = root.GetComponent<StoryUi>()!;
        Windows = root.GetComponent<StoryWindows>()!;
        var canvas = root.FindChild("Canvas")!;
        var caption = new SceneObject("Caption", canvas);
        caption.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 60);
        caption.SetActive(false);
        Caption = caption.AddComponent<Sulvex.Components.TextView>();
        CaptionOutline = caption.AddComponent<Outline>();
        Windows.TitleText = Caption;
        Windows.TitleOutline = CaptionOutline;

        Fades = root.AddComponent<StoryFades>();
        var front = Layer<Sulvex.NovelKit.AdvFadeTransitionController, Image>(canvas, "Front");
        FrontImage = front.Image!;
        Fades.Front = front;
        Fades.Back = Layer<Sulvex.NovelKit.AdvFadeTransitionController, Image>(canvas, "Back");
        Mask = Layer<StoryMask, FadeImage>(canvas, "Mask");
        MaskImage = Mask.FadeImage!;
        Fades.Mask = Mask;
    }

    public StoryStatus Status { get; }

    public StoryUi Ui { get; }

    public StoryWindows Windows { get; }

    public Sulvex.Components.TextView Caption { get; }

    public Shadow CaptionOutline { get; }

    public StoryFades Fades { get; }

    public StoryMask Mask { get; }

    public FadeImage MaskImage { get; }

    public Image FrontImage { get; }

    /// <summary>Builds the stage around the novel test's own furnishing.</summary>
    public static StoryStage Build(SceneObject root, AdvMainEngine engine, Action<SceneObject, AdvMainEngine> furnish) => new(root, engine, furnish);

    /// <summary>The command the story keeps for one line, or none when the engine leaves it out.</summary>
    public static AdvCommandBase? Parse(string line) => AdvCommandParser.CreateCommand(line, new AdvConstantValueManager()) is { Type: not CommandType.ErrorCommand } command ? command : null;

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
