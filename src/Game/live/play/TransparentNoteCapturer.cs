using Engine.Bundles;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>The invisible capturer on the lanes between buttons: one effect for every hit, with the perfect tap sound.</summary>
public sealed class TransparentNoteCapturer : NoteCapturer
{
    public SceneObjectTemplate? EffectPrefab { get; set; }

    /// <summary>The effect's trigger; a template value.</summary>
    public string TriggerNameOn { get; set; } = "on";

    private AnimatorController? Effect { get; set; }

    public override void PlayEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE)
    {
        if (accuracy == LiveTapAccuracy.Miss)
        {
            return;
        }

        Effect?.SetTrigger(TriggerNameOn);
        if (playSE)
        {
            PlaySound(LiveLogicDM.CueInfoTapPerfectSE);
        }
    }

    protected override void Awake()
    {
        if (EffectPrefab is null)
        {
            TnLogger.Fatal("The capturer {0} has no effect template.", Name);
            return;
        }

        Effect = EffectPrefab.Instantiate(Transform).GetComponent<AnimatorController>();
    }
}
