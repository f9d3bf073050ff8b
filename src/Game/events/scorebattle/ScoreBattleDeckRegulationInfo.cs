/*
 * Takes a snapshot of the regulation check in the constructor: the verdict comes from
 * ScoreBattleDM.MeetsRegulation, the four strings from ScoreBattleDM.Text. The properties have no
 * setters, so a later change to the deck does not reach them and needs a new instance.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>Whether a deck meets the event's regulation, with the rule's texts.</summary>
public sealed class ScoreBattleDeckRegulationInfo
{
    /// <exception cref="NotImplementedException">"Unsupported Regulation Type: {0}" for a regulation other than the rarity rule.</exception>
    public ScoreBattleDeckRegulationInfo(EventScoreBattleMasterRow row, Deck deck)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(deck);
        // Stops before any property is filled. The text keys below are fixed and do not vary with
        // the regulation, so another type let through here would show this rule's wording.
        if (row.RegulationType != EventScoreBattleRegulationType.SuperRareOrLower)
        {
            throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, "Unsupported Regulation Type: {0}", row.RegulationType));
        }

        CanStartLive = ScoreBattleDM.MeetsRegulation(row, deck);
        RuleTitle = ScoreBattleDM.Text("ui_event_score_battle_deck_regulation_info_rule_title");
        FoulText = ScoreBattleDM.Text("ui_event_score_battle_deck_regulation_info_foul_text");
        RegulationHintDialogText = ScoreBattleDM.Text("ui_event_score_battle_deck_regulation_info_hint_dialog_text");
        RegulationHintDialogTitle = ScoreBattleDM.Text("ui_event_score_battle_deck_regulation_info_hint_dialog_title");
    }

    public bool CanStartLive { get; }

    public string RuleTitle { get; }

    public string FoulText { get; }

    public string RegulationHintDialogText { get; }

    public string RegulationHintDialogTitle { get; }
}
