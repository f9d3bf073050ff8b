using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

// The checks that open a dialog or a choice, or pass at once: consent, tracking, terms, favourite idol, pushes, profile.
public sealed partial class TutorialChecker
{
    /// <summary>The regional consent: outside the region only the advertising id; inside, the documents and, when asked for, the four consent dialogs and the consents sent.</summary>
    public IEnumerator<ICompleter?> CheckEEA()
    {
        if (!TitleDM.IsEea())
        {
            yield return CreateCompleter(SaveAdvertisingIdentifier);
            yield break;
        }

        yield return CreateCompleter(FetchGdprDocuments);
        if (!TitleDM.IsGdprConfirmationRequired())
        {
            yield break;
        }

        yield return CreateCompleter(OpenGdprAgeConfirmation);
        yield return CreateCompleter(OpenTermsOfUse);
        yield return CreateCompleter(OpenAdPurposeOfUse);
        yield return CreateCompleter(OpenPersonalizedAdServing);
        yield return CreateCompleter(UpdateGdprConsentState);
    }

    /// <summary>Asks for the tracking permission; with the answer, the attribution client starts when tracking counts as authorized.</summary>
    public void CheckATT(Action complete) =>
        TitleDM.TryShowTrackingAuthorizationDialog(_ =>
        {
            TitleDM.DoInitializeUseIdfaSDK();
            complete();
        });

    /// <summary>Passes in the consent region (the consent chain holds the terms) or when the latest terms were read; else the terms dialog.</summary>
    public void CheckTermsOfUse(Action complete)
    {
        if (TitleDM.IsEea() || TitleDM.IsReadLatestTermsOfUse())
        {
            complete();
            return;
        }

        OpenTermsOfUse(complete);
    }

    /// <summary>Passes when the player has a favourite idol; else the choice, with the logo raised above it.</summary>
    public void CheckFavorite(Action complete)
    {
        if (TitleDM.IsSetFavoriteIdol())
        {
            complete();
            return;
        }

        var style = Style;
        style?.ShowLogo(true);
        PlayFirstTitleBgm();
        style?.SetLogoPosition(IdolSelectLogoPosition.X, IdolSelectLogoPosition.Y, IdolSelectLogoPosition.Z);
        if (FavoriteIdolSelect is not { } select)
        {
            throw new InvalidOperationException("The title check runner has no favourite idol choice to show.");
        }

        if (style is not null)
        {
            select.Setup(style);
        }

        select.SceneObject.SetActive(true);
        select.SelectComplete = () =>
        {
            style?.ResetLogoPosition();
            complete();
            style?.StopTitleEffect();
        };
    }

    /// <summary>Registers for pushes; before the first home visit the notification prompt for the idol just chosen comes first.</summary>
    public void InitializeFirebase(Action complete) =>
        TitleDM.InitializeFirebase(execute => NotifyRecommendDialogItem.Open(FavoriteIdolSelect?.SelectIdol, execute), complete);

    /// <summary>Passes when the player has a name; else the name is asked for.</summary>
    public void CheckProfile(Action complete)
    {
        if (TitleDM.IsSetProfile())
        {
            complete();
            return;
        }

        PlayFirstTitleBgm();
        CommonDialog.Open(AssetPath.ProfileInputDialogItemPath, ProfileInputDialogItem.CreateParameter(complete));
    }

    public void FetchGdprDocuments(Action complete) => TitleDM.FetchGdprDocuments(complete);

    public void OpenGdprAgeConfirmation(Action complete) =>
        CommonDialog.Open(AssetPath.GdprAgeConfirmationDialogItemPath, GdprAgeConfirmationDialogItem.CreateParameter(complete));

    /// <summary>The terms dialog, which records the reading on the server before it closes.</summary>
    public void OpenTermsOfUse(Action complete) =>
        CommonDialog.Open(AssetPath.UpdateTermsOfUseDialogItemPath, UpdateTermsOfUseDialogItem.CreateParameter(complete));

    public void OpenAdPurposeOfUse(Action complete) =>
        CommonDialog.Open(AssetPath.AdPurposeOfUseDialogItemPath, AdPurposeOfUseDialogItem.CreateParameter(complete, true, true));

    public void OpenPersonalizedAdServing(Action complete) =>
        CommonDialog.Open(AssetPath.PersonalizedAdServingDialogItemPath, PersonalizedAdServingDialogItem.CreateParameter(complete, true, true));

    /// <summary>Not part of either sequence; offered with the same shape as the other consent dialogs.</summary>
    public void OpenInfomationNotice(Action complete) =>
        CommonDialog.Open(AssetPath.InfomationNoticeDialogItemPath, InfomationNoticeDialogItem.CreateParameter(complete, true, true));

    public void UpdateGdprConsentState(Action complete) => TitleDM.UpdateInitialGdprConsentState(complete);

    public void SaveAdvertisingIdentifier(Action complete) => complete();
}
