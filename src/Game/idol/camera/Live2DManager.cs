using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.Extends;
using Engine.UI;
using Sulvex.Gesture;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.CombinationHome;
using Tolvane.View.Live2D;

namespace Tolvane.View.IdolCamera;

/// <summary>
/// The idol camera's models: one or two idols copied from a template and placed as on the two-idol home, a touch
/// answered by the touched idol, and the press, drag and pinch of the photo screen moving and scaling them on screen.
/// </summary>
/// <remarks>
/// Main thread only; a plain object the camera screen sets up, updates every frame and cleans up. The idle timer runs
/// between touches but its end plays nothing. The depths are never exchanged for a wide suit.
/// </remarks>
public sealed class Live2DManager : MultipleLive2DManagerBase, ControllableLive2D.IEventListener, WaitMotionScheduler.IEventListener
{
    private WaitMotionScheduler? _waitMotionScheduler;
    private Camera? _live2DCamera;
    private int[] _tableIndices = [];

    /// <summary>The position of the idol being dragged, or none.</summary>
    public int? MoveTargetIndex { get; private set; }

    /// <summary>Every shown idol's card wears a super-deformed suit; then they keep those suits and scale less.</summary>
    public bool IsSuperDeformations { get; private set; }

    /// <summary>The idle timer, running between touches.</summary>
    public WaitMotionScheduler? WaitMotionScheduler => _waitMotionScheduler;

    /// <summary>Builds one view per camera idol from the template, placed, shown and listened to, and starts the idle timer.</summary>
    public void Setup(ControllableLive2D live2DTemplate, Camera live2DCamera)
    {
        ArgumentNullException.ThrowIfNull(live2DTemplate);
        _live2DCamera = live2DCamera ?? throw new ArgumentNullException(nameof(live2DCamera));
        Cleanup(true);
        var idols = IdolCameraDM.GetSelectedIdol();
        _tableIndices = StandingPlaces.TableIndices(idols.Select(static idol => idol.IdolId));
        CreateIdols(idols, live2DTemplate, false, this);
        IsSuperDeformations = idols.TrueForAll(static idol => IdolCameraDM.IsCardCautionSuperDeformationSuit(idol.SelectedCardId));
        MoveTargetIndex = null;
        _waitMotionScheduler = new WaitMotionScheduler();
        _waitMotionScheduler.Setup(this);
        _waitMotionScheduler.Start();
    }

    /// <summary>The download of the idols' missing love-level voice packages; null when none is missing.</summary>
    public Loader.PackageManager.DownloadPackageOperation? DownloadAssets() =>
        PackageDownload.StartDownloadingLoveLevelStageVoicePackages(Idols.Select(static entity => (entity.Idol.IdolId, entity.Idol.LoveLevel)));

    /// <summary>Loads every idol's model; a super-deformed suit shows as its alternate unless every idol wears one.</summary>
    public IAsyncOperation LoadAssets() =>
        new MixedAsyncOperation([.. Idols.Select(entity => entity.Live2D.LoadAsset(entity.Idol.SelectedCardId, !IsSuperDeformations, null))]);

    /// <summary>Advances the idle timer, which holds while a dialog is open.</summary>
    public void Update() => _waitMotionScheduler?.Update();

    /// <summary>Stops every voice, destroys the views when asked, forgets the idols and stops the idle timer.</summary>
    public void Cleanup(bool isDestoryLive2D)
    {
        ReleaseIdols(isDestoryLive2D);
        StopWaitMotionScheduler();
        _waitMotionScheduler = null;
        MoveTargetIndex = null;
    }

    public void StartWaitMotionScheduler() => _waitMotionScheduler?.Start();

    public void StopWaitMotionScheduler() => _waitMotionScheduler?.Stop();

    /// <summary>A press picks the first idol whose narrowed box holds it and brings her to the front; outside every box none is picked.</summary>
    public void SelectMoveTarget(PointingGestureEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        MoveTargetIndex = null;
        if (_live2DCamera is not { } camera)
        {
            return;
        }

        for (var target = 0; target < Idols.Count; target++)
        {
            if (Idols[target].Live2D.Collider is { } collider && Contains(SelectionBox(camera, collider.Bounds), eventData.Position))
            {
                MoveTargetIndex = target;
                BringToFront(target);
                return;
            }
        }
    }

    /// <summary>A release: no idol is dragged any more.</summary>
    public void CancelMoveTarget() => MoveTargetIndex = null;

