/*
 * Feeds raw notice markup to ConvertNoticeDetail and ConvertRawText and checks the parts or the
 * text that come back. The constructor logs a player in, opens the dictionaries the tags draw on
 * and starts crash reports in a folder, which the tests read back through Crashes to see what was
 * logged. Describe turns each part into one line of text, so a table row can state a whole result
 * as strings. The last test makes no claim on the result and looks only for exceptions and hangs
 * over generated markup.
 */
using System.Globalization;
using ContentBuilder.Master;
using CsCheck;
using Game.Tests.Foundation;
using Game.Tests.Net;
using LocalServer.Testing;
using TimeDM = Tolvane.DM.WendrelDM.TimeDM;
using CardStatusDM = Tolvane.DM.WendrelDM.CardStatusDM;
using Wendrel.Structure;
using Tolvane.DM;
using static Tolvane.DM.NoticeDM;

namespace Game.Tests.Social;

/// <summary>The notice markup over the builder's master and dictionaries: each tag's part, the order of parts, the numbers that cannot be read.</summary>
public sealed class NoticeMarkupTests : SampleMasterServerTest
{
    /// <summary>
    /// Compared with EndsWith, so whatever the report puts in front of the message does not matter.
    /// </summary>
    private const string Invalid = "Invalid value used in Notice tag";

    /// <summary>
    /// Passed where a clipboard part needs its text. The table test passes null instead, which
    /// Describe shows as "-".
    /// </summary>
    private static readonly PersonalNoticeData Serial = new() { SerialCode = "ABCD-1234" };

    private readonly string _crashFolder;

