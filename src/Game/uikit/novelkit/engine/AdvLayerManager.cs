using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>Puts the front, back, optional and UI canvases on their render layers and gives each canvas its camera.</summary>
/// <remarks>A layer name that does not exist leaves the node on its layer, logged once per node and start.</remarks>
public class AdvLayerManager : Component, IAdvManagementComponent
{
    public SceneObject? CanvasFront { get; set; }

    public SceneObject? CanvasBack { get; set; }

    public SceneObject? PlaneOptional { get; set; }

    public SceneObject? CanvasUI { get; set; }

    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var layers = engine.Settings.LayerSetting;
        SetLayer(CanvasFront, layers.PlaneFrontLayer);
        SetLayer(CanvasBack, layers.PlaneBackLayer);
        SetLayer(PlaneOptional, layers.PlaneOptionalLayer);
        SetLayer(CanvasUI, layers.UiLayer);
        SetCamera(engine, CanvasFront, AdvCameraManager.CameraType.Front);
        SetCamera(engine, CanvasBack, AdvCameraManager.CameraType.Back);
        SetCamera(engine, PlaneOptional, AdvCameraManager.CameraType.Optional);
        SetCamera(engine, CanvasUI, AdvCameraManager.CameraType.UI);
    }

    public virtual void Uninit()
    {
    }

    /// <summary>Has the node's canvas render through the camera of the type; a node without a canvas is left alone.</summary>
    protected static void SetCamera(AdvMainEngine engine, SceneObject? target, AdvCameraManager.CameraType type)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (target?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = engine.CameraManager.GetCamera(type);
        }
    }

    private static void SetLayer(SceneObject? target, string layerName)
    {
        if (target is null)
        {
            return;
        }

        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            EngineLog.Error($"The novel layer setting names the render layer '{layerName}', which does not exist; '{target.Name}' stays on its layer.");
            return;
        }

        target.Layer = layer;
    }
}
