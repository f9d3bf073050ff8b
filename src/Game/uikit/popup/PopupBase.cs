using Engine;
using Sulvex.SceneTransition;

namespace Sulvex.Components;

/// <summary>A popup of a view: opened and closed through its transition, and a back-key target while enabled.</summary>
public abstract class PopupBase : Component, IBackKeyNoticeTarget, IPopupTransitionHandler
{
    private Action<PopupBase>? _onBeginOpen;
    private Action<PopupBase>? _onCompleteOpen;
    private Action<PopupBase>? _onBeginClose;
    private Action<PopupBase>? _onCompleteClose;
    private Action<PopupBase>? _onEscape;
    private bool _isTransitioning;

    /// <summary>How the popup opens and closes; every popup template sets it.</summary>
    public PopupTransitionBase? Transition { get; set; }

    /// <summary>The back-key priority its view gave it.</summary>
    public virtual int Priority { get; set; }

    public virtual bool Enable => true;

    /// <summary>The view that opened the popup.</summary>
    protected IPopupCloser? Closer { get; private set; }

    public virtual void Init(IPopupCloser view, PopupOrder order, int priority)
    {
        ArgumentNullException.ThrowIfNull(order);
        Closer = view;
        if (view is IPopupTransitionHandler viewHandler)
        {
            Transition?.SetHandler(this, viewHandler);
        }

        _onBeginOpen = order.OnBeginOpen;
        _onCompleteOpen = order.OnCompleteOpen;
        _onBeginClose = order.OnBeginClose;
        _onCompleteClose = order.OnCompleteClose;
        _onEscape = order.OnEscape;
        Priority = priority;
        order.OnInit?.Invoke(this);
    }

    /// <summary>Ignored while the popup opens or closes.</summary>
    public virtual void Open()
    {
        if (!_isTransitioning)
        {
            Transition?.Open();
        }
    }

    /// <summary>Ignored while the popup opens or closes.</summary>
    public virtual void Close()
    {
        if (!_isTransitioning)
        {
            Transition?.Close();
        }
    }

    /// <summary>The order's escape callback, or else the view closes its top popup.</summary>
    public virtual void OnEscape()
    {
        if (_onEscape is not null)
        {
            _onEscape(this);
        }
        else
        {
            Closer?.Close();
        }
    }

    public virtual void OnBeginOpen() => Notify(true, _onBeginOpen);

    public virtual void OnCompleteOpen() => Notify(false, _onCompleteOpen);

    public virtual void OnBeginClose() => Notify(true, _onBeginClose);

    public virtual void OnCompleteClose() => Notify(false, _onCompleteClose);

    protected override void OnEnable() => BackKeyManager.Instance.RegisterNoticeTarget(this);

    protected override void OnDisable() => BackKeyManager.Instance.UnregisterNoticeTarget(this);

    private void Notify(bool transitioning, Action<PopupBase>? callback)
    {
        _isTransitioning = transitioning;
        callback?.Invoke(this);
    }
}