    public NoticeMarkupTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionaries([HomeSample.NoticeTag, GachaSample.DictionaryTag, DialogSample.CommonTag, "tntag"]);
        _crashFolder = CrashReports.StartCrashReports();
    }

    /// <summary>Raw text, the parts it gives (Describe's notation) and whether the markup's one message is logged.</summary>
    public static TheoryData<string, string[], bool> Conversions => new()
    {
        { "", [], false },
        { "plain\ntext", ["T Left plain\ntext"], false },
        { "A<card value=\"100001\"/>B", ["T Left A", "C 100001", "T Left B"], false },
        { "<card value=\"100001\"/><card value=\"100005\" />", ["C 100001", "C 100005"], false },
        { "Hello\n<align=\"center\">Title</align>\nWorld", ["T Left Hello", "T Center Title", "T Left World"], false },
        { "<align=\"right\">A<banner src=\"banner/notice_a-1.png\"/>B", ["T Right A", "B banner/notice_a-1.png", "T Left B"], false },
        { "<set_text text=\"x\" align=\"left\"/>", ["ST x 0 0 0 0 Center"], false },
        { "<set_text text=\"x\" align=\"left\" />", ["ST x 0 0 0 0 Left"], false },
        { "<set_text top=\"\" left=\"4\" left=\"5\" space=\"3\" />", ["ST  0 0 5 0 Center"], true },
        { "<stepup><step=\"1\" type=\"gold\" price=\"p:300\" text=\"p:SR確定\" bonus=\"\" over=\"false\"/>"
            + "<step=\"2\" type=\"premier\" price=\"300\" text=\"x\" bonus=\"b\" over=\"true\" /></stepup>",
            ["SU Gold STEP1 300ジュエル True SR確定 True  |Premier STEP2以降 300ジュエル False x False b"], false },
        { "<stepup><step=\"\" type=\"silver\" price=\"1\" text=\"\" bonus=\"\" over=\"false\"/>"
            + "<step=\"3\" type=\"silver\" price=\"1\" text=\"\" bonus=\"\" over=\"false\"/></stepup>",
            ["SU Silver STEP3 1ジュエル False  False "], true },
        { "<clipboard>", ["CB - 0 0 0 0 6 Center"], false },
        { "<clipboard top=\"2\" space=\"9\" align=\"right\" />", ["CB - 2 0 0 0 9 Right"], false },
        { $"a<tn:{NoticeSample.CardTagDefinition}/>b", ["T Left a<card value=\"100001\"/>b"], false },
        { "<time value=\"m_notice_time_md_hm 1750000000\"/>", ["T Left <time value=\"m_notice_time_md_hm 1750000000\"/>"], false },
        { "<time value=\"m_notice_time_md_hm  1750000000\" />", ["T Left <time value=\"m_notice_time_md_hm  1750000000\" />"], false },
        { "<card value=\"99999999999999999999\"/>", [], true },
        { "<card value=\"7\"/>x", ["T Left x"], true },
        { "bell\u0007<banner src=\"b\"/>", ["T Left bell", "B b"], false },
    };

    /// <summary>
    /// Some rows pin rules that are easy to miss. A price of "p:300" gives 300 with the positive
    /// flag, and over="true" on step 2 gives STEP2以降. Of left="4" left="5" the last one holds. A
    /// step without a number is dropped and logged, while its neighbour stays. A tn tag is filled
    /// in after the split, so the card tag inside its text stays text. A time tag also stays as
    /// written here, because only ConvertRawText turns it into a time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conversions))]
    public void EachTagGivesItsPartInTextOrder(string raw, string[] parts, bool logged)
    {
        // The folder may already hold messages, so their number is taken first and just the ones
        // added by this conversion are looked at below.
        var before = Crashes().Count;

        var converted = ConvertNoticeDetail(raw, null);

        Assert.Equal(parts, converted.Select(Describe));
        // Only the one message is looked for: with logged false, a different message would not
        // fail the row.
        Assert.Equal(logged, Crashes().Skip(before).Any(message => message.EndsWith(Invalid, StringComparison.Ordinal)));
    }

    [Fact]
    public void ATimeTagBecomesLocalTimeAndOneThatOverflowsStaysAsTextLogged()
    {
        const long At = 1_750_000_000;
        // The pattern is written out here instead of read from the dictionary, so a change to the
        // dictionary's text shows up as a failure.
        var expected = string.Format(CultureInfo.CurrentCulture, "{0:M月d日 HH:mm}", TimeDM.ToLocalTime(At));
        // Twenty digits do not fit a long, whose largest value has nineteen, so the parse fails
        // and the tag must come back unchanged.
        var overflow = "<time value=\"m_notice_time_md_hm 99999999999999999999\" />";
        var missingPattern = "<time value=\"m_notice_no_such_pattern 1750000000\" />";

        Assert.Equal($"開始 {expected}", ConvertRawText($"開始 <time value=\"m_notice_time_md_hm {At}\" />"));
        Assert.Equal(overflow, ConvertRawText(overflow));
        // The part after the last ": " is the bare message. It has to be read before the next
        // conversion, since [^1] means the latest report at the time of the call.
        Assert.Equal("long.TryParse failure", Crashes()[^1].Split(": ")[^1]);
        // Without a pattern of that name the time is still converted, in the general form of
        // ToDateTimeString.
        Assert.Equal(TimeDM.ToDateTimeString(TimeDM.ToLocalTime(At)), ConvertRawText(missingPattern));
    }

    [Fact]
    public void ACardPartCarriesTheCardAtItsHighestLevelAndAClipBoardThePersonalSerial()
    {
        var card = Assert.IsType<NoticeDM.NoticeCardDetail>(Assert.Single(ConvertNoticeDetail("<card value=\"100001\" />", null)));
        var status = CardStatusDM.GetCardMaxStatus(100001);
        // The bare form, without attributes or a closing slash, is enough to give a clipboard
        // part.
        var clip = Assert.IsType<NoticeDM.NoticeClipBoardDetail>(Assert.Single(ConvertNoticeDetail("<clipboard>", Serial)));

        Assert.Equal("card/notice_100001", card.CenterImagePath);
        Assert.Equal((100001, Tolvane.DM.Dbapi.CardImageStep.Step1), (card.CardDetail.CardImageBefore!.CardId, card.CardDetail.CardImageBefore.CardImageStep));
        // The expected total comes from the card's maximum status, so this fails if the part is
        // built from a lower level.
        Assert.Contains(status.TotalAbility.ToString(CultureInfo.CurrentCulture), card.CardDetail.PerformanceDetail, StringComparison.Ordinal);
        Assert.Contains(card.CardDetail.CardName, card.Title, StringComparison.Ordinal);
        Assert.Equal("ABCD-1234", clip.Text);
    }

    [Fact]
    public void NoMarkupRandomOrMutatedThrowsOrHangs()
    {
        string[] pieces =
        [
            "<card value=\"100001\"/>", "<card value=\"", "<tn:br/>", "<tn:x>y</tn:z>", "<align=\"center\">", "</align>\n", "<banner src=\"a/b.png\" />",
            "<stepup>", "</stepup>", "<step=\"1\" type=\"gold\" price=\"p:\" text=\"\" bonus=\"<tn:br/>\" over=\"true\"/>", "<set_text ", "text=\"", "top=\"9999999999\" ",
            "<clipboard ", "<clipboard>", "/>", " />", "\"", "\n", "\u0007", "<time value=\"m_notice_time_md_hm 1\" />", "<time value=\"a 99999999999999\" />", "x",
        ];
        // Joins 0 to 40 pieces, each either a fragment from the list or an arbitrary string. Both
        // bounds of Gen.Int are inclusive, hence the length minus one. The fragments are often cut
        // short, so that joined tags are left open, nested or crossed.
        var markup = Gen.OneOf(Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]), Gen.String).Array[0, 40].Select(parts => string.Concat(parts));

        // There is nothing to assert: an exception from either conversion fails the sample, and a
        // hang keeps the test from ending. The seed fixes the first iteration's input.
        markup.Sample(raw =>
        {
            ConvertNoticeDetail(raw, Serial);
            ConvertRawText(raw);
        }, iter: 300, threads: 1, seed: "0N0XIzNsQ0O2");
    }

    /// <summary>
    /// The notation used in Conversions; a change here means changing the rows too. Empty values
    /// leave their spaces behind: a step cell with no bonus ends in a space, and the " |" separator
    /// adds another, which is why the Gold cell is followed by two. A part type without a case
    /// throws, so it cannot slip through a comparison unnoticed.
    /// </summary>
    private static string Describe(INoticeDetail part) => part switch
    {
        NoticeTextDetail text => $"T {text.Alignment} {text.Text}",
        NoticeDM.NoticeCardDetail card => $"C {card.CardDetail.CardImageBefore?.CardId}",
        NoticeDM.NoticeBannerDetail banner => $"B {banner.BannerPath}",
        NoticeDM.NoticeStepupDetail stepup => "SU " + string.Join(" |", stepup.CellList.Select(cell =>
            $"{cell.AppealType} {cell.StepCountText} {cell.PriceText} {cell.IsPricePositive} {cell.AppealText} {cell.IsAppealPositive} {cell.BonusText}")),
        NoticeDM.NoticeSetTextDetail set => $"ST {set.Text} {set.Top} {set.Bottom} {set.Left} {set.Right} {set.Alignment}",
        NoticeDM.NoticeClipBoardDetail clip => $"CB {clip.Text ?? "-"} {clip.Top} {clip.Bottom} {clip.Left} {clip.Right} {clip.Spacing} {clip.Alignment}",
        _ => throw new InvalidOperationException($"No notation for {part.GetType().Name}."),
    };

    /// <summary>
    /// Reads the folder again on each call, which is what lets a test compare the state before and
    /// after a conversion.
    /// </summary>
    private List<string> Crashes() => CrashReports.CrashMessages(_crashFolder);
}
