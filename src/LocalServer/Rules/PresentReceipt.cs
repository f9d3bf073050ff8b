using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// Receives presents the player named from the box: an expired one leaves the box unreceived, one that would pass a
/// holding cap (the card case's room, the live points' and the items' caps) stays, the rest are granted, written to
/// the present receive history and taken out.
/// </summary>
internal sealed class PresentReceipt(MasterRules master, IStoreTransaction store, PlayerState player, long now)
{
    private const string CoinLabel = "プレゼント受け取り";

    private readonly Dictionary<int, long> _added = [];
    private int _cardRoom = CardCase.Room(master, player);

    public List<int> Received { get; } = [];

    public List<int> LimitExceeded { get; } = [];

    public List<int> Expired { get; } = [];

    /// <summary>Receives each present in the order named.</summary>
    public void Receive(IEnumerable<HeldPresent> presents)
    {
        foreach (var held in presents)
        {
            var present = held.Content;
            if (present.ExpiredAt is { } end && end <= now)
            {
                store.RemovePresent(player.UserId, held.Id);
                Expired.Add(held.Id);
            }
            else if (!Fits(present))
            {
                LimitExceeded.Add(held.Id);
            }
            else
            {
                Grant(present);
                store.RemovePresent(player.UserId, held.Id);
                Received.Add(held.Id);
            }
        }

        player.SaveStatus();
    }

    /// <summary>The answer's lists of what was not all received.</summary>
    public JsonObject Outcome(JsonObject userModel) => new()
    {
        ["user_model"] = userModel,
        ["received_ids"] = new JsonArray([.. Received.Select(id => (JsonNode)id)]),
        ["limit_exceeded_ids"] = new JsonArray([.. LimitExceeded.Select(id => (JsonNode)id)]),
        ["expired_ids"] = new JsonArray([.. Expired.Select(id => (JsonNode)id)]),
    };

    // Earlier presents of the same request count against the cap too.
    private bool Fits(StoredPresent present)
    {
        switch (present.ItemType)
        {
            case PresentFacts.ItemTypeCard:
                return _cardRoom >= present.Amount;
            case PresentFacts.ItemTypeLivePoint:
                return LivePoints.Of(master).Held(player.Status, now) + present.Amount <= Endpoints.Shop.ShopGrant.MaxLivePoints;
            default:
                if (present.ItemId is not { } id || HoldingCaps.Of(master, present.ItemType) is not { } cap)
                    return true;
                _added.TryGetValue(present.ItemType, out var added);
                var fits = HeldItems.Amount(player, present.ItemType, id) + added + present.Amount <= cap;
                if (fits)
                    _added[present.ItemType] = added + present.Amount;
                return fits;
        }
    }

    private void Grant(StoredPresent present)
    {
        switch (present.ItemType)
        {
            case PresentFacts.ItemTypeCard:
                var cardId = present.ItemId ?? throw new InvalidDataException("A card present names no card.");
                for (var k = 0; k < present.Amount; k++)
                    CardCase.Put(player, cardId, now);
                _cardRoom -= present.Amount;
                break;
            case PresentFacts.ItemTypeLivePoint:
                LivePoints.Of(master).Add(player.Status, present.Amount, now);
                break;
            default:
                LiveRewards.Keep(player, new RewardItem(present.ItemType, present.ItemId, present.Amount), now, CoinLabel);
                break;
        }

        var detail = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{PresentFacts.KindName(present.ItemType)}×{present.Amount}を受け取りました");
        player.Record(new HistoryEntry(HistoryLedger.PresentReceive, detail, present.ItemType == PresentFacts.ItemTypeCard ? present.ItemId : null, null, null, now));
    }
}
