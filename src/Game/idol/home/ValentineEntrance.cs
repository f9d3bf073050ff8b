namespace Tolvane.View.Home;

/// <summary>The entrance's content of the valentine gift event; the gift event is not offered, so it is never in session.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ValentineEntrance : EventEntranceContentBase
{
    /// <inheritdoc/>
    public override bool IsInSession() => false;
}
