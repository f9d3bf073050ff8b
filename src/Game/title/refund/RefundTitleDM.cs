using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The service-ended title's data: the player's refundable balance and the refund form's address, both asked for before any login.</summary>
/// <remarks>
/// Main thread only; holds no state. Both requests are signed with the start-up key and name the player by the user id
/// stored on the device, as the server's wire has it. Failures are the server API client's retry and error dialogs.
/// </remarks>
public static partial class RefundTitleDM
{
    /// <summary>Asks for the stored player's balance; <paramref name="onSuccess"/> gets it as the refund list's data.</summary>
    public static void FetchRefundInfo(Action<UserRefundInfo> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        UnderStartupKey(() => new Wendrel.SVAPI.FetchUserVirtualMoney().Send(
            new UserVirtualMoneyRequest(UserDM.UserId),
            response => onSuccess(new UserRefundInfo(response.UserName, response.FreeAmount, response.VirtualMoneySnsCoinList, response.VirtualMoneyTicketList))));
    }

    /// <summary>Asks for the stored player's refund form; <paramref name="onSuccess"/> gets its address as the server sent it.</summary>
    public static void GetRefundURL(Action<string> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        UnderStartupKey(() => new Wendrel.SVAPI.GetRefundToken().Send(
            new RefundTokenRequest(UserDM.UserId),
            response => onSuccess(response.RefundUrl ?? string.Empty)));
    }

    // The start-up key stays the session key afterwards: nothing on this title logs in.
    private static void UnderStartupKey(Action send) => DMHttpApi.SetTemporarySessionKey(ServerConfig.StartupKey, _ => send());
}
