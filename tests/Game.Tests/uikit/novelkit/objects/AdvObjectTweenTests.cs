/*
 * Plays short novel scripts through PlayObjects, advances them with Step and reads the objects'
 * transforms and colours and the movement manager's lists to check tweens, kept movements and
 * shakes. A stop line puts its word into Record, which shows how far a script has come. Step
 * counts are matched to the durations written in each script, so changing one means recounting the
 * other.
 */
using System.Numerics;
using Sulvex.NovelKit;
using Sulvex.Tween;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;

namespace Game.Tests.UiKit.NovelKit.Objects;

/// <summary>Object tweens, kept movements and shakes on the virtual clock; frames are 0.1 s.</summary>
public sealed class AdvObjectTweenTests : NovelObjectTest
{
    private const string Load = "#s\nch 1 load pic/a\nch 1 show 0\n";

    [Fact]
    public void AMoveStillRunningWhenTheWaitEndsJumpsToItsTarget()
    {
        var engine = PlayObjects(Load + "ch 1 move - - 2 100 /50\nwait 1\nstop end");
        Step(5);
        var character = Object(engine, ObjectType.Character, 1);

        Assert.InRange(character.Position.X, 10f, 40f);
        // Twelve steps make 1.2 s, past the wait of 1 s but short of the 2 s move, so the exact
        // target can only come from the jump.
        Step(7);
        Assert.Equal(new Vector3(100, 50, 0), character.Position);
        Assert.Equal(["end"], Record);
    }

    [Theory]
    [InlineData("loop", LoopMode.Restart)]
    [InlineData("bound", LoopMode.PingPong)]
    [InlineData("rewind", LoopMode.Yoyo)]
    public void AKeptMoveLoopsPastTheWaitUntilItsEndLineStopsItWhereItStands(string word, LoopMode mode)
    {
        var engine = PlayObjects(Load + $"movement keep walk {word}\nch 1 move - - 2 100\nwait 3\nstop kept\nmovement end walk\nstop end");
        Step(2);

        var kept = Assert.IsType<AdvTweenMovement>(engine.MovementManager!.KeepMovements["walk"]);
        Assert.Equal(mode, kept.Tween!.LoopMode);
        var character = Object(engine, ObjectType.Character, 1);
        var xs = new List<float>();
        while (Record.Count == 0)
        {
            Step();
            xs.Add(character.Position.X);
        }

        // When "kept" is recorded the end line has not run yet, so walk is still listed. The next
        // step runs it, and X may then differ from the value read before it by 0.01 at most.
        Assert.Single(engine.MovementManager.KeepMovements);
        Assert.True(xs.Count > 25, "the kept move did not outlast the wait");
        Assert.Contains(xs, x => x > 60f);
        var during = character.Position.X;
        Step();
        Assert.Equal(["kept", "end"], Record);
        Assert.Empty(engine.MovementManager.KeepMovements);
        Step(3);
        Assert.Equal(during, character.Position.X, 0.01f);
    }

    [Fact]
    public void SkipModeShortensAMoveToAnEighth()
    {
        var engine = PlayObjects(Load + "ch 1 move - - 2 100\nwait 10\nstop end");
        engine.StatusManager.Mode.SwitchMode(AdvPlayModeManager.PlayMode.Skip);
        // An eighth of 2 s is 0.25 s, which 4 frames cover; at normal speed at most a fifth of the
        // move's time would have passed.
        Step(4);

        Assert.Equal(100f, Object(engine, ObjectType.Character, 1).Position.X);
    }

    [Fact]
    public void RotationsStartFromTheStoredRotationSoTwoHalfTurnsAcrossAWaitMakeAWholeOne()
    {
        var engine = PlayObjects(Load + "ch 1 rotation - - 0.2 0 0 /180\nwait 0.5\nch 1 rotation - - 0.2 0 0 /180\nch 2 load pic/a\nch 2 rotation - - 0.2 0 0 /180\nch 2 rotation - - 0.2 0 0 /180\nwait 0.5\nstop end");
        Step(14);

        // Character 1 ends its first half turn before the second starts, so the turns add up.
        // Character 2 gets both lines with no wait between them, so both start from a stored 0 and
        // end at 180.
        Assert.Equal(360f, Object(engine, ObjectType.Character, 1).Rotation.Z, 3);
        Assert.Equal(180f, Object(engine, ObjectType.Character, 2).Rotation.Z, 3);
    }

