using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>
/// Enlarges one picture into a zoom area over a darkening backdrop and back, optionally turned by quarter turns so a
/// landscape picture can fill a portrait area.
/// </summary>
/// <remarks>
/// Main thread only. The template sets the pictures and the button before the component wakes. While zoomed the
/// backdrop button is clickable and calls <see cref="OnBackgroundClick"/>; during either zoom it is not.
/// </remarks>
public partial class ImageZoom : ViewBase
{
    /// <summary>The picture's scale when not zoomed.</summary>
    public static readonly Vector3 DefaultScale = Vector3.One;

    private const float ZoomSeconds = 0.5f;

    private ZoomAnglePattern _zoomAnglePattern;
    private Vector3 _zoomAngle;
    private Transform? _defaultParent;
    private int _defaultSiblingIndex;
    private Vector3 _defaultPosition;
    private Vector3 _zoomScale;
    private Camera? _uiCamera;
    private Vector3 _startPosition;
    private Vector3 _endPosition;
    private Action? _onBackgroundClick;
    private TweenSingle? _tween;
    private SoundCueInfo? _playedCue;

    /// <summary>The backdrop laid over the zoom area; set by the template.</summary>
    public RawImage Fade { get; set; } = null!;

    /// <summary>The picture that is zoomed; set by the template.</summary>
    public RectTransform Target { get; set; } = null!;

    /// <summary>The zoom area; set by the template.</summary>
    public RectTransform ZoomRect { get; set; } = null!;

    /// <summary>The full-area button behind the zoomed picture; set by the template.</summary>
    public SimpleButton BackgroundButton { get; set; } = null!;

    /// <summary>Whether the backdrop is a textured picture, fading from clear white, rather than black.</summary>
    public bool IsUseFadeCustomTexture { get; set; }

    /// <summary>Called when the backdrop button is clicked while zoomed.</summary>
    public Action? OnBackgroundClick
    {
        set => _onBackgroundClick = value;
    }

    public ZoomAnglePattern Pattern => _zoomAnglePattern;

    /// <summary>The zoomed picture's rotation in Euler degrees.</summary>
    public Vector3 ZoomAngle => _zoomAngle;

    /// <summary>The zoomed picture's scale, (s, s, 1).</summary>
    public Vector3 ZoomScale => _zoomScale;

    /// <summary>The z rotation of a pattern in degrees; a value outside the patterns gives 0.</summary>
    public static float AngleOf(ZoomAnglePattern pattern) => pattern switch
    {
        ZoomAnglePattern.Left90 => 90f,
        ZoomAnglePattern.Left180 => 180f,
        ZoomAnglePattern.Left270 => 270f,
        ZoomAnglePattern.Left360 => 360f,
        _ => 0f,
    };

    /// <summary>Moves the picture into the zoom area and enlarges it over half a second; the button works once it is done.</summary>
    public void In(Action? onComplete = null)
    {
        Target.SetParent(ZoomRect, false);
        Target.SceneObject.SetAsLastSibling();
        Target.LocalPosition = _startPosition;
        Fade.SceneObject.SetActive(true);
        Run(0f, 1f, onComplete, () => BackgroundButton.Clickable = true);
    }

    /// <summary>Shrinks the picture back over half a second and returns it to its place.</summary>
    public void Out(Action? onComplete = null) => Run(1f, 0f, onComplete, () =>
    {
        Target.SetParent(_defaultParent, false);
        Target.SceneObject.SetSiblingIndex(_defaultSiblingIndex);
        Target.LocalPosition = _defaultPosition;
        Fade.SceneObject.SetActive(false);
    });

    public void SetZoomAnglePattern(ZoomAnglePattern pattern)
    {
        _zoomAnglePattern = pattern;
        ComputeZoomAngle();
        ComputeZoomScale();
    }

    public void ComputeZoomAngle() => _zoomAngle = new Vector3(0f, 0f, AngleOf(_zoomAnglePattern));

    /// <summary>Fits the picture to the zoom area: an upright one along one axis only, a turned one inside the area.</summary>
    public void ComputeZoomScale()
    {
        var (w, h) = (Target.Rect.Width, Target.Rect.Height);
        var (areaWidth, areaHeight) = (ZoomRect.Rect.Width, ZoomRect.Rect.Height);
        if (w == 0f || h == 0f)
        {
            _zoomScale = new Vector3(0f, 0f, 1f);
            return;
        }

        var turned = _zoomAnglePattern is ZoomAnglePattern.Left90 or ZoomAnglePattern.Left270;
        float s;
        if (areaWidth > areaHeight)
        {
            s = !turned ? areaHeight / h : areaHeight / w;
            if (turned && s * h > areaWidth)
            {
                s = areaWidth / h;
            }
        }
        else
        {
            s = !turned ? areaWidth / w : areaWidth / h;
            if (turned && s * w > areaHeight)
            {
                s = areaHeight / w;
            }
        }

        _zoomScale = new Vector3(s, s, 1f);
    }

    protected override void OnAwake()
    {
        _defaultParent = Target.Parent;
        _defaultPosition = Target.LocalPosition;
        _defaultSiblingIndex = Target.SceneObject.SiblingIndex;
        _startPosition = ZoomRect.InverseTransformPoint(Target.Position);
        _endPosition = Vector3.Zero;
        _uiCamera = ViewUtility.GetParentCanvas(Transform)?.WorldCamera;
        if (_uiCamera is { } camera && Fade.Transform is RectTransform fadeRect)
        {
            ViewUtility.OverlayRectTransform(camera, ZoomRect, fadeRect);
        }

        SetZoomAnglePattern(ZoomAnglePattern.Default);
        Fade.Color = Fade.Color with { A = 0f };
        BackgroundButton.AddEvent(InputEventType.OnClick, OnBackgroundButtonClick);
        BackgroundButton.DisableColor = BackgroundButton.DisableColor with { A = 0f };
        BackgroundButton.Clickable = false;
    }

    protected override void OnStart() => Fade.SceneObject.SetActive(false);

    protected override void OnFinish()
    {
        _tween?.Kill();
        if (_playedCue is { } cue)
        {
            Sound.Instance.Unload(cue);
        }
    }

    private void Run(float begin, float final, Action? onComplete, Action onEnd)
    {
        _tween?.Kill();
        var tween = new TweenSingle { Begin = begin, Final = final, Duration = ZoomSeconds };
        tween.OnUpdate(step => Step(step.Value));
        tween.OnComplete(_ =>
        {
            onEnd();
            onComplete?.Invoke();
        });
        _tween = tween;
        tween.Start();
        _playedCue = SoundDM.GetCueInfo(SoundEvent.CardDetailDialogZoom);
        Sound.Instance.Play(_playedCue);
        BackgroundButton.Clickable = false;
    }

    private void Step(float value)
    {
        if (IsDestroyed)
        {
            return;
        }

        Fade.Color = IsUseFadeCustomTexture ? Color.Lerp(new Color(1f, 1f, 1f, 0f), Color.White, value) : Color.Lerp(Color.Clear, Color.Black, value);
        var v = Math.Clamp(value, 0f, 1f);
        Target.LocalPosition = Vector3.Lerp(_startPosition, _endPosition, v);
        Target.LocalEulerAngles = Vector3.Lerp(Vector3.Zero, _zoomAngle, v);
        Target.LocalScale = Vector3.Lerp(DefaultScale, _zoomScale, v);
    }

    private void OnBackgroundButtonClick() => _onBackgroundClick?.Invoke();
}
