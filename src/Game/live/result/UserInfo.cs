using System.Globalization;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LiveResult;

/// <summary>The user level panel of the reward screen: the level, the experience gained and its gauge filling up to the level reached.</summary>
/// <remarks>Main thread only. A level-up shows the level after the live at once and goes on counting within it.</remarks>
public sealed class UserInfo : ViewBase
{
    public const float ExpAnimationDuration = 0.8f;

    public const float GaugeMax = 1f;

    // The share of the distance to its target the gauge moves each frame.
    private const float GaugeEasing = 0.25f;

    private TweenSingle? _tween;
    private LiveResultDM.UserExpInfo? _info;
    private float _gaugeDestValue;

    public EntryPoint? EntryPoint { get; private set; }

    public Label? Level { get; set; }

    public Label? GetExp { get; set; }

    public Label? NextExp { get; set; }

    /// <summary>The experience gauge, filled horizontally.</summary>
    public Image? Gauge { get; set; }

    /// <summary>The level shown now.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>How many level-ups the panel has shown.</summary>
    public int LevelUps { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Fills the panel with the level and experience before the live.</summary>
    public void Setup()
    {
        var info = LiveResultDM.GetUserExpInfo();
        _info = info;
        LevelUps = 0;
        ShowLevel(info.LiveBeforeLevel);
        GetExp?.Text = Text("ui_View_LiveResult_UserInfo_1", info.GainExp);
        SetGauge(Math.Clamp(info.GaugeValue, 0f, 1f));
        _gaugeDestValue = Gauge?.FillAmount ?? 0f;
    }

    /// <summary>Fills the gauge with the experience gained; completes when the count has reached the level after the live.</summary>
    public ICompleter PlayExpIncrementAnimation() => new Completer(done =>
    {
        var info = _info ?? throw new InvalidOperationException("The user level panel is animated before it was set up.");
        PlayExpAnimation(info.LiveBeforeLevel, info.LevelBeforeExp, info.GainExp, done);
    });

    /// <summary>Shows what the live leaves to the next level.</summary>
    public ICompleter PlayNextExpEffect() => ResultSteps.Now(() => NextExp?.Text = Text("ui_View_LiveResult_UserInfo_2", _info?.ExpToNextLevel ?? 0));

    /// <summary>Counts <paramref name="gain"/> onto <paramref name="exp"/> within <paramref name="currentLevel"/>, going on at the level after the live when the level's top is reached.</summary>
    public void PlayExpAnimation(int currentLevel, int exp, int gain, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var table = LiveResultDM.GetLevelUpExpTable(currentLevel);
        var (cur, next) = (table.CurrentExpTable, table.NextExpTable);
        _tween?.Kill();
        _tween = null;
        if (next < 1)
        {
            _gaugeDestValue = GaugeMax;
            SetGauge(GaugeMax);
            callback();
            return;
        }

        var final = Math.Min(next, exp + gain);
        float range = next - cur;
        _gaugeDestValue = Math.Clamp((final - cur) / range, 0f, 1f);
        SetGauge(Math.Clamp((exp - cur) / range, 0f, 1f));
        var (shownExp, left) = (exp, gain);
        var tween = new TweenSingle { Begin = exp, Final = final, Duration = ExpAnimationDuration };
        tween.OnUpdate(step =>
        {
            var now = (int)step.Value;
            left = shownExp + left - now;
            shownExp = now;
            NextExp?.Text = Text("ui_View_LiveResult_UserInfo_3", Math.Max(0, next - now));
        });
        var expSound = SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerGetExp);
        tween.OnComplete(_ =>
        {
            Sound.Instance.Stop(expSound, false);
            left = exp + gain - final;
            if (final != next)
            {
                callback();
                return;
            }

            // The level reached is the server's; one that did not move ends the count rather than repeating it.
            var after = _info?.LiveAfterLevel ?? currentLevel;
            if (after <= currentLevel)
            {
                callback();
                return;
            }

            LevelUps++;
            ShowLevel(after);
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerLevelUp));
            Sound.Instance.Play(LiveResultDM.GetUserLevelUpVoiceCueInfo());
            PlayExpAnimation(after, final, left, callback);
        });
        Sound.Instance.Play(expSound);
        _tween = tween;
        tween.Start();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Gauge is { } gauge && gauge.FillAmount < _gaugeDestValue)
        {
            gauge.FillAmount += (_gaugeDestValue - gauge.FillAmount) * GaugeEasing;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();

    private static string Text(string key, int value) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key, value) ?? string.Empty;

    private void ShowLevel(int level)
    {
        ShownLevel = level;
        Level?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    private void SetGauge(float value) => Gauge?.FillAmount = value;
}
