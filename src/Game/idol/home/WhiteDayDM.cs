using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The White Day return-gift event as the home answer left it in the client state.</summary>
public static partial class WhiteDayDM
{
    /// <summary>The event's id.</summary>
    /// <exception cref="InvalidOperationException">The state holds no White Day event.</exception>
    public static int GetWhiteDayId() => Event().Id;

    /// <summary>The idol's return gift of the event as an item, without a grade.</summary>
    /// <exception cref="InvalidOperationException">The master has no gift of the event and idol.</exception>
    public static IItem GetWhitedayGiftItem(int eventId, int idolId)
    {
        var gift = GiftEventWhitedayIdolMaster.Get(eventId, idolId)
            ?? throw new InvalidOperationException($"m_gift_event_whiteday_idol has no row ({eventId}, {idolId})");
        return ItemDM.ToIItem(gift.ItemType, gift.ItemId, null, gift.ItemAmount);
    }

    private static Wendrel.Structure.WhitedayGiftEvent Event() =>
        Wendrel.State.Inst?.WhitedayGiftEvent ?? throw new InvalidOperationException("The client state holds no White Day event.");
}
