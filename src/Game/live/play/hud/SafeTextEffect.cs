namespace Tolvane.View.LivePerformance;

/// <summary>The "safe" text of a judgement the accuracy modifier raised.</summary>
public class SafeTextEffect : HudTextEffect
{
    public void PlayEffect(NoteResult result) => Show();
}
