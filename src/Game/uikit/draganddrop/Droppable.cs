/*
 * Follows one dragged element at a time: OnPointerEnter accepts it and sets DraggableInRectangle,
 * and exit, drop and pause act only while that flag is set. Enter, exit and drop first notify the
 * Draggable, then run the matching delegate list with one shared event record. Separately,
 * IsRaycastLocationValid limits hits to cached world bounds, which are measured again after a
 * resize, a move or a change of scale.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>A drop target: reports a dragged element entering, leaving and being dropped on it.</summary>
/// <remarks>Only elements being dragged by a <see cref="Draggable"/> count; it also limits hits to its rectangle's world bounds.</remarks>
public class Droppable : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler, IRaycastFilter, IRectDimensionsListener
{
    private readonly DelegatableList _onEnter = new();
    private readonly DelegatableList _onExit = new();
    private readonly DelegatableList _onDrop = new();
    private readonly DroppableEventData _dropEventData = new();
    private RectTransform? _rectTransform;
    private Bounds _cachedBounds;
    private Vector3 _cachedPosition;
    private Vector3 _cachedScale = Vector3.One;
    private bool _rectTransformChanged;

    public bool IsEnable { get; set; } = true;

    public DelegatableList OnEnterDelegates => _onEnter;

    public DelegatableList OnExitDelegates => _onExit;

    public DelegatableList OnDropDelegates => _onDrop;

    /// <summary>
    /// Cast once and kept; throws InvalidCastException when the object's Transform is not a
    /// RectTransform.
    /// </summary>
    public RectTransform RectTransform => _rectTransform ??= (RectTransform)Transform;

    public void AddEnterEvent(DroppableEventDelegate.Callback callback) => _onEnter.Add(new DroppableEventDelegate(callback));

    public void AddExitEvent(DroppableEventDelegate.Callback callback) => _onExit.Add(new DroppableEventDelegate(callback));

    public void AddDropEvent(DroppableEventDelegate.Callback callback) => _onDrop.Add(new DroppableEventDelegate(callback));

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The pressed object identifies the element, and its Draggable must already be past its
        // threshold: an entry during Standby is ignored.
        if (!IsEnable || eventData.PointerPress?.GetComponent<Draggable>() is not { IsEnable: true, IsDragging: true } draggable)
        {
            return;
        }

        _dropEventData.DraggableInRectangle = true;
        _dropEventData.Draggable = draggable;
        _dropEventData.Droppable = this;
        draggable.OnEnterDroppable(this);
        _dropEventData.EventData = eventData;
        Raise(_onEnter);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // Pointers that were not accepted on entry, such as one dragging nothing, raise no exit
        // event.
        if (!IsEnable || !_dropEventData.DraggableInRectangle)
        {
            return;
        }

        _dropEventData.DraggableInRectangle = false;
        _dropEventData.Draggable?.OnExitDroppable();
        // Cleared before the callbacks, so exit listeners find no Draggable in the record.
        _dropEventData.Draggable = null;
        _dropEventData.EventData = eventData;
        Raise(_onExit);
    }

    public virtual void OnDrop(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The released element must be the one that entered, so a drop from another pressed object
        // is ignored.
        if (!IsEnable || !_dropEventData.DraggableInRectangle || _dropEventData.Draggable?.SceneObject != eventData.PointerPress)
        {
            return;
        }

        // Told first, so that drop callbacks already find IsSucceedDrop set on the Draggable's
        // record.
        _dropEventData.Draggable!.OnSucceedDrop();
        _dropEventData.EventData = eventData;
        Raise(_onDrop);
        // A pointer exit after the drop now does nothing, so no exit event follows and the
        // Draggable keeps its target for EndDrag to read.
        _dropEventData.DraggableInRectangle = false;
    }

    /// <summary>Hits count only inside the rectangle's world bounds, borders included; a disabled target lets every hit through.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled || !IsEnable)
        {
            return true;
        }

        var position = RectTransform.Position;
        var scale = RectTransformUtils.GetWorldScale(RectTransform);
        // The limit is a squared distance: 1e-10 stands for a shift of 0.00001, below which the
        // cached bounds are kept.
        if (_rectTransformChanged || Vector3.DistanceSquared(position, _cachedPosition) >= 1e-10f || Vector3.DistanceSquared(scale, _cachedScale) >= 1e-10f)
        {
            _cachedBounds = RectTransformUtils.GetBounds(RectTransform);
            (_cachedPosition, _cachedScale, _rectTransformChanged) = (position, scale, false);
        }

        var (min, max) = (_cachedBounds.Min, _cachedBounds.Max);
        // The point is compared with world coordinates without conversion, so both must use the
        // same coordinate system.
        return screenPoint.X >= min.X && screenPoint.X <= max.X && screenPoint.Y >= min.Y && screenPoint.Y <= max.Y;
    }

    public void OnRectDimensionsChanged() => _rectTransformChanged = true;

    protected override void OnApplicationPause(bool paused)
    {
        // The Draggable ends its own drag on a pause, so only this side is cleared here; exit
        // callbacks see the EventData of the last event handled.
        if (paused && IsEnable && _dropEventData.DraggableInRectangle)
        {
            _dropEventData.DraggableInRectangle = false;
            _dropEventData.Draggable = null;
            Raise(_onExit);
        }
    }

    private void Raise(DelegatableList list)
    {
        if (list.Count > 0)
        {
            list.Execute(_dropEventData);
        }
    }

    /// <summary>The typed adapter of a callable that takes the drop record.</summary>
    public sealed class DroppableEventDelegate(DroppableEventDelegate.Callback callback) : EventDelegate<DroppableEventData>(callback);
}
