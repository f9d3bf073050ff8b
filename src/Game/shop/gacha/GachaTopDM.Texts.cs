/*
 * Supplies the gacha screens with their captions, messages, image paths and tab sound cue. Wording
 * goes through Text, which looks a key up under the shared dictionary tag, so a key changed here
 * must also exist in the locale data. The two period formatters read the record they are given and
 * not the stored list, so they still work for a group that a later fetch dropped.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The dictionary tag of the gacha screens' texts.</summary>
    internal const string TextTag = "gacha";

    public static string GachaErrorTitle() => Text("ui_View_Gacha_GachaTop_1");

    public static string GetGachaExpiredMessage() => Text("m_gacha_expired_message");

    public static string GetGachaGuaranteeText() => Text("ui_gacha_rarity_guarantee");

    /// <summary>
    /// The argument order is part of the contract with the dictionary entry: current points first,
    /// then the maximum.
    /// </summary>
    public static string GetGachaGuaranteeGaugeText(int point, int maxPoint) => Text("ui_gacha_rarity_guarantee_rate", point, maxPoint);

    /// <summary>The end of a time-limited group as a local date, a minute early so a group ending on the hour shows :59.</summary>
    public static string FormatEventDateTimeText(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        // The date pattern is itself a dictionary text, so its layout can change without code.
        return gachaGroup.IsTimeLimited ? WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(Text("ui_gacha_event_date_time"), gachaGroup.EndAt - 60) : string.Empty;
    }

    public static string FormatRemainingTimeText(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        // Passes the end unshifted, unlike the date text, so the countdown runs to the same EndAt
        // that IsGachaExpired tests.
        return gachaGroup.IsTimeLimited ? WendrelDM.TimeDM.ConvertToGachaRemainingTimeString(gachaGroup.EndAt) ?? string.Empty : string.Empty;
    }

    public static string GetGachaDrawedSubscriptionTitle() => Text("ui_gacha_drawed_subscription_dialog_title");

    public static string GetGachaDrawedSubscriptionMessage() => Text("ui_gacha_drawed_subscription_dialog_description");

    public static string GetGachaDrawedSubscriptionOK() => Text("ui_gacha_drawed_subscription_dialog_ok");

    public static string GetGachaAppealSubscriptionTitle() => Text("ui_gacha_appeal_subscription_dialog_title");

    public static string GetGachaAppealSubscriptionMessage() => Text("ui_gacha_appeal_subscription_dialog_description");

    public static string GetGachaAppealSubscriptionOk() => Text("ui_gacha_appeal_subscription_dialog_ok");

    public static string GetGachaAppealSubscriptionCancel() => Text("ui_gacha_appeal_subscription_dialog_cancel");

    public static string GetBackgroundImagePath() => "Textures/Background/UI/ui_bg_0001_12";

    public static string GetBonusCaptionImagePath() => "Textures/UI_Global/01_Icon/ui_icon_186";

    public static SoundCueInfo GetTabScrollCue() => SoundDM.GetCueInfo(SoundEvent.GachaTabEjection);

    /// <summary>
    /// Without arguments the overload that takes none is called; a null result becomes an empty
    /// string, so callers can concatenate it unchecked.
    /// </summary>
    internal static string Text(string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(TextTag, key) : LocaleDM.GetText(TextTag, key, args)) ?? string.Empty;
}
