/*
 * Checks how the stage select's map moves and how its stage buttons look. Each test that needs the
 * map calls EnterStageSelect, which enters the top, opens the stage select and hands back the
 * scene's map manager once the screen is shown. The tests then call the manager or a button
 * directly and read positions and active flags, advancing the host where a move or an effect takes
 * time.
 */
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
        // Half of what the map has beyond the view: (2048 - 1136) / 2 = 456 across and (1536 -
        // 640) / 2 = 448 down, the height with up to one unit of tolerance.
        Assert.Equal(456f, map.MaxPosX);
        Assert.InRange(map.MaxPosY, 448f, 449f);
    }

    /// <summary>
    /// At 600 high the map is lower than the 640 view, so both vertical limits are 0 and only the
    /// horizontal part of the drag takes effect.
    /// </summary>
    [Fact]
    public void AMapNoLargerThanItsViewStaysCentredOnThatAxis()
    {
        var map = EnterStageSelect();
        map.MapCanvas!.SizeDelta = new Vector2(2048f, 600f);
        // The limits follow from the canvas size, so the canvas is set up again after the size
        // changes.
        map.SetupCanvas(Scene.BackgroundCanvas!);

        map.OnDragUpdate(new DragGestureEventData { Movement = new Vector2(30f, 30f) });

        Assert.Equal((0f, 0f, new Vector2(30f, 0f)), (map.MinPosY, map.MaxPosY, map.MapCanvas.AnchoredPosition));
    }

    [Fact]
    public void AFocusStopsAtTheLimitTakesItsDurationAndAStageWithoutButtonChangesNothing()
    {
        var map = EnterStageSelect();
        var completions = 0;

        // Stage 99 has no button: the map stays where it is and the callback is not run, so a
        // caller must not wait for it.
        map.SetFocusStageSelectButton(99, () => completions++, true, 0.25f);
        Assert.Equal((Vector2.Zero, 0), (map.MapCanvas!.AnchoredPosition, completions));

        map.SetFocusStageSelectButton(4, () => completions++, false, MapManager.UnlockEffectMoveAnimationDurationSecond);
        // The move is still under way at 300 ms and has ended by 500 ms, with its callback run
        // once.
        Host.Advance(300);
        Assert.Equal(0, completions);
        Host.Advance(200);
        // Centring a stage moves the map by the opposite of the stage's position: stage 4 at (300,
        // 360) gives (-300, -360).
        Assert.Equal((new Vector2(-300f, -360f), 1), (map.MapCanvas.AnchoredPosition, completions));
    }

    /// <summary>A stage without a button would leave both moves unreported; the effect goes on and ends all the same.</summary>
    [Fact]
    public void AnUnlockEffectToAStageWithoutAButtonStillEnds()
    {
        var map = EnterStageSelect();
        var ended = false;

        map.StartRoutine(map.PlayStageUnlockEffect(99, 1, () => ended = true));
        // A few frames are enough here, because there is no move to wait for.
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
        // The new stage still looks locked while the icon is on its way.
        Assert.True(map.StageSelectButtons[2].LockStageObject!.ActiveSelf);
        Host.Advance(450);
        // This is where stage 2 sits; the icon reaches it before the effect as a whole has ended.
        Assert.Equal(new Vector3(-100f, 120f, 0f), map.PlayingStageIcon!.Transform.LocalPosition);
        RunUntilWithServer(() => ended, "the unlock effect's end");

        Assert.Equal((false, true), (map.StageUnlockEffect!.ActiveSelf, map.PlayingStageIcon.ActiveSelf));
    }

    /// <summary>
    /// In the first row stage 1 is open, so NEW and cleared show but next does not, since next
    /// belongs to locked stages. The second row greys stage 1 because stage 2 is in play; the third
    /// does not, because stage 1 itself is.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool, int, string> Looks => new()
    {
        // The stage, locked, new, cleared, next, the stage in play: the looks shown (normal, lock, EX, NEW, cleared,
        // next, grey cover), each 1 or 0.
        { 1, false, true, true, true, 0, "1001100" },
        { 1, false, false, false, false, 2, "1000001" },
        { 1, false, false, false, false, 1, "1000000" },
        { 2, true, true, true, true, 1, "0100010" },
        { 2, true, false, false, false, 0, "0100000" },
        // The EX stage shows only its own look, locked or not; its tint tells which.
        { 4, true, true, true, true, 1, "0010000" },
        { 4, false, true, true, true, 1, "0010000" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void AStageButtonShowsOnlyTheLooksItsStateAllows(int stageNo, bool locked, bool isNew, bool cleared, bool next, int playing, string looks)
    {
        var map = EnterStageSelect();
        var button = map.StageSelectButtons[stageNo];
        var row = Tolvane.DM.Dbapi.EventMapStageMaster.Get(Tolvane.DM.EventMapDM.GetCurrentEventId(), stageNo)!;

        button.ApplyStageButtonInfo(new Tolvane.DM.EventMapDM.StageButtonInfo(row, locked, isNew, cleared, next, []));
        // Applied after the button's own state, since the grey cover also depends on which stage
        // is in play.
        button.ApplyPlayingStageNo(playing);

        // The order must match the digits of the expected string.
        var shown = new[] { button.NormalStageObject, button.LockStageObject, button.ExStageObject, button.NewObject, button.CleardObject, button.NextObject, button.NormalStageGrayoutObject };
        Assert.Equal(looks, string.Concat(shown.Select(look => look!.ActiveSelf ? '1' : '0')));
        if (row.StageType == Tolvane.DM.Dbapi.EventMapStageType.StageEx)
        {
            Assert.Equal(locked ? 0.5f : 1f, button.ExStageImage!.Color.R);
        }
        else if (!locked)
        {
            // Only an open normal stage has its number checked.
            Assert.Equal(stageNo.ToString(System.Globalization.CultureInfo.InvariantCulture), button.StageNoText!.Text);
        }
    }

    [Fact]
    public void TheLookSettersChangeOnlyTheLooksTheStageHas()
    {
        var map = EnterStageSelect();
        var (open, locked, ex) = (map.StageSelectButtons[1], map.StageSelectButtons[2], map.StageSelectButtons[4]);
        // Puts the three buttons into a known state first: stage 1 open, stage 2 locked and the EX
        // stage locked, with no icons on.
        foreach (var (button, isLocked) in new[] { (open, false), (locked, true), (ex, true) })
        {
            var row = Tolvane.DM.Dbapi.EventMapStageMaster.Get(Tolvane.DM.EventMapDM.GetCurrentEventId(), button.StageButtonInfo!.StageNo)!;
            button.ApplyStageButtonInfo(new Tolvane.DM.EventMapDM.StageButtonInfo(row, isLocked, false, false, false, []));
        }

        foreach (var button in new[] { open, locked, ex })
        {
            button.SetActiveNextIcon(true);
        }

        Assert.Equal((false, true, false), (open.NextObject!.ActiveSelf, locked.NextObject!.ActiveSelf, ex.NextObject!.ActiveSelf));
        // The EX stage ignores both setters, and a locked stage ignores NEW.
        ex.SetActiveLockView(true);
        ex.SetActiveNewIcon(true);
        locked.SetActiveNewIcon(true);
        Assert.Equal((false, false, false), (ex.LockStageObject!.ActiveSelf, ex.NewObject!.ActiveSelf, locked.NewObject!.ActiveSelf));
        // Locking an open stage also hides its normal look. This comes last because it changes the
        // state the earlier checks rely on.
        open.SetActiveLockView(true);
        Assert.Equal((true, false), (open.LockStageObject!.ActiveSelf, open.NormalStageObject!.ActiveSelf));
    }

    /// <summary>
    /// Signs stand for the map's own limits, so the test data need not repeat their exact values;
    /// other text is read as a number.
    /// </summary>
    private static float At(string expected, float min, float max) =>
        expected switch { "-" => min, "+" => max, _ => float.Parse(expected, System.Globalization.CultureInfo.InvariantCulture) };

    /// <summary>
    /// The stage select is loaded from the settled top, and the wait for its transition comes
    /// before the map manager is read.
    /// </summary>
    private MapManager EnterStageSelect()
    {
        Enter();
        Scene.LoadSubScene(SubSceneInfo.EventMapStageSelect, null, true);
        RunUntilShown(SubSceneInfo.EventMapStageSelect);
        return Scene.MapManager!;
    }
}
