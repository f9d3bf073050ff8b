using System.Globalization;
using Engine;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>The player's expedition level on the result screen: the experience gained counted onto the gauge, across level boundaries with their sounds and notices.</summary>
/// <remarks>
/// Main thread only. The count is the live result's (<see cref="UserLevelCount"/>); a level boundary goes on at the level
/// after the return once its notices are closed.
/// </remarks>
public sealed class ExpeditionUserInfo : ViewBase, IUserLevelCountView
{
    public const float GaugeMax = UserLevelCount.GaugeMax;

    public const float ExpAnimationDuration = UserLevelCount.Duration;

    private UserLevelCount? _count;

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
    public int LevelUps => _count?.LevelUps ?? 0;

    float IUserLevelCountView.GaugeValue
    {
        get => ExpGauge?.Value ?? 0f;
        set => ExpGauge?.Value = value;
    }

    int IUserLevelCountView.LevelAfter => UserExpInfo?.ExpeditionAfterLevel ?? ShownLevel;

    private UserLevelCount Count => _count ??= new UserLevelCount(this);

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Shows the level and experience before the return.</summary>
    public void Setup()
    {
        var info = ExpeditionDM.GetUserExpInfo();
        UserExpInfo = info;
        ShowLevel(info.ExpeditionBeforeLevel);
        GetExp?.Text = ExpeditionDM.GetGainExpText(info.GainExp);
        NextExp?.Text = ExpeditionDM.GetToNextExpText(info.BeforeExpToNextLevel);
        if (GetExp?.SceneObject.GetComponent<TextStyle>() is { } style)
        {
            style.FontColor = ExpeditionDM.UseSupportItem ? TextStyle.FontColorType.RGBF36A9D : TextStyle.FontColorType.RGB006699;
        }

        ExpGauge?.Value = Math.Clamp(info.GaugeValue, 0f, 1f);
        Count.Reset();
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
    public void PlayExpAnimation(int currentLevel, int exp, int gainExp, Action callback) => Count.Play(currentLevel, exp, gainExp, callback);

    (int Current, int Next) IUserLevelCountView.ExpTable(int level)
    {
        var table = ExpeditionDM.GetLevelUpExpTable(level);
        return (table.CurrentExpTable, table.NextExpTable);
    }

    void IUserLevelCountView.ShowToNext(int left) => NextExp?.Text = ExpeditionDM.GetToNextExpText(left);

    // The count goes on in the new level once the level-up's notices are closed.
    void IUserLevelCountView.ShowLevelUp(int level, Action goOn)
    {
        ShowLevel(level);
        Sound.Instance.Play(ExpeditionDM.GetUserLevelUpVoiceCueInfo());
        InfoTriggerDM.PushInfoTrigger(SubSceneInfo.ExpeditionResultUserReward.SceneName, SubSceneInfo.ExpeditionResultUserReward.SubSceneName, goOn);
    }

    /// <inheritdoc/>
    protected override void OnUpdate() => _count?.Ease();

    /// <inheritdoc/>
    protected override void OnFinish() => _count?.Kill();

    private void ShowLevel(int level)
    {
        ShownLevel = level;
        Level?.Text = level.ToString(CultureInfo.InvariantCulture);
    }
}
