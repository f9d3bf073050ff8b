namespace Sulvex.Components;

/// <summary>Told of the begin and completion of a popup's opening and closing.</summary>
public interface IPopupTransitionHandler
{
    void OnBeginOpen();

    void OnCompleteOpen();

    void OnBeginClose();

    void OnCompleteClose();
}
