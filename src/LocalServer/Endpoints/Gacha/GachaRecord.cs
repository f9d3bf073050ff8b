using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Gacha;

/// <summary>
/// What the server keeps of one player's gachas: plays of each gacha (in total, on the game day of the last one, and
/// its discounts used), the step of each step-up series, the first fetch of each group, the guarantee counts, the
/// gacha points and bailout tickets held, and the catalogue groups offered to the player when a test chose them.
/// </summary>
internal sealed class GachaRecord(PlayerState player, long today)
{
    public const string PlayTable = "server_gacha_play";
    public const string StepTable = "server_gacha_step";
    public const string FirstFetchTable = "server_gacha_first_fetch";
    public const string SubscriptionTable = "server_gacha_point_subscription";
    public const string GuaranteeTable = "user_gacha_guaranteed_rarity_by_id";
    public const string PointTable = "user_gacha_point_by_id";
    public const string BailoutTable = Bailout.BailoutPurse.Table;
    public const string ListedTable = "server_gacha_listed";

    private static readonly string[] Purses = ["free_amount", "google_amount", "apple_amount"];

    public PlayerState Player => player;

    public long Today => today;

    public int PlayCount(GachaFact gacha) => Play(gacha)["count"]!.GetValue<int>();

    /// <summary>The draws of the gacha on this game day.</summary>
    public int PlaysToday(GachaFact gacha) => Play(gacha) is var play && play["day"]!.GetValue<long>() == today ? play["day_count"]!.GetValue<int>() : 0;

    /// <summary>The discount the next draw of the gacha gets: its per-day one unless used today, its once-only one unless used; 0 for none.</summary>
    public int DiscountNow(GachaFact gacha) => gacha.DiscountType switch
    {
        GachaFacts.DiscountPerDay when Play(gacha)["discount_day"]!.GetValue<long>() != today => gacha.DiscountType,
        GachaFacts.DiscountOnlyOne when !Play(gacha)["once_used"]!.GetValue<bool>() => gacha.DiscountType,
        _ => 0,
    };

    public void CountPlay(GachaFact gacha, bool discounted)
    {
        var play = Play(gacha);
        var playsToday = PlaysToday(gacha);
        play["count"] = PlayCount(gacha) + 1;
        play["day"] = today;
        play["day_count"] = playsToday + 1;
        if (discounted)
        {
            play["discount_day"] = today;
            play["once_used"] = true;
        }
        player.Put(new StoredRow(PlayTable, gacha.Id, play));
    }

    /// <summary>The step the series stands on, from 1, and the draws made of it.</summary>
    public (int Step, int Count) Step(GachaGroupFact group) =>
        player.Find(StepTable, group.Id) is { } row ? (row["step"]!.GetValue<int>(), row["count"]!.GetValue<int>()) : (1, 0);

    /// <summary>Moves the series to its next step: back to the first after the last when it resets, else it stays on the last.</summary>
    public void StepOn(GachaGroupFact group)
    {
        var (step, count) = Step(group);
        var next = step < group.Steps.Length ? step + 1 : group.IsResetStep ? 1 : step;
        player.Put(new StoredRow(StepTable, group.Id, new JsonObject { ["step"] = next, ["count"] = count + 1 }));
    }

    /// <summary>When the group ends for this player: its end, or its span after the player's first fetch when sooner.</summary>
    public long EndsAt(GachaGroupFact group) =>
        group.EndLimitSeconds is { } span && player.Find(FirstFetchTable, group.Id)?["at"]?.GetValue<long>() is { } first
            ? Math.Min(group.EndAt, first + span)
            : group.EndAt;

    /// <summary>Whether the group has ended for this player with the last of the once-only discounts it is offered for.</summary>
    public bool IsUsedUp(GachaGroupFact group) => group.EndsWithItsDiscount && group.Gachas.All(gacha => DiscountNow(gacha) == 0);

