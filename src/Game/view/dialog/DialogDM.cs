using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The dialogs' default cues and texts, the default full-screen background and the subscription's live-point heal.</summary>
/// <remarks>Built-in texts need no master data; the others come from the downloaded dictionaries. Main thread only.</remarks>
public static partial class DialogDM
{
    private const string CommonTag = "common";
    private const string SubscriptionTag = "subscription";
    private const string DefaultFullScreenBackgroundPath = "Textures/Background/UI/ui_bg_0001_12";

    public static SoundCueInfo OpenSE => SoundCueInfo.WendrelCreate("se_0623");

    public static SoundCueInfo CloseSE => SoundCueInfo.WendrelCreate("se_0624");

    public static SoundCueInfo FullScreenOpenSE => SoundCueInfo.WendrelCreate("se_0623");

    public static SoundCueInfo FullScreenCloseSE => SoundCueInfo.WendrelCreate("se_0624");

    public static SoundCueInfo YesButtonSE => SoundCueInfo.WendrelCreate("se_0602");

    public static SoundCueInfo NoButtonSE => SoundCueInfo.WendrelCreate("se_0604");

    public static SoundCueInfo CloseButtonSE => SoundCueInfo.WendrelCreate("se_0604");

    public static string? ConnectionErrorRetryTitle() => Embedded("DialogDM.ConnectionErrorRetryTitle");

    public static string? ConnectionErrorRetryMessage() => Embedded("DialogDM.ConnectionErrorRetryMessage");

    public static string? ConnectionErrorRetryButtonText() => Embedded("DialogDM.ConnectionErrorRetryButtonText");

    public static string? ConnectionErrorRetryBackToTitleButtonText() => Embedded("DialogDM.ConnectionErrorRetryBackToTitleButtonText");

    public static string? NoBackKeyTitle() => GetNoBackKeyDialogTitle();

    public static string? GetNoBackKeyDialogTitle() => Embedded("DialogDM.GetNoBackKeyDialogTitle");

    public static string? NoBackKeyMessage() => GetNoBackKeyDialogMessage();

    public static string? GetNoBackKeyDialogMessage() => Embedded("DialogDM.GetNoBackKeyDialogMessage");

    public static string? GetCommonYesText() => Embedded("DialogDM.GetCommonYesText");

    public static string? GetCommonNoText() => Embedded("DialogDM.GetCommonNoText");

    public static string? GetCommonYesButtonText() => Embedded("DialogDM.GetCommonYesButtonText");

    public static string? GetCommonNoButtonText() => Embedded("DialogDM.GetCommonNoButtonText");

    public static string? GetCommonCustomButtonText() => Embedded("DialogDM.GetCommonCustomButtonText");

    public static string? GetCommonWhiteCustomButtonText() => Embedded("DialogDM.GetCommonWhiteCustomButtonText");

    public static string? GetCommonCloseButtonText() => Embedded("DialogDM.GetCommonCloseButtonText");

    public static string? GetExitConfirmMesasgeTitle() => Embedded("TitleDM.GetExitConfirmMesasgeTitle");

    public static string? GetExitConfirmMesasge() => Embedded("TitleDM.GetExitConfirmMesasge");

    public static string? GetPurchaseWarningAgree() => Embedded("DialogDM.GetPurchaseWarningAgree");

    public static string? GetPurchaseWarningTitle() => Embedded("DialogDM.GetPurchaseWarningTitle");

    public static string? GetPurchaseWarningNoButtonText() => Embedded("DialogDM.GetPurchaseWarningNoButtonText");

    public static string? GetPurchaseRestrictionTitle() => Embedded("DialogDM.GetPurchaseRestrictionTitle");

    public static string? DisconnectedTitle() => Common("ui_View_Common_Disconnected_Dialog_1");

    public static string? DisconnectedMessage() => Common("ui_View_Common_Disconnected_Dialog_2");

    public static string? GetNeedUpdateAssetErrorTitle() => Common("ui_View_Common_SystemMessageDialog_1");

    public static string? GetNeedUpdateAssetErrorMessage() => Common("ui_View_Common_SystemMessageDialog_2");

    public static string? GetDayStraddleTitle() => Common("ui_View_Common_Dialog_DayStraddle_1");

    public static string? GetDayStraddleMessage() => Common("ui_View_Common_Dialog_DayStraddle_2");

    public static BackgroundTheme GetDefaultFullScreenBackgroundTheme() => new(DefaultFullScreenBackgroundPath);

    /// <summary>0 for a 16:9 area, 1 for 4:3.</summary>
    public static float CalculateFreeAspectRatio(float width, float height) => AspectDM.CalculateFreeAspectRatio(width, height);

    /// <summary>Takes the subscription's live-point heal from the server; each callback gets two lines of text.</summary>
    /// <remarks>
    /// On success the callback runs before the state changes, then the heal status and the user model are taken. On a
    /// refusal the heal status is taken and the user model left as it was; the server's error key is only ever looked
    /// up as a text id, so an unknown key gives an empty message.
    /// </remarks>
    public static void LPAddFromSubscription(Action<string?, string?> onSuccess, Action<string?, string?> onError)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onError);
        new Wendrel.SVAPI.UpdateSubscriptionLpHeal().Send(
            response =>
            {
                var before = UserDM.GetLivePoint();
                var after = response.UserModel?.UserStatus?.LivePointBroken ?? before.LivePoint;
                onSuccess(
                    LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Dialog_Before_Lp_Message", before.LivePoint, before.MaxLivePoint),
                    LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Dialog_After_Lp_Message", after, before.MaxLivePoint));
                TakeHealStatus(response.SubscriptionLpStatus);
                if (response.UserModel is { } model)
                {
                    UserModelDiffDM.UpdateUserModel(model);
                }
            },
            refusal =>
            {
                onError(LocaleDM.GetText(SubscriptionTag, "ui_View_Lp_Add_Error_Dialog_Title"), ErrorText(refusal.ErrorKey));
                TakeHealStatus(refusal.SubscriptionLpStatus);
            });
    }

    // The key is the server's: it selects an open dictionary and a bound text id and nothing else; a key that names
    // no text (no full stop, a dictionary that is not open, a database without texts) gives the empty text.
    private static string ErrorText(string? errorKey)
    {
        var dot = errorKey?.IndexOf('.', StringComparison.Ordinal) ?? -1;
        if (dot <= 0 || !Wendrel.Sqlite.HasDb(errorKey![..dot]))
        {
            return string.Empty;
        }

        try
        {
            return LocaleDM.GetText(errorKey) ?? string.Empty;
        }
        catch (Mirrane.Sqlite.SQLiteException ex)
        {
            TnLogger.Warn("The server's error key names no text: " + ex.Message);
            return string.Empty;
        }
    }

    private static void TakeHealStatus(SubscriptionLpStatus? status)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.");
        state.HomeState.SubscriptionLpStatus = status;
        state.LpAddFromSubscriptionFlag = SubscriptionLivePointHeal.IsDue();
    }

    private static string? Embedded(string id) => EmbeddedTextDM.GetEmbeddedText(id);

    private static string? Common(string id) => LocaleDM.GetText(CommonTag, id);
}
