using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;

namespace Tolvane.View.Common.Effect;

/// <summary>While a dialog that asks for blur is open, renders the scene cameras into a buffer every frame and shows it blurred, full-screen, behind the dialog.</summary>
/// <remarks>
/// The captured cameras stay disabled while the blur runs, so each frame draws them once, into the buffer, instead
/// of onto the screen. Main thread only.
/// </remarks>
public sealed class FullScreenBlur : GaussianBlur
{
    private readonly List<Camera> _cameras = [];

    // The passes run every frame at the screen's size, so the texture between them is kept rather than pooled.
    private readonly KeptRenderTexture _between = new("FullScreenBlur Between");
    private Camera? _frontCamera;
    private CameraClearFlags _cachedCameraClearFlags;
    private Color _cachedCameraColor;
    private RawImage _rawImage = null!;
    private RenderTexture? _cameraBufferTexture;
    private RenderTexture? _destTexture;
    private bool _blurEnabled;

    /// <summary>Whether a blur runs.</summary>
    public bool IsBlurring => _blurEnabled;

    /// <summary>The cameras captured, lowest depth first; empty while idle.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The image that shows the blurred buffer.</summary>
    public RawImage RawImage => _rawImage;

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _cameraBufferTexture is { IsDisposed: false } buffer ? buffer.Texture : null;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture is { IsDisposed: false } destination ? destination : null;

    /// <summary>Captures the cameras that render to the screen and starts blurring them behind the front camera.</summary>
    /// <param name="targetCameras">The scene's cameras; those with a target texture are left alone.</param>
    /// <param name="frontCamera">The dialog's camera, which clears to white while the blur runs; none for no such camera.</param>
    /// <remarks>Nothing happens without cameras or a material, or while a blur already runs.</remarks>
    public void StartBlur(IEnumerable<Camera?>? targetCameras, Camera? frontCamera)
    {
        if (targetCameras is null || _blurEnabled || BlurMaterial is null)
        {
            return;
        }

        _cameras.Clear();
        _cameras.AddRange(targetCameras.OfType<Camera>().Where(camera => !camera.IsDestroyed && camera.TargetTexture is null).OrderBy(camera => camera.Depth));
        _frontCamera = frontCamera;
        if (frontCamera is not null)
        {
            _cachedCameraClearFlags = frontCamera.ClearFlags;
            _cachedCameraColor = frontCamera.BackgroundColor;
        }

        _blurEnabled = true;
        _rawImage.Texture = _destTexture?.Texture;
        _rawImage.Color = Color.White;
        _rawImage.UvRect = AspectUtility.Rect;
        foreach (var camera in _cameras)
        {
            camera.Enabled = false;
            camera.TargetTexture = _cameraBufferTexture;
            camera.Render();
        }

        if (frontCamera is not null)
        {
            frontCamera.ClearFlags = CameraClearFlags.SolidColor;
            frontCamera.BackgroundColor = Color.White;
        }
    }

    /// <summary>Hides the blur and gives the captured cameras back the screen, and the front camera its clear settings.</summary>
    public void EndBlur()
    {
        if (!_blurEnabled)
        {
            return;
        }

        _rawImage.Texture = null;
        _rawImage.Color = Color.Clear;
        _blurEnabled = false;
        if (_frontCamera is { IsDestroyed: false } front)
        {
            front.ClearFlags = _cachedCameraClearFlags;
            front.BackgroundColor = _cachedCameraColor;
        }

        foreach (var camera in _cameras)
        {
            if (!camera.IsDestroyed)
            {
                camera.Enabled = true;
                camera.TargetTexture = null;
            }
        }

        _cameras.Clear();
        _frontCamera = null;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        BlurSpreadSize = 2f;
        Initialize();
        _rawImage = SceneObject.GetComponent<RawImage>() ?? Stretched(SceneObject.AddComponent<RawImage>());
        var (width, height) = (Screen.Width, Screen.Height);
        if (Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight && width < height)
        {
            (width, height) = (height, width);
        }

        _cameraBufferTexture = new RenderTexture(width, height, 24, RenderTextureFormat.ARGB32, "FullScreenBlur Buffer");
        _destTexture = new RenderTexture(width, height, 24, RenderTextureFormat.ARGB32, "FullScreenBlur Destination");
        _rawImage.Color = Color.Clear;
        _blurEnabled = false;
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (!_blurEnabled || _cameras.Count == 0)
        {
            EndBlur();
            return;
        }

        foreach (var camera in _cameras)
        {
            if (!camera.IsDestroyed)
            {
                camera.Render();
            }
        }

        base.OnLateUpdate();
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        EndBlur();
        _cameraBufferTexture?.Dispose();
        _destTexture?.Dispose();
        _between.Dispose();
    }

    /// <inheritdoc/>
    protected override RenderTexture GetTemporary(int renderWidth, int renderHeight)
        => _between.Get(renderWidth, renderHeight, _destTexture?.DepthBuffer ?? 0, _destTexture?.Format ?? RenderTextureFormat.Default);

    /// <inheritdoc/>
    /// <remarks>The kept texture serves the next frame; <see cref="OnFinish"/> disposes it.</remarks>
    protected override void ReleaseTemporary(RenderTexture temporary)
    {
    }

    private static RawImage Stretched(RawImage image)
    {
        var rect = image.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return image;
    }
}
