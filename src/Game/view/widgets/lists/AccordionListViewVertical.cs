using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex;
using Sulvex.Components;
using Sulvex.Delegatable;
using Sulvex.Tween;

namespace Tolvane.Extends;

/// <summary>
/// A two-level recycled list: a parent row opens a child area under it, animating its height, pushing the rows below
/// down and gliding the parent to the viewport's top. Parents and children are recycled separately.
/// </summary>
/// <remarks>
/// Before the first refresh the screen sets the parent count, <see cref="VirtualChildCellCount"/> (one entry per
/// parent) and both cell templates. Setting the parent count closes every area.
/// </remarks>
public class AccordionListViewVertical : TwoTemplateListViewVertical
{
    private const float SwitchSeconds = 0.2f;

    private static readonly Vector2 CellAnchorMin = new(0f, 1f);
    private static readonly Vector2 CellAnchorMax = new(1f, 1f);
    private static readonly Vector2 InvalidScrollPosition = new(-1f, -1f);

    private readonly AccordionListModelVertical _model = new();
    private readonly DelegatableList _onUpdateChildCellDelegates = new();
    private readonly Action<IndexedRectTransform, int> _updateCell;
    private readonly Action<ChildIndexedRectTransform, int, int> _updateChildCell;
    private readonly object?[] _childArgs = new object?[3];
    private TweenSingle _tween = new();
    private Vector2[] _animationParameters = [];
    private IInstanceProvider<SceneObject>? _childCellProvider;

    public AccordionListViewVertical()
    {
        _updateCell = UpdateCell;
        _updateChildCell = UpdateChildCell;
    }

    public override IListLayout Model => _model;

    /// <summary>The child areas' paddings; an editor value copied to the model at the next field transfer.</summary>
    public Padding AccordionPadding { get; set; }

    public float AccordionCellSize { get; set; } = ListModelBase.DefaultCellSize;

    public Vector2 AccordionCellPivot { get; set; } = ListModelBase.DefaultCellPivot;

    public float AccordionSpacing { get; set; }

    /// <summary>Whether a switch changes only the tapped parent's area; with it off every area takes the switched parent's heights.</summary>
    public bool IsSingle { get; set; }

    /// <summary>Raised with (child cell object, parent row, child row).</summary>
    public DelegatableList OnUpdateChildCellDelegates => _onUpdateChildCellDelegates;

