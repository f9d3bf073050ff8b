using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Tutorial;

namespace Game.Tests.Story.Menu;

/// <summary>The tutorial guide's hole over each of the story menu's guided buttons: it covers the followed object, corner on corner.</summary>
public sealed class GuideHoleTests : StoryMenuTest
{
    private const float Tolerance = 1f;

    private const string ChapterCell = "CanvasContainer/UICanvas/Panel/MainStoryChapter/ListView Vertical/Viewport/Content/1_1";

    /// <summary>The guided steps in order, each with what the guide's hole follows.</summary>
    private static readonly (string Name, Func<SceneObject?> Target)[] Steps =
    [
        ("the main-story button", static () => Scene.Top?.MainStoryButton?.SceneObject),
        ("chapter 1's first part", static () => MainTutorialManager.FindObject(Scene.Transform, ChapterCell)?.SceneObject),
        ("episode 1-1-1", static () => Cell("1_1_1")),
    ];

    /// <summary>Each step on the reference screen, a wider one and a 4:3 one, whose canvases scale apart from the reference.</summary>
    public static TheoryData<int, int, int> StepsAndScreens
    {
        get
        {
            var data = new TheoryData<int, int, int>();
            foreach (var step in Enumerable.Range(0, Steps.Length))
            {
                foreach (var (width, height) in new[] { (1136, 640), (1280, 800), (1024, 768) })
                {
                    data.Add(step, width, height);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StepsAndScreens))]
    public void TheHoleCoversTheFollowedObject(int step, int width, int height)
    {
        Host.Loop.Screen.Resize(width, height);
        Enter(new LocalServer.Testing.PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_step"] = SampleFacts.ShowcaseFacts.FinishedTutorialStep } });
        Assert.Equal(TutorialMainPlay.MainStory, TutorialMainPlayDM.GetCurrentGuideProgress());
        foreach (var (name, target) in Steps.Take(step))
        {
            FollowArrow(name, target);
        }

        var (wanted, find) = Steps[step];
        WaitForPointer(wanted, find);
        var hole = WorldBounds(MainTutorialManager.Instance.Barrier!.FocusBarrier!.RectTransform);
        var followed = WorldBounds((RectTransform)find()!.Transform);
        Assert.True(
            System.Numerics.Vector2.Distance(hole.Min, followed.Min) <= Tolerance && System.Numerics.Vector2.Distance(hole.Max, followed.Max) <= Tolerance,
            $"the hole {hole} misses {wanted} at {followed}");
    }
}
