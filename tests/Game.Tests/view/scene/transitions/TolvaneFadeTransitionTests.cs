/*
 * Measures the fade that covers scene and sub-scene changes, frame by frame. The first test holds
 * Card's data load behind a gate, so it can record the fade-out, the hold and the fade-in
 * separately. The sub-scene test runs the same fade but expects the asset cache to survive, and
 * the last one builds each template directly without changing scene. Opacities advances the host
 * while it records, so it has to be called as soon as the wanted state is reached.
 */
using Engine;
using Engine.UI;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.Extends;
using Tolvane.Loader;
using static Game.Tests.View.Scene.SceneFixture;

namespace Game.Tests.View.Scene.Transitions;

/// <summary>The black fade of every scene change and sub-scene change, on the virtual clock at 30 frames a second.</summary>
public sealed class TolvaneFadeTransitionTests : SceneFrameworkTest
{
    /// <summary>
    /// A cache entry under this key tells whether a change emptied the asset cache: it is gone
    /// after a scene change and still there after a sub-scene change.
    /// </summary>
    private const string Probe = "Tests/Transition/Probe";

    // One frame of 1/30 s moves the cover by 2/30 of its opacity.
    private const float StepPerFrame = 2f / 30f;

    /// <summary>
    /// The number is the alpha of the cover's image. The clear template has 0, so it shows nothing
    /// but still has to catch taps.
    /// </summary>
    public static TheoryData<string, float> Templates => new()
    {
        { AssetPath.DefaultTransitionPath, 1f },
        { AssetPath.TitleFadeTransitionPath, 1f },
        { AssetPath.ClearFadeTransitionPath, 0f },
    };

    [Fact]
    public void ASceneChangeFadesTheCoverInHoldsItUntilTheNewSceneIsReadyAndFadesItOutAgain()
    {
        StartIn(SceneInfo.Home);
        AssetCache.GetPool<object>().SetCache(Probe, 0, new object());
        var cardData = new Gate();
        StepsOf(SceneInfo.Card.Name).LoadDM = () => cardData;

        Tolvane.View.Transition.LoadScene(SceneInfo.Card, null);
        // Sampling starts at the first frame with a visible cover. Any frames before it, with the
        // opacity still at 0, would break the check for equal steps.
        Host.RunUntil(() => Running is { } running && Cover(running).Alpha > 0f, 60, "the fade-out's first frame");
        var transition = Running!;
        var fadeOut = Opacities(transition, whileState: BaseSceneTransitionController.State.SceneOutTransition);
        Host.RunUntil(() => ActiveSceneName == SceneInfo.Card.Name && cardData.IsStarted, 60, "the Card scene's data load");
        Host.StepFrames(30);

        // Pairs each sample with the next, so every single frame has to add the same step,
        // compared to three decimals.
        Assert.All(fadeOut.Zip(fadeOut.Skip(1)), pair => Assert.Equal(StepPerFrame, pair.Second - pair.First, 3));
        // A whole fade takes 1 / (2/30) = 15 steps, or half a second. The samples begin after the
        // first step and end when the state changes, so the count may fall slightly short.
        Assert.InRange(fadeOut.Count, 13, 15);
        // The 30 extra frames would be enough for two more fades, so full opacity here means that
        // the cover really waits for the gate.
        Assert.Equal(1f, Cover(transition).Alpha);
        Assert.Equal(BaseSceneTransitionController.State.WaitInTransition, transition.CurrentState);
        Assert.Null(AssetCache.GetPool<object>().GetEntry(Probe));

        cardData.Open();
        Host.RunUntil(() => transition.CurrentState == BaseSceneTransitionController.State.SceneInTransition, 60, "the new scene's readiness");
        var fadeIn = Opacities(transition, whileState: BaseSceneTransitionController.State.SceneInTransition);
        // One more frame is given for the finished transition object to be removed before the test
        // checks that it is no longer alive.
        Host.StepFrame();

        Assert.All(fadeIn.Zip(fadeIn.Skip(1)), pair => Assert.Equal(-StepPerFrame, pair.Second - pair.First, 3));
        Assert.InRange(fadeIn.Count, 14, 16);
        Assert.False(SceneObject.IsAlive(transition.SceneObject));
        Assert.False(SceneTransitionManager.Instance.IsTransition);
    }

    [Fact]
    public void ASubSceneChangeRunsTheFadeWithoutAnySceneNameAndKeepsTheAssetCache()
    {
        StartIn(SceneInfo.Card);
        AssetCache.GetPool<object>().SetCache(Probe, 0, new object());

        EntryPoint.LoadSubScene(SubSceneInfo.DeckEdit, null, pushSubScene: true);
        Host.RunUntil(() => Running is not null, 60, "the sub-scene's fade");
        var transition = Running!;
        Assert.Equal(string.Empty, transition.NextSceneName);
        Settle();

        // The reference was taken while the fade ran, because Running gives null once the object
        // is gone.
        Assert.False(SceneObject.IsAlive(transition.SceneObject));
        Assert.Contains("Card:loaded DeckEdit", Log);
        Assert.NotNull(AssetCache.GetPool<object>().GetEntry(Probe));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EachFadeTemplateStartsClearAndCoversWithItsOwnOpacity(string path, float coverAlpha)
    {
        var transition = Assert.IsType<TolvaneFadeTransition>(SceneTransitionManager.Instance.CreateTransition(path));
        var cover = Cover(transition);
        var face = cover.SceneObject.GetComponent<Image>()!;

        // Two opacities are kept apart: the group's alpha, which the fade moves and which starts
        // at 0, and the image's own alpha, which sets how dark the full cover gets.
        Assert.Equal(0f, cover.Alpha);
        Assert.Equal(coverAlpha, face.Color.A);
        Assert.True(face.RaycastTarget);
        // No scene change owns this transition, so the test destroys it itself. A leftover could
        // be found by name through Running.
        transition.SceneObject.Destroy();
    }

    private static TolvaneFadeTransition? Running =>
        SceneObject.Find("TolvaneFadeTransition") is { } root && SceneObject.IsAlive(root) ? root.GetComponent<TolvaneFadeTransition>() : null;

    private static CanvasGroup Cover(Component transition) => transition.SceneObject.GetComponentInChildren<CanvasGroup>(includeInactive: true)!;

    /// <summary>The cover's opacity at each frame while the transition stays in the state, the current frame first.</summary>
    private List<float> Opacities(TolvaneFadeTransition transition, BaseSceneTransitionController.State whileState)
    {
        var seen = new List<float> { Cover(transition).Alpha };
        // The limit of 60 frames, two seconds, ends the loop when the transition is stuck in its
        // state. The count assertions then fail in place of an endless run.
        for (var frame = 0; frame < 60 && transition.CurrentState == whileState; frame++)
        {
            Host.StepFrame();
            // The step may have moved the transition to its next state, and an opacity read after
            // that does not belong to the recorded fade.
            if (transition.CurrentState == whileState)
            {
                seen.Add(Cover(transition).Alpha);
            }
        }

        return seen;
    }
}
