namespace Sulvex.Components;

/// <summary>A popup with a positive and a negative answer; the back key answers negatively.</summary>
public class ConfirmPopup : PopupBase
{
    private Action<PopupBase>? _onPositive;
    private Action<PopupBase>? _onNegative;
    private Action<PopupBase>? _onEscape;

    /// <inheritdoc/>
    public override void Init(IPopupCloser view, PopupOrder order, int priority)
    {
        ArgumentNullException.ThrowIfNull(order);
        if (order is ConfirmPopupOrder confirm)
        {
            _onPositive = confirm.OnPositive;
            _onNegative = confirm.OnNegative;
        }

        _onEscape = order.OnEscape;
        base.Init(view, order, priority);
    }

    /// <summary>The order's escape callback, else its negative answer, else the view closes its top popup.</summary>
    public override void OnEscape()
    {
        if (_onEscape is not null)
        {
            _onEscape(this);
        }
        else
        {
            OnClickNegative();
        }
    }

    /// <summary>The positive answer; without a callback the popup stays open.</summary>
    [AuthorizedAccess]
    public void OnClickPositive() => _onPositive?.Invoke(this);

    [AuthorizedAccess]
    public void OnClickNegative()
    {
        if (_onNegative is not null)
        {
            _onNegative(this);
        }
        else
        {
            Closer?.Close();
        }
    }
}
