using System.Collections;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Idol;

// The closet's suit change: the request, the suit's download and the new model, under the loading guard.
public sealed partial class EntryPoint
{
    /// <summary>
    /// Dresses the current idol in the card's suit and shows her in it, then calls <paramref name="success"/>; the card
    /// she wears already changes nothing and calls nothing. A failed request is the API client's, and the guard stays
    /// until its dialogs end it.
    /// </summary>
    /// <exception cref="InvalidOperationException">No idol is current.</exception>
    public void SuitChange(int cardId, Action? success)
    {
        if (RequireIdol().SelectedCardId == cardId)
        {
            return;
        }

        StartRoutine(SuitChangeRoutine(cardId, success));
    }

    /// <summary>
    /// Downloads the suit packages the card's model needs that the device lacks, its own and its alternate card's, then
    /// calls back. A failure offers a retry, except when the storage ran out, which no retry mends: the shortage dialog
    /// then leads to the title.
    /// </summary>
    public void DownloadLive2d(int cardId, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var keys = new List<string>();
        var suitId = IdolSuitDM.GetSuitId(cardId);
        AddMissing(keys, IdolSuitDM.GetSuitPackageName(suitId));
        if (IdolSuitDM.GetSuitIdPrioritizeAlternate(cardId) is var alternate && alternate != suitId)
        {
            AddMissing(keys, IdolSuitDM.GetSuitPackageName(alternate));
        }

        if (keys.Count == 0)
        {
            callback();
            return;
        }

        ProgressBar.AddProgressInfo(PackageManager.DownloadPackages(
            keys,
            callback,
            retry => TitleDownloadUtility.SuspendPackageDownload(keys[0], TitleDownloadUtility.OpenCapacityOverDialog, () => SystemMessageDialog.ConnectionErrorRetry(retry))));
    }

    private static void AddMissing(List<string> keys, string key)
    {
        if (!PackageManager.IsPackageDownloaded(key))
        {
            keys.Add(key);
        }
    }

    private IEnumerator SuitChangeRoutine(int cardId, Action? success)
    {
        Loading.Show(Loading.LoadingType.GuardedText);
        Live2dImageTransition?.FadeOut();
        Live2DView?.StopCurrentVoice();
        while (Live2dImageTransition is { IsDone: false })
        {
            yield return null;
        }

        IdolSuitDM.SaveIdolSuit(RequireIdol().IdolId, cardId, idol => DownloadLive2d(cardId, () => Live2DView?.LoadAsset(cardId, () =>
        {
            UpdateCurrentIdol(idol);
            Loading.Hide(Loading.LoadingType.GuardedText);
            Live2dImageTransition?.FadeIn();
            success?.Invoke();
        })));
    }
}
