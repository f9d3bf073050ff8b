/*
 * Checks that the player's stickers come out by time acquired, with the one named in the user's
 * status marked as selected. UniqueId is the id of the owned row and Id the sticker in the master,
 * so two copies of one sticker stay distinct.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM;

namespace Game.Tests.Idol;

/// <summary>The player's sticker list from the login's user model over the builder's master.</summary>
public sealed class StickerSelectDMTests : SampleMasterServerTest
{
    [Fact]
    public void OwnStickersComeInTheOrderAcquiredWithTheAttachedOneSelected()
    {
        // Rows 7 and 3 are copies of sticker 1, seeded out of time order: 3 at 100 comes before 7
        // at 200. Row 9, for sticker 99, is the earliest at 50 yet is left out of the list.
        LogInAs(
            new Dictionary<string, JsonNode?> { ["user_sticker_id"] = 7 },
            Row(7, 1, 200),
            Row(3, 1, 100),
            Row(9, 99, 50));

        var stickers = StickerSelectDM.GetStickerList();

        Assert.Equal([(3, false), (7, true)], stickers.Select(sticker => (sticker.UniqueId, sticker.IsSelected)));
        Assert.All(stickers, sticker => Assert.Equal(1, sticker.Id));
    }

    private static StoredRow Row(int id, int stickerId, long acquiredAt) =>
        new("user_sticker_by_id", id, new JsonObject { ["id"] = id, ["sticker_master_id"] = stickerId, ["acquired_at"] = acquiredAt });
}
