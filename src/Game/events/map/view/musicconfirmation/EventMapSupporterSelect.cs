using Tolvane.View.LivePrepare;

namespace Tolvane.View.EventMap;

/// <summary>The map's supporter step: a chosen supporter leads on to the map's deck step.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventMapSupporterSelect : LiveSupporterSelect
{
    /// <inheritdoc/>
    protected override SubSceneInfo DeckSelectSubScene => SubSceneInfo.EventMapDeckSelect;
}
