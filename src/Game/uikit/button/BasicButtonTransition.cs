/*
 * Scales the button through one tween, driven by selection rather than by press and release, so
 * sliding the pointer off a held button also restores it. _isPressTransition pairs the two moves:
 * a press is ignored while already pressed, a release unless pressed.
 */
using System.Numerics;
using Sulvex.Tween;

namespace Sulvex.Components;

/// <summary>Shrinks the button to 95 % while it is held and brings it back to full size when released.</summary>
public class BasicButtonTransition : ButtonTransitionBase
{
    private const float Duration = 0.12f;
    private static readonly Vector3 DefaultPressedScale = new(0.95f);

    private readonly TweenVector3 _scaleTween = new();
    private bool _isPressTransition;

    public override void NoticeAutoUnlock() => ReleaseTransition();

    public override void StopTransition() => _scaleTween.Complete();

    /// <summary>The scale a held button shrinks to.</summary>
    protected virtual Vector3 PressedScale => DefaultPressedScale;

    /// <summary>Whether presses and releases move the button now.</summary>
    protected virtual bool IsTransitionAllowed => true;

    protected virtual void PressTransition()
    {
        if (!IsTransitionAllowed || _isPressTransition)
        {
            return;
        }

        _isPressTransition = true;
        Move(PressedScale);
    }

    protected virtual void ReleaseTransition()
    {
        if (!IsTransitionAllowed || !_isPressTransition)
        {
            return;
        }

        _isPressTransition = false;
        Move(Vector3.One);
    }

    protected override void OnSelect() => PressTransition();

    protected override void OnDeselect() => ReleaseTransition();

    protected override void Awake()
    {
        _scaleTween.OnUpdate(tween => Transform.LocalScale = tween.Value);
        // Begin and Final start at the object's own scale, so a StopTransition before the first
        // press has no other scale to jump to.
        _scaleTween.Begin = Transform.LocalScale;
        _scaleTween.Final = Transform.LocalScale;
    }

    private void Move(Vector3 final)
    {
        _scaleTween.Kill();
        // Starts from the current scale, so a release halfway through the shrink turns back from
        // there without a jump.
        _scaleTween.FromTo(Transform.LocalScale, final, Duration);
        _scaleTween.Start();
    }
}
