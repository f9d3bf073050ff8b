using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Effect;

namespace Tolvane.View;

/// <summary>The full-screen background picture of a scene: optionally blurred, cropped to fit any screen proportion.</summary>
/// <remarks>
/// Pictures come in two proportions, the new 1386 x 852 and the old 4:3 1136 x 852; each shows the part that fits the
/// screen. With blur the picture is kept as the blur's source and the image shows a half-size render texture the blur
/// fills every frame. Main thread only.
/// </remarks>
public class BackgroundController : GaussianBlur
{
    /// <summary>The size of a new picture.</summary>
    public static readonly Vector2 NewImageSize = new(1386, 852);

    /// <summary>The proportion of a new picture.</summary>
    public static readonly float NewImageAspect = NewImageSize.X / NewImageSize.Y;

    /// <summary>The size of an old picture.</summary>
    public static readonly Vector2 OldImageSize = new(1136, 852);

    /// <summary>The proportion of an old picture, 4:3.</summary>
    public static readonly float OldImageAspect = OldImageSize.X / OldImageSize.Y;

    /// <summary>How close a picture's proportion must be to a known one.</summary>
    public const float Epsilon = 0.00001f;

    private const float BlurSpread = 2f;
    private const string UnknownAspect = "Not recogenized image aspect: ";

    private RawImage? _image;
    private RectTransform? _imageRect;
    private bool _isBlur;
#pragma warning disable CS0649 // Set by the template.
    private Material? _blurMaterial;
#pragma warning restore CS0649
    private bool _safeArea;
    private Texture2D? _baseTexture;
    private RenderTexture? _destTexture;

    /// <summary>The picture's image, found on the same object when the component is created.</summary>
    public RawImage? Image => _image ??= GetComponent<RawImage>();

    /// <summary>Whether the picture shows blurred; read when a picture is set.</summary>
    public bool IsBlur
    {
        get => _isBlur;
        set => _isBlur = value;
    }

    /// <summary>Whether the picture stretches from the safe area to the whole screen; setting it re-applies the layout.</summary>
    public bool SafeArea
    {
        get => _safeArea;
        set
        {
            _safeArea = value;
            Apply();
        }
    }

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _baseTexture;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture;

    /// <summary>Loads the theme's picture without caching and hands it to <paramref name="callback"/>.</summary>
    /// <remarks>The picture is the theme's image background, or its system background when it has none.</remarks>
    public IAsyncOperation LoadBackground(BackgroundTheme bgTheme, Action<Texture2D>? callback)
    {
        ArgumentNullException.ThrowIfNull(bgTheme);
        return AssetLoader.LoadAsync<Texture2D>(bgTheme.PicturePath ?? string.Empty, texture => callback?.Invoke(texture), lifeTime: Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>Shows a picture, blurred when <see cref="IsBlur"/>, and crops it; a null texture keeps the current one.</summary>
    /// <remarks>With blur each call replaces the render texture the blur fills, releasing the previous one.</remarks>
    public void SetImage(Texture2D? texture)
    {
        if (texture is null || Image is not { } image)
        {
            return;
        }

        if (_isBlur)
        {
            _baseTexture = texture;
            _destTexture?.Dispose();
            _destTexture = new RenderTexture(texture.Width / 2, texture.Height / 2, 0, RenderTextureFormat.Default, "BackgroundController");
            image.Texture = _destTexture.Texture;
        }
        else
        {
            image.Texture = texture;
        }

        Apply();
    }

    /// <summary>Re-applies the layout (the safe-area stretch or filling the parent) and the crop.</summary>
    public void Apply()
    {
        if (ImageRect is not { } rect)
        {
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        if (_safeArea)
        {
            StretchPastSafeArea(rect);
        }
        else
        {
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
        }

        ApplyUvRect();
    }

    /// <summary>Turns the picture a quarter for a portrait screen, scaled up by the screen proportion; back for landscape.</summary>
    public void Refresh(bool isVertical)
    {
        if (ImageRect is not { } rect)
        {
            return;
        }

        if (isVertical)
        {
            var scale = AspectUtility.AspectRatio;
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            rect.LocalScale = new Vector3(scale, scale, scale);
        }
        else
        {
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = Vector3.One;
        }
    }

    /// <summary>Removes the picture and disables the component.</summary>
    public void DisableController()
    {
        Image?.Texture = null;
        Enabled = false;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _image = GetComponent<RawImage>();
        BlurSpreadSize = BlurSpread;
        BlurQuality = Quality.Low;
        Initialize();
        BlurMaterial = _blurMaterial;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Image?.Texture = null;
        _destTexture?.Dispose();
        _destTexture = null;
    }

    private RectTransform? ImageRect => _imageRect ??= Image?.RectTransform;

    private static void StretchPastSafeArea(RectTransform rect)
    {
        var insets = SafeAreaInsets.Current;
        rect.OffsetMin = new Vector2(-insets.Left, -insets.Bottom);
        rect.OffsetMax = new Vector2(insets.Right, insets.Top);
    }

    /// <summary>Shows the part of the picture that fits the screen.</summary>
    private void ApplyUvRect()
    {
        if (Image is not { Texture: { } texture } image)
        {
            return;
        }

        // The proportion is the picture's: a blurred one's half-size target rounds odd sides down.
        var (width, height) = _destTexture is { } target && ReferenceEquals(texture, target.Texture) && _baseTexture is { } picture
            ? (picture.Width, picture.Height)
            : (texture.Width, texture.Height);
        var aspect = (float)width / height;
        var isNew = MathF.Abs(aspect - NewImageAspect) < Epsilon;
        if (!isNew && MathF.Abs(aspect - OldImageAspect) >= Epsilon)
        {
            TnLogger.Error(UnknownAspect + "(" + width + ", " + height + ")");
            isNew = MathF.Abs(aspect - NewImageAspect) < MathF.Abs(aspect - OldImageAspect);
        }

        var screen = AspectUtility.AspectRatio;
        var narrow = AspectUtility.MinAspect;
        var wide = AspectUtility.MaxAspect;
        if (isNew)
        {
            var t = Math.Clamp((screen - narrow) / (wide - narrow), 0f, 1f);
            var h = 1f + ((AspectUtility.A169.Y / NewImageSize.Y) - 1f) * t;
            var w = AspectUtility.OutOfRange && AspectUtility.HasSafeArea ? 1f : AspectUtility.A43.X / NewImageSize.X;
            image.UvRect = new Rect((1f - w) / 2f, (1f - h) / 2f, w, h);
        }
        else
        {
            if (!AspectUtility.HasSafeArea)
            {
                screen = Math.Clamp(screen, narrow, wide);
            }

            var h = Math.Clamp(narrow / screen, 0f, 1f);
            image.UvRect = new Rect(0f, (1f - h) / 2f, 1f, h);
        }
    }
}
