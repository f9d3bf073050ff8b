/*
 * Chains the popups a player may meet on reaching the home top. GetSequentialAsyncTasks hands out
 * the checks as an ordered list, and each check receives the continuation that lets the next one
 * start, so a path that drops it stalls everything behind it. Most checks ask HomeDM whether they
 * are due, open a dialog, and pass the continuation on from its close callback, often after
 * marking the item as read. CheckLoginDays must come before the checks that read
 * _isFirstVisitPerLogin, and CheckAppealNoticesAndShowPopups drains the queue that Setup creates
 * and LoadData fills. Checks that lead to another scene go through LeaveFor.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Notice;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Home;

// The login popups of the home top, in the order the entry point runs them: each opens its popup only when it is due and
// calls its completion exactly when the popup is done; one that is not due completes at once.
public sealed partial class Home
{
    /// <summary>The checks, each taking its completion; the notice list's check waits for its dialog to be built.</summary>
    public IReadOnlyList<Action<Action>> GetSequentialAsyncTasks() =>
    [
        CheckLoginDays,
        CheckUnselectedCrownForceSet,
        CheckAppealNoticesAndShowPopups,
        CheckInfoTrigger,
        FeatureProviders.OpenComebackNotice,
        CheckExpiredBailoutTicketDialog,
        CheckDataLinkAndShowPopup,
        CheckCountdownLiveAppealDialog,
        CheckNoticeDialog,
        CheckFlowerStandEventEntryDialog,
        CheckPersonalNoticePopup,
        CheckHappyBoxLoginBonusAppealDialog,
        CheckReceiveFriendPointDialog,
        CheckSubscriptionContinueGachaDialog,
        CheckShortRemainingExpiryPresentsDialog,
    ];

    /// <summary>Leaves for the scene when the catalogue has it; otherwise logs and completes, so the chain goes on.</summary>
    private static void LeaveFor(SceneInfo scene, object? param, Action complete)
    {
        // Only the missing-scene path calls the completion. When the scene loads, the chain ends
        // here on purpose, since the home is being left and later popups must not open over the
        // change.
        if (!EngineScenes.Catalogue.Contains(scene.Name))
        {
            TnLogger.Warn($"The scene \"{scene.Name}\" is not built; the home stays.");
            complete();
            return;
        }

        Transition.LoadScene(scene, param);
    }

    /// <summary>
    /// Shows nothing: it stores the flag that CheckNoticeDialog and
    /// CheckShortRemainingExpiryPresentsDialog test later in the chain. Moved behind them, they
    /// would decide on the value of an earlier visit.
    /// </summary>
    private void CheckLoginDays(Action complete)
    {
        _isFirstVisitPerLogin = HomeDM.CheckLoginDays();
        complete();
    }

    /// <summary>
    /// Looks the crown up, then opens its dialog. Whichever way the dialog closes, the completion
    /// is handed to RecruitmentUnselectedCrown rather than called here, so the chain waits for that
    /// step.
    /// </summary>
    private static void CheckUnselectedCrownForceSet(Action complete)
    {
        HomeDM.UnselectedCrownForceSetDialogParam? crown;
        try
        {
            crown = HomeDM.GetUnselectedCrownForceSetDialogParam();
        }
        catch (InvalidDataException e)
        {
            // A crown the master data cannot describe is skipped, so the chain goes on to the greeting.
            TnLogger.Warn("The unselected crown is not shown: " + e.Message);
            // Null joins the path of having no crown at all, so the completion is called in one
            // place only. Exceptions of other types still propagate.
            crown = null;
        }

        if (crown is null)
        {
            complete();
            return;
        }

        UnselectedCrownForceSetDialogItem.Open(crown, (_, _) => HomeDM.RecruitmentUnselectedCrown(complete));
    }

    // One notice after the other, each on the previous one's close; the queue goes once it is empty.
    private void CheckAppealNoticesAndShowPopups(Action complete)
    {
        // The pattern fails for a null queue, the case when the player did not come from the
        // title, as well as for an emptied one. With two notices, the first opens and leaves one
        // queued, its close opens the second and leaves none, and that close lands here and
        // completes.
        if (_appealNotice is not { Count: > 0 } queue)
        {
            // LoadData fetches appeal notices whenever this field is not null, so dropping the
            // queue keeps a later load from fetching and showing them again.
            _appealNotice = null;
            complete();
            return;
        }

        var notice = queue.Dequeue();
        CommonDialog.Open(AssetPath.NoticeAppealDialogItemPath, NoticeDialogParameters.Appeal(notice, true), (_, _) => CheckAppealNoticesAndShowPopups(complete));
    }

    /// <summary>
    /// Has no due test of its own: the provider gets the home's scene and sub-scene names and takes
    /// over the duty of calling the completion.
    /// </summary>
    private static void CheckInfoTrigger(Action complete) =>
        FeatureProviders.PushPopupsThenSelectableRewards(SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName, complete);

    // Every expired ticket queues its dialog; each close reads its category, and the last read completes.
    private static void CheckExpiredBailoutTicketDialog(Action complete)
    {
        if (!HomeDM.HasExpiredBailoutInfo())
        {
            complete();
            return;
        }

        // ToList takes a snapshot, so entries popped by the close callbacks cannot disturb this
        // loop. All dialogs are requested at once, without waiting for one another.
        foreach (var entry in HomeDM.GetExpiredBailoutInfoList().OfType<Wendrel.Structure.ExpiredBailoutInfo>().ToList())
        {
            var dialog = HomeDM.GetExpiredBailoutDialogParam(entry);
            MessageDialog.SuspendOrOpen(dialog.Title, dialog.Message, new Custom(YesButtonText: dialog.YesButtonText), DialogAttribute.HorizonMedium | DialogAttribute.YesButton, (_, _) =>
                HomeDM.ReadExpiredBailout(entry.Category, () =>
                {
                    HomeDM.PopExpiredBailoutInfo();
                    // Tested after the pop, so with two tickets the first read still finds one and
                    // stays silent, while the second finds none and completes. Testing before the
                    // pop would never see the list empty.
                    if (!HomeDM.HasExpiredBailoutInfo())
                    {
                        complete();
                    }
                }));
        }
    }

    private static void CheckDataLinkAndShowPopup(Action complete)
    {
        if (!HomeDM.IsRecommendDataLink())
        {
            complete();
            return;
        }

        MessageDialog.Open(
            HomeDM.DataLinkTitle,
            HomeDM.DataLinkMessage,
            new Custom(YesButtonText: HomeDM.DataLinkYesButtonText, NoButtonText: HomeDM.DataLinkNoButtonText),
            DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    // Yes moves the completion to the close of this second dialog, so the next
                    // popup cannot open over it.
                    CommonDialog.Open(AssetPath.SupportDataLinkDialogItemPath, (_, _) => complete());
                    return;
                }

                complete();
            });
    }

    // The notice list, once per login day: each of its callbacks refreshes the badges, and its Close ends the check.
    private void CheckNoticeDialog(Action complete)
    {
        // Both conditions must hold, and the flag comes first, so IsNoticeDialog is not even asked
        // on a repeat visit.
        if (!_isFirstVisitPerLogin || !HomeDM.IsNoticeDialog())
        {
            complete();
            return;
        }

        Open(AssetPath.NoticeDialogItemPath, (type, _) =>
        {
            RefreshNotifications(null);
            if (type == ButtonType.Close)
            {
                complete();
            }
        });
    }

    private static void CheckCountdownLiveAppealDialog(Action complete)
    {
        if (!HomeDM.IsCountdownLiveAppealDialog())
        {
            complete();
            return;
        }

        if (FeatureProviders.HomeEvents.CountdownAppealMovie() is not { } movie)
        {
            TnLogger.Warn("[CheckCountdownLiveAppealDialog] get movie failed.");
            complete();
            return;
        }

        // Recorded only once a movie has been found; the failed lookup above leaves the
        // announcement time untouched.
        HomeDM.UpdateLastLiveEventAnnouncedAt();
        FullScreenDialog.Open(AssetPath.PlayMovieFullScreenDialogItemPath, PlayMovieFullScreenDialogItem.CreateParameter(movie.MoviePath, null), _ =>
        {
            // Asked when the movie closes, not when it opens, so the answer fits the moment of
            // entering.
            if (HomeDM.CanEnterCountdownLive())
            {
                LeaveFor(SceneInfo.LiveCountdown, null, complete);
                return;
            }

            complete();
        });
        if (movie.Sound is { } sound)
        {
            Tolvane.Sound.Instance.Play(sound);
        }
    }

    private static void CheckFlowerStandEventEntryDialog(Action complete)
    {
        var events = FeatureProviders.HomeEvents;
        if (!events.ShowsFlowerStandEntry())
        {
            complete();
            return;
        }

        // Exactly two ways on are offered: entering the event through LeaveFor, which completes
        // only if the scene is missing, or plain completion.
        events.OffersFlowerStandEntry(() => LeaveFor(SceneInfo.EventFlowerStand, null, complete), complete);
    }

    // The notice's close action runs after either answer; Yes mails the address and thanks the player.
    private static void CheckPersonalNoticePopup(Action complete)
    {
        if (!HomeDM.IsPersonalNotice())
        {
            complete();
            return;
        }

        var notice = HomeDM.PersonalNotice();
        MessageDialog.Open(
            HomeDM.PersonalNoticeTitle,
            notice.Message,
            new Custom(YesButtonText: HomeDM.PersonalNoticeYesButtonText, NoButtonText: HomeDM.PersonalNoticeNoButtonText),
            DialogAttribute.HorizonLarge | DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                // Runs before the branch so that declining counts as closing too.
                notice.OnClose();
                if (button != ButtonType.Yes)
                {
                    complete();
                    return;
                }

                Mirrane.Platform.OpenMailLink(notice.MailTo, notice.MailSubject, notice.MailBody);
                // After Yes, the chain waits for this thanks dialog to close, not for the mail to
                // be sent.
                MessageDialog.Open(
                    HomeDM.PersonalNoticeThanksTitle,
                    HomeDM.PersonalNoticeThanksMessage,
                    new Custom(PriorityBackKeyCallback: static () => { }),
                    DialogAttribute.HorizonLarge | DialogAttribute.YesButton,
                    (_, _) => complete());
            });
    }

    private void CheckHappyBoxLoginBonusAppealDialog(Action complete)
    {
        if (!HomeDM.HasCompletedHappyBoxLoginBonus() || HomeDM.GetCompletedHappyBoxLoginBonus() is not { } bonus)
        {
            complete();
            return;
        }

        var dialog = HomeDM.GetHappyBoxLoginBonusAppealDialogInfo(bonus);
        MessageDialog.SuspendOrOpen(
            dialog.Title,
            dialog.Message,
            new Custom(YesButtonText: dialog.YesButtonText, NoButtonText: dialog.NoButtonText),
            DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                // Cleared on either answer and before the shop opens, so the same completed bonus
                // does not bring the dialog up again.
                HomeDM.ClearCompletedHappyBoxLoginBonus();
                if (button != ButtonType.Yes)
                {
                    complete();
                    return;
                }

                // The purchase callback only refreshes the badges; the completion belongs to the
                // other callback, so buying does not itself move the chain on.
                FeatureProviders.OpenShop(ProductCategory.Item, bought =>
                {
                    if (bought)
                    {
                        RefreshNotifications(null);
                    }
                }, _ => complete(), false);
            });
    }

    private static void CheckReceiveFriendPointDialog(Action complete)
    {
        if (!HomeDM.IsReceiveFriendPointDialog())
        {
            complete();
            return;
        }

        var dialog = HomeDM.GetReceiveFriendPointDialogParam();
        MessageDialog.Open(dialog.Title, dialog.Message, new Custom(YesButtonText: dialog.YesButtonText), DialogAttribute.YesButton, (_, _) =>
        {
            // Marked as read when the dialog closes, not when it opens, and before the next check
            // starts.
            HomeDM.ReadReceiveFriendPoint();
            complete();
        });
    }

    // The check completes first, then Yes leaves for the gacha of the continued subscription.
    private static void CheckSubscriptionContinueGachaDialog(Action complete)
    {
        if (!HomeDM.IsReceiveSubscriptionContinueDialog())
        {
            complete();
            return;
        }

        var dialog = HomeDM.GetReceiveSubscriptionContinueDialogParam();
        MessageDialog.Open(
            dialog.Title,
            dialog.Message,
            new Custom(YesButtonText: dialog.YesButtonText, NoButtonText: dialog.NoButtonText),
            DialogAttribute.YesButton | DialogAttribute.NoButton,
            (button, _) =>
            {
                HomeDM.ReadSubscriptionContinue();
                complete();
                if (button == ButtonType.Yes)
                {
                    // The completion has already run, so LeaveFor gets an empty one; passing the
                    // real one would run it twice when the scene is missing.
                    LeaveFor(SceneInfo.Gacha, dialog.GachaGroupId, static () => { });
                }
            });
    }

    private void CheckShortRemainingExpiryPresentsDialog(Action complete)
    {
        if (!_isFirstVisitPerLogin || !HomeDM.IsShortRemainingExpiryPresentsDialog())
        {
            complete();
            return;
        }

        MessageDialog.SuspendOrOpen(
            HomeDM.ShortRemainingExpiryPresentsDialogTitle,
            HomeDM.ShortRemainingExpiryPresentsDialogMessage,
            new Custom(NoButtonText: HomeDM.ShortRemainingExpiryPresentsDialogNoButtonText, WhiteCustomButtonText: HomeDM.ShortRemainingExpiryPresentsDialogWhiteCustomButtonText),
            DialogAttribute.WhiteCustomButton | DialogAttribute.HorizonLarge | DialogAttribute.NoButton,
            (button, _) =>
            {
                if (button == ButtonType.WhiteCustom)
                {
                    // The white button opens the present box, whose close then completes; any
                    // other button completes directly.
                    CommonDialog.SuspendOrOpen(AssetPath.PresentBoxDialogItemPath, (_, _) => complete());
                    return;
                }

                complete();
            });
    }
}
