using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>The header and footer companion of a recycled view: one proxy each, placed under the content inside their paddings.</summary>
/// <remarks>Setting or removing an object does not relayout the view; the caller follows with the view's relayout.</remarks>
public class VirtualCollectionHeaderFooter : Component
{
    [NonSerialized]
    private readonly VirtualCollectionHeaderProxy _headerProxy = new();

    [NonSerialized]
    private readonly VirtualCollectionFooterProxy _footerProxy = new();

    public Padding HeaderPadding { get; set; }

    public Padding FooterPadding { get; set; }

    /// <summary>The content under which header and footer are placed; normally the view's content.</summary>
    public RectTransform? ContentTrans { get; set; }

    public virtual IInstanceProvider<SceneObject> HeaderProvider
    {
        get => _headerProxy.Provider;
        set => _headerProxy.Provider = value;
    }

    public virtual IInstanceDisposer<SceneObject> HeaderDisposer
    {
        get => _headerProxy.Disposer;
        set => _headerProxy.Disposer = value;
    }

    public virtual IInstanceProvider<SceneObject> FooterProvider
    {
        get => _footerProxy.Provider;
        set => _footerProxy.Provider = value;
    }

    public virtual IInstanceDisposer<SceneObject> FooterDisposer
    {
        get => _footerProxy.Disposer;
        set => _footerProxy.Disposer = value;
    }

    public virtual float HeaderSize => _headerProxy.GetViewSize(HeaderPadding);

    public virtual float FooterSize => _footerProxy.GetViewSize(FooterPadding);

    public virtual float Size => HeaderSize + FooterSize;

    /// <summary>The header object, or none.</summary>
    public VirtualCollectionHeader? Header => _headerProxy.Managed;

    /// <summary>The footer object, or none.</summary>
    public VirtualCollectionFooter? Footer => _footerProxy.Managed;

    public virtual void Relayout()
    {
        _headerProxy.UpdatePosition(HeaderPadding);
        _footerProxy.UpdatePosition(FooterPadding);
    }

    public virtual void SetHeader() => _headerProxy.SetViewObject(ContentTrans, HeaderPadding);

    public virtual void SetHeader(SceneObject? headerGo) => _headerProxy.SetViewObject(headerGo, ContentTrans, HeaderPadding);

    public virtual void SetHeader(Func<SceneObject?>? provider) => _headerProxy.SetViewObject(provider, ContentTrans, HeaderPadding);

    public virtual void SetFooter() => _footerProxy.SetViewObject(ContentTrans, FooterPadding);

    public virtual void SetFooter(SceneObject? headerGo) => _footerProxy.SetViewObject(headerGo, ContentTrans, FooterPadding);

    public virtual void SetFooter(Func<SceneObject?>? provider) => _footerProxy.SetViewObject(provider, ContentTrans, FooterPadding);

    public virtual void RemoveHeader() => _headerProxy.Remove();

    public virtual void RemoveFooter() => _footerProxy.Remove();
}
