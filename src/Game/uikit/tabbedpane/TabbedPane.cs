using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Joins a row of tabs to the panel that shows the active tab's contents, and can lock the row against input.</summary>
public class TabbedPane : Component
{
    private ToggleGroup? _tabs;
    private CanvasGroup? _lockCanvasGroup;

    public ToggleGroup? Tabs
    {
        get => _tabs;
        set => _tabs = value;
    }

    /// <summary>The contents panel; used when it implements <see cref="ITabbedPaneContents"/>.</summary>
    public Component? Contents { get; set; }

    public Action<TabbedPane, BasicToggle?, int>? TabChangedCallback { get; set; }

    public CanvasGroup? LockCanvasGroup
    {
        get => _lockCanvasGroup;
        set => _lockCanvasGroup = value;
    }

    /// <summary>Stops the tabs from receiving pointer input.</summary>
    public void LockTab()
    {
        if (_lockCanvasGroup is not null)
        {
            _lockCanvasGroup.BlocksRaycasts = false;
        }
    }

    public void UnlockTab()
    {
        if (_lockCanvasGroup is not null)
        {
            _lockCanvasGroup.BlocksRaycasts = true;
        }
    }

    /// <summary>Tells the contents of the active tab; reached from scene settings through a by-name binding.</summary>
    protected void OnTabChanged() => TabChangedCallback?.Invoke(this, _tabs?.ActiveToggle, _tabs?.ActiveToggleIndex ?? -1);

    protected override void Awake()
    {
        if (_lockCanvasGroup is null && _tabs is not null)
        {
            _lockCanvasGroup = _tabs.GetComponent<CanvasGroup>() ?? _tabs.SceneObject.AddComponent<CanvasGroup>();
        }

        if (Contents is ITabbedPaneContents contents)
        {
            TabChangedCallback = contents.TabChanged;
        }
    }
}
