using System.Text;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>
/// The steps every account-link facade shares: the mask exchange, values encrypted for the server, the look-ups sent
/// under the start-up key, and the take-over of a linked account.
/// </summary>
/// <remarks>Main thread only.</remarks>
internal static class LinkedAccountExchange
{
    private const int KeyLength = 32;

    private const string MalformedKey = "LinkedAccountExchange: the look-up answered an authorization key that is not 32 bytes of Base64; nothing is kept.";
    private const string NothingToTakeOver = "LinkedAccountExchange.Migrate: no look-up found a linked account, so there is nothing to take over; the user key stays as it is.";

    /// <summary>32 fresh random bytes and the mask that carries them to the server.</summary>
    public static (byte[] Random, string Mask) NewMask()
    {
        var random = DMCryptography.RandomBytes(KeyLength);
        return (random, Convert.ToBase64String(DMCryptography.PublicEncrypt(random)));
    }

    /// <summary>The Base64 text of the text encrypted with the server's public key.</summary>
    public static string Encrypt(string plain) => Convert.ToBase64String(DMCryptography.PublicEncrypt(Encoding.UTF8.GetBytes(plain)));

    /// <summary>The linked account of a look-up's answer, or null (with the error logged) when its key is malformed.</summary>
    private static LinkedAccount? Keep(ILinkedAccount record, byte[] random)
    {
        byte[] masked;
        try
        {
            masked = Convert.FromBase64String(record.AuthorizationKey ?? string.Empty);
        }
        catch (FormatException)
        {
            masked = [];
        }

        if (masked.Length != KeyLength)
        {
            TnLogger.Error(MalformedKey);
            return null;
        }

        return new LinkedAccount(record, Lib.XorBytes(random, masked));
    }

    /// <summary>Keeps the account of a look-up's normal answer in <paramref name="holder"/>, when the answer names a well-formed one.</summary>
    public static LookUpOutcome Take(ILinkedAccount? record, byte[] random, Engine.LoopValue<LinkedAccount?> holder)
    {
        if (record is null)
        {
            return LookUpOutcome.NotLinked;
        }

        if (Keep(record, random) is not { } linked)
        {
            return LookUpOutcome.Malformed;
        }

        holder.Value = linked;
        return LookUpOutcome.Linked;
    }

    /// <summary>Runs a look-up that needs no login under the start-up key; the action gets the undo it must call first in every answer.</summary>
    public static void UnderStartupKey(Action<Action> send) => DMHttpApi.SetTemporarySessionKey(Config.StartupKey, send);

    /// <summary>
    /// Makes the linked account this device's: a device that holds an account first tells the server, then the local
    /// settings are reset and the account's id and common key stored. The keys change only after the server answered.
    /// </summary>
    public static void Migrate(LinkedAccount? linked, DataLinkServiceType serviceType, Action? callback)
    {
        if (linked is null)
        {
            TnLogger.Error(NothingToTakeOver);
            return;
        }

        void TakeOver()
        {
            DataLinkDM.Migrate(linked.Record.Name ?? string.Empty);
            UserKey.SetIDPW(linked.Record.UserId, linked.CommonKey);
            callback.NullSafeInvoke();
        }

        if (UserKey.HasCreatedUser)
        {
            new SVAPI.DataRecovery().Send(new DataRecoveryRequest(linked.Record.UserId, serviceType), _ => TakeOver());
            return;
        }

        TakeOver();
    }

    /// <summary>The error of reading a linked account before any look-up found one.</summary>
    public static InvalidOperationException NoLinkedAccount() =>
        new("No look-up has found a linked game account; read the linked account only after a Linked answer.");
}
