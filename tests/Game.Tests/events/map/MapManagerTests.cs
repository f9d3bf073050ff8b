using System.Numerics;
using Sulvex.Gesture;
using Tolvane;
using Tolvane.View.EventMap;

namespace Game.Tests.Events.Map;

/// <summary>
/// The sample map (2048 x 1536) on the stage select at 1136 x 640: a drag moves it inside ±456 by ±448; stage 1 sits
/// at (-300, 0), stage 4 at (300, 360); no stage is in play, so the map opens centred.
/// </summary>
public sealed class MapManagerTests : EventMapSceneTest
{
    /// <summary>Drags from the centre: the movement, and where the map ends (a limit named by its sign).</summary>
    [Theory]
    [InlineData(100f, 50f, "100", "50")]
    [InlineData(1000f, 0f, "+", "0")]
    [InlineData(-1000f, -1000f, "-", "-")]
    [InlineData(0f, 440f, "0", "440")]
    public void ADragMovesTheMapWithTheFingerUpToItsLimits(float dx, float dy, string x, string y)
    {
        var map = EnterStageSelect();

        map.OnDragUpdate(new DragGestureEventData { Movement = new Vector2(dx, dy) });

        Assert.Equal(new Vector2(At(x, map.MinPosX, map.MaxPosX), At(y, map.MinPosY, map.MaxPosY)), map.MapCanvas!.AnchoredPosition);
        Assert.Equal(456f, map.MaxPosX);
        Assert.InRange(map.MaxPosY, 448f, 449f);
    }

    [Fact]
    public void AMapNoLargerThanItsViewStaysCentredOnThatAxis()
    {
        var map = EnterStageSelect();
        map.MapCanvas!.SizeDelta = new Vector2(2048f, 600f);
        map.SetupCanvas(Scene.BackgroundCanvas!);

        map.OnDragUpdate(new DragGestureEventData { Movement = new Vector2(30f, 30f) });

        Assert.Equal((0f, 0f, new Vector2(30f, 0f)), (map.MinPosY, map.MaxPosY, map.MapCanvas.AnchoredPosition));
    }

    [Fact]
    public void AFocusStopsAtTheLimitTakesItsDurationAndAStageWithoutButtonChangesNothing()
    {
        var map = EnterStageSelect();
        var completions = 0;

        map.SetFocusStageSelectButton(99, () => completions++, true, 0.25f);
        Assert.Equal((Vector2.Zero, 0), (map.MapCanvas!.AnchoredPosition, completions));

        map.SetFocusStageSelectButton(4, () => completions++, false, MapManager.UnlockEffectMoveAnimationDurationSecond);
        Host.Advance(300);
        Assert.Equal(0, completions);
        Host.Advance(200);
        Assert.Equal((new Vector2(-300f, -360f), 1), (map.MapCanvas.AnchoredPosition, completions));
    }

    /// <summary>A stage without a button would leave both moves unreported; the effect goes on and ends all the same.</summary>
    [Fact]
    public void AnUnlockEffectToAStageWithoutAButtonStillEnds()
    {
        var map = EnterStageSelect();
        var ended = false;

        map.StartRoutine(map.PlayStageUnlockEffect(99, 1, () => ended = true));
        Host.StepFrames(5);

        Assert.True(ended);
        Assert.False(map.StageUnlockEffect!.ActiveSelf);
    }

    [Fact]
    public void TheUnlockEffectCarriesTheIconToTheNewStageAndPlaysOverIt()
    {
        var map = EnterStageSelect();
        var ended = false;

        map.StartRoutine(map.PlayStageUnlockEffect(2, 1, () => ended = true));
        Host.StepFrames(2);
        Assert.True(map.StageSelectButtons[2].LockStageObject!.ActiveSelf);
        Host.Advance(450);
        Assert.Equal(new Vector3(-100f, 120f, 0f), map.PlayingStageIcon!.Transform.LocalPosition);
        RunUntilWithServer(() => ended, "the unlock effect's end");

        Assert.Equal((false, true), (map.StageUnlockEffect!.ActiveSelf, map.PlayingStageIcon.ActiveSelf));
    }

    private static float At(string expected, float min, float max) =>
        expected switch { "-" => min, "+" => max, _ => float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture) };

    private MapManager EnterStageSelect()
    {
        Enter();
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, true);
        RunUntilShown(SubSceneInfo.EventMapStageSelect);
        return Scene.MapManager!;
    }
}
