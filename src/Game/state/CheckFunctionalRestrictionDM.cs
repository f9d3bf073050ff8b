using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The feature switch: a feature is open once one of its opening moments has passed on the server clock.</summary>
public static class CheckFunctionalRestrictionDM
{
    /// <summary>Whether the feature is open now; without an open master database every feature is closed.</summary>
    /// <exception cref="InvalidOperationException">No response has set the server clock yet.</exception>
    public static bool IsOpen(FunctionalRestriction function)
    {
        var now = Wendrel.Clock.Timestamp ?? throw new InvalidOperationException("Features cannot be tested before the server time is known.");
        return FunctionalRestrictionMaster.Select("WHERE functional_restriction = ? AND open_at <= ?", (int)function, now).Any();
    }
}
