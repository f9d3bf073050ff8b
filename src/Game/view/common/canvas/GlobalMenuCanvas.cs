using System.Numerics;
using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Common.Menu;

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

    /// <summary>Creates the menu once per run, hidden and closed, and makes it the handler's target; later calls change nothing.</summary>
    public void InstantiateGlobalMenuObj()
    {
        if (Canvas is null || GlobalMenu is not null)
        {
            return;
        }

        GlobalMenu = AssetLoader.Load<SceneObjectTemplate>(AssetPath.GlobalMenuPath).Instantiate(Content.Transform);
        GlobalMenuHandler.Target = GlobalMenu.GetComponent<Menu.GlobalMenu>();
        GlobalMenuHandler.UpdateActiveSetting(false, false);
    }

    /// <inheritdoc/>
    protected override void OnLayerCreated() => GlobalMenu = null;

    /// <inheritdoc/>
    protected override void OnFinish() => GlobalMenuHandler.Target = null;
}
