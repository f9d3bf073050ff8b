using Engine;
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>The five cameras of a novel scene: their culling masks come from the layer settings, and one of them may render for the screen effect.</summary>
public partial class AdvCameraManager : Component, IAdvManagementComponent
{
    public Camera? FrontCamera { get; set; }

    public Camera? BackCamera { get; set; }

    public Camera? OptionalCamera { get; set; }

    /// <summary>An extra camera; may be none.</summary>
    public Camera? SubCamera { get; set; }

    public Camera? UiCamera { get; set; }

    protected AdvMainEngine? Engine { get; set; }

    /// <summary>Rebuilds the masks: each camera sees its canvas's layer and its extra layers; the sub camera keeps what it saw.</summary>
    public virtual void Init(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        var layers = engine.Settings.LayerSetting;
        SetMask(FrontCamera, layers.PlaneFrontLayer, layers.FrontCameraCulilngMask, clear: true);
        SetMask(BackCamera, layers.PlaneBackLayer, layers.BackCameraCullingMask, clear: true);
        SetMask(OptionalCamera, layers.PlaneOptionalLayer, layers.OptionalCameraCullingMask, clear: true);
        SetMask(UiCamera, layers.UiLayer, layers.UiCameraCullingMask, clear: true);
        SetMask(SubCamera, layers.SubCameraLayer, layers.SubCameraCullingMask, clear: false);
    }

    public virtual void Uninit() => Engine = null;

    /// <summary>The camera of the type; none for any other value.</summary>
    public Camera? GetCamera(CameraType type) => type switch
    {
        CameraType.UI => UiCamera,
        CameraType.Front => FrontCamera,
        CameraType.Back => BackCamera,
        CameraType.Optional => OptionalCamera,
        CameraType.Sub => SubCamera,
        _ => null,
    };

    /// <summary>Releases the screen effect's camera, then has the camera of the type render for it; the UI camera never does.</summary>
    /// <exception cref="InvalidOperationException">Called outside <see cref="Init"/> and <see cref="Uninit"/>.</exception>
    public void SetOffscreenTarget(CameraType type)
    {
        var effection = (Engine ?? throw new InvalidOperationException("The camera manager is not initialised.")).ScreenEffectionManager;
        effection.ReleaseOffscreenTarget();
        if (type != CameraType.UI && GetCamera(type) is { } camera)
        {
            effection.SetOffscreenTarget(camera);
        }
    }

    private static void SetMask(Camera? camera, string layerName, int extra, bool clear)
    {
        if (camera is null)
        {
            return;
        }

        var mask = clear ? 0 : camera.CullingMask;
        var layer = LayerMask.NameToLayer(layerName);
        if (layer >= 0)
        {
            mask |= 1 << layer;
        }

        camera.CullingMask = mask | extra;
    }
}
