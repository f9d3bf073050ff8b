using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The suit change request.
public static partial class IdolSuitDM
{
    /// <summary>
    /// Dresses the idol in the card's suit: the state first records when that suit was last taken off (for the
    /// change's line), then the server is asked; on success the model is merged, the popups it earned recorded, the
    /// favourite's card followed, and the callback gets her new record. A failed request is the API client's.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void SaveIdolSuit(int idolId, int cardId, Action<Idol>? onSuccess)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A suit is changed for a logged-in user.");
        if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId) is { } card)
        {
            state.LastTookOffSuitAt = card.LastTookOffSuitAt;
        }
        else if (UserDM.UserSuitItemById.GetValueOrDefault(cardId) is { } item)
        {
            state.LastTookOffSuitAt = item.LastTookOffSuitAt;
        }
        else if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(GetBaseCardId(cardId)) is { } baseCard)
        {
            state.LastTookOffSuitAt = baseCard.AnotherColorLastTookOffSuitAt;
        }

        new SetSelectedCard().Send(new SelectedCardRequest(idolId, cardId), response =>
        {
            var before = new UserModel(state.UserModel);
            if (response.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            View.FeatureProviders.DetectPopups(before);
            if (UserDM.FavoriteIdol?.IdolId == idolId)
            {
                state.SetUserFavoriteIdol(cardId, idolId);
            }

            onSuccess?.Invoke(new Idol(idolId));
        });
    }
}
