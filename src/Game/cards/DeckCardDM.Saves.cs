using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>
    /// Saves one slot of a stored deck: the card given, swapped with the slot that already holds it in this deck, or
    /// the slot emptied without a card. The answer's user model is merged before the callback.
    /// </summary>
    /// <exception cref="ArgumentException">The slot belongs to no stored deck.</exception>
    public static void SaveDeckCard(DeckCard deckCard, CardThumbnail? cardThumbnail, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        var deckId = StoredId(deckCard.UserDeckId);
        int? userCardId = null;
        int? swapCardIndexId = null;
        if (cardThumbnail is not null)
        {
            userCardId = cardThumbnail.UserCardId;
            swapCardIndexId = DeckDM.GetDeckByUserDeckId(deckId).Cards
                .FirstOrDefault(slot => slot.UserDeckCardIndexId != deckCard.UserDeckCardIndexId && slot.CardThumbnail?.UserCardId == userCardId)?.UserDeckCardIndexId;
        }

        new Wendrel.SVAPI.SaveDeckCard().Send(new SaveDeckCardRequest(deckId, deckCard.UserDeckCardIndexId, userCardId, swapCardIndexId), response =>
        {
            Merge(response);
            callback.NullSafeInvoke();
        });
    }

    /// <summary>Saves every slot of a stored deck; the callback gets the deck rebuilt from the merged user model.</summary>
    public static void SaveDeck(Deck deck, Action<Deck>? callback)
    {
        ArgumentNullException.ThrowIfNull(deck);
        SaveBulk(deck, slot => slot.CardThumbnail?.UserCardId, callback);
    }

    /// <summary>Empties a stored deck at once; the main deck keeps its leader.</summary>
    public static void BulkResetDeckCard(Deck deck, Action<Deck>? callback)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var isMain = IsMainDeck(deck);
        SaveBulk(deck, slot => isMain && slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId ? slot.CardThumbnail?.UserCardId : null, callback);
    }

    /// <summary>Makes the stored deck the main deck.</summary>
    public static void SaveMainDeck(Deck deck, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(deck);
        new Wendrel.SVAPI.SaveMainDeck().Send(new SaveMainDeckRequest(StoredId(deck.UserDeckId)), response =>
        {
            Merge(response);
            callback.NullSafeInvoke();
        });
    }

    /// <summary>
    /// Names the stored deck. A refused name calls the error callback with the text of the refusal's
    /// "category.key"; a key without a full stop gives an empty message instead of failing.
    /// </summary>
    public static void SaveDeckName(Deck deck, string name, Action? callback, Action<List<string>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(deck);
        new Wendrel.SVAPI.SaveDeckName().Send(new SaveDeckNameRequest(StoredId(deck.UserDeckId), name), response =>
        {
            Merge(response);
            callback.NullSafeInvoke();
        }, failure => errorCallback?.Invoke([RefusalText(failure.ErrorKey)]));
    }

    /// <summary>The favourite idol's voice of the deck scene; none without a favourite idol.</summary>
    public static SoundCueInfo? GetSystemVoiceCueInfo() =>
        UserDM.FavoriteIdolId is { } idolId ? IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.DeckScene, idolId) : null;

    public static string? ErrorTitle => LocaleDM.GetText(CardTag, "ui_View_Card_DialogItem_DeckNameChangeDialogItem_1");

    public static string? DeckEditMenuTitle => LocaleDM.GetText(DeckTag, "edit_deck_menu_title");

    public static string? GetMessageSaveMainDeckError() => LocaleDM.GetText(CardTag, "ui_View_Card_DeckEdit_1");

    public static string? GetMessageSaveMainDeckDialogTitle() => LocaleDM.GetText(CardTag, "ui_View_Card_DeckEdit_3");

    public static string? GetMessageMainDeckSaved() => LocaleDM.GetText(CardTag, "ui_View_Card_DeckEdit_2");

    public static string? GetMessageMainDeckSavedDialogTitle() => LocaleDM.GetText(CardTag, "ui_View_Card_DeckEdit_4");

    public static string? GetMessageBulkResetDialogTitle() => LocaleDM.GetText(DeckTag, "bulk_reset_dialog_title");

    public static string? GetMessageBulkResetDialogMessage() => LocaleDM.GetText(DeckTag, "bulk_reset_dialog_message");

    public static string? GetMessageBulkResetMainDialogMessage() => LocaleDM.GetText(DeckTag, "bulk_reset_main_dialog_message");

    public static string? GetMessageBulkResetDialogYesButtonText() => LocaleDM.GetText(DeckTag, "bulk_reset_dialog_yes_button");

    private const string CardTag = "card";

    private const string DeckTag = "deck";

    private static void SaveBulk(Deck deck, Func<DeckCard, int?> cardOf, Action<Deck>? callback)
    {
        var deckId = StoredId(deck.UserDeckId);
        var slots = new Dictionary<int, int?>();
        foreach (var slot in deck.Cards)
        {
            slots[slot.UserDeckCardIndexId] = cardOf(slot);
        }

        new Wendrel.SVAPI.SaveBulkDeckCards().Send(new SaveBulkDeckCardsRequest(deckId, slots), response =>
        {
            Merge(response);
            callback?.Invoke(DeckDM.GetDeckByUserDeckId(deckId));
        });
    }

    /// <summary>The text of a refusal's "category.key"; an empty message (under the error title the caller shows) when the key is damaged.</summary>
    private static string RefusalText(string? errorKey)
    {
        var parts = (errorKey ?? string.Empty).Split('.', 2);
        if (parts.Length < 2)
        {
            TnLogger.Warn($"The deck name refusal key \"{errorKey}\" names no text category.");
            return string.Empty;
        }

        return LocaleDM.GetText(parts[0], parts[1]) ?? string.Empty;
    }

    private static void Merge(UserModelResponse response)
    {
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }
    }

    /// <exception cref="ArgumentException">The deck has no id: a recommended deck is saved only by its own path.</exception>
    private static int StoredId(int? userDeckId) => userDeckId ?? throw new ArgumentException("Only a stored deck is saved here; a recommended deck has no id.", nameof(userDeckId));
}
