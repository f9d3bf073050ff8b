using System.Globalization;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.Scroll;

/// <summary>A page-number control, "current/last", with previous and next buttons; pages count from 1.</summary>
/// <remarks>The buttons and the label are set before the component is created. Main thread only.</remarks>
public class Pager : ViewBase
{
    private Action? _onUpdatePage;
    private int _maxPage;

    public SimpleButton? PrevButton { get; set; }

    public SimpleButton? NextButton { get; set; }

    public LocalizedText? PagerLabel { get; set; }

    public int CurrentPage { get; set; }

    /// <summary>Keeps the handler and shows the page; the handler is not called.</summary>
    public void Setup(Action? onUpdatePage, int currentPage, int maxPage)
    {
        _onUpdatePage = onUpdatePage;
        SetPage(currentPage, maxPage);
    }

    /// <summary>Shows "current/last"; previous is clickable off the first page, next off the last. The handler is not called.</summary>
    public void SetPage(int currentPage, int maxPage)
    {
        CurrentPage = currentPage;
        _maxPage = maxPage;
        PagerLabel?.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", currentPage, maxPage);
        PrevButton?.Clickable = CurrentPage != 1;
        NextButton?.Clickable = CurrentPage != _maxPage;
    }

    /// <summary>Goes to the page, kept within 1 and the last; a change shows it and calls the handler, which loads the page.</summary>
    public void PageChange(int changePage)
    {
        var page = Math.Max(1, Math.Min(changePage, _maxPage));
        if (page == CurrentPage)
        {
            return;
        }

        SetPage(page, _maxPage);
        _onUpdatePage?.Invoke();
    }

    protected override void OnAwake()
    {
        PrevButton?.AddEvent(InputEventType.OnClick, () => PageChange(CurrentPage - 1));
        NextButton?.AddEvent(InputEventType.OnClick, () => PageChange(CurrentPage + 1));
    }
}