    /// <summary>A drag step moves the dragged idol by the drag's movement, kept inside the limits.</summary>
    public void UpdatePosition(DragGestureEventData eventData, RectTransform idolMovableRect)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(idolMovableRect);
        if (MoveTargetIndex is { } target && TargetValidate(target))
        {
            MoveBy(target, eventData.Movement, idolMovableRect);
        }
    }

    /// <summary>
    /// A pinch step scales every idol by the change of the fingers' distance, within the limits, about the pinch's
    /// midpoint; two idols keep their horizontal places and end a drag. A step from or to a zero distance changes nothing.
    /// </summary>
    public void UpdateScale(PinchGestureEventData eventData, RectTransform idolMovableRect)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(idolMovableRect);
        if (Idols.Count == 2)
        {
            MoveTargetIndex = null;
        }

        if (IdolMoveLimits.PinchFactor(eventData.Distance, eventData.DistanceDelta) is not { } factor || _live2DCamera is not { } camera)
        {
            return;
        }

        var basePoint = (eventData.PrimaryPosition + eventData.SecondaryPosition) / 2f;
        var (min, max) = IdolMoveLimits.ScaleRange(IsSuperDeformations);
        for (var target = 0; target < Idols.Count; target++)
        {
            var transform = Idols[target].Live2D.Transform;
            var scale = Math.Clamp(transform.LocalScale.Y * factor, min, max);
            transform.LocalScale = new Vector3(scale, scale, 1f);
            var screen = camera.WorldToScreenPoint(transform.Position);
            var displacement = new Vector2(Idols.Count == 2 ? 0f : (factor - 1f) * (screen.X - basePoint.X), (factor - 1f) * (screen.Y - basePoint.Y));
            MoveBy(target, displacement, idolMovableRect);
        }
    }

    /// <inheritdoc/>
    /// <remarks>Only while every idol takes touches: the touched idol speaks her camera line, the others wait; the idle timer stops until the line ends.</remarks>
    public void OnTouchCallback(ControllableLive2D live2d, string[] touchMeshNames)
    {
        ArgumentNullException.ThrowIfNull(live2d);
        if (!IsAllLive2DTapEventEnabled())
        {
            return;
        }

        StopWaitMotionScheduler();
        foreach (var entity in Idols)
        {
            if (entity.Live2D.CurrentIdolId == live2d.CurrentIdolId)
            {
                entity.Live2D.PlayAsync(IdolCameraDM.GetTouchVoiceMotion(live2d.CurrentCardId, touchMeshNames));
            }
            else
            {
                entity.Live2D.ResetMotion();
            }
        }
    }

    /// <inheritdoc/>
    public void OnVoiceStartCallback(ControllableLive2D live2d, SoundCueInfo cue)
    {
    }

    /// <inheritdoc/>
    public void OnMotionStartCallback(ControllableLive2D live2d)
    {
    }

    /// <inheritdoc/>
    public void OnMotionEndCallback(ControllableLive2D live2d)
    {
    }

    /// <inheritdoc/>
    public void OnVoiceMotionEndCallback(ControllableLive2D live2d) => StartWaitMotionScheduler();

    /// <inheritdoc/>
    /// <remarks>The camera plays no idle line.</remarks>
    public void OnWaitMotionCallback(float waitTime)
    {
    }

    // The collider's x coordinates, not its width about its centre, are narrowed: a box off the middle also moves towards it.
    private static (Vector2 Min, Vector2 Max) SelectionBox(Camera camera, Bounds bounds)
    {
        var min = bounds.Min with { X = bounds.Min.X * IdolMoveLimits.MoveSelectColliderWidthScale };
        var max = bounds.Max with { X = bounds.Max.X * IdolMoveLimits.MoveSelectColliderWidthScale };
        var a = camera.WorldToScreenPoint(min);
        var b = camera.WorldToScreenPoint(max);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private static bool Contains((Vector2 Min, Vector2 Max) box, Vector2 point) =>
        point.X >= box.Min.X && point.X <= box.Max.X && point.Y >= box.Min.Y && point.Y <= box.Max.Y;

    // With two idols the picked one takes the nearer depth; both then sort by their places.
    private void BringToFront(int target)
    {
        if (Idols.Count < 2)
        {
            return;
        }

        var chosen = Idols[target].Live2D.Transform;
        for (var other = 0; other < Idols.Count; other++)
        {
            var transform = Idols[other].Live2D.Transform;
            if (other != target && transform.LocalPosition.Z < chosen.LocalPosition.Z)
            {
                var nearer = transform.LocalPosition.Z;
                transform.LocalPosition = transform.LocalPosition with { Z = chosen.LocalPosition.Z };
                chosen.LocalPosition = chosen.LocalPosition with { Z = nearer };
            }
        }

        Idols[target].Live2D.SortOrderFromPosition();
    }

    private void MoveBy(int target, Vector2 movement, RectTransform idolMovableRect)
    {
        var camera = _live2DCamera!;
        var transform = Idols[target].Live2D.Transform;
        var screen = camera.WorldToScreenPoint(transform.Position);
        var offsets = IdolMoveLimits.Offsets(_tableIndices[target], Idols.Count == 2, IsSuperDeformations);
        var limits = IdolMoveLimits.Limits(
            new Vector2(Screen.Width, Screen.Height),
            new Vector2(AspectUtility.ClampedScreenWidth, AspectUtility.ClampedScreenHeight),
            offsets,
            transform.LocalScale.Y,
            idolMovableRect.OffsetMin.X,
            idolMovableRect.OffsetMax.X);
        var moved = IdolMoveLimits.Clamp(new Vector2(screen.X, screen.Y) + movement, limits);
        var world = camera.ScreenToWorldPoint(new Vector3(moved, screen.Z));
        transform.Position = world with { Z = transform.Position.Z };
    }
}
