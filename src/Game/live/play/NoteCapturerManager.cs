using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Input;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// Builds a capturer at the end of every lane, gives each a hit region on screen, and once a frame turns the frame's
/// touches into press, hold and release events per lane and into clicks of the pause button.
/// </summary>
/// <remarks>
/// A capturer owns the sector of half a button spacing either side of its direction and a band around the capturer
/// circle; neighbouring sectors overlap, so a touch acts on several lanes at once. Main thread only; events are only
/// queued by their listener and judged in the next engine update.
/// </remarks>
public sealed class NoteCapturerManager
{
    public const float DefaultTapCircleRadius = 150.0f;
    public const int DoubleTapFrameThreshold = 4;
    public const int DoubleTapMsecThreshold = 10;
    public const float TapRectUpperAspect = 1.2f;
    public const float TapRectLowerAspect = 1.6f;

    private const int LinePointCount = 60;
    private const string CapturerSortingLayer = "LiveCapturer";

    private readonly INoteCapturerHost _host;
    private readonly Camera _camera;
    private readonly List<SceneObject> _spawners;
    private readonly BindableList<NoteCapturer> _capturers;
    private readonly LineRenderer? _line;
    private readonly SceneObjectTemplate? _buttonPrefab;
    private readonly SceneObjectTemplate? _transparentCapturerPrefab;
    private readonly SceneObjectTemplate? _hiddenCapturerPrefab;
    private readonly Vector2 _capturersCenter;
    private readonly PauseButton? _pauseButton;
    private readonly SceneObject _root = new("NoteCapturerManager");
    private readonly LaneKeys _laneKeys;
    private NoteCapturerRegionParam[] _noteCapturerRegionParams = [];
    private float _sqrUpperTapDistance;
    private float _sqrLowerTapDistance;
    private Vector2 _capturersScreenCenter;
    private Bounds _prevPauseButtonBounds;
    private Vector2 _screenPauseButtonBoundsMin;
    private Vector2 _screenPauseButtonBoundsMax;
    private bool _pauseButtonBoundsKnown;
    private int _latestUpdateTouchesFrame = -1;
    private int _tapSEFrameCount;
    private int _tapSEMsec;

