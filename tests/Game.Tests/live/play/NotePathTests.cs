/*
 * Checks the values a note's path is built from: the command made from a chart note, the fan of
 * lanes the locus computer lays out, and the lean of a single locus. The command tests need only
 * constructors, while the fan tests first start an empty live with Begin and then load the
 * built-in computer. Expected lane positions are worked out again from the computer's own centres,
 * radii and angles, so they follow the template if its numbers change.
 */
using System.Numerics;
using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Play;

/// <summary>Note commands from chart notes, and the lane fan of the note locus computer.</summary>
public sealed class NotePathTests : NoteFieldTest
{
    /// <summary>
    /// The rows with two flags fix which one wins: synchro beats a long head (template 1, not 2),
    /// and a long tail beats a slide (3, not 4).
    /// </summary>
    public static TheoryData<LiveLogicDM.NoteInfo, int> Kinds => new()
    {
        { Note(1000), 0 },
        { Note(1000, synchro: true), 1 },
        { Note(1000, head: true), 2 },
        { Note(1000, head: true, synchro: true), 1 },
        { Note(1000, tail: true), 3 },
        { Note(1000, tail: true, slide: true), 3 },
        { Note(1000, slide: true), 4 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ACommandTakesTheChartNoteEightMillisecondsEarlierAndTheTemplateOfItsKind(LiveLogicDM.NoteInfo chart, int template)
    {
        var command = new NoteCommand(chart);

        Assert.Equal((992, template), (command.TapTime, command.PrefabIndex));
        Assert.Equal(chart.IsLongTailSlide, command.IsLongTailSlide);
        // A long tail that is also a slide counts as a kind of its own and must not read as long
        // too.
        Assert.False(command.IsLongTailSlide && command.IsLong);
    }

    [Fact]
    public void CommandsOfOneLaneAndTimeAreOneKeyAndOrderByTapTime()
    {
        var first = new NoteCommand(1000, 3, 0, false, false, false, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank);
        var same = new NoteCommand(1000, 3, 0, true, false, true, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.ScoreUp, LiveNoteEffect.Blank);
        var otherLane = new NoteCommand(1000, 4, 0, false, false, false, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank);
        // The second and fourth flags together make a long tail slide, and then IsLongTail and
        // IsSlide both read false. Code looking for the end of a hold has to ask for
        // IsLongTailSlide as well.
        var later = new NoteCommand(1030, 3, 0, false, true, false, true, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank);

        Assert.Equal(first, same);
        Assert.Equal(first.GetHashCode(), same.GetHashCode());
        Assert.NotEqual(first, otherLane);
        // CompareTo looks at the tap time alone: 1000 - 1030 gives -30, and another lane at the
        // same time gives 0 though the two are not equal. A sorted set using this order would
        // therefore drop one of two notes struck together.
        Assert.Equal((0, -30), (first.CompareTo(otherLane), first.CompareTo(later)));
        Assert.True(later.IsLongTailSlide && !later.IsLongTail && !later.IsSlide);
    }

    [Fact]
    public void OneLaneLiesAtTheFirstAngleAndTwoAtBothEnds()
    {
        Begin();
        var computer = Computer();

        var one = Assert.Single(computer.GetNoteLoci(1));
        var two = computer.GetNoteLoci(2);

        AssertOnAngle(computer, one, computer.RightButtonDegree);
        // Lanes are counted from the right button angle to the left one, so index 0 is the right
        // end.
        AssertOnAngle(computer, two[0], computer.RightButtonDegree);
        AssertOnAngle(computer, two[1], computer.LeftButtonDegree);
        Assert.Empty(computer.GetNoteLoci(0));
    }

    [Fact]
    public void EveryFourthOfThirtyThreeLanesEndsOnAButtonAngleAndTheLanesBetweenAreEvenlySpaced()
    {
        Begin();
        var computer = Computer();
        var buttons = Computer().GetNoteLoci(9);

        var lanes = computer.GetNoteLoci(33);

        Assert.Equal(33, lanes.Length);
        // Nine buttons with three lanes between neighbours make 9 * 4 - 3 = 33 lanes, so button b
        // lies on lane b * 4: button 8 is lane 32, the last.
        Assert.All(Enumerable.Range(0, 9), button => AssertNear(buttons[button].Target, lanes[button * 4].Target));
        var step = Vector2.Distance(lanes[0].Target, lanes[1].Target);
        Assert.All(Enumerable.Range(1, 32), lane => Assert.Equal(step, Vector2.Distance(lanes[lane - 1].Target, lanes[lane].Target), 3));
        Assert.Equal(lanes[32].Target, buttons[8].Target);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -15f)]
    [InlineData(-30f, 15f)]
    public void WithDesignFourANotesLeansHalfItsLanesAngleOffTheVertical(float offVertical, float lean)
    {
        var target = new Vector2(2f, -3f);
        var radians = offVertical * MathF.PI / 180f;
        // Puts the source 5 units from the target, turned off the vertical towards positive X. For
        // 30 degrees it lies 2.5 to the right and about 4.33 up, and the note must turn by half
        // that angle the other way, -15.
        var source = target + (5f * new Vector2(MathF.Sin(radians), MathF.Cos(radians)));

        var leaning = new NoteLocus(source, target, NoteDesignType.Type4);
        var plain = new NoteLocus(source, target, NoteDesignType.Type2);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this bound allows about half a degree of difference.
        Assert.True(Quaternion.Dot(expected, leaning.RotationValue) > 0.99999f, $"{leaning.RotationValue} is not {lean} degrees");
        Assert.Equal(Quaternion.Identity, plain.RotationValue);
        Assert.Equal(5f, leaning.Length, 4);
    }

    /// <summary>
    /// Makes a new computer from the template on each call, so two calls share no instance.
    /// </summary>
    private static NoteLocusComputer Computer() =>
        Resources.Load<Engine.Bundles.SceneObjectTemplate>(ContentBuilder.BuiltIn.LivePerformance.NoteLocusComputerFamily.Path)!.Instantiate().GetComponent<NoteLocusComputer>()!;

    /// <summary>
    /// Source and target lie at the same angle, but on two circles with their own centres and
    /// radii. At 0 degrees the target is ButtonCenter moved by NoteTapRadius along X.
    /// </summary>
    private static void AssertOnAngle(NoteLocusComputer computer, NoteLocus locus, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        AssertNear(computer.ButtonCenter + (computer.NoteTapRadius * direction), locus.Target);
        AssertNear(computer.NoteSpawnCenter + (computer.NoteSpawnRadius * direction), locus.Source);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
