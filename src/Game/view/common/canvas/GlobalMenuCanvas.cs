using System.Numerics;
using Engine;

namespace Tolvane.View.Common.Canvas;

/// <summary>The lowest interface layer: the global menu bar.</summary>
public sealed class GlobalMenuCanvas : InterfaceLayerCanvas<GlobalMenuCanvas>
{
    /// <summary>The menu's object; null until a scene asks for the menu.</summary>
    public SceneObject? GlobalMenu { get; private set; }

    protected override Vector3? RootPosition => null;

    protected override string CameraName => "GlobalMenuCamera";

    protected override string CanvasName => "GlobalMenuCanvas";

    protected override float CameraDepth => 48;

    /// <inheritdoc/>
    protected override void OnLayerCreated() => GlobalMenu = null;
}
