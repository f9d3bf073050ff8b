using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Home;

/// <summary>How a mission's reward is pictured, in its list cell and in its reward dialog alike: as a card or as an item.</summary>
/// <remarks>Main thread only.</remarks>
public static class MissionRewardPicture
{
    /// <summary>
    /// Whether the reward shows as a card: a card, group-card or selectable reward whose record holds the card to show.
    /// Only an extra mission's resolved reward holds one; any other shows its item picture.
    /// </summary>
    public static bool IsCard(DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return mission.RewardItemType is ItemType.SelectableReward or ItemType.GroupCard or ItemType.Card && mission.RewardCardThumbnail is not null;
    }

    /// <summary>Shows the reward's card, plain; nothing when the card has no picture.</summary>
    public static void ShowCard(CardThumbnail? picture, DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (picture is not null && CardThumbnailObject.Generate(mission.RewardCardThumbnail, CardThumbnailPattern.Default) is { } card)
        {
            picture.ApplyValueObject(card, false, false, null, false);
        }
    }

    /// <summary>Shows the reward's item, plain; an item without a frame background takes the simple look.</summary>
    public static void ShowItem(ItemElement? picture, DM.Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (picture is null)
        {
            return;
        }

        picture.ApplyItem(mission.RewardItem, null, false, false, false, false, null);
        picture.SetSimpleVisualEnabled(mission.RewardItem?.ThumbnailBackgroundAssetPath == string.Empty);
    }
}
