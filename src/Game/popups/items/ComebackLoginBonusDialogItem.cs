/*
 * Turns a comeback login bonus record into pages for the shared login bonus base, which supplies
 * the rest of the popup. Pages keeps the typed record, and the heading and page sound read it
 * afterwards, so Pages has to run first. LayOut then splits a page's stamps over the two rows and
 * moves the description to suit.
 */
using System.Numerics;
using Engine;
using Tolvane.DM;
using Tolvane.Extends;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The comeback login bonus, one page per bonus, the days in one or two rows under the bonus's period.</summary>
public sealed class ComebackLoginBonusDialogItem : LoginBonusPagesDialogItemBase
{
    public static readonly Vector3 LabelPositionWithFullStamps = new(0f, 50f, 0f);

    public static readonly Vector3 LabelPositionWithHalfStamps = new(0f, -100f, 0f);

#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _periodLabel;
    private Transform? _descriptionLabel;
    private Transform? _topContainer;
    private Transform? _bottomContainer;
#pragma warning restore CS0649

    [NonSerialized]
    private ComebackLoginBonusReward? _info;

    public LocalizedText? PeriodLabel => _periodLabel;

    public Transform? DescriptionLabel => _descriptionLabel;

    /// <summary>The rows, top to bottom.</summary>
    public IReadOnlyList<Transform?> Rows => [_topContainer, _bottomContainer];

    /// <inheritdoc/>
    protected override SoundCueInfo? PageSound => _info?.OpenSE;

    /// <inheritdoc/>
    protected override IReadOnlyList<LoginBonusPage> Pages(IInfoTrigger? record)
    {
        // A record of another type becomes null here, which yields an empty page list instead of
        // an exception. Page order follows the bonus list, so SetupHeading can index that list by
        // page number.
        _info = record as ComebackLoginBonusReward;
        return [.. (_info?.ComebackLoginBonus ?? []).Select(bonus => new LoginBonusPage(bonus.BackgroundAssetPath, bonus.StampList, bonus.ChanceRewardDetail))];
    }

    /// <inheritdoc/>
    protected override void SetupHeading(int page, int days) =>
        _periodLabel?.Text = _info?.ComebackLoginBonus?[page] is { } bonus ? ComebackLoginBonusDM.GetComebackLoginBonusPeriodText(bonus.EndAt) : string.Empty;

    /// <inheritdoc/>
    protected override void LayOut(IReadOnlyList<LoginBonusDayStamp> stamps)
    {
        // Up to seven stamps all go to the bottom row; from eight on they split, and an odd one
        // falls to the bottom. For example, 7 gives 0 and 7, while 9 gives 4 and 5.
        var twoRows = stamps.Count > 7;
        var top = twoRows ? stamps.Count / 2 : 0;
        _descriptionLabel?.LocalPosition = twoRows ? LabelPositionWithFullStamps : LabelPositionWithHalfStamps;
        if (_topContainer is { } upper)
        {
            SetupStamp(upper, stamps.Take(top));
        }

        if (_bottomContainer is { } lower)
        {
            SetupStamp(lower, stamps.Skip(top));
        }
    }
}
