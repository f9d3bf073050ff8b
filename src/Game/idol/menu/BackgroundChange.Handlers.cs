using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

public sealed partial class BackgroundChange
{
    /// <summary>Opens the kind dialog; a different kind chosen with Yes is sent, and on success the screen is laid out for it.</summary>
    public void BackgroundTypeChange()
    {
        var parameter = new Memory();
        parameter.Set(BackgroundTypeChangeDialogItem.BackgroundTypeParamKey, CurrentBackgroundType);
        CommonDialog.Open(AssetPath.BackgroundTypeChangeDialogItemPath, parameter, OnBackgroundTypeChosen);
    }

    /// <summary>The kind dialog's answer: only Yes with another kind than the one shown sends the change.</summary>
    public void OnBackgroundTypeChosen(CommonDialog.ButtonType button, IMemory? parameter)
    {
        if (button != CommonDialog.ButtonType.Yes || parameter is null || !parameter.TryGet<BackgroundType>(BackgroundTypeChangeDialogItem.BackgroundTypeParamKey, out var type)
            || type == CurrentBackgroundType || _entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        HomeBackgroundDM.UpdateBackgroundType(idol.IdolId, type, () =>
        {
            UpdateCurrentIdol();
            SetupLayout(type);
            ReloadList(true);
            LoadBackground();
        });
    }

    /// <summary>
    /// A thumbnail: an unowned background shows its hint; in the random kind an owned one is ticked or unticked; in the
    /// other kinds an owned one not chosen yet opens its confirmation.
    /// </summary>
    public void OnClickThumbnail(CellAdaptor<HomeBackgroundContent> adaptor)
    {
        if (adaptor is not SelectableAdaptor<HomeBackgroundContent> { ValueObject: { } background } || _entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        if (CurrentBackgroundType == BackgroundType.Random)
        {
            if (background.Owned)
            {
                ToggleRandom(background.Id);
            }
            else
            {
                OpenHint(background);
            }

            return;
        }

        if (_selectedContentIdList.Contains(background.Id))
        {
            return;
        }

        if (!background.Owned)
        {
            OpenHint(background);
            return;
        }

        var message = HomeBackgroundDM.GetBackgroundChangeConfirmDialogMessage(idol.Name) ?? string.Empty;
        if (CurrentBackgroundType == BackgroundType.Time)
        {
            CommonDialog.Open(AssetPath.TimeBackgroundChangeConfirmDialogItemPath, TimeBackgroundChangeConfirmDialogItem.CreateParameter(background, message, idol, ChangeConfirmDialogOnApplyAction));
        }
        else
        {
            CommonDialog.Open(AssetPath.NormalBackgroundChangeConfirmDialogItemPath, NormalBackgroundChangeConfirmDialogItem.CreateParameter(background, message, idol, ChangeConfirmDialogOnApplyAction));
        }
    }

    /// <summary>After an accepted normal or time choice: the idol read afresh, the grid with her new selection, her new background.</summary>
    public void ChangeConfirmDialogOnApplyAction()
    {
        UpdateCurrentIdol();
        ReloadList(true);
        LoadBackground();
    }

    /// <summary>Stores the effect switch's new value.</summary>
    public void OnClickToggle(object? sender, PropertyChangedEventArgs<bool> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        HomeBackgroundDM.SetHomeEffectEnabled(change.NewValue);
    }

    public void OnClickHelpButton() => FeatureProviders.OpenSceneGuide(SubSceneInfo.IdolBackgroundChange.SubSceneName, GuideScene.BackgroundChangeHelpButton, null);

    /// <summary>In the random kind, ticks every owned background in grid order, or unticks them when all were ticked; unowned ones keep their marks.</summary>
    public void OnClickAllCheckButton()
    {
        if (CurrentBackgroundType != BackgroundType.Random)
        {
            return;
        }

        var wasChecked = AllCheckToggle?.IsOn ?? false;
        AllCheckToggle?.IsOn = !wasChecked;
        Sound.Instance.Play(SoundDM.GetCueInfo(HomeBackgroundDM.GetCheckSE(!wasChecked)));
        _selectedContentIdList.Clear();
        foreach (var adaptor in _thumbnailList.Where(adaptor => adaptor.ValueObject.Owned))
        {
            adaptor.SetSelectedMark(!wasChecked);
            if (!wasChecked)
            {
                _selectedContentIdList.Add(adaptor.ValueObject.Id);
            }
        }

        UpdateRandomApplyButtonClickable();
    }

    /// <summary>Sends the ticked set in the random kind; with nothing ticked it plays the refusal and sends nothing.</summary>
    public void OnClickRandomEnterButton()
    {
        if (CurrentBackgroundType != BackgroundType.Random || _entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        // A colour that follows clickability tells nothing, so the set itself decides then.
        var isEnabled = ApplyRandomButton is { IsSyncColor: false } button ? button.IsEnableColor : _selectedContentIdList.Count > 0;
        Sound.Instance.Play(SoundDM.GetCueInfo(HomeBackgroundDM.GetRandomEnterButtonSE(isEnabled)));
        if (!isEnabled)
        {
            return;
        }

        List<int> sent = [.. _selectedContentIdList];
        HomeBackgroundDM.UpdateHomeRandomBackground(idol.IdolId, sent, () =>
        {
            _currentRandomBackgroundIdList = [.. sent];
            UpdateCurrentIdol();
            ReloadList(true);
            LoadBackground();
        });
    }

    public void OnClickFilterButton()
    {
        if (_filterSorterQuery is { } query)
        {
            FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(FilterSorterScene.BackgroundList, query), FilterCallback);
        }
    }

    public void OnClickSorterButton()
    {
        if (_filterSorterQuery is { } query)
        {
            SorterDialogItem.OpenDialog(SorterDialogItem.CreateParameter(FilterSorterScene.BackgroundList, query), SorterCallback);
        }
    }

    /// <summary>The filter's answer: when it asks to filter, its query is taken and the grid rebuilt, the selection kept.</summary>
    public void FilterCallback(IMemory? parameter) => TakeQuery(parameter, FilterDialogItem.ShouldFilterParamKey, FilterDialogItem.QueryParamKey);

    /// <summary>The sorter's answer, taken as the filter's is.</summary>
    public void SorterCallback(IMemory? parameter) => TakeQuery(parameter, SorterDialogItem.ShouldFilterParamKey, SorterDialogItem.QueryParamKey);

    private static void OpenHint(HomeBackgroundContent background) => MessageDialog.Open(HomeBackgroundDM.BackgroundHintTitle, background.Hint);

    private void TakeQuery(IMemory? parameter, string shouldFilterKey, string queryKey)
    {
        if (parameter is null || !parameter.Get(shouldFilterKey, false) || !parameter.TryGet<FilterSorterQuery>(queryKey, out var query))
        {
            return;
        }

        _filterSorterQuery = query;
        ReloadList(false);
    }

    private void ToggleRandom(int id)
    {
        if (_thumbnailList.Find(adaptor => adaptor.ValueObject.Id == id) is { } first)
        {
            var selected = _selectedContentIdList.Contains(id);
            first.SetSelectedMark(!selected);
            if (selected)
            {
                _selectedContentIdList.Remove(id);
            }
            else
            {
                _selectedContentIdList.Add(id);
            }
        }

        UpdateRandomApplyButtonClickable();
    }
}
