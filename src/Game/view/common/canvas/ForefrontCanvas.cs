using System.Numerics;
using Engine;
using Engine.UI;
using UICanvas = Engine.UI.Canvas;

namespace Tolvane.View.Common.Canvas;

/// <summary>The top interface layer: the top dialog, the system dialogs, the loading indicator and the screen-space effects.</summary>
public sealed class ForefrontCanvas : InterfaceLayerCanvas<ForefrontCanvas>
{
    /// <summary>The sorting order of the loading canvas inside this layer.</summary>
    public const int LoadingSortingOrder = 8;

    /// <summary>The nested canvas the loading indicator lives on.</summary>
    public UICanvas LoadingCanvas { get; private set; } = null!;

    protected override Vector3? RootPosition => new Vector3(0, 0, -20);

    protected override string CameraName => "ForefrontCamera";

    protected override string CanvasName => "ForefrontCanvas";

    protected override float CameraDepth => 50;

    /// <inheritdoc/>
    protected override void OnLayerCreated()
    {
        var loading = new SceneObject("LoadingCanvas");
        LoadingCanvas = loading.AddComponent<UICanvas>();
        loading.Transform.SetParent(Content.Transform, worldPositionStays: false);
        var rect = loading.GetComponent<RectTransform>() ?? loading.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        LoadingCanvas.OverrideSorting = true;
        LoadingCanvas.SortingOrder = LoadingSortingOrder;
        loading.Layer = LayerMask.NameToLayer(InterfaceLayerName);
    }
}
