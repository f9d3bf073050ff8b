using System.Numerics;
using Engine;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>A full-screen raw image whose placement and texture window follow the game area.</summary>
public sealed class AspectRawImage : ScreenAspectSubject
{
    // A full-size picture is 1386 units wide with the 1136-unit game area in its middle, and 852 units high.
    private const float FullImageWidth = 1386f;
    private const float FullImageHeight = 852f;

    private RawImage? _rawImage;
    private RectTransform? _rect;
    private bool _safeAreaFullScreen;
    private bool _fullSizeImage;

    /// <summary>Whether the image reaches out over the margins outside the safe area; otherwise it fills its parent.</summary>
    public bool SafeAreaFullScreen
    {
        get => _safeAreaFullScreen;
        set
        {
            _safeAreaFullScreen = value;
            Apply();
        }
    }

    /// <summary>Whether the texture is a full-size picture shown through a centred window; otherwise it is shown through <see cref="AspectUtility.Rect"/>.</summary>
    public bool FullSizeImage
    {
        get => _fullSizeImage;
        set
        {
            _fullSizeImage = value;
            Apply();
        }
    }

    /// <summary>Places the rectangle and sets the image's texture window.</summary>
    /// <remarks>Before the component is created there is nothing to place; it applies itself when it starts.</remarks>
    public void Apply()
    {
        if (_rect is null)
        {
            return;
        }

        if (_safeAreaFullScreen)
        {
            AspectAnchor.Extend(_rect, top: true, bottom: true, left: true, right: true);
        }
        else
        {
            _rect.AnchorMin = Vector2.Zero;
            _rect.AnchorMax = Vector2.One;
            _rect.SizeDelta = Vector2.Zero;
        }

        if (_rawImage is null)
        {
            return;
        }

        if (!_fullSizeImage)
        {
            _rawImage.UvRect = AspectUtility.Rect;
            return;
        }

        var width = AspectUtility.A169.X / FullImageWidth;
        var height = float.Lerp(1f, AspectUtility.A169.Y / FullImageHeight, AspectUtility.ClampedAspectRatio);
        _rawImage.UvRect = new Rect((1 - width) / 2, (1 - height) / 2, width, height);
    }

    /// <summary>The re-apply operation of the screen-aspect notice; the flag is ignored.</summary>
    public void UpdateUvRect(bool? flag) => Apply();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _rawImage = SceneObject.GetComponent<RawImage>();
        _rect = OwnRect;
    }

    /// <inheritdoc/>
    protected override void OnStart() => Follow(UpdateUvRect);
}
