/*
 * Fills the board from values its caller passes to Setup, taking only the format texts from
 * EventMapDM. LoadAssets creates the reward thumbnail asynchronously, and its callback applies no
 * item, so it has to finish before Setup for the next reward's icon to appear. Clicks reach the
 * caller through two stored actions, which each Setup call replaces.
 */
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Item;

namespace Tolvane.View.EventMap.StageSelect;

/// <summary>The stage select's score board: rank, points with the next point reward, the point bonus, and the buttons to the ranking and the rewards.</summary>
/// <remarks>Main thread only. The thumbnail is made once per board.</remarks>
public sealed class ScoreBoard : ViewBase
{
    /// <summary>The width and height of the reward thumbnail.</summary>
    public const int RewardThumbnailSize = 80;

    private Action? _onRankingButtonCallback;
    private Action? _onPointRewardButtonCallback;

    public TextView? CurrentRankingText { get; set; }

    public SimpleButton? RankingButton { get; set; }

    public TextView? OwnedPointText { get; set; }

    public Engine.SceneObject? NextPointReward { get; set; }

    public TextView? RequirementNextRewardPointText { get; set; }

    public RectTransform? NextPointRewardThumbnailContainer { get; set; }

    public SimpleButton? PointrRewardButton { get; set; }

    public Engine.SceneObject? BonusEffect { get; set; }

    public TextView? BonusEffectText { get; set; }

    public ItemElement? NextPointRewardThumbnail { get; private set; }

    /// <summary>Loads the thumbnail template unless the thumbnail exists.</summary>
    public IAsyncOperation? LoadAssets() =>
        NextPointRewardThumbnail is not null || NextPointRewardThumbnailContainer is not { } container
            ? null
            : AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
            {
                // A second load can start before the first one finishes, as the check in
                // LoadAssets sees only a finished thumbnail; this keeps the later callback from
                // adding another icon to the container.
                if (NextPointRewardThumbnail is not null)
                {
                    return;
                }

                var node = template.Instantiate(container);
                node.GetComponent<RectTransform>()?.SizeDelta = new System.Numerics.Vector2(RewardThumbnailSize, RewardThumbnailSize);
                NextPointRewardThumbnail = node.GetComponent<ItemElement>();
            });

    public void Setup(int currentRanking, int ownedPoint, EventMapDM.NextPointRewardInfo nextPointRewardInfo, int bonusEffectValue, Action? onRankingButton, Action? onPointRewardButton)
    {
        ArgumentNullException.ThrowIfNull(nextPointRewardInfo);
        // InvalidRank is a marker and not a place, so it gets the out-of-ranking text instead of
        // being formatted as a number.
        CurrentRankingText?.Text = currentRanking == EventMapDM.InvalidRank
            ? EventMapDM.GetOutOfRankingForStageSelectScoreBoard()
            : Format(EventMapDM.GetRankingFormatForStageSelectScoreBoard(), currentRanking);
        OwnedPointText?.Text = Format(EventMapDM.GetOwnedPointFormatForStageSelectScoreBoard(), ownedPoint);
        // A value of 0 or less means there is no next reward to show: text and icon keep their
        // former content, and the whole block is hidden below. With 250 both are refreshed and the
        // block is shown; with 0 it disappears.
        var needed = nextPointRewardInfo.RequirementNextRewardPoint;
        if (needed > 0)
        {
            RequirementNextRewardPointText?.Text = Format(EventMapDM.GetNextRewardPointFormatForStageSelectScoreBoard(), needed);
            NextPointRewardThumbnail?.ApplyItem(nextPointRewardInfo.RewardItem);
        }

        NextPointReward?.SetActive(needed > 0);
        if (bonusEffectValue > 0)
        {
            BonusEffectText?.Text = Format(EventMapDM.GetBonusEffectFormat(), bonusEffectValue);
        }

        // Runs for 0 as well, so a bonus shown by an earlier Setup call is hidden again.
        BonusEffect?.SetActive(bonusEffectValue > 0);
        // The click handlers read these fields when pressed, so a new Setup call redirects the
        // buttons without registering anything again; a null action makes the click do nothing.
        _onRankingButtonCallback = onRankingButton;
        _onPointRewardButtonCallback = onPointRewardButton;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RankingButton?.AddEvent(InputEventType.OnClick, () => _onRankingButtonCallback?.Invoke());
        PointrRewardButton?.AddEvent(InputEventType.OnClick, () => _onPointRewardButtonCallback?.Invoke());
    }

    private static string Format(string format, int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, value);
}
