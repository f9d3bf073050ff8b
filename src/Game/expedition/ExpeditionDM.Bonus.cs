using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>The bonus of the expedition's open windows at its reference time: its start while away, else now.</summary>
    /// <exception cref="InvalidOperationException">The expedition is not away and the server time is not known yet.</exception>
    public static ExpeditionBonusInfo GetExpeditionBonus(int expeditionID)
    {
        var bonus = new ExpeditionBonusInfo();
        foreach (var window in OpenWindows("WHERE expedition_id = {0} AND open_at <= {1} AND {1} < close_at", expeditionID))
        {
            bonus.AddBonusTarget([.. EventExpeditionBonusMaster.Select("WHERE event_id = ?", window.Id)]);
        }

        return bonus;
    }

    /// <inheritdoc cref="GetExpeditionBonus"/>
    public static ExpeditionBonusInfo GetCurrentExpeditionBonus() => GetExpeditionBonus(CurrentExpeditionID);

    /// <summary>The regulation of the expedition's open windows at its reference time: its start while away, else now.</summary>
    /// <exception cref="InvalidOperationException">The expedition is not away and the server time is not known yet.</exception>
    public static ExpeditionRegulationInfo GetExpeditionRegulation(int expeditionID)
    {
        var regulation = new ExpeditionRegulationInfo();
        foreach (var window in OpenWindows("WHERE expedition_id = {0} AND (open_at <= {1}) AND ({1} < close_at)", expeditionID))
        {
            regulation.AddRegulationTarget(EventExpeditionRegulationMaster.Select("WHERE event_id = ?", window.Id));
        }

        return regulation;
    }

    /// <inheritdoc cref="GetExpeditionRegulation"/>
    public static ExpeditionRegulationInfo GetCurrentExpeditionRegulation() => GetExpeditionRegulation(CurrentExpeditionID);

    /// <summary>The current expedition's admitted idols by first name in the idols' display order, or the text that there is no regulation.</summary>
    public static string GetRegulationIdolNames()
    {
        var regulation = GetCurrentExpeditionRegulation();
        if (!regulation.HasRegulationAvailableIdol())
        {
            return Text("ui_View_Expedition_Detail_Not_Regulation");
        }

        var admitted = regulation.GetRegulationTargetAvailableIdolIds().ToHashSet();
        var names = IdolMaster.Select("ORDER BY display_priority").Where(idol => admitted.Contains(idol.Id)).Select(idol => idol.FirstName);
        return Text("ui_View_Expedition_Detail_Regulation_IdolName", string.Join(Text("ui_View_Expedition_Detail_Name_Separator"), names));
    }

    /// <summary>The bonus-card dialog's rows of a bonus.</summary>
    /// <exception cref="InvalidDataException">A bonus card has no card row, or a rarity outside the four.</exception>
    public static BonusCardDialogItemInfo FetchBonusCardDialogItemInfo(ExpeditionBonusInfo bonusInfo) => new(bonusInfo);

    /// <summary>The cards released only in worlds other than the client's.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    internal static HashSet<int> OtherWorldCardIds() =>
        [.. CardLimitedReleaseMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE world NOT IN ({0})", WorldDM.GetWorldValueListStr())).Select(row => row.CardId)];

    /// <summary>The expedition's windows open at its reference time; the condition takes the id as {0} and the time as {1}.</summary>
    private static List<EventExpeditionMaster.Row> OpenWindows(string condition, int expeditionId)
    {
        var time = UserDM.GetExpeditionStartAt(expeditionId) ?? Now;
        return [.. EventExpeditionMaster.Select(string.Format(CultureInfo.InvariantCulture, condition, expeditionId, time))];
    }
}
