namespace Sulvex.Components;

/// <summary>Receives every popup that has closed.</summary>
public interface IPopupDisposer
{
    void Dispose(PopupBase popup);
}
