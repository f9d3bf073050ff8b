using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>A note on screen: moves and grows along its lane's path towards its capturer, on the music clock.</summary>
/// <remarks>
/// A component of every note template; instances come from the note manager's pools and are reused for many
/// commands. Every chart property is its command's.
/// </remarks>
public sealed class Note : Component, LiveLogicDM.INoteInfo
{
    // Runtime state, not template values: a pooled copy made from another note takes its own.
    [NonSerialized]
    private NoteLocus _locus;
    [NonSerialized]
    private int _lifetime;
    [NonSerialized]
    private Vector2 _moveUnit;
    [NonSerialized]
    private Vector3 _defaultScale;
    [NonSerialized]
    private SpriteRenderer[] _renderers = [];
    [NonSerialized]
    private Renderer? _ownRenderer;
    [NonSerialized]
    private bool _prepared;

    /// <summary>The approach curves of the template.</summary>
    public NoteAnimationCurves? AnimationCurves { get; set; }

    /// <summary>The apparent size of the note is its scale times this ratio.</summary>
    public float AppearanceScaleRatio { get; set; } = 1f;

    /// <summary>Optional sprite in the middle of the note, hidden while a skill icon is attached.</summary>
    public SpriteRenderer? CenterImage { get; set; }

    /// <summary>The command shown; set by <see cref="Initialize"/>.</summary>
    public NoteCommand Command { get; private set; } = null!;

    /// <summary>Set by the note processor once the note may leave the screen.</summary>
    public bool CanUnspawn { get; set; }

    /// <summary>The path the note follows.</summary>
    public NoteLocus Locus => _locus;

    public int PrefabIndex => Command.PrefabIndex;

    /// <summary>The music time at which the note appears: its tap time less the live's note lead time.</summary>
    public int ShowTime => TapTime - LiveLogicDM.LiveSpeed;

    public int TapTime => Command.TapTime;

    public int TrackIndex => Command.TrackIndex;

    public int LongDuration => Command.LongDuration;

    public bool IsLongHead => Command.IsLongHead;

    public bool IsLongTail => Command.IsLongTail;

    public bool IsLong => Command.IsLong;

    public bool IsSynchro => Command.IsSynchro;

    public bool IsSlide => Command.IsSlide;

    public bool IsLongTailSlide => Command.IsLongTailSlide;

    public LiveSlideNoteIconType SlideNoteIconType => Command.SlideNoteIconType;

    public LiveSkillNoteType SkillNoteType => Command.SkillNoteType;

    public LiveNoteEffect NoteEffect => Command.NoteEffect;

    /// <summary>Shows <paramref name="command"/> on <paramref name="locus"/>: at the lane's source, unrotated but for the lane, and not yet grown.</summary>
    public void Initialize(NoteLocus locus, int lifetime, NoteCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        Prepare();
        _locus = locus;
        _lifetime = lifetime;
        Command = command;
        CanUnspawn = false;
        _moveUnit = lifetime == 0 ? Vector2.Zero : (locus.Target - locus.Source) / lifetime;
        Transform.LocalPosition = new Vector3(locus.Source, 0f);
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalRotation = locus.RotationValue;
    }

    /// <summary>Moves and scales the note to music time <paramref name="time"/>.</summary>
    public void UpdateTransform(int time)
    {
        UpdatePosition(time);
        UpdateScale(time);
    }

    /// <summary>The size the note appears at: its scale times the template's ratio.</summary>
    public Vector3 GetAppearanceScale() => Transform.LocalScale * AppearanceScaleRatio;

    public void SetCenterImageVisible(bool visible)
    {
        if (CenterImage is not null)
        {
            CenterImage.Enabled = visible;
        }
    }

    /// <summary>
    /// Gives the note's sprites sorting orders counting down from <paramref name="order"/>, then its own renderer the
    /// next; below 1 the count restarts at <paramref name="initialOrder"/>. Returns the order for the next note.
    /// </summary>
    public int SetOrder(int order, int initialOrder)
    {
        foreach (var renderer in _renderers)
        {
            renderer.SortingOrder = order;
            order = Next(order, initialOrder);
        }

        if (_ownRenderer is not null)
        {
            _ownRenderer.SortingOrder = order;
            order = Next(order, initialOrder);
        }

        return order;
    }

    public int CompareTo(LiveLogicDM.INoteInfo? other) => other is null ? 1 : TapTime - other.TapTime;

    protected override void Awake() => Prepare();

    private static int Next(int order, int initialOrder) => order - 1 < 1 ? initialOrder : order - 1;

    // A pooled copy may be shown before it ever woke, so the template's values are taken by whichever comes first.
    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        _defaultScale = Transform.LocalScale;
        _ownRenderer = SceneObject.GetComponent<Renderer>();
        _renderers = [.. SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(renderer => renderer != _ownRenderer)];
    }

    private void UpdatePosition(int time)
    {
        // The manager gives the live's note lead time as the lifetime, so the whole path is covered at the tap time.
        var speed = _lifetime;
        var elapsed = time - (TapTime - speed);
        var travelled = elapsed < speed
            ? _moveUnit * speed * Curves.PositionCurve.Evaluate((float)elapsed / speed)
            : _moveUnit * elapsed;
        Transform.LocalPosition = new Vector3(_locus.Source + travelled, 1f);
    }

    private void UpdateScale(int time)
    {
        var show = TapTime - _lifetime;
        if (time < show)
        {
            Transform.LocalScale = Vector3.Zero;
            return;
        }

        var share = time >= TapTime || show >= TapTime ? 1f : Curves.ScaleCurve.Evaluate((float)(time - show) / (TapTime - show));
        Transform.LocalScale = _defaultScale * share;
    }

    private NoteAnimationCurves Curves => AnimationCurves ?? throw new InvalidOperationException("The note template " + Name + " has no approach curves.");
}
