/*
 * Fills both hint texts in the constructor, passing the bonus setting's name and description as
 * arguments to the dialog text.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The deck screen's hint on the event's deck bonus; empty texts without one.</summary>
public sealed class ScoreBattleDeckSelectInfo
{
    public ScoreBattleDeckSelectInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // Needs both a bonus type and its setting row; if either is missing, the property
        // initialisers leave both strings empty, not null.
        if (row.BonusType is { } type && EventScoreBattleBonusTypeSettingMaster.Get(type) is { } setting)
        {
            BonusHintDialogTitle = ScoreBattleDM.Text("ui_event_score_battle_deck_select_info_bonus_hint_dialog_title");
            BonusHintDialogText = ScoreBattleDM.Text("ui_event_score_battle_deck_select_info_bonus_hint_dialog_text", setting.Name, setting.Description);
        }
    }

    public string BonusHintDialogTitle { get; } = string.Empty;

    public string BonusHintDialogText { get; } = string.Empty;
}
