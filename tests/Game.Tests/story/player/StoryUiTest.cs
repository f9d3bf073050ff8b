using Engine;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;
using StoryText = Tolvane.View.Story.AdvWindowTextController;
using StoryUi = Tolvane.View.Story.AdvUIManager;
using StoryWindows = Tolvane.View.Story.AdvWindowManager;

namespace Game.Tests.Story.Player;

/// <summary>A novel engine with the story's status manager, player, controls and windows (each with a Normal and an Auto decoration) built in code, on the virtual clock at 10 frames a second.</summary>
public abstract class StoryUiTest : NovelUiTest
{
    protected StoryUiTest()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    protected StoryStatus Status { get; private set; } = null!;

    protected StoryUi Story => (StoryUi)Ui;

    protected StoryWindows StoryWindows => (StoryWindows)Ui.WindowManager;

    protected StoryText Text => (StoryText)Window;

    protected AdvPlayStateManager State => Status.State;

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
    }

    protected override Sulvex.NovelKit.AdvWindowManager AddWindowManager(SceneObject root) => root.AddComponent<StoryWindows>();

    protected override Sulvex.NovelKit.AdvUIManager AddUIManager(SceneObject root) => root.AddComponent<StoryUi>();

    protected override Sulvex.NovelKit.AdvWindowTextController AddTextController(SceneObject window)
    {
        var controller = window.AddComponent<StoryText>();
        controller.NormalModeEffect = new SceneObject("Normal", window);
        controller.AutoModeEffect = new SceneObject("Auto", window);
        return controller;
    }

    /// <summary>The story's engine playing the script from its first scene, which shows the window the story starts with hidden.</summary>
    protected AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", "window show", .. lines]), Setting());
}
