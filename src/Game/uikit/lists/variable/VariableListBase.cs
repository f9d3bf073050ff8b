using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>
/// A recycled list of cells of differing sizes along one axis: each entry names a template, the instances of every
/// template are pooled, and only the entries in view have an instance bound.
/// </summary>
/// <remarks>
/// A screen registers its update-cell and update-cell-size handlers once, adds the entries and calls
/// <see cref="FillCells"/>; after sizes change, <see cref="RefreshCells"/>. Changing the entries does not rebind the
/// shown instances until a refresh. Every frame after all updates a filled list rebinds the entries that scrolled into
/// view. Main thread only.
/// </remarks>
public abstract class VariableListBase : RecycledListBase<VariableListCell, VariableListCellPool>
{
    /// <summary>The pivot of every instance.</summary>
    public static readonly Vector2 CellPivot = new(0.5f, 0.5f);

    /// <summary>Spare instances per template beyond those that fill the viewport.</summary>
    public const int Interpolation = 1;

    [NonSerialized]
    private readonly VariableListCellInfoModel _model = new();

    [NonSerialized]
    private bool _isFilled;

    public virtual VariableListCellInfoModel Model => _model;

    /// <summary>How much longer than the viewport the content must be.</summary>
    public override Vector2 ContentFitSizeDelta => Axis.OnAxis(Math.Max(0f, ContentPreferredSize - SimplifyViewportSize));

    public virtual void AddCell(VariableListCell template) => Model.Add(template);

