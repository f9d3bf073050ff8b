using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>Takes the White Day return gifts of idols from the server.</summary>
/// <remarks>Main thread only.</remarks>
public static class ReturnGiftDM
{
    /// <inheritdoc cref="ReturnGift(int, List{int}, Action, Action, Action)"/>
    public static void ReturnGift(int eventId, int idolId, Action onSuccess, Action notAvailable, Action onOtherError) =>
        ReturnGift(eventId, [idolId], onSuccess, notAvailable, onOtherError);

    /// <summary>
    /// Takes the idols' gifts: outside the event <paramref name="notAvailable"/> runs at once without a request. A success
    /// merges the user model, takes the server's waiting list, tells the views and runs <paramref name="onSuccess"/>; the
    /// refusal runs <paramref name="notAvailable"/> when the event is over for the server, else <paramref name="onOtherError"/>.
    /// Transport and server errors are handled by the API client and reach none of them.
    /// </summary>
    public static void ReturnGift(int eventId, List<int> idolIdList, Action onSuccess, Action notAvailable, Action onOtherError)
    {
        ArgumentNullException.ThrowIfNull(idolIdList);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(notAvailable);
        ArgumentNullException.ThrowIfNull(onOtherError);
        if (!WhiteDayDM.CheckWhiteday())
        {
            notAvailable();
            return;
        }

        new Wendrel.SVAPI.TakeWhitedayGift().Send(
            new TakeWhitedayGiftRequest(eventId, [.. idolIdList]),
            response =>
            {
                if (response.UserModel is { } changes)
                {
                    UserModelDiffDM.UpdateUserModel(changes);
                }

                if (Wendrel.State.Inst?.WhitedayGiftEvent is { } whiteday)
                {
                    whiteday.GiftReturnIdolIdList = response.WhitedayGiftEvent?.GiftReturnIdolIdList ?? [];
                }

                Wendrel.ViewUpdateSubject.OnUpdateReturnWhitedayGift();
                onSuccess();
            },
            refusal => (refusal.Unavailable ? notAvailable : onOtherError)());
    }
}
