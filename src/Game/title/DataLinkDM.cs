using Wendrel;

namespace Tolvane.DM.WendrelDM;

/// <summary>This device's account summary and the local reset after a recovery.</summary>
/// <remarks>Main thread only; <see cref="DeviceUserData"/> needs a logged-in client state and the server clock.</remarks>
public static class DataLinkDM
{
    /// <summary>The summary of this device's account, its last login being now.</summary>
    public static DataLinkUserData DeviceUserData =>
        new(UserKey.GetID() ?? -1, UserDM.Name, UserDM.Level, Clock.RequireTimestamp(), UserDM.FreeSnsCoin, UserDM.BillingSnsCoin);

    /// <summary>Clears the game's local settings for a recovered account, keeping only the language and the account's name.</summary>
    /// <remarks>The account keys lie outside the cleared set; the caller stores the recovered ones afterwards.</remarks>
    public static void Migrate(string userName)
    {
        var language = TnLocalStorage.CurrentLanguage;
        TnLocalStorage.Clear();
        TnLocalStorage.CurrentLanguage = language;
        TnLocalStorage.UserName = userName;
        TutorialManagerDM.IsTutorialJustFinished = false;
    }
}
