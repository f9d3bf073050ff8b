using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.EventRanking;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.LiveEvent;

/// <summary>One reward tier: its badge, ranks, border and reward icons, and in the user's tier the user's card placed at the user's rank.</summary>
/// <remarks>Main thread only. Recycled by its list; the reward icons grow on demand and are reused.</remarks>
public sealed class RankingRewardCell : ViewBase
{
    /// <summary>The part of the cell's height the marker keeps off its edges.</summary>
    private const float MarkerMargin = 10f;

    private readonly List<RewardItemCell> _thumbnails = [];
    private SceneObjectTemplate? _cardPrefab;
    private SceneObjectTemplate? _rewardPrefab;
    private CardThumbnail? _cardThumbnail;

    public Label? RankBadge { get; set; }

    public TextView? RankText { get; set; }

    public TextView? BorderText { get; set; }

    public RectTransform? RankRewardContainer { get; set; }

    public SceneObject? Partition { get; set; }

    public SceneObject? UserFocus { get; set; }

    public SceneObject? UserFocusContents { get; set; }

    public Transform? UserPosition { get; set; }

    public RectTransform? UserThumbnailContainer { get; set; }

    public Label? UserEventRank { get; set; }

    public CardThumbnail? CardThumbnail => _cardThumbnail;

    public IReadOnlyList<RewardItemCell> Thumbnails => _thumbnails;

    /// <summary>
    /// Where the user's marker sits in a tier of the cell's height: one n-th of the usable height per rank from the
    /// top, never below the middle in the last tier; the middle of a tier without ranks.
    /// </summary>
    public static float MarkerY(int rank, int upperRank, int lowerRank, bool isLast, float cellHeight)
    {
        var n = lowerRank + 1 - upperRank;
        if (n < 1)
        {
            return 0f;
        }

        var h = cellHeight - MarkerMargin;
        var y = (h * (rank + 1 - upperRank) / n) - (h / n * 0.5f) - (h * 0.5f);
        return isLast && y > 0f ? 0f : y;
    }

    /// <summary>Fills the cell with the tier.</summary>
    /// <remarks>The marker is placed at every set-up, so a recycled cell or a refresh that moved the user shows the user's own rank.</remarks>
    public void Setup(IEventRankingRewardInfo info, bool isLast, float cellHeight)
    {
        ArgumentNullException.ThrowIfNull(info);
        RankBadge?.Transform.Parent?.Parent?.SceneObject.SetActive(info.RankBadge.Length > 0);
        RankBadge?.Text = info.RankBadge;
        RankText?.Text = info.RankText;
        BorderText?.Text = info.BorderText;
        Partition?.SetActive(!isLast);
        UserFocus?.SetActive(info.InUser);
        UserFocusContents?.SetActive(info.InUser);
        if (info.InUser)
        {
            ShowUser(info, isLast, cellHeight);
        }

        foreach (var icon in _thumbnails)
        {
            icon.SceneObject.SetActive(false);
        }

        for (var k = 0; k < info.RewardList.Count; k++)
        {
            if (k >= _thumbnails.Count)
            {
                if (_rewardPrefab?.Instantiate(RankRewardContainer is null ? Transform : RankRewardContainer).GetComponent<RewardItemCell>() is not { } created)
                {
                    return;
                }

                _thumbnails.Add(created);
            }

            _thumbnails[k].SceneObject.SetActive(true);
            _thumbnails[k].Apply(info.RewardList[k]);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _cardPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
        _rewardPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.RankingRewardItemCellPath);
    }

    private void ShowUser(IEventRankingRewardInfo info, bool isLast, float cellHeight)
    {
        SceneObject.SetAsLastSibling();
        var user = LiveEventDM.GetLiveEventRankingUserInfo();
        UserEventRank?.Text = user.CurrentRankUnit;
        var shown = new CardThumbnailObject(user.UserCardThumbnail, CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute);
        if (_cardThumbnail is null && _cardPrefab is not null && UserThumbnailContainer is not null)
        {
            _cardThumbnail = _cardPrefab.Instantiate(UserThumbnailContainer).GetComponent<CardThumbnail>();
            _cardThumbnail?.EnableButton(false);
        }

        _cardThumbnail?.ApplyValueObject(shown, false, false, null, false);
        if (UserPosition is { } marker)
        {
            var y = MarkerY(user.CurrentRank, info.UpperRank, info.LowerRank, isLast, cellHeight);
            marker.LocalPosition = new Vector3(marker.LocalPosition.X, -y, 0f);
        }
    }
}
