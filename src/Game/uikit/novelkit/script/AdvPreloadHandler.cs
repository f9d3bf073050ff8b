namespace Sulvex.NovelKit;

/// <summary>Counts running preloads; the last completion ends a "waitload".</summary>
public class AdvPreloadHandler(AdvPlayStateManager stateManager)
{
    private int _loadingCount;

    public virtual bool HasLoading => _loadingCount > 0;

    public void OnStartLoad() => _loadingCount++;

    /// <summary>Counts a completion; a completion without a start does not make the count negative.</summary>
    public void OnCompleteLoad()
    {
        var wasLast = _loadingCount == 1;
        _loadingCount = Math.Max(0, _loadingCount - 1);
        if (wasLast && stateManager.IsWait(AdvPlayStateManager.PlayState.WaitPreload))
        {
            stateManager.WaitRelease(AdvPlayStateManager.PlayState.WaitPreload);
        }
    }
}