    /// <summary>Notes the player's first fetch of a group that ends a span after it.</summary>
    public void NoteFetch(GachaGroupFact group, long now)
    {
        if (group.EndLimitSeconds is not null && player.Find(FirstFetchTable, group.Id) is null)
            player.Put(new StoredRow(FirstFetchTable, group.Id, new JsonObject { ["at"] = now }));
    }

    /// <summary>The guarantee row of the group, made at 0 when the player has none yet.</summary>
    public JsonObject Guarantee(GachaGroupFact group, int limit)
    {
        if (player.Find(GuaranteeTable, group.Id) is { } row)
            return row;
        var made = new JsonObject { ["gacha_group_id"] = group.Id, ["limit_count"] = limit, ["amount"] = 0 };
        player.Put(new StoredRow(GuaranteeTable, group.Id, made));
        return made;
    }

    public void SetGuarantee(GachaGroupFact group, int limit, int amount) =>
        player.Put(new StoredRow(GuaranteeTable, group.Id, new JsonObject { ["gacha_group_id"] = group.Id, ["limit_count"] = limit, ["amount"] = amount }));

    /// <summary>The gacha points of the id the player holds, free and paid.</summary>
    public long Points(int pointId) => Purses.Sum(purse => (long)(player.Find(PointTable, pointId)?[purse]?.GetValue<int>() ?? 0));

    /// <summary>Takes the amount of the gacha points, free first.</summary>
    public void PayPoints(int pointId, int amount)
    {
        var row = player.Find(PointTable, pointId) ?? EmptyPurses();
        foreach (var purse in Purses)
        {
            var held = row[purse]!.GetValue<int>();
            var taken = Math.Min(held, amount);
            row[purse] = held - taken;
            amount -= taken;
        }
        player.Put(new StoredRow(PointTable, pointId, row));
    }

    public void GivePoints(int pointId, int amount)
    {
        var row = player.Find(PointTable, pointId) ?? EmptyPurses();
        row["free_amount"] = row["free_amount"]!.GetValue<int>() + amount;
        player.Put(new StoredRow(PointTable, pointId, row));
    }

    public void GiveBailoutTickets(int ticket, int amount)
    {
        var row = player.Find(BailoutTable, ticket) ?? Bailout.BailoutPurse.Empty(ticket);
        row["free_amount"] = row["free_amount"]!.GetValue<int>() + amount;
        player.Put(new StoredRow(BailoutTable, ticket, row));
    }

    /// <summary>The catalogue groups offered to the player, in list order: the whole catalogue unless a test chose some.</summary>
    public IEnumerable<GachaGroupFact> Listed() =>
        player.Find(ListedTable, 0)?["group_ids"] is JsonArray ids
            ? ids.Select(id => GachaFacts.Groups.First(group => group.Id == id!.GetValue<int>()))
            : GachaFacts.Groups;

    /// <summary>Offers the player these catalogue groups in this order; null offers the whole catalogue again.</summary>
    public void SetListed(IReadOnlyList<int>? groupIds)
    {
        if (groupIds is null)
            player.Remove(ListedTable, 0);
        else
            player.Put(new StoredRow(ListedTable, 0, new JsonObject { ["group_ids"] = new JsonArray([.. groupIds.Select(id => (JsonNode)id)]) }));
    }

    /// <summary>The player's subscription of the gacha point (expiry and draws available), or null without one.</summary>
    public JsonObject? Subscription(int pointId) => player.Find(SubscriptionTable, pointId);

    public bool IsSubscriptionActive(int pointId, long now) =>
        Subscription(pointId) is { } row && row["expired_at"]!.GetValue<long>() > now && row["amount"]!.GetValue<int>() > 0;

    private static JsonObject EmptyPurses() => new() { ["free_amount"] = 0, ["apple_amount"] = 0, ["google_amount"] = 0 };

    private JsonObject Play(GachaFact gacha) => player.Find(PlayTable, gacha.Id)
        ?? new JsonObject { ["count"] = 0, ["day"] = -1L, ["day_count"] = 0, ["discount_day"] = -1L, ["once_used"] = false };
}
