/*
 * Decides what follows a finished episode. CheckNextStory tries the main, side and event offers in
 * turn; each looks up the episode numbered one higher, puts its param in _nextStoryParam and opens
 * a read, unlock or content board dialog. The dialog callbacks run later and read that field, so
 * it has to be set before a dialog opens. Accepting leads through the capacity check to
 * OpenNextStory, which loads the story scene again; declining ends in BackSceneAction.
 */
using Engine.Diagnostics;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.MemorialBangleShop;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Story;

public sealed partial class StorySubScene
{
    // The disabled Yes button keeps a player without enough keys from asking; the log names the broken assumption.
    private const string MainUnlockWithoutKeys = "チケットが足りない場合仕様では押せなくなっている";

    /// <summary>Offers the next episode of a main part, side story or event chapter; returns when none follows.</summary>
    private void CheckNextStory()
    {
        // Each call returns true once it has opened a dialog, and that dialog's callbacks then own
        // the way out. False means nothing was opened, so the return has to start here. The three
        // test for different param types, so a story that is none of them also goes back.
        if (!ConfilmNextMainStory() && !ConfilmNextSideStory() && !ConfilmNextEventStory())
        {
            BackSceneAction();
        }
    }

    private bool ConfilmNextMainStory()
    {
        if (_storyParam is not StoryMainParam main)
        {
            return false;
        }

        // The search stays inside the current part: after episode 3 it looks for number 4, and the
        // last episode of a part yields null even when another part follows.
        var part = StorySelectMainDM.GetMainStoryPart(main.ChapterNo, main.PartNo);
        var next = StorySelectMainDM.GetMainStoryEpisodeList(part).Find(episode => episode.EpisodeNo == main.EpisodeNo + 1);
        if (next is null)
        {
            return false;
        }

        _nextStoryParam = StorySelectMainDM.GetStoryMainParam(StoryType.Main, next.ChapterNo, next.PartNo, next.EpisodeNo);
        // Only an episode that is neither locked nor unlockable gets the plain read question;
        // either flag leads to the key dialog.
        if (!next.IsLock && !next.IsUnlockable)
        {
            OpenConfilmReadNextStory();
            return true;
        }

        // With 3 keys required and 2 held, held < required tells the dialog of the shortage and
        // held >= required is false, so Yes is not clickable. Equal counts are enough.
        var (required, held) = (next.UnlockKeyCount, StorySelectMainDM.GetMainStoryKeyCount());
        var info = StoryDM.GetMainStoryConfirmReplayDialogInfo(next.Title, next.EpisodeNo, required, held, held < required);
        OpenUnlockDialog(info, held >= required, () => StorySelectMainDM.UnlockMainStoryEpisode(next, OpenNextAfterCapacity, static () => EngineLog.Error(MainUnlockWithoutKeys)));
        return true;
    }

    private bool ConfilmNextSideStory()
    {
        if (_storyParam is not StorySideParam side)
        {
            return false;
        }

        var next = StorySelectSideDM.GetSideStoryEpisodeList(side.CardId).Find(episode => episode.No == side.EpisodeNo + 1);
        if (next is null)
        {
            return false;
        }

        _nextStoryParam = StorySelectSideDM.GetStorySideParam(next.CardId, next.No);
        if (!next.IsLocked)
        {
            OpenConfilmReadNextStory();
            return true;
        }

        // A locked side story is not unlocked from here: the dialog leads to the content board of
        // the episode's card, and any other button returns.
        var card = StorySelectSideDM.GetSideStoryCard(next.CardId);
        var info = StoryDM.GetSideStoryConfirmReplayDialogInfo(card?.Title ?? string.Empty, next.No);
        CommonDialog.Open(AssetPath.SideStoryConfirmReplayDialogItemPath, SideStoryConfirmReplayDialogItem.CreateParameter(info), (button, _) =>
        {
            if (button == ButtonType.WhiteCustom)
            {
                OpenContentBoard(next.CardId);
            }
            else
            {
                BackSceneAction();
            }
        });
        return true;
    }

