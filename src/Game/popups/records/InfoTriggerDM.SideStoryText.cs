using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The unlock text of a card's side-story episode; a card of a single episode names no number.</summary>
    private static string SideStoryText(CardMaster.Row card, int episodeNo)
    {
        var name = ItemDM.GetCardItemNameWithoutRarity(IdolRow(card.IdolId).Name ?? string.Empty, card.Name ?? string.Empty);
        return StorySideMaster.Select("WHERE card_id = ?", card.Id).Count() == 1
            ? InfoText("ui_View_InfoTrigger_SideStoryUnLock_OneEpisodeOnly", name)
            : InfoText("ui_View_InfoTrigger_SideStoryUnLock", name, episodeNo);
    }
}
