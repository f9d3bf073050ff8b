/*
 * Answers the taps on the song screen, working on the entry of _musicList at _currentLiveIndex and
 * on SelectedDifficulty. A tap on the song branches on its lock: an unlocked one goes through
 * IsPlayLiveMusic, which is handed the way on to the supporters and the refusal dialogs, while a
 * locked one is unlocked with items or explained. Moving on means loading a sub scene through
 * _entryPoint with the live's identifier. The list can be empty, so the handlers that index it
 * check its count first. A rally visit fetches the whole list again, whereas an item unlock
 * replaces a single entry in place.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PresentBox;
using static Tolvane.DM.LiveSelectDM;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Tolvane.View.LivePrepare;

public partial class LiveMusicSelect
{
    /// <summary>The focused song was tapped: play it when it may be played, else unlock it or say why not.</summary>
    /// <remarks>The index is not read: the song is always the focused one.</remarks>
    public virtual void OnClickMusicSelectButton(int index)
    {
        _ = index;
        if (_musicList.Count == 0)
        {
            return;
        }

        var song = _musicList[_currentLiveIndex];
        if (song.IsUnlock)
        {
            // A song without the selected difficulty has no info to check or play, so the tap ends
            // here without a dialog.
            if (song.Difficulties.GetValueOrDefault(SelectedDifficulty) is not { } info)
            {
                return;
            }

            // The checks and the choice of outcome lie in IsPlayLiveMusic; this call only supplies
            // what to do for each, with LoadLiveSupporterSelect as the way on.
            IsPlayLiveMusic(info, song, LoadLiveSupporterSelect, static (title, message) => MessageDialog.Open(title, message),
                OpenLivePointFailureDialog, OpenLiveRallyLimitFailureDialog, OpenEventClosedFailureDialog);
        }
        else if (song.UnlockItemInfo is { } unlockItem)
        {
            // Checked before the confirmation, so the player is asked to confirm only an unlock
            // the items suffice for; a shortage gets its own dialog instead.
            if (!CanUnlockWithItem(unlockItem))
            {
                OnUnlockItemShortage(song);
                return;
            }

            var confirm = GetUnlockWithItemConfirmInfo(song);
            MessageDialog.Open(confirm.Title, confirm.Message, CommonDialog.YesNoDialogAttribute, (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    OnUnlockWithItem(song);
                }
            });
        }
        else
        {
            var condition = GetUnlockCondition(song);
            MessageDialog.Open(condition.Title, condition.Message);
        }
    }

    /// <summary>Moves on to the supporters; a rally song asks first.</summary>
    public virtual void LoadLiveSupporterSelect()
    {
        // Taken once and captured by the dialog's callback, so the live confirmed is the one the
        // question was about.
        var identifier = GetCurrentLiveIdentifer();
        if (identifier.Live is { Category: LiveCategory.EventRally } live)
        {
            var custom = new CommonDialogItemBase.CustomDialogParameter(
                YesButtonText: LocaleDM.GetText(LiveTextTag, "ui_View_LiveEventRally_PlayConfirm_7"),
                NoButtonText: LocaleDM.GetText(LiveTextTag, "ui_View_LiveEventRally_PlayConfirm_6"));
            MessageDialog.Open(GetEventRallyPlayConfirmTitle(), GetEventRallyPlayConfirmMessage(live), custom, CommonDialog.YesNoDialogAttribute, (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    // The open dialogs are closed before the sub scene loads. Any button other
                    // than Yes leaves the player on this screen.
                    CommonDialog.CloseAll();
                    OpenLiveSupporterSelect(identifier);
                }
            });
            return;
        }

        OpenLiveSupporterSelect(identifier);
    }

    /// <summary>Saves the live's attribute as the supporters' focus when the live setting asks for it.</summary>
    public virtual void SetupLiveSupporeterAttiributeFocus(LiveIdentifer identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        if (LiveSupporterSelectDM.IsFocusAttributeSetting)
        {
            // An identifier without a live saves a null focus rather than keeping the earlier one.
            LiveSupporterSelectDM.SaveLiveSupporterAttributeFocus(identifier.Live?.Attribute);
        }
    }

    public virtual void LoadLiveMusicRanking() => _entryPoint?.LoadSubScene(SubSceneInfo.LiveMusicRanking, GetCurrentLiveIdentifer(), true);

    private void OpenLiveSupporterSelect(LiveIdentifer identifier)
    {
        // The focus is saved before the load is requested, so the supporter scene can already read
        // it when it sets itself up.
        SetupLiveSupporeterAttiributeFocus(identifier);
        _entryPoint?.LoadSubScene(SubSceneInfo.LiveSupporterSelect, LiveSupporterSelect.CreateSubSceneParameter(identifier), true);
    }

    /// <summary>While a rally is open the ranking first says it counts outside the rally's period.</summary>
    private void OnClickRankingButton()
    {
        // No warning means no question: the ranking loads at once. With one, it loads only after
        // Yes.
        if (GetRankingOutsidePeriodWarning() is not { } warning)
        {
            LoadLiveMusicRanking();
            return;
        }

        MessageDialog.Open(warning.Title, warning.Message, (button, _) =>
        {
            if (button == ButtonType.Yes)
            {
                CommonDialog.CloseAll();
                LoadLiveMusicRanking();
            }
        });
    }

    private void OnClickMusicInfoButton()
    {
        if (_musicList.Count > 0)
        {
            CommonDialog.Open(AssetPath.LiveInfoDialogItemPath, LiveInfoDialogItem.CreateParameter(_musicList[_currentLiveIndex]));
        }
    }

    private void OnClickAchievementButton()
    {
        if (_musicList.Count > 0)
        {
            // This dialog is given the live id and the difficulty, while the info and reward
            // dialogs are given the song itself.
            FullScreenDialog.Open(LiveAchievementDialogItemPath, LiveAchievementDialogItem.CreateParameter(_musicList[_currentLiveIndex].LiveId, SelectedDifficulty, true, null, null));
        }
    }

    private void OnClickRewardButton()
    {
        if (_musicList.Count > 0)
        {
            CommonDialog.Open(AssetPath.LiveRewardDialogItemPath, LiveRewardDialogItem.CreateParameter(_musicList[_currentLiveIndex], SelectedDifficulty));
        }
    }

    /// <summary>
    /// The parameters only match the callback IsPlayLiveMusic expects; the shortage dialog opened
    /// here takes no text from them.
    /// </summary>
    protected static void OpenLivePointFailureDialog(string? title, string? message)
    {
        _ = title;
        _ = message;
        LivePointShortage.Open();
    }

    /// <summary>Rally tickets used up: the present box or the rally shop when offered; the list is fetched again once either closes.</summary>
    protected void OpenLiveRallyLimitFailureDialog(string? title, string? message, bool transitionShop, bool transitionPresent)
    {
        var decision = SoundDM.GetCueInfo(SoundEvent.CommonDecision);
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            YesButtonText: LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveSelect_10"),
            WhiteCustomButtonText: LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveSelect_12"),
            WhiteCustomButtonSE: decision,
            SecondWhiteCustomButtonText: LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveSelect_11"),
            SecondWhiteCustomButtonSE: decision);
        // The flags decide which buttons appear, whatever texts were set above. With only the
        // present box offered the result is Yes and WhiteCustom; with both offered,
        // SecondWhiteCustom and the HorizonLarge layout are added.
        var attribute = CommonDialog.DialogAttribute.YesButton
            | (transitionPresent ? CommonDialog.DialogAttribute.WhiteCustomButton : CommonDialog.DialogAttribute.None)
            | (transitionShop ? CommonDialog.DialogAttribute.SecondWhiteCustomButton : CommonDialog.DialogAttribute.None)
            | (transitionPresent && transitionShop ? CommonDialog.DialogAttribute.HorizonLarge : CommonDialog.DialogAttribute.None);
        MessageDialog.Open(title, message, custom, attribute, (button, _) =>
        {
            if (button == ButtonType.WhiteCustom)
            {
                // The box opens filtered to the Other condition, and its close callback ignores
                // the button, so the list is fetched again however it was closed.
                CommonDialog.Open(AssetPath.PresentBoxDialogItemPath, PresentBoxDialogItem.CreateParameter(FilterSorterDM.GetPresentBoxCustomFilterQuery(PresentBoxFilterCond.Other)),
                    (_, _) => RefetchLiveList());
            }
            else if (button == ButtonType.SecondWhiteCustom)
            {
                FeatureProviders.RallyShop.Open(RefetchLiveList);
            }
        });
    }

    /// <summary>Fetches the lives again after a visit that may have changed them, then rebuilds the list.</summary>
    private void RefetchLiveList() => FetchLiveList(SetupContents, SystemMessageDialog.NeedUpdateAssetError, SystemMessageDialog.DayStraddleDialog);

    /// <summary>
    /// The callback ignores which button closed the dialog: the player goes back to the title in
    /// any case, as the event can no longer be played.
    /// </summary>
    protected void OpenEventClosedFailureDialog() =>
        SystemMessageDialog.Open(LocaleDM.GetText(LiveTextTag, "ui_View_LiveEventRally_EventGatekeeper_4"), LocaleDM.GetText(LiveTextTag, "ui_View_LiveEventRally_EventGatekeeper_3"),
            CommonDialog.DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(false));

    /// <summary>
    /// Both custom buttons are a fixed part of this dialog, unlike the rally one, which adds each
    /// only when it is offered.
    /// </summary>
    private const CommonDialog.DialogAttribute ShortageAttribute = CommonDialog.DialogAttribute.NoButton | CommonDialog.DialogAttribute.WhiteCustomButton | CommonDialog.DialogAttribute.SecondWhiteCustomButton | CommonDialog.DialogAttribute.HorizonLarge;

    private void OnUnlockItemShortage(LiveSelectDM.UserLive song)
    {
        // Title, message and both button texts come from the data side for this song; only the
        // button targets are set here, WhiteCustom for the present box and SecondWhiteCustom for
        // the shop.
        var shortage = GetUnlocItemShortageInfo(song);
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            WhiteCustomButtonText: shortage.WhiteCustomButtonText,
            SecondWhiteCustomButtonText: shortage.SecondWhiteCustomButtonText);
        MessageDialog.Open(shortage.Title, shortage.Message, custom, ShortageAttribute, (button, _) =>
        {
            if (button == ButtonType.WhiteCustom)
            {
                LivePointShortage.OpenPresentBox(PresentBoxFilterCond.Other);
            }
            else if (button == ButtonType.SecondWhiteCustom)
            {
                FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath);
            }
        });
    }

    /// <summary>
    /// The first callback holds the work for a successful unlock, the second handles the error. The
    /// steps run in order: replace the entry, play the effect on the selected cell, then redraw and
    /// push popups from the effect's own callback.
    /// </summary>
    private void OnUnlockWithItem(LiveSelectDM.UserLive song) => UnlockWithItem(song, () =>
    {
        // Checked again inside the callback, because the tap's own check ran earlier and indexing
        // an empty list would throw.
        if (_musicList.Count == 0)
        {
            return;
        }

        // A new entry built from the song, marked new and unlocked, takes the old one's place, so
        // later taps and redraws see it unlocked without another fetch.
        _musicList[_currentLiveIndex] = new LiveSelectDM.UserLive(song, isNew: true, isUnlock: true);
        _selectedCellCache?.PlayUnlockWithItemEffect(() =>
        {
            if (ListView is { } list && CellTemplate is not null && SelectedCellTemplate is not null)
            {
                // Redrawing waits for the effect's callback, so the cell is not rebuilt while the
                // effect plays on it. The jump afterwards puts the list back on the focused index.
                list.RefreshAllCells(CellTemplate, SelectedCellTemplate, false);
                list.JumpByIndex(_currentLiveIndex, false);
            }

            FeatureProviders.PushPopups(SceneInfo.LivePrepare.Name, "LiveUnlockWithItem", null);
        });
    }, SystemMessageDialog.NeedUpdateContentsError);
}
