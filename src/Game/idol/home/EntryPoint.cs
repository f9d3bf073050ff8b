using Tolvane.DM;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

/// <summary>The home scene's entry point, until the home screens exist: the scene holds only it, beneath the global menu's layer.</summary>
/// <remarks>The scene is built in code: <see cref="EntryPointBase.RegisterScene{T}(SceneInfo)"/> with <see cref="SceneInfo.Home"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The key of the scene parameter, true when the player arrives from the title.</summary>
    public const string IsEnterFromTitleKey = "IsEnterFromTitleKey";

    /// <summary>True once the home has finished its entry sequence.</summary>
    public bool IsSequenceCompleted { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The home shows the menu; while the main-play tutorial runs its panel stays open, so the guide can point into it.</remarks>
    public override void OnAwake()
    {
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        GlobalMenuHandler.UpdateActiveSetting(true, TutorialMainPlayDM.IsTutorial());
    }

    /// <inheritdoc/>
    /// <remarks>A purchase left at the store is delivered on entering the home.</remarks>
    protected override void Start()
    {
        IsSequenceCompleted = true;
        HomeDM.BillingResume(null);
    }
}
