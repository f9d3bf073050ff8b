using Tolvane.AsyncRunner;
using Tolvane.DM;

namespace Tolvane.View.LiveResult;

/// <summary>The judgement counts of the score screen, counted up together.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class TapCountResult : SlidePanel
{
    public const float IncrementAnimationDuration = 1.0f;
    public const float SlideInAnimationDuration = 0.25f;
    public const float SlideOutAnimationDuration = 0.5f;

    private LiveResultDM.LiveScore? _liveScore;

    public ScoreValue? JustPerfect { get; set; }

    public ScoreValue? Perfect { get; set; }

    public ScoreValue? Great { get; set; }

    public ScoreValue? Bad { get; set; }

    public ScoreValue? Miss { get; set; }

    /// <inheritdoc/>
    protected override float SlideInDuration => SlideInAnimationDuration;

    /// <inheritdoc/>
    protected override float SlideOutDuration => SlideOutAnimationDuration;

    /// <summary>Takes the result's counts.</summary>
    public void Setup() => _liveScore = LiveResultDM.GetLiveScore();

    /// <summary>Counts the five judgements to the result's at once; completes when the counting time is over.</summary>
    public ICompleter PlayTapCountIncrementAnimation() => new Completer(done =>
    {
        var score = _liveScore ?? throw new InvalidOperationException("The judgement counts are counted before they were set up.");
        JustPerfect?.SetValue(score.MaxPerfect, IncrementAnimationDuration, null);
        Perfect?.SetValue(score.Perfect, IncrementAnimationDuration, null);
        Great?.SetValue(score.Great, IncrementAnimationDuration, null);
        Bad?.SetValue(score.Ok, IncrementAnimationDuration, null);
        Miss?.SetValue(score.Miss, IncrementAnimationDuration, null);
        Scheduler.DelaySeconds(IncrementAnimationDuration, done);
    });
}
