using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The title flow's server requests and the state they keep: the favourite idol, the terms read, the consent
// documents and consents. Server failures are the API client's; each callback runs only on success.
public static partial class TitleDM
{
    /// <summary>One idol per idol master row, in display order.</summary>
    public static List<Idol> GetIdolList() => [.. IdolMaster.Select("ORDER BY display_priority").Select(static row => new Idol(row))];

    public static IdolProfile GetIdolProfile(int idolId) => new(idolId);

    public static string GetIdolSelectImagePath(Idol idol) => IdolImagePath("Textures/IdolSelect/idol_select_s_{0:00}", idol);

    public static string GetIdolImagePath(Idol idol) => IdolImagePath("Textures/IdolSelect/idol_select_l_{0:00}", idol);

    /// <summary>Asks the server to make the idol the favourite, then remembers the idol and its selected card.</summary>
    public static void UpdateFavoriteIdol(Idol idol, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(idol);
        new SetInitialFavoriteIdol().Send(new SetInitialFavoriteIdolRequest(idol.IdolId), response =>
        {
            Merge(response.UserModel);
            var state = CurrentState;
            var cardId = state.UserModel.UserIdolByIdolId?.GetValueOrDefault(idol.IdolId)?.SelectedCardId ?? 0;
            state.SetUserFavoriteIdol(cardId, idol.IdolId);
            callback?.Invoke();
        });
    }

    /// <summary>Tells the server the latest terms were read; in the consent region the consent chain covers the terms, so it only calls back.</summary>
    public static void ReadLatestTermsOfUse(Action? callback)
    {
        if (IsEea())
        {
            callback?.Invoke();
            return;
        }

        new ReadTermsOfUse().Send(new ReadTermsOfUseRequest(CurrentState.TermsOfUseLatestVersion), response =>
        {
            Merge(response.UserModel);
            callback?.Invoke();
        });
    }

    public static string? UpdateTermsDescriptionText() => BuiltIn("UpdateTermsOfUseDescriptionDefault");

    /// <summary>What changed in the terms; empty for a player who never accepted any.</summary>
    public static string UpdateOverviewText()
    {
        var state = CurrentState;
        if (IsEea())
        {
            return Status.GdprVersion != 0 && state.GdprState is { } gdpr ? gdpr.UpdateOverviewText ?? string.Empty : string.Empty;
        }

        return Status.TermsOfUseVersion != 0 ? state.UpdateOverviewText ?? string.Empty : string.Empty;
    }

    /// <exception cref="InvalidDataException">"Empty Terms of Use is not allowed." in the consent region without the document's text.</exception>
    public static string? GetTermsOfUseText() =>
        IsEea() ? RequiredDocument(CurrentState.GdprState?.TermsOfUseText, "Empty Terms of Use is not allowed.") : CurrentState.TermsOfUseText;

    /// <exception cref="InvalidDataException">"Empty Privacy Policy is not allowed." in the consent region without the document's text.</exception>
    public static string? GetPrivacyPolicyText() =>
        IsEea() ? RequiredDocument(CurrentState.GdprState?.PrivacyPolicyText, "Empty Privacy Policy is not allowed.") : CurrentState.PrivacyPolicyText;

    public static void FetchGdprDocuments(Action? callback) =>
        new FetchGdprDocument().Send(response =>
        {
            CurrentState.GdprState = new GdprState(response);
            callback?.Invoke();
        });

    /// <summary>Sends the consents under the fetched documents' version (0 when none were fetched).</summary>
    public static void UpdateGdprConsentState(List<GdprConsentInfo?> consentList, Action? onFinish) =>
        new UpdateGdprConsentState().Send(new UpdateGdprConsentStateRequest(CurrentState.GdprState?.Version ?? 0, consentList), response =>
        {
            Merge(response.UserModel);
            if (IsEea())
            {
                CurrentState.GdprConsentState = new GdprConsentState(response.ConsentedInfo);
                SaveGdprState();
            }

            onFinish?.Invoke();
        });

