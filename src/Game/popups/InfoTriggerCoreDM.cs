using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Detects the pop-ups an action earned and stores them until their scene shows them.</summary>
public static class InfoTriggerCoreDM
{
    /// <summary>
    /// Runs the detection of every info-trigger setting the SQL condition selects ("" selects all), comparing the
    /// user model before the action with the current one, and returns the kinds it checked.
    /// </summary>
    /// <remarks>No kind has a detection of its own yet, so none stores a pop-up.</remarks>
    public static IReadOnlyList<InfoTrigger> SetInfoTrigger(UserModel beforeUserModel, string query)
    {
        ArgumentNullException.ThrowIfNull(beforeUserModel);
        ArgumentNullException.ThrowIfNull(query);
        return [.. InfoTriggerSettingMaster.Select(query).Select(setting => setting.InfoTrigger)];
    }

    /// <summary>Stores the map live's remaining-life bonus pop-up with its amount.</summary>
    public static void SetInfoTriggerEventMapRemainingLifeBonus(int value) =>
        Wendrel.TnLocalStorage.InfoTriggerEventMapRemainingLifeBonus = value.ToString(CultureInfo.InvariantCulture);
}
