using System.Numerics;

namespace Tolvane.View.Common.Canvas;

/// <summary>The middle interface layer: the lower dialogs and the download screen.</summary>
public sealed class SemifrontCanvas : InterfaceLayerCanvas<SemifrontCanvas>
{
    protected override Vector3? RootPosition => new Vector3(0, 0, -40);

    protected override string CameraName => "SemifrontCamera";

    protected override string CanvasName => "SemifrontCanvas";

    protected override float CameraDepth => 49;
}
