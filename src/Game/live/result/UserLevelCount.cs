using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>What a user level panel shows of its count, and how it goes on after a level boundary.</summary>
public interface IUserLevelCountView
{
    /// <summary>The gauge's fill, 0..1.</summary>
    float GaugeValue { get; set; }

    /// <summary>The level the server holds after the result: the one a boundary leads to.</summary>
    int LevelAfter { get; }

    /// <summary>The total experience at <paramref name="level"/> and at the next; a next below 1 marks the last level.</summary>
    (int Current, int Next) ExpTable(int level);

    void ShowToNext(int left);

    /// <summary>Shows <paramref name="level"/> reached and calls <paramref name="goOn"/> when the count may go on in it.</summary>
    void ShowLevelUp(int level, Action goOn);
}

/// <summary>
/// A user level panel's count: the experience gained counted onto the gauge level by level, up to the level the
/// server holds after the result, with the count's sounds.
/// </summary>
/// <remarks>
/// Main thread only. The numbers run on a tween; the gauge eases towards its target every frame and never down. A
/// boundary whose level is not above the one just filled (a level table at odds with the server's level) ends the
/// count, so the same boundary is never crossed twice.
/// </remarks>
public sealed class UserLevelCount(IUserLevelCountView view)
{
    public const float Duration = 0.8f;

    public const float GaugeMax = 1f;

    /// <summary>The share of the distance to its target the gauge moves each frame.</summary>
    public const float GaugeSmoothnessRatio = 0.25f;

    private TweenSingle? _tween;
    private float _gaugeDestValue;

    /// <summary>How many level boundaries the count has crossed.</summary>
    public int LevelUps { get; private set; }

    /// <summary>Starts afresh from the gauge as it is shown.</summary>
    public void Reset()
    {
        _tween?.Kill();
        LevelUps = 0;
        _gaugeDestValue = view.GaugeValue;
    }

    /// <summary>Counts <paramref name="gain"/> onto the total <paramref name="exp"/> within <paramref name="level"/>; calls back once the count has ended.</summary>
    public void Play(int level, int exp, int gain, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var (current, next) = view.ExpTable(level);
        _tween?.Kill();
        _tween = null;
        if (next < 1)
        {
            _gaugeDestValue = GaugeMax;
            view.GaugeValue = GaugeMax;
            callback();
            return;
        }

        var final = Math.Min(next, exp + gain);
        float span = next - current;
        _gaugeDestValue = Math.Clamp((final - current) / span, 0f, 1f);
        view.GaugeValue = Math.Clamp((exp - current) / span, 0f, 1f);
        var tween = new TweenSingle { Begin = exp, Final = final, Duration = Duration };
        tween.OnUpdate(step => view.ShowToNext(Math.Max(0, next - (int)step.Value)));
        var expSound = Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerGetExp));
        tween.OnComplete(_ =>
        {
            Sound.Instance.Stop(expSound, false);
            var after = view.LevelAfter;
            if (final != next || after <= level)
            {
                callback();
                return;
            }

            LevelUps++;
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerLevelUp));
            view.ShowLevelUp(after, () => Play(after, final, exp + gain - final, callback));
        });
        _tween = tween;
        tween.Start();
    }

    /// <summary>One frame's easing of the gauge towards its target.</summary>
    public void Ease()
    {
        var value = view.GaugeValue;
        if (value < _gaugeDestValue)
        {
            view.GaugeValue = value + ((_gaugeDestValue - value) * GaugeSmoothnessRatio);
        }
    }

    public void Kill() => _tween?.Kill();
}
