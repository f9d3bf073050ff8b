namespace Tolvane.View;

/// <summary>The newer profile's live tab, its counts with their units.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UserLivePane : UserLiveBase<LiveClearCountRanking, LiveResultByDifficultyInfo>;
