using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Card;

/// <summary>
/// A fixed set of cells shown one page at a time over a list of rows, the first half of the page in the left grid and
/// the second half in the right one, with next and previous buttons.
/// </summary>
/// <remarks>Main thread only. A cell with no row on the last page is hidden until a page gives it one.</remarks>
public sealed class PagingGridList : ViewBase
{
    private const string ZeroCellCountMessage = "maxCellCountが0です。1ページで表示する最大数を入力してください";
    private const string OddCellCountMessage = "maxCellCountが奇数です 左右に同量のカードを表示する場合は偶数を設定してください";

    private readonly List<SceneObject> _cells = [];
    private IReadOnlyList<IAdaptor> _adaptors = [];
    private SimpleButton? _nextButton;
    private SimpleButton? _prevButton;
    private int _maxCellCount;

    public SimpleButton? NextButton
    {
        get => _nextButton;
        set
        {
            _nextButton = value;
            value?.AddEvent(InputEventType.OnClick, NextPage);
        }
    }

    public SimpleButton? PrevButton
    {
        get => _prevButton;
        set
        {
            _prevButton = value;
            value?.AddEvent(InputEventType.OnClick, PrevPage);
        }
    }

    /// <summary>The grid of the first half of a page's cells.</summary>
    public GridLayoutGroup? LeftGrid { get; set; }

    /// <summary>The grid of the second half of a page's cells.</summary>
    public GridLayoutGroup? RightGrid { get; set; }

    /// <summary>The template every cell is copied from.</summary>
    public SceneObject? CellPrefab { get; set; }

    /// <summary>Runs with the page index each time a page is set.</summary>
    public Action<int>? OnPageChangeAction { get; set; }

    /// <summary>The page shown, from 0.</summary>
    public int PageIndex { get; set; }

    /// <summary>The cells per page; 0 is refused with an error, and an odd count is kept with one, as the halves then differ.</summary>
    public int MaxCellCount
    {
        get => _maxCellCount;
        set
        {
            if (value == 0)
            {
                TnLogger.Error(ZeroCellCountMessage);
                return;
            }

            if (value % 2 != 0)
            {
                TnLogger.Error(OddCellCountMessage);
            }

            _maxCellCount = value;
        }
    }

    /// <summary>The last page that shows a row; 0 with no rows.</summary>
    public int MaxPageIndex
    {
        get
        {
            if (_maxCellCount < 1)
            {
                return 0;
            }

            var count = _adaptors.Count;
            return Math.Max(0, (count / _maxCellCount) - (count % _maxCellCount == 0 ? 1 : 0));
        }
    }

    /// <summary>The cells made so far, in page order.</summary>
    public IReadOnlyList<SceneObject> Cells => _cells;

    /// <summary>Takes the rows, makes as many cells as a page holds and shows the first page.</summary>
    /// <exception cref="ArgumentNullException">No rows.</exception>
    /// <exception cref="InvalidOperationException">A cell is to be made without <see cref="CellPrefab"/>.</exception>
    public void BindAdaptors(IReadOnlyList<IAdaptor> adaptors)
    {
        ArgumentNullException.ThrowIfNull(adaptors);
        _adaptors = adaptors;
        FitCellLength();
        SetPage(0);
        RefreshPage();
    }

    public void NextPage() => PageTo(PageIndex + 1);

    public void PrevPage() => PageTo(PageIndex - 1);

    public void PageTo(int page)
    {
        SetPage(page);
        RefreshPage();
    }

    /// <summary>Sets the page, past the last row the last page, and the buttons from the page asked for.</summary>
    public void SetPage(int page)
    {
        _nextButton?.Clickable = page < MaxPageIndex;
        _prevButton?.Clickable = page > 0;
        if (_adaptors.Count < _maxCellCount * (page + 1))
        {
            page = MaxPageIndex;
        }

        PageIndex = Math.Max(page, 0);
        OnPageChangeAction?.Invoke(PageIndex);
    }

    /// <summary>Binds each cell to its row of the page and redraws it; a cell past the last row is hidden.</summary>
    public void RefreshPage()
    {
        if (_adaptors.Count == 0 || _maxCellCount < 1)
        {
            return;
        }

        var first = _maxCellCount * PageIndex;
        for (var i = 0; i < _maxCellCount && i < _cells.Count; i++)
        {
            var cell = _cells[i];
            var row = first + i;
            var hasRow = row < _adaptors.Count;
            cell.SetActive(hasRow);
            if (hasRow && cell.GetComponent<ICell>() is { } view)
            {
                Bind(view, _adaptors[row]);
            }
        }
    }

    /// <summary>Destroys cells from the end down to a page's count, or makes them up to it, the first half under the left grid.</summary>
    /// <exception cref="InvalidOperationException">A cell is to be made without <see cref="CellPrefab"/>.</exception>
    public void FitCellLength()
    {
        while (_cells.Count > Math.Max(_maxCellCount, 0))
        {
            Dispose(_cells[^1]);
            _cells.RemoveAt(_cells.Count - 1);
        }

        while (_cells.Count < _maxCellCount)
        {
            var prefab = CellPrefab ?? throw new InvalidOperationException($"[{nameof(PagingGridList)}] {Name} has no cell template.");
            var grid = _cells.Count < _maxCellCount / 2 ? LeftGrid : RightGrid;
            var cell = SceneObject.Instantiate(prefab, grid?.SceneObject ?? SceneObject);
            cell.SetActive(true);
            _cells.Add(cell);
        }
    }

    public void ClearAllCells()
    {
        foreach (var cell in _cells)
        {
            Dispose(cell);
        }

        _cells.Clear();
    }

    private static void Bind(ICell cell, IAdaptor adaptor)
    {
        // The row redraws the cell that shows it now, as in the scrolled lists.
        if (cell is IRefreshEvent refresh)
        {
            adaptor.UpdateCellRefreshEvent(refresh.OnRefreshCell);
        }

        cell.RebindAdaptor(adaptor);
        cell.OnUpdateCell();
    }

    // Detached first, so the grid lays the page out without it in the same frame.
    private static void Dispose(SceneObject cell)
    {
        cell.SetParent(null);
        cell.Destroy();
    }
}
