using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Cards;

/// <summary>
/// A special lesson: one to four other unlocked copies of the base card, none in use, are spent; the base's grade
/// rises by their grades up to the rarity's top, the kind's highest grade and count of special lessons follow, and the
/// content-unlock reward of the kind's rarity and attribute is paid once per copy.
/// </summary>
internal sealed class GradeupCardEndpoint(MasterRules master) : IGameEndpoint
{
    private const int MaxConsumedCard = 4;

    public string Path => "/card/gradeupCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var baseId = request.RequireInt("base_user_card_id");
        var materialIds = request.RequireIntList("consumed_user_card_ids");
        var player = request.Player();
        var cards = new CardCollection(player, master, request.Now);
        var (card, kind) = cards.Get(baseId);
        Check.Holds(materialIds.Count is >= 1 and <= MaxConsumedCard, "A special lesson spends one to four copies.");
        Check.Holds(materialIds.Distinct().Count() == materialIds.Count && !materialIds.Contains(baseId), "A copy is named twice or is the base.");
        var grades = 0;
        foreach (var id in materialIds)
        {
            var (copy, copyKind) = cards.Get(id);
            Check.Holds(copyKind.Id == kind.Id, $"The card {id} is no copy of the base.");
            Check.Holds(copy["is_lock"]?.GetValue<bool>() != true && !cards.InUse(id), $"The card {id} is locked or in use.");
            grades += CardCollection.Int(copy, "grade");
        }

        var grade = (int)Math.Min((long)CardCollection.Int(card, "grade") + grades, master.Rarity(kind.Rarity).MaxGrade);
        card["grade"] = Math.Max(grade, CardCollection.Int(card, "grade"));
        player.Put(new StoredRow(CardCollection.CardTable, baseId, card));
        var kindRow = Check.Owned(player.Find(ContentUnlock.CardKindTable, kind.Id), "card kind", kind.Id);
        kindRow["max_reached_grade"] = Math.Max(CardCollection.Int(kindRow, "max_reached_grade"), grade);
        kindRow["gradeup_count"] = CardCollection.Int(kindRow, "gradeup_count") + 1;
        player.Put(new StoredRow(ContentUnlock.CardKindTable, kind.Id, kindRow));
        var (itemId, amount) = master.GradeupReward(kind.Rarity, kind.LiveAttribute);
        HeldItems.Add(player, HeldItems.ContentUnlock, itemId, (long)amount * materialIds.Count);
        cards.Spend(materialIds);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}
