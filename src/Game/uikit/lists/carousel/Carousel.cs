using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Events;
using Engine.UI;
using Sulvex.Delegatable;

namespace Sulvex.Components;

/// <summary>
/// Pages through a small set of cells along one axis: the current cell rests in the middle, a drag moves the cells with the
/// finger, a release settles the nearest cell, buttons and an auto-scroll timer step on, and bullets light the current index.
/// </summary>
/// <remarks>
/// The cells are the children of the grid layout's content, placed in sibling order and centred; in loop mode the child at
/// one end moves to the other as the content passes half a cell. Cells are added before <see cref="Relayout()"/> (or after
/// <see cref="RemoveAllCell"/>). The drags are handled here, not forwarded. Main thread only.
/// </remarks>
public partial class Carousel : DragBehaviour
{
    /// <summary>Seconds between auto-scroll steps.</summary>
    public const float DefaultAutoScrollIntervalValue = 5f;

    /// <summary>The shown index while no transition runs.</summary>
    public const int InitShowIndexValue = int.MaxValue;

    /// <summary>The fewest cells a loop needs: the middle cell must have a neighbour on each side to rotate in.</summary>
    public const int MinimumUnitOfLoopCellCount = 3;

    private const string NotEnoughCellsForLoop = "Can't to set 'LoopType.Loop' because not enough cell count!";

    private readonly DelegatableList _onChangeIndexDelegates = new();
    private readonly DelegatableList _onCompleteTransitionDelegates = new();
    private CarouselLoopType _loopType = CarouselLoopType.Loop;
    private bool _isSelectCell;
    private int _showIndex = InitShowIndexValue;
    private int _currentIndex;
    private int _cellCount;
    private CarouselViewBase? _view;
    private CarouselModel? _model;
    private float _autoScrollWaitTime;
    private int _prevInputCount;
    private IInstanceDisposer<SceneObject> _cellDisposer = new CarouselInstanceDisposer();

    public enum CarouselLoopType
    {
        None = 0,
        Loop = 1,
    }

    /// <summary>The grid layout on the content; its start axis is the carousel's axis, its cell size and spacing the interval.</summary>
    public GridLayoutGroup? CellLayoutGroup { get; set; }

    /// <summary>The transition that settles the content; a basic one is added on creation when none is set.</summary>
    public CarouselTransitionBase? TransitionBase { get; set; }

    public BulletControllerBase? BulletController { get; set; }

    public CarouselLoopType LoopType
    {
        get => _loopType;
        set => _loopType = value;
    }

    /// <summary>Seconds between auto-scroll steps; 0 or less turns auto-scroll off.</summary>
    public float AutoScrollInterval { get; set; } = DefaultAutoScrollIntervalValue;

    /// <exception cref="InvalidOperationException">No grid layout is set.</exception>
    public RectTransform ContentTransform => Layout.RectTransform;

    /// <summary>The grid layout's start axis.</summary>
    public Axis Axis => Layout.StartAxis;

    public virtual bool IsLoop => _loopType == CarouselLoopType.Loop;

    public virtual bool CanLoop => ContentTransform.SceneObject.Children.Count >= MinimumUnitOfLoopCellCount;

    public virtual bool IsAutoScroll => AutoScrollInterval > 0f;

    /// <summary>The index in the middle while a transition runs, else the current index.</summary>
    public virtual int ShowIndex => IsTransition ? _showIndex : CurrentIndex;

    /// <summary>The current index; a new value is wrapped and, when it changes, lights its bullet and raises the change-index event.</summary>
    public virtual int CurrentIndex
    {
        get => _currentIndex;
        set
        {
            if (CellCount < 1 || _model is null)
            {
                _currentIndex = 0;
                return;
            }

            var index = _model.ValidateIndex(value);
            if (index != _currentIndex)
            {
                _currentIndex = index;
                OnChangeIndex();
            }
        }
    }

    public virtual int CellCount => _cellCount;

    public virtual IInstanceProvider<SceneObject>? CellProvider { get; set; }

    public virtual IInstanceDisposer<SceneObject> CellDisposer
    {
        get => _cellDisposer;
        set => _cellDisposer = value;
    }

    /// <summary>Turns drags, animated moves and auto-scroll off.</summary>
    public virtual bool DisableScroll { get; set; }

    public virtual bool IsTransition => _showIndex != InitShowIndexValue;

