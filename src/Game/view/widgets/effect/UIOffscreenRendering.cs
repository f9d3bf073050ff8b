using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Loader;

namespace Tolvane.View.Common.Effect;

/// <summary>Renders a UI object through a camera of its own into a render texture of a requested size.</summary>
/// <remarks>
/// The built-in template holds the off-screen camera, a canvas drawn by it and the container the UI object moves
/// into. The object's tree goes onto the layer "UIOffscreenRendering", which only the off-screen camera draws.
/// Main thread only.
/// </remarks>
public sealed class UIOffscreenRendering : ViewBase
{
    /// <summary>The built-in template.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Common/UIOffscreenRendering";

    /// <summary>The name of the layer that only off-screen cameras draw.</summary>
    public const string LayerName = "UIOffscreenRendering";

    /// <summary>The number of that layer.</summary>
    public const int Layer = 10;

    /// <summary>The camera that renders the UI object; scene data.</summary>
    public Camera? OffscreenCamera { get; set; }

    /// <summary>The rectangle that receives the UI object; scene data.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The target texture, or none before <see cref="Setup"/> and after <see cref="Finalize"/>.</summary>
    public RenderTexture? RenderTexture { get; private set; }

    /// <summary>Makes an instance of the built-in template and sets it up for the UI object.</summary>
    /// <exception cref="InvalidOperationException">The built-in template is missing or holds no such component.</exception>
    public static UIOffscreenRendering Create(SceneObject ui, Vector2 size)
    {
        var instance = AssetLoader.Load<SceneObjectTemplate>(TemplatePath).Instantiate();
        var rendering = instance.GetComponent<UIOffscreenRendering>()
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(UIOffscreenRendering)}.");
        rendering.Setup(ui, size);
        return rendering;
    }

    /// <summary>Makes the target texture, points the camera at it and moves the UI object into the container on the off-screen layer.</summary>
    public void Setup(SceneObject ui, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(ui);
        RenderTexture = new RenderTexture((int)size.X, (int)size.Y, 16, RenderTextureFormat.Default, LayerName);
        if (OffscreenCamera is not null)
        {
            OffscreenCamera.TargetTexture = RenderTexture;
        }

        if (Container is not null)
        {
            Container.SizeDelta = size;
            ui.Transform.SetParent(Container, worldPositionStays: false);
        }

        ui.Transform.LocalPosition = Vector3.Zero;
        PutOnLayer(ui);
    }

#pragma warning disable CS0465 // The widget's own name for its release; a component has no finalizer to be confused with.
    /// <summary>Disposes the target texture and destroys the component's object; it also runs when the component is destroyed.</summary>
    public void Finalize()
#pragma warning restore CS0465
    {
        ReleaseTexture();
        SceneObject.Destroy();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (LayerMask.LayerToName(Layer) != LayerName)
        {
            LayerMask.SetLayerName(Layer, LayerName);
        }

        // Templates carry no layers: the canvas this component sits on must be on the off-screen camera's layer too.
        SceneObject.Layer = Layer;
    }

    /// <inheritdoc/>
    protected override void OnFinish() => ReleaseTexture();

    private static void PutOnLayer(SceneObject node)
    {
        node.Layer = Layer;
        foreach (var child in node.Children)
        {
            PutOnLayer(child);
        }
    }

    private void ReleaseTexture()
    {
        if (OffscreenCamera is not null && ReferenceEquals(OffscreenCamera.TargetTexture, RenderTexture))
        {
            OffscreenCamera.TargetTexture = null;
        }

        RenderTexture?.Dispose();
        RenderTexture = null;
    }
}
