using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Gacha;

/// <summary>
/// Draws one gacha in one transaction: pays it (coins free first, paid coins only, gacha points free first, or the
/// subscription's draw), draws the cards by the pool's weights, puts them in the card case or, past it, in the present
/// box, and gives the bonus points, bailout tickets and step-up progress. The server sets price, discount and idol: an
/// ended group or one not offered to the player, a used limit, a stale discount, a step not reached, an unoffered or inactive idol or short funds are
/// answered with the refusal kind and its message key, nothing changed. The first draw marks the main tutorial's gacha step.
/// </summary>
internal sealed class GachaDrawEndpoint(MasterRules master, DrawSource draws) : IGameEndpoint
{
    public const string PathName = "/gacha/gachaDraw";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var gachaId = request.RequireInt("gacha_id");
        var idolId = request.OptionalInt("select_idol_id");
        var discountType = request.RequireInt("discount_type");
        var player = request.Player();
        var record = new GachaRecord(player, new PaidShop(master.ConstantInt(MasterRules.AppDateOffsetSecs)).GameDay(request.Now));
        if (GachaFacts.FindGacha(gachaId) is not var (group, gacha) || group.StartAt > request.Now || record.EndsAt(group) <= request.Now || record.IsUsedUp(group) || !record.Listed().Contains(group))
            return Refuse(GachaRefusal.Expired);
        var discount = record.DiscountNow(gacha);
        var cost = discount != 0 ? gacha.DiscountCost : gacha.Cost;
        if (Refusal(group, gacha, record, idolId, discountType, discount, cost, request.Now) is { } refusal)
            return Refuse(refusal);

