using Engine.Diagnostics;

namespace Sulvex.Components;

/// <summary>The popup view of one group; its popups outrank those of the groups behind it for the back key.</summary>
public class PopupGroupView : PopupView
{
    private IPopupViewSorter? _sorter;

    /// <summary>Looked up among the view's components when unset.</summary>
    public IPopupViewSorter? Sorter
    {
        get
        {
            _sorter ??= SceneObject.GetComponent<IPopupViewSorter>();
            if (_sorter is null)
            {
                EngineLog.Error("IPopupViewSorter not found.");
            }

            return _sorter;
        }

        set => _sorter = value;
    }

    public virtual bool IsFront => Sorter?.IsFront ?? false;

    /// <summary>The popups in the views behind this one when it was created.</summary>
    public virtual int BackViewPopupCount { get; set; }

    public virtual string GroupName { get; set; } = "";

    /// <inheritdoc/>
    public override int BackKeyNoticePriority => BackKeyNoticePriorityBase + PopupCount + BackViewPopupCount;

    public virtual void MoveToBack()
    {
        Blockers.Back?.SetActive(false);
        Sorter?.MoveToBack();
    }

    public virtual void MoveToFront()
    {
        Blockers.Back?.SetActive(true);
        Sorter?.MoveToFront();
    }

    /// <summary>A group ends with its last popup.</summary>
    protected override void OnCloseAllPopup() => SceneObject.Destroy();

    protected override void OnDestroy() => OnDestoryCallback?.Invoke(GroupName);
}