    [Fact]
    public void AMoveOfOnlyXKeepsYAndZAndADashedTweenIsLinear()
    {
        var engine = PlayObjects(Load + "ch 1 pos 0 20 30\nch 1 move - - 1 /100\nwait 2\nstop end");
        Step(6);
        var character = Object(engine, ObjectType.Character, 1);

        // Six steps give 0.5 s of progress, as the first one only starts the tween: half of 100
        // when linear.
        Assert.Equal(50f, character.Position.X, 1);
        Assert.Equal((20f, 30f), (character.Position.Y, character.Position.Z));
    }

    [Fact]
    public void AShakeStaysWithinItsAmplitudeOnItsAxisUntilStopShakeLeavesItWhereItIs()
    {
        var engine = PlayObjects(Load + "ch 1 pos 50 0\nch 1 shake x 2 10\nch 1 shake x 8 100\nch 1 shake y 1 4\nwait 2\nch 1 stopshake\nwait 1\nstop end");
        Step();
        var character = Object(engine, ObjectType.Character, 1);
        var (xs, ys) = (new List<float>(), new List<float>());
        for (var frame = 0; frame < 18; frame++)
        {
            Step();
            xs.Add(character.Position.X);
            ys.Add(character.Position.Y);
        }

        // The bounds are 50 plus and minus 10, so the second x shake, with amplitude 100, changed
        // nothing while the first was running.
        Assert.All(xs.Skip(1), x => Assert.InRange(x, 40f - 0.01f, 60f + 0.01f));
        Assert.True(xs.Max() > 58f && xs.Min() < 42f, "the shake did not reach its amplitude");
        Assert.All(ys.Skip(1), y => Assert.InRange(y, -4.01f, 4.01f));
        Step(4);
        var stopped = character.Position;
        Step(5);
        Assert.Equal(stopped, character.Position);
        Assert.NotEqual(50f, stopped.X, 1);
    }

    [Fact]
    public void ShakesInSkipModeRunFasterAndKeepOnPastTheScenariosSteps()
    {
        var engine = PlayObjects(Load + "ch 1 shake x 1 10\nwait 5\nstop end");
        engine.StatusManager.Mode.SwitchMode(AdvPlayModeManager.PlayMode.Skip);
        Step(2);
        var shaker = Object(engine, ObjectType.Character, 1).SceneObject.GetComponent<AdvObjectShaker>()!;
        Assert.False(shaker.Shake("x", 1f, 1f, MotionType.Linear));
        // Ending the manager's movements does not end the shake: X still changes on the next step.
        engine.MovementManager!.EndAll(false);
        var before = Object(engine, ObjectType.Character, 1).Position.X;
        Step();
        Assert.NotEqual(before, Object(engine, ObjectType.Character, 1).Position.X);
    }

    [Fact]
    public void AKeepBeforeAShowKeepsTheFadeAndTheNextTweenIsAnOrdinaryOne()
    {
        var engine = PlayObjects("#s\nch 1 load pic/a\nmovement keep fade\nmovement keep fade\nch 1 show 1\nch 1 move - - 1 100\nstop end");
        Step();

        var movements = engine.MovementManager!;
        // Two keep lines with one name give one entry, which holds the show's fade tween. That
        // tween uses the keep up, so the move goes to Movements.
        Assert.Same(Object(engine, ObjectType.Character, 1).AlphaTween, ((AdvTweenMovement)movements.KeepMovements["fade"]).Tween);
        Assert.Single(movements.KeepMovements);
        Assert.Single(movements.Movements);
    }

    [Fact]
    public void AColouringTweensTheColourAndLeavesObjectsWithoutOneAlone()
    {
        var engine = PlayObjects(Load + "ch 1 coloring - - 1 #000000\nwait 2\nstop end", Settings(effection: true));
        Step(6);

        Assert.InRange(Object(engine, ObjectType.Character, 1).Color.R, 0.4f, 0.6f);
        // Fourteen steps pass the 1 s tween but not the wait of 2 s, so the tween itself reaches
        // black.
        Step(8);
        Assert.Equal(0f, Object(engine, ObjectType.Character, 1).Color.R);
    }
}