    /// <summary>The number of children of each parent.</summary>
    public int[] VirtualChildCellCount
    {
        get => _model.VirtualChildCellCount;
        set => _model.VirtualChildCellCount = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The scroll position of the last synchronisation.</summary>
    public Vector2 BeforeScrollPosition { get; set; }

    /// <summary>Makes child cells; a template-less provider is made and kept on first read.</summary>
    public virtual IInstanceProvider<SceneObject> ChildCellProvider
    {
        get => _childCellProvider ??= new InstanceProvider<SceneObject>();
        set => _childCellProvider = value;
    }

    /// <summary>Setting the parent count closes every area.</summary>
    public override int VirtualCellCount
    {
        get => base.VirtualCellCount;
        set
        {
            _model.ChildSpace = new float[Math.Max(0, value)];
            _animationParameters = new Vector2[Math.Max(0, value)];
            base.VirtualCellCount = value;
            Content.SizeDelta = ContentFitSizeDelta;
            ScrollRect.Vertical = ContentFitSizeDelta.Y > 0f;
        }
    }

    /// <summary>The content's length beyond the viewport with the open areas counted.</summary>
    public override Vector2 ContentFitSizeDelta =>
        new(0f, MathF.Max(0f, _model.ContentPreferredSize + _model.TotalVisibleChildSpace + (HeaderFooter?.Size ?? 0f) - Viewport.Rect.Height));

    /// <summary>The scroll position with the open areas taken off; the model adds them back.</summary>
    public override Vector2 ScrollPosition => base.ScrollPosition - new Vector2(0f, _model.TotalVisibleChildSpace);

    public void AddUpdateChildEvent(EventDelegate<SceneObject, int, int>.Callback callback) =>
        _onUpdateChildCellDelegates.Add(new ChildUpdateDelegate(callback));

    public bool IsOpeningChildSpace(int index) => _model.IsOpeningChildSpace(index);

    /// <summary>The full open height of parent <paramref name="index"/>'s child area.</summary>
    public float ChildSpace(int index) => _model.FullChildSpace(index);

    public override int CellIndex(Vector2 position) => _model.CellIndex((Content.Rect.Height * Content.Pivot.Y) - position.Y);

    public override Vector2 CellPosition(int index)
    {
        var padding = _model.Padding;
        return new Vector2(
            _model.CellPivot.X * (padding.Left - padding.Right),
            (Content.Rect.Height * (1f - Content.Pivot.Y)) - _model.CellPosition(index));
    }

    public Vector2 ChildCellPosition(int index, int childIndex) => new(
        AccordionCellPivot.X * (AccordionPadding.Left - AccordionPadding.Right),
        (Content.Rect.Height * (1f - Content.Pivot.Y)) - _model.ChildCellPosition(index, childIndex));

    public override float RateByIndex(int index) => _model.CellPosition(index) / Content.Rect.Height;

    /// <summary>Puts the parent's top on the viewport's top as far as the content allows.</summary>
    public override void JumpByIndex(int index)
    {
        ScrollRect.StopMovement();
        var y = _model.CellPosition(index) - (_model.CellSize * _model.CellPivot.Y);
        MoveContentTo(y);
    }

    public override void JumpByRate(float rate)
    {
        var viewHeight = Viewport.Rect.Height;
        if (Content.Rect.Height <= viewHeight)
        {
            return;
        }

        ScrollRect.StopMovement();
        MoveContentTo((Content.Rect.Height * Math.Clamp(rate, 0f, 1f)) - (0.5f * viewHeight));
    }

    /// <summary>Puts a child cell under the content, unassigned; a missing object is ignored.</summary>
    public void AddChildCellItem(SceneObject? childCell)
    {
        if (childCell is null)
        {
            return;
        }

        _model.ManagedChildCells.Add(new ChildIndexedRectTransform(-1, -1, ContentCells.PutUnder(Content, childCell, GetType().Name)));
    }

    /// <summary>Places every cell and makes the next frame synchronise again.</summary>
    public override void RelayoutAllCells()
    {
        var size = _model.ViewportSize;
        if (size.X < 0 || size.Y < 0)
        {
            return;
        }

        BeforeScrollPosition = InvalidScrollPosition;
        foreach (var cell in _model.ManagedCells)
        {
            UpdateCellTransform(cell);
        }

        foreach (var child in _model.ManagedChildCells)
        {
            UpdateChildCellTransform(child);
        }
    }

    public void UpdateChildCellTransform(ChildIndexedRectTransform cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.Index < 0)
        {
            return;
        }

        var height = _model.IsOpeningChildSpace(cell.Index) ? _model.ChildCellSize : 0f;
        var sizeDelta = new Vector2(-(AccordionPadding.Left + AccordionPadding.Right), height);
        cell.SetCellTransform(ChildCellPosition(cell.Index, cell.ChildIndex), sizeDelta, AccordionCellPivot, CellAnchorMin, CellAnchorMax);
    }

    /// <summary>Binds a child cell to (parent row, child row); one past its parent's children is hidden.</summary>
    public void UpdateChildCell(ChildIndexedRectTransform cell, int index, int childIndex)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var counts = _model.VirtualChildCellCount;
        var visible = index != -1 && index < counts.Length && childIndex < counts[index];
        cell.Index = index;
        cell.ChildIndex = childIndex;
        UpdateChildCellTransform(cell);
        if (cell.RectTransform is not { IsDestroyed: false } rect)
        {
            return;
        }

        if (rect.SceneObject.ActiveSelf != visible)
        {
            rect.SceneObject.SetActive(visible);
        }

