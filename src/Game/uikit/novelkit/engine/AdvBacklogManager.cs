using Engine;
using Engine.Bundles;
using Engine.UI;
using TextInfo = Sulvex.NovelKit.AdvWindowTextController.TextInfo;

namespace Sulvex.NovelKit;

/// <summary>The backlog panel: a bounded history of the spoken lines, oldest first, the oldest entry rewritten once it is full.</summary>
/// <remarks>The panel shows while its object is active. Without containers from the scene the entries live under the panel itself.</remarks>
public class AdvBacklogManager : Component
{
    private readonly List<AdvBacklogItemController> _items = [];
    private readonly List<AdvBacklogItemController> _hideItems = [];
    private AdvUIManager? _uiManager;
    private bool _isRefreshScroll;

    /// <summary>The panel's scroll bar; may be absent.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>The parent of the entries in use; it holds nothing else.</summary>
    public SceneObject? ContentContainer { get; set; }

    /// <summary>The parent of the spare entries.</summary>
    public SceneObject? HideItemContainer { get; set; }

    /// <summary>Keep the entries when the engine releases everything.</summary>
    public bool DontClearLog { get; set; }

    public virtual bool IsShow => SceneObject.ActiveSelf;

    /// <summary>Entries in use plus spare entries.</summary>
    public int ItemCount => _items.Count + _hideItems.Count;

    /// <summary>The entries in use, in the order they were first taken.</summary>
    public IReadOnlyList<AdvBacklogItemController> Items => _items;

    public virtual void Init(AdvUIManager uiManager) => _uiManager = uiManager;

    public virtual void Uninit()
    {
        _uiManager = null;
        if (DontClearLog)
        {
            return;
        }

        foreach (var item in _items.Concat(_hideItems))
        {
            item.SceneObject.Destroy();
        }

        _items.Clear();
        _hideItems.Clear();
    }

    /// <summary>Builds <paramref name="length"/> spare entries from the entry template; nothing while entries exist or without the template.</summary>
    public virtual void CreateItems(IAdvResourceLoader loader, string resourcePath, int length)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (ItemCount > 0 || string.IsNullOrEmpty(resourcePath) || loader.Load<SceneObjectTemplate>(resourcePath) is not { } template)
        {
            return;
        }

        var parent = (HideItemContainer ?? SceneObject).Transform;
        for (var i = 0; i < length; i++)
        {
            var copy = template.Instantiate(parent);
            if (copy.GetComponent<AdvBacklogItemController>() is not { } controller)
            {
                copy.DestroyImmediate();
                return;
            }

            controller.Init(this);
            _hideItems.Add(controller);
        }
    }

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        _isRefreshScroll = true;
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Logs a line: in a spare entry while one is left, else in the oldest entry, which becomes the newest.</summary>
    public virtual void SetText(TextInfo info)
    {
        var container = ContentContainer ?? SceneObject;
        AdvBacklogItemController item;
        if (_hideItems.Count > 0)
        {
            item = _hideItems[0];
            _hideItems.RemoveAt(0);
            _items.Add(item);
            item.SceneObject.SetParent(container);
        }
        else if (Oldest(container) is { } oldest)
        {
            item = oldest;
        }
        else
        {
            return;
        }

        item.SetText(info);
        item.SceneObject.SetAsLastSibling();
    }

    public virtual void RepeatSound(string sound) => _uiManager?.RepeatSound(sound);

    protected override void Update()
    {
        if (!_isRefreshScroll)
        {
            return;
        }

        if (Scrollbar is not null)
        {
            Scrollbar.Value = 0f;
        }

        _isRefreshScroll = false;
    }

    private AdvBacklogItemController? Oldest(SceneObject container)
    {
        foreach (var child in container.Children)
        {
            if (child.GetComponent<AdvBacklogItemController>() is { } item && _items.Contains(item))
            {
                return item;
            }
        }

        return null;
    }
}
