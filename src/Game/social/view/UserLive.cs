namespace Tolvane.View;

/// <summary>The older profile's live tab.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UserLive : UserLiveBase<LiveClearRanking, LiveDifficultyInfo>;
