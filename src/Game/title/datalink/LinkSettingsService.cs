using Tolvane.DM;

namespace Tolvane.View.Title;

/// <summary>One outside service as the link settings treat it: its manager's operations and the logout of its client.</summary>
/// <remarks>
/// The logout is what No in a confirmation, the end of an unlink and the look-up error run (null for none); the
/// game-service flag is whether the look-up error names the game service.
/// </remarks>
internal sealed record LinkSettingsService(
    string Name,
    Action? Logout,
    Action<Action?, Action<DataLinkUserData, DataLinkUserData, Action<Action>>?, Action<DataLinkUserData, Action<Action>>?> ChangeUser,
    Action<Action, Action> Link,
    Action<Action> Unlink,
    Func<DataLinkUserData> DeviceUserData,
    bool IsGameService);
