/*
 * Records the first time a player reads a card's side episode, in a row keyed by the id the master
 * gives for card and episode. The episode must exist and be open on the owned card kind before the
 * row is touched.
 */
using LocalServer.Protocol;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Story;

/// <summary>Records a side episode read: the card kind must be owned with the episode open; a first read time is kept.</summary>
internal sealed class HasReadStorySideEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/story/hasReadStorySide";

    public const string Table = "user_story_side_by_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (card, episode) = (request.RequireInt("card_id"), request.RequireInt("episode_no"));
        var id = master.StorySideId(card, episode) ?? throw new BadRequestException($"The card {card} has no side episode {episode}.");
        var player = request.Player();
        var owned = Check.Owned(player.Find("user_card_unique_by_card_id", card), "card kind", card);
        // A missing story_side_no makes this comparison false, so the episode counts as closed; a
        // value of 2 opens episodes 1 and 2.
        Check.Holds(owned["story_side_no"]?.GetValue<int>() >= episode, $"The side episode {episode} of card {card} is not open.");
        var row = player.Find(Table, id) ?? [];
        StoryAnswer.KeepFirst(row, "read_at", request.Now);
        player.Put(new StoredRow(Table, id, row));
        return StoryAnswer.Changed(player);
    }
}
