using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    private const string InfoTextTag = "info_trigger";

    /// <summary>A text of the popups' dictionary, its placeholders filled in order.</summary>
    private static string InfoText(string key, params object?[] args) => LocaleDM.GetText(InfoTextTag, key, args) ?? string.Empty;

    /// <summary>A text of the item dictionary.</summary>
    private static string ItemText(string key) => LocaleDM.GetText("item", key) ?? string.Empty;

    /// <summary>A text of the story dictionary.</summary>
    private static string StoryText(string key) => LocaleDM.GetText("story", key) ?? string.Empty;

    /// <summary>The notice effect of a number; empty for none.</summary>
    private static string NoticeEffect(string number) => number.Length == 0 ? string.Empty : "Effects/Notice/Prefabs/" + number;

    /// <summary>An id written with at least two digits, as the model effects name their triggers.</summary>
    private static string TwoDigits(int id) => id.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A row the record cannot do without; its absence names the table and the key.</summary>
    /// <exception cref="InvalidOperationException">The row is missing.</exception>
    private static T Required<T>(T? row, string table, object key)
        where T : class =>
        row ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{table} has no row {key}"));

    private static IdolMaster.Row IdolRow(int idolId) => Required(IdolMaster.Get(idolId), "m_idol", idolId);

    private static CardMaster.Row CardRow(int cardId) => Required(CardMaster.Get(cardId), "m_card", cardId);

    /// <summary>The card the idol's popup shows her in: her selected card, else her earliest card with a suit.</summary>
    /// <exception cref="InvalidOperationException">The player has no row of the idol.</exception>
    /// <exception cref="InvalidDataException">The master has no card of hers with a suit.</exception>
    private static int SelectedCard(int idolId)
    {
        Required(UserDM.UserIdolByIdolId.GetValueOrDefault(idolId), "user_idol", idolId);
        return IdolDM.GetIdolShownCardId(idolId);
    }

    private static RewardEffectDM.RewardIcon Icon(string assetPath) => new(assetPath, false);
}
