/*
 * Turns one account's data into label texts in a single Setup call, which may be repeated with
 * another account because each label present is overwritten. DataLinkUserDataDialogItemBase hides
 * the cell first, calls Setup if its parameter holds an account, and only then shows it.
 */
using System.Globalization;
using Tolvane.Extends;
using Tolvane.DM;

namespace Tolvane.View.Title;

/// <summary>One account's summary in a link, transfer or recovery dialog: a header, the id, name, level, last login and currency.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class DataLinkUserDataCell : ViewBase
{
    public LocalizedText? HeaderText { get; set; }

    public LocalizedText? UserIdText { get; set; }

    public LocalizedText? UserNameText { get; set; }

    public LocalizedText? UserLvText { get; set; }

    public LocalizedText? LastLoginText { get; set; }

    public LocalizedText? SnsCoinText { get; set; }

    public LocalizedText? SnsCoinDetailFreeText { get; set; }

    public LocalizedText? SnsCoinDetailPaymentText { get; set; }

    public LocalizedText? SnsCoinDetailFreeCountText { get; set; }

    public LocalizedText? SnsCoinDetailPaymentCountText { get; set; }

    /// <summary>Shows the account of the pair under the pair's header.</summary>
    public void Setup((string? Header, DataLinkUserData User) data)
    {
        // A default tuple carries a null User despite the non-nullable type; the check stops it
        // before any label changes.
        ArgumentNullException.ThrowIfNull(data.User);
        var user = data.User;
        Set(HeaderText, data.Header);
        Set(UserIdText, TitleDM.GetUserIDString(user.UserId));
        Set(UserNameText, user.Name);
        Set(UserLvText, Number(user.Rank));
        Set(LastLoginText, TitleDM.GetLastLoginAtString(user.LastLoginAt));
        Set(SnsCoinText, Number(user.TotalSnsCoin));
        Set(SnsCoinDetailFreeText, TitleDM.GetSnsCoinFreeString());
        Set(SnsCoinDetailPaymentText, TitleDM.GetSnsCoinPaymentString());
        Set(SnsCoinDetailFreeCountText, Number(user.FreeSnsCoin));
        Set(SnsCoinDetailPaymentCountText, Number(user.PaymentSnsCoin));
    }

    /// <summary>
    /// Plain digits without group separators, whatever the device's culture: 1234567 becomes
    /// "1234567".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null header or name empties the label, so no text of an earlier account stays behind.
    /// </summary>
    private static void Set(LocalizedText? label, string? text) => label?.Text = text ?? string.Empty;
}