        Pay(record, gacha, cost, request.Now);
        var guarantee = group.GuaranteeLimit is { } limit ? record.Guarantee(group, limit)["amount"]!.GetValue<int>() : 0;
        var drawn = new GachaDrawer(draws).Draw(group, gacha, record.PlayCount(gacha) == 0, ref guarantee, idolId);
        if (group.GuaranteeLimit is { } guaranteeLimit)
            record.SetGuarantee(group, guaranteeLimit, guarantee);
        var cards = Give(request.Store, player, group.Name, drawn, request.Now);
        record.CountPlay(gacha, discount != 0);
        var answer = new JsonObject { ["card_list"] = cards };
        Earn(record, group, gacha, answer);
        if (group.IsStepup)
        {
            GiveStepBonus(record, group);
            record.StepOn(group);
            answer["gacha_group"] = GachaWire.Group(group, record, request.Now);
        }
        answer["active_gacha"] = GachaWire.Gacha(group, gacha, record);
        Tutorial.TutorialSteps.MarkMainPlayStep(player, Tutorial.TutorialSteps.MainPlayGacha);
        player.SaveStatus();
        answer["user_model"] = player.ChangedModel();
        return EndpointResult.Normal(answer);
    }

    private static string? Refusal(GachaGroupFact group, GachaFact gacha, GachaRecord record, int? idolId, int discountType, int discount, int cost, long now)
    {
        if (group.IsStepup && group.Steps.FirstOrDefault(step => step.Step == record.Step(group).Step)?.GachaId != gacha.Id)
            return GachaRefusal.Step;
        if (GachaWire.Remaining(gacha, record) is <= 0 || (gacha.StepupDayCount is { } perDay && record.PlaysToday(gacha) >= perDay))
            return GachaRefusal.Limit;
        if (discountType != discount)
            return GachaRefusal.Discount;
        if (group.IsSelectIdol && !group.SelectIdols.Any(idol => idol.IdolId == idolId && idol.IsActive))
            return GachaRefusal.Idol;
        var covered = gacha.PayType switch
        {
            GachaFacts.PaySnsCoin => SnsCoins.Held(record.Player.Status) >= cost,
            GachaFacts.PayBillingSnsCoin => PaidCoins(record.Player.Status) >= cost,
            GachaFacts.PayGachaPoint => record.Points(gacha.PayId!.Value) >= cost,
            GachaFacts.PaySubscription => record.IsSubscriptionActive(gacha.PayId!.Value, now) && record.PlaysToday(gacha) == 0,
            _ => false,
        };
        return covered ? null : GachaRefusal.Short;
    }

    private static EndpointResult Refuse(string key) =>
        EndpointResult.Alternate(new JsonObject { ["error_key"] = key, ["back_to_title"] = GachaRefusal.BackToTitle(key) });

    private static long PaidCoins(JsonObject status) => status["google_sns_coin"]!.GetValue<long>() + status["apple_sns_coin"]!.GetValue<long>();

    private static void Pay(GachaRecord record, GachaFact gacha, int cost, long now)
    {
        var player = record.Player;
        switch (gacha.PayType)
        {
            case GachaFacts.PaySnsCoin:
                SnsCoins.Pay(player.Status, cost, "coins");
                CurrencyLedger.Coins(player, "ガチャ", -cost, now);
                break;
            case GachaFacts.PayBillingSnsCoin:
                var fromGoogle = Math.Min(player.Status["google_sns_coin"]!.GetValue<long>(), cost);
                player.Status["google_sns_coin"] = player.Status["google_sns_coin"]!.GetValue<long>() - fromGoogle;
                player.Status["apple_sns_coin"] = player.Status["apple_sns_coin"]!.GetValue<long>() - (cost - fromGoogle);
                CurrencyLedger.Coins(player, "ガチャ", -cost, now);
                break;
            case GachaFacts.PayGachaPoint:
                record.PayPoints(gacha.PayId!.Value, cost);
                if (cost != 0)
                    player.Record(new CurrencyMovement(CurrencyLedger.GachaPoint, gacha.PayId, "ガチャ", -cost, now));
                break;
            default:
                var subscription = record.Subscription(gacha.PayId!.Value)!;
                subscription["amount"] = subscription["amount"]!.GetValue<int>() - 1;
                player.Put(new StoredRow(GachaRecord.SubscriptionTable, gacha.PayId!.Value, subscription));
                break;
        }
    }

    /// <summary>
    /// Puts each card in the card case while it has room, else in the present box, writes its line of the gacha
    /// history under the group's name, and lists them as the answer sends them.
    /// </summary>
    private JsonArray Give(IStoreTransaction store, PlayerState player, string gachaName, List<(int CardId, bool IsGuaranteed)> drawn, long now)
    {
        var room = CardCase.Room(master, player);
        JsonArray list = [];
        foreach (var (cardId, isGuaranteed) in drawn)
        {
            var overflow = room <= 0;
            if (overflow)
            {
                PresentBox.Send(store, player.UserId, new RewardItem(PresentFacts.ItemTypeCard, cardId, 1), new PresentRoute(PresentFacts.RouteGacha, gachaName, null), now);
            }
            else
            {
                room--;
                CardCase.Put(player, cardId, now);
            }
            HistoryLedger.Drawn(player, gachaName, cardId, now);
            list.Add(new JsonObject { ["card_id"] = cardId, ["is_overflow"] = overflow, ["is_guaranteed_rarity"] = isGuaranteed });
        }
        return list;
    }

    /// <summary>The bonus points (a bonus ticket for each full count) and the bailout tickets the draw earns.</summary>
    private static void Earn(GachaRecord record, GachaGroupFact group, GachaFact gacha, JsonObject answer)
    {
        if (gacha.CanGainBonusPoint)
        {
            var status = record.Player.Status;
            var points = status["gacha_bonus_point"]!.GetValue<int>() + gacha.DrawCount;
            var tickets = points / GachaFacts.BonusPointsPerTicket;
            status["gacha_bonus_point"] = points % GachaFacts.BonusPointsPerTicket;
            if (tickets > 0)
            {
                record.GivePoints(GachaFacts.BonusTicketPointId, tickets);
                answer["bonus"] = new JsonObject
                {
                    ["gacha_group_id"] = group.Id,
                    ["count"] = tickets,
                    ["item"] = new JsonObject { ["item_type"] = ShopFacts.ItemTypeGachaPoint, ["item_id"] = GachaFacts.BonusTicketPointId, ["grade"] = null, ["amount"] = tickets },
                };
            }
        }
        if (gacha.CanGainBailoutTicket && group.BailoutTicket is { } ticket)
        {
            record.GiveBailoutTickets(ticket, gacha.DrawCount);
            answer["bailout"] = new JsonObject { ["ticket_item_id"] = ticket, ["draw_count"] = gacha.DrawCount };
        }
    }

    private static void GiveStepBonus(GachaRecord record, GachaGroupFact group)
    {
        var step = group.Steps.First(entry => entry.Step == record.Step(group).Step);
        if (step is { BonusItemType: ShopFacts.ItemTypeGachaPoint, BonusItemId: { } pointId })
            record.GivePoints(pointId, step.BonusAmount);
    }
}
