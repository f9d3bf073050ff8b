using System.Numerics;
using Engine;

namespace Sulvex.Components;

/// <summary>Owns a toggle switch's knob and moves it between its on and off positions.</summary>
/// <remarks>It does not read the toggle: one <see cref="Switch"/> per state change keeps its status equal to the toggle's.</remarks>
public abstract class ToggleSwitchTransitionBase : Component
{
    private Vector3 _positionOnWorld;
    private Vector3 _positionOffWorld;
    private bool _status = true;

    public SceneObject? Knob { get; set; }

    /// <summary>The knob's local position when on.</summary>
    public Vector3 PositionOn { get; set; }

    /// <summary>The knob's local position when off.</summary>
    public Vector3 PositionOff { get; set; }

    /// <summary>Seconds of one knob movement.</summary>
    public float Duration { get; set; } = 0.1f;

    public Vector3 PositionOnWorld => _positionOnWorld;

    public Vector3 PositionOffWorld => _positionOffWorld;

    /// <summary>The state the knob shows or moves to.</summary>
    protected bool Status => _status;

    /// <summary>Puts the knob at the state's position at once.</summary>
    public virtual void Init(bool toggleStatus)
    {
        if (Knob is null)
        {
            return;
        }

        _status = toggleStatus;
        Knob.Transform.LocalPosition = toggleStatus ? PositionOn : PositionOff;
    }

    public virtual void Switch()
    {
        if (Knob is null)
        {
            return;
        }

        _status = !_status;
        StartTransition();
    }

    public abstract void StartTransition();

    public virtual void StopTransition()
    {
    }

    /// <summary>Measures the two positions in world space once, with the knob at its parent's origin.</summary>
    protected override void Start()
    {
        if (Knob is null)
        {
            return;
        }

        var knob = Knob.Transform;
        var rest = knob.LocalPosition;
        knob.LocalPosition = Vector3.Zero;
        _positionOnWorld = knob.TransformPoint(PositionOn) with { Z = 0f };
        _positionOffWorld = knob.TransformPoint(PositionOff) with { Z = 0f };
        knob.LocalPosition = rest;
    }

    protected override void OnDisable() => StopTransition();
}
