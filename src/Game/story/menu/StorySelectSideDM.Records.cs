using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public partial class StorySelectSideDM
{
    /// <summary>An idol of the side story menu and whether it shows the unread mark.</summary>
    public sealed class SideStoryIdol(Idol idol, bool hasUnreadStory)
    {
        public Idol Idol { get; } = idol;

        public bool HasUnreadStory { get; } = hasUnreadStory;
    }

    /// <summary>A card kind with side stories and the user's progress in them.</summary>
    public sealed class SideStoryCard
    {
        /// <param name="card">The card kind.</param>
        /// <param name="stories">The card's side-story episodes.</param>
        public SideStoryCard(CardMaster.Row card, IReadOnlyCollection<StorySideMaster.Row> stories)
        {
            ArgumentNullException.ThrowIfNull(card);
            ArgumentNullException.ThrowIfNull(stories);
            CardId = card.Id;
            Total = stories.Count;
            Title = card.Name ?? string.Empty;
            IdolId = card.IdolId;
            CardImage = new CardThumbnailUnique(card.Id);
            if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(card.Id) is { } owned)
            {
                Owned = true;
                var read = UserDM.UserStorySideById;
                IsCompleted = owned.StorySideNo == Total;
                IsNew = stories.Count(story => read.GetValueOrDefault(story.Id) is not null) < owned.StorySideNo;
            }
        }

        /// <summary>The card kind (m_card id).</summary>
        public int CardId { get; }

        /// <summary>The number of the card's side-story episodes.</summary>
        public int Total { get; }

        public string Title { get; }

        public int IdolId { get; }

        /// <summary>The card kind's thumbnail; the rarity filter reads its rarity.</summary>
        public CardThumbnailUnique CardImage { get; }

        /// <summary>Every episode of the card is open.</summary>
        public bool IsCompleted { get; }

        /// <summary>An open episode is unread.</summary>
        public bool IsNew { get; }

        public bool Owned { get; }
    }

    /// <summary>One side-story episode of a card and its state.</summary>
    public sealed class SideStoryEpisode
    {
        public SideStoryEpisode(StorySideMaster.Row story)
        {
            ArgumentNullException.ThrowIfNull(story);
            Id = story.Id;
            No = story.EpisodeNo;
            CardId = story.CardId;
            IsLocked = (UserDM.UserCardUniqueByCardId.GetValueOrDefault(story.CardId)?.StorySideNo ?? 0) < No;
            IsNew = !IsLocked && UserDM.UserStorySideById.GetValueOrDefault(story.Id) is null;
            Name = StoryText.Get("ui_View_Story_SideStoryEpisode_1", No);
        }

        /// <summary>The m_story_side id.</summary>
        public int Id { get; }

        /// <summary>The episode number.</summary>
        public int No { get; }

        public int CardId { get; }

        /// <summary>Open and not read.</summary>
        public bool IsNew { get; }

        /// <summary>Not open yet.</summary>
        public bool IsLocked { get; }

        /// <summary>The episode label.</summary>
        public string Name { get; }
    }
}
