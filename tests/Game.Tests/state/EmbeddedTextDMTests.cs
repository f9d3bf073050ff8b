/*
 * Checks the built-in text table: lookup by id, its single language, its size, and a text whose
 * placeholder the caller fills with string.Format.
 */
using System.Globalization;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.State;

public sealed class EmbeddedTextDMTests
{
    [Theory]
    [InlineData("AssetMasterData.GetLoadErrorMessage", "システムエラーが発生しました\nタイトルに戻ります。")]
    [InlineData("HttpSubject.GetMasterDataDownloadErrorRetryButtonText", "リトライ")]
    [InlineData("ServerEventReceiver.GetMaintenanceTimeFormat.notice_time_yw", "yyyy/M/d（ddd）HH:mm")]
    [InlineData("WorldDM.CultureName", "ja-JP")]
    public void TextsAreLookedUpById(string id, string expected) => Assert.Equal(expected, EmbeddedTextDM.GetEmbeddedText(id));

    [Fact]
    public void TheTableHoldsOneLanguageAndFormatsItsPlaceholders()
    {
        Assert.Equal(["ja"], EmbeddedTextValueDM.Texts.Keys);
        // An exact count, so adding or removing a text means changing this number too.
        Assert.Equal(230, EmbeddedTextValueDM.Texts["ja"].Count);
        Assert.Equal("Ver.1.2.3", string.Format(CultureInfo.InvariantCulture, EmbeddedTextDM.GetEmbeddedText("TitleDM.GetAppVersionString")!, "1.2.3"));
        // An id without a text gives null rather than an exception or the id itself.
        Assert.Null(EmbeddedTextDM.GetEmbeddedText("TitleDM.GetPrivacyPolicyTitle"));
    }
}
