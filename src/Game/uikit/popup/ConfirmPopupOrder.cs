namespace Sulvex.Components;

/// <summary>An order for a popup with a positive and a negative answer.</summary>
public abstract class ConfirmPopupOrder : PopupOrder
{
    public Action<PopupBase>? OnPositive { get; set; }

    public Action<PopupBase>? OnNegative { get; set; }
}
