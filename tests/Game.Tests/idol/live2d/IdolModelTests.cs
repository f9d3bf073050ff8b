/*
 * Drives demo idols frame by frame and checks draw order, shared textures, the order of playback
 * events, resets during loads, taps and steady-state allocation. Most tests wrap a built model in
 * Listened, which writes its callbacks into one list, so a single comparison checks both the order
 * and the number of events. Timelines are either handed over ready-made with Play and SetWaiting,
 * or loaded with PlayAsync, which needs the demo content installed first. Time moves only when a
 * test steps or advances the host.
 */
using System.Numerics;
using ContentBuilder.Idols;
using Engine;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Model;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Live2D;
using static Game.Tests.Idol.Live2D.TestIdols;

namespace Game.Tests.Idol.Live2D;

/// <summary>Demo idols on frames of 1/60 s: their sorting bands and depth order, when a voice-motion counts as over, loads dropped by a reset, and taps.</summary>
public sealed class IdolModelTests : ClientStateTest
{
    /// <summary>
    /// One list takes the events of every kind, so their interleaving can be compared; xUnit makes
    /// a new instance, and so a new list, for each test case.
    /// </summary>
    private readonly List<string> _events = [];

    public IdolModelTests() => Prepare(Db);

    [Fact]
    public void EachModelHasItsBandAfterTheOnesBeforeItAndMovesUpWhenOneFinishes()
    {
        var a = Build(name: "A");
        var b = Build(name: "B");
        var count = a.MeshController!.Renderers.Length;

        // A band starts 20 after the end of the previous one, and the first starts at 20. With 30
        // renderers, A would have 20 to 49 and B would start at 20 + 30 + 20 = 70.
        Assert.Equal((20, 20 + count + 20), (a.CurrentOrder, b.CurrentOrder));

        a.SceneObject.Destroy();
        Host.StepFrames(2);

        Assert.Equal(20, b.CurrentOrder);
        Assert.Equal([b], IdolModel.ModelOrder);
    }

    [Fact]
    public void ModelsOfOneSuitShareTheirTexturesUntilTheLastOfThemGoes()
    {
        // Both models get the same array instance, so destroying A must not dispose what B still
        // draws with.
        var textures = IdolModelFixtures.Textures();
        var a = Build(name: "A", textures: textures);
        var b = Build(name: "B", textures: textures);

        a.SceneObject.Destroy();
        Host.StepFrames(2);
        Assert.All(textures, texture => Assert.False(texture.IsDisposed));
        Assert.Same(textures, b.MeshController!.Textures);

        b.SceneObject.Destroy();
        Host.StepFrames(2);
        Assert.All(textures, texture => Assert.True(texture.IsDisposed));
    }

    /// <summary>
    /// Larger Z counts as further away and comes first. A difference of 0.5 is treated as equal and
    /// keeps the creation order, 2 puts B before A, and at -2 A is the further one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { "A", "B" })]
    [InlineData(2f, new[] { "B", "A" })]
    [InlineData(-2f, new[] { "A", "B" })]
    public void TheDepthSortPutsFurtherModelsFirstAndKeepsNearlyEqualOnesInOrder(float depthOfB, string[] order)
    {
        var a = Build(name: "A");
        var b = Build(name: "B");
        b.Transform.LocalPosition = b.Transform.LocalPosition with { Z = depthOfB };

        IdolModel.SortModelOrderFromPosition();

        Assert.Equal(order, IdolModel.ModelOrder.Select(model => model.SceneObject.Name));
        // The names alone could match on the wrong objects, so the model at A's expected place is
        // also compared by reference.
        Assert.Equal(a, IdolModel.ModelOrder[Array.IndexOf(order, "A")]);
    }

