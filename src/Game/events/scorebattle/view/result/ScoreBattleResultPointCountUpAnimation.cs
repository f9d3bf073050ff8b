using System.Collections;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.LiveResult;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// One rank band's count-up: the won points rise in <see cref="FrameLength"/> steps, at least one a frame, with the
/// total and the points to the next rank beside them, under the count-up sound; a skip lands on the band's end.
/// </summary>
/// <remarks>Main thread only. A skip set before the count-up starts ends it in its first frame.</remarks>
public sealed class ScoreBattleResultPointCountUpAnimation : IUIAnimation
{
    /// <summary>The steps of a count-up.</summary>
    public const int FrameLength = 40;

    private readonly ViewBase _dialog;
    private readonly ScoreValue? _rewardValue;
    private readonly ScoreValue? _totalValue;
    private readonly Label? _toNextText;
    private readonly string _toNextTemplate;
    private readonly ScoreBattleResultPointCountUpInfo _info;
    private bool _skip;

    public ScoreBattleResultPointCountUpAnimation(
        ViewBase dialog, ScoreValue? rewardValue, ScoreValue? totalValue, Label? toNextText, string toNextTemplate, ScoreBattleResultPointCountUpInfo info)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        ArgumentNullException.ThrowIfNull(info);
        (_dialog, _rewardValue, _totalValue, _toNextText, _toNextTemplate, _info) = (dialog, rewardValue, totalValue, toNextText, toNextTemplate, info);
        RankUpAnimation = info.RankUpInfo is { } rankUp ? new ScoreBattleResultPointRankUpAnimation(rankUp) : null;
    }

    /// <summary>The rank-up the band ends in; none when it stays in its band.</summary>
    public ScoreBattleResultPointRankUpAnimation? RankUpAnimation { get; }

    /// <summary>The step a frame: the band's points over <see cref="FrameLength"/>, at least 1.</summary>
    public static int Step(int from, int to) => Math.Max((to - from) / FrameLength, 1);

    public void SkipAnimation() => _skip = true;

    /// <inheritdoc/>
    public ICompleter PlayShowAnimation() => new Completer(done => _dialog.StartRoutine(Play(done)));

    /// <inheritdoc/>
    public ICompleter PlayHideAnimation() => ResultSteps.Done();

    private IEnumerator Play(Action done)
    {
        var (from, to) = (_info.PrevRewardPoint, _info.NextRewardPoint);
        var step = Step(from, to);
        var playback = Sound.Instance.Play(ScoreBattleDM.CountUpSe);
        var value = from;
        while (value < to)
        {
            if (_skip)
            {
                Show(to);
                break;
            }

            value = Math.Min(value + step, to);
            Show(value);
            yield return null;
        }

        Sound.Instance.Stop(playback, false);
        done();
    }

    private void Show(int value)
    {
        _rewardValue?.UpdateValue(value);
        _totalValue?.UpdateValue(value + _info.PrevTotalPoint);
        _toNextText?.Text = ToNext(value);
    }

    private string ToNext(int value) => string.Format(
        System.Globalization.CultureInfo.CurrentCulture, _toNextTemplate, Math.Max(_info.PrevNeccessaryPoint + _info.PrevRewardPoint - value, 0));
}
