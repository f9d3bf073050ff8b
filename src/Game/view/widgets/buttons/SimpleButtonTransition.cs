using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;

namespace Tolvane.Extends;

/// <summary>Shrinks a held button by five canvas units of its width and springs it back when released.</summary>
public class SimpleButtonTransition : ButtonTransitionBase
{
    private const float Duration = 0.12f;
    private const float Shrink = 5f;

    private readonly TweenVector3 _scaleTween = new();
    private bool _isPressTransition;
    private bool _isTransitionEnabled = true;

    /// <summary>Turning it off or on first finishes a running transition at once.</summary>
    public bool IsTransitionEnabled
    {
        get => _isTransitionEnabled;
        set
        {
            if (_isTransitionEnabled == value)
            {
                return;
            }

            StopTransition();
            _isTransitionEnabled = value;
        }
    }

    public override void NoticeAutoUnlock() => ReleaseTransition();

    /// <summary>Jumps the scale to the running transition's end.</summary>
    public override void StopTransition() => _scaleTween.Complete();

    protected virtual void PressTransition()
    {
        if (!_isTransitionEnabled || _isPressTransition)
        {
            return;
        }

        _isPressTransition = true;
        var width = (Transform as RectTransform)?.Rect.Width ?? 0f;
        Move(Vector3.One * ((width - Shrink) / width));
    }

    protected virtual void ReleaseTransition()
    {
        if (!_isTransitionEnabled || !_isPressTransition)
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
        _scaleTween.Begin = Transform.LocalScale;
        _scaleTween.Final = Transform.LocalScale;
    }

    private void Move(Vector3 final)
    {
        _scaleTween.Kill();
        _scaleTween.FromTo(Transform.LocalScale, final, Duration);
        _scaleTween.Start();
    }
}
