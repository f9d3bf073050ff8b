using Tolvane.Extends;

namespace Tolvane.View.Common;

/// <summary>The application-wide hub through which model changes reach the views that show them.</summary>
/// <remarks>Main thread only. It also notifies <see cref="ObserveType.ScreenAspect"/> in the frame the effective screen size changes.</remarks>
public sealed class ViewObserver : SingletonComponent<ViewObserver>
{
    private int _screenHeight;
    private int _screenWidth;
    private Observer _observer = new();

    /// <summary>Adds a subject once; a second registration is ignored.</summary>
    public void Register(IObservable? subject) => _observer.Register(subject);

    /// <summary>Removes a subject; nothing when it is absent.</summary>
    public void UnRegister(IObservable? subject) => _observer.UnRegister(subject);

    /// <summary>Delivers the type with no flag.</summary>
    public void Notify(ObserveType type) => _observer.Notify(type);

    /// <summary>Delivers <see cref="ObserveType.GachaTicket"/> with whether the amount grew.</summary>
    public void NotifyGachaTicket(bool positive) => _observer.Notify(ObserveType.GachaTicket, positive);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _screenHeight = AspectUtility.ScreenHeight;
        _screenWidth = AspectUtility.ScreenWidth;
        _observer = new Observer();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var height = AspectUtility.ScreenHeight;
        var width = AspectUtility.ScreenWidth;
        if (height != _screenHeight || width != _screenWidth)
        {
            _screenHeight = height;
            _screenWidth = width;
            _observer.Notify(ObserveType.ScreenAspect);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _observer.Dispose();
}
