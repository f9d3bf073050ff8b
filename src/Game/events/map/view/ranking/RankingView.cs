using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventMap;

/// <summary>A map ranking player list; the list around the player scrolls to the player's row.</summary>
public sealed class RankingView : RankingPlayerListView;
