using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>
    /// Whether one more tap counts now, mirroring the server's window of <c>HomeTapLimitCount</c> taps per
    /// <c>HomeTapLimitTime</c> seconds. A server acceptance inside the local window closes it; with no acceptance and
    /// no local window in the last window's time, a new local window opens.
    /// </summary>
    /// <remarks>A damaged stored window start reads as no window.</remarks>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static bool CanAddLove()
    {
        var now = NowOrZero;
        var (window, limitCount) = (MConstant.HomeTapLimitTime, MConstant.HomeTapLimitCount);
        var status = RequireState().UserModel.UserStatus ?? throw new InvalidOperationException("The user model has no status row.");
        var lastTapped = ReadStoredTime(TnLocalStorage.LastTappedAt) ?? 0;
        var sinceSent = now - status.LastLoveSentAt;
        if (lastTapped != 0 && sinceSent <= window)
        {
            CloseTapWindow(limitCount - status.SentLoveCount);
            lastTapped = 0;
        }

        var pending = (TnLocalStorage.TapLoveHorizontalCount ?? 0) + (TnLocalStorage.TapLoveVerticalCount ?? 0);
        var limit = TnLocalStorage.LimitTapCount ?? limitCount;
        if (sinceSent <= window && status.SentLoveCount >= limitCount)
        {
            return false;
        }

        var elapsed = lastTapped != 0 ? now - lastTapped : sinceSent;
        if (elapsed <= window)
        {
            return pending < limit;
        }

        TnLocalStorage.LastTappedAt = WriteStoredTime(now);
        TnLocalStorage.LimitTapCount = pending + limitCount;
        return pending < pending + limitCount;
    }

    /// <summary>
    /// Counts a tap on the idol and sends every tap not yet confirmed; <paramref name="callback"/> gets (false, null)
    /// at once when the tap does not count, else (true, the love gained) once the server accepted. A failed send keeps
    /// its taps for the next one and calls nothing back.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void AddLove(int idolId, bool isVerticalTouchMode, Action<bool, LoveInfo?>? callback)
    {
        if (!CanAddLove() || !UserDM.IsTutorialMainPlayClear)
        {
            callback?.Invoke(false, null);
            return;
        }

        if (isVerticalTouchMode)
        {
            TnLocalStorage.TapLoveVerticalCount = (TnLocalStorage.TapLoveVerticalCount ?? 0) + 1;
        }
        else
        {
            TnLocalStorage.TapLoveHorizontalCount = (TnLocalStorage.TapLoveHorizontalCount ?? 0) + 1;
        }

        var (horizontal, vertical) = (TnLocalStorage.TapLoveHorizontalCount ?? 0, TnLocalStorage.TapLoveVerticalCount ?? 0);
        var status = RequireState().UserModel.UserStatus!;
        if (NowOrZero - status.LastLoveSentAt <= MConstant.HomeTapLimitTime && status.SentLoveCount >= MConstant.HomeTapLimitCount)
        {
            callback?.Invoke(false, null);
            return;
        }

        new Wendrel.SVAPI.SendLove().Send(new Wendrel.Structure.SendLoveRequest(horizontal, vertical), res =>
        {
            var before = MergeAndDetect(res.UserModel);
            var state = RequireState();
            state.HomeState.PanelMissionEnableRewardDict = res.PanelMissionEnableRewardDict;
            CloseTapWindow(MConstant.HomeTapLimitCount - (state.UserModel.UserStatus?.SentLoveCount ?? 0));
            callback?.Invoke(true, new LoveInfo(idolId, before));
        });
    }

    /// <summary>Forgets the pending taps and the local window; the limit left is what the server's window allows.</summary>
    private static void CloseTapWindow(int limit)
    {
        TnLocalStorage.TapLoveHorizontalCount = 0;
        TnLocalStorage.TapLoveVerticalCount = 0;
        TnLocalStorage.LastTappedAt = "0";
        TnLocalStorage.LimitTapCount = limit;
    }
}
