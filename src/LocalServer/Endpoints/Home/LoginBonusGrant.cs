using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Home;

/// <summary>
/// Grants the sample's login bonuses at the first home answer of an app day: the daily bonus in that answer alone,
/// the stamp card one step on, each running event bonus one day on and, after an absence of the comeback gap, the
/// comeback bonus's days. The cards stay in the player's home record until the client reads them; each reward is
/// paid once, in the request's transaction, and a chance is drawn once and kept with its card. A repeated request is
/// answered from the kept answer, so it grants nothing again.
/// </summary>
internal sealed class LoginBonusGrant(MasterRules master, DrawSource draws, LoginBonusSwitch enabled)
{
    public const string StampList = "stamp_login_bonus_list";
    public const string SpecialList = "special_login_bonus_list";
    public const string ComebackList = "comeback_login_bonus_list";
    public const string Memorial = "memorial_login_bonus";
    public const string HappyBoxList = "happy_box_login_bonus_list";

    private const long SecondsPerDay = 86_400;

    /// <summary>Grants what the app day of <paramref name="now"/> brings, once; a later home answer of the same day grants nothing.</summary>
    /// <returns>The daily bonus for this answer alone; none when nothing was granted.</returns>
    /// <remarks>
    /// Runs before the player's status row is saved and the answer's changed rows are read, so both carry the pay.
    /// Nothing is granted during the main-play tutorial: its guide holds the whole screen while the home's popups
    /// would wait for a tap. The day's bonus comes with the first home answer after the tutorial's end.
    /// </remarks>
    public JsonObject? Grant(IStoreTransaction store, PlayerState player, long now)
    {
        if (!enabled.Enabled || Tutorial.TutorialSteps.IsBeforeMainTutorialEnd(player))
            return null;
        var offset = master.IsPublished ? master.ConstantInt(MasterRules.AppDateOffsetSecs) : 0;
        var day = (long)Math.Floor((now + offset) / (double)SecondsPerDay);
        var progress = player.Find(ServerTables.LoginBonusProgress, 0) ?? [];
        var lastLogin = progress["last_login_at"]?.GetValue<long>();
        progress["last_login_at"] = now;
        JsonObject? daily = null;
        if (progress["day"]?.GetValue<long>() != day)
        {
            progress["day"] = day;
            var paid = new List<RewardItem>();
            var record = HomeRecord.Read(player);
            daily = Daily(progress, paid);
            record[StampList] = Stamp(progress, paid);
            record[SpecialList] = Events(progress, now, paid);
            if (MemorialOf(progress, paid) is { } memorial)
                record[Memorial] = memorial;
            if (enabled.HappyBox)
                record[HappyBoxList] = new JsonArray([.. (record[HappyBoxList] as JsonArray ?? []).Select(entry => entry?.DeepClone()), HappyBox(store, player.UserId, progress, now)]);
            if (lastLogin is { } last && now - last >= enabled.ComebackGapSeconds)
                progress["comeback_first_day"] = day;
            if (Comeback(progress, day, offset, paid) is { } comeback)
                record[ComebackList] = new JsonArray(comeback);
            HomeRecord.Write(player, record);
            foreach (var reward in paid)
                LiveRewards.Keep(player, reward, now, CurrencyLedger.LoginBonus);
        }

        player.Put(new StoredRow(ServerTables.LoginBonusProgress, 0, progress));
        return daily;
    }

    private static JsonObject Daily(JsonObject progress, List<RewardItem> paid)
    {
        var count = (progress["daily_count"]?.GetValue<int>() ?? 0) + 1;
        progress["daily_count"] = count;
        var weekDay = ((count - 1) % LoginBonusFacts.DailyAmounts.Count) + 1;
        var reward = Coin(LoginBonusFacts.DailyAmounts[weekDay - 1]);
        paid.Add(reward);
        return new JsonObject { ["day"] = weekDay, ["item"] = Item(reward) };
    }

    /// <summary>The memorial bonus when today's login is the memorial day's; none on another day.</summary>
    private JsonObject? MemorialOf(JsonObject progress, List<RewardItem> paid)
    {
        var count = progress["daily_count"]?.GetValue<int>() ?? 0;
        if (enabled.MemorialDay <= 0 || count != enabled.MemorialDay)
            return null;
        var reward = Coin(LoginBonusFacts.MemorialAmount);
        paid.Add(reward);
        return new JsonObject { ["day"] = count, ["item"] = Item(reward), ["title"] = string.Format(System.Globalization.CultureInfo.InvariantCulture, LoginBonusFacts.MemorialTitle, count) };
    }

    /// <summary>The happy box's next reward, sent to the present box; the entry, keyed by its moment, stays until read.</summary>
    private static JsonObject HappyBox(IStoreTransaction store, int userId, JsonObject progress, long now)
    {
        var order = ((progress["happy_box_order"]?.GetValue<int>() ?? 0) % LoginBonusFacts.HappyBoxAmounts.Count) + 1;
        progress["happy_box_order"] = order;
        var reward = Coin(LoginBonusFacts.HappyBoxAmounts[order - 1]);
        var endAt = now + LoginBonusFacts.HappyBoxExpirySeconds;
        PresentBox.Send(store, userId, reward, PresentBox.ByMasterId(PresentFacts.RouteLoginBonus, LoginBonusFacts.HappyBoxId), now, endAt);
        return new JsonObject
        {
            ["created_nsec"] = now * 1_000_000_000,
            ["happy_box_id"] = LoginBonusFacts.HappyBoxId,
            ["title_name"] = LoginBonusFacts.HappyBoxTitle,
            ["title_image_path"] = LoginBonusFacts.HappyBoxTitleImagePath,
            ["reward_count"] = LoginBonusFacts.HappyBoxAmounts.Count,
            ["item_order"] = order,
            ["item"] = Item(reward),
            ["end_at"] = endAt,
            ["is_last_reward"] = order == LoginBonusFacts.HappyBoxAmounts.Count,
        };
    }

