using Engine;
using Engine.Bundles;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.DM;
using static Tolvane.DM.LiveSelectDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePrepare;

/// <summary>The clear rewards of one song and difficulty, each with its rarity, in a grid.</summary>
/// <remarks>Main thread only. The reward cell's template is loaded with the dialog and kept inactive under the list.</remarks>
public class LiveRewardDialogItem : CommonDialogItemBase
{
    public const string LiveParamKey = "LiveKey";
    public const string LiveDifficultyParamKey = "LiveDifficultyKey";

    private List<LiveReward> _rewards = [];
    private SceneObject? _cellTemplate;
    private bool _isOpened;

    public TileViewVertical? ListView { get; set; }

    public LiveSelectDM.UserLive? Live { get; private set; }

    public LiveDifficulty Difficulty { get; private set; }

    /// <summary>The rewards shown, in list order.</summary>
    public IReadOnlyList<LiveReward> Rewards => _rewards;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonLarge | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => GetLiveRewardDialogTitle();

    /// <inheritdoc/>
    public override string? YesButtonText => GetLiveRewardDialogButton();

    public static IMemory CreateParameter(LiveSelectDM.UserLive live, LiveDifficulty difficulty)
    {
        var bag = new Memory();
        bag.Set(LiveParamKey, live);
        bag.Set(LiveDifficultyParamKey, difficulty);
        return bag;
    }

    /// <inheritdoc/>
    /// <exception cref="KeyNotFoundException">The song lacks the difficulty.</exception>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Live = parameter?.Get<LiveSelectDM.UserLive?>(LiveParamKey);
        Difficulty = parameter?.Get<LiveDifficulty>(LiveDifficultyParamKey) ?? LiveDifficulty.Easy;
        _rewards = Live is { } live ? GetLiveRewards(live.Difficulties[Difficulty]) : [];
    }

    /// <inheritdoc/>
    /// <remarks>The template may arrive after the open; the list fills once both have happened.</remarks>
    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.RewardItemThumbnailPath, template =>
    {
        _cellTemplate = template.Instantiate(ListView?.Transform ?? Transform);
        _cellTemplate.SetActive(false);
        FillList();
    });

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        _isOpened = true;
        FillList();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        ListView?.ClearAllCells();
        base.OnClose();
    }

    /// <summary>Shows reward <paramref name="index"/> in a recycled cell.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _rewards.Count && cell.GetComponentInChildren<RewardItemThumbnail>(true) is { } thumbnail)
        {
            var reward = _rewards[index];
            thumbnail.Setup(reward.Reward, reward.DropRate, string.Empty);
        }
    }

    private void FillList()
    {
        if (_isOpened && ListView is { } list && _cellTemplate is not null)
        {
            list.VirtualCellCount = _rewards.Count;
            list.RefreshAllCells(_cellTemplate, false);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
    }
}
