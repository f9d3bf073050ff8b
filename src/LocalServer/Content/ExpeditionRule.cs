namespace LocalServer.Content;

/// <summary>What the expedition paths need of an expedition: how long it takes, how many cards it needs, when it may be unlocked and started.</summary>
internal sealed record ExpeditionRule(int Id, int RequiredTime, int RequiredCardAmount, int ReleaseConditionType, int? UserLevel, long? OpenAt, long? CloseAt)
{
    public const int ReleasedByUserLevel = 2;

    public const int LimitedTimeWithPoint = 3;

    public const int LimitedTimeNotPoint = 4;

    /// <summary>Whether the moment lies in the window; always without one.</summary>
    public bool IsInWindow(long now) => OpenAt is not { } open || CloseAt is not { } close || (open <= now && now < close);

    /// <summary>Whether the expedition has a window with both ends and the moment lies in it.</summary>
    public bool IsInLimitedWindow(long now) => OpenAt is { } open && CloseAt is { } close && open <= now && now < close;
}
