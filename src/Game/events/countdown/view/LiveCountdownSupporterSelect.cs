using Tolvane.View.LivePrepare;

namespace Tolvane.View.LiveCountdown;

/// <summary>The countdown's supporter step: a chosen supporter leads on to the countdown's deck step.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveCountdownSupporterSelect : LiveSupporterSelect
{
    /// <inheritdoc/>
    protected override SubSceneInfo DeckSelectSubScene => SubSceneInfo.LiveCountdownDeckSelect;
}
