using Engine;

namespace Sulvex.NovelKit;

/// <summary>The choice panel: active with its first button, cleared and hidden when a choice is taken.</summary>
public class AdvSelectManager : Component
{
    private readonly List<AdvSelectItemController> _items = [];
    private AdvUIManager? _uiManager;
    private Action? _onSelectCallback;

    /// <summary>The buttons, in the order added.</summary>
    public IReadOnlyList<AdvSelectItemController> Items => _items;

    /// <summary>The UI the choices belong to; none before the first initialisation.</summary>
    protected AdvUIManager? UIManager => _uiManager;

    public virtual void Init(AdvUIManager uiManager) => _uiManager = uiManager;

    public virtual void Uninit()
    {
        _uiManager = null;
        _onSelectCallback = null;
        ClearSelectItems();
    }

    public void AddSelectCallback(Action callback) => _onSelectCallback += callback;

    /// <summary>Shows the panel and puts the button last among its children.</summary>
    public void AddSelect(AdvSelectItemController item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        item.SetManager(this);
        _items.Add(item);
        item.SceneObject.SetParent(SceneObject);
    }

    public void ClearSelectItems()
    {
        foreach (var item in _items)
        {
            item.SceneObject.Destroy();
        }

        _items.Clear();
    }

    /// <summary>A choice is taken: the buttons go, the panel hides, and the callback runs.</summary>
    public void OnSelect()
    {
        ClearSelectItems();
        SceneObject.SetActive(false);
        _onSelectCallback?.Invoke();
    }
}
