using Engine;
using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.EventMap;

/// <summary>
/// A list of one of the map's reward tracks over the event's background, rebuilt from the current data on every
/// load and opened at the entry after the next one to reach.
/// </summary>
/// <remarks>Main thread only. The list recycles its rows; nothing outlives a visit.</remarks>
public abstract class EventMapRewardList<TInfo> : SubSceneBase
{
    private List<TInfo> _rewardList = [];

    public ListViewVertical? ListView { get; set; }

    /// <summary>The template of one row, carrying the row's cell.</summary>
    public SceneObject? CellOriginal { get; set; }

    public IReadOnlyList<TInfo> RewardList => _rewardList;

    /// <summary>The entry the list was opened at on the last load.</summary>
    public int JumpedIndex { get; private set; }

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    protected EntryPoint? BoundEntryPoint { get; private set; }

    public void BindEntryPoint(EntryPoint entryPoint) => BoundEntryPoint = entryPoint;

    /// <summary>The entry a list opens at: the one after the next reward, the last past the end; the top for an empty list.</summary>
    public static int OpeningIndex(int count, int nextRewardIndex) => Math.Max(Math.Min(count - 1, nextRewardIndex + 1), 0);

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        BoundEntryPoint?.BgController?.LoadBackground(EventMapDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture);

    /// <summary>Shows the entry at the index in a recycled row.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
        {
            SetupCell(cell, _rewardList[index]);
        }
    }

    /// <summary>Heads the screen, shows the track's count line, and fills the list from the entries.</summary>
    protected void Show(string title, string detail, List<TInfo> rewards, int nextRewardIndex)
    {
        BoundEntryPoint?.SetTitle(title, detail);
        BoundEntryPoint?.SetActiveUserStatus(false);
        _rewardList = rewards;
        JumpedIndex = OpeningIndex(rewards.Count, nextRewardIndex);
        if (ListView is not { } list)
        {
            return;
        }

        list.VirtualCellCount = rewards.Count;
        list.RefreshAllCells(CellOriginal, false);
        list.JumpByRate(list.RateByIndex(JumpedIndex));
    }

    /// <summary>Fills a row's cell with its entry.</summary>
    protected abstract void SetupCell(SceneObject cell, TInfo info);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        CellOriginal?.SetActive(false);
        base.OnAwake();
    }
}
