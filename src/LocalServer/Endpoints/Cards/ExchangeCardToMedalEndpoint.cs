using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Cards;

/// <summary>
/// The medal exchange: up to the exchange's limit of cards that a lesson could spend go for their rarity's medals and,
/// under the rule that counts grades, for their grade (counted from 1) times the medals and the content-unlock items of their live
/// attribute. No medal total may pass the holding limit.
/// </summary>
internal sealed class ExchangeCardToMedalEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/medal/exchangeCardToMedal";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var ids = request.RequireIntList("user_card_ids");
        var player = request.Player();
        Check.Holds(ids.Count >= 1 && ids.Count <= master.ConstantInt(MasterRules.MaxMedalExchangeConsumedCard), "An exchange spends from one card up to its limit.");
        var counted = master.IsOpen(MasterRules.MedalLessonSpeciallesson, request.Now);
        var medals = new Dictionary<int, long>();
        var items = new Dictionary<int, long>();
        foreach (var (_, card, kind) in new CardCollection(player, master, request.Now).Materials(ids, null))
        {
            var rarity = master.Rarity(kind.Rarity);
            var medalType = rarity.ExchangeMedalType ?? throw new BadRequestException($"Cards of rarity {kind.Rarity} exchange for no medal.");
            // The client counts grades from 0 and multiplies by grade + 1: the stored grade, which counts from 1.
            var factor = counted ? CardCollection.Int(card, "grade") : 1;
            medals[medalType] = medals.GetValueOrDefault(medalType) + ((long)(rarity.ExchangeMedalAmount ?? 0) * factor);
            if (counted && rarity.ExchangeItemId(kind.LiveAttribute) is { } itemId && rarity.ExchangeItemAmount is { } amount)
                items[itemId] = items.GetValueOrDefault(itemId) + ((long)amount * factor);
            var kindRow = Check.Owned(player.Find(ContentUnlock.CardKindTable, kind.Id), "card kind", kind.Id);
            kindRow["exchange_to_medal_count"] = CardCollection.Int(kindRow, "exchange_to_medal_count") + 1;
            player.Put(new StoredRow(ContentUnlock.CardKindTable, kind.Id, kindRow));
        }

        var limit = master.ConstantInt(MasterRules.DisplayMaxMedal);
        foreach (var (medalType, gained) in medals)
        {
            Check.Holds(HeldItems.Amount(player, HeldItems.Medal, medalType) + gained <= limit, $"The medals of type {medalType} would pass the holding limit.");
            HeldItems.Add(player, HeldItems.Medal, medalType, gained);
        }
        foreach (var (itemId, gained) in items)
            HeldItems.Add(player, HeldItems.ContentUnlock, itemId, gained);
        new CardCollection(player, master, request.Now).Spend(ids);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