    /// <summary>Sends the three consents as they stand: advertising (with the advertising id and the attribution client's id), personalised ads, crash reports.</summary>
    public static void UpdateInitialGdprConsentState(Action? callback)
    {
        var consent = CurrentState.GdprConsentState;
        UpdateGdprConsentState(
            [
                new GdprConsentInfo(GdprConsentType.AdIdAndroid, consent.HasConsentedAdPurposeOfUse, consent.AdvertisingIdentifier, AppsFlyer.GetAppsFlyerId()),
                new GdprConsentInfo(GdprConsentType.PersonalizedAd, consent.HasConsentedPersonalizedAdServing, null, null),
                new GdprConsentInfo(GdprConsentType.CrashReport, consent.HasConsentedCrashReport, null, null),
            ],
            callback);
    }

    public static void AcceptLatestAdPurposeOfUse(Action? callback) => SetAdPurposeOfUse(true, callback);

    public static void DeclineLatestAdPurposeOfUse(Action? callback) => SetAdPurposeOfUse(false, callback);

    public static void UpdateAdPurposeOfUseConsentState(Action? callback)
    {
        var consent = CurrentState.GdprConsentState;
        UpdateGdprConsentState([new GdprConsentInfo(GdprConsentType.AdIdAndroid, consent.HasConsentedAdPurposeOfUse, consent.AdvertisingIdentifier, null)], callback);
    }

    public static void AcceptLatestPersonalizedAdServing() => CurrentState.GdprConsentState.HasConsentedPersonalizedAdServing = true;

    public static void DeclineLatestPersonalizedAdServing() => CurrentState.GdprConsentState.HasConsentedPersonalizedAdServing = false;

    public static void UpdatePersonalizedAdServingConsentState(Action? callback) =>
        UpdateGdprConsentState([new GdprConsentInfo(GdprConsentType.PersonalizedAd, CurrentState.GdprConsentState.HasConsentedPersonalizedAdServing, null, null)], callback);

    public static void UpdateCrashReportConsentState(bool consented, Action? callback)
    {
        CurrentState.GdprConsentState.HasConsentedCrashReport = consented;
        UpdateGdprConsentState([new GdprConsentInfo(GdprConsentType.CrashReport, consented, null, null)], callback);
    }

    /// <summary>Stores whether the player is in the consent region and the three consents, each as 1 or 0.</summary>
    public static void SaveGdprState()
    {
        var consent = CurrentState.GdprConsentState;
        TnLocalStorage.GdprEeaStatus = Flag(IsEea());
        TnLocalStorage.HasConsentedAdPurposeOfUse = Flag(consent.HasConsentedAdPurposeOfUse);
        TnLocalStorage.HasConsentedPersonalizedAdServing = Flag(consent.HasConsentedPersonalizedAdServing);
        TnLocalStorage.HasConsentedCrashReport = Flag(consent.HasConsentedCrashReport);
    }

    public static void ReadLatestInfomationNotice(Action? callback) => callback?.Invoke();

    public static void SaveAdvertisingIdentifier(Action? onComplete) => onComplete?.Invoke();

    private static void SetAdPurposeOfUse(bool consented, Action? callback)
    {
        CurrentState.GdprConsentState.HasConsentedAdPurposeOfUse = consented;
        GdprDM.SaveAdvertisingIdentifier(callback);
    }

    private static string RequiredDocument(string? text, string missing) =>
        string.IsNullOrEmpty(text) ? throw new InvalidDataException(missing) : text;

    private static string IdolImagePath(string format, Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        return string.Format(CultureInfo.InvariantCulture, format, idol.IdolId);
    }

    private static void Merge(UserModel? model)
    {
        if (model is not null)
        {
            UserModelDiffDM.UpdateUserModel(model);
        }
    }

    private static int Flag(bool value) => value ? 1 : 0;
}