    internal NoteCapturerManager(
        INoteCapturerHost host,
        Camera camera,
        List<SceneObject> spawners,
        BindableList<NoteCapturer> capturers,
        LineRenderer? line,
        SceneObjectTemplate? buttonPrefab,
        SceneObjectTemplate? transparentCapturerPrefab,
        Vector2 capturersCenter,
        SceneObjectTemplate? hiddenCapturerPrefab,
        PauseButton? pauseButton)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(spawners);
        ArgumentNullException.ThrowIfNull(capturers);
        _host = host;
        _camera = camera;
        _spawners = spawners;
        _capturers = capturers;
        _line = line;
        _buttonPrefab = buttonPrefab;
        _transparentCapturerPrefab = transparentCapturerPrefab;
        _hiddenCapturerPrefab = hiddenCapturerPrefab;
        _capturersCenter = capturersCenter;
        _pauseButton = pauseButton;
        _laneKeys = _root.AddComponent<LaneKeys>();
        if (line is not null)
        {
            line.SortingLayerName = CapturerSortingLayer;
            line.SortingOrder = 0;
        }
    }

    /// <summary>The event of the capture events; the note processor listens to it.</summary>
    public NoteCaptureEvent NoteCaptureEvent { get; } = new();

    /// <summary>Touches make capture events; the automatic player switches it off.</summary>
    public bool EnableUserInput { get; set; } = true;

    /// <summary>Set while the live is paused: touches are not looked at.</summary>
    public bool Pausing { get; private set; }

    /// <summary>Radius of a button's tap area on screen, in pixels.</summary>
    public float TapCircleRadius { get; private set; } = DefaultTapCircleRadius;

    /// <summary>How far a hit region reaches from the capturer circle towards its centre, in pixels.</summary>
    public float TapRectUpperHeight { get; private set; } = DefaultTapCircleRadius * TapRectUpperAspect;

    /// <summary>How far a hit region reaches from the capturer circle away from its centre, in pixels.</summary>
    public float TapRectLowerHeight { get; private set; } = DefaultTapCircleRadius * TapRectLowerAspect;

    /// <summary>The manager's object, parent of the capturers and the spawn markers.</summary>
    public SceneObject SceneObject => _root;

    /// <summary>a.x·b.y − a.y·b.x.</summary>
    public static float Cross2D(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Builds a capturer and a spawn marker for every lane path, then the hit regions; the capture line follows a frame later.</summary>
    /// <exception cref="InvalidOperationException">A capturer template is missing or has no capturer.</exception>
    public void ChangeFormation(IReadOnlyList<NoteLocus> noteLoci)
    {
        ArgumentNullException.ThrowIfNull(noteLoci);
        foreach (var capturer in _capturers)
        {
            capturer.SceneObject.Destroy();
        }

        foreach (var spawner in _spawners)
        {
            spawner.Destroy();
        }

        var capturers = new List<NoteCapturer>(noteLoci.Count);
        var spawners = new List<SceneObject>(noteLoci.Count);
        for (var i = 0; i < noteLoci.Count; i++)
        {
            capturers.Add(MakeCapturer(i, noteLoci[i]));
            var spawner = new SceneObject("Spawner", _root);
            spawner.Transform.LocalPosition = new Vector3(noteLoci[i].Source, 0f);
            spawners.Add(spawner);
        }

        _capturers.Edit(capturers);
        _spawners.Clear();
        _spawners.AddRange(spawners);
        Tolvane.Scheduler.DelayFrame(DrawLine);
        ComputeTapRegions();
        // The keys stand on the buttons, the lanes a player sees, not on the capturers between them.
        var perButton = _host.NumCapturersPerButton;
        _laneKeys.Place([.. capturers.Where((_, index) => index % perButton == 0).Select(capturer => capturer.ScreenPoint)]);
    }

    /// <summary>Turns this frame's touches into pause clicks and capture events; later calls in the same frame do nothing.</summary>
    public void Update()
    {
        if (Pausing || _latestUpdateTouchesFrame == Time.FrameCount)
        {
            return;
        }

        _latestUpdateTouchesFrame = Time.FrameCount;
        var touches = _host.GetTouches();
        ClickPauseButton(touches);
        if (!EnableUserInput)
        {
            return;
        }

        for (var i = 0; i < _capturers.Count; i++)
        {
            Capture(_capturers[i], i, touches);
        }
    }

    public void Press(int trackIndex) => LaneOrNone(trackIndex)?.Press();

    public void SlideIn(int trackIndex) => LaneOrNone(trackIndex)?.SlideIn();

    public void SlideOut(int trackIndex) => LaneOrNone(trackIndex)?.SlideOut();

    public void Release(int trackIndex) => LaneOrNone(trackIndex)?.Release();

    /// <summary>Plays the hit effect of a posted note on its lane; of notes judged together with near tap times only the first sounds.</summary>
    public void PostNoteProcessHandler(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (LaneOrNone(command.TrackIndex) is not { } capturer)
        {
            return;
        }

        var frame = Time.FrameCount;
        var playSE = frame - _tapSEFrameCount > DoubleTapFrameThreshold || Math.Abs(command.TapTime - _tapSEMsec) > DoubleTapMsecThreshold;
        if (playSE)
        {
            _tapSEFrameCount = frame;
            _tapSEMsec = command.TapTime;
        }

        capturer.PlayEffect(command, result.Accuracy, playSE);
    }

    /// <inheritdoc cref="PostNoteProcessHandler"/>
    public void PlayTapEffect(NoteCommand command, NoteResult result) => PostNoteProcessHandler(command, result);

    /// <summary>Every capturer lets go, as if every finger had lifted.</summary>
    public void SeekEventHandler(int time)
    {
        foreach (var capturer in _capturers)
        {
            capturer.Release();
        }
    }

    public void Pause()
    {
        Pausing = true;
        _laneKeys.Pause();
        foreach (var capturer in _capturers)
        {
            capturer.PauseEffect();
        }
    }

    public void Resume()
    {
        foreach (var capturer in _capturers)
        {
            capturer.ResumeEffect();
        }

        Pausing = false;
        _laneKeys.Resume();
    }

    public void SetParent(SceneObject? parent) => _root.SetParent(parent);

    /// <summary>Moves the capturers' drawn children and the capture line to the named layer.</summary>
    public void EscapeToTemporaryLayer(string layerName)
    {
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            TnLogger.Fatal("The layer {0} does not exist.", layerName);
            return;
        }

        foreach (var capturer in _capturers)
        {
            foreach (var child in capturer.SceneObject.Children)
            {
                if (child.GetComponent<Renderer>() is not null)
                {
                    child.Layer = layer;
                }
            }
        }

        if (_line is not null)
        {
            _line.SceneObject.Layer = layer;
        }
    }

    /// <summary>Draws the capture line, an arc through the capturers, when the buttons show and there are two or more.</summary>
    public void DrawLine()
    {
        if (_line is null)
        {
            return;
        }

        if (!LiveLogicDM.ShowTapButton || _capturers.Count <= 1)
        {
            _line.SceneObject.SetActive(false);
            return;
        }

        _line.SceneObject.SetActive(true);
        var first = _capturers[0].Transform.Position;
        var last = _capturers[^1].Transform.Position;
        var center = new Vector3(_capturersCenter, first.Z);
        var fromFirst = first - center;
        var fromLast = last - center;
        var firstRadius = fromFirst.Length();
        var lastRadius = fromLast.Length();
        Span<Vector3> points = stackalloc Vector3[LinePointCount];
        for (var j = 0; j < LinePointCount; j++)
        {
            var t = j / (float)(LinePointCount - 1);
            var direction = Vector3.Normalize(fromFirst + ((fromLast - fromFirst) * t));
            points[j] = center + ((firstRadius + ((lastRadius - firstRadius) * t)) * direction);
        }

        _line.PositionCount = LinePointCount;
        _line.SetPositions(points);
    }

    /// <summary>Drops the listeners of the capture events and the manager's object.</summary>
    public void Destroy()
    {
        NoteCaptureEvent.RemoveAllListeners();
        _root.Destroy();
    }

    /// <summary>Whether a touch at <paramref name="screenPoint"/> lies in lane <paramref name="trackIndex"/>'s hit region.</summary>
    public bool IsInside(int trackIndex, Vector2 screenPoint)
    {
        if (_noteCapturerRegionParams.Length == 0)
        {
            // One button and its lanes: no regions to cut, so the tap circle around the capturer stands in.
            return Vector2.DistanceSquared(screenPoint, _capturers[trackIndex].ScreenPoint) < TapCircleRadius * TapCircleRadius;
        }

        return _noteCapturerRegionParams[trackIndex].Contains(screenPoint - _capturersScreenCenter, _sqrUpperTapDistance, _sqrLowerTapDistance);
    }

    private NoteCapturer? LaneOrNone(int trackIndex) => (uint)trackIndex < (uint)_capturers.Count ? _capturers[trackIndex] : null;

    private NoteCapturer MakeCapturer(int index, NoteLocus locus)
    {
        var perButton = _host.NumCapturersPerButton;
        var (template, kind) = LiveLogicDM.ShowTapButton
            ? index % perButton == 0 ? (_buttonPrefab, "button") : (_transparentCapturerPrefab, "transparent capturer")
            : (_hiddenCapturerPrefab, "hidden capturer");
        if (template is null)
        {
            TnLogger.Fatal("The {0} template of the live is missing.", kind);
            throw new InvalidOperationException("The live cannot build its lanes: the " + kind + " template is missing.");
        }

        var capturer = template.Instantiate(_root.Transform).GetComponent<NoteCapturer>();
        if (capturer is null)
        {
            TnLogger.Fatal("The {0} template {1} has no capturer.", kind, template.Name);
            throw new InvalidOperationException("The live cannot build its lanes: the " + kind + " template " + template.Name + " has no capturer.");
        }

        capturer.Initialize(this, _host.SoundManager, _camera, index, locus, _root);
        return capturer;
    }

    private void ComputeTapRegions()
    {
        var perButton = _host.NumCapturersPerButton;
        var count = _capturers.Count;
        _capturersScreenCenter = ToScreen(new Vector3(_capturersCenter, 0f));
        if (count <= perButton || perButton < 1)
        {
            TapCircleRadius = DefaultTapCircleRadius;
            TapRectUpperHeight = DefaultTapCircleRadius * TapRectUpperAspect;
            TapRectLowerHeight = DefaultTapCircleRadius * TapRectLowerAspect;
            _noteCapturerRegionParams = [];
            return;
        }

        var radius = Vector2.Distance(_capturers[0].ScreenPoint, _capturers[perButton].ScreenPoint) / 2f;
        for (var i = perButton; i + perButton < count; i += perButton)
        {
            radius = MathF.Min(radius, Vector2.Distance(_capturers[i].ScreenPoint, _capturers[i + perButton].ScreenPoint) / 2f);
        }

        TapCircleRadius = radius;
        TapRectUpperHeight = radius * TapRectUpperAspect;
        TapRectLowerHeight = radius * TapRectLowerAspect;

        var u = _capturers[0].ScreenPoint - _capturersScreenCenter;
        var r0 = u.Length();
        _sqrUpperTapDistance = (r0 - TapRectUpperHeight) * (r0 - TapRectUpperHeight);
        _sqrLowerTapDistance = (r0 + TapRectLowerHeight) * (r0 + TapRectLowerHeight);
        var m = ((_capturers[0].ScreenPoint + _capturers[perButton].ScreenPoint) / 2f) - _capturersScreenCenter;

        // The rotation from u's direction to m's, and back, in the screen plane.
        var halfSpacing = MathF.Atan2(Cross2D(u, m), Vector2.Dot(u, m));
        _noteCapturerRegionParams = new NoteCapturerRegionParam[count];
        for (var i = 0; i < count; i++)
        {
            var d = Vector2.Normalize(_capturers[i].ScreenPoint - _capturersScreenCenter);
            var a = Rotate(d, -halfSpacing);
            var b = Rotate(d, halfSpacing);
            _noteCapturerRegionParams[i] = Cross2D(a, b) >= 0f ? new NoteCapturerRegionParam(d, b, a) : new NoteCapturerRegionParam(d, a, b);
        }
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private Vector2 ToScreen(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private void Capture(NoteCapturer capturer, int trackIndex, TouchInfo[] touches)
    {
        if (capturer.State != NoteCapturerState.Neutral)
        {
            capturer.Hold();
        }

        var touched = false;
        foreach (var touch in touches)
        {
            if (!IsInside(trackIndex, touch.ScreenPoint))
            {
                continue;
            }

            touched = true;
            switch (touch.Phase)
            {
                case PointerPhase.Began:
                    capturer.Press();
                    break;
                case PointerPhase.Moved:
                    capturer.SlideIn();
                    break;
                case PointerPhase.Ended:
                    capturer.Release();
                    break;
            }
        }

        if (!touched && capturer.State != NoteCapturerState.Neutral)
        {
            capturer.SlideOut();
        }
    }

    private void ClickPauseButton(TouchInfo[] touches)
    {
        if (_pauseButton?.Renderer is not { } sprite)
        {
            return;
        }

        var bounds = sprite.Bounds;
        if (!_pauseButtonBoundsKnown || bounds != _prevPauseButtonBounds)
        {
            _prevPauseButtonBounds = bounds;
            _pauseButtonBoundsKnown = true;
            _screenPauseButtonBoundsMin = ToScreen(bounds.Min);
            _screenPauseButtonBoundsMax = ToScreen(bounds.Max);
        }

        foreach (var touch in touches)
        {
            var point = touch.ScreenPoint;
            if (touch.Phase == PointerPhase.Ended
                && point.X >= _screenPauseButtonBoundsMin.X && point.X <= _screenPauseButtonBoundsMax.X
                && point.Y >= _screenPauseButtonBoundsMin.Y && point.Y <= _screenPauseButtonBoundsMax.Y)
            {
                _pauseButton.OnClick();
                return;
            }
        }
    }
}
