using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveEvent;

/// <summary>The marathon's deck step: the live-prepare deck select with the status header shown.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveEventDeckSelect : LiveDeckSelect
{
    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        (BoundEntryPoint as EntryPoint)?.SetActiveUserStatus(true);
    }
}
