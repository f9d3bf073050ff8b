using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>One crown's ability as the crown display shows it.</summary>
public sealed class CrownAbility(CrownAbilityMaster.Row row)
{
    public CardAbilityType AbilityType { get; } = row.AbilityType;

    /// <summary>The raised amount with its plus sign.</summary>
    public string AbilityText { get; } = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", row.Value);

    public int AbilityValue { get; } = row.Value;
}
