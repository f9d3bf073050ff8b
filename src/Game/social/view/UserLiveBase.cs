using System.Collections.Immutable;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View;

/// <summary>
/// The live tab of a profile: the most-cleared lives and one row of records per difficulty, over all lives or over the
/// usual lives only; a tab of its own switches between the two.
/// </summary>
/// <remarks>Main thread only. The all-lives view is shown first, so the usual view's total starts from its blue.</remarks>
public abstract class UserLiveBase<TRank, TInfo> : ViewBase, ITabbedPaneContents
    where TRank : LiveClearRanking
    where TInfo : LiveDifficultyInfo
{
    /// <summary>Row index to difficulty.</summary>
    private static readonly ImmutableArray<LiveDifficulty> DifficultyMap = [LiveDifficulty.Easy, LiveDifficulty.Normal, LiveDifficulty.Hard, LiveDifficulty.Pro, LiveDifficulty.Master];

    private UserDetailDM.UserDetail? _detail;

    public TRank[] ClearRanks { get; set; } = [];

    /// <summary>One row per difficulty, easiest first.</summary>
    public TInfo[] DifficultyInfos { get; set; } = [];

    public Label? LiveClearRankingLabel { get; set; }

    public Label? LiveClearRecordLabel { get; set; }

    public Label? TotalClearCountLabel { get; set; }

    public Label? TotalClearCount { get; set; }

    /// <summary>The pane's own two tabs, all lives first; they join <see cref="Tabs"/> when the pane is made.</summary>
    public TolvaneToggleGroup? Tabs { get; set; }

    public BasicToggle[] TabToggles { get; set; } = [];

    /// <summary>Takes the detail and shows the all-lives view.</summary>
    public void Setup(UserDetailDM.UserDetail detail)
    {
        _detail = detail ?? throw new ArgumentNullException(nameof(detail));
        Tabs?.SetActive(0);
        UpdateTabItem(true);
    }

    /// <summary>Tab 0 is all lives, any other the usual lives.</summary>
    public void TabChanged(TabbedPane tabbedPane, BasicToggle? activeTab, int activeTabIndex) => ShowTab(activeTabIndex);

    public void UpdateTabItem(bool isAll)
    {
        if (_detail is not { } detail)
        {
            return;
        }

        var ranking = isAll ? detail.LiveClearCountRankingAll : detail.LiveClearCountRankingUsual;
        var shown = MConstant.DisplayCountOfLiveClearCountRanking;
        for (var i = 0; i < ClearRanks.Length; i++)
        {
            var visible = i < shown && i < ranking.Count;
            ClearRanks[i].SceneObject.SetActive(visible);
            if (visible)
            {
                ClearRanks[i].Setup(ranking[i]);
            }
        }

        var records = isAll ? detail.LiveDifficultyClearCountAll : detail.LiveDifficultyClearCountUsual;
        for (var i = 0; i < DifficultyInfos.Length; i++)
        {
            if (i >= DifficultyMap.Length)
            {
                DifficultyInfos[i].SceneObject.SetActive(false);
                Mirrane.Logger.Get(nameof(UserLive)).Warn("index > displayCountOfLiveDifficultyClear, i = " + i);
                continue;
            }

            DifficultyInfos[i].SceneObject.SetActive(true);
            var totalCount = isAll ? 0 : DifficultyMap[i] == LiveDifficulty.Master ? detail.UnlockMasterCountUsual : detail.TotalMusicCountUsual;
            DifficultyInfos[i].Setup(records[i], totalCount);
        }

        LiveClearRankingLabel?.Text = isAll ? UserDetailDM.GetAllLiveClearRankingLabel() : UserDetailDM.GetUsualLiveClearRankingLabel();
        LiveClearRecordLabel?.Text = isAll ? UserDetailDM.GetAllLiveClearRecordLabel() : UserDetailDM.GetUsualLiveClearRecordLabel();
        TotalClearCountLabel?.Text = isAll ? UserDetailDM.GetAllTotalClearCountLabel() : UserDetailDM.GetUsualTotalClearCountLabel();
        if (TotalClearCount is not { } total)
        {
            return;
        }

        if (isAll)
        {
            total.Text = UserDetailDM.GetClearCount(detail.TotalLiveClearCountAll);
            total.Color = UIColor.ColorType.BaseBlue.GetColor();
        }
        else
        {
            total.Text = UserDetailDM.GetUnlockCount(detail.UnlockLiveCountUsual, detail.TotalMusicCountUsual);
            if (detail.TotalMusicCountUsual == detail.UnlockLiveCountUsual)
            {
                total.Color = UIColor.ColorType.PosiPink.GetColor();
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => ProfileLayout.BindTabs(Tabs, TabToggles, ShowTab);

    private void ShowTab(int index) => UpdateTabItem(index == 0);
}