        if (visible && _onUpdateChildCellDelegates.Count > 0)
        {
            _childArgs[0] = rect.SceneObject;
            _childArgs[1] = index;
            _childArgs[2] = childIndex;
            _onUpdateChildCellDelegates.Execute(_childArgs);
        }
    }

    /// <summary>Opens a closed area or closes an open one, at once or over 0.2 s, gliding the parent to the top.</summary>
    public void SwitchVisible(int index, bool isAnimation)
    {
        var pair = new Vector2(
            index < _model.ChildSpace.Length ? _model.ChildSpace[index] : 0f,
            _model.IsOpeningChildSpace(index) ? 0f : _model.FullChildSpace(index));
        if (IsSingle)
        {
            _animationParameters[index] = pair;
        }
        else
        {
            // Every area takes the switched parent's pair of heights, so all areas move together.
            Array.Fill(_animationParameters, pair);
        }

        var startY = Content.LocalPosition.Y;
        if (!isAnimation)
        {
            OnUpdateAccordion(1f, index, startY);
            return;
        }

        _tween.Kill();
        _tween = new TweenSingle { Begin = 0f, Final = 1f, Duration = SwitchSeconds };
        _tween.OnUpdate(tween => OnUpdateAccordion(tween.Value, index, startY));
        _tween.Start();
    }

    /// <summary>One step of a switch: the areas' heights, the relayout and the parent's glide to the top.</summary>
    public void OnUpdateAccordion(float value, int index, float startY)
    {
        if (IsSingle)
        {
            Apply(index, value);
        }
        else
        {
            for (var i = 0; i < _model.ChildSpace.Length; i++)
            {
                Apply(i, value);
            }
        }

        RelayoutAllCells();
        Content.SizeDelta = ContentFitSizeDelta;
        StopMovement();
        var top = _model.CellPosition(index) - ((_model.CellSize * _model.CellPivot.Y) + _model.Padding.Top);
        MoveContentTo(float.Lerp(ContentClamp.Scrolled(Content, startY), top, value));
        ScrollRect.Vertical = ContentFitSizeDelta.Y > 0f;
    }

    public void StopMovement() => ScrollRect.StopMovement();

    protected override IInstanceProvider<SceneObject> SecondCellProvider => ChildCellProvider;

    /// <summary>Makes the child cells the viewport needs, then the parent cells.</summary>
    protected override void AddMissingCells(Func<SceneObject> generator, Func<SceneObject> secondGenerator)
    {
        while (_model.ManagedChildCells.Count < _model.VisibleChildCellCount(true))
        {
            AddChildCellItem(secondGenerator());
        }

        while (_model.ManagedCells.Count < _model.VisibleCellCount(true))
        {
            AddCellItem(generator());
        }
    }

    /// <summary>Binds every parent cell to its own row and every child cell to its own pair again.</summary>
    protected override void RebindAllCells()
    {
        foreach (var cell in _model.ManagedCells)
        {
            UpdateCell(cell, cell.Index);
        }

        foreach (var child in _model.ManagedChildCells)
        {
            UpdateChildCell(child, child.Index, child.ChildIndex);
        }
    }

    protected override void BatchSerializeField()
    {
        _model.ChildPadding = AccordionPadding;
        _model.ChildCellSize = AccordionCellSize;
        _model.ChildCellPivot = AccordionCellPivot;
        _model.ChildSpacing = AccordionSpacing;
        base.BatchSerializeField();
    }

    /// <summary>Puts a parent cell under the content without announcing it; a missing object is ignored.</summary>
    protected override void AddCellItem(SceneObject go)
    {
        if (go is null)
        {
            return;
        }

        _model.AddCell(ContentCells.PutUnder(Content, go, GetType().Name));
    }

    /// <summary>Synchronises only when the scroll position moved since the last time, or after a relayout.</summary>
    protected override void LateUpdate()
    {
        var position = ScrollPosition;
        if (Vector2.DistanceSquared(position, BeforeScrollPosition) < 1e-10f)
        {
            return;
        }

        _model.SyncScrollPosition(position, _updateCell, _updateChildCell);
        BeforeScrollPosition = position;
    }

    private void Apply(int index, float value)
    {
        var pair = _animationParameters[index];
        _model.ChildSpace[index] = float.Lerp(pair.X, pair.Y, value);
    }

    /// <summary>Scrolls the content's top <paramref name="scrolled"/> above the viewport's top, as far as the content allows.</summary>
    private void MoveContentTo(float scrolled) =>
        Content.LocalPosition = new Vector3(ScrollOriginPoint.X, ContentClamp.Vertical(Content, Viewport.Rect.Height, scrolled), 0f);

    /// <summary>The child-update event's entry: a callback of (child cell object, parent row, child row).</summary>
    public sealed class ChildUpdateDelegate(EventDelegate<SceneObject, int, int>.Callback callback)
        : EventDelegate<SceneObject, int, int>(callback);
}
