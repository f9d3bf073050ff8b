using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The capturer of every lane when the tap buttons are off: as the button, but a slide shows the OK effect with the perfect sound.</summary>
public sealed class HiddenNoteCapturer : AccuracyEffectNoteCapturer
{
    protected override bool PlayOwnEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (!note.IsSlide)
        {
            return false;
        }

        if (accuracy != LiveTapAccuracy.Miss)
        {
            OkEffect?.SetTrigger(TriggerNameOn);
            if (playSE)
            {
                PlaySound(LiveLogicDM.CueInfoTapPerfectSE);
            }
        }

        return true;
    }
}
