/*
 * Drives the note manager through scripted music times and checks how notes appear, move, leave
 * and are reused. Most tests call Show to start a live on a small chart, then PlayAt for each
 * frame, which runs the scheduler that spawns notes and then updates the notes on screen. Notes
 * leave only where a test's PostNoteUpdate handler marks them, by comparing tap times with the
 * shared _time field, so a test moves _time on before the frame in which notes should go. The two
 * error tests build an engine and manager by hand to reach a failure that Show would run into
 * during set-up.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play;

public sealed class NoteManagerTests : NoteFieldTest
{
    /// <summary>
    /// A tap time as the command holds it, in milliseconds; At takes the live's tap offset off
    /// beforehand, so the tests can use this value directly as music time.
    /// </summary>
    private const int T = 5000;

    // The music time up to which the stand-in processor lets notes leave.
    private int _time;

    [Fact]
    public void ANoteGrowsAlongItsLaneFromItsShowTimeToItsTapTimeAndGoesOnAtConstantSpeed()
    {
        Show(At(T, lane: 4));
        // A note is on its way for LiveSpeed milliseconds, so it first shows that long before its
        // tap time. One frame earlier, 16 ms, there must be nothing.
        var show = T - LiveLogicDM.LiveSpeed;
        var locus = Engine.NoteLoci[4];

        PlayAt(show - 16);
        Assert.Empty(Notes.ActiveNotes);
        PlayAt(show);
        var note = Assert.Single(Notes.ActiveNotes);
        // The full scale is read from a fresh copy of the template, since the spawned note has
        // already been scaled down to zero.
        var full = Resources.Load<Engine.Bundles.SceneObjectTemplate>(LiveLogicDM.NotePrefabAssetPaths[0])!.Instantiate().Transform.LocalScale;
        var curves = note.AnimationCurves!;

        Assert.Equal((new Vector3(locus.Source, 1f), Vector3.Zero), (note.Transform.LocalPosition, note.Transform.LocalScale));
        PlayAt(show + (LiveLogicDM.LiveSpeed / 2));
        var half = curves.PositionCurve.Evaluate(0.5f);
        AssertNear(locus.Source + ((locus.Target - locus.Source) * half), note.Transform.LocalPosition);
        AssertNear(new Vector2(full.X, full.Y) * curves.ScaleCurve.Evaluate(0.5f), note.Transform.LocalScale);
        PlayAt(T);
        // At the tap time itself the position still comes from the curve's end value; only after
        // it does the constant speed take over.
        AssertNear(locus.Source + ((locus.Target - locus.Source) * curves.PositionCurve.Evaluate(1f)), note.Transform.LocalPosition);
        PlayAt(T + 10);

        // The straight path from source to target divided by its duration gives the movement per
        // millisecond, so 10 ms after the tap the note lies ten such steps beyond the target, at
        // full scale.
        var unit = (locus.Target - locus.Source) / LiveLogicDM.LiveSpeed;
        AssertNear(locus.Target + (unit * 10), note.Transform.LocalPosition);
        AssertNear(new Vector2(full.X, full.Y), note.Transform.LocalScale);
    }

    [Fact]
    public void NotesJudgedTogetherLeaveInSpawnOrderAndTheLastSetsAllNotesFinishedOnce()
    {
        // Two notes share a tap time and the third comes 100 ms later. At 50 ms after the first
        // two show, the third is still 50 ms from showing, which gives the count of two.
        Show(At(T, lane: 0), At(T, lane: 4), At(T + 100, lane: 8));
        var leaving = new List<int>();
        var finished = 0;
        Engine.PostNoteUpdate += notes =>
        {
            foreach (var note in notes)
            {
                // While _time is still 0 no note qualifies, so notes stay on screen even when the
                // music has passed their tap time.
                note.CanUnspawn = note.TapTime <= _time;
            }
        };
        Engine.PreNoteUnspawn += note => leaving.Add(note.TrackIndex);
        Notes.OnAllNotesFinished = () => finished++;

        PlayAt(T - LiveLogicDM.LiveSpeed + 50);
        Assert.Equal(2, Notes.ActiveNotes.Count);
        _time = T;
        PlayAt(T);
        Assert.Equal([0, 4], leaving);
        Assert.False(Engine.AllNotesFinished);
        _time = T + 100;
        PlayAt(T + 100);
        // One more frame after the last note has left, to show that the finished callback is not
        // raised a second time.
        PlayAt(T + 116);

        Assert.Equal([0, 4, 8], leaving);
        Assert.Equal((true, 1), (Engine.AllNotesFinished, finished));
        Assert.Empty(Notes.ActiveNotes);
    }

    [Fact]
    public void ANoteReturnedToItsPoolIsShownAgainForALaterNoteAndSortingOrdersCountDown()
    {
        // The notes lie 3000 ms apart, more than LiveSpeed, so the first is back in its pool
        // before the second shows. Without that gap the second would need an object of its own.
        Show(At(T, lane: 0), At(T + 3000, lane: 4));
        Engine.PostNoteUpdate += notes =>
        {
            foreach (var note in notes)
            {
                note.CanUnspawn = note.TapTime <= _time;
            }
        };
        PlayAt(T);
        var first = Assert.Single(Notes.ActiveNotes);
        var orders = first.SceneObject.GetComponentsInChildren<SpriteRenderer>().Select(renderer => renderer.SortingOrder).ToList();
        Assert.Equal([NoteManager.InitialOrder - 1, NoteManager.InitialOrder], orders);
        _time = T;
        PlayAt(T + 16);
        Assert.Empty(Notes.ActiveNotes);
        Assert.False(first.SceneObject.ActiveSelf);
        PlayAt(T + 3000 - LiveLogicDM.LiveSpeed);

        var second = Assert.Single(Notes.ActiveNotes);
        Assert.Same(first, second);
        Assert.True(second.SceneObject.ActiveSelf);
        // The first note took InitialOrder and the one below it, so the second gets the next two
        // down, InitialOrder - 2 and - 3. GetComponentInChildren finds the first renderer, which
        // has the lower of the pair. Reusing the object does not restart the count.
        Assert.Equal((4, NoteManager.InitialOrder - 3), (second.TrackIndex, second.SceneObject.GetComponentInChildren<SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void ASeekClearsTheScreenAndSpawnsOnlyTheNotesShownAfterTheSeekTime()
    {
        Show(At(T, lane: 0), At(T + 3000, lane: 4));
        var spawned = new List<int>();
        Engine.PostNoteSpawn += note => spawned.Add(note.TrackIndex);
        PlayAt(T - 100);
        Assert.Single(Notes.ActiveNotes);

        Engine.Seek(T + 500);
        Assert.Empty(Notes.ActiveNotes);
        // Steps of 16 ms from T + 500 end at T + 2996, 4 ms short of the second tap. The first
        // note's show time lies before the seek, so it must not spawn again.
        for (var time = T + 500; time <= T + 3000; time += 16)
        {
            PlayAt(time);
        }

        Assert.Equal([0, 4], spawned);
        Assert.Equal(4, Assert.Single(Notes.ActiveNotes).TrackIndex);
    }

    [Fact]
    public void SortingOrdersRestartAtTheInitialOrderBelowOne()
    {
        Show(At(T));
        // Updating the scheduler alone is enough to spawn the note; its movement does not matter
        // here.
        Engine.Scheduler!.Update(T);
        var note = Assert.Single(Notes.ActiveNotes);

        // Starting from 2, the note's two renderers take 2 and 1. The next order would be 0, so
        // the call returns the restart value given as its second argument.
        var next = note.SetOrder(2, NoteManager.InitialOrder);

        var renderers = note.SceneObject.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal([1, 2], renderers.Select(renderer => renderer.SortingOrder));
        Assert.Equal(NoteManager.InitialOrder, next);
    }

    [Fact]
    public void AChartLaneBeyondTheLivesLanesIsReportedWhenTheNotesAreScheduled()
    {
        var reports = StartCrashReports();
        Begin([At(T, lane: 0)]);
        var engine = new SceneObject("Engine").AddComponent<Tolvane.View.LivePerformance.Engine>();
        engine.Scheduler = new Scheduler(new TimeManager(new SoundManager(), 0, 0));
        engine.NoteLoci.AddRange(Lanes());
        var manager = new NoteManager(engine, LiveLogicDM.LiveSpeed, LiveLogicDM.NotePrefabAssetPaths);
        // Lanes count from 0, so the lane numbered with the count is the first one out of range:
        // with 33 lanes, 0 to 32 are valid and 33 is not.
        var lanes = engine.NoteLoci.Count;

        var error = Assert.Throws<InvalidOperationException>(() => manager.ScheduleCommands([new NoteCommand(At(T, lane: lanes))]));

        Assert.Contains($"lane {lanes}, beyond the live's {lanes} lanes", error.Message, StringComparison.Ordinal);
        Assert.Contains(CrashMessages(reports), message => message.Contains($"lies on lane {lanes}", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingNoteTemplateIsReportedWhenTheNotesLoad()
    {
        Begin([At(T)]);
        var engine = new SceneObject("Engine").AddComponent<Tolvane.View.LivePerformance.Engine>();
        var manager = new NoteManager(engine, LiveLogicDM.LiveSpeed, ["Default/Prefabs/2DGUI/LivePerformance/Note/Nowhere/NormalNote"]);

        // Assert.Throws sees only what the call itself throws, so the missing template has to be
        // found before LoadAssetsAsync returns.
        var error = Assert.Throws<InvalidOperationException>(() => manager.LoadAssetsAsync());

        Assert.Contains("the note template \"Default/Prefabs/2DGUI/LivePerformance/Note/Nowhere/NormalNote\" is missing", error.Message, StringComparison.Ordinal);
    }


    /// <summary>
    /// Compares X and Y to three decimals and ignores Z, so it serves for positions and scales
    /// alike.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
