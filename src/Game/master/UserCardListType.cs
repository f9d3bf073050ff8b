namespace Tolvane.DM.Dbapi;

/// <summary>The two boxes of the card list.</summary>
public enum UserCardListType
{
    /// <summary>The card box.</summary>
    UserCard = 1,

    /// <summary>The garage.</summary>
    GarageCard = 2,
}
