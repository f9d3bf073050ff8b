/*
 * Splits a notice's detail text into the ordered list of texts and parts to show. Convert runs the
 * whole text through Replace, which swaps each part or alignment tag for one separator and files
 * its meaning under the running index. It then splits at the separators and joins texts and parts
 * again by piece number. The index and both tables are not reset, so an instance serves a single
 * Convert call.
 */
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.NoticeDM;

namespace Tolvane.DM;

/// <summary>One conversion's tag scan: each notice tag becomes a separator, its part recorded under the running index, then the pieces are assembled.</summary>
/// <remarks>State of one conversion only, so conversions never share tables.</remarks>
internal sealed class NoticeTagScan(PersonalNoticeData? personalNoticeData)
{
    private const char Separator = '\u0007';

    /// <summary>The pattern of every notice tag of a detail text.</summary>
    internal static readonly Regex MainTag = new(
        "(?<card><card value=\"(?<card_value>[0-9]*)\"(/>| />))|(?<tntag>(<tn:[a-zA-Z0-9-_]*(/>| />)|<tn:[a-zA-Z0-9-_]*>.*?</tn:[a-zA-Z0-9-_]*>))|(?<align_start>\\n?<align=\"(?<horizontal_align>left|center|right)\">)|(?<align_close></align>\\n?)|(?<banner><banner src=\"(?<banner_src>[a-zA-Z0-9-_/.]*)\"(/>| />))|<stepup>(?<stepup>.*?)</stepup>|(?<set_text><set_text .*?(/>| />))|(?<clipboard>(<clipboard .*?(/>| />)|<clipboard>))",
        RegexOptions.Compiled | RegexOptions.Singleline | RegexOptions.CultureInvariant);

    private readonly Dictionary<int, TextHorizontalAlignment> _alignments = [];
    private readonly Dictionary<int, INoticeDetail> _parts = [];
    private readonly PersonalNoticeData? _personalNoticeData = personalNoticeData;
    /// <summary>
    /// The number of the piece being scanned. It must grow by one with each separator returned, or
    /// later parts and alignments land on the wrong piece; tn tags return plain text and leave it
    /// alone.
    /// </summary>
    private int _index;

    public List<INoticeDetail> Convert(string text)
    {
        var scanned = MainTag.Replace(text, Replace);
        var result = new List<INoticeDetail>();
        var k = 0;
        foreach (var piece in scanned.Split(Separator))
        {
            if (piece.Length > 0)
                result.Add(new NoticeTextDetail(piece, _alignments.GetValueOrDefault(k, TextHorizontalAlignment.Left)));
            // A part follows the piece that ends at its separator: for a, card, b the card is
            // filed under 0 and comes out between the two texts. An empty piece adds no text, but
            // its part still counts.
            if (_parts.TryGetValue(k, out var part))
                result.Add(part);
            k++;
        }

        return result;
    }

    private static TextHorizontalAlignment AlignmentOf(string name) => name switch
    {
        "center" => TextHorizontalAlignment.Center,
        "right" => TextHorizontalAlignment.Right,
        _ => TextHorizontalAlignment.Left,
    };

    private string Replace(Match match)
    {
        var groups = match.Groups;
        if (groups["tntag"].Success)
        {
            // The expansion is dictionary text, never scanned for notice tags; it may not smuggle in a separator either.
            return (LocaleDM.Parse(match.Value) ?? match.Value).Replace(Separator.ToString(), string.Empty, StringComparison.Ordinal);
        }

        if (groups["align_start"].Success)
        {
            // Advanced before filing, because the alignment belongs to the text after the
            // separator. In x, align center, y, close, z, piece 1 is centered, while z is piece 2,
            // has no entry and falls back to left.
            _index++;
            _alignments[_index] = AlignmentOf(groups["horizontal_align"].Value);
        }
        else if (groups["align_close"].Success)
        {
            _index++;
        }
        else
        {
            // A tag that yields no part still writes its separator, so the index advances either
            // way.
            if (PartOf(groups) is { } part)
                _parts[_index] = part;
            _index++;
        }

        return Separator.ToString();
    }

    private INoticeDetail? PartOf(GroupCollection groups)
    {
        if (groups["card"].Success)
            return NoticeTagParts.Card(groups["card_value"].Value);
        if (groups["banner"].Success)
            return new NoticeDM.NoticeBannerDetail(groups["banner_src"].Value);
        if (groups["stepup"].Success)
            return NoticeTagParts.Stepup(groups["stepup"].Value);
        if (groups["set_text"].Success)
            return NoticeTagParts.SetText(groups["set_text"].Value);
        return NoticeTagParts.ClipBoard(groups["clipboard"].Value, GetClipBoardText(_personalNoticeData));
    }
}
