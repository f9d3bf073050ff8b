/*
 * Keeps a single popup view, made on the first GetView; the requests inherited from the base go
 * through GetView and so reach that view whichever scene is active.
 */
using Engine;

namespace Sulvex.Components;

/// <summary>One popup view that survives scene loads.</summary>
public class ForefrontPopupManager : PopupManagerBase
{
    private static readonly LoopValue<ForefrontPopupManager?> Current = new(LoopScope.Application, null);

    private PopupView? _view;

    public static ForefrontPopupManager Instance => Current.Value ??= new ForefrontPopupManager();

    /// <inheritdoc/>
    public override PopupView? GetView()
    {
        // A destroyed view still leaves a non-null reference, so its state is tested too.
        if (_view is { IsDestroyed: false } && SceneObject.IsAlive(_view.SceneObject))
        {
            return _view;
        }

        _view = GenerateView("ForefrontPopupManager.GetView : Can't create PopupView because not exist provider!");
        _view?.SceneObject.KeepAcrossSceneLoads();
        return _view;
    }
}
