namespace Tolvane.View.LivePerformance;

/// <summary>Asks the touch manager for the frame's touches and keeps them for the frame's consumers.</summary>
public sealed class UserInputWatcher
{
    private readonly TouchManager _touchManager;
    private TouchInfo[] _touchesCache = [];

    public UserInputWatcher(TouchManager touchManager)
    {
        ArgumentNullException.ThrowIfNull(touchManager);
        _touchManager = touchManager;
    }

    public void Update(int currentMusicTime) => _touchesCache = GetTouchesInNativeDevice(currentMusicTime);

    /// <summary>The frame's touches, polled at most once per frame; an empty array when there are none.</summary>
    public TouchInfo[] GetTouchesInNativeDevice(int currentMusicTime)
    {
        _touchManager.UpdateTime(currentMusicTime);
        _touchManager.UpdateTouches();
        return _touchManager.GetTouchCount() == 0 ? [] : _touchManager.GetTouchInfo();
    }

    /// <summary>The touches of the last <see cref="Update"/>.</summary>
    public TouchInfo[] GetTouches() => _touchesCache;
}