    private bool ConfilmNextEventStory()
    {
        if (_storyParam is not StoryEventParam story)
        {
            return false;
        }

        var episodes = story.IsBackstageStory ? StorySelectEventDM.GetBackstageStoryEpisodeList(story.ChapterId) : StorySelectEventDM.GetEventStoryEpisodeList(story.ChapterId);
        var next = episodes.Find(episode => episode.No == story.EpisodeNo + 1);
        if (next is null)
        {
            return false;
        }

        // The flag gates both values below: while it is off, an episode with a user selectable
        // story is judged and priced by its ordinary lock state.
        var canSelect = StorySelectEventDM.EventStoryCanUserSelectableFlag;
        var selectable = canSelect && StoryEventSelectableByUserConditionMaster.Get(next.ChapterId, next.No) is not null;
        _nextStoryParam = StorySelectEventDM.GetStoryEventParam(next.ChapterId, next.No, story.IsFullVoice, selectable, next.IsBackstageStory);
        var userSelectable = next.HasUserSelectableStory && canSelect;
        if (userSelectable)
        {
            if (!next.IsLockedUserSelectable && !next.IsUnlockableUserSelectable)
            {
                OpenConfilmReadNextStory();
                return true;
            }
        }
        else if (!NeedsUnlocking(next))
        {
            OpenConfilmReadNextStory();
            return true;
        }

        // Returning false opens no dialog, so CheckNextStory goes back. An ordinary episode that
        // is unlockable and already open ends here, as does a user selectable one that is still
        // locked.
        if (next.IsOpen || (userSelectable && next.IsLockedUserSelectable))
        {
            return false;
        }

        // The price follows the same choice as the lock test, and userSelectable is also handed to
        // the unlock call, so the dialog and the unlock speak of the same variant.
        var required = userSelectable ? next.SpecialUnlockKeyCountForUserSelectable : next.SpecialUnlockKeyCount;
        var held = StorySelectEventDM.GetEventStoryKeyCount();
        var info = StoryDM.GetEventStoryConfirmReplayDialogInfo(next.Title ?? string.Empty, next.No, required, held, held < required, next.HasUserSelectableStory, canSelect, next.IsBackstageStory);
        OpenUnlockDialog(info, held >= required, () => StorySelectEventDM.UnlockStoryEpisode(next, userSelectable, next.IsBackstageStory, OpenNextAfterCapacity, static message => MessageDialog.Open(StorySelectEventDM.ErrorTitle, message)));
        return true;
    }

    /// <summary>
    /// Open matters only for backstage episodes: one that is unlockable and open needs no unlocking
    /// and gets the read question, while an ordinary episode with the same flags counts as needing
    /// it.
    /// </summary>
    private static bool NeedsUnlocking(StorySelectEventDM.EventStoryEpisode episode) =>
        episode.IsBackstageStory ? episode.IsLocked || (episode.IsUnlockable && !episode.IsOpen) : episode.IsLocked || episode.IsUnlockable;

    private static void OpenContentBoard(int cardId)
    {
        // The card id travels in the board's own bag; the null before it in the parameter list
        // stands beside CardTop, which gets no data.
        var board = new Mirrane.Memory();
        board.Set(Tolvane.View.Card.ContentBoardDialogItem.CardIdParamKey, cardId);
        Transition.LoadSceneRemoveStack([SubSceneInfo.CardTop, SubSceneInfo.ContentBoardSelect], [null, board]);
    }

    /// <summary>The unlock confirmation of a main or event episode; Yes is clickable only with enough keys held.</summary>
    private void OpenUnlockDialog(StoryDM.StoryConfirmReplayDialogInfo info, bool affordable, Action unlock)
    {
        // Yes only starts the unlock; OpenNextAfterCapacity goes along as a callback to carry on
        // to the episode. The shop leads back when it closes, without showing this offer again.
        CommonDialog.Open(AssetPath.StoryConfirmReplayDialogItemPath, StoryConfirmReplayDialogItem.CreateParameter(info, affordable), (button, _) =>
        {
            switch (button)
            {
                case ButtonType.Yes:
                    unlock();
                    break;
                case ButtonType.No:
                    BackSceneAction();
                    break;
                case ButtonType.WhiteCustom:
                    FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath, MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Other), _ => BackSceneAction());
                    break;
                default:
                    break;
            }
        });
    }

    private void OpenConfilmReadNextStory()
    {
        var custom = new Custom(YesButtonText: DialogDM.GetCommonYesText(), NoButtonText: DialogDM.GetCommonNoButtonText());
        MessageDialog.Open(StoryDM.GetReadNextStoryTitleText(), StoryDM.GetReadNextStoryMessageText(), custom, YesNoDialogAttribute, (button, _) =>
        {
            if (button != ButtonType.Yes)
            {
                BackSceneAction();
                return;
            }

            // The episode number is saved only inside the capacity callback, so a player who
            // declines or lacks storage leaves the saved number as it was. Other story types skip
            // the save.
            OpenDownloadCapacityDialog(_nextStoryParam!, () =>
            {
                if (_nextStoryParam is StoryEventParam next)
                {
                    StorySelectEventDM.SaveEventStoryEpisodeNo(next.ChapterId, next.EpisodeNo);
                }

                OpenNextStory();
            }, null);
        });
    }

    /// <summary>
    /// The continuation handed to both unlock calls; it relies on _nextStoryParam having been set
    /// before the unlock dialog opened.
    /// </summary>
    private void OpenNextAfterCapacity() => OpenDownloadCapacityDialog(_nextStoryParam!, OpenNextStory, null);

    /// <summary>Plays the next episode with the first one's return target; the story left does not stay on the back stack.</summary>
    private void OpenNextStory()
    {
        // The new bag holds just the episode, so the return keys are copied from the current
        // scene's bag before Load replaces it. A story opened with a return target thus keeps it
        // through episodes 1, 2 and 3; keys without a value are left out.
        var bag = Bag(_nextStoryParam!);
        var current = SceneBag();
        foreach (var key in ReturnKeys)
        {
            if (current?.Get<object?>(key, null) is { } value)
            {
                bag.Set(key, value);
            }
        }

        StackableSceneManager.Instance?.RemoveSceneStack(1);
        Load(bag);
    }
}