    /// <summary>The card stamped today; after its last step, also the next grade's card, still blank.</summary>
    private JsonArray Stamp(JsonObject progress, List<RewardItem> paid)
    {
        var grade = progress["stamp_grade"]?.GetValue<int>() ?? LoginBonusFacts.NormalGrade;
        var step = (progress["stamp_step"]?.GetValue<int>() ?? 0) + 1;
        if (step > LoginBonusFacts.StampSteps)
            (grade, step) = (Math.Min(grade + 1, LoginBonusFacts.MaxGrade), 1);
        progress["stamp_grade"] = grade;
        progress["stamp_step"] = step;
        var index = step == LoginBonusFacts.StampChanceStep ? draws.Next(LoginBonusFacts.ChanceAmounts.Count) : 0;
        paid.Add(Reward(step, LoginBonusFacts.StampChanceStep, index));
        var cards = new JsonArray(Card(grade, [step, index]));
        if (step == LoginBonusFacts.StampSteps && grade < LoginBonusFacts.MaxGrade)
            cards.Add(Card(grade + 1, []));
        return cards;
    }

    private JsonArray Events(JsonObject progress, long now, List<RewardItem> paid)
    {
        var days = progress["event_days"] as JsonObject ?? [];
        progress["event_days"] = days;
        var list = new JsonArray();
        if (now < LoginBonusFacts.EventStartAt || now >= LoginBonusFacts.EventEndAt)
            return list;
        foreach (var bonus in LoginBonusFacts.EventBonuses)
        {
            var key = bonus.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var day = (days[key]?.GetValue<int>() ?? 0) + 1;
            if (day > bonus.Days)
                continue;
            days[key] = day;
            var index = day == bonus.ChanceDay ? draws.Next(LoginBonusFacts.ChanceAmounts.Count) : 0;
            paid.Add(Reward(day, bonus.ChanceDay, index));
            list.Add(new JsonObject
            {
                ["id"] = bonus.Id,
                ["reward_day"] = day,
                ["reward_index"] = index,
                ["reward_list"] = Days(bonus.Days, bonus.ChanceDay),
                ["title"] = bonus.Title,
                ["start_at"] = LoginBonusFacts.EventStartAt,
                ["end_at"] = LoginBonusFacts.EventEndAt,
                ["background_asset_path"] = LoginBonusFacts.EventBackgroundPath(bonus.Id),
                ["title_asset_path"] = LoginBonusFacts.EventTitlePath(bonus.Id),
                ["stamp_type"] = bonus.StampType,
            });
        }

        return list;
    }

    /// <summary>Today's comeback entry while its days run; none before an absence started it or after its last day.</summary>
    private static JsonObject? Comeback(JsonObject progress, long day, int offset, List<RewardItem> paid)
    {
        if (progress["comeback_first_day"]?.GetValue<long>() is not { } first || day - first >= LoginBonusFacts.ComebackDays)
            return null;
        var rewardDay = (int)(day - first) + 1;
        paid.Add(Reward(rewardDay, null, 0));
        return new JsonObject
        {
            ["id"] = LoginBonusFacts.ComebackId,
            ["reward_day"] = rewardDay,
            ["reward_index"] = 0,
            ["reward_list"] = Days(LoginBonusFacts.ComebackDays, null),
            ["title"] = "おかえりなさいログインボーナス",
            ["start_at"] = (first * SecondsPerDay) - offset,
            ["end_at"] = ((first + LoginBonusFacts.ComebackDays) * SecondsPerDay) - offset,
            ["background_asset_path"] = LoginBonusFacts.ComebackBackgroundPath,
        };
    }

    /// <summary>A card; its received steps are a map on the wire, flattened into key and value pairs.</summary>
    private static JsonObject Card(int grade, JsonArray received) => new()
    {
        ["id"] = grade,
        ["stamp_login_bonus_grade"] = grade,
        ["recieve_info"] = received,
        ["reward_list"] = new JsonArray([.. Enumerable.Range(1, LoginBonusFacts.StampSteps).SelectMany(step => Entries(step, LoginBonusFacts.StampChanceStep)
            .Select(reward => (JsonNode)new JsonObject { ["step"] = step, ["reward_item"] = Item(reward) }))]),
    };

    /// <summary>The days of an event or comeback bonus, a chance day with its candidates side by side.</summary>
    private static JsonArray Days(int count, int? chanceDay) =>
        [.. Enumerable.Range(1, count).SelectMany(day => Entries(day, chanceDay).Select(reward => (JsonNode)new JsonObject { ["day"] = day, ["reward_item"] = Item(reward) }))];

    private static IEnumerable<RewardItem> Entries(int position, int? chance) =>
        position == chance ? LoginBonusFacts.ChanceAmounts.Select(Coin) : [Coin(LoginBonusFacts.Amount(position))];

    private static RewardItem Reward(int position, int? chance, int index) => Entries(position, chance).ElementAt(index);

    private static RewardItem Coin(int amount) => new(LoginBonusFacts.SnsCoin, null, amount);

    private static JsonObject Item(RewardItem reward) => new() { ["item_type"] = reward.ItemType, ["item_id"] = reward.ItemId, ["grade"] = null, ["amount"] = reward.Amount };
}
