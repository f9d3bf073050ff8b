namespace Sulvex.NovelKit;

/// <summary>The render layers of the canvases and the extra culling masks of the cameras.</summary>
public class AdvLayerSetting
{
    public string PlaneFrontLayer { get; init; } = "Default";

    public int FrontCameraCulilngMask { get; init; }

    public string PlaneBackLayer { get; init; } = "Default";

    public int BackCameraCullingMask { get; init; }

    public string PlaneOptionalLayer { get; init; } = "Default";

    public int OptionalCameraCullingMask { get; init; }

    public string UiLayer { get; init; } = "UI";

    public int UiCameraCullingMask { get; init; }

    public string SubCameraLayer { get; init; } = "Default";

    public int SubCameraCullingMask { get; init; }
}
