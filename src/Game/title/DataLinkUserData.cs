namespace Tolvane.DM;

/// <summary>The summary of one game account shown in every link, transfer and recovery dialog.</summary>
public sealed class DataLinkUserData
{
    /// <summary>Makes a summary; the last login comes in Unix seconds and is kept in the device's local time.</summary>
    public DataLinkUserData(int userId, string? name, int rank, long lastLoginAt, int freeSnsCoin, int paymentSnsCoin)
    {
        UserId = userId;
        Name = name ?? string.Empty;
        Rank = rank;
        LastLoginAt = WendrelDM.TimeDM.ToLocalTime(lastLoginAt);
        FreeSnsCoin = freeSnsCoin;
        PaymentSnsCoin = paymentSnsCoin;
    }

    /// <summary>The game user id; -1 for a device without a stored account id.</summary>
    public int UserId { get; }

    public string Name { get; }

    /// <summary>The user level.</summary>
    public int Rank { get; }

    public DateTimeOffset LastLoginAt { get; }

    public int FreeSnsCoin { get; }

    /// <summary>The paid currency of all stores together.</summary>
    public int PaymentSnsCoin { get; }

    public int TotalSnsCoin => FreeSnsCoin + PaymentSnsCoin;
}
