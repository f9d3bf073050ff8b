using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Common.EventRanking;

/// <summary>
/// One reward band of an event ranking: its ranks, border and rewards; the player's band is framed and marks the
/// player's place within it with the player's card.
/// </summary>
/// <remarks>
/// Main thread only. The card and the reward cells are made on first need and reused by later bands; the marker is
/// placed when the card is made, and a later band in the same cell only refills the card.
/// </remarks>
public abstract class RankingRewardBandCell : ViewBase
{
    private readonly List<RewardItemCell> _thumbnails = [];

    private CardThumbnailView? _cardThumbnail;

    private SceneObjectTemplate? _cardPrefab;

    private SceneObjectTemplate? _rewardPrefab;

    public Label? RankText { get; set; }

    public Label? BorderText { get; set; }

    public Transform? RankRewardContainer { get; set; }

    public SceneObject? Partition { get; set; }

    public SceneObject? UserFocus { get; set; }

    public RectTransform? UserFocusContents { get; set; }

    public RectTransform? UserPosition { get; set; }

    public Transform? UserThumbnailContainer { get; set; }

    public Label? UserEventRank { get; set; }

    public CardThumbnailView? CardThumbnail => _cardThumbnail;

    public IReadOnlyList<RewardItemCell> Thumbnails => _thumbnails;

    /// <summary>
    /// Where the player's marker sits in a band of the focus parent's height: its place among the band's ranks, from
    /// the top half down; the last band never places it below its middle, and a band without ranks at its middle.
    /// </summary>
    public static float MarkerY(float parentHeight, int upperRank, int lowerRank, int currentRank, bool isLast)
    {
        var h = parentHeight - 10f;
        var n = lowerRank - upperRank + 1;
        if (n < 1)
            return 0f;
        var r = currentRank - upperRank + 1;
        var y = (h * ((float)r / n)) - (h / n * 0.5f) - (h * 0.5f);
        return isLast && y > 0f ? 0f : y;
    }

    /// <summary>Shows the band; <paramref name="isFirst"/> has no effect.</summary>
    public void Setup(IEventRankingRewardInfo info, bool isFirst, bool isLast)
    {
        ArgumentNullException.ThrowIfNull(info);
        ShowBadge(info);
        RankText?.Text = info.RankText;
        BorderText?.Text = info.BorderText;
        Partition?.SetActive(!isLast);
        UserFocus?.SetActive(info.InUser);
        UserFocusContents?.SceneObject.SetActive(info.InUser);
        if (info.InUser)
            ShowUser(info, isLast);
        ShowRewards(info.RewardList);
    }

    /// <summary>The player's rank and card, read when the player's band shows.</summary>
    protected abstract IEventRankingUserInfo RankingUserInfo();

    /// <summary>Shows the band's badge, for the events whose bands carry one.</summary>
    protected virtual void ShowBadge(IEventRankingRewardInfo info)
    {
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _cardPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
        _rewardPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.RankingRewardItemCellPath);
    }

    private void ShowUser(IEventRankingRewardInfo info, bool isLast)
    {
        SceneObject.SetAsLastSibling();
        var user = RankingUserInfo();
        UserEventRank?.Text = user.CurrentRankUnit;
        var value = new CardThumbnailObject(user.UserCardThumbnail, CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute);
        if (_cardThumbnail is { } existing)
        {
            existing.ApplyValueObject(value, false, false, null, false);
            return;
        }
        if (_cardPrefab?.Instantiate(UserThumbnailContainer ?? Transform).GetComponent<CardThumbnailView>() is not { } made)
            return;
        _cardThumbnail = made;
        made.ApplyValueObject(value, false, false, null, false);
        made.EnableButton(false);
        if (UserPosition is { } marker && UserFocusContents?.Parent is RectTransform parent)
        {
            var y = MarkerY(parent.Rect.Height, info.UpperRank, info.LowerRank, user.CurrentRank, isLast);
            marker.AnchoredPosition = new Vector2(marker.AnchoredPosition.X, -y);
        }
    }

    private void ShowRewards(IReadOnlyList<IEventReward> rewards)
    {
        foreach (var cell in _thumbnails)
            cell.SceneObject.SetActive(false);
        for (var k = 0; k < rewards.Count; k++)
        {
            if (k < _thumbnails.Count)
            {
                _thumbnails[k].SceneObject.SetActive(true);
                _thumbnails[k].Apply(rewards[k]);
                continue;
            }
            if (_rewardPrefab?.Instantiate(RankRewardContainer ?? Transform).GetComponent<RewardItemCell>() is not { } cell)
                return;
            cell.Apply(rewards[k]);
            _thumbnails.Add(cell);
        }
    }
}
