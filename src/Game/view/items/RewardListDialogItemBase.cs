using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>A dialog's grid of reward cells, each a reward item thumbnail with its label, recycled as the grid scrolls.</summary>
/// <remarks>Main thread only. The cell's template is loaded with the dialog and kept inactive under the list; the list fills once both the template has arrived and the dialog has opened.</remarks>
public abstract class RewardListDialogItemBase : CommonDialogItemBase
{
    private SceneObject? _cellTemplate;
    private bool _isOpened;

    public TileViewVertical? ListView { get; set; }

    /// <summary>How many rewards the grid shows.</summary>
    protected abstract int RewardCount { get; }

    /// <inheritdoc/>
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
        if (item is SceneObject cell && index >= 0 && index < RewardCount && cell.GetComponentInChildren<RewardItemThumbnail>(true) is { } thumbnail)
        {
            ShowReward(thumbnail, index);
        }
    }

    /// <summary>Shows reward <paramref name="index"/> on <paramref name="thumbnail"/>.</summary>
    protected abstract void ShowReward(RewardItemThumbnail thumbnail, int index);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
    }

    private void FillList()
    {
        if (_isOpened && ListView is { } list && _cellTemplate is not null)
        {
            list.VirtualCellCount = RewardCount;
            list.RefreshAllCells(_cellTemplate, false);
        }
    }
}
