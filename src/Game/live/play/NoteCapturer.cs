using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// The touch target at the end of one lane: turns presses, slides and releases on it into capture events stamped
/// with the music time, and shows the hit effect of the notes judged on its lane.
/// </summary>
/// <remarks>The base shows nothing; the button, the transparent and the hidden capturer bring their effects.</remarks>
public class NoteCapturer : Component
{
    private const int TapAreaSegments = 40;
    private const float TapAreaStep = 0.15707964f;
    private const float TapAreaDepth = 10f;

    private NoteCapturerManager? _manager;
    private ISoundManager<SoundCueInfo>? _soundManager;
    private Camera? _camera;

    /// <summary>The lane, equal to the capturer's index in the manager's list.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>The apparent size is the scale times this ratio (the long-note bands read it).</summary>
    public float AppearanceScaleRatio { get; set; } = 1f;

    /// <summary>The capturer's scale as it appears: its local scale times <see cref="AppearanceScaleRatio"/>.</summary>
    public Vector3 GetAppearanceScale() => Transform.LocalScale * AppearanceScaleRatio;

    /// <summary>The capturer's position in screen pixels, taken at initialisation.</summary>
    public Vector2 ScreenPoint { get; private set; }

    public NoteCapturerState State { get; private set; } = NoteCapturerState.Neutral;

    /// <summary>The lane's path.</summary>
    public NoteLocus Locus { get; private set; }

    /// <summary>(r·cos theta, r·sin theta).</summary>
    public static Vector2 ConvertPolar2Cartesian(float r, float theta) => new(r * MathF.Cos(theta), r * MathF.Sin(theta));

    /// <summary>Makes the capturer lane <paramref name="trackIndex"/>'s at the lane's target, under the manager's object.</summary>
    public void Initialize(NoteCapturerManager manager, ISoundManager<SoundCueInfo> soundManager, Camera camera, int trackIndex, NoteLocus locus, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(camera);
        _manager = manager;
        _soundManager = soundManager;
        _camera = camera;
        TrackIndex = trackIndex;
        SceneObject.SetParent(parent);
        Transform.LocalPosition = new Vector3(locus.Target, 0f);
        var screen = camera.WorldToScreenPoint(Transform.Position);
        ScreenPoint = new Vector2(screen.X, screen.Y);
        State = NoteCapturerState.Neutral;
        Locus = locus;
        Transform.LocalRotation = locus.RotationValue;
    }

    /// <summary>A finger landed on the capturer: a press and a hold.</summary>
    public virtual void Press()
    {
        Raise(LiveUserActionType.Press);
        Raise(LiveUserActionType.Hold);
        if (State == NoteCapturerState.Neutral)
        {
            State = NoteCapturerState.Pressed;
        }
    }

    /// <summary>A finger is on the capturer, or slid onto it: a hold.</summary>
    public virtual void SlideIn()
    {
        Raise(LiveUserActionType.Hold);
        if (State == NoteCapturerState.Neutral)
        {
            State = NoteCapturerState.Touched;
        }
    }

    /// <summary>The finger slid off: a release.</summary>
    public virtual void SlideOut()
    {
        Raise(LiveUserActionType.Release);
        State = NoteCapturerState.Neutral;
    }

    /// <summary>The finger was lifted: a release.</summary>
    public virtual void Release()
    {
        Raise(LiveUserActionType.Release);
        State = NoteCapturerState.Neutral;
    }

    /// <summary>The capturer is still touched this frame: a hold.</summary>
    internal void Hold() => Raise(LiveUserActionType.Hold);

    /// <summary>Shows the hit of a note judged with <paramref name="accuracy"/>, with its tap sound when <paramref name="playSE"/>.</summary>
    public virtual void PlayEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE)
    {
    }

    public virtual void PauseEffect()
    {
    }

    public virtual void ResumeEffect()
    {
    }

    /// <summary>Outlines the tap area, a circle of the given screen radius around the capturer, with its own line renderer.</summary>
    public virtual void DrawTapArea(float radiusOnScreen)
    {
        if (GetComponent<LineRenderer>() is not { } line || _camera is null)
        {
            return;
        }

        line.PositionCount = TapAreaSegments + 1;
        for (var i = 0; i <= TapAreaSegments; i++)
        {
            var onScreen = ScreenPoint + ConvertPolar2Cartesian(radiusOnScreen, i * TapAreaStep);
            var world = _camera.ScreenToWorldPoint(new Vector3(onScreen, 0f));
            line.SetPosition(i, world with { Z = TapAreaDepth });
        }
    }

    /// <summary>Plays a tap sound through the sound service and gives its playback.</summary>
    protected static uint PlaySound(SoundCueInfo? cue) => Sound.Instance.Play(cue);

    private void Raise(LiveUserActionType type)
    {
        if (_manager is null || _soundManager is null)
        {
            return;
        }

        _manager.NoteCaptureEvent.Invoke(new NoteCaptureEventData(TrackIndex, type, _soundManager.CurrentMusicTime));
    }
}
