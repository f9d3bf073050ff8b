using System.Globalization;
using Engine;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>The player's expedition level on the result screen: the experience gained counted onto the gauge, across level boundaries with their sounds and notices.</summary>
/// <remarks>
/// Main thread only. The count runs on a tween; the gauge eases towards its target every frame and never down. A level
/// boundary goes on at the level after the return, once its notices are closed; a level that did not rise ends the count.
/// </remarks>
public sealed class ExpeditionUserInfo : ViewBase
{
    public const float GaugeSmoothnessRatio = 0.25f;

    public const float GaugeMax = 1.0f;

    public const float ExpAnimationDuration = 0.8f;

    private TweenSingle? _tween;
    private float _gaugeDestValue;

    public Label? Level { get; set; }

    public Label? NextExp { get; set; }

    public Label? GetExp { get; set; }

    public GaugeImage? ExpGauge { get; set; }

    /// <summary>Shown when a support item was used.</summary>
    public SceneObject? SupportItem { get; set; }

    public TextSwapper? SupportItemText { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    /// <summary>The record of the last return; none before <see cref="Setup"/>.</summary>
    public ExpeditionDM.UserExpInfo? UserExpInfo { get; private set; }

    /// <summary>The level shown now.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>How many level boundaries the count has crossed.</summary>
    public int LevelUps { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Shows the level and experience before the return.</summary>
    public void Setup()
    {
        var info = ExpeditionDM.GetUserExpInfo();
        UserExpInfo = info;
        LevelUps = 0;
        ShowLevel(info.ExpeditionBeforeLevel);
        GetExp?.Text = ExpeditionDM.GetGainExpText(info.GainExp);
        NextExp?.Text = ExpeditionDM.GetToNextExpText(info.BeforeExpToNextLevel);
        if (GetExp?.SceneObject.GetComponent<TextStyle>() is { } style)
        {
            style.FontColor = ExpeditionDM.UseSupportItem ? TextStyle.FontColorType.RGBF36A9D : TextStyle.FontColorType.RGB006699;
        }

        ExpGauge?.Value = Math.Clamp(info.GaugeValue, 0f, 1f);
        _gaugeDestValue = 0f;
        SupportItem?.SetActive(false);
        SupportItemText?.SceneObject.SetActive(true);
    }

    public void PlayPlayerSlideInSound() => Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerSlideIn));

    public void PlayPlayerSlideOutSound() => Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerSlideOut));

    /// <summary>Counts the gain onto the gauge; completes when the count has ended.</summary>
    public ICompleter PlayExpIncrementAnimation() => new Completer(done =>
    {
        var info = UserExpInfo ?? throw new InvalidOperationException("The user level panel is animated before it was set up.");
        SupportItem?.SetActive(ExpeditionDM.UseSupportItem);
        SupportItemText?.SetText([.. info.SupportItemConditions], true);
        PlayExpAnimation(info.ExpeditionBeforeLevel, info.LevelBeforeExp, info.GainExp, done);
    });

    /// <summary>Shows what the return leaves to the next level.</summary>
    public ICompleter PlayNextExpEffect() => ResultSteps.Now(() => NextExp?.Text = ExpeditionDM.GetToNextExpText(UserExpInfo?.ExpToNextLevel ?? 0));

    /// <summary>Counts <paramref name="gainExp"/> onto the total <paramref name="exp"/> within <paramref name="currentLevel"/>, going on at the level after the return from its boundary.</summary>
    public void PlayExpAnimation(int currentLevel, int exp, int gainExp, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var table = ExpeditionDM.GetLevelUpExpTable(currentLevel);
        var (current, next) = (table.CurrentExpTable, table.NextExpTable);
        _tween?.Kill();
        var final = Math.Min(next, exp + gainExp);
        var span = next < 1 ? GaugeMax : next - current;
        _gaugeDestValue = Math.Clamp((final - current) / span, 0f, 1f);
        ExpGauge?.Value = Math.Clamp((exp - current) / span, 0f, 1f);
        if (next < 1)
        {
            ExpGauge?.Value = GaugeMax;
            callback();
            return;
        }

        var (shown, left) = (exp, gainExp);
        var tween = new TweenSingle { Begin = exp, Final = final, Duration = ExpAnimationDuration };
        tween.OnUpdate(step =>
        {
            var now = (int)step.Value;
            left -= now - shown;
            shown = now;
            NextExp?.Text = ExpeditionDM.GetToNextExpText(Math.Max(0, next - now));
        });
        var expSound = Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerGetExp));
        tween.OnComplete(_ =>
        {
            Sound.Instance.Stop(expSound, false);
            (shown, left) = (final, exp + gainExp - final);
            if (shown != next)
            {
                callback();
                return;
            }

            // The level reached is the server's; one that is not above the level just filled (a level table at odds
            // with it) would cross the same boundary again and again, so the count ends there.
            var after = UserExpInfo?.ExpeditionAfterLevel ?? currentLevel;
            if (after <= currentLevel)
            {
                callback();
                return;
            }

            LevelUps++;
            ShowLevel(after);
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveResultPlayerLevelUp));
            Sound.Instance.Play(ExpeditionDM.GetUserLevelUpVoiceCueInfo());
            InfoTriggerDM.PushInfoTrigger(SubSceneInfo.ExpeditionResultUserReward.SceneName, SubSceneInfo.ExpeditionResultUserReward.SubSceneName, () => PlayExpAnimation(after, shown, left, callback));
        });
        _tween = tween;
        tween.Start();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (ExpGauge is { } gauge && gauge.Value < _gaugeDestValue)
        {
            gauge.Value += (_gaugeDestValue - gauge.Value) * GaugeSmoothnessRatio;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _tween?.Kill();

    private void ShowLevel(int level)
    {
        ShownLevel = level;
        Level?.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
