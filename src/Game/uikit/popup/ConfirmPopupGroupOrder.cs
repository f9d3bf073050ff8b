namespace Sulvex.Components;

/// <summary>A confirm order of the default popup group.</summary>
public abstract class ConfirmPopupGroupOrder : ConfirmPopupOrder, IPopupGroupOrder
{
    public virtual string GroupName => PopupGroupManager.DefaultGroupName;
}
