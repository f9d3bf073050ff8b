/*
 * Fills one row of the countdown's reward list from a reward step. OnAwake creates the card and
 * item thumbnails once under their containers, and Setup refills those same two instances for each
 * step the row is given. Setup skips a thumbnail that does not exist, so OnAwake has to run first
 * for either to show. A container left unset leaves its thumbnail null, and the rest of the row
 * still fills.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;
using CardThumbnail = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.LiveCountdown;

/// <summary>One collect-item reward step: its name, the amount it needs, the reward, and the player's card on the step reached.</summary>
/// <remarks>Main thread only. A row is reused for many steps; every set-up rewrites all it shows.</remarks>
public sealed class RewardCell : ViewBase
{
    private CardThumbnail? _playerThumbnail;
    private ItemElement? _itemThumbnail;

    public SceneObject? PlayerInfo { get; set; }

    public Transform? PlayerThumbnailContainer { get; set; }

    public Transform? ItemThumbnailContainer { get; set; }

    public Label? RewardName { get; set; }

    public Label? CollectItemCount { get; set; }

    public RawImage? CollectItemThumbImage { get; set; }

    /// <summary>Whether the player's marker shows on this step.</summary>
    public bool HasMarker => PlayerInfo?.ActiveSelf ?? false;

    public void Setup(CardThumbnailLite? marker, LiveCountdownEventRewardDM.LiveCountdownEventRewardInfo step)
    {
        ArgumentNullException.ThrowIfNull(step);
        SceneObject.SetActive(true);
        RewardName?.Text = step.Name;
        CollectItemCount?.Text = step.CollectItemCount;
        LiveCountdownEventReward.LoadThumb(CollectItemThumbImage, step.CollectItemThumbImagePath);
        // Without a marker the card from an earlier step stays loaded in the thumbnail; hiding
        // PlayerInfo below is what keeps it out of sight.
        if (marker is not null && _playerThumbnail is { } thumbnail && CardThumbnailObject.Generate(marker, CardThumbnailPattern.Deck) is { } shown)
        {
            thumbnail.ApplyValueObject(shown, false, false, null, false);
        }

        // Runs for a null marker too, so a reused row drops the marker of its previous step.
        PlayerInfo?.SetActive(marker is not null);
        _itemThumbnail?.SceneObject.SetActive(true);
        _itemThumbnail?.ApplyItem(step.Reward);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (PlayerThumbnailContainer is { } players)
        {
            _playerThumbnail = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath).Instantiate(players).GetComponent<CardThumbnail>();
            _playerThumbnail?.EnableButton(false);
        }

        if (ItemThumbnailContainer is { } items)
        {
            var item = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemThumbnailPath).Instantiate(items);
            // Moves the item ahead of the children the container already holds, as instantiating
            // under a parent appends it last.
            item.SetAsFirstSibling();
            _itemThumbnail = item.GetComponent<ItemElement>();
        }
    }
}
