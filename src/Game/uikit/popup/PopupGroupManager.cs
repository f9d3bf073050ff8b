using Engine;
using Engine.Scenes;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Sulvex.Components;

/// <summary>One popup view per group name, the newest in front; a group's views are shown only while their scene is active.</summary>
public class PopupGroupManager : PopupManagerBase
{
    public static readonly string DefaultGroupName = "PopupGroup";

    private static readonly LoopValue<PopupGroupManager?> Current = new(LoopScope.Application, null);

    // Back to front: the last is the front-most.
    private readonly LinkedList<PopupGroupView> _alignViews = new();
    private readonly Dictionary<string, PopupGroupView> _views = new(StringComparer.Ordinal);

    /// <summary>Subscribes to the engine's active-scene changes of the calling thread's loop.</summary>
    protected PopupGroupManager() => EngineScenes.ActiveSceneChanged += OnActiveSceneChanged;

    public static PopupGroupManager Instance => Current.Value ??= new PopupGroupManager();

    /// <inheritdoc/>
    public override void Open(PopupOrder order) => GetView(GroupOf(order))?.Open(order);

    /// <inheritdoc/>
    public override void OpenQueue(PopupOrder order) => GetView(GroupOf(order))?.OpenQueue(order);

    /// <inheritdoc/>
    public override void Close() => _alignViews.Last?.Value.Close();

    /// <inheritdoc/>
    public override void CloseAll() => _alignViews.Last?.Value.CloseAll();

    /// <inheritdoc/>
    public override void ClearOrder() => _alignViews.Last?.Value.ClearOrder();

    /// <inheritdoc/>
    public override bool IsOpenPopup() => _alignViews.Last?.Value.IsOpenPopup() ?? false;

    /// <inheritdoc/>
    public override bool IsStandbyPopup() => _alignViews.Last?.Value.IsStandbyPopup() ?? false;

    /// <summary>The front-most view, creating the default group when there is none.</summary>
    public override PopupView? GetView() => _alignViews.Last?.Value ?? GetView(DefaultGroupName);

    public virtual void Close(string groupName) => GetView(groupName)?.Close();

    public virtual void CloseAll(string groupName) => GetView(groupName)?.CloseAll();

    public virtual void ClearAllViewOrder()
    {
        foreach (var view in _alignViews)
        {
            view.ClearOrder();
        }
    }

    /// <summary>The group's view, created hidden and in front on the first request for the name.</summary>
    public virtual PopupGroupView? GetView(string groupName)
    {
        if (_views.TryGetValue(groupName, out var stored))
        {
            return stored;
        }

        if (GenerateView(null) is not PopupGroupView view)
        {
            return null;
        }

        view.OnDestoryCallback = OnDestroyPopupView;
        view.GroupName = groupName;
        view.MoveToFront();
        if (_alignViews.Last?.Value is { } front)
        {
            front.MoveToBack();
            view.BackViewPopupCount = front.BackViewPopupCount + front.PopupCount;
        }

        _views[groupName] = view;
        _alignViews.AddLast(view);
        return view;
    }

    protected virtual void OnDestroyPopupView(string key)
    {
        if (!_views.Remove(key, out var view))
        {
            return;
        }

        var wasFront = _alignViews.Last?.Value == view;
        _alignViews.Remove(view);
        if (wasFront && _alignViews.Last?.Value is { } front)
        {
            front.MoveToFront();
        }
    }

    protected virtual void OnActiveSceneChanged(Scene beforeScene, Scene nextScene)
    {
        ArgumentNullException.ThrowIfNull(nextScene);
        foreach (var view in _alignViews)
        {
            if (view.BelongSceneName == nextScene.Name)
            {
                view.SceneObject.SetActive(true);
            }
            else if (view.SceneObject.ActiveSelf && view.Enabled)
            {
                view.SceneObject.SetActive(false);
            }
        }
    }

    private static string GroupOf(PopupOrder order) => order is IPopupGroupOrder group ? group.GroupName : DefaultGroupName;
}
