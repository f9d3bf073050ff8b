using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The card garage's feature switch.</summary>
public static class CardGarageDM
{
    /// <summary>Whether the card garage feature is open now.</summary>
    public static bool IsOpenCardGarage => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.CardGarage);
}
