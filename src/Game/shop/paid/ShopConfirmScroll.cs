using Engine.UI;

namespace Tolvane.View.Shop;

/// <summary>
/// The scrolling of a confirmation's text: it scrolls, and its fade mask shows, exactly when the content is at least
/// as tall as the viewport; content that fits is shown from its start without a scroll bar. Checked one frame after
/// the dialog opens or its texts change, once they are laid out.
/// </summary>
public class ShopConfirmScroll : ViewBase
{
    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? ContentRect { get; set; }

    /// <summary>The fade at the lower edge; the subscription confirmation has none.</summary>
    public Engine.UI.Graphic? AutoHideMask { get; set; }

    /// <summary>The bar beside the content; none when it has none.</summary>
    public Scrollbar? ScrollBar { get; set; }

    /// <summary>Whether the last check found the content needs scrolling.</summary>
    public bool IsScrollable { get; private set; }

    public void Check()
    {
        if (ScrollRect is not { } scroll || ContentRect is not { } content)
        {
            return;
        }

        var viewport = scroll.GetComponent<RectTransform>()?.Rect.Height ?? 0f;
        IsScrollable = viewport <= content.SizeDelta.Y;
        scroll.Enabled = IsScrollable;
        AutoHideMask?.Enabled = IsScrollable;
        ScrollBar?.SceneObject.SetActive(IsScrollable);
        if (!IsScrollable)
        {
            scroll.VerticalNormalizedPosition = 0f;
        }
    }

    /// <summary>Checks on the next frame.</summary>
    public void CheckNextFrame() => Scheduler.DelayFrame(Check);
}
