/*
 * Runs a lesson in three phases: read and check the request, work out the new exp and level of up
 * to three tracks (card, follower skill, sub skill), then write the card, take the items and spend
 * the materials. Handle has Items parse the experience items and its local function Gain total
 * what each track receives, while LessonTrack.Raise applies the cap. CountMaxLevel runs last and
 * only on reaching the final level; it changes the player's status in memory, so SaveStatus has to
 * follow it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Cards;

/// <summary>
/// A lesson: the base card gains the exp of the material cards and experience items, each track held at its cap for
/// the card's grade, rarity and opened sub skill; the materials go and the items are taken. A copy reaching its kind's
/// last level counts on the kind, the first time paying free coins; the first lesson marks the main tutorial's step.
/// </summary>
internal sealed class LevelUpCardEndpoint(MasterRules master) : IGameEndpoint
{
    private const string KindTable = ContentUnlock.CardKindTable;

    public string Path => "/card/levelUpCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var baseId = request.RequireInt("base_user_card_id");
        var materialIds = request.RequireIntList("consumed_user_card_ids");
        var items = Items(request);
        var player = request.Player();
        var cards = new CardCollection(player, master, request.Now);
        var (card, kind) = cards.Get(baseId);
        // An item kind counts as one part whatever its amount: three cards and two item kinds of
        // 50 each make five parts.
        var parts = materialIds.Count + items.Count;
        Check.Holds(parts >= 1 && parts <= master.ConstantInt(MasterRules.MaxLevelUpConsumedCard), "A lesson spends from one card or item kind up to its limit.");
        var materials = cards.Materials(materialIds, baseId);
        // ToList runs the lookups and holding checks once, here, before any row is changed; left
        // lazy, they would run again at each use below, even while the items are being taken.
        var itemGains = items.Select(item =>
        {
            var gains = master.CardExpItem(item.Id) ?? throw new BadRequestException($"The master data has no experience item {item.Id}.");
            Check.Covers(HeldItems.Amount(player, HeldItems.CardExp, item.Id), item.Amount, $"experience item {item.Id}");
            return (item.Id, item.Amount, gains);
        }).ToList();

        var counted = master.IsOpen(MasterRules.MedalLessonSpeciallesson, request.Now);
        // Sums one track's exp over materials and items. With the rule open, a material holding
        // 300 exp at grade 2, whose rarity gives 100, yields 300 + 100 * 2 = 500; with it closed,
        // just 100. Three items of 50 add 150 either way. The casts to long keep the products from
        // overflowing int.
        long Gain(Func<CardRarityRule, int> use, string ownField, Func<(int CardExp, int FollowerSkillExp, int SubSkillExp), int> per) =>
            materials.Sum(material => counted
                ? CardCollection.Int(material.Card, ownField) + ((long)use(master.Rarity(material.Kind.Rarity)) * CardCollection.Int(material.Card, "grade"))
                : use(master.Rarity(material.Kind.Rarity)))
            + itemGains.Sum(item => (long)per(item.gains) * item.Amount);

        var rarity = master.Rarity(kind.Rarity);
        var levels = master.CardLevels(kind.Id);
        // Read before the card's level is overwritten below, since the max level count needs the
        // level from before the lesson.
        var oldLevel = CardCollection.Int(card, "level");
        var (exp, level) = LessonTrack.Raise(levels, master.MaxLevel(kind.Rarity, CardCollection.Int(card, "grade")), CardCollection.Int(card, "exp"), Gain(r => r.UseCardExp, "exp", g => g.CardExp));
        (card["exp"], card["level"]) = (exp, level);
        if (kind.FollowerSkillId is { } skill)
        {
            var (skillExp, skillLevel) = LessonTrack.Raise(master.FollowerSkillLevels(skill), rarity.MaxSkillLevel, CardCollection.Int(card, "skill_exp"), Gain(r => r.UseFollowerSkillExp, "skill_exp", g => g.FollowerSkillExp));
            (card["skill_exp"], card["skill_level"]) = (skillExp, skillLevel);
        }

        var kindRow = Check.Owned(player.Find(KindTable, kind.Id), "card kind", kind.Id);
        // Until the kind has its sub skill opened, the sub skill exp of materials and items is not
        // credited, yet they are spent all the same.
        if (kind.SubSkillId is { } subSkill && kindRow["has_sub_skill"]?.GetValue<bool>() == true)
        {
            var (subExp, subLevel) = LessonTrack.Raise(master.SubSkillLevels(subSkill), rarity.MaxSubSkillLevel, CardCollection.Int(card, "sub_skill_exp"), Gain(r => r.UseSubSkillExp, "sub_skill_exp", g => g.SubSkillExp));
            (card["sub_skill_exp"], card["sub_skill_level"]) = (subExp, subLevel);
        }

        player.Put(new StoredRow(CardCollection.CardTable, baseId, card));
        foreach (var item in itemGains)
            HeldItems.Add(player, HeldItems.CardExp, item.Id, -item.Amount);
        cards.Spend(materialIds);
        // This is the last level of the kind's table, not the cap of the card's grade. If the
        // table ends at 80 and the grade caps at 60, reaching 60 counts nothing; going from 79 to
        // 80 counts once, and a later lesson at 80 does not count again. An empty table gives 0,
        // which no level from 0 up can be below.
        var last = levels.Select(row => row.Level).DefaultIfEmpty(0).Max();
        if (level == last && oldLevel < last)
            CountMaxLevel(player, kindRow, kind.Id, request.Now);
        Tutorial.TutorialSteps.MarkMainPlayStep(player, Tutorial.TutorialSteps.MainPlayCardLevelUp);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    private static List<(int Id, int Amount)> Items(EndpointRequest request)
    {
        var items = new List<(int Id, int Amount)>();
        foreach (var item in request.RequireArray("consumed_card_exp_items"))
        {
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("id", out var id) || !id.TryGetInt32(out var itemId)
                || !item.TryGetProperty("amount", out var amount) || !amount.TryGetInt32(out var count))
                throw new BadRequestException("An experience item must hold an integer \"id\" and \"amount\".");
            // A negative amount would pass the holding check and, negated when the items are
            // taken, would add items instead.
            Check.Holds(count >= 1, $"The amount of experience item {itemId} must be at least 1.");
            items.Add((itemId, count));
        }
        // Each entry is checked alone against the holding, so with 5 held, two entries of 5 for
        // the same item would both pass.
        Check.Holds(items.Select(item => item.Id).Distinct().Count() == items.Count, "An experience item is named twice.");
        return items;
    }

    /// <summary>
    /// Expects the kind row Handle already loaded. The raised count is stored before the early
    /// return, so later copies are still counted; coins and their ledger entry come only when the
    /// count was 0.
    /// </summary>
    private void CountMaxLevel(PlayerState player, JsonObject kindRow, int kindId, long now)
    {
        var count = CardCollection.Int(kindRow, "max_level_count");
        kindRow["max_level_count"] = count + 1;
        player.Put(new StoredRow(KindTable, kindId, kindRow));
        if (count != 0)
            return;
        var coins = master.ConstantInt(MasterRules.CardMaxLevelRewardSnsCoin);
        player.Status["free_sns_coin"] = player.Status["free_sns_coin"]!.GetValue<long>() + coins;
        CurrencyLedger.Coins(player, CurrencyLedger.CardMaxLevelReward, coins, now);
    }
}
