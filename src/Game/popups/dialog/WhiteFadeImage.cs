using Engine;
using Sulvex.Tween;

namespace Tolvane.View.Common.Dialog;

/// <summary>A full-screen white picture that fades from one opacity to another; a new fade kills the running one.</summary>
/// <remarks>Main thread only. Opacities above 1 hold the picture opaque for the first part of a fade.</remarks>
public sealed class WhiteFadeImage(Engine.UI.Graphic? image)
{
    private TweenSingle? _tween;

    /// <summary>The picture's opacity now; 0 without a picture.</summary>
    public float Alpha => image?.Color.A ?? 0f;

    /// <summary>Shows the picture at <paramref name="from"/> and fades it to <paramref name="to"/>; <paramref name="done"/> runs at the end.</summary>
    public void Fade(float from, float to, float seconds, Action? done)
    {
        Kill();
        SetAlpha(from);
        image?.SceneObject.SetActive(true);
        var tween = new TweenSingle { Begin = from, Final = to, Duration = seconds };
        tween.OnUpdate(step => SetAlpha(step.Value));
        tween.OnComplete(_ =>
        {
            SetAlpha(to);
            done?.Invoke();
        });
        _tween = tween;
        tween.Start();
    }

    public void SetAlpha(float alpha) => image?.Color = Color.White with { A = alpha };

    public void SetActive(bool active) => image?.SceneObject.SetActive(active);

    public void Kill()
    {
        _tween?.Kill();
        _tween = null;
    }
}
