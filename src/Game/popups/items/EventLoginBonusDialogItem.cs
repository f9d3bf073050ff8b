/*
 * Turns an event login bonus record into pages for the shared login bonus base, at a fixed stamp
 * size. Pages stores the typed record that the heading and page sound read later, so it has to run
 * before them. LayOut then fills the rows from the bottom up as the stamp count grows.
 */
using Engine;
using Tolvane.DM;
using Tolvane.Extends;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The event login bonuses shown with stamps, one page per bonus, the days in up to three rows under the event's date.</summary>
public sealed class EventLoginBonusDialogItem : LoginBonusPagesDialogItemBase
{
    public const float StampSize = 78f;

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _eventDate;
    private LocalizedText? _eventDateText;
    private Transform? _topContainer;
    private Transform? _middleContainer;
    private Transform? _bottomContainer;
#pragma warning restore CS0649

    [NonSerialized]
    private EventLoginBonusReward? _info;

    public SceneObject? EventDate => _eventDate;

    /// <summary>The rows, top to bottom.</summary>
    public IReadOnlyList<Transform?> Rows => [_topContainer, _middleContainer, _bottomContainer];

    /// <inheritdoc/>
    protected override float? StampSizeScale => StampSize;

    /// <inheritdoc/>
    protected override SoundCueInfo? PageSound => _info?.OpenSE;

    /// <inheritdoc/>
    protected override IReadOnlyList<LoginBonusPage> Pages(IInfoTrigger? record)
    {
        // A record of another type leaves this null, so there are no pages, no sound and an empty
        // date.
        _info = record as EventLoginBonusReward;
        return [.. (_info?.EventLoginBonus ?? []).Select(bonus => new LoginBonusPage(bonus.BackgroundAssetPath, bonus.StampList, bonus.ChanceRewardDetail))];
    }

    /// <inheritdoc/>
    protected override void SetupHeading(int page, int days)
    {
        var date = _info?.EventLoginBonus?[page].EventDate ?? string.Empty;
        _eventDateText?.Text = date;
        // The date hides when it has no text or the page has more than 14 days, the same limit
        // past which LayOut turns on the top row.
        _eventDate?.SetActive(date.Length > 0 && days <= 14);
    }

    /// <inheritdoc/>
    protected override void LayOut(IReadOnlyList<LoginBonusDayStamp> stamps)
    {
        var n = stamps.Count;
        _topContainer?.SceneObject.SetActive(n > 14);
        _middleContainer?.SceneObject.SetActive(n >= 8);
        // Integer division pushes remainders downwards: 20 stamps give 6, 7 and 7, and 9 give 0, 4
        // and 5. With seven or fewer, both counts are zero and the bottom row takes them all.
        var top = n > 14 ? n / 3 : 0;
        var middle = n > 14 ? (n - top) / 2 : n >= 8 ? n / 2 : 0;
        Row(_topContainer, stamps.Take(top));
        Row(_middleContainer, stamps.Skip(top).Take(middle));
        Row(_bottomContainer, stamps.Skip(top + middle));
    }

    private void Row(Transform? row, IEnumerable<LoginBonusDayStamp> stamps)
    {
        if (row is not null)
        {
            SetupStamp(row, stamps);
        }
    }
}
