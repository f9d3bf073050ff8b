/*
 * Shows and sounds the outcome of a note for the capturers derived from it. Awake makes the
 * effects from the templates, so these have to be set before it runs. PlayEffect then works in a
 * fixed order: a tail ends the running hold, a head that was not missed starts one, and last comes
 * either the derived kind's own effect or the one for the accuracy. Between notes, the hold sound
 * is tracked by its playback id together with IsPlayingHoldSE.
 */
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// A capturer with an effect per accuracy and a hold effect: the button and the hidden capturer, which share their
/// templates' fields and differ only in how a slide shows.
/// </summary>
public abstract class AccuracyEffectNoteCapturer : NoteCapturer
{
    private const string TriggerOn = "on";

    /// <summary>
    /// Meaningful only while IsPlayingHoldSE is true. Just one id is kept, so a hold with sound has
    /// to be stopped before the next one starts, or the earlier sound can no longer be reached from
    /// here.
    /// </summary>
    private uint _holdSEPlaybackId;

    public SceneObjectTemplate? PerfectEffectPrefab { get; set; }

    public SceneObjectTemplate? GreatEffectPrefab { get; set; }

    public SceneObjectTemplate? OkEffectPrefab { get; set; }

    public SceneObjectTemplate? HoldEffectPrefab { get; set; }

    /// <summary>The trigger that ends the hold effect; a template value.</summary>
    public string TriggerNameOff { get; set; } = "off";

    /// <summary>The trigger of the perfect effect for a common note.</summary>
    public string TriggerNameOn { get; private set; } = TriggerOn;

    /// <summary>
    /// Follows the start and stop calls, not the sound itself: a sound that ends on its own leaves
    /// this true until StopHoldEffect runs.
    /// </summary>
    public bool IsPlayingHoldSE { get; private set; }

    protected AnimatorController? PerfectEffect { get; private set; }

    protected AnimatorController? GreatEffect { get; private set; }

    protected AnimatorController? OkEffect { get; private set; }

    protected AnimatorController? HoldEffect { get; private set; }

    /// <summary>The perfect effect's trigger for a skill-note type.</summary>
    public static string OnTriggerName(LiveSkillNoteType type) => type switch
    {
        LiveSkillNoteType.Recovery => "heal",
        LiveSkillNoteType.ScoreUp => "score",
        _ => TriggerOn,
    };

    public override void PlayEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE)
    {
        ArgumentNullException.ThrowIfNull(note);
        // Runs for any accuracy, a miss included. It comes before the start below so that it
        // cannot end a hold which the same note begins.
        if (note.IsLongTail || note.IsLongTailSlide)
        {
            StopHoldEffect();
        }

        if (note.IsLongHead && accuracy != LiveTapAccuracy.Miss)
        {
            StartHoldEffect(playSE);
        }

        // An override replaces only the accuracy effect and its sound, as the hold has been dealt
        // with by now.
        if (!PlayOwnEffect(note, accuracy, playSE))
        {
            PlayAccuracyEffect(note, accuracy, playSE);
        }
    }

    public override void PauseEffect() => ForEachEffect(EffectUtil.PauseAnimatorAndChildParticles);

    public override void ResumeEffect() => ForEachEffect(EffectUtil.ResumeAnimatorAndChildParticles);

    /// <summary>Stops the hold effect and its sound.</summary>
    public void StopEffect() => StopHoldEffect();

    /// <summary>Shows what this kind shows instead of the accuracy effect; true when it did.</summary>
    protected virtual bool PlayOwnEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE) => false;

    protected override void Awake()
    {
        PerfectEffect = MakeEffect(PerfectEffectPrefab, "PerfectEffect");
        GreatEffect = MakeEffect(GreatEffectPrefab, "GreatEffect");
        OkEffect = MakeEffect(OkEffectPrefab, "OkEffect");
        HoldEffect = MakeEffect(HoldEffectPrefab, "HoldEffect");
        TriggerNameOn = OnTriggerName(LiveSkillNoteType.Common);
    }

    private void PlayAccuracyEffect(NoteCommand note, LiveTapAccuracy accuracy, bool playSE)
    {
        switch (accuracy)
        {
            case LiveTapAccuracy.Maxperfect or LiveTapAccuracy.Perfect:
                // Only the perfect effect varies with the skill: a Recovery note sets "heal" here,
                // but "on" when its accuracy is Great or Ok.
                PerfectEffect?.SetTrigger(OnTriggerName(note.SkillNoteType));
                break;
            case LiveTapAccuracy.Great:
                GreatEffect?.SetTrigger(TriggerNameOn);
                break;
            case LiveTapAccuracy.Ok:
                OkEffect?.SetTrigger(TriggerNameOn);
                break;
            default:
                // A miss leaves here, before the sound, so the last arm of the sound choice below
                // is reached only by the two perfect accuracies.
                return;
        }

        if (playSE)
        {
            PlaySound(accuracy switch
            {
                LiveTapAccuracy.Great => LiveLogicDM.CueInfoTapGreatSE,
                LiveTapAccuracy.Ok => LiveLogicDM.CueInfoTapOKSE,
                _ => LiveLogicDM.CueInfoTapPerfectSE,
            });
        }
    }

    private void StartHoldEffect(bool playSE)
    {
        HoldEffect?.SetTrigger(TriggerOn);
        if (playSE)
        {
            _holdSEPlaybackId = PlaySound(LiveLogicDM.CueInfoTapHoldSE);
            IsPlayingHoldSE = true;
        }
    }

    private void StopHoldEffect()
    {
        HoldEffect?.SetTrigger(TriggerNameOff);
        // A tail gets here even if no hold sound was started, for example after a missed head; the
        // check keeps an outdated id from being stopped.
        if (IsPlayingHoldSE)
        {
            Sound.Instance.Stop(_holdSEPlaybackId, false);
            IsPlayingHoldSE = false;
        }
    }

    private AnimatorController? MakeEffect(SceneObjectTemplate? template, string role)
    {
        if (template is null)
        {
            // A missing template gives null, and the later trigger, pause and resume calls pass
            // over that effect, while its sound can still play.
            TnLogger.Fatal("The capturer {0} has no {1} template.", Name, role);
            return null;
        }

        return template.Instantiate(Transform).GetComponent<AnimatorController>();
    }

    private void ForEachEffect(Action<AnimatorController> act)
    {
        foreach (var effect in (ReadOnlySpan<AnimatorController?>)[PerfectEffect, GreatEffect, OkEffect, HoldEffect])
        {
            if (effect is not null)
            {
                act(effect);
            }
        }
    }
}
