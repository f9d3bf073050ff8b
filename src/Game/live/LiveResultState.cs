namespace Wendrel;

/// <summary>The result of the last finished or failed live, read by the result screens.</summary>
public sealed class LiveResultState;
