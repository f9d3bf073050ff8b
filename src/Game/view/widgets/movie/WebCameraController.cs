using System.Collections;
using System.Numerics;
using Engine;
using Engine.Media;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>Shows the device's front or back camera in a raw image, sized to cover its canvas.</summary>
/// <remarks>
/// Main thread only. While a stream starts, a 1 x 1 black placeholder shows; once the stream reports its real size and
/// delivers a picture, the image takes the stream's size and is scaled up or down to cover the canvas, cropping what
/// lies outside it. A stream that never delivers leaves the placeholder showing.
/// </remarks>
public sealed class WebCameraController : Component
{
    /// <summary>The frame rate asked of the camera.</summary>
    public const int RequestCameraFPS = 15;

#pragma warning disable CS0649 // Set by the template.
    private RawImage? _destTexture;
#pragma warning restore CS0649

    private CameraSource? _currentTexture;
    private Texture2D? _dummyTexture;
    private Routine? _waitRoutine;

    /// <summary>Whether the front camera is, or was last, selected.</summary>
    public bool IsFront { get; private set; }

    /// <summary>The cameras to choose from, in order; the device's own unless a test gives others.</summary>
    public IReadOnlyList<CameraDevice> Devices { get; set; } = CameraSource.Devices;

    /// <summary>The image the picture shows in.</summary>
    public RawImage? DestTexture
    {
        get => _destTexture;
        set => _destTexture = value;
    }

    /// <summary>The running stream, or none.</summary>
    public CameraSource? CurrentTexture => _currentTexture;

    /// <summary>The black placeholder, once <see cref="Setup"/> made it.</summary>
    public Texture2D? DummyTexture => _dummyTexture;

    /// <summary>Makes the 1 x 1 black placeholder.</summary>
    public void Setup() => _dummyTexture = new Texture2D(1, 1, [0, 0, 0, 255]) { Name = "WebCameraPlaceholder" };

    /// <summary>Starts the camera facing as asked, or the other one when no camera faces that way; nothing without any camera.</summary>
    public void StartCamera(bool isShowFront)
    {
        if (isShowFront == IsFront && _currentTexture is not null)
        {
            return;
        }

        foreach (var device in Devices)
        {
            if (device.IsFrontFacing != isShowFront)
            {
                continue;
            }

            IsFront = isShowFront;
            _destTexture?.Texture = _dummyTexture;
            EndCamera();
            var stream = new CameraSource(device.Name, Screen.Width, Screen.Height, RequestCameraFPS);
            _currentTexture = stream;
            var placeholderWidth = stream.Width;
            stream.Play();
            _waitRoutine = StartRoutine(WaitForPicture(stream, placeholderWidth));
            return;
        }

        if (Devices.Count > 0)
        {
            StartCamera(!isShowFront);
        }
    }

    /// <summary>Stops the stream and forgets it.</summary>
    public void EndCamera()
    {
        if (_waitRoutine is { } routine)
        {
            // The wait belongs to the stream that ends here; the next stream starts its own.
            StopRoutine(routine);
            _waitRoutine = null;
        }

        if (_currentTexture is { } stream)
        {
            if (stream.IsPlaying)
            {
                stream.Stop();
            }

            stream.Dispose();
            _currentTexture = null;
        }
    }

    /// <summary>Ends the camera and drops the placeholder; also runs when the component is destroyed.</summary>
    public void Cleanup()
    {
        EndCamera();
        _dummyTexture?.Dispose();
        _dummyTexture = null;
    }

    /// <summary>The uniform scale that makes a picture of the stream's size cover the canvas.</summary>
    public static float CoverScale(Vector2 canvasSize, float streamWidth, float streamHeight) =>
        MathF.Max(canvasSize.Y / streamHeight, canvasSize.X / streamWidth);

    /// <inheritdoc/>
    protected override void OnDestroy() => Cleanup();

    private IEnumerator WaitForPicture(CameraSource stream, int placeholderWidth)
    {
        while (stream.Width == placeholderWidth)
        {
            yield return null;
        }

        while (!stream.DidUpdateThisFrame)
        {
            yield return null;
        }

        _waitRoutine = null;
        if (_destTexture is not { } image)
        {
            yield break;
        }

        var rect = image.RectTransform;
        rect.SizeDelta = new Vector2(stream.Width, stream.Height);
        if (image.SceneObject.GetComponentInParent<Engine.UI.Canvas>() is { } canvas)
        {
            var canvasSize = canvas.SceneObject.GetComponent<RectTransform>()?.Rect.Size ?? new Vector2(Screen.Width, Screen.Height);
            var scale = CoverScale(canvasSize, stream.Width, stream.Height);
            rect.LocalScale = new Vector3(scale, scale, 1f);
        }

        image.Texture = stream.Texture;
    }
}
