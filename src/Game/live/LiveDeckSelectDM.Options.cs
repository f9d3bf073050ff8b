using Wendrel;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    /// <summary>Whether the loop play switch is open.</summary>
    public static bool IsOpenLiveLoop => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.LiveLoop);

    /// <summary>Whether the support item switch is open.</summary>
    public static bool IsOpenSupportItem => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem);

    /// <summary>Whether the master lets the chosen difficulty play itself.</summary>
    public static bool EnableAutoPlayByMaster(LiveIdentifer liveIdentifer) => DifficultyRow(liveIdentifer).CanAutoPlay;

    /// <summary>
    /// Whether the player may play the song itself: a clear of any of its difficulties allows it on all of them, and
    /// a live of a running map event allows it at once.
    /// </summary>
    public static bool EnableAutoPlayByClear(LiveIdentifer liveIdentifer)
    {
        var liveId = LiveOf(liveIdentifer).LiveId;
        var ids = LiveDifficultyMaster.Select("WHERE live_id=?", liveId).Select(row => row.Id).ToHashSet();
        if (liveIdentifer.Category == LiveCategory.EventMap && View.FeatureProviders.LiveMapEvent.CurrentEventId() is not null)
        {
            return true;
        }

        return UserDM.UserLiveDifficultyById.Any(entry => ids.Contains(entry.Key) && entry.Value.ClearCount > 0);
    }

    /// <summary>Whether the master lets the chosen difficulty spend a multiple of its live points.</summary>
    public static bool EnableLivePointBoost(LiveIdentifer liveIdentifer) => DifficultyRow(liveIdentifer).CanBoost;

    /// <summary>The live points of each boost, in boost order: each magnification times the difficulty's points.</summary>
    /// <exception cref="KeyNotFoundException">The song lacks the chosen difficulty.</exception>
    public static List<int> GetSelectLivePointList(LiveIdentifer liveIdentifer)
    {
        var points = LiveOf(liveIdentifer).Difficulties[liveIdentifer.Difficulty].ConsumeLivePoint;
        return [.. Constant.LivePointMagnificationList.Select(magnification => magnification * points)];
    }

    /// <summary>
    /// The magnification of the last start; 1 when none is kept. A kept value no boost offers (a damaged storage)
    /// reads as 1, so no result divides by it or indexes past the boosts.
    /// </summary>
    public static int GetLivePointMagnification()
    {
        var kept = TnLocalStorage.PrevLiveLivePointMagnification;
        if (kept is not { } magnification)
        {
            return 1;
        }

        if (magnification < 1 || magnification > Constant.LivePointMagnificationList.Count)
        {
            TnLogger.Warn($"The kept live point magnification {magnification} is no boost; 1 is used.");
            return 1;
        }

        return magnification;
    }

    public static bool IsAutoMode() => TnLocalStorage.PrevLiveAutoMode is { } mode && mode != 0;

    public static bool IsLoopMode() => TnLocalStorage.PrevLiveLoopMode is { } mode && mode != 0;

    /// <summary>Whether the player holds at least that many live points now, counting those regained.</summary>
    public static bool IsLivePointEnough(int consumeLivePoint) => UserDM.GetLivePoint().LivePoint >= consumeLivePoint;

    private static UserLive LiveOf(LiveIdentifer liveIdentifer)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        return liveIdentifer.Live ?? throw new ArgumentException("The live names no song.", nameof(liveIdentifer));
    }

    /// <exception cref="InvalidOperationException">The song has no row of the chosen difficulty.</exception>
    private static LiveDifficultyMaster.Row DifficultyRow(LiveIdentifer liveIdentifer) =>
        LiveDifficultyMaster.Get(LiveOf(liveIdentifer).LiveId, liveIdentifer.Difficulty)
        ?? throw new InvalidOperationException($"The live {LiveOf(liveIdentifer).LiveId} has no {liveIdentifer.Difficulty} difficulty.");
}
