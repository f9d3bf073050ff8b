using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveEvent;

/// <summary>The marathon's supporter step: a chosen supporter leads on to the marathon's deck step.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveEventSupporterSelect : LiveSupporterSelect
{
    /// <inheritdoc/>
    protected override SubSceneInfo DeckSelectSubScene => SubSceneInfo.LiveEventDeckSelect;
}
