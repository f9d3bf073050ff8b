using System.Globalization;
using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Still = Tolvane.DM.IdolStillDM.Still;

namespace Tolvane.View.Idol;

/// <summary>
/// The still gallery: a numbered tile per still of the current idol, owned ones with their thumbnail, the others
/// locked with the episode that unlocks them; it filters and sorts, keeps the query, and opens an owned still full size.
/// </summary>
/// <remarks>Main thread only. The still list is rebuilt on every load; a filter or sort rebuilds only the shown list.</remarks>
public sealed class IdolStill : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private List<Still> _stillList = [];
    private List<Still> _filterStillList = [];

    public SimpleButton? FilterButton { get; set; }

    /// <summary>On while a filter narrows the list.</summary>
    public SimpleToggle? FilterToggle { get; set; }

    public SimpleButton? SorterButton { get; set; }

    /// <summary>The sorter button's label, the sort key's name.</summary>
    public LocalizedText? SorterLabel { get; set; }

    /// <summary>Flipped upside down for a descending order.</summary>
    public SceneObject? SortOrderIcon { get; set; }

    public LocalizedText? OwnedCount { get; set; }

    public TolvaneTileList? TileView { get; set; }

    /// <summary>Shown while nothing is listed.</summary>
    public SceneObject? MessageText { get; set; }

    /// <summary>The stills shown, in order.</summary>
    public IReadOnlyList<Still> FilterStillList => _filterStillList;

    /// <inheritdoc/>
    public override string TransitionAssetPath => _entryPoint?.SubSceneController?.GetActiveSubScene()?.SceneObject.Name == SubSceneInfo.IdolStillViewer.SubSceneName
        ? AssetPath.DefaultTransitionPath
        : AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    public override void Setup(object? param) =>
        _entryPoint?.SetSceneTitle(LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolStill_1"), LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolStill_2"));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => TileView?.LoadCellPrefab(AssetPath.StillThumbnailPath, SceneObject.Transform);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        _stillList = IdolStillDM.GetAllStillList(idol.IdolId);
        ReloadList(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.StillList));
        if (IdolStillDM.GetStillSceneVoice(idol.IdolId) is { } voice)
        {
            Sound.Instance.Play(voice);
        }
    }

    /// <summary>Shows the stills the query keeps, in its order, and keeps the query for the next visit.</summary>
    public void ReloadList(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        SortOrderIcon?.Transform.LocalScale = new System.Numerics.Vector3(1f, query.Order == SortOrder.Asc ? 1f : -1f, 1f);
        if (query.Sorter is SorterInfo sorter)
        {
            SorterLabel?.Text = sorter.Name ?? string.Empty;
        }

        _filterStillList = IdolStillDM.GetFilterStillList(_stillList, query);
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.StillList, query);
        OwnedCount?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _filterStillList.Count(still => still.Owned), _filterStillList.Count);
        TileView?.BindAdaptors(CellAdaptor<Still>.CreateAdaptorList(_filterStillList, OnClickStill));
        MessageText?.SetActive(_filterStillList.Count == 0);
        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.StillList, query);
    }

    public void OnClickFilterButton()
    {
        var parameter = FilterDialogItem.CreateParameter(FilterSorterScene.StillList);
        parameter.Set(FilterDialogItem.WideFrameKey, true);
        FilterDialogItem.OpenDialog(parameter, FilterCallback);
    }

    public void OnClickSorterButton() => SorterDialogItem.OpenDialog(SorterDialogItem.CreateParameter(FilterSorterScene.StillList), SorterCallback);

    public void FilterCallback(IMemory? parameter) => ReloadIfAsked(parameter, FilterDialogItem.ShouldFilterParamKey, FilterDialogItem.QueryParamKey);

    public void SorterCallback(IMemory? parameter) => ReloadIfAsked(parameter, SorterDialogItem.ShouldFilterParamKey, SorterDialogItem.QueryParamKey);

    /// <summary>A locked still shows its hint; an owned one opens full size among the owned stills shown, once its package fits on the device.</summary>
    public void OnClickStill(CellAdaptor<Still> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var still = adaptor.ValueObject;
        if (!still.Owned)
        {
            MessageDialog.Open(IdolStillDM.HintTitle, still.Hint);
            return;
        }

        var owned = _filterStillList.Where(shown => shown.Owned).ToList();
        StillViewer.CheckDownloadableCapacity(still.PackageName, () => _entryPoint?.LoadSubScene(SubSceneInfo.IdolStillViewer, StillViewer.CreateParameter(owned, owned.IndexOf(still)), true));
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
        SorterButton?.AddEvent(InputEventType.OnClick, OnClickSorterButton);
        base.OnAwake();
    }

    private void ReloadIfAsked(IMemory? parameter, string shouldKey, string queryKey)
    {
        if (parameter is not null && parameter.Get(shouldKey, false) && parameter.TryGet<FilterSorterQuery>(queryKey, out var query))
        {
            ReloadList(query);
        }
    }
}
