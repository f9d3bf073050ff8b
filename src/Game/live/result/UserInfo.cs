using System.Globalization;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;

namespace Tolvane.View.LiveResult;

/// <summary>The user level panel of the reward screen: the level, the experience gained and its gauge filling up to the level reached.</summary>
/// <remarks>Main thread only. A level-up shows the level after the live at once and goes on counting within it.</remarks>
public sealed class UserInfo : ViewBase, IUserLevelCountView
{
    public const float ExpAnimationDuration = UserLevelCount.Duration;

    public const float GaugeMax = UserLevelCount.GaugeMax;

    private UserLevelCount? _count;
    private LiveResultDM.UserExpInfo? _info;

    public EntryPoint? EntryPoint { get; private set; }

    public Label? Level { get; set; }

    public Label? GetExp { get; set; }

    public Label? NextExp { get; set; }

    /// <summary>The experience gauge, filled horizontally.</summary>
    public Image? Gauge { get; set; }

    /// <summary>The level shown now.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>How many level-ups the panel has shown.</summary>
    public int LevelUps => _count?.LevelUps ?? 0;

    float IUserLevelCountView.GaugeValue
    {
        get => Gauge?.FillAmount ?? 0f;
        set => Gauge?.FillAmount = value;
    }

    int IUserLevelCountView.LevelAfter => _info?.LiveAfterLevel ?? ShownLevel;

    private UserLevelCount Count => _count ??= new UserLevelCount(this);

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Fills the panel with the level and experience before the live.</summary>
    public void Setup()
    {
        var info = LiveResultDM.GetUserExpInfo();
        _info = info;
        ShowLevel(info.LiveBeforeLevel);
        GetExp?.Text = Text("ui_View_LiveResult_UserInfo_1", info.GainExp);
        Gauge?.FillAmount = Math.Clamp(info.GaugeValue, 0f, 1f);
        Count.Reset();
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
    public void PlayExpAnimation(int currentLevel, int exp, int gain, Action callback) => Count.Play(currentLevel, exp, gain, callback);

    /// <inheritdoc/>
    protected override void OnUpdate() => _count?.Ease();

    /// <inheritdoc/>
    protected override void OnFinish() => _count?.Kill();

    private static string Text(string key, int value) => LocaleDM.GetText(LiveSelectDM.LiveTextTag, key, value) ?? string.Empty;

    private void ShowLevel(int level)
    {
        ShownLevel = level;
        Level?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    (int Current, int Next) IUserLevelCountView.ExpTable(int level)
    {
        var table = LiveResultDM.GetLevelUpExpTable(level);
        return (table.CurrentExpTable, table.NextExpTable);
    }

    void IUserLevelCountView.ShowToNext(int left) => NextExp?.Text = Text("ui_View_LiveResult_UserInfo_3", left);

    // The live's level-up holds nothing up: the count goes on in the new level at once.
    void IUserLevelCountView.ShowLevelUp(int level, Action goOn)
    {
        ShowLevel(level);
        Sound.Instance.Play(LiveResultDM.GetUserLevelUpVoiceCueInfo());
        goOn();
    }
}