    public virtual void AddCells(IEnumerable<VariableListCell> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var template in templates)
        {
            AddCell(template);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is below 0 or above the count.</exception>
    public virtual void InsertCell(int index, VariableListCell template) => Model.Insert(index, template);

    /// <summary>Inserts the templates so that they stand in the given order from <paramref name="index"/> on.</summary>
    public virtual void InsertCells(int index, IEnumerable<VariableListCell> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var k = 0;
        foreach (var template in templates)
        {
            InsertCell(index + k++, template);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside the entries.</exception>
    public virtual void RemoveCell(int index) => Model.Remove(index);

    /// <summary>Removes the entries that stood at <paramref name="index"/> to index + count − 1.</summary>
    public virtual void RemoveCells(int index, int count)
    {
        for (var i = 0; i < count; i++)
        {
            RemoveCell(index);
        }
    }

    /// <summary>Measures the variable entries, fills the pools, sizes the content and shows the entries in view.</summary>
    /// <remarks>Releases nothing already shown: meant for a list that shows none.</remarks>
    public virtual void FillCells()
    {
        if (Model.Count() == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        CalculateActuallyCellSize();
        PoolCells();
        CalculateContentSize();
        RepositionIfNeeded();
        UpdateScrollingEnabled();
        var first = FirstIndexAtScrollPosition(SimplifyScrollPosition);
        UpdateCellsBySpan(first, LastIndexByFirstIndex(first));
        _isFilled = true;
    }

    /// <summary>Returns every instance to its pool (or destroys them all), then fills again at the current scroll position.</summary>
    public virtual void RefreshCells(bool destroyCaches)
    {
        foreach (var pool in CellPools.Values)
        {
            if (destroyCaches)
            {
                pool.RemoveAll();
            }
            else
            {
                pool.ReleaseAll();
            }
        }

        VisibleCellHashSet.Clear();
        FillCells();
    }

    /// <summary>Destroys every instance and empties the entries; the pools stay, empty.</summary>
    public virtual void ClearAllCells()
    {
        if (Model.Count() == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        foreach (var pool in CellPools.Values)
        {
            pool.RemoveAll();
        }

        VisibleCellHashSet.Clear();
        Model.Clear();
        _isFilled = false;
        CalculateContentSize();
    }

    /// <summary>Scrolls to an entry: offset −1 puts its front edge at the viewport's front edge, 0 centres it, 1 puts its back edge at the back.</summary>
    /// <remarks>The cells are rebound by the next per-frame sync.</remarks>
    public virtual void JumpByIndex(int index, float offset)
    {
        if (Model.Count() == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, Model.Count() - 1);
        var rate = RateByIndex(index);
        ScrollRect.StopMovement();
        Content.LocalPosition = CalculateJumpPositionByRate(rate, ((SimplifyViewportSize * 0.5f) - (Model.Get(index).Size * 0.5f)) * offset);
    }

    /// <summary>The distance of the entry's centre from the content's front edge as a share of the content's length.</summary>
    public virtual float RateByIndex(int index) =>
        Model.Count() == 0 ? 0f : SimplifyCellPosition(Math.Clamp(index, 0, Model.Count() - 1)) / SimplifyContentSize;

    /// <summary>Scrolls so that the viewport's centre stands at the rate of the content's length, within the scroll range.</summary>
    public virtual void JumpByRate(float rate)
    {
        if (Model.Count() == 0)
        {
            return;
        }

        ScrollRect.StopMovement();
        Content.LocalPosition = CalculateJumpPositionByRate(rate, 0f);
    }

    public void AddUpdateCellEvent(VariableListUpdateDelegate.Callback callback) =>
        OnUpdateCellDelegates.Add(new VariableListUpdateDelegate(callback));

    public void AddUpdateCellSizeEvent(VariableListUpdateDelegate.Callback callback) =>
        OnUpdateCellSizeDelegates.Add(new VariableListUpdateDelegate(callback));

    /// <summary>The anchored position of the instance of an entry: its centre; zero without entries.</summary>
    public abstract Vector2 CellPosition(int index);

    /// <summary>The distance of the entry's centre from the content's front edge.</summary>
    public virtual float SimplifyCellPosition(int index) => CenterDistance(index);

    /// <summary>The entry at the scroll position; 0 before the first and beyond the last. An entry's back edge belongs to the next.</summary>
    public virtual int FirstIndexAtScrollPosition(float scrollPosition) => Model.FirstIndexAt(scrollPosition, PaddingFront);

    /// <summary>The last entry that reaches into a viewport measured from the front edge of the entry after <paramref name="first"/>.</summary>
    public virtual int LastIndexByFirstIndex(int first)
    {
        var last = Model.Count() - 1;
        if (first >= last)
        {
            return last;
        }

        var viewLength = SimplifyViewportSize;
        var length = -Model.Get(first + 1).SpacingFront;
        var previousBack = 0f;
        for (var i = first + 1; i < last; i++)
        {
            var info = Model.Get(i);
            length += info.Size + Math.Max(previousBack, info.SpacingFront);
            if (length > viewLength)
            {
                return i;
            }

            previousBack = info.SpacingBack;
        }

        return last;
    }

    /// <summary>How many instances of a template can be in view at once, plus the spare ones, never more than its entries.</summary>
    public virtual int MaxVisibleInstanceCount(VariableListCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var n = Model.CellCountByPrefab(template);
        var minimum = Model.MinimumCellSizeByPrefab(template);
        var spacing = Math.Min(template.SpacingFront, template.SpacingBack);
        var viewLength = SimplifyViewportSize;
        var count = 1;
        for (var i = 1; i <= n; i++)
        {
            count = Math.Clamp(i + Interpolation, 0, n);
            if ((minimum + spacing) * i > viewLength)
            {
                break;
            }
        }

        return count;
    }

    /// <summary>Runs every update-cell handler with the instance now shown for the entry at its index.</summary>
    public virtual void ExecuteUpdateCellEvent(VariableListCell cell)
    {
        if (OnUpdateCellDelegates.Count > 0)
        {
            OnUpdateCellDelegates.Execute(new object?[] { cell });
        }
    }

    /// <summary>Runs every update-cell-size handler with the measuring instance.</summary>
    public virtual void ExecuteUpdateCellSizeEvent(VariableListCell cell)
    {
        if (OnUpdateCellSizeDelegates.Count > 0)
        {
            OnUpdateCellSizeDelegates.Execute(new object?[] { cell });
        }
    }

    /// <summary>Rebinds the entries that came into view and releases the instances that left it.</summary>
    /// <remarks>
    /// An instance whose index lies beyond entries removed without a refresh goes back to whichever pool holds it.
    /// </remarks>
    public virtual void SyncScrollPosition(float scrollPosition)
    {
        var first = FirstIndexAtScrollPosition(scrollPosition);
        var last = LastIndexByFirstIndex(first);
        RemoveTargets.Clear();
        foreach (var cell in VisibleCellHashSet)
        {
            if (cell.Index < first || cell.Index > last)
            {
                RemoveTargets.Add(cell);
            }
        }

        foreach (var cell in RemoveTargets)
        {
            ReleaseInstance(cell);
            VisibleCellHashSet.Remove(cell);
        }

        for (var i = first; i <= last; i++)
        {
            if (!IsShown(i))
            {
                UpdateCellItem(Model.Get(i));
            }
        }

        RelegateToOutOfContent();
    }

    /// <summary>Parks every free instance of every pool outside the content.</summary>
    public virtual void RelegateToOutOfContent()
    {
        var parked = Axis.OutOfContent(SimplifyViewportSize);
        foreach (var pool in CellPools.Values)
        {
            foreach (var instance in pool.Free)
            {
                if (instance.RectTransform is { } rect)
                {
                    rect.AnchoredPosition = parked;
                    rect.SizeDelta = Vector2.Zero;
                }
            }
        }
    }

    /// <summary>Shows one entry: takes an instance of its template, places it and raises update-cell.</summary>
    /// <remarks>A pool with no free instance gets a new one first, as measuring does.</remarks>
    protected virtual void UpdateCellItem(VariableListCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (TakeInstance(info.CellPrefab) is not { } instance)
        {
            return;
        }

        instance.Index = info.Index;
        instance.CellSize = info.Size;
        VisibleCellHashSet.Add(instance);
        UpdateCellTransform(instance);
        ExecuteUpdateCellEvent(instance);
    }

    protected virtual void UpdateCellsBySpan(int first, int last)
    {
        if (Model.Count() == 0)
        {
            return;
        }

        for (var i = first; i <= last; i++)
        {
            UpdateCellItem(Model.Get(i));
        }

        RelegateToOutOfContent();
    }

    /// <summary>Anchors, pivot and size of a new instance.</summary>
    protected virtual void InitializeCellTransform(RectTransform rect, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = CellAnchorMin;
        rect.AnchorMax = CellAnchorMax;
        rect.Pivot = CellPivot;
        rect.SizeDelta = size;
    }

    protected virtual void InitializeCellTransform(VariableListCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.RectTransform is { } rect)
        {
            InitializeCellTransform(rect, CellSizeDelta(cell.CellSize));
        }
    }

    /// <summary>Places an instance at its entry, as long as the entry and as wide as the content less both paddings.</summary>
    protected virtual void UpdateCellTransform(VariableListCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.RectTransform is { } rect)
        {
            rect.AnchoredPosition = CellPosition(cell.Index);
            rect.SizeDelta = CellSizeDelta(Model.Get(cell.Index).Size);
        }
    }

    /// <summary>The size relative to the stretched anchors of a cell of the given length.</summary>
    protected abstract Vector2 CellSizeDelta(float length);

    /// <summary>Makes an instance under the content; logs what is missing and hands back what the generator gave.</summary>
    protected virtual VariableListCell? AddCellItem(Func<RectTransform, VariableListCell?> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        var instance = generator(Content);
        if (instance is null)
        {
            EngineLog.Error($"[{GetType().Name}] The cell instance is missing: check that the template has a generator.");
            return null;
        }

        if (instance.RectTransform is null)
        {
            EngineLog.Error($"[{GetType().Name}] The cell instance has no layout rectangle: check that the template has one.");
            return instance;
        }

        InitializeCellTransform(instance);
        return instance;
    }

    /// <summary>Measures every variable entry with a pooled instance of its template.</summary>
    protected virtual void CalculateActuallyCellSize()
    {
        foreach (var info in Model.GetCellInfos())
        {
            if (!info.IsVariable || TakeInstance(info.CellPrefab) is not { } instance)
            {
                continue;
            }

            instance.Index = info.Index;
            ExecuteUpdateCellSizeEvent(instance);
            info.Size = instance.CellSize;
            CellPools[info.PrefabHash].Release(instance);
        }
    }

    /// <summary>Fills every template's pool up to what can be in view; pools never shrink here.</summary>
    protected virtual void PoolCells()
    {
        foreach (var template in Model.GetCellPrefabs())
        {
            var pool = PoolOf(template.GetInstanceId());
            for (var missing = MaxVisibleInstanceCount(template) - pool.PoolCount; missing > 0; missing--)
            {
                if (AddCellItem(template.Generator) is { } instance)
                {
                    pool.Bring(instance);
                }
            }
        }
    }

    /// <summary>Content that no longer scrolls goes back to the start.</summary>
    protected virtual void RepositionIfNeeded()
    {
        if (!IsValidScroll)
        {
            JumpByIndex(0, 0f);
        }
    }

    /// <summary>The content position that puts the point at the rate mid-viewport, shifted toward the front by <paramref name="offset"/>.</summary>
    protected virtual Vector3 CalculateJumpPositionByRate(float rate, float offset) =>
        Axis.CalculateJumpPosition(Content, SimplifyContentSize, SimplifyViewportSize, rate, offset);

    /// <summary>The distance of an entry's centre from the content's front edge.</summary>
    protected float CenterDistance(int index) => Model.CenterDistance(index, PaddingFront);

    protected override void LateUpdate()
    {
        if (_isFilled && Model.Count() > 0)
        {
            SyncScrollPosition(SimplifyScrollPosition);
        }
    }

    /// <summary>A free instance of the template, made and brought in first when the pool has none.</summary>
    private VariableListCell? TakeInstance(VariableListCell template)
    {
        var pool = PoolOf(template.GetInstanceId());
        if (!pool.IsAvailableTake)
        {
            if (AddCellItem(template.Generator) is not { } created)
            {
                return null;
            }

            pool.Bring(created);
        }

        return pool.Take();
    }

    private void ReleaseInstance(VariableListCell cell)
    {
        if (cell.Index < Model.Count() && CellPools.TryGetValue(Model.Get(cell.Index).PrefabHash, out var pool))
        {
            pool.Release(cell);
            return;
        }

        foreach (var holder in CellPools.Values)
        {
            if (holder.Used.Contains(cell))
            {
                holder.Release(cell);
                return;
            }
        }
    }

    private bool IsShown(int index)
    {
        foreach (var cell in VisibleCellHashSet)
        {
            if (cell.Index == index)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The update-cell and update-cell-size events' entry: a callback taking the cell.</summary>
    public sealed class VariableListUpdateDelegate(EventDelegate<VariableListCell>.Callback callback)
        : EventDelegate<VariableListCell>(callback);
}
