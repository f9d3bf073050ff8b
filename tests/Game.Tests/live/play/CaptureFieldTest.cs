using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Input;
using Engine.Rendering;
using Game.Tests.Live.State;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.LivePerformance;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Play;

/// <summary>
/// A started live's capture on a camera whose world units are screen pixels: nine lanes on an arc of radius
/// <see cref="Radius"/> around <see cref="Centre"/>, lane 4 straight up at the screen's middle and the buttons
/// (lanes 0, 4 and 8) 100 pixels apart, with the built-in capturer templates. Touches are scripted per frame and the
/// capture events go to a note processor, so the tests run from touch to judgement.
/// </summary>
public abstract class CaptureFieldTest : LiveStateTest
{
    protected const int Lanes = 9;
    protected const float Radius = 500f;

    private int _finger;

    protected static Vector2 Centre { get; } = new(640f, -140f);

    /// <summary>The angle between two neighbouring lanes: a quarter of the one between buttons 100 pixels apart.</summary>
    protected static float LaneStep { get; } = 2f * MathF.Asin(50f / Radius) / 4f;

    private protected ScriptedNoteHost Field { get; } = new();

    protected NoteCapturerManager Capture { get; private set; } = null!;

    protected NoteProcessor Processor { get; private set; } = null!;

    protected BindableList<NoteCapturer> Capturers { get; } = [];

    protected List<NoteCommand> Commands { get; private set; } = [];

    /// <summary>The capture events of every frame so far, in arrival order.</summary>
    protected List<NoteCaptureEventData> Events { get; } = [];

    /// <summary>The screen point at distance <paramref name="distance"/> from the centre in the direction of lane <paramref name="lane"/> (fractions between lanes allowed).</summary>
    protected static Vector2 OnLane(float lane, float distance = Radius)
    {
        var angle = (MathF.PI / 2f) + ((lane - 4f) * LaneStep);
        return Centre + (distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    /// <summary>A chart note whose command has the tap time given.</summary>
    protected static LiveLogicDM.NoteInfo At(int tapTime, int lane = 4, bool head = false, bool tail = false, bool synchro = false, bool slide = false) =>
        Note(tapTime - Tolvane.DM.Dbapi.Constant.LiveAllNotesTapTimeOffsetMsec, lane, head, tail, synchro, slide);

    /// <summary>Starts the live on the chart (one far-off note when none is given) and builds the capture with its processor; <paramref name="buttons"/> switches the tap buttons.</summary>
    protected void Open(bool buttons = true, PauseButton? pauseButton = null, LineRenderer? line = null, params LiveLogicDM.NoteInfo[] chart)
    {
        Ints[Tolvane.DM.Dbapi.ConstantInt.LiveLongNoteHoldReleaseRecoverableTime] = 100;
        // A live has at least one note; one far beyond every test's frames stands in for none.
        Begin(chart.Length == 0 ? [At(60000, lane: 1)] : [.. chart]);
        Live.ShowTapButton = buttons;
        Tolvane.Scheduler.Instance.EnsureCreation();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Screen.Height / 2f;
        camera.Transform.LocalPosition = new Vector3(Screen.Width / 2f, Screen.Height / 2f, -10f);
        Capture = new NoteCapturerManager(
            Field,
            camera,
            [],
            Capturers,
            line,
            Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.CaptureButtonPath),
            Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.TransparentCapturerPath),
            Centre,
            Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.HiddenCapturerPath),
            pauseButton);
        Capture.ChangeFormation([.. Enumerable.Range(0, Lanes).Select(lane => new NoteLocus(OnLane(lane, 2 * Radius), OnLane(lane), Tolvane.DM.Dbapi.NoteDesignType.Type1))]);
        Commands = [.. LiveLogicDM.NoteInfoList.Select(info => new NoteCommand(info))];
        Processor = new NoteProcessor(Field, Commands);
        Capture.NoteCaptureEvent.AddListener(Events.Add);
        Capture.NoteCaptureEvent.AddListener(Processor.CaptureEventHandler);
    }

    protected static SceneObjectTemplate Template(string path) => Resources.Load<SceneObjectTemplate>(path)!;

    /// <summary>One rendered frame at music time <paramref name="time"/> with these touch records: capture, then judgement.</summary>
    protected void Frame(int time, params TouchInfo[] touches) => Frame(time, () => touches);

    /// <summary>One rendered frame at music time <paramref name="time"/> with the touch records read once the frame has begun.</summary>
    protected void Frame(int time, Func<TouchInfo[]> touches)
    {
        ArgumentNullException.ThrowIfNull(touches);
        Host.StepFrame();
        Field.MoveTo(time);
        Field.Touches = touches();
        Capture.Update();
        Processor.PostNoteUpdate([]);
    }

    /// <summary>Frames every 16 ms from <paramref name="from"/> up to and including <paramref name="to"/>, a finger held at <paramref name="at"/>.</summary>
    protected void Hold(int from, int to, Vector2 at)
    {
        for (var time = from; time <= to; time += ScriptedMusicClock.FrameMilliseconds)
        {
            Frame(time, Moved(at));
        }
    }

    protected TouchInfo Began(Vector2 at) => new(at, PointerPhase.Began, 0, ++_finger);

    protected TouchInfo Moved(Vector2 at) => new(at, PointerPhase.Moved, 0, _finger);

    protected TouchInfo Ended(Vector2 at) => new(at, PointerPhase.Ended, 0, _finger);

    /// <summary>The events of one lane, as (type, time).</summary>
    protected List<(LiveUserActionType Type, int Time)> EventsOf(int lane) =>
        [.. Events.Where(evt => evt.TrackIndex == lane).Select(evt => (evt.Type, evt.Time))];

    /// <summary>A sprite renderer the size of a button, for the pause button's bounds.</summary>
    protected static SpriteRenderer Sprite(Vector2 at, float size)
    {
        var made = Template(ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.CaptureButtonPath).Instantiate();
        made.GetComponent<NoteCapturer>()!.Enabled = false;
        made.Transform.LocalPosition = new Vector3(at, 0f);
        made.Transform.LocalScale = new Vector3(size / ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.ButtonWorldSize, size / ContentBuilder.BuiltIn.LivePerformance.CaptureFamily.ButtonWorldSize, 1f);
        return made.GetComponent<SpriteRenderer>()!;
    }
}
