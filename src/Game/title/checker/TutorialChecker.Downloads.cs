using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Tutorial;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Title;

// The two package checks with their dialogs, and the title music and voice they play.
public sealed partial class TutorialChecker
{
    /// <summary>The main package: passes when it is current and nothing is broken; else its download, asked for unless there is nothing to fetch.</summary>
    public void CheckVersion(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        var isBroken = AssetLoader.IsBroken;
        if (!isBroken && PackageManager.IsPackageDownloaded(PackageManager.MainPackageKey))
        {
            complete();
            return;
        }

        PackageManager.CheckDownloadableCapacity(PackageManager.MainPackageKey, capacity =>
        {
            if (capacity.StorageCapacity < capacity.DownloadCapacity)
            {
                OpenCapacityShortageDialog();
                return;
            }

            if (capacity.DownloadCapacity == 0 && !isBroken)
            {
                PackageManager.DownloadPackage(PackageManager.MainPackageKey, complete, OpenRetryDialog);
                return;
            }

            var message = string.Format(CultureInfo.CurrentCulture, TitleDM.GetConnectionConfirmMessage() ?? string.Empty, capacity.DownloadCapacity);
            MessageDialog.Open(TitleDM.GetConnectionConfirmTitle(), message, YesNoDialogAttribute, (button, _) =>
            {
                if (button != ButtonType.Yes)
                {
                    Transition.BackToTitle(false);
                    return;
                }

                var download = PackageManager.DownloadMainPackage(
                    isBroken,
                    () => TitleDownloadUtility.OpenSuccessDialog(() =>
                    {
                        PlayGameStartVoice();
                        complete();
                    }),
                    retry => SuspendPackageDownload(PackageManager.MainPackageKey, OpenCapacityShortageDialog, () => OpenRetryDialog(retry)));
                _entryPoint?.StartTitleDownload(download, null);
            });
        });
    }

    /// <summary>The first launch's tutorial: its package (the prologue's) fetched after a notice when missing, then the next tutorial step.</summary>
    public void CheckTutorial(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (TutorialManager.Finished)
        {
            complete();
            return;
        }

        var key = TutorialManagerDM.GetStoryPrologueParam().DownloadKey;
        if (PackageManager.IsPackageDownloaded(key, false))
        {
            TutorialManager.NextTutorialAction(complete);
            return;
        }

        PackageManager.CheckDownloadableCapacity(
            key,
            capacity =>
            {
                if (capacity.StorageCapacity < capacity.DownloadCapacity)
                {
                    MessageDialog.Open(TitleDM.GetFirstTitleStrageShortageTitle(), TitleDM.GetFirstTitleStrageShortageMessage(), DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(false));
                    return;
                }

                MessageDialog.Open(TitleDM.GetFirstDownloadTitle(), TitleDM.GetFirstDownloadMessage(capacity.DownloadCapacity), YesNoDialogAttribute, (button, _) =>
                {
                    if (button == ButtonType.No)
                    {
                        Transition.BackToTitle(false);
                        return;
                    }

                    if (button != ButtonType.Yes)
                    {
                        return;
                    }

                    var download = PackageManager.DownloadPackage(
                        key,
                        () => TutorialManager.NextTutorialAction(complete),
                        retry => SuspendPackageDownload(key, OpenCapacityShortageDialog, () => SystemMessageDialog.ConnectionErrorRetry(retry)),
                        false);
                    _entryPoint?.StartTitleDownload(download, null);
                });
            },
            false);
    }

    /// <summary>The first title's music, one frame later, unless it already plays.</summary>
    public void PlayFirstTitleBgm()
    {
        var cue = TitleDM.GetFirstTitleBgmCue();
        if (Sound.Instance.IsPlaying(cue))
        {
            return;
        }

        Scheduler.DelayFrame(() => Sound.Instance.Play(cue));
    }

    /// <summary>The game-start voice of the title sound shown; the default voice when it cannot play.</summary>
    public void PlayGameStartVoice()
    {
        var cue = TitleDM.GetGameStartVoiceCue(Style?.TitleSound);
        if (Sound.Instance.Play(cue) != Constant.NullOrErrorSoundPlaybackId)
        {
            return;
        }

        TnLogger.Error("指定したCue '{0}' の再生に失敗したため、従来のゲーム開始ボイスを再生します", cue.CueName);
        Sound.Instance.Play(TitleDM.GetDefaultGameStartVoiceCue());
    }

    /// <summary>Retry, or back to the title at once.</summary>
    public void OpenRetryDialog(Action retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        var custom = new Custom(YesButtonText: TitleDM.GetRetryConnectingRetryButtonText(), NoButtonText: TitleDM.GetRetryConnectingBackToTitleButtonText());
        MessageDialog.Open(TitleDM.GetRetryConnectingTitle(), TitleDM.GetRetryConnectingMessage(), custom, YesNoDialogAttribute, (button, _) =>
        {
            if (button == ButtonType.Yes)
            {
                retry();
                return;
            }

            Transition.BackToTitle(true);
        });
    }

    /// <summary>The storage is too small: any button goes back to the title at once.</summary>
    public void OpenCapacityShortageDialog() =>
        MessageDialog.Open(TitleDM.GetCapacityShortageTitle(), TitleDM.GetCapacityShortageMessage(), DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(true));

    /// <summary>The hook between a failed download round and its retry: the shortage path when the storage ran out, else the retry.</summary>
    public void SuspendPackageDownload(string dlKey, Action onShortage, Action onRetry) =>
        TitleDownloadUtility.SuspendPackageDownload(dlKey, onShortage, onRetry);
}
