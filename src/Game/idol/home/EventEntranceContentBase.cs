namespace Tolvane.View.Home;

/// <summary>The base of each content the event entrance may show: the content says whether its event is in session now.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class EventEntranceContentBase : ViewBase
{
    /// <summary>The scene's entry point, bound before the set-up.</summary>
    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>Whether the content's event is on now, so the entrance may show it.</summary>
    public abstract bool IsInSession();

    public virtual void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    public virtual IAsyncOperation? LoadAssets() => null;

    public virtual void Setup()
    {
    }
}
