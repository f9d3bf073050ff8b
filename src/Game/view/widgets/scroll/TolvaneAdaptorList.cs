using Engine;
using Sulvex.Collection;
using Sulvex.Components;

namespace Tolvane.View.Common.Scroll;

/// <summary>
/// What the game's scroll and tile lists share: a recycled view <typeparamref name="TView"/> on the same object, bound
/// to a list of cell adaptors, its cells taken from a pool of their template.
/// </summary>
/// <remarks>Inert until <see cref="CellPrefab"/> is written and <see cref="BindAdaptors{T}"/> is called. Main thread only.</remarks>
public abstract class TolvaneAdaptorList<TView, TLayout> : ViewBase
    where TView : AxisCollectionView<TLayout>
    where TLayout : class, IVirtualCollection
{
    // A scrolled list binds cells every frame: each cell object's cell and handlers are found once, not once a bind. Emptied
    // whenever the pool destroys its instances, so it keeps no cell that is gone.
    private readonly Dictionary<SceneObject, CellBinding> _bindings = [];
    private TView? _view;
    private List<IAdaptor> _adaptors = [];

    /// <summary>The pooling provider; none before the first write of <see cref="CellPrefab"/>.</summary>
    public TolvaneInstanceProvider? CellProvider { get; private set; }

    /// <summary>The template of the cells' pool; the first write makes the provider and installs it as the view's provider and disposer.</summary>
    public SceneObject? CellPrefab
    {
        get => CellProvider?.Prefab;
        set
        {
            if (CellProvider is { } provider)
            {
                if (!ReferenceEquals(value, provider.Prefab))
                {
                    _bindings.Clear();
                }

                provider.Prefab = value;
                return;
            }

            ArgumentNullException.ThrowIfNull(value);
            provider = new TolvaneInstanceProvider(value, View.VisibleCellCount(true));
            CellProvider = provider;
            View.CellProvider = provider;
            View.CellDisposer = provider;
        }
    }

    /// <summary>The rows, in row order.</summary>
    /// <summary>
    /// Loads the cell template unless a cell pattern is set, and makes a hidden copy of it under <paramref name="parent"/>
    /// the list's cell pattern; none when nothing is to load.
    /// </summary>
    public IAsyncOperation? LoadCellPrefab(string path, Transform parent) =>
        CellPrefab is not null ? null : Tolvane.Loader.AssetLoader.LoadAsync<Engine.Bundles.SceneObjectTemplate>(path, template =>
        {
            var cell = template.Instantiate(parent);
            cell.SetActive(false);
            CellPrefab = cell;
        });

    public IReadOnlyList<IAdaptor> Adaptors => _adaptors;

    /// <summary>The view of the same object; the first read registers this list's cell binding with it.</summary>
    /// <exception cref="InvalidOperationException">The object has no such view.</exception>
    protected TView View
    {
        get
        {
            if (_view is null)
            {
                _view = GetComponent<TView>() ?? throw new InvalidOperationException($"[{GetType().Name}] {Name} has no {typeof(TView).Name}.");

                // A typed callback: a scrolled list binds cells every frame, and a binding by name is a reflective call each time.
                _view.AddUpdateEvent(OnUpdateCell);
            }

            return _view;
        }
    }

    /// <summary>Replaces the rows and shows them from the top, re-binding every cell.</summary>
    public void BindAdaptors<T>(List<CellAdaptor<T>> adaptors)
    {
        ArgumentNullException.ThrowIfNull(adaptors);
        _adaptors = [.. adaptors];
        View.VirtualCellCount = _adaptors.Count;
        View.RefreshAllCells(false);
    }

    public void JumpByIndex(int index) => View.JumpByIndex(index);

    /// <summary>Returns every cell to the pool; without <paramref name="usePool"/> the pool's instances are destroyed and made afresh.</summary>
    public void ClearAllCells(bool usePool)
    {
        View.ClearAllCells();
        if (!usePool)
        {
            CellProvider?.ResetCellPool();
            _bindings.Clear();
        }
    }

    /// <summary>Binds the row to the cell: the cell's click and redraw go to the row's adaptor, then the cell takes the row and redraws.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is not SceneObject cellObject || Binding(cellObject) is not { } binding)
        {
            return;
        }

        var adaptor = _adaptors[index];
        if (binding.Click is { } click)
        {
            adaptor.UpdateCellClickEvent(click);
        }

        if (binding.Refresh is { } refresh)
        {
            adaptor.UpdateCellRefreshEvent(refresh);
        }

        binding.Cell.RebindAdaptor(adaptor);
        binding.Cell.OnUpdateCell();
    }

    // The object's cell with its handlers, found on its first bind; none for an object without a cell.
    private CellBinding? Binding(SceneObject cellObject)
    {
        if (_bindings.TryGetValue(cellObject, out var known) && known.Cell is not Component { IsDestroyed: true })
        {
            return known;
        }

        if (cellObject.GetComponent<ICell>() is not { } cell)
        {
            return null;
        }

        var binding = new CellBinding(cell, cell is IClickEvent click ? click.OnClickCell : null, cell is IRefreshEvent refresh ? refresh.OnRefreshCell : null);
        _bindings[cellObject] = binding;
        return binding;
    }

    private sealed record CellBinding(ICell Cell, Action? Click, Action? Refresh);
}
