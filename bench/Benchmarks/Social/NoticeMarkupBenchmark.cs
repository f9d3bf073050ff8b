using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Benchmarks.Social;

/// <summary>
/// The notice markup as the list and the detail use it: a 10 KB detail with 50 tags (time, alignment, set-text,
/// banner and card tags) converted to its parts, against one replace of the main tag pattern over the same text in the
/// same run; the same text without its card and time tags, whose parts need no master or dictionary read; and a list
/// cell's summary without tags.
/// </summary>
/// <remarks>
/// Goal: the conversion at most 3 times the bare replace; the tag-free summary allocates only its result, here nothing,
/// as the text is handed back as it is. Each card and time tag reads the master data or the dictionary, so the lookups,
/// not the scan, set the conversion's time; the variant without them shows the scan's own cost.
/// </remarks>
[MemoryDiagnoser]
public partial class NoticeMarkupBenchmark
{
    private const int TargetLength = 10 * 1024;
    private const int Groups = 5;

    private BenchMaster _master = null!;
    private string _detail = string.Empty;
    private string _withoutLookups = string.Empty;
    private NoticeDM.Notice _tagFree = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _master = new BenchMaster("notice-markup", MasterContent.Sample());

        // Ten tags a group: two time tags, two alignment pairs, two set-texts, a banner and a card.
        var group = string.Concat(
            "<time value=\"m_notice_time_md_hm 1749600000\" />から開催します。",
            "<align=\"center\">期間限定</align>\n",
            "<set_text text=\"開催期間\" top=\"8\" bottom=\"8\" align=\"left\" />",
            "<banner src=\"banner/notice_part_1001\" />",
            "<card value=\"100001\" />",
            "<align=\"right\">運営より</align>\n",
            "<set_text text=\"注意事項\" top=\"4\" bottom=\"4\" align=\"center\" />",
            "<time value=\"m_notice_time_full 1750000000\" />まで。");
        var filler = new string('あ', (TargetLength - (Groups * group.Length)) / Groups / 2);
        _detail = string.Concat(Enumerable.Repeat(filler + group + filler, Groups));
        _withoutLookups = LookupTag().Replace(_detail, string.Empty);
        _tagFree = new NoticeDM.Notice(1, NoticeCategory.Info, "お知らせ", "新しいカードが登場します。", string.Empty, 1_749_000_000, string.Empty, true, null, null, string.Empty, string.Empty, string.Empty, null, null);
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int MainPatternReplace() => NoticeTagScan.MainTag.Replace(_detail, "\u0007").Length;

    [Benchmark]
    public int ConvertNoticeDetail() => NoticeDM.ConvertNoticeDetail(_detail, null).Count;

    [Benchmark]
    public int ConvertWithoutLookups() => NoticeDM.ConvertNoticeDetail(_withoutLookups, null).Count;

    [Benchmark]
    public int TagFreeSummary() => NoticeDM.GetSummaryText(_tagFree).Length;

    [GeneratedRegex("<(card|time) value=\"[^\"]*\" />", RegexOptions.CultureInvariant)]
    private static partial Regex LookupTag();
}
