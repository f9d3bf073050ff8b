using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>Whether the live's release time has come; a live without one is always released.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static bool IsLiveReachedStartAt(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        return userLive.StartAt is not { } start || start - Wendrel.Clock.RequireTimestamp() < 1;
    }

    /// <summary>Whether the live may be played: it is released and the live before it is cleared.</summary>
    /// <exception cref="InvalidOperationException">The server clock is unset.</exception>
    public static bool IsLiveUnlock(UserLive userLive) => IsLiveReachedStartAt(userLive) && IsLiveClearPrevious(userLive);

    /// <summary>Whether the live has never been played on any difficulty; a live without difficulties counts as new.</summary>
    public static bool IsLiveNew(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        return LiveSelectDM.IsNewLive(userLive.LiveId);
    }

    /// <summary>Whether the live hides behind the secret title: locked, or unlocked and never played.</summary>
    /// <inheritdoc cref="IsLiveUnlock" path="/exception"/>
    public static bool IsLiveSecret(UserLive userLive) => !IsLiveUnlock(userLive) || IsLiveNew(userLive);

    /// <summary>Whether the live wears the new icon: unlocked and never played.</summary>
    /// <inheritdoc cref="IsLiveUnlock" path="/exception"/>
    public static bool IsNewIcon(UserLive userLive) => IsLiveUnlock(userLive) && IsLiveNew(userLive);

    /// <summary>Whether the live before this one has been played; true for the first live.</summary>
    public static bool IsLivePlayedPrevious(UserLive userLive) => GetPreviousUserLive(userLive) is not { } previous || !IsLiveNew(previous);

    /// <summary>Whether the live is cleared on some difficulty.</summary>
    public static bool IsLiveClear(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        return userLive.GetAnyCleard();
    }

    /// <summary>The live before the given one in the list of the chosen countdown difficulty; none for the first or an unlisted live.</summary>
    public static UserLive? GetPreviousUserLive(UserLive userLive)
    {
        ArgumentNullException.ThrowIfNull(userLive);
        var difficulty = Wendrel.State.Inst?.LiveCountdownSelectState?.Difficulty ?? LiveDifficulty.Easy;
        var lives = GetUserLiveList(difficulty);
        var index = lives.FindIndex(live => live.LiveId == userLive.LiveId);
        return index <= 0 ? null : lives[index - 1] as UserLive;
    }

    /// <summary>Whether the live before this one is cleared on some difficulty; true for the first live.</summary>
    public static bool IsLiveClearPrevious(UserLive userLive) => GetPreviousUserLive(userLive)?.GetAnyCleard() ?? true;

    /// <summary>The entry of the held countdown's list for the live; none without a countdown or when it does not list the live.</summary>
    private static Wendrel.Structure.LiveEventCountdownLive? ListedLive(int liveId)
    {
        foreach (var live in Countdown?.LiveList ?? [])
        {
            if (live?.LiveId == liveId)
            {
                return live;
            }
        }

        return null;
    }

    private static string SecretTitle => LocaleDM.GetText(TextTag, "ui_event_countdown_live_secret_title") ?? string.Empty;
}
