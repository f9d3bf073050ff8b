using Engine;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Sulvex.Components;

/// <summary>A stack of popups: one open or close transition at a time, a dimming blocker beneath the top popup, the back key to the top.</summary>
/// <remarks>Open requests during a transition wait and open afterwards; close requests during a transition are dropped.</remarks>
public class PopupView : Component, IPopupTransitionHandler, IPopupCloser
{
    public static readonly int BackKeyNoticePriorityDefault = 100;

    private readonly Queue<PopupOrder> _orders = new();
    private readonly Queue<PopupOrder> _standbyOrders = new();
    private IPopupDisposer? _disposer;
    private bool _shouldCloseAll;

    /// <summary>Where popups are placed.</summary>
    public SceneObject? PopupContainer { get; set; }

    public InputBlocker Blockers { get; set; } = new();

    public int BackKeyNoticePriorityBase { get; set; } = BackKeyNoticePriorityDefault;

    /// <summary>The engine's active scene when the view was created.</summary>
    public string BelongSceneName { get; private set; } = "";

    /// <summary>Called with <see cref="BelongSceneName"/> when the view is destroyed.</summary>
    public Action<string>? OnDestoryCallback { get; set; }

    public virtual int BackKeyNoticePriority => BackKeyNoticePriorityBase + PopupCount;

    public virtual int PopupCount => Popups.Count;

    protected PopupStack Popups { get; } = new();

    private bool IsTransitionBlocked => Blockers.Transition is { ActiveSelf: true };

    public void SetDisposer(IPopupDisposer disposer) => _disposer = disposer;

    /// <summary>Opens now, or right after the running transition.</summary>
    public virtual void Open(PopupOrder order)
    {
        if (IsTransitionBlocked)
        {
            _standbyOrders.Enqueue(order);
        }
        else
        {
            OpenPopup(order);
        }
    }

    /// <summary>Opens only when no popup is open and no order waits; otherwise after every popup has closed.</summary>
    public virtual void OpenQueue(PopupOrder order)
    {
        if (_orders.Count == 0 && !IsOpenPopup())
        {
            OpenPopup(order);
        }
        else
        {
            _orders.Enqueue(order);
        }
    }

    public virtual void Close()
    {
        if (CanClose())
        {
            Popups.Peek()?.Close();
        }
    }

    /// <summary>Closes the popups one after another, top first, each with its own transition.</summary>
    public virtual void CloseAll()
    {
        if (CanClose())
        {
            _shouldCloseAll = true;
            Popups.Peek()?.Close();
        }
    }

    /// <summary>Forgets the queued orders; standby orders stay.</summary>
    public virtual void ClearOrder() => _orders.Clear();

    public virtual void OnBeginOpen() => Blockers.Transition?.SetActive(true);

    public virtual void OnCompleteOpen()
    {
        Blockers.Transition?.SetActive(false);
        if (_standbyOrders.TryDequeue(out var order))
        {
            OpenPopup(order);
        }
    }

    public virtual void OnBeginClose()
    {
        Blockers.Transition?.SetActive(true);
        var below = Popups.Get(1);
        Blockers.Back?.SetSiblingIndex(below is null ? 0 : below.SceneObject.SiblingIndex);
    }

    public virtual void OnCompleteClose()
    {
        var closed = Popups.Pop();
        if (closed is not null)
        {
            _disposer?.Dispose(closed);
        }

        if (_shouldCloseAll && Popups.Count > 0)
        {
            Popups.Peek()?.Close();
            return;
        }

        Blockers.Transition?.SetActive(false);
        _shouldCloseAll = false;
        if (_standbyOrders.TryDequeue(out var standby))
        {
            OpenPopup(standby);
        }
        else if (Popups.Count > 0)
        {
            return;
        }
        else if (_orders.TryDequeue(out var queued))
        {
            OpenPopup(queued);
        }
        else
        {
            OnCloseAllPopup();
        }
    }

    public virtual bool IsStandbyPopup() => _orders.Count > 0 || _standbyOrders.Count > 0;

    public virtual bool IsOpenPopup() => Popups.Count > 0;

    protected virtual void OpenPopup(PopupOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        var popup = order.Generate()
            ?? throw new InvalidOperationException($"{order.GetType().Name}.{nameof(PopupOrder.Generate)} made no popup.");
        Popups.Push(popup);
        popup.SceneObject.SetParent(PopupContainer ?? SceneObject);
        popup.SceneObject.SetAsLastSibling();
        Blockers.Back?.SetSiblingIndex(Math.Max(0, popup.SceneObject.SiblingIndex - 1));
        popup.Init(this, order, BackKeyNoticePriority);
        popup.Open();
    }

    /// <summary>The last popup has closed and no order waits.</summary>
    protected virtual void OnCloseAllPopup() => SceneObject.SetActive(false);

    protected override void Awake()
    {
        BelongSceneName = EngineScenes.ActiveScene.Name;
        Blockers.Transition?.SetActive(false);
    }

    protected override void OnDestroy() => OnDestoryCallback?.Invoke(BelongSceneName);

    private bool CanClose() => !IsTransitionBlocked && _standbyOrders.Count == 0 && Popups.Count > 0;

    /// <summary>The blocker beneath the top popup and the one shown while a popup opens or closes.</summary>
    public sealed class InputBlocker
    {
        public SceneObject? Back { get; set; }

        public SceneObject? Transition { get; set; }
    }

    /// <summary>The open popups; element 0 is the top.</summary>
    protected sealed class PopupStack
    {
        private readonly List<PopupBase> _list = [];

        public int Count => _list.Count;

        public void Push(PopupBase popup) => _list.Insert(0, popup);

        public PopupBase? Pop()
        {
            var top = Peek();
            if (top is not null)
            {
                _list.RemoveAt(0);
            }

            return top;
        }

        public PopupBase? Peek() => _list.Count == 0 ? null : _list[0];

        public PopupBase? Get(int index) => index < _list.Count ? _list[index] : null;

        public void Clear() => _list.Clear();
    }
}
