/*
 * Draws a held note as a line with two edge lines, two end masks and a particle cone, all laid out
 * again on each UpdateTransform. Initialize fixes the lane and the commands, Activate binds the
 * head note and starts drawing, and BindTail may follow later. UpdateTransform settles both ends
 * first, because that step can change State or call Deactivate; the width, mask, colour, emitter
 * and edge steps then read State and the two positions. Deactivate clears the notes, so the next
 * long note goes through Initialize and Activate again.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The band of one long note from its head to its tail: it follows both notes, pins its head to the capturer while held and fades while a release may be saved.</summary>
/// <remarks>Main thread only. Pooled: made once, then initialised and activated for every long note it draws.</remarks>
public class LongNoteBand : Component
{
    /// <summary>
    /// Sizes the point buffer, the line's PositionCount and the interpolation divisor alike, so the
    /// three stay in step.
    /// </summary>
    public const int Count = 20;

    public const string TriggerNameOn = "on";

    public const string TriggerNameOff = "off";

    public const float EffectEmitterMargin = 1.0f;

    private const string SortingLayer = "LiveLongNoteBand";
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// Reused by every update; index 0 is the head end and the last index the tail end, so the
    /// line's start width and colour belong to the head.
    /// </summary>
    private readonly Vector3[] _points = new Vector3[Count];
    private LineRenderer? _line;
    private AnimatorController? _effect;
    private ParticleSystem? _effectParticle;
    private Player? _player;
    private Vector3 _spawnPos;
    private Vector3 _capturerPos;
    private float _capturerScale;
    /// <summary>
    /// Kept between updates: while State is Tapping nothing rewrites it, which is what holds the
    /// head on the capturer.
    /// </summary>
    private Vector3 _headPosition;
    private Vector3 _tailPosition;
    private Vector3 _rightVector;
    private bool _isAttenuating;
    private int _attenuationStartTime;
    /// <summary>
    /// Gates UpdateTransform separately from State, since an initialised band is in Standby but
    /// must not be laid out until Activate.
    /// </summary>
    private bool _active;

    /// <summary>The states of a band.</summary>
    public enum LongNoteEffectState
    {
        Standby = 0,
        Playing = 1,
        Tapping = 2,
    }

    /// <summary>What a band's fading takes away.</summary>
    public enum AttenuationType
    {
        /// <summary>
        /// With None the fade may still be running, but neither the widths nor the colours are
        /// scaled by it.
        /// </summary>
        None = 0,
        Width = 10,
        Alpha = 20,
    }

    /// <summary>The head effect, an animation controller with a particle system.</summary>
    public SceneObjectTemplate? EffectPrefab { get; set; }

    public SceneObject? HeadMask { get; set; }

    public SceneObject? TailMask { get; set; }

    public LineRenderer? RightEdge { get; set; }

    public LineRenderer? LeftEdge { get; set; }

    /// <summary>How far the edges lie inside the band's half width.</summary>
    public float EdgeMargin { get; set; }

    public Color StartColorNormal { get; set; } = Color.White;

    public Color EndColorNormal { get; set; } = Color.White;

    public Color StartColorActive { get; set; } = Color.White;

    public Color EndColorActive { get; set; } = Color.White;

    public float HeadScaleFactor { get; set; } = 1f;

    public float TailScaleFactor { get; set; } = 1f;

    public float HeadWidthFactor { get; set; } = 1f;

    public float TailWidthFactor { get; set; } = 1f;

    /// <summary>The fade over 0 to 1 of the time in which a release can be saved.</summary>
    public AnimationCurve? AttenuationCurve { get; set; }

    /// <summary>What the fade takes away.</summary>
    public AttenuationType Attenuation { get; set; }

    /// <summary>
    /// Activate sets Playing, UpdateHead moves it on to Tapping once the head note can unspawn
    /// without an Ok or Miss, and Deactivate returns it to Standby.
    /// </summary>
    public LongNoteEffectState State { get; set; }

    public NoteCommand? HeadCommand { get; private set; }

    public NoteCommand? TailCommand { get; private set; }

    public Note? HeadNote { get; private set; }

    public Note? TailNote { get; private set; }

    public Vector3 HeadPosition => _headPosition;

    public Vector3 TailPosition => _tailPosition;

    public bool IsAttenuating => _isAttenuating;

    /// <summary>Whether the band is in use and updated.</summary>
    public bool IsActive => _active;

    /// <summary>The band's own line.</summary>
    public LineRenderer? Line => _line;

    /// <summary>The fading factor now: 1 unless fading, else the curve at the share of the saving time still left.</summary>
    public float AttenuationFactor
    {
        get
        {
            if (!_isAttenuating || _player is null)
            {
                return 1f;
            }

            // A configured time of zero or less becomes 1 ms, which keeps the division below
            // valid.
            var span = Math.Max(1, LiveLogicDM.ConstantCache.LiveLongNoteHoldReleaseRecoverableTime);
            // With a span of 200 ms and 50 ms gone, the share is 1 - 0.25 = 0.75; it stays at 0
            // once the span has passed. Without a curve this share is itself the factor.
            var share = 1f - Math.Clamp((_player.SoundManager.CurrentMusicTime - _attenuationStartTime) / (float)span, 0f, 1f);
            return AttenuationCurve?.Evaluate(share) ?? share;
        }
    }

    /// <summary>Takes the long note to draw, between a lane's spawn marker and its capturer; the band waits hidden.</summary>
    public void Initialize(Player player, Vector3 spawnPos, Vector3 capturerPos, float capturerScale, NoteCommand headCommand, NoteCommand? tailCommand)
    {
        (_player, _spawnPos, _capturerPos, _capturerScale, HeadCommand, TailCommand) = (player, spawnPos, capturerPos, capturerScale, headCommand, tailCommand);
        (HeadNote, TailNote, State) = (null, null, LongNoteEffectState.Standby);
        SetLineShown(false);
        if (_effectParticle is not null)
        {
            // Turns the particle system along the lane: a capturer straight below the spawn marker
            // gives 90 degrees, and one equally far right and down gives -45 + 90 = 45.
            var angle = (-MathF.Atan2(capturerPos.X - spawnPos.X, -(capturerPos.Y - spawnPos.Y)) * RadiansToDegrees) + 90f;
            _effectParticle.Transform.LocalEulerAngles = new Vector3(angle, 90f, 0f);
        }

        // Has to follow the assignments above, as it reads the new spawn and capturer positions.
        CalclateRightVector();
    }

    /// <summary>Starts drawing from the spawned head note.</summary>
    public void Activate(Note headNote)
    {
        ArgumentNullException.ThrowIfNull(headNote);
        HeadNote = headNote;
        HeadMask?.Transform.Rotation = headNote.Transform.Rotation;
        // Both ends start on the marker, so the band has no length until the first UpdateTransform
        // moves the head away.
        _headPosition = _tailPosition = _spawnPos;
        Transform.Position = _spawnPos;
        _effect?.Transform.Position = _spawnPos;
        SetLineShown(true);
        State = LongNoteEffectState.Playing;
        // Initialize leaves the fade flag alone, so it is cleared here before the band is shown.
        _isAttenuating = false;
        _active = true;
        _effect?.SetTrigger(TriggerNameOn);
    }

    /// <summary>Takes the spawned tail note.</summary>
    public void BindTail(Note tailNote)
    {
        ArgumentNullException.ThrowIfNull(tailNote);
        TailNote = tailNote;
        TailMask?.Transform.Rotation = tailNote.Transform.Rotation;
    }

    /// <summary>Ends the band: hidden, collapsed at the spawn marker and no longer updated.</summary>
    public void Deactivate()
    {
        _effect?.SetTrigger(TriggerNameOff);
        _isAttenuating = false;
        State = LongNoteEffectState.Standby;
        (HeadNote, TailNote) = (null, null);
        _headPosition = _tailPosition = _spawnPos;
        // Overwrites the buffer as well as the two ends, so the line does not hold the finished
        // note's shape when it is next enabled.
        Array.Fill(_points, _spawnPos);
        _line?.SetPositions(_points);
        SetLineShown(false);
        _active = false;
        HeadMask?.SetActive(false);
        TailMask?.SetActive(false);
    }

    /// <summary>Starts fading from the player's music time.</summary>
    public void StartAttenuating()
    {
        // Each call restarts the fade from the full share, even when one is already running.
        // Without a player the start time is 0, but AttenuationFactor then returns 1 anyway.
        _isAttenuating = true;
        _attenuationStartTime = _player?.SoundManager.CurrentMusicTime ?? 0;
    }

    public void StopAttenuatingAndReset() => _isAttenuating = false;

    /// <summary>The unit vector across the lane in the screen plane.</summary>
    public void CalclateRightVector()
    {
        // The lane's direction turned by a quarter: from (0, 5) down to (0, -5) it gives (10, 0),
        // normalised to (1, 0). Coinciding markers fall back to the X axis, because normalising a
        // zero vector would yield NaN.
        var across = new Vector3(-(_capturerPos.Y - _spawnPos.Y), _capturerPos.X - _spawnPos.X, 0f);
        _rightVector = across == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(across);
    }

    /// <summary>Follows the notes: ends, widths, points, masks, colours, emitter and edges.</summary>
    public void UpdateTransform()
    {
        // The order matters: the tail is judged with the State the head has just set, and when
        // either end deactivates the band the rest is skipped, so the collapsed points are not
        // overwritten.
        if (!_active || !UpdateHead() || !UpdateTail())
        {
            return;
        }

        Transform.Position = _headPosition;
        TailMask?.Transform.Position = _tailPosition;
        UpdateWidth();
        for (var i = 0; i < Count; i++)
        {
            // Dividing by Count - 1 puts the first point exactly on the head and the last, 19/19,
            // exactly on the tail.
            _points[i] = Vector3.Lerp(_headPosition, _tailPosition, i / (float)(Count - 1));
        }

        _line?.SetPositions(_points);
        // Placed after the band's own transform, since the effect is instantiated under it and
        // would be carried along by the move.
        _effect?.Transform.Position = _headPosition;
        UpdateMasks();
        UpdateColours();
        UpdateEmitter();
        UpdateEdges();
    }

    public void PauseEffect()
    {
        if (_effect is not null)
        {
            EffectUtil.PauseAnimatorAndChildParticles(_effect);
        }
    }

    public void ResumeEffect()
    {
        if (_effect is not null)
        {
            EffectUtil.ResumeAnimatorAndChildParticles(_effect);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>();
        if (_line is not null)
        {
            _line.SortingLayerName = SortingLayer;
            _line.SortingOrder = 0;
            // Must match the length of the point buffer that SetPositions is given.
            _line.PositionCount = Count;
        }

        if (RightEdge is not null)
        {
            RightEdge.SortingLayerName = SortingLayer;
            RightEdge.SortingOrder = 1;
        }

        // SetEdge writes indices 0 and 1, so each edge line needs at least two points.
        foreach (var edge in (ReadOnlySpan<LineRenderer?>)[RightEdge, LeftEdge])
        {
            if (edge is { PositionCount: < 2 })
            {
                edge.PositionCount = 2;
            }
        }

        // A pooled copy wakes with the copy of its original's effect in place; a second one would never be driven.
        if (EffectPrefab is not null && _effect is null)
        {
            var effect = EffectPrefab.Instantiate(Transform);
            _effect = effect.GetComponent<AnimatorController>();
            _effectParticle = effect.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        }

        if (_effectParticle is not null)
        {
            (_effectParticle.ShapeType, _effectParticle.ShapeRadius, _effectParticle.ShapeLength, _effectParticle.ShapeAngle) = (ParticleSystemShapeType.Cone, 0f, 0f, 0f);
            _effectParticle.Transform.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        }

        HeadMask?.SetActive(false);
        TailMask?.SetActive(false);
    }

    // The head end; false when the band ended.
    private bool UpdateHead()
    {
        switch (State)
        {
            case LongNoteEffectState.Standby:
                _headPosition = _spawnPos;
                return true;
            // The head stays where the switch to Tapping put it, whatever the head note does
            // afterwards.
            case LongNoteEffectState.Tapping:
                return true;
        }

        if (HeadNote is not { } head)
        {
            return true;
        }

        // Until the head note can unspawn, the band simply follows it down the lane.
        if (!head.CanUnspawn)
        {
            _headPosition = head.Transform.Position;
            return true;
        }

        // An Ok or Miss on the head ends the long note. A better result, or none recorded yet,
        // falls through and starts the hold.
        if (ResultOf(head.Command) is { Accuracy: LiveTapAccuracy.Ok or LiveTapAccuracy.Miss })
        {
            Deactivate();
            return false;
        }

        _headPosition = _capturerPos;
        State = LongNoteEffectState.Tapping;
        return true;
    }

    // The tail end; false when the band ended.
    private bool UpdateTail()
    {
        // Hidden first and shown again only when a tail note is followed, so the mask stays off
        // while the tail end rests on the spawn marker.
        TailMask?.SetActive(false);
        if (State == LongNoteEffectState.Standby)
        {
            _tailPosition = _spawnPos;
            return true;
        }

        // Either sign ends the band: a result for the tail command, which counts even when no tail
        // note was bound, or a bound tail note that can unspawn.
        if ((TailCommand is not null && ResultOf(TailCommand) is not null) || TailNote is { CanUnspawn: true })
        {
            Deactivate();
            return false;
        }

        if (TailNote is { } tail)
        {
            _tailPosition = tail.Transform.Position;
            TailMask?.SetActive(true);
            return true;
        }

        // The tail has not spawned yet, so the band stretches back to the spawn marker.
        _tailPosition = _spawnPos;
        return true;
    }

    private void UpdateWidth()
    {
        if (_line is null)
        {
            return;
        }

        var (head, tail) = (0f, 0f);
        if (State != LongNoteEffectState.Standby)
        {
            // While held, the width comes from the capturer's scale rather than the head note's; a
            // missing head note outside the hold gives 0.
            head = (State == LongNoteEffectState.Tapping ? _capturerScale : HeadNote?.GetAppearanceScale().X ?? 0f) * HeadWidthFactor;
            tail = (TailNote?.Transform.LocalScale.X ?? 0f) * TailWidthFactor;
            if (Attenuation == AttenuationType.Width)
            {
                var factor = AttenuationFactor;
                (head, tail) = (head * factor, tail * factor);
            }
        }

        // Divides out the line's multiplier so that the final width is the one computed here: a
        // width of 1.2 with a multiplier of 2 is stored as 0.6. A multiplier of 0 counts as 1 to
        // avoid dividing by zero.
        var multiplier = _line.WidthMultiplier == 0f ? 1f : _line.WidthMultiplier;
        (_line.StartWidth, _line.EndWidth) = (head / multiplier, tail / multiplier);
    }

    private void UpdateMasks()
    {
        // Skipped during the hold, so the head mask keeps its last visibility and scale until
        // Deactivate hides it.
        if (HeadMask is not null && HeadNote is { } head && State != LongNoteEffectState.Tapping)
        {
            var shown = LiveLogicDM.ShowTapButton;
            HeadMask.SetActive(shown);
            if (shown)
            {
                HeadMask.Transform.LocalScale = head.GetAppearanceScale() * HeadScaleFactor;
            }
        }

        if (TailMask is not null && TailNote is { } tail)
        {
            TailMask.SetActive(true);
            TailMask.Transform.LocalScale = tail.GetAppearanceScale() * TailScaleFactor;
        }
    }

    private void UpdateColours()
    {
        if (_line is null)
        {
            return;
        }

        var (start, end) = State == LongNoteEffectState.Tapping ? (StartColorActive, EndColorActive) : (StartColorNormal, EndColorNormal);
        if (Attenuation == AttenuationType.Alpha)
        {
            // Scales the alpha of the configured colours, not of the line's current ones, so the
            // fade does not compound from update to update.
            var factor = AttenuationFactor;
            (start, end) = (start with { A = start.A * factor }, end with { A = end.A * factor });
        }

        (_line.StartColor, _line.EndColor) = (start, end);
    }

    private void UpdateEmitter()
    {
        if (_effectParticle is not { } particles)
        {
            return;
        }

        if (State == LongNoteEffectState.Standby)
        {
            (particles.ShapeRadius, particles.ShapeLength, particles.ShapeAngle) = (0f, 0f, 0f);
            return;
        }

        var h = HeadNote?.Transform.LocalScale.X ?? _capturerScale;
        var w = TailNote?.Transform.LocalScale.X ?? 0f;
        var lane = _capturerPos - _spawnPos;
        var d = lane == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(lane);
        // Runs from the tail's right-hand corner to the head's, so its length and slant describe
        // the side of the band that the cone has to match.
        var v = _headPosition + (_rightVector * (h / 2f)) - (_tailPosition + (_rightVector * (w / 2f)));
        var length = v.Length();
        var unit = length > 0f ? v / length : Vector3.Zero;
        particles.ShapeRadius = (w * 0.5f) + EffectEmitterMargin;
        particles.ShapeLength = length;
        // The sine of the angle between lane and side, signed by the cross product. With the lane
        // straight down, a head of width 2 lying 5 below a tail of width 1 gives a side of (0.5,
        // -5) and about 5.7 degrees; equal widths give 0. The clamp keeps rounding from pushing
        // Asin out of its domain.
        particles.ShapeAngle = MathF.Asin(Math.Clamp(Vector3.Cross(d, unit).Z, -1f, 1f)) * RadiansToDegrees;
        particles.Transform.Position = _tailPosition;
    }

    private void UpdateEdges()
    {
        var head = State == LongNoteEffectState.Tapping
            ? _capturerScale * HeadWidthFactor
            : HeadNote is { } note ? note.GetAppearanceScale().X * HeadWidthFactor : _capturerScale;
        // Already halved here, whereas the head's width is halved where its inset is computed.
        var tail = TailNote is { } end ? end.GetAppearanceScale().X * TailWidthFactor * 0.5f : 0f;
        var tailInset = Math.Max(0f, tail - EdgeMargin);
        // A head width of 2 with a margin of 0.1 gives 0.9; the floor of 0 keeps the edges from
        // crossing when the margin exceeds the half width.
        var headInset = Math.Max(0f, (head * 0.5f) - EdgeMargin);
        SetEdge(RightEdge, _tailPosition + (_rightVector * tailInset), _headPosition + (_rightVector * headInset));
        SetEdge(LeftEdge, _tailPosition - (_rightVector * tailInset), _headPosition - (_rightVector * headInset));
    }

    private static void SetEdge(LineRenderer? edge, Vector3 from, Vector3 to)
    {
        if (edge is not null)
        {
            // Edges run from tail to head, the reverse of the band's own line.
            edge.SetPosition(0, from);
            edge.SetPosition(1, to);
        }
    }

    /// <summary>
    /// Null means not judged yet, or no player; callers treat both as no result.
    /// </summary>
    private NoteResult? ResultOf(NoteCommand command) =>
        _player is not null && _player.NoteCommandResults.TryGetValue(command, out var result) ? result : null;

    private void SetLineShown(bool shown)
    {
        if (_line is not null)
        {
            _line.Enabled = shown;
        }
    }
}