    /// <summary>
    /// Each row gives the voice, the motion length in seconds and the exact events expected. The
    /// voice-motion end must come last and once, whichever of the two parts finishes later.
    /// </summary>
    public static TheoryData<string?, float, string[]> Parts => new()
    {
        // Motions (half a second) end before the one-second voice: over once the voice is.
        { SoundTestContent.BelrinVoice, 0.5f, ["motion start", "voice start", "motion end", "voice end", "voice-motion end"] },

        // Motions only: over right after their end.
        { null, 0.5f, ["motion start", "motion end", "voice-motion end"] },

        // A voice only ends its motions in the first frame (end time 0): over once the voice is.
        { SoundTestContent.BelrinVoice, 0f, ["motion start", "voice start", "motion end", "voice end", "voice-motion end"] },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void AVoiceMotionIsOverOnceAfterBothItsVoiceAndItsMotions(string? voice, float motionLength, string[] events)
    {
        var model = Listened(Build());
        // A length of 0 builds a line with no motion at all, not a motion of zero length.
        var line = motionLength > 0f ? VoiceMotion(voice, (0f, [Motion("talk", MotionType.Body)])) : VoiceMotion(voice);

        model.Play(EventGroupFactory.CreateEventFGroup(line, Clips(line, motionLength), Time.FrameCount));
        // Two seconds run well past the one-second voice, so a repeated or late end event would
        // also land in the list and fail the comparison.
        Host.Advance(2000);

        Assert.Equal(events, _events);
    }

    /// <summary>
    /// In the first row the waiting voice starts at 0 ms and is cut at 300 by the first line, whose
    /// motions end at 800. The waiting voice starts again and is cut at 1000 by the second line,
    /// which ends at 1500, and then it speaks to its end. In the second row the first line's voice
    /// would last until 1300, but the second line cuts it at 1000.
    /// </summary>
    public static TheoryData<string?, string?, string[]> LinesOverTheWaitingOne => new()
    {
        // The waiting timeline's own line, stopped as a line starts or spoken to its end, ends no voice-motion.
        {
            SoundTestContent.BelrinVoice, null,
            [
                "voice start", "voice end", "motion start", "motion end", "voice-motion end",
                "voice start", "voice end", "motion start", "motion end", "voice-motion end",
                "voice start", "voice end",
            ]
        },

        // A voice outlasting its motions speaks on over the waiting motion: the next line stops it, ending its voice-motion first.
        {
            null, SoundTestContent.BelrinVoice,
            ["motion start", "voice start", "motion end", "voice end", "voice-motion end", "motion start", "motion end", "voice-motion end"]
        },
    };

    [Theory]
    [MemberData(nameof(LinesOverTheWaitingOne))]
    public void EachLineOverTheWaitingTimelineEndsItsOwnVoiceMotionOnce(string? waitingVoice, string? firstVoice, string[] events)
    {
        var model = Listened(Build());
        // The waiting motion loops and raises no motion events of its own, so each motion start or
        // end in the expected lists belongs to a played line.
        var waiting = VoiceMotion(waitingVoice, (0f, [Motion("wait", MotionType.Body, loop: true)]));
        model.SetWaiting(EventGroupFactory.CreateEventFGroup(waiting, Clips(waiting), Time.FrameCount));
        Host.Advance(300);

        // Half-second motions: the first line, and after 0.7 s a second one without a voice.
        var first = VoiceMotion(firstVoice, (0f, [Motion("talk", MotionType.Body)]));
        model.Play(EventGroupFactory.CreateEventFGroup(first, Clips(first, 0.5f), Time.FrameCount));
        Host.Advance(700);
        var second = VoiceMotion(null, (0f, [Motion("nod", MotionType.Body)]));
        model.Play(EventGroupFactory.CreateEventFGroup(second, Clips(second, 0.5f), Time.FrameCount));
        Host.Advance(2500);

        Assert.Equal(events, _events);
    }

    [Fact]
    public void AResetInALaterFrameDropsTheTimelineAskedForBeforeIt()
    {
        IdolContent.Install();
        var model = Listened(Build());
        model.PlayAsync(Tolvane.DM.VoiceMotion.WendrelCreate("vm_belrin_idle"));
        // A requested timeline counts as playing while it still loads; the wait below relies on
        // this to notice when the dropped load has arrived.
        Assert.True(model.IsPlayingAnyMotion);
        // This frame separates the request from the reset. Without it both fall in the same frame
        // and the timeline is kept, as the next test shows.
        Host.StepFrame();

        model.ResetMotion();
        RunLoads(Host, () => !model.IsPlayingAnyMotion, "the dropped timeline's arrival");

        Assert.Null(model.EventManager!.CurrentEventGroup);
        Assert.Empty(_events);
    }

    [Fact]
    public void AResetInTheFrameOfTheRequestKeepsTheTimeline()
    {
        IdolContent.Install();
        var model = Listened(Build());
        model.PlayAsync(Tolvane.DM.VoiceMotion.WendrelCreate("vm_belrin_idle"));
        // No frame has run since PlayAsync, so the reset belongs to the frame of the request and
        // must not cancel it.
        model.ResetMotion();

        RunLoads(Host, () => _events.Contains("motion start"), "the timeline's start");

        Assert.NotNull(model.EventManager!.CurrentEventGroup);
    }

    [Fact]
    public void ALoadAskedForBeforeAResetNeverCallsBack()
    {
        IdolContent.Install();
        var model = Build();
        var called = false;
        model.LoadVoiceMotionAsync(Tolvane.DM.VoiceMotion.WendrelCreate("vm_belrin_idle"), _ => called = true);
        Host.StepFrame();

        model.Reset();
        var reset = Host.ElapsedMilliseconds;
        // A dropped load gives no signal to wait for, so the host runs for more than a second of
        // its own time to give a late callback the chance to show itself.
        RunLoads(Host, () => Host.ElapsedMilliseconds - reset > 1000, "a second of loads");

        Assert.False(called);
    }

    [Fact]
    public void TapsAreIgnoredWhileTheIdolWalksOrWhileTapsAreOff()
    {
        var model = Listened(Build());
        model.OnTouchMesh(["D_REF_PT_FACE"]);
        // A non-zero move parameter marks the idol as walking; the frame after the change lets the
        // model take it in before the next tap.
        model.ParametersDict[Animation.MoveParameter].Value = 10f;
        Host.StepFrame();
        model.OnTouchMesh(["D_REF_PT_FACE"]);
        model.ParametersDict[Animation.MoveParameter].Value = 0f;
        Host.StepFrame();
        // The move parameter is back at 0 by now, so only this switch can be the reason that the
        // last tap is ignored.
        model.EventManager!.TapEventEnabled = false;
        model.OnTouchMesh(["D_REF_PT_HEAD"]);

        Assert.Equal(["touch D_REF_PT_FACE"], _events);
    }

    [Fact]
    public void AfterAResetNoEarlierSubscriberIsCalledAndTheModelStandsAtItsPlace()
    {
        var model = Listened(Build());
        model.Transform.LocalPosition = new Vector3(3f, 4f, 5f);

        model.Reset();
        // The line has a voice and no motions, so it needs no clips. Playing it and then tapping
        // would raise voice, motion and touch events if any subscriber had survived the reset.
        model.Play(EventGroupFactory.CreateEventFGroup(VoiceMotion(SoundTestContent.BelrinVoice), [], Time.FrameCount));
        Host.Advance(1500);
        model.OnTouchMesh(["D_REF_PT_FACE"]);

        Assert.Empty(_events);
        // The reset replaces the position (3, 4, 5) with the suit's own offset in X and Y, and
        // with 0 in depth.
        var offset = Live2DDM.GetOffsetTransform(model.IdolId, model.Suit!.SuitId);
        Assert.Equal(new Vector3(offset.X, offset.Y, 0f), model.Transform.LocalPosition);
    }

    [Fact]
    public void PlacingOrVoicingAModelBeforeItsInitialisationChangesNothing()
    {
        // The component is added directly, without Build, so it has had no initialisation when
        // SetupView and EnableVoice reach it.
        var model = new SceneObject("Bare").AddComponent<IdolModel>();

        model.SetupView(new SceneObject("Parent").Transform, false, false);
        model.EnableVoice = false;
        Host.StepFrame();

        Assert.Null(model.Transform.Parent);
        Assert.Null(model.Voice);
        Assert.Empty(IdolModel.ModelOrder);
    }

    [Fact]
    public void SteadyFramesOfIdolsOnALoopingTimelineAllocateNothing()
    {
        var waiting = VoiceMotion(null, (0f,
        [
            Motion("motion/body_belrin_wait", MotionType.Body, fade: 0.2f, loop: true),
            Motion("motion/face_belrin_smile", MotionType.Face, fade: 0.2f),
            Motion("motion/eye_belrin_close", MotionType.Eye, fade: 0.2f),
            Motion("motion/mouth_belrin_talk", MotionType.Mouth, fade: 0.2f),
        ]));
        var clips = EventGroupFactory.GetAnimationClipPaths(waiting).ToDictionary(path => path, DemoMotions.Clip, StringComparer.Ordinal);
        foreach (var model in new[] { Build(name: "A"), Build(name: "B") })
        {
            model.SetWaiting(EventGroupFactory.CreateEventFGroup(waiting, clips, Time.FrameCount));
        }

        // Blinks come every 2 to 6 s: ten seconds see each model's first, which finds its paths once; the next ten, later ones.
        Host.StepFrames(600);
        // The counter covers this thread alone. It is read after 600 warm-up frames, ten seconds
        // at 60 frames a second, so one-time allocations made in them are left out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.StepFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Subscribes to the model's events and returns the same model, so the call can wrap Build.
    /// Subscriptions made here are lost when the model is Reset.
    /// </summary>
    private IdolModel Listened(IdolModel model)
    {
        model.OnTouch += names => _events.Add("touch " + string.Join(',', names));
        model.OnVoiceStart += _ => _events.Add("voice start");
        model.OnVoiceEnd += _ => _events.Add("voice end");
        model.OnMotionStart += () => _events.Add("motion start");
        model.OnMotionEnd += () => _events.Add("motion end");
        model.OnVoiceMotionEnd += () => _events.Add("voice-motion end");
        return model;
    }
}
