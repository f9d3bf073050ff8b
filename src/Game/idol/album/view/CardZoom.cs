using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Tween;

namespace Tolvane.View.Album;

/// <summary>
/// A card holder that zooms to the centre, turned a quarter and enlarged over a darkening fade, and back; the scene's
/// controls call <see cref="In"/> and <see cref="Out"/>.
/// </summary>
/// <remarks>Main thread only. The holder's place when the view is made is where it returns to.</remarks>
public sealed class CardZoom : ViewBase
{
    public const float Seconds = 0.5f;

    public static readonly Vector3 DefaultScale = new(0.6666f, 0.6666f, 1f);
    public static readonly Vector3 ZoomScale = new(1.4f, 1.4f, 1f);

    /// <summary>The holder's turn when zoomed, in degrees.</summary>
    public static readonly Vector3 ZoomAngle = new(0f, 0f, 90f);

    private Vector3 _defaultPosition;
    private TweenSingle? _tween;

    public Image? Fade { get; set; }

    public Transform? CardHolder { get; set; }

    /// <summary>Scales the start size when above 0.</summary>
    public float DefaultScaleFactor { get; set; } = 1f;

    /// <summary>Shows the fade and zooms the holder in over half a second.</summary>
    public void In()
    {
        Fade?.SceneObject.SetActive(true);
        Run(0f, 1f, null);
    }

    /// <summary>Zooms the holder back over half a second, then hides the fade.</summary>
    public void Out() => Run(1f, 0f, () => Fade?.SceneObject.SetActive(false));

    /// <inheritdoc/>
    protected override void OnAwake() => _defaultPosition = CardHolder?.LocalPosition ?? Vector3.Zero;

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();

    private void Run(float begin, float final, Action? onEnd)
    {
        _tween?.Kill();
        var tween = new TweenSingle { Begin = begin, Final = final, Duration = Seconds };
        tween.OnUpdate(step => Apply(step.Value));
        tween.OnComplete(_ => onEnd?.Invoke());
        _tween = tween;
        tween.Start();
    }

    private void Apply(float value)
    {
        if (IsDestroyed)
        {
            return;
        }

        var v = Math.Clamp(value, 0f, 1f);
        Fade?.Color = Color.Lerp(Color.Clear, Color.Black, v);
        if (CardHolder is not { } holder)
        {
            return;
        }

        var start = DefaultScaleFactor > 0f ? DefaultScale * DefaultScaleFactor : DefaultScale;
        holder.LocalPosition = Vector3.Lerp(_defaultPosition, Vector3.Zero, v);
        holder.LocalEulerAngles = Vector3.Lerp(Vector3.Zero, ZoomAngle, v);
        holder.LocalScale = Vector3.Lerp(start, ZoomScale, v);
    }
}
