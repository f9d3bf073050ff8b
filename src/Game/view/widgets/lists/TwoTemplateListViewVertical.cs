using Engine;
using Sulvex;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>
/// A vertical recycled list with a second kind of cell made from its own template (the song list's selected cell, the
/// accordion's child cells): every way to fill or refresh it leads to one pair of generators.
/// </summary>
public abstract class TwoTemplateListViewVertical : ListViewVertical
{
    /// <summary>The provider of the second kind of cell.</summary>
    protected abstract IInstanceProvider<SceneObject> SecondCellProvider { get; }

    /// <summary>Refreshes with both providers, which the screen must have set.</summary>
    public override void RefreshAllCells(bool hasPrefabChanged)
    {
        var cells = CellProvider;
        var second = SecondCellProvider;
        RefreshAllCells(() => cells.Generate()!, () => second.Generate()!, hasPrefabChanged);
    }

    /// <exception cref="ArgumentNullException">A template is missing.</exception>
    public void RefreshAllCells(SceneObject? cellPrefab, SceneObject? secondCellPrefab, bool hasPrefabChanged)
    {
        ArgumentNullException.ThrowIfNull(cellPrefab);
        ArgumentNullException.ThrowIfNull(secondCellPrefab);
        RefreshAllCells(() => SceneObject.Instantiate(cellPrefab), () => SceneObject.Instantiate(secondCellPrefab), hasPrefabChanged);
    }

    /// <summary>Returns to the origin, makes the missing cells, drops the surplus rows, lays out and binds every cell again.</summary>
    public void RefreshAllCells(Func<SceneObject> cellProvider, Func<SceneObject> secondCellProvider, bool hasPrefabChanged)
    {
        if (hasPrefabChanged)
        {
            ClearAllCells();
        }

        MoveToOriginPoint();
        FillCells(cellProvider, secondCellProvider);
        RemoveRedundantCells();
        RelayoutAllCells();
        RebindAllCells();
    }

    /// <summary>Fills with both providers, which the screen must have set.</summary>
    public override void FillCells()
    {
        var cells = CellProvider;
        var second = SecondCellProvider;
        FillCells(() => cells.Generate()!, () => second.Generate()!);
    }

    /// <exception cref="ArgumentNullException">A template is missing.</exception>
    public void FillCells(SceneObject? cellPrefab, SceneObject? secondCellPrefab)
    {
        ArgumentNullException.ThrowIfNull(cellPrefab);
        ArgumentNullException.ThrowIfNull(secondCellPrefab);
        FillCells(() => SceneObject.Instantiate(cellPrefab), () => SceneObject.Instantiate(secondCellPrefab));
    }

    /// <summary>Takes the editor values, then makes the cells of both kinds that are missing; nothing is announced.</summary>
    /// <exception cref="ArgumentNullException">A generator is missing.</exception>
    public void FillCells(Func<SceneObject> generator, Func<SceneObject> secondGenerator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        ArgumentNullException.ThrowIfNull(secondGenerator);
        BatchSerializeField();
        AddMissingCells(generator, secondGenerator);
    }

    /// <summary>Makes the cells of both kinds up to the counts the list keeps alive.</summary>
    protected abstract void AddMissingCells(Func<SceneObject> generator, Func<SceneObject> secondGenerator);

    /// <summary>The last step of a refresh: binds the laid-out cells of both kinds again.</summary>
    protected abstract void RebindAllCells();
}
