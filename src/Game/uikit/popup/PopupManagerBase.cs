using Engine;
using Engine.Diagnostics;

namespace Sulvex.Components;

/// <summary>Finds or creates the popup view to use and forwards requests to it; closed popups are disposed of here.</summary>
public abstract class PopupManagerBase : IPopupDisposer
{
    /// <summary>Makes views; a program sets it before the first request.</summary>
    public IInstanceProvider<PopupView>? ViewProvider { get; set; }

    /// <summary>Removes closed popups; destroys them unless set.</summary>
    public IInstanceDisposer<SceneObject>? Disposer { get; set; }

    public virtual void Open(PopupOrder order) => GetView()?.Open(order);

    public virtual void OpenQueue(PopupOrder order) => GetView()?.OpenQueue(order);

    public virtual void Close() => GetView()?.Close();

    public virtual void CloseAll() => GetView()?.CloseAll();

    public virtual void ClearOrder() => GetView()?.ClearOrder();

    public virtual void Dispose(PopupBase popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        Disposer ??= new DefaultInstanceDisposer();
        Disposer.Dispose(popup.SceneObject);
    }

    public virtual bool IsOpenPopup() => GetView()?.IsOpenPopup() ?? false;

    public virtual bool IsStandbyPopup() => GetView()?.IsStandbyPopup() ?? false;

    public abstract PopupView? GetView();

    /// <summary>A new hidden view from the provider, disposing through this manager; none without a provider (the error logged when given).</summary>
    protected PopupView? GenerateView(string? missingProviderError)
    {
        if (ViewProvider?.Generate() is not { } view)
        {
            if (ViewProvider is null && missingProviderError is not null)
            {
                EngineLog.Error(missingProviderError);
            }

            return null;
        }

        view.SceneObject.SetActive(false);
        view.SetDisposer(this);
        return view;
    }
}
