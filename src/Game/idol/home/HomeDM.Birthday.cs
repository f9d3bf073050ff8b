using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>Whether the user's birthday greeting is still due: the home data says it is the user's birthday and it has not been seen.</summary>
    public static bool HasUserBirthdayVoiceMotion() =>
        Wendrel.State.Inst?.HomeState is { IsUserBirthday: true } && Wendrel.TnLocalStorage.IsReadUserBirthdayVoiceMotion is null;

    /// <summary>The idols whose birthday is the app day (UTC shifted by <c>AppDateOffsetSecs</c>), in display order with the favourite first.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known, or no user is logged in.</exception>
    public static int[] GetBirthdayIdol()
    {
        var today = WendrelDM.TimeDM.ToDateTimeOffset(Wendrel.Clock.RequireTimestamp(), MConstant.AppDateOffsetSecs);
        var ids = IdolMaster.SelectIds("WHERE birth_month == ? and birth_day == ? ORDER BY display_priority", today.Month, today.Day).ToList();
        if (UserDM.FavoriteIdolId is { } favorite && ids.IndexOf(favorite) > 0)
        {
            ids.Remove(favorite);
            ids.Insert(0, favorite);
        }

        return [.. ids];
    }

    public static bool CheckBirthdayIdol(int idolId) => GetBirthdayIdol().Contains(idolId);

    /// <summary>The birthday banner picture of each idol, in order; null for an idol without celebration data.</summary>
    public static string?[] GetIdolBirthdayHomeBannerTex(int[] idolIds)
    {
        ArgumentNullException.ThrowIfNull(idolIds);
        var celebrations = Wendrel.State.Inst?.HomeState.IdolBirthdayCelebrationInfoDict;
        return [.. idolIds.Select(id => celebrations?.GetValueOrDefault(id)?.CelebrationPlayImageAssetPath)];
    }

    /// <summary>Whether the home answer brought celebration data for any idol.</summary>
    public static bool CheckIdolBirthdayCelebrationInfoDict => Wendrel.State.Inst?.HomeState.IdolBirthdayCelebrationInfoDict is { Count: > 0 };

    /// <inheritdoc cref="IdolBirthdayDialogInfo(int, bool)"/>
    public static IdolBirthdayDialogInfo GetIdolBirthdayDialogInfo(int idolId, bool isMessagePop) => new(idolId, isMessagePop);
}
