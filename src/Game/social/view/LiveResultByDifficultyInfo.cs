namespace Tolvane.View;

/// <summary>The newer profile's row of one difficulty's records; it shows what the older row shows.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveResultByDifficultyInfo : LiveDifficultyInfo;
