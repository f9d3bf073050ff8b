/*
 * Counts the live's five judgement totals up side by side on a panel that slides through
 * SlidePanel. Setup has to run before the count: it keeps the result's score and starts the label
 * pictures loading without waiting for them. PlayTapCountIncrementAnimation then gives each total
 * to its own ScoreValue and reports the end through one separate delay.
 */
using Engine.Rendering;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LiveResult;

/// <summary>The judgement counts of the score screen, counted up together.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class TapCountResult : SlidePanel
{
    /// <summary>
    /// Seconds, shared by the five counters and the delay that ends the step, so they change
    /// together.
    /// </summary>
    public const float IncrementAnimationDuration = 1.0f;
    public const float SlideInAnimationDuration = 0.25f;
    public const float SlideOutAnimationDuration = 0.5f;

    private LiveResultDM.LiveScore? _liveScore;

    public ScoreValue? JustPerfect { get; set; }

    public ScoreValue? Perfect { get; set; }

    public ScoreValue? Great { get; set; }

    public ScoreValue? Bad { get; set; }

    public ScoreValue? Miss { get; set; }

    public RawImage? JustPerfectLabel { get; set; }

    public RawImage? PerfectLabel { get; set; }

    public RawImage? GreatLabel { get; set; }

    /// <inheritdoc/>
    protected override float SlideInDuration => SlideInAnimationDuration;

    /// <inheritdoc/>
    protected override float SlideOutDuration => SlideOutAnimationDuration;

    /// <summary>Takes the result's counts and starts the three judgement labels' loads, each shown at its picture's size.</summary>
    public void Setup()
    {
        _liveScore = LiveResultDM.GetLiveScore();
        LoadLabel(LiveResultDM.JustPerfectLabelAssetPath, JustPerfectLabel);
        LoadLabel(LiveResultDM.PerfectLabelAssetPath, PerfectLabel);
        LoadLabel(LiveResultDM.GreatLabelAssetPath, GreatLabel);
    }

    /// <summary>Counts the five judgements to the result's at once; completes when the counting time is over.</summary>
    public ICompleter PlayTapCountIncrementAnimation() => new Completer(done =>
    {
        // Checked before any counter starts, so a missed Setup leaves the numbers shown untouched.
        var score = _liveScore ?? throw new InvalidOperationException("The judgement counts are counted before they were set up.");
        // Each counter starts from the number it shows, not from 0: replayed at 200 with a total
        // of 200, it stays at 200 for the whole second.
        JustPerfect?.SetValue(score.MaxPerfect, IncrementAnimationDuration, null);
        Perfect?.SetValue(score.Perfect, IncrementAnimationDuration, null);
        Great?.SetValue(score.Great, IncrementAnimationDuration, null);
        // The result's Ok count is the one shown as Bad.
        Bad?.SetValue(score.Ok, IncrementAnimationDuration, null);
        Miss?.SetValue(score.Miss, IncrementAnimationDuration, null);
        // The counters get no callback, so this delay alone completes the step, even when counters
        // are unset.
        Scheduler.DelaySeconds(IncrementAnimationDuration, done);
    });

    private static void LoadLabel(string path, RawImage? label)
    {
        if (label is null)
        {
            return;
        }

        AssetLoader.LoadAsync<Texture2D>(path, texture =>
        {
            // The texture goes in first, because SetNativeSize takes the size from it.
            label.Texture = texture;
            label.SetNativeSize();
        }, lifeTime: Scheduler.WorkerLifeTime.Default);
    }
}
