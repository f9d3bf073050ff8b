/*
 * Lets a popup ask for closing without knowing its view's type.
 */
namespace Sulvex.Components;

public interface IPopupCloser
{
    void Close();

    void CloseAll();
}
