using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>
/// The board unlocks of one card kind: the player's card-kind row, the payment of a run of stages in items or coins,
/// and what each opened content grants.
/// </summary>
internal sealed class ContentUnlock
{
    public const string CardKindTable = "user_card_unique_by_card_id";

    private const string ItemTable = "user_content_unlock_item_by_id";

    private const string PremiumStageTable = "user_card_premium_board_by_id";

    private readonly PlayerState _player;

    /// <exception cref="BadRequestException">The card is in no master row, or the player holds no card of the kind.</exception>
    public ContentUnlock(PlayerState player, MasterRules master, int cardId)
    {
        _player = player;
        Card = Check.InMaster(master.ContentBoardCard(cardId), "card", cardId);
        Kind = Check.Owned(_player.Find(CardKindTable, cardId), "card kind", cardId);
    }

    public ContentBoardCardRule Card { get; }

    /// <summary>The player's card-kind row, changed in place and saved by <see cref="Answer"/>.</summary>
    public JsonObject Kind { get; }

    public int Field(string name) => Kind[name]?.GetValue<int>() ?? 0;

    /// <summary>Takes every item the costs of the stages add up to, refusing before anything is taken when one is short.</summary>
    /// <exception cref="BadRequestException">The player holds fewer of an item than the stages cost.</exception>
    public void PayItems(IEnumerable<(int Stage, int ItemId, int Amount)> costs)
    {
        var totals = costs.GroupBy(cost => cost.ItemId).Select(item => (ItemId: item.Key, Total: item.Sum(cost => cost.Amount))).ToList();
        foreach (var (itemId, total) in totals)
        {
            Check.Covers(Held(itemId), total, $"content-unlock item {itemId}");
        }

        foreach (var (itemId, total) in totals)
        {
            _player.Put(new StoredRow(ItemTable, itemId, new JsonObject { ["content_unlock_item_id"] = itemId, ["amount"] = Held(itemId) - total }));
        }
    }

    /// <summary>Takes the coins of the stages, free ones first; every stage must have a price.</summary>
    /// <exception cref="BadRequestException">A stage has no coin price, or the coins do not cover the sum.</exception>
    public void PayCoins(IEnumerable<(int Stage, int Grade, int? Coins)> stages)
    {
        var prices = stages.Select(stage => stage.Coins).ToList();
        Check.Holds(prices.TrueForAll(price => price is not null), "A stage of the run cannot be paid with coins.");
        SnsCoins.Pay(_player.Status, prices.Sum(price => price!.Value), "coins");
    }

    /// <summary>Grants what each content of the opened stages stands for.</summary>
    public void Grant(IEnumerable<int> contentTypes)
    {
        foreach (var type in contentTypes)
        {
            switch (type)
            {
                case 1: Raise("voice_condition_stage"); break;
                case 2: Raise("story_side_no"); break;
                case 3: Kind["unlocked_card_image_step"] = 2; break;
                case 4: Kind["has_suit"] = true; break;
                case 5: Raise("add_ability_stage"); break;
                case 6: Raise("leader_skill_level"); break;
                case 7: Kind["has_sign"] = true; break;
                case 8: GrantSubSkill(); break;
                case 9: Kind["has_comment"] = true; break;
                case 10: Kind["has_another_color"] = true; break;
                default: break;
            }
        }
    }

    /// <summary>Saves the card-kind row and answers with what changed.</summary>
    public EndpointResult Answer()
    {
        _player.Put(new StoredRow(CardKindTable, Card.Id, Kind));
        // The client merges a partial model only with the status row in it.
        _player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = _player.ChangedModel() });
    }

    public void PutPremiumStage(int stage) =>
        _player.Put(new StoredRow(PremiumStageTable, Card.Id, new JsonObject { ["card_master_id"] = Card.Id, ["premium_content_flow_stage"] = stage }));

    public int PremiumStage() => _player.Find(PremiumStageTable, Card.Id)?["premium_content_flow_stage"]?.GetValue<int>() ?? 0;

    private long Held(int itemId) => _player.Find(ItemTable, itemId)?["amount"]?.GetValue<long>() ?? 0;

    private void Raise(string field) => Kind[field] = Field(field) + 1;

    /// <summary>The kind gains its sub skill, and every copy without one starts it at level 1.</summary>
    private void GrantSubSkill()
    {
        Kind["has_sub_skill"] = true;
        foreach (var copy in _player.RowsOf("user_card_by_id").Where(row => row.Row["card_master_id"]?.GetValue<int>() == Card.Id && row.Row["sub_skill_level"]?.GetValue<int>() == 0).ToList())
        {
            copy.Row["sub_skill_level"] = 1;
            _player.Put(copy);
        }
    }
}
