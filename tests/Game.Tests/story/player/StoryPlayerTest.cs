using Engine;
using Game.Tests.UiKit.NovelKit;
using Sulvex.NovelKit;
using StoryPlayer = Tolvane.View.Story.AdvScenarioPlayer;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;

namespace Game.Tests.Story.Player;

/// <summary>A novel engine with its windows on the virtual clock that plays on the story's status manager and player.</summary>
public abstract class StoryPlayerTest : NovelUiTest
{
    protected StoryStatus Status { get; private set; } = null!;

    protected StoryPlayer Player { get; private set; } = null!;

    protected AdvPlayStateManager State => Status.State;

    protected override void Furnish(SceneObject root, AdvMainEngine engine)
    {
        Status = root.AddComponent<StoryStatus>();
        Player = root.AddComponent<StoryPlayer>();
        base.Furnish(root, engine);
    }

    /// <summary>The story's engine playing the script from its first scene.</summary>
    protected AdvMainEngine PlayStory(params string[] lines) => Play(Lines(["#s", .. lines]), Setting());
}
