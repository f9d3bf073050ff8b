using Tolvane.DM;

namespace Tolvane.View;

/// <summary>One page of an event or comeback login bonus as its popup draws it: the background, the days and today's chance.</summary>
/// <param name="BackgroundAssetPath">The page's background; empty draws none.</param>
/// <param name="StampList">The days in order.</param>
/// <param name="ChanceRewardDetail">Today's candidates and pick; none when today is no chance day.</param>
public sealed record LoginBonusPage(string BackgroundAssetPath, IReadOnlyList<LoginBonusDayStamp> StampList, LoginBonusDayChanceRewards? ChanceRewardDetail);
