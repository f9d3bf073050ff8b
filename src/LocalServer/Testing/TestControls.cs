using System.Security.Cryptography;
using LocalServer.Endpoints;
using LocalServer.Identity;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Testing;

/// <summary>
/// What tests do to the server in-process: players seeded at any state (other players too, stored as real players),
/// plays of any category, presents in the gift box, notices and personal notices published, the server clock shifted, the loading screen's tip fixed, the service ended or running, every home
/// badge lit, the identity service's count of wrong passwords and the start-ups' count cleared, the event rows of the
/// home answer set, many players stored at once and the store's work counted. The fault
/// controls are <see cref="LocalGameServer.Faults"/>.
/// </summary>
/// <remarks>Thread-safe. Only a server started with <see cref="LocalServerOptions.WithTestControls"/> offers them.</remarks>
public sealed class TestControls
{
    private readonly SqliteGameStore _store;
    private readonly FixedTip _fixedTip;
    private readonly ServiceEnd _serviceEnd;
    private readonly HomeBadgeSample _homeBadges;
    private readonly SignInLimit _signInLimit;
    private readonly StartupLimit _startupLimit;
    private readonly EventRows _eventRows;
    private readonly ShopSwitches _shop;
    private readonly Endpoints.Live.CountdownEpisode _countdownEpisode;
    private readonly Endpoints.Notice.NoticeBoard _notices;
    private readonly Endpoints.Idol.WhiteDayEvent _whiteday;
    private readonly Endpoints.Idol.ValentineEvent _valentine;

    internal TestControls(SqliteGameStore store, FixedTip fixedTip, ServiceEnd serviceEnd, HomeBadgeSample homeBadges, SignInLimit signInLimit, StartupLimit startupLimit, EventRows eventRows, ShopSwitches shop, DrawSource draws, Endpoints.Live.CountdownEpisode countdownEpisode, Endpoints.Notice.NoticeBoard notices, Endpoints.Idol.WhiteDayEvent whiteday, Endpoints.Idol.ValentineEvent valentine)
    {
        _whiteday = whiteday;
        _valentine = valentine;
        _notices = notices;
        Draws = draws;
        _countdownEpisode = countdownEpisode;
        _shop = shop;
        _signInLimit = signInLimit;
        _startupLimit = startupLimit;
        _eventRows = eventRows;
        _store = store;
        _fixedTip = fixedTip;
        _serviceEnd = serviceEnd;
        _homeBadges = homeBadges;
    }

    /// <summary>Makes later countdown starts answer this story chapter and episode; null leaves a value out.</summary>
    public void SetCountdownEpisode(int? chapterId, int? episodeNo) => _countdownEpisode.Current = (chapterId, episodeNo);

    /// <summary>Stores a new player in the state given and returns its account.</summary>
    /// <exception cref="ArgumentException">The seed names a status field or a table neither the user model nor the server's own rows have, a deck slot or crown names a card or garage entry the player lacks, or a garage id is also a user card id.</exception>
    public SeededPlayer SeedPlayer(PlayerSeed seed)
    {
        ArgumentNullException.ThrowIfNull(seed);
        if (seed.Rows.FirstOrDefault(row => !LoginUserModel.TableKeys.Contains(row.Table) && !ServerTables.Holds(row.Table)) is { } stray)
            throw new ArgumentException($"The user model has no table \"{stray.Table}\".", nameof(seed));
        var password = RandomNumberGenerator.GetBytes(32);
        var userId = _store.Transact(store =>
        {
            var now = _store.Clock.UnixSeconds;
            var id = StartupEndpoint.CreatePlayer(store, password, now, seed.CardCount);
            var player = PlayerState.Open(store, id, now);
            foreach (var (field, value) in seed.Status)
            {
                if (!player.Status.ContainsKey(field))
                    throw new ArgumentException($"The status row has no field \"{field}\".", nameof(seed));
                player.Status[field] = value?.DeepClone();
            }
            player.SaveStatus();
            foreach (var row in seed.Rows)
                player.Put(row with { Row = (System.Text.Json.Nodes.JsonObject)row.Row.DeepClone() });
            SeedCardCheck.Check(player);
            foreach (var (label, amount) in seed.CoinMovements)
                CurrencyLedger.Coins(player, label, amount, now);
            if (seed.Subscribed)
                StartSubscription(player, now);
            PresentBox.SendSamples(store, id, seed.Presents, now);
            return id;
        });
        return new SeededPlayer(userId, password);
    }

