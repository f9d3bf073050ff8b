using Tolvane.DM;

namespace Game.Tests.Title;

public sealed class TitleDMTests
{
    public static TheoryData<Func<string>, string> Texts => new()
    {
        { TitleDM.GetFirstTitleStrageShortageTitle, "空き容量不足" },
        { TitleDM.GetFirstTitleStrageShortageMessage, "端末の空き容量が不足しています。\n空き容量を確保してから再度お試しください。" },
        { TitleDM.GetDownloadResultDialogTitle, "ダウンロード完了" },
        { TitleDM.GetDownloadResultMessage, "データのダウンロードが完了しました。" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheTextsAreTheBuiltInOnesOfTheirOperation(Func<string> text, string expected) => Assert.Equal(expected, text());

    [Fact]
    public void TheSelectionCuesAreNamedEffects()
    {
        Assert.Equal("se_0631", TitleDM.GetCursorSelectCue().CueName);
        Assert.Equal("se_0627", TitleDM.GetIdolCardSelectCue().CueName);
    }
}
