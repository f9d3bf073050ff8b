/*
 * Builds the detail objects for card, step-up, set-text and clipboard tags from the text that
 * NoticeTagScan has matched. The scan calls one entry method per kind of tag. SetText and
 * ClipBoard share Read, which gathers the layout attributes into a Layout, while Stepup turns its
 * matched steps into cells through StepCell. Numbers other than the card id go through TryInt,
 * where a failure drops a whole step but only zeroes a margin. Nothing is kept between calls.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.NoticeDM;

namespace Tolvane.DM;

/// <summary>The parts the notice tags carry: a card, a step-up table, a set-text block and a clipboard block, read from their attributes.</summary>
/// <remarks>A number that cannot be read logs <see cref="InvalidTagValueMessage"/> and the part is made from what remains.</remarks>
internal static class NoticeTagParts
{
    private const string GachaTag = "gacha";

    private const RegexOptions Options = RegexOptions.Compiled | RegexOptions.Singleline | RegexOptions.CultureInvariant;

    /// <summary>
    /// The attributes must stand in exactly this order with single spaces between them; a step
    /// written otherwise does not match and is left out without a log. The digits may be empty,
    /// which StepCell then rejects.
    /// </summary>
    private static readonly Regex Step = new(
        "<step=\"(?<step>[0-9]*)\" type=\"(?<type>silver|gold|premier)\" price=\"(?<price>(p:)?[0-9]*)\" text=\"(?<text>.*?)\" bonus=\"(?<bonus>.*?)\" over=\"(?<over>true|false)\"(/>| />)",
        Options);

    /// <summary>
    /// Alternatives instead of a sequence, so each match carries one attribute and their order in
    /// the tag is free. If a tag closes directly after left="4", that attribute lacks its trailing
    /// space and left stays 0.
    /// </summary>
    private static readonly Regex SetTextAttribute = new(
        "text=\"(?<text>.*?)\" |top=\"(?<top>[0-9]*)\" |bottom=\"(?<bottom>[0-9]*)\" |left=\"(?<left>[0-9]*)\" |right=\"(?<right>[0-9]*)\" |space=\"(?<space>[0-9]*)\" |align=\"(?<align>left|center|right)\" ",
        Options);

    private static readonly Regex ClipBoardAttribute = new(
        "top=\"(?<top>[0-9]*)\" |bottom=\"(?<bottom>[0-9]*)\" |left=\"(?<left>[0-9]*)\" |right=\"(?<right>[0-9]*)\" |space=\"(?<space>[0-9]*)\" |align=\"(?<align>left|center|right)\" ",
        Options);

    /// <summary>
    /// Each name is a group in both attribute patterns and a key of Layout.Set, where space is the
    /// default case; a new name needs its place in all of them.
    /// </summary>
    private static readonly ImmutableArray<string> Margins = ["top", "bottom", "left", "right", "space"];

    /// <summary>The card part of a card tag's value; an unreadable value counts as card 0.</summary>
    public static NoticeDM.NoticeCardDetail? Card(string value)
    {
        // The scan's pattern lets only digits through, so this fails on an empty value or one too
        // large for a long.
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            TnLogger.Error(InvalidTagValueMessage);
            id = 0;
        }

        return GetNoticeCardDetail(id);
    }

    /// <summary>
    /// Steps keep the order of the text; the table is empty when none matches or none can be read.
    /// </summary>
    public static NoticeDM.NoticeStepupDetail Stepup(string content) =>
        new([.. Step.Matches(content).Select(StepCell).OfType<NoticeStepupDetailCell>()]);

    public static NoticeDM.NoticeSetTextDetail SetText(string tag)
    {
        var text = string.Empty;
        // Read passes on the matches that set neither alignment nor margin, which here are the
        // text ones.
        var values = Read(SetTextAttribute, tag, match =>
        {
            if (match.Groups["text"].Success)
                text = match.Groups["text"].Value;
        });
        return new NoticeDM.NoticeSetTextDetail(text, values.Top, values.Bottom, values.Left, values.Right, values.Alignment);
    }

    public static NoticeDM.NoticeClipBoardDetail ClipBoard(string tag, string? serialCode)
    {
        var values = Read(ClipBoardAttribute, tag, _ => { });
        return new NoticeDM.NoticeClipBoardDetail(serialCode, values.Top, values.Bottom, values.Left, values.Right, values.Spacing, values.Alignment);
    }

    private static NoticeStepupDetailCell? StepCell(Match match)
    {
        var price = match.Groups["price"].Value;
        var isPricePositive = price.StartsWith("p:", StringComparison.Ordinal);
        // A price of p:300 is highlighted and costs 300; p: alone leaves no digits, so the step is
        // logged and dropped. An unreadable step number ends the check before the price is tried,
        // so one entry is logged.
        if (!TryInt(match.Groups["step"].Value, out var step) || !TryInt(isPricePositive ? price[2..] : price, out var cost))
            return null;

        var appeal = match.Groups["text"].Value;
        var isAppealPositive = appeal.StartsWith("p:", StringComparison.Ordinal);
        var type = match.Groups["type"].Value switch
        {
            "gold" => GachaAppealeType.Gold,
            "premier" => GachaAppealeType.Premier,
            _ => GachaAppealeType.Silver,
        };
        var countId = match.Groups["over"].Value == "true" ? "ui_gacha_stepup_appeal_count_or_later" : "ui_gacha_stepup_appeal_count";
        return new NoticeStepupDetailCell(
            type,
            LocaleDM.GetText(GachaTag, countId, step) ?? string.Empty,
            LocaleDM.GetText(GachaTag, "ui_gacha_stepup_appeal_cost", cost) ?? string.Empty,
            isPricePositive,
            isAppealPositive ? appeal[2..] : appeal,
            isAppealPositive,
            LocaleDM.Parse(match.Groups["bonus"].Value) ?? string.Empty);
    }

    // Attributes in any order, the later of a repeated one winning; each is taken only with the space after its quote.
    private static Layout Read(Regex attributes, string tag, Action<Match> other)
    {
        var layout = new Layout();
        foreach (Match match in attributes.Matches(tag))
        {
            if (match.Groups["align"].Success)
            {
                layout.Alignment = match.Groups["align"].Value switch
                {
                    "left" => TextHorizontalAlignment.Left,
                    "right" => TextHorizontalAlignment.Right,
                    _ => TextHorizontalAlignment.Center,
                };
                continue;
            }

            if (Margins.FirstOrDefault(name => match.Groups[name].Success) is not { } margin)
            {
                other(match);
                continue;
            }

            // A failed parse leaves value at 0 and that is still set, so an empty space attribute
            // gives a spacing of 0, not the 6 that holds when the attribute is absent.
            TryInt(match.Groups[margin].Value, out var value);
            layout.Set(margin, value);
        }

        return layout;
    }

    private static bool TryInt(string digits, out int value)
    {
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value))
            return true;

        TnLogger.Error(InvalidTagValueMessage);
        return false;
    }

    private sealed class Layout
    {
        public int Top { get; private set; }

        public int Bottom { get; private set; }

        public int Left { get; private set; }

        public int Right { get; private set; }

        public int Spacing { get; private set; } = 6;

        public TextHorizontalAlignment Alignment { get; set; } = TextHorizontalAlignment.Center;

        public void Set(string margin, int value)
        {
            switch (margin)
            {
                case "top": Top = value; break;
                case "bottom": Bottom = value; break;
                case "left": Left = value; break;
                case "right": Right = value; break;
                default: Spacing = value; break;
            }
        }
    }
}
