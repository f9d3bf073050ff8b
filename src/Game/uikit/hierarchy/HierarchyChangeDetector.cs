using System.Collections;
using Engine;
using Engine.Routines;

namespace Sulvex.UIControl;

/// <summary>Watches a whole hierarchy through forwarders on every object and reports its changes once, at the end of the frame.</summary>
/// <remarks>Main thread only. At most one end-of-frame routine runs however many notices arrive in a frame.</remarks>
public class HierarchyChangeDetector : Component, IHierarchyChangeReceiver
{
    private readonly List<Transform> _changedChildren = [];
    private readonly List<Transform> _removedChildren = [];
    private readonly List<Transform> _detectors = [];
    private readonly List<Transform> _cachedTransforms = [];
    private readonly WaitForEndOfFrame _cachedWaitForEndFrame = new();
    private Action? _onHierarchyChanged;
    private Routine? _cachedFrameEndObserver;

    /// <summary>A notice arrived since the last update step.</summary>
    public virtual bool IsHierarchyDirty => _changedChildren.Count > 0 || _removedChildren.Count > 0;

    public virtual void OnNoticeChildrenChanged(Transform child) => Notice(_changedChildren, child);

    public virtual void OnNoticeDestroy(Transform child) => Notice(_removedChildren, child);

    /// <summary>Every watched transform, after the pending notices are taken in.</summary>
    public virtual IReadOnlyList<Transform> GetHierarchyObjects()
    {
        UpdateForwarder();
        return _detectors;
    }

    public virtual void AddHierarchyChangedCallback(Action callback) => _onHierarchyChanged += callback;

    /// <summary>Puts forwarders on every transform below the changed ones that is not watched yet.</summary>
    protected virtual void AddForwarder()
    {
        foreach (var changed in _changedChildren.ToArray())
        {
            // A transform destroyed in the same frame is pruned by the removal step; its subtree is gone.
            if (changed.IsDestroyed)
            {
                continue;
            }

            _cachedTransforms.Clear();
            Gather(changed.SceneObject, _cachedTransforms);
            foreach (var transform in _cachedTransforms)
            {
                if (_detectors.Contains(transform))
                {
                    continue;
                }

                var forwarder = transform.GetComponent<VorlenEventForwarder>() ?? transform.SceneObject.AddComponent<VorlenEventForwarder>();
                forwarder.AddReceiver(this);
                _detectors.Add(transform);
            }
        }
    }

    protected virtual void UpdateForwarder()
    {
        AddForwarder();
        RemoveForwarder();
        if (IsHierarchyDirty)
        {
            NoticeHierarchyChanged();
        }

        ClearCurrentFrameData();
    }

    protected virtual void ClearCurrentFrameData()
    {
        if (IsHierarchyDirty)
        {
            _changedChildren.Clear();
            _removedChildren.Clear();
            _cachedFrameEndObserver = null;
        }
    }

    protected virtual void StartFrameEndCoroutine()
    {
        if (IsActiveAndEnabled && _cachedFrameEndObserver is null)
        {
            _cachedFrameEndObserver = StartRoutine(ObserveFrameEnd());
        }
    }

    protected virtual void NoticeHierarchyChanged() => _onHierarchyChanged?.Invoke();

    protected void RemoveForwarder()
    {
        foreach (var removed in _removedChildren)
        {
            _detectors.Remove(removed);
            _changedChildren.Remove(removed);
        }
    }

    protected override void Awake()
    {
        _changedChildren.Add(Transform);
        UpdateForwarder();
    }

    protected override void OnEnable()
    {
        if (IsHierarchyDirty)
        {
            UpdateForwarder();
        }
    }

    protected override void OnDestroy()
    {
        if (_cachedFrameEndObserver is { } routine)
        {
            StopRoutine(routine);
            _cachedFrameEndObserver = null;
        }
    }

    private static void Gather(SceneObject node, List<Transform> into)
    {
        into.Add(node.Transform);
        foreach (var child in node.Children)
        {
            Gather(child, into);
        }
    }

    private void Notice(List<Transform> list, Transform child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (!list.Contains(child))
        {
            list.Add(child);
        }

        StartFrameEndCoroutine();
    }

    private IEnumerator ObserveFrameEnd()
    {
        yield return _cachedWaitForEndFrame;
        UpdateForwarder();
    }
}
