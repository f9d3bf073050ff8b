using Tolvane.View.Common.EventRanking;

namespace Tolvane.View.EventRally;

/// <summary>A rally player list in ranking rows; the list around the player scrolls to the player's row.</summary>
public sealed class RankingView : RankingPlayerListView;
