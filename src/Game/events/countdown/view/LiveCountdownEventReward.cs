using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Tolvane.View.LiveCountdown;

/// <summary>The countdown's collect-item reward steps, opened at the step before the next reward, with the player's total.</summary>
/// <remarks>Main thread only. The list is rebuilt on every load.</remarks>
public sealed class LiveCountdownEventReward : SubSceneBase
{
    private LivePrepare.EntryPoint? _entryPoint;
    private List<LiveCountdownEventRewardDM.LiveCountdownEventRewardInfo> _rewardList = [];

    public SceneTitle? SceneTitle { get; set; }

    public EventRewardListViewVertical? ListView { get; set; }

    public Label? CollectItemCount { get; set; }

    public RawImage? CollectItemThumbImage { get; set; }

    /// <summary>The template of a step's row, kept inactive.</summary>
    public SceneObject? CellOriginal { get; set; }

    /// <summary>The steps shown, in order.</summary>
    public IReadOnlyList<LiveCountdownEventRewardDM.LiveCountdownEventRewardInfo> RewardList => _rewardList;

    /// <summary>The row the list was jumped to on the last load.</summary>
    public int JumpedIndex { get; private set; }

    /// <inheritdoc/>
    /// <remarks>The scene's music goes on.</remarks>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(LivePrepare.EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        _entryPoint?.HasLoadedAnySubScene = true;
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(LiveCountdownEventRewardDM.GetTitleText(), LiveCountdownEventRewardDM.GetDetailTitleText());
        var info = LiveCountdownEventRewardDM.GetLiveEventUserInfo();
        LoadThumb(CollectItemThumbImage, info.CollectItemThumbImagePath);
        CollectItemCount?.Text = info.TotalCollectItemCount;
        _rewardList = info.RewardList;
        if (ListView is not { } list)
        {
            return;
        }

        list.VirtualCellCount = _rewardList.Count;
        list.RefreshAllCells(CellOriginal, false);
        JumpedIndex = Math.Max(0, info.NextRewardIndex - 1);
        list.JumpByIndex(JumpedIndex);
    }

    /// <summary>Shows a step in a recycled row, with the player's marker on the step reached.</summary>
    public void OnUpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewardList.Count)
        {
            cell.GetComponentInChildren<RewardCell>(true)?.Setup(LiveCountdownEventRewardDM.GetPlayerThumbnailLite(index), _rewardList[index]);
        }
    }

    /// <summary>Loads the collect item's picture into the image; an empty path leaves it as it is.</summary>
    internal static void LoadThumb(RawImage? image, string path)
    {
        if (image is not null && !string.IsNullOrEmpty(path))
        {
            AssetLoader.LoadAsync<Texture2D>(path, texture => image.Texture = texture);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
        CellOriginal?.SetActive(false);
    }
}
