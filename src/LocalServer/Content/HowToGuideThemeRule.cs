namespace LocalServer.Content;

/// <summary>What marking a how-to guide theme read needs of it: its group, the page to read first, and its window in Unix seconds.</summary>
internal sealed record HowToGuideThemeRule(int Id, int GroupNo, int? Condition, long? StartAt, long? EndAt)
{
    /// <summary>Start inclusive, end exclusive; a missing bound leaves that side open.</summary>
    public bool IsOpenAt(long now) => (StartAt is not { } start || start <= now) && (EndAt is not { } end || now < end);
}
