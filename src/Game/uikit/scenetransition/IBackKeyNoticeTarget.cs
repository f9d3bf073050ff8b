namespace Sulvex.SceneTransition;

/// <summary>A layer that wants the back key; the enabled targets of the highest priority receive each press.</summary>
public interface IBackKeyNoticeTarget
{
    int Priority { get; }

    bool Enable { get; }

    void OnEscape();
}