    private GridLayoutGroup Layout => CellLayoutGroup ?? throw new InvalidOperationException($"[{nameof(Carousel)}] {Name} has no grid layout.");

    /// <summary>Builds the view over the added cells and rests index 0 in the middle; a loop of fewer than three cells is refused and pages without loop.</summary>
    public virtual void Relayout()
    {
        _cellCount = ContentTransform.SceneObject.Children.Count;
        _currentIndex = 0;
        ContentTransform.LocalPosition = Vector3.Zero;
        if (_cellCount < MinimumUnitOfLoopCellCount && IsLoop)
        {
            EngineLog.Error(NotEnoughCellsForLoop);
            _loopType = CarouselLoopType.None;
        }

        Model.CreateView(ref _view);
        var view = _view!;
        view.Initialize(new CarouselViewProperty(this));
        if (TransitionBase is { } transition)
        {
            transition.StopTransition();
            transition.Initialize(this, view);
        }

        BulletController?.Relayout();
        var start = Model.GetStartCellIndex();
        _currentIndex = start;
        CurrentIndex += view.MoveContentByDelta(view.GetAmountOfMovement(start));
        if (!IsLoop)
        {
            view.InitNoLoopViewData();
        }

        _autoScrollWaitTime = 0f;
    }

    /// <summary>Restores the unrotated child order, then lays the cells out again with or without loop.</summary>
    public virtual void Relayout(bool isLoop)
    {
        if (_view is not null && IsLoop)
        {
            ShowCellAt(Model.GetStartCellIndex(), false);
        }

        _view = null;
        _loopType = isLoop ? CarouselLoopType.Loop : CarouselLoopType.None;
        Relayout();
    }

    /// <summary>Adds a cell under the content, keeping its local values; refused once a view exists.</summary>
    public virtual bool AddCell(SceneObject? obj)
    {
        if (obj is null || _view is not null)
        {
            return false;
        }

        obj.Transform.SetParent(ContentTransform, false);
        return true;
    }

    public virtual bool AddCell(Func<SceneObject>? generator) => generator is not null && _view is null && AddCell(generator());

    /// <summary>Adds a cell made by <see cref="CellProvider"/>.</summary>
    public virtual bool AddCell() => CellProvider is { } provider && _view is null && AddCell(provider.Generate());

    /// <summary>Disposes every cell, last first, and drops the view; the current index and the bullets stay as they are.</summary>
    public virtual void RemoveAllCell()
    {
        var content = ContentTransform.SceneObject;
        for (var i = content.Children.Count - 1; i >= 0; i--)
        {
            _cellDisposer.Dispose(content.GetChild(i));
        }

        _view = null;
        _cellCount = 0;
    }

    public virtual int GetNearOffsetIndex(int toIndex) => Model.GetNearOffsetIndex(toIndex);

    /// <summary>Adds a change-index callback; it receives the new current index.</summary>
    public bool AddChangeIndexEvent(EventDelegate<int>.Callback callback) => _onChangeIndexDelegates.Add(new CarouselChangeIndexDelegate(callback));

    public bool AddCompleteTransitionEvent(DelegatableObject.Callback callback) => _onCompleteTransitionDelegates.Add(callback);

    /// <summary>A press holds the carousel and stops a running transition at the cell it shows.</summary>
    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (DisableScroll)
        {
            return;
        }

        _isSelectCell = true;
        StopTransition();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <summary>The cells follow the finger; without loop they stop where the first and the last cell rest.</summary>
    public override void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (DisableScroll || _view is not { } view)
        {
            return;
        }

        _isSelectCell = true;
        var delta = new Vector3(eventData.Delta, 0f);
        if (!IsLoop)
        {
            if (view.CheckDeltaPrevVector(delta))
            {
                delta = view.GetValidDeltaPrev(delta);
            }
            else if (view.CheckDeltaNextVector(delta))
            {
                delta = view.GetValidDeltaNext(delta);
            }
        }

        CurrentIndex += view.MoveContentByDelta(delta);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (!DisableScroll)
        {
            _autoScrollWaitTime = 0f;
        }
    }

    /// <summary>The change-index event's entry: a callback of the new index.</summary>
    public sealed class CarouselChangeIndexDelegate(EventDelegate<int>.Callback callback) : EventDelegate<int>(callback);
}
