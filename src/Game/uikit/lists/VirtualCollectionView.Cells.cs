using Engine;
using Engine.UI;

namespace Sulvex.Components;

public abstract partial class VirtualCollectionView<T>
{
    /// <summary>Creates cells until the model's kept-alive count exists; existing and surplus cells stay.</summary>
    /// <exception cref="ArgumentNullException">No generator.</exception>
    public virtual void FillCells(Func<SceneObject>? generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        BatchSerializeField();
        UpdateScrollingEnabled();
        var missing = Model.VisibleCellCount(true) - Model.ManagedCells.Count;
        for (var i = 0; i < missing; i++)
        {
            AddCellItem(generator());
        }
    }

    /// <exception cref="ArgumentNullException">No template.</exception>
    public virtual void FillCells(SceneObject? cellPrefab) => FillCells(CopyUnderContent(cellPrefab));

    /// <summary>Fills with the cell provider when one has been set; otherwise nothing happens.</summary>
    public virtual void FillCells()
    {
        if (_cellProvider is { } provider)
        {
            FillCells(() => provider.Generate()!);
        }
    }

    /// <summary>Destroys every cell.</summary>
    public virtual void ClearAllCells()
    {
        var cells = Model.ManagedCells;
        if (cells.Count == 0)
        {
            return;
        }

        foreach (var cell in cells.ToArray())
        {
            DestroyCellObject(cell.RectTransform.SceneObject);
        }

        cells.Clear();
    }

    /// <summary>Returns to the origin, makes the cells the viewport needs and re-binds every cell once.</summary>
    /// <param name="cellProvider">Makes a missing cell.</param>
    /// <param name="hasPrefabChanged">Destroys the existing cells first.</param>
    /// <exception cref="ArgumentNullException">No generator.</exception>
    public virtual void RefreshAllCells(Func<SceneObject>? cellProvider, bool hasPrefabChanged)
    {
        if (hasPrefabChanged)
        {
            ClearAllCells();
        }

        MoveToOriginPoint();
        FillCells(cellProvider);
        RemoveRedundantCells();
        RelayoutAllCells();
        foreach (var cell in Model.ManagedCells)
        {
            UpdateCell(cell, cell.Index);
        }

        HeaderFooter?.Relayout();
    }

    /// <exception cref="ArgumentNullException">No template.</exception>
    public virtual void RefreshAllCells(SceneObject? cellPrefab, bool hasPrefabChanged) =>
        RefreshAllCells(CopyUnderContent(cellPrefab), hasPrefabChanged);

    /// <summary>Refreshes with the cell provider when one has been set; otherwise nothing happens.</summary>
    public virtual void RefreshAllCells(bool hasPrefabChanged)
    {
        if (_cellProvider is { } provider)
        {
            RefreshAllCells(() => provider.Generate()!, hasPrefabChanged);
        }
    }

    /// <summary>Refreshes at the start of the next after-update pass; a later reservation replaces one that has not run.</summary>
    public virtual void ReserveRefreshAllCells(Action? onComplete, Func<SceneObject>? cellProvider, bool hasPrefabChanged) =>
        Reserve(() => RefreshAllCells(cellProvider, hasPrefabChanged), onComplete);

    public virtual void ReserveRefreshAllCells(Action? onComplete, SceneObject? cellPrefab, bool hasPrefabChanged) =>
        Reserve(() => RefreshAllCells(cellPrefab, hasPrefabChanged), onComplete);

    public virtual void ReserveRefreshAllCells(Action? onComplete, bool hasPrefabChanged) =>
        Reserve(() => RefreshAllCells(hasPrefabChanged), onComplete);

    /// <summary>Adopts cell objects that already lie under the content; the callbacks see each child's sibling position.</summary>
    /// <param name="errorCallback">Receives every child that could not be adopted.</param>
    /// <returns>Whether at least one child was adopted.</returns>
    public virtual bool CatchUpExistCells(Action<SceneObject>? errorCallback)
    {
        var children = Content.SceneObject.Children;
        if (children.Count == 0 || OnUpdateCellDelegates.Count == 0)
        {
            return false;
        }

        var adopted = false;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GetComponent<RectTransform>() is not { } transform)
            {
                errorCallback?.Invoke(child);
                continue;
            }

            if ((HeaderFooter is not null && child.GetComponent<VirtualCollectionHeaderFooterObject>() is not null) || Model.Contains(transform))
            {
                continue;
            }

            try
            {
                OnUpdateCellDelegates.Execute(new object?[] { child, i });
                Model.AddCell(transform);
                adopted = true;
            }
            catch (Exception)
            {
                // A child that cannot be bound is reported, not adopted; the view goes on with the rest.
                errorCallback?.Invoke(child);
            }
        }

        return adopted;
    }

    /// <exception cref="ArgumentNullException">No object.</exception>
    /// <exception cref="InvalidOperationException">The object has no rectangle transform.</exception>
    protected virtual void AddCellItem(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var transform = go.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"[{GetType().Name}] {go.Name} is not acceptable: it has no RectTransform.");
        transform.SetParent(Content, false);
        var cell = Model.AddCell(transform);
        UpdateCell(cell, cell.Index);
    }

    protected virtual void DestroyCellObject(SceneObject cellObject) => CellDisposer.Dispose(cellObject);

    /// <summary>Destroys the cells past the kept-alive count: the last ones in managed order, whatever their indexes.</summary>
    protected virtual void RemoveRedundantCells()
    {
        var cells = Model.ManagedCells;
        var keep = VisibleCellCount(true);
        if (cells.Count == 0 || keep >= cells.Count)
        {
            return;
        }

        var keepFrom = Math.Max(0, keep);
        var queued = cells.GetRange(keepFrom, cells.Count - keepFrom);
        cells.RemoveRange(keepFrom, cells.Count - keepFrom);
        foreach (var cell in queued)
        {
            DestroyCellObject(cell.RectTransform.SceneObject);
        }
    }

    /// <summary>Adopts the first header and the first footer found under the content.</summary>
    /// <returns>Whether any child carries a header or footer.</returns>
    protected virtual bool CatchUpExistHeaderFooter()
    {
        if (HeaderFooter is not { } headerFooter)
        {
            return false;
        }

        var found = false;
        SceneObject? header = null;
        SceneObject? footer = null;
        foreach (var child in Content.SceneObject.Children)
        {
            header ??= child.GetComponent<VirtualCollectionHeader>()?.SceneObject;
            footer ??= child.GetComponent<VirtualCollectionFooter>()?.SceneObject;
            found |= child.GetComponent<VirtualCollectionHeaderFooterObject>() is not null;
        }

        if (header is not null)
        {
            headerFooter.SetHeader(header);
        }

        if (footer is not null)
        {
            headerFooter.SetFooter(footer);
        }

        return found;
    }

    private Func<SceneObject> CopyUnderContent(SceneObject? cellPrefab)
    {
        ArgumentNullException.ThrowIfNull(cellPrefab);
        return () => SceneObject.Instantiate(cellPrefab, Content.SceneObject);
    }

    private void Reserve(Action refresh, Action? onComplete) => _requestHandler = () =>
    {
        refresh();
        onComplete?.Invoke();
    };
}
