using System.Numerics;

namespace Engine.Rendering;

/// <summary>Projects the world onto the screen or a render texture: orthographic or in perspective, looking along its object's z axis.</summary>
/// <remarks>
/// <para>Every enabled camera draws each frame, lower depths first, into its viewport: it clears as
/// <see cref="ClearFlags"/> says, then draws the renderers whose object layer its <see cref="CullingMask"/> lets
/// through and the canvases in camera mode that name it, ordered by sorting layer, sorting order, distance (farther
/// first) and hierarchy. Screen-overlay canvases draw after every camera. A disabled camera draws only when
/// <see cref="Render"/> asks it to.</para>
/// <para>Screen points are pixels of the camera's target (the screen, or its texture), origin at the bottom left,
/// with z the distance in world units in front of the camera; viewport points are fractions of the viewport.</para>
/// </remarks>
public sealed class Camera : Component
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;
    private float _nearClipPlane = 0.3f;
    private float _farClipPlane = 1000f;
    private Rect _rect = new(0f, 0f, 1f, 1f);

    /// <summary>The enabled cameras of the running loop, lowest depth first.</summary>
    public static IReadOnlyList<Camera> AllCameras => CameraSystem.Of(EngineLoop.Current).Cameras;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>The layers drawn, one bit per layer; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The off-screen target, or none for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether the camera projects in parallel (true) or in perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the viewport's height in world units, when orthographic.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _orthographicSize = value;
        }
    }

    /// <summary>The vertical field of view in degrees, in perspective.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view lies between 0 and 180 degrees.");
            }

            _fieldOfView = value;
        }
    }

    /// <summary>The nearest distance drawn; in perspective it must stay above zero.</summary>
    public float NearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = value;
    }

    /// <summary>The farthest distance drawn.</summary>
    public float FarClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = value;
    }

    /// <summary>The viewport as fractions of the target, (0, 0, 1, 1) for all of it; clamped to the target.</summary>
    public Rect Rect
    {
        get => _rect;
        set
        {
            var min = Vector2.Clamp(value.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(value.Max, min, Vector2.One);
            _rect = Rect.FromMinMax(min, max);
        }
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The colour a <see cref="CameraClearFlags.SolidColor"/> camera clears its viewport to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>The width of what the camera draws into, in pixels.</summary>
    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    /// <summary>The height of what the camera draws into, in pixels.</summary>
    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The viewport in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = new Vector2(TargetWidth, TargetHeight);
            return Rect.FromMinMax(_rect.Min * size, _rect.Max * size);
        }
    }

    /// <summary>The viewport's width in pixels.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>The viewport's height in pixels.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>The viewport's width over its height.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    /// <summary>From world space to the camera's space: x right, y up, z the distance ahead. Scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var placement = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(placement, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    /// <summary>Takes every setting of another camera: projection, sizes, clip planes, viewport, depth, mask, clearing and target.</summary>
    /// <remarks>The placement stays the object's own: a copy placed under the source at local position zero sees what it sees.</remarks>
    public void CopyFrom(Camera other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Orthographic = other.Orthographic;
        _orthographicSize = other._orthographicSize;
        _fieldOfView = other._fieldOfView;
        _nearClipPlane = other._nearClipPlane;
        _farClipPlane = other._farClipPlane;
        _rect = other._rect;
        Depth = other.Depth;
        CullingMask = other.CullingMask;
        ClearFlags = other.ClearFlags;
        BackgroundColor = other.BackgroundColor;
        TargetTexture = other.TargetTexture;
    }

    /// <summary>Whether the camera draws objects of the layer.</summary>
    public bool Draws(int layer) => (uint)layer < LayerMask.LayerCount && (CullingMask & (1 << layer)) != 0;

    /// <summary>A world point in pixels of the target, z its distance ahead of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var viewport = WorldToViewportPoint(worldPoint);
        var pixels = PixelRect;
        return new Vector3(pixels.X + (viewport.X * pixels.Width), pixels.Y + (viewport.Y * pixels.Height), viewport.Z);
    }

    /// <summary>A world point as fractions of the viewport, z its distance ahead of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint) => View().ToViewport(Vector3.Transform(worldPoint, WorldToCameraMatrix));

    /// <summary>The world point at a screen point, z world units ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var pixels = PixelRect;
        var viewport = new Vector3(
            pixels.Width > 0f ? (screenPoint.X - pixels.X) / pixels.Width : 0.5f,
            pixels.Height > 0f ? (screenPoint.Y - pixels.Y) / pixels.Height : 0.5f,
            screenPoint.Z);
        return ViewportToWorldPoint(viewport);
    }

    /// <summary>The world point at a viewport point, z world units ahead of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var local = View().FromViewport(viewportPoint);
        return Vector3.Transform(local, Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position));
    }

    /// <summary>Draws the camera now, into this frame's drawing, before the frame's own cameras; the camera may be disabled.</summary>
    /// <remarks>What it draws is taken as things stand at the call, so a later change in the frame does not reach it.</remarks>
    public void Render() => CameraSystem.Of(SceneObject.Loop).RenderNow(this);

    /// <summary>The projection as it stands, for drawing and conversions.</summary>
    internal CameraProjection View() => new(
        Orthographic,
        _orthographicSize,
        1f / MathF.Tan(_fieldOfView * DegreesToRadians / 2f),
        Aspect);

    protected override void OnEnable() => CameraSystem.Of(SceneObject.Loop).Add(this);

    protected override void OnDisable() => CameraSystem.Of(SceneObject.Loop).Remove(this);
}
