using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>
    /// Which background pictures the medal list offers: none the player owns, and a story's picture only once its story
    /// was read. Built once per response: the read parts and the background rows are read when it is made.
    /// </summary>
    private sealed class BackgroundVisibility
    {
        private readonly HashSet<int> _readPartIds;
        private readonly Dictionary<int, BackgroundImageMaster.Row> _backgrounds;

        // The event tables are read only when an event's picture is met, and then once.
        private readonly Lazy<List<IEventMasterRow>> _events = new(() => EventDM.EventMasterRows);
        private readonly Lazy<Dictionary<int, int>> _lastStories = new(EventDM.LastStoryEventIdByEvent);
        private readonly Lazy<Dictionary<int, UserStoryEvent>> _readEventStories = new(() => UserDM.UserStoryEventById);

        public BackgroundVisibility()
        {
            var master = (Wendrel.State.Inst ?? throw new InvalidOperationException("The item shop lists products only while a user is logged in.")).MasterDataState;
            var lastEpisodes = master.StoryMainMasterRows.GroupBy(row => (row.ChapterNo, row.PartNo)).ToDictionary(group => group.Key, group => group.Max(row => row.EpisodeNo));
            var userParts = UserDM.UserStoryMainPartById;
            _readPartIds = [.. master.StoryMainPartMasterRows
                .Where(part => userParts.GetValueOrDefault(part.Id)?.ReadEpisodeNo is { } read
                    && lastEpisodes.TryGetValue((part.ChapterNo, part.PartNo), out var last) && read == last)
                .Select(part => part.Id)];
            _backgrounds = BackgroundImageMaster.Select(string.Empty).ToDictionary(row => row.Id);
        }

        public bool IsShown(MedalShopProduct product)
        {
            if (product.BackgroundImageId is not { } id)
            {
                return true;
            }

            if (UserDM.UserBackgroundImageById.ContainsKey(id))
            {
                return false;
            }

            if (!_backgrounds.TryGetValue(id, out var background))
            {
                // Offering a picture the masters do not know would fail at the purchase: the product is left out.
                TnLogger.Warn($"The medal shop product {product.Id} sells background {id}, which m_background_image lacks; it is not listed.");
                return false;
            }

            return background.StoryType switch
            {
                StoryType.Main => background.StoryId is { } partId && _readPartIds.Contains(partId),
                StoryType.Event => IsEventStoryRead(product.Id, background.StoryId),
                _ => true,
            };
        }

        /// <summary>Whether the last story episode of the current event was read; an event that ended or has no episodes hides it.</summary>
        private bool IsEventStoryRead(int productId, int? eventId)
        {
            var now = Wendrel.Clock.RequireTimestamp();
            if (eventId is not { } id || !_events.Value.Any(row => row.Id == id && now < row.EndAt))
            {
                return false;
            }

            if (!_lastStories.Value.TryGetValue(id, out var story))
            {
                TnLogger.Warn($"The medal shop product {productId} is the background of event {id}, which has no story episodes; it is not listed.");
                return false;
            }

            return _readEventStories.Value.GetValueOrDefault(story)?.ReadAt is not null;
        }
    }
}