    /// <summary>Adds a pending info trigger of the kind, related id and lapse time, which the home answer lists until it lapses.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void AddInfoTrigger(int userId, int infoTrigger, int relationalId, long limitAt) => ChangePlayer(userId, player =>
        player.Put(new(ServerTables.UserInfoTrigger, player.NextKey(ServerTables.UserInfoTrigger), new System.Text.Json.Nodes.JsonObject
        {
            ["info_trigger"] = infoTrigger,
            ["relational_id"] = relationalId,
            ["limit_at"] = limitAt,
        })));

    /// <summary>
    /// Changes the player's rows (love levels, friendships, story reads, mission stages and the like) as the server's
    /// own rules would between requests; the next home answer carries them in its user model.
    /// </summary>
    /// <remarks>Rows of the server's own tables (a drawn set list and the like) are stored and never sent.</remarks>
    /// <exception cref="ArgumentException">No player has the user id, or a row names a table neither the user model nor the server holds.</exception>
    public void ChangePlayerRows(int userId, IEnumerable<StoredRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var changes = rows.ToList();
        if (changes.FirstOrDefault(row => !LoginUserModel.TableKeys.Contains(row.Table) && !ServerTables.Holds(row.Table)) is { } stray)
            throw new ArgumentException($"The user model has no table \"{stray.Table}\".", nameof(rows));
        ChangePlayer(userId, player =>
        {
            foreach (var row in changes)
            {
                player.Put(row with { Row = (System.Text.Json.Nodes.JsonObject)row.Row.DeepClone() });
                if (LoginUserModel.TableKeys.Contains(row.Table))
                    MarkUnsent(player, row.Table, row.Key);
            }
        });
    }

    /// <summary>
    /// Sets the friendship level the player saw of a pair at the last fetch, which the next fetch answers as the pair's
    /// before level; the pair's points, level and switch are rows of <see cref="ChangePlayerRows"/>.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SetFriendshipSeen(int userId, int fromIdolId, int toIdolId, int level) => ChangePlayer(userId, player =>
        player.Put(new(ServerTables.FriendshipSeen, Endpoints.Idol.FriendshipRows.Key(fromIdolId, toIdolId), new System.Text.Json.Nodes.JsonObject { ["level"] = level })));

    /// <summary>
    /// Clears, unpaid, every route of the sample's selectable rewards: each extra mission paying one, and the nine
    /// squares of the period panel mission's first step, whose step reward is one.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SeedSelectableRewardRoutes(int userId)
    {
        var panel = SampleFacts.MissionFacts.PeriodPanelMissionId;
        var extras = SampleFacts.MissionFacts.ExtraMissions.Where(mission => mission.Reward.ItemType == SampleFacts.MissionFacts.SelectableReward)
            .Select(mission => new StoredRow("user_extra_mission_by_id", mission.Id, new System.Text.Json.Nodes.JsonObject
            {
                ["extra_mission_id"] = mission.Id,
                ["count"] = mission.Condition,
                ["is_clear"] = true,
                ["is_reward"] = false,
                ["is_reward_effect"] = false,
            }));

        // The sample numbers the period panel's squares by its id and their position.
        var squares = Enumerable.Range(1, 9).Select(position => new StoredRow("user_panel_square_mission_by_id", (panel * 1000) + position, new System.Text.Json.Nodes.JsonObject
        {
            ["panel_square_mission_id"] = (panel * 1000) + position,
            ["count"] = 1,
            ["is_clear"] = true,
            ["is_reward"] = true,
            ["is_reward_effect"] = false,
        }));
        var board = new StoredRow("user_panel_mission_by_id", panel, new System.Text.Json.Nodes.JsonObject { ["panel_mission_id"] = panel, ["current_step"] = 1, ["is_all_clear"] = false });
        ChangePlayerRows(userId, [.. extras, board, .. squares]);
    }

    /// <summary>
    /// Starts the monthly pass for one period from now, or ends it now, writing its status row; a start keeps the day
    /// its heal was last taken.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SetSubscription(int userId, bool active) => ChangePlayer(userId, player =>
    {
        var now = _store.Clock.UnixSeconds;
        if (active)
            StartSubscription(player, now);
        else
            SubscriptionRows.End(player, SampleFacts.ShopFacts.MonthlyPassSubscriptionId, now);
        MarkUnsent(player, SubscriptionRows.Table, SampleFacts.ShopFacts.MonthlyPassSubscriptionId);
    });

    /// <summary>Ends the player's main-play tutorial now, as its last step would.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void EndMainTutorial(int userId) => ChangePlayer(userId, player =>
    {
        player.Status["tutorial_end_at"] = _store.Clock.UnixSeconds;
        player.SaveStatus();
    });

    /// <summary>The server's one source of chance: seed it, or fix its next draws, to make gacha draws and bonus rolls known.</summary>
    public DrawSource Draws { get; }

    /// <summary>
    /// Gives the player the subscription of the gacha point: draws available and its end (Unix seconds), as a purchase of
    /// it would; the gacha list sends it and the subscription gacha draws through it.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SetGachaPointSubscription(int userId, int gachaPointId, int amount, long expiredAt) => ChangePlayer(userId, player =>
        player.Put(new StoredRow(Endpoints.Gacha.GachaRecord.SubscriptionTable, gachaPointId, new System.Text.Json.Nodes.JsonObject
        {
            ["amount"] = amount,
            ["expired_at"] = expiredAt,
            ["continue_count"] = 0,
        })));

    /// <summary>
    /// Makes every later gacha list of the player offer these catalogue groups, in this order (each still only while in
    /// force), and refuses draws of the others as ended; no ids empties the list, null offers the whole catalogue again.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id, or an id is not a catalogue group's or repeats.</exception>
    public void SetListedGachaGroups(int userId, IEnumerable<int>? groupIds)
    {
        var ids = groupIds?.ToList();
        if (ids?.Where(id => GachaFacts.Groups.All(group => group.Id != id)).Select(id => (int?)id).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"The catalogue has no gacha group {unknown}.", nameof(groupIds));
        if (ids is not null && ids.Distinct().Count() != ids.Count)
            throw new ArgumentException("A gacha group is listed twice.", nameof(groupIds));
        ChangePlayer(userId, player => new Endpoints.Gacha.GachaRecord(player, 0).SetListed(ids));
    }

    /// <summary>Sets the player's bailout tickets of a kind (1 to 3): free and paid from each store.</summary>
    public void SetBailoutTickets(int userId, int kind, int free, int google, int apple) => ChangePlayer(userId, player =>
    {
        var row = Endpoints.Bailout.BailoutPurse.Empty(kind);
        (row["free_amount"], row["google_amount"], row["apple_amount"]) = (free, google, apple);
        player.Put(new StoredRow(Endpoints.Bailout.BailoutPurse.Table, kind, row));
    });

    /// <summary>
    /// Writes a line of a history that no path writes yet: a card used up for a reason (2), a present received (6)
    /// or an event item (7), at <paramref name="createdAt"/> (Unix seconds).
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id, or the type is not one of those three.</exception>
    public void AddHistory(int userId, int historyType, string detail, long createdAt, int? cardMasterId = null, int? reason = null)
    {
        ArgumentNullException.ThrowIfNull(detail);
        if (historyType is not (HistoryLedger.CardConsumed or HistoryLedger.PresentReceive or HistoryLedger.EventItem))
            throw new ArgumentException($"The history type {historyType} is written by its own paths.", nameof(historyType));
        ChangePlayer(userId, player => player.Record(new HistoryEntry(historyType, detail, cardMasterId, reason, null, createdAt)));
    }

    /// <summary>Switches the paid shop's server-side refusals: the regulated area, stopped sales, and the refusal of every purchase report (102).</summary>
    public ShopSwitches Shop => _shop;

    private static void StartSubscription(PlayerState player, long now) => SubscriptionRows.Put(
        player, SampleFacts.ShopFacts.MonthlyPassSubscriptionId, now + (long)SampleFacts.StoreFacts.SubscriptionPeriod.TotalSeconds, now, "GPA.seeded", isAutoRenew: false);

    /// <summary>
    /// Records a running play of the category, as its start path would, and returns its transaction id; it lets a test
    /// end plays of the categories that have no start path here. An event play names its event.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public int SeedLive(int userId, LiveCategory category, int liveDifficultyId, int? eventId = null) => _store.Transact(store =>
    {
        if (store.FindPlayer(userId) is null)
            throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
        return store.StartLive(userId, new LivePlay(category, liveDifficultyId, null, 0, _store.Clock.UnixSeconds) { EventId = eventId });
    });

    /// <summary>Publishes a notice to every player at the server's time now; its id must be new.</summary>
    public void PublishNotice(int id, int category, string title, string detail) =>
        _notices.Publish(new NoticeFact(id, category, title, title, detail, _store.Clock.UnixSeconds));

    /// <summary>Publishes a personal notice to one player at the server's time now and returns its id.</summary>
    public int PublishPersonalNotice(int userId, string title, string detail, string? serialCode) => _store.Transact(store =>
    {
        if (store.FindPlayer(userId) is null)
            throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
        var now = _store.Clock.UnixSeconds;
        return Endpoints.Notice.PersonalNotices.Publish(PlayerState.Open(store, userId, now), title, detail, now, serialCode);
    });

    /// <summary>Puts presents of a few coins from the operator in the player's gift box, each expiring at <paramref name="expiredAt"/> (Unix seconds) or, when null, never.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The count is negative.</exception>
    public void GivePresents(int userId, int count, long? expiredAt = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var now = _store.Clock.UnixSeconds;
        var coins = new PresentFact(PresentFacts.ItemTypeSnsCoin, null, null, 10, PresentFacts.RouteAdminPresent, null, null, 0, expiredAt - now);
        GivePresents(userId, Enumerable.Repeat(coins, count));
    }

    /// <summary>Puts the presents in the player's gift box, posted and expiring relative to the server time now.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void GivePresents(int userId, IEnumerable<PresentFact> presents)
    {
        ArgumentNullException.ThrowIfNull(presents);
        var list = presents.ToList();
        _store.Transact(store =>
        {
            if (store.FindPlayer(userId) is null)
                throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
            PresentBox.SendSamples(store, userId, list, _store.Clock.UnixSeconds);
            return list.Count;
        });
    }

    /// <summary>
    /// Sets the guide progress fields of the player's user model: the main-play tutorial's gacha and card level-up flags,
    /// and the how-to guide themes read (at the server time now; a theme read before keeps its time, one left out is unread).
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SetGuideProgress(int userId, bool mainPlayGacha, bool mainPlayCardLevelUp, IEnumerable<int> readHowToGuideThemes)
    {
        ArgumentNullException.ThrowIfNull(readHowToGuideThemes);
        var read = readHowToGuideThemes.ToHashSet();
        _store.Transact(store =>
        {
            if (store.FindPlayer(userId) is null)
                throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
            var now = _store.Clock.UnixSeconds;
            var player = PlayerState.Open(store, userId, now);
            player.Status["tutorial_main_play_gacha"] = mainPlayGacha;
            player.Status["tutorial_main_play_card_level_up"] = mainPlayCardLevelUp;
            player.SaveStatus();
            var table = Endpoints.Guides.ReadHowToGuideEndpoint.Table;
            foreach (var held in store.Rows(userId).Where(row => row.Table == table && !read.Contains((int)row.Key)).ToList())
                player.Put(held with { Row = new System.Text.Json.Nodes.JsonObject { ["read_at"] = null } });
            foreach (var theme in read.Where(theme => player.Find(table, theme)?["read_at"] is null))
                player.Put(new StoredRow(table, theme, new System.Text.Json.Nodes.JsonObject { ["read_at"] = now }));
            return userId;
        });
    }

    /// <summary>
    /// Sets the player's login bonuses as if earlier app days had stamped <paramref name="stampSteps"/> steps of the
    /// first card and run every event bonus for <paramref name="eventDays"/> days; the next home answer grants today's.
    /// With <paramref name="absentDays"/> the last login lies that many days back, so an absence of the comeback gap
    /// brings the comeback bonus too.
    /// </summary>
    public void SetLoginBonusProgress(int userId, int stampSteps, int eventDays, int? absentDays = null)
    {
        _store.Transact(store =>
        {
            if (store.FindPlayer(userId) is null)
                throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
            var player = PlayerState.Open(store, userId, _store.Clock.UnixSeconds);
            var days = new System.Text.Json.Nodes.JsonObject();
            foreach (var bonus in LoginBonusFacts.EventBonuses)
                days[bonus.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = eventDays;
            player.Put(new StoredRow(ServerTables.LoginBonusProgress, 0, new System.Text.Json.Nodes.JsonObject
            {
                ["stamp_grade"] = LoginBonusFacts.NormalGrade,
                ["stamp_step"] = stampSteps,
                ["daily_count"] = eventDays,
                ["event_days"] = days,
                ["last_login_at"] = absentDays is { } absent ? _store.Clock.UnixSeconds - (absent * 86_400L) : null,
            }));
            return userId;
        });
    }

    /// <summary>Moves the server clock by the given span, forward or back, for every later request.</summary>
    public void ShiftClock(TimeSpan by) => _store.Clock.Shift(by);

    /// <summary>Forgets every wrong password the identity service counted, so signing in is no longer held back.</summary>
    public void ClearSignInLimits() => _signInLimit.Clear();

    /// <summary>Forgets the start-ups counted per source, so making accounts is no longer held back.</summary>
    public void ClearStartupLimits() => _startupLimit.Clear();

    /// <summary>
    /// Stores <paramref name="count"/> more players at once, each a copy of the player's account (its password too),
    /// rows, plays, subscription, presents, ledger and history under a new user id, and returns their user ids.
    /// </summary>
    /// <remarks>For tests and benchmarks of how answers grow with the players stored; twenty thousand copies of a starter player take seconds.</remarks>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The count is negative.</exception>
    public IReadOnlyList<int> StoreCopies(int userId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        return _store.Transact(store => store.FindPlayer(userId) is null
            ? throw new ArgumentException($"No player has the user id {userId}.", nameof(userId))
            : Enumerable.Range(0, count).Select(_ => store.CopyPlayer(userId)).ToList());
    }

    /// <summary>Counts the store's work from now until the count is disposed, in SQLite's steps from row to row (see <see cref="SqliteGameStore.CountSteps"/>).</summary>
    internal StepCount CountStoreSteps() => _store.CountSteps();

    /// <summary>
    /// Makes the White Day event run from <paramref name="startAt"/> to just before <paramref name="endAt"/> (Unix seconds)
    /// for every later request, in place of 14 to 20 March of the server's year.
    /// </summary>
    public void PlaceWhiteDay(long startAt, long endAt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(endAt, startAt);
        _whiteday.Place((startAt, endAt));
    }

    /// <summary>Gives the White Day event back its yearly period.</summary>
    public void UnplaceWhiteDay() => _whiteday.Place(null);

    /// <summary>Places the valentine event so that <paramref name="now"/> falls before, on or after its valentine day, the day being the period's last.</summary>
    /// <param name="now">A time of the server clock.</param>
    /// <param name="daysFromValentineDay">Whole days from the valentine day's start to <paramref name="now"/>'s day: negative before it, 0 on it, positive after it (the period then ended).</param>
    public void PlaceValentine(long now, int daysFromValentineDay)
    {
        const long Day = 86_400;
        var dayStart = now - (now % Day) - (daysFromValentineDay * Day);
        _valentine.Place(new Endpoints.Idol.ValentinePeriod(dayStart - (13 * Day), dayStart + Day, dayStart, dayStart + Day));
    }

    /// <summary>Gives the valentine event back its yearly period.</summary>
    public void UnplaceValentine() => _valentine.Place(null);

    /// <summary>Sets how many of the idol's valentine gift items the player holds.</summary>
    public void SetValentineGiftItems(int userId, int idolId, int amount) => ChangePlayer(userId, player =>
    {
        var itemId = SampleFacts.ValentineFacts.GiftItemId(idolId);
        player.Put(new StoredRow("user_collect_item_by_id", itemId, new System.Text.Json.Nodes.JsonObject { ["collect_item_id"] = itemId, ["amount"] = amount }));
    });

    /// <summary>Makes every later home information name the tip as the loading screen's only one; null lets the client choose again.</summary>
    public void FixTip(int? tipId) => _fixedTip.TipId = tipId;

    /// <summary>Makes every later home information light every badge its data drives (see the badge sample), or none.</summary>
    public void ShowEveryHomeBadge(bool on) => _homeBadges.IsOn = on;

    /// <summary>
    /// Makes every later home information carry these rows (wire objects, copied) in the named list of its event
    /// structure or flower-stand structure, in place of what that list held; no rows empties it.
    /// </summary>
    /// <exception cref="ArgumentException">Neither structure has a list of that name.</exception>
    public void SetEventRows(string list, IEnumerable<System.Text.Json.Nodes.JsonObject> rows) => _eventRows.Set(list, rows);

    /// <summary>
    /// Makes every later home information of the player carry the value (a wire value, copied) under the key, as the
    /// server's own records would; null takes the key out of the record, so the answer's usual value comes back.
    /// </summary>
    /// <exception cref="ArgumentException">No player has the user id, or the key is not one of <see cref="Endpoints.Home.HomeRecord.Keys"/>.</exception>
    public void SetHomeAnswer(int userId, string key, System.Text.Json.Nodes.JsonNode? value)
    {
        if (!Endpoints.Home.HomeRecord.Keys.Contains(key))
            throw new ArgumentException($"The player's home record has no field \"{key}\".", nameof(key));
        ChangeHomeRecord(userId, record =>
        {
            if (value is null)
                record.Remove(key);
            else
                record[key] = value.DeepClone();
        });
    }

    /// <summary>Makes every later home information report that the gacha-point subscription of the pay id continued, with that subscription (a wire object, copied) in its list.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void SetSubscriptionContinued(int userId, int payId, System.Text.Json.Nodes.JsonObject subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        var entry = (System.Text.Json.Nodes.JsonObject)subscription.DeepClone();
        entry["gacha_point_id"] = payId;
        ChangeHomeRecord(userId, record =>
        {
            record["subscription_continue_pay_id"] = payId;
            record["gacha_point_subscription_list"] = new System.Text.Json.Nodes.JsonArray(entry);
        });
    }

    /// <summary>Makes every later service check answer that the service has ended, or that it runs.</summary>
    public void SetServiceEnded(bool ended) => _serviceEnd.IsEnded = ended;

    /// <summary>The ids of the platform achievements the game-service stand-in account of the name has unlocked; none for an unknown name.</summary>
    public IReadOnlySet<string> UnlockedAchievements(string accountName) => _store.Transact(store =>
        store.FindIdentityAccount(OutsideService.GameService.Name, accountName) is { } account
            ? IdentityService.Achievements(store, account.ExternalId).Where(state => state.Value["unlocked"]!.GetValue<bool>()).Select(state => state.Key).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal));

    /// <summary>The texts the stand-in account of the service ("twitter", "facebook") and name posted, in request-id order.</summary>
    public IReadOnlyList<string> Posts(string service, string accountName) => _store.Transact(store =>
        OutsideService.ByName.TryGetValue(service, out var known) && store.FindIdentityAccount(known.Name, accountName) is { } account
            ? [.. store.IdentityRecords(known.Name, account.ExternalId, "post").Select(record => record.Value)]
            : (IReadOnlyList<string>)[]);

    private void ChangeHomeRecord(int userId, Action<System.Text.Json.Nodes.JsonObject> change) => ChangePlayer(userId, player =>
    {
        var record = Endpoints.Home.HomeRecord.Read(player);
        change(record);
        Endpoints.Home.HomeRecord.Write(player, record);
    });

    /// <summary>The statuses of the money purchase steps the player's client reported, oldest first.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public IReadOnlyList<int> PurchaseOperations(int userId)
    {
        List<int> statuses = [];
        ChangePlayer(userId, player => statuses.AddRange(player.RowsOf(ServerTables.PurchaseOperation).Select(row => row.Row["status"]!.GetValue<int>())));
        return statuses;
    }

    /// <summary>Sets how the first player stands to the other, and the other to him; none ends any relation.</summary>
    /// <exception cref="ArgumentException">No player has one of the user ids, or both are the same.</exception>
    public void SetFriendRelation(int userId, int otherId, Endpoints.Social.FriendRelation relation)
    {
        if (userId == otherId)
            throw new ArgumentException("A player has no relation to himself.", nameof(otherId));
        _store.Transact(store =>
        {
            if (store.FindPlayer(userId) is null || store.FindPlayer(otherId) is null)
                throw new ArgumentException($"No player has the user id {userId} or {otherId}.", nameof(userId));
            Endpoints.Social.FriendRelations.Set(store, userId, otherId, relation, _store.Clock.UnixSeconds);
            return userId;
        });
    }

    /// <summary>Carries out the player's account deletion: the account and its rows go, and its later requests get the deleted caution.</summary>
    /// <exception cref="ArgumentException">No player has the user id.</exception>
    public void CompleteAccountDeletion(int userId) => _store.Transact(store =>
    {
        if (store.FindPlayer(userId) is null)
            throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
        store.CompleteAccountDeletion(userId);
        return userId;
    });

    /// <summary>Lets the next home answer carry a row changed outside a request.</summary>
    private static void MarkUnsent(PlayerState player, string table, long key) =>
        player.Put(new(ServerTables.UnsentRow, player.NextKey(ServerTables.UnsentRow), new System.Text.Json.Nodes.JsonObject { ["table"] = table, ["key"] = key }));

    private void ChangePlayer(int userId, Action<PlayerState> change) => _store.Transact(store =>
    {
        if (store.FindPlayer(userId) is null)
            throw new ArgumentException($"No player has the user id {userId}.", nameof(userId));
        change(PlayerState.Open(store, userId, _store.Clock.UnixSeconds));
        return userId;
    });
}
