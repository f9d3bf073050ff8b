using Engine;
using StoryText = Tolvane.View.Story.AdvWindowTextController;

namespace Game.Tests.Story.Player;

/// <summary>The story's parts a novel test builds in code.</summary>
internal static class StoryUiParts
{
    /// <summary>A story window's typewriter with a Normal and an Auto decoration.</summary>
    public static StoryText TextController(SceneObject window)
    {
        var controller = window.AddComponent<StoryText>();
        controller.NormalModeEffect = new SceneObject("Normal", window);
        controller.AutoModeEffect = new SceneObject("Auto", window);
        return controller;
    }
}
