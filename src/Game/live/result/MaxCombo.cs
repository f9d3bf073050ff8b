using Engine;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>The longest combo of the score screen, with the full-combo effect.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MaxCombo : SlidePanel
{
    public const float IncrementAnimationDuration = 0.25f;
    public const float SlideInAnimationDuration = 0.25f;
    public const float SlideOutAnimationDuration = 0.5f;
    public const float FullComboEffectDuration = 0.25f;

    public ScoreValue? MaxComboValue { get; set; }

    /// <summary>Where the full-combo effect stands once loaded.</summary>
    public SceneObject? FullComboEffectContainer { get; set; }

    /// <summary>The loaded full-combo effect, hidden until a full combo shows it.</summary>
    public SceneObject? FullComboEffect { get; private set; }

    /// <inheritdoc/>
    protected override float SlideInDuration => SlideInAnimationDuration;

    /// <inheritdoc/>
    protected override float SlideOutDuration => SlideOutAnimationDuration;

    /// <summary>Loads the full-combo effect, hidden; a load again replaces the one before.</summary>
    public IAsyncOperation LoadAssets() => LoadEffect(LiveResultDM.MaxComboEffectPath, FullComboEffectContainer, true, effect =>
    {
        FullComboEffect?.Destroy();
        FullComboEffect = effect;
    });

    /// <summary>Counts the combo to the result's; completes when the count does.</summary>
    public ICompleter PlayIncrementAnimation() => new Completer(done =>
    {
        var combo = LiveResultDM.GetLiveScore().MaxCombo;
        if (MaxComboValue is { } value)
        {
            value.SetValue(combo, IncrementAnimationDuration, done);
        }
        else
        {
            done();
        }
    });

    /// <summary>A full combo shows its effect with its sound for a moment; anything else completes at once.</summary>
    public ICompleter PlayFullComboEffect() => new Completer(done =>
    {
        if (!LiveResultDM.GetLiveScore().IsFullCombo)
        {
            done();
            return;
        }

        FullComboEffect?.SetActive(true);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayFullCombo));
        Scheduler.DelaySeconds(FullComboEffectDuration, done);
    });
}
