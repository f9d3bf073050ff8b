/*
 * Maps scene names to popup views; requests inherited from the base go through the parameterless
 * GetView and so land on the active scene's view.
 */
using Engine;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Sulvex.Components;

/// <summary>One popup view per scene, made for the engine's active scene on first use and forgotten when destroyed with it.</summary>
public class PopupManager : PopupManagerBase
{
    private static readonly LoopValue<PopupManager?> Current = new(LoopScope.Application, null);

    private readonly Dictionary<string, PopupView> _views = new(StringComparer.Ordinal);

    public static PopupManager Instance => Current.Value ??= new PopupManager();

    /// <inheritdoc/>
    public override PopupView? GetView() => GetView(GetCurrentSceneName());

    public virtual PopupView? GetView(string sceneName)
    {
        if (_views.TryGetValue(sceneName, out var stored))
        {
            return stored;
        }

        // A failed generation is not stored, so the next request for the scene asks the provider
        // again.
        var view = GenerateView("PopupManager.GetView : Can't create PopupView because not exist provider!");
        if (view is not null)
        {
            _views[sceneName] = view;
            // The entry goes only if the view reports the name it was stored under; a later
            // request then creates a new view.
            view.OnDestoryCallback = name => _views.Remove(name);
        }

        return view;
    }

    public virtual string GetCurrentSceneName() => EngineScenes.ActiveScene.Name;
}
