using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    private const long SecondsInHour = 3600;
    private const long SecondsInMinute = 60;

    /// <summary>Whether support items may be used.</summary>
    public static bool IsOpenSupportItem => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SupportItem);

    /// <summary>The listed expeditions of the client's worlds in display order.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static List<ExpeditionListCellInfo> GetExpeditionList() =>
        [.. ExpeditionMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE world IN ({0}) ORDER BY display_priority", WorldDM.GetWorldValueListStr()))
            .Select(GetExpedition).OfType<ExpeditionListCellInfo>()];

    /// <summary>
    /// The cell of an expedition; none for a limited one outside its window that is not away, and none, with an
    /// error logged, for one the player has no row of.
    /// </summary>
    /// <exception cref="InvalidOperationException">The row's release condition needs the server time and it is not known yet.</exception>
    public static ExpeditionListCellInfo? GetExpedition(ExpeditionMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (UserRow(row.Id) is not { } user)
        {
            // A master row the server gave the player no row of is a data error; the rest of the list still shows.
            TnLogger.Error("The expedition {0} has no user row; it is left out of the list.", row.Id);
            return null;
        }

        var isLimited = row.ReleaseConditionType is ExpeditionReleaseConditionType.LimitedTime or ExpeditionReleaseConditionType.LimitedTimeNotPoint;
        if (isLimited && !IsInWindow(row.OpenAt, row.CloseAt) && user.Status is not (ExpeditionStatus.Running or ExpeditionStatus.Finish or ExpeditionStatus.ReduceTime))
        {
            return null;
        }

        return CreateCell(row, user);
    }

    /// <summary>The cell shown as finished, for a running one whose time ran out before the next fetch.</summary>
    public static ExpeditionListCellInfo GetRunningToFinishVO(ExpeditionListCellInfo cellInfo) => new(cellInfo, ExpeditionStatus.Finish);

    /// <summary>The time left until the deck comes back; "" without an end time.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static string GetExpeditionRemainingTimeText(ExpeditionListCellInfo? cellInfo) =>
        cellInfo?.RunningEndAt is { } endAt ? TimeText((long)WendrelDM.TimeDM.GetRemainingTime(endAt).TotalSeconds) : string.Empty;

    /// <summary>Whether a running expedition's time is over.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsExpeditionRunningEnd(ExpeditionListCellInfo? cellInfo) =>
        cellInfo is { Status: ExpeditionStatus.Running, RunningEndAt: { } endAt } && WendrelDM.TimeDM.GetRemainingTime(endAt) == TimeSpan.Zero;

    /// <summary>Calls exactly one of the two: success for an expedition that is away or in its window, the expired error otherwise.</summary>
    public static void CheckTransitionFromTop(ExpeditionListCellInfo cellInfo, Action onSuccess, Action<ExpeditionErrorDialogInfo> onError)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        if (cellInfo.Status is ExpeditionStatus.Running or ExpeditionStatus.Finish or ExpeditionStatus.ReduceTime || cellInfo.IsInSession())
        {
            onSuccess();
        }
        else
        {
            onError(GetExpiredErrorDialogInfo());
        }
    }

    /// <summary>Whether a deck may be sent: starts are left and now lies in the window, if it has one; never for an expedition the player has no row of.</summary>
    /// <exception cref="InvalidOperationException">The expedition has a window and the server time is not known yet.</exception>
    public static bool CanStartExpedition(int expeditionId)
    {
        if (UserRow(expeditionId) is not { } user || user.RemainingCount is < 1)
        {
            return false;
        }

        return ExpeditionMaster.Get(expeditionId) is not { OpenAt: { } openAt, CloseAt: { } closeAt } || (openAt <= Now && Now < closeAt);
    }

    /// <summary>Whether a deck that is away or back has reached its end time.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool GetIsCompleteExpedition() =>
        UserDM.UserExpeditionDeckById.Values.Any(row => row is { Status: ExpeditionStatus.Running or ExpeditionStatus.Finish } && EndAt(row) is { } endAt && endAt <= Now);

    /// <summary>The entrance's balloons: the finished text when a deck is back, then the support item in use; zero to two texts.</summary>
    /// <exception cref="InvalidDataException">The support item in use has no item or item info row.</exception>
    public static string[] GetBalloonTextList()
    {
        List<string> texts = [];
        if (GetIsCompleteExpedition())
        {
            texts.Add(Text("ui_View_Expedition_Entrance_Balloon_Finished"));
        }

        if (UserDM.GetInUseSupportItem() is { } used)
        {
            texts.Add(Text("ui_View_Expedition_Entrance_Balloon_Using_SupportItem", SupportItemInfo(used.SupportItemId).SmallInlineImageTag));
        }

        return [.. texts];
    }

    /// <summary>The expedition of the last return, as the result screens name it; without the player's row it has no remaining count.</summary>
    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    /// <exception cref="InvalidDataException">The expedition has no master row.</exception>
    public static ExpeditionViewInfo GetExpeditionViewInfo()
    {
        var result = Wendrel.State.Inst?.ExpeditionResultState ?? throw new InvalidOperationException("No expedition return is recorded.");
        var row = ExpeditionMaster.Get(result.ExpeditionId) ?? throw new InvalidDataException($"The returned expedition {result.ExpeditionId} has no row in m_expedition.");
        return new ExpeditionViewInfo(row.Id, Text(row.Name), row.BannerAssetPath, row.ReleaseConditionType == ExpeditionReleaseConditionType.LimitedTime, UserRow(row.Id)?.RemainingCount);
    }

    public static ExpeditionErrorDialogInfo GetExpiredErrorDialogInfo() =>
        new(Text("ui_View_Expedition_Top_ExpiredDialog_Title"), Text("ui_View_Expedition_Top_ExpiredDialog_Message"), true);

    private static ExpeditionListCellInfo CreateCell(ExpeditionMaster.Row row, UserExpeditionDeck user)
    {
        var cell = new ExpeditionListCellInfo
        {
            Id = row.Id,
            Name = Text(row.Name),
            BannerAssetPath = row.BannerAssetPath,
            TimeRequiredText = TimeText(row.RequiredTime),
            Status = user.Status == ExpeditionStatus.Lock && IsReleased(row) ? ExpeditionStatus.NotAvailable : user.Status,
            RunningEndAt = EndAt(user),
            OpenAt = row.OpenAt,
            CloseAt = row.CloseAt,
            IsLimitedDeckEdit = GetExpeditionRegulation(row.Id).HasRegulationAvailableIdol(),
            IsNewIcon = user.IsNew,
            RemainingCount = user.RemainingCount,
        };
        switch (row.ReleaseConditionType)
        {
            case ExpeditionReleaseConditionType.UserLevel:
                cell.ReleaseConditionText = Text("ui_View_Expedition_Top_ReleaseCondition_1", Required(row.UserLevel, row, "user_level"));
                break;
            case ExpeditionReleaseConditionType.LimitedTime or ExpeditionReleaseConditionType.LimitedTimeNotPoint:
                cell.ReleaseConditionText = Text("ui_View_Expedition_Top_ReleaseCondition_2");
                cell.LimitedDateTimeText = Text("ui_View_Expedition_Top_LimitedDateTime_Format", WendrelDM.TimeDM.ToLocalEndTime(Required(row.CloseAt, row, "close_at")));
                break;
            default:
                cell.ReleaseConditionText = string.Empty;
                break;
        }

        return cell;
    }

    /// <summary>Whether a locked expedition's release condition is met, so the player may unlock it.</summary>
    private static bool IsReleased(ExpeditionMaster.Row row) => row.ReleaseConditionType switch
    {
        ExpeditionReleaseConditionType.LimitedTimeNotPoint => true,
        ExpeditionReleaseConditionType.LimitedTime => HasEventPointInWindow(row),
        ExpeditionReleaseConditionType.UserLevel => row.UserLevel is { } level && UserDM.Level >= level,
        _ => false,
    };

    /// <summary>Whether, inside the window, the player has a point in a marathon, rally or map event of exactly that window.</summary>
    private static bool HasEventPointInWindow(ExpeditionMaster.Row row)
    {
        if (!IsInWindow(row.OpenAt, row.CloseAt))
        {
            return false;
        }

        foreach (var eventRow in EventDM.EventMasterRows.Where(eventRow => eventRow.OpenAt == row.OpenAt && eventRow.CloseAt == row.CloseAt))
        {
            int? points = eventRow switch
            {
                EventMarathonMasterRow => UserDM.UserEventMarathonById.GetValueOrDefault(eventRow.Id)?.Point,
                EventRallyMasterRow => UserDM.UserEventRallyById.GetValueOrDefault(eventRow.Id)?.Point,
                EventMapMasterRow => UserDM.UserEventMapById.GetValueOrDefault(eventRow.Id)?.EventPoint,
                _ => null,
            };
            if (points >= 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether now is known and lies in a window that has both ends.</summary>
    private static bool IsInWindow(long? openAt, long? closeAt) =>
        Clock.Timestamp is { } now && openAt is { } open && closeAt is { } close && open <= now && now < close;

    /// <summary>Hours, minutes and seconds of a span; whole days count into the hours.</summary>
    private static string TimeText(long seconds) =>
        Text("ui_View_Expedition_Top_Time_Format", seconds / SecondsInHour, seconds % SecondsInHour / SecondsInMinute, seconds % SecondsInMinute);

    /// <summary>When the deck comes back: the finish time less the adjustment, in the wire's 32 bits.</summary>
    private static long? EndAt(UserExpeditionDeck row) => row.FinishAt is { } finishAt ? unchecked(finishAt - row.AdjustSec) : null;

    private static UserExpeditionDeck? UserRow(int expeditionId) => UserDM.UserExpeditionDeckById.GetValueOrDefault(expeditionId);

    /// <exception cref="InvalidDataException">The value is absent.</exception>
    private static T Required<T>(T? value, ExpeditionMaster.Row row, string column)
        where T : struct =>
        value ?? throw new InvalidDataException($"The expedition {row.Id} of release condition {row.ReleaseConditionType} has no {column}.");
}
