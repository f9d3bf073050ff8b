using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Home;

/// <summary>The home scene's entry point, until the home screens exist: the scene holds only it, beneath the global menu's layer.</summary>
/// <remarks>The scene is built in code: <see cref="EntryPointBase.RegisterScene{T}(SceneInfo)"/> with <see cref="SceneInfo.Home"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The key of the scene parameter, true when the player arrives from the title.</summary>
    public const string IsEnterFromTitleKey = "IsEnterFromTitleKey";

    /// <inheritdoc/>
    public override void OnAwake() => GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
}
