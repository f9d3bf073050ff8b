/*
 * Moves the knob's local position with one tween, which Awake creates and each StartTransition
 * aims again; before Awake or without a knob, a start does nothing.
 */
using System.Numerics;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Slides the knob with a tween; a new switch during a movement starts from wherever the knob is.</summary>
public class BasicToggleSwitchTransition : ToggleSwitchTransitionBase
{
    private TweenVector3? _tween;

    public override void StartTransition()
    {
        if (_tween is null || Knob is null)
        {
            return;
        }

        // The old run is killed before the tween gets new end points; these begin at the knob's
        // present place, so an interrupted slide does not jump.
        _tween.Kill();
        _tween.FromTo(Knob.Transform.LocalPosition, Status ? PositionOn : PositionOff, Duration);
        _tween.Start();
    }

    public override void StopTransition() => _tween?.Complete();

    protected virtual void OnUpdateTween(ITween<Vector3> tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (Knob is not null)
        {
            Knob.Transform.LocalPosition = tween.Value;
        }
    }

    protected override void Awake()
    {
        _tween = new TweenVector3();
        _tween.FromTo(PositionOn, PositionOff, Duration);
        _tween.OnUpdate(OnUpdateTween);
    }
}
