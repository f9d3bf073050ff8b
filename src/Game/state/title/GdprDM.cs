using Wendrel;

namespace Tolvane.DM;

/// <summary>The consent region's decisions.</summary>
/// <remarks>The region decision is fixed: every player is treated as living outside it.</remarks>
public static class GdprDM
{
    public static bool IsEeaUser() => false;

    public static bool IsConfirmationRequired() => false;

    /// <summary>Reads the device's advertising identifier into the consent state, then calls back.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void SaveAdvertisingIdentifier(Action? callback)
    {
        var consent = (State.Inst ?? throw new InvalidOperationException("The advertising identifier is kept in a logged-in user's consent state.")).GdprConsentState;
        DeviceInfo.GetAdvertisingIdentifierAsync(identifier =>
        {
            consent.AdvertisingIdentifier = identifier;
            callback?.Invoke();
        });
    }
}
