using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The card detail's requests, texts and background: the lock and the picture step the dialog changes on the server.</summary>
public static partial class CardDetailDialogDM
{
    /// <summary>The effect that plays when the detail's picture changes.</summary>
    public const string CardChangeEffectPath = "Effects/Card/Prefabs/08210200";

    private const string Tag = "card";

    public static string GetTitle() => Text("ui_View_Card_EntryPoint_19");

    public static string GetDetail() => Text("ui_View_Card_EntryPoint_20");

    public static string GetCardChangeEffectPath() => CardChangeEffectPath;

    /// <summary>The idol's system background, whatever background the player chose for her.</summary>
    public static BackgroundTheme GetSystemBackgroundAssetTheme(int idolId) => new(idolId, true);

    /// <summary>Locks or unlocks a card box or garage card; the answer's model is merged before <paramref name="callback"/> runs.</summary>
    /// <remarks>A refused or failed request is handled by the API client: nothing changes and nothing is called back.</remarks>
    public static void SetCardLockStatus(int userCardId, bool locked, Action? callback) =>
        new CardSetLockStatus().Send(new CardSetLockStatusRequest(userCardId, locked), response => Merge(response, callback));

    /// <summary>Shows a card box card at a picture step; <paramref name="onSuccess"/> gets the card's picture at that step once the answer is merged.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no such card.</exception>
    public static void SetCardImageStep(int userCardId, CardImageStep step, Action<CardImage>? onSuccess) =>
        SendImageStep(userCardId, CardStatusDM.Held(UserDM.UserCardById, userCardId).CardMasterId, step, onSuccess);

    /// <summary>The garage twin of <see cref="SetCardImageStep"/>: the same request with the garage id.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no such garage card.</exception>
    public static void SetGarageCardImageStep(int garageId, CardImageStep step, Action<CardImage>? onSuccess) =>
        SendImageStep(garageId, CardStatusDM.Held(UserDM.UserCardGarageById, garageId).CardMasterId, step, onSuccess);

    /// <summary>The card's name headed by its idol's, without its rarity.</summary>
    internal static string CardName(CardMaster.Row card) =>
        ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, card.Name ?? string.Empty);

    internal static string Text(string key, params object?[] args) => LocaleDM.GetText(Tag, key, args) ?? string.Empty;

    private static void SendImageStep(int id, int cardMasterId, CardImageStep step, Action<CardImage>? onSuccess) =>
        new CardSetCardImageStep().Send(new CardSetCardImageStepRequest(id, step), response => Merge(response, () => onSuccess?.Invoke(new CardImage(cardMasterId, step))));

    private static void Merge(UserModelResponse response, Action? then)
    {
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        then?.Invoke();
    }
}
