using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Trigger = Tolvane.DM.LiveLogicDM.LiveScoreIncrementTrigger;

namespace Tolvane.View.LivePerformance;

/// <summary>The "bonus" text of a note whose points a cut-in, the full combo or a skill note raised.</summary>
public class BonusScoreTextEffect : HudTextEffect
{
    public void PlayEffect(NoteCommand command, NoteResult result)
    {
        ArgumentNullException.ThrowIfNull(command);
        var increments = LiveLogicDM.TrackScoreIncrements;
        if ((uint)command.TrackIndex >= (uint)increments.Length || increments[command.TrackIndex] is not { } delta)
        {
            return;
        }

        if ((delta.Trigger & (Trigger.CutInBonus | Trigger.FullComboBonus)) != 0
            || command.SkillNoteType is LiveSkillNoteType.ScoreUp or LiveSkillNoteType.Recovery)
        {
            Show();
        }
    }
}
