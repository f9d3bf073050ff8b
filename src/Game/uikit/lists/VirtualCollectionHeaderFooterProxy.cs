using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Holds at most one header or footer object: creates or adopts it, places it under the content, disposes of it.</summary>
public abstract class VirtualCollectionHeaderFooterProxy<T>
    where T : VirtualCollectionHeaderFooterObject
{
    private T? _managedHeaderFooter;
    private IInstanceProvider<SceneObject>? _provider;

    /// <summary>The provider; a template-less one is made and kept on first read when none is set.</summary>
    public virtual IInstanceProvider<SceneObject> Provider
    {
        get => _provider ??= new InstanceProvider<SceneObject>();
        set => _provider = value;
    }

    public virtual IInstanceDisposer<SceneObject> Disposer { get; set; } = new DefaultInstanceDisposer();

    /// <summary>The managed header or footer component, or none.</summary>
    public T? Managed => _managedHeaderFooter is { IsDestroyed: false } managed ? managed : null;

    /// <summary>Generates an object from the provider field when one is set; the lazy getter is not consulted.</summary>
    public virtual void SetViewObject(RectTransform? contentTrans, Padding padding)
    {
        if (_provider is not null)
        {
            SetViewObject(_provider.Generate(), contentTrans, padding);
        }
    }

    public virtual void SetViewObject(Func<SceneObject?>? provider, RectTransform? contentTrans, Padding padding)
    {
        if (provider is not null)
        {
            SetViewObject(provider(), contentTrans, padding);
        }
    }

    /// <summary>Replaces the managed object by <paramref name="go"/>; an object without the proxy's component is left alone.</summary>
    public virtual void SetViewObject(SceneObject? go, RectTransform? contentTrans, Padding padding)
    {
        if (!SceneObject.IsAlive(go) || Managed?.SceneObject == go)
        {
            return;
        }

        Remove();
        _managedHeaderFooter = go.GetComponent<T>();
        if (_managedHeaderFooter is not null && contentTrans is not null)
        {
            _managedHeaderFooter.SetParent(contentTrans, padding);
        }
    }

    public virtual void UpdatePosition(Padding padding) => Managed?.UpdateTransform(padding);

    public float GetViewSize(Padding padding) => Managed?.GetViewSize(padding) ?? 0f;

    /// <summary>Hands the managed object to the disposer; the proxy then manages nothing.</summary>
    public void Remove()
    {
        if (Managed is { } managed)
        {
            Disposer.Dispose(managed.SceneObject);
        }

        _managedHeaderFooter = null;
    }
}
