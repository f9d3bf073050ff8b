using Wendrel.Structure;

namespace Wendrel;

/// <summary>A game account a look-up found linked to an outside account, with the common key its answer and the look-up's mask gave.</summary>
internal sealed record LinkedAccount(ILinkedAccount Record, byte[] CommonKey)
{
    public Tolvane.DM.DataLinkUserData UserData =>
        new(Record.UserId, Record.Name, Record.Rank, Record.LastLoginAt, Record.FreeSnsCoin, Record.PaymentSnsCoin);
}
