using Engine;
using Engine.Animation;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>The score of the score screen, with the best score, the new-record effect and the rank.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class Score : SlidePanel
{
    public const float IncrementAnimationDuration = 1.0f;
    public const float NewRecordDuration = 0.2f;
    public const float SlideInAnimationDuration = 0.4f;
    public const float SlideOutAnimationDuration = 0.5f;
    public const float RankEffectDuration = 0.5f;

    private LiveResultDM.LiveScore? _liveScore;
    private bool _voiceDisabled;

    public EntryPoint? EntryPoint { get; private set; }

    public ScoreValue? ScoreView { get; set; }

    public ScoreValue? HighScore { get; set; }

    /// <summary>Where the rank effect stands once loaded.</summary>
    public SceneObject? RankContainer { get; set; }

    /// <summary>Where the new-record effect stands once loaded, hidden until a better score shows it.</summary>
    public SceneObject? NewRecordContainer { get; set; }

    /// <summary>The loaded rank effect's animator, started by the rank's trigger.</summary>
    public Animator? RankEffect { get; private set; }

    /// <summary>The loaded rank effect's letter, shown by the rank step.</summary>
    public Label? RankLabel { get; private set; }

    /// <summary>The loaded new-record effect.</summary>
    public SceneObject? NewRecordEffect { get; private set; }

    /// <inheritdoc/>
    protected override float SlideInDuration => SlideInAnimationDuration;

    /// <inheritdoc/>
    protected override float SlideOutDuration => SlideOutAnimationDuration;

    private LiveResultDM.LiveScore Record => _liveScore ?? throw new InvalidOperationException("The score is shown before it was set up.");

    /// <summary>The rank effect's trigger of a rank; an unknown rank plays as E.</summary>
    public static string RankTrigger(LiveScoreRank rank) => rank switch
    {
        LiveScoreRank.RankS => "s",
        LiveScoreRank.RankA => "a",
        LiveScoreRank.RankB => "b",
        LiveScoreRank.RankC => "c",
        LiveScoreRank.RankD => "d",
        _ => "e",
    };

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Takes the result's score; <paramref name="voiceDisabled"/> keeps the idol silent.</summary>
    public void Setup(bool voiceDisabled)
    {
        _liveScore = LiveResultDM.GetLiveScore();
        _voiceDisabled = voiceDisabled;
    }

    /// <summary>Loads the rank effect, as its template leaves it, and the new-record effect, hidden.</summary>
    public IAsyncOperation LoadAssets() => new MixedAsyncOperation(
    [
        LoadEffect(LiveResultDM.ScoreRankEffectPath, RankContainer, false, effect =>
        {
            RankEffect = effect.GetComponent<Animator>();
            RankLabel = effect.GetComponentInChildren<Label>();
        }),
        LoadEffect(LiveResultDM.NewRecordEffectPath, NewRecordContainer, true, effect => NewRecordEffect = effect),
    ]);

    /// <summary>The score at 0 and the best score before the live.</summary>
    public void UpdateView()
    {
        ScoreView?.SetValue(0, 0f, null);
        HighScore?.SetValue(Record.BeforeHighScore, 0f, null);
    }

    /// <summary>Counts the score up with its sound; a score of 0 completes at once, silently.</summary>
    public ICompleter PlayScoreIncrementAnimation() => new Completer(done =>
    {
        if (Record.Score == 0 || ScoreView is not { } view)
        {
            ScoreView?.SetValue(0, 0f, null);
            done();
            return;
        }

        var cue = SoundDM.GetCueInfo(SoundEvent.LiveResultPlayScoreIncrement);
        var playback = Sound.Instance.Play(cue);
        view.SetValue(Record.Score, IncrementAnimationDuration, () =>
        {
            Sound.Instance.Stop(playback, false);
            done();
        });
    });

    /// <summary>A first clear takes the score as the best at once; a better score shows the effect with its sound and voice; anything else keeps the old best.</summary>
    public ICompleter PlayNewRecordEffect() => new Completer(done =>
    {
        var record = Record;
        if (record.IsFirstClear)
        {
            HighScore?.SetValue(record.Score, 0f, null);
            done();
            return;
        }

        if (!record.IsHighScore)
        {
            done();
            return;
        }

        NewRecordEffect?.SetActive(true);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayNewRecord));
        HighScore?.SetValue(record.Score, 0f, null);
        var step = record.HighScoreCueInfo is { } voice && !_voiceDisabled ? ResultSteps.Voice(voice) : ResultSteps.After(NewRecordDuration);
        step.OnCompleted = done;
        step.RunTask();
    });

    /// <summary>Starts the rank effect with its sound, then the rank voice; completes when the voice ends, or after a moment with voices off.</summary>
    public ICompleter PlayRankEffect() => new Completer(done =>
    {
        var record = Record;
        RankEffect?.SetTrigger(RankTrigger(record.Rank));
        RankLabel?.Text = RankTrigger(record.Rank).ToUpperInvariant();
        Sound.Instance.Play(record.RankSE);
        var step = _voiceDisabled ? ResultSteps.After(RankEffectDuration) : ResultSteps.Voice(record.RankCueInfo);
        step.OnCompleted = done;
        step.RunTask();
    });

    /// <summary>Destroys the loaded effects; the sub-screen calls it when it unloads.</summary>
    public void UnLoad()
    {
        RankEffect?.SceneObject.Destroy();
        NewRecordEffect?.Destroy();
        (RankEffect, RankLabel, NewRecordEffect) = (null, null, null);
    }
}
