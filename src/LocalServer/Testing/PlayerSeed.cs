using System.Text.Json.Nodes;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Testing;

/// <summary>The state a seeded player starts in: the starter state with the changes given.</summary>
public sealed class PlayerSeed
{
    /// <summary>The card copies held, user card ids 1, 2, ...</summary>
    public int CardCount { get; init; } = StarterFacts.CardCount;

    /// <summary>Fields of the status row to set, for example "tutorial_step", "free_sns_coin" or a read flag.</summary>
    public IReadOnlyDictionary<string, JsonNode?> Status { get; init; } = new Dictionary<string, JsonNode?>();

    /// <summary>Rows to add or replace, by the wire key of their table, for example held items.</summary>
    public IReadOnlyList<StoredRow> Rows { get; init; } = [];

    /// <summary>Whether the player's subscription runs, its live-point heal not yet taken.</summary>
    public bool Subscribed { get; init; }

    /// <summary>The premium coins' ledger lines, oldest first, as the paths that moved the coins would have recorded them.</summary>
    public IReadOnlyList<(string Label, long Amount)> CoinMovements { get; init; } = [];

    /// <summary>The presents waiting in the player's box, posted and expiring relative to the seeding's moment.</summary>
    public IReadOnlyList<PresentFact> Presents { get; init; } = [];

    /// <summary>A card-kind row as a new player's, for a seed to set the progress fields it needs.</summary>
    public static StoredRow CardKind(int cardMasterId, long now) => new("user_card_unique_by_card_id", cardMasterId, StarterRows.CardUnique(cardMasterId, now));

    /// <summary>
    /// The showcase player at the server time <paramref name="now"/>: the level, live points, coins and bangle points of
    /// <see cref="ShowcaseFacts"/> with the bangle period of now's month, the starter's eleven idols, the main story read as
    /// it says, the side stories it has open and read, one live played, the coin ledger of that live's reward and of a continue, a running subscription, the
    /// card collection of <see cref="ShowcaseCards"/>, the stickers of <see cref="ShowcaseFacts.OwnedStickerIds"/> with the first shown, the rally points and money of
    /// <see cref="EventRallyFacts"/>, an entered stand of the flower-stand event and the sample presents of <see cref="PresentFacts"/>.
    /// </summary>
    public static PlayerSeed Showcase(long now) => new()
    {
        Status = new Dictionary<string, JsonNode?>
        {
            ["level"] = ShowcaseFacts.Level,
            ["exp"] = ShowcaseFacts.Exp,
            ["free_sns_coin"] = ShowcaseFacts.FreeSnsCoin,
            ["apple_sns_coin"] = ShowcaseFacts.PaidSnsCoin,
            ["live_point_full_at"] = now + (ShowcaseFacts.MissingLivePointSteps * StarterFacts.LivePointRecoverySeconds),
            ["live_point_broken"] = 0,
            ["memorial_bangle_point"] = ShowcaseFacts.BanglePoint,
            ["memorial_bangle_period"] = now,
            ["tutorial_step"] = ShowcaseFacts.FinishedTutorialStep,
            ["tutorial_end_at"] = now,
            ["apple_suit_premiere_ticket"] = ShowcaseFacts.SuitTicketPaid,
            ["free_suit_premiere_ticket"] = ShowcaseFacts.SuitTicketFree,
            ["user_sticker_id"] = ShowcaseFacts.SelectedUserStickerId,
        },
        Rows =
        [
            .. ShowcaseFacts.ReadParts.Select(part => StoryPart(part, ShowcaseFacts.PartEpisodes(part))),
            StoryPart(ShowcaseFacts.PartlyReadPart, 1),
            new StoredRow("user_live_difficulty_permanent_by_id", ShowcaseFacts.PlayedLiveDifficultyId, PlayedLive()),
            new StoredRow("user_story_side_by_id", ShowcaseFacts.ReadSideStoryId, new JsonObject { ["read_at"] = now }),
            .. ItemRows(now),
            .. CardRows(now),
            .. ItemShopRows(now),
            .. ShowcaseFacts.OwnedStickerIds.Select((sticker, k) => new StoredRow("user_sticker_by_id", k + 1, new JsonObject { ["id"] = k + 1, ["sticker_master_id"] = sticker, ["acquired_at"] = now - k })),
            new StoredRow(EventRallyProgress.Table, EventRallyFacts.RallyId, new JsonObject
            {
                ["event_rally_id"] = EventRallyFacts.RallyId,
                ["point"] = EventRallyFacts.ShowcasePoints,
                ["money"] = EventRallyFacts.ShowcaseMoney,
                ["ticket"] = 0,
                ["status"] = 1,
            }),
            new StoredRow(FlowerStandProgress.Table, FlowerStandEventFacts.Id, new JsonObject
            {
                ["event_id"] = FlowerStandEventFacts.Id,
                ["collect_item_id"] = 0,
                ["main_color"] = FlowerStandEventFacts.ShowcaseColor,
                ["sub_color"] = FlowerStandEventFacts.ShowcaseColor,
                ["flower_step"] = 0,
                ["amount"] = 0,
                ["accessory"] = null,
            }),
        ],
        CoinMovements = [(CurrencyLedger.LiveReward, ShowcaseFacts.LiveRewardCoins), (CurrencyLedger.LiveContinue, -ShowcaseFacts.ContinueCoins)],
        Subscribed = true,
        Presents = PresentFacts.Samples,
    };

    /// <summary>The showcase's holdings of the item list: currencies with paid and free parts, support items in every state, one of each held item.</summary>
    private static IEnumerable<StoredRow> ItemRows(long now)
    {
        yield return new("user_gacha_point_by_id", 1, new JsonObject { ["free_amount"] = 0, ["apple_amount"] = ShowcaseFacts.GachaPointPaid, ["google_amount"] = 0 });
        yield return new("user_gacha_point_by_id", 2, new JsonObject { ["free_amount"] = ShowcaseFacts.GachaPointFree, ["apple_amount"] = 0, ["google_amount"] = 0 });
        for (var kind = 1; kind <= 3; kind++)
            yield return new("user_bailout_ticket_by_id", kind, new JsonObject { ["bailout_ticket"] = kind, ["free_amount"] = ShowcaseFacts.BailoutTicketFree, ["apple_amount"] = ShowcaseFacts.BailoutTicketPaid, ["google_amount"] = 0 });
        yield return SupportStock(ShowcaseFacts.ExpiringSupportItemId, ShowcaseFacts.ExpiringSupportItemAmount, now + (ShowcaseFacts.SupportStockHours * 3600L));
        yield return SupportStock(ShowcaseFacts.RunningSupportItemId, 1, null);
        yield return new("user_used_support_item_by_support_item_effect_type", 1, new JsonObject
        {
            ["support_item_effect_type"] = 1,
            ["support_item_id"] = ShowcaseFacts.RunningSupportItemId,
            ["end_at"] = now + (ShowcaseFacts.RunningSupportMinutes * 60L),
        });
        foreach (var (table, idField) in new[]
        {
            ("user_collect_item_by_id", "collect_item_id"), ("user_content_unlock_item_by_id", "content_unlock_item_id"), ("user_card_exp_item_by_id", "card_exp_item_id"),
            ("user_crown_item_by_id", "crown_item_id"), ("user_live_unlock_item_by_id", "live_unlock_item_id"),
        })
        {
            yield return new(table, 1, new JsonObject { [idField] = 1, ["amount"] = ShowcaseFacts.HeldItemAmount });
        }

        foreach (var (table, idField, id) in ShowcaseFacts.ExtraHeldItems)
            yield return new(table, id, new JsonObject { [idField] = id, ["amount"] = ShowcaseFacts.HeldItemAmount });
    }

    /// <summary>The showcase's funds of the item shop (medals of each type, mic pieces, the special suit ticket), the backgrounds owned and the last story of the current marathon read.</summary>
    private static IEnumerable<StoredRow> ItemShopRows(long now)
    {
        foreach (var medal in new[] { MedalShopFacts.MedalPremier, MedalShopFacts.MedalGold, MedalShopFacts.MedalSilver })
            yield return new("user_medal_by_type", medal, new JsonObject { ["medal_type"] = medal, ["amount"] = MedalShopFacts.ShowcaseMedals });
        yield return new("user_content_unlock_item_by_id", MedalShopFacts.WhitePieceItemId,
            new JsonObject { ["content_unlock_item_id"] = MedalShopFacts.WhitePieceItemId, ["amount"] = MedalShopFacts.ShowcaseMicPieces });
        yield return new("user_collect_item_by_id", MedalShopFacts.SuitTicketItemId,
            new JsonObject { ["collect_item_id"] = MedalShopFacts.SuitTicketItemId, ["amount"] = MedalShopFacts.ShowcaseSuitTickets });
        foreach (var (background, k) in ShowcaseFacts.OwnedPictureBackgroundIds.Prepend(MedalShopFacts.OwnedBackgroundId).Select((id, k) => (id, k)))
            yield return new("user_background_image_by_id", background, new JsonObject { ["background_image_id"] = background, ["acquired_at"] = now - k });
        yield return new("user_story_event_marathon_by_id", MedalShopFacts.ReadEventStoryId,
            new JsonObject { ["read_at"] = now, ["full_voice_read_at"] = null, ["user_selectable_unlock_at"] = null, ["user_selectable_read_at"] = null });
    }

    /// <summary>The showcase's cards, garage entries, card kinds, decks, premium board and crowns.</summary>
    private static IEnumerable<StoredRow> CardRows(long now)
    {
        foreach (var copy in ShowcaseCards.Cards)
            yield return new("user_card_by_id", copy.Id, Copy(copy, now));
        foreach (var copy in ShowcaseCards.Garage)
            yield return new("user_card_garage_by_id", copy.Id, Copy(copy, now));
        foreach (var kind in ShowcaseCards.Kinds)
        {
            var copies = ShowcaseCards.Cards.Concat(ShowcaseCards.Garage).Where(copy => copy.CardMasterId == kind.CardMasterId).ToList();
            var row = StarterRows.CardUnique(kind.CardMasterId, now - (copies.Max(copy => copy.AcquiredHoursAgo) * 3600L));
            row["acquired_count"] = copies.Count;
            row["has_sub_skill"] = kind.HasSubSkill;
            row["leader_skill_level"] = kind.LeaderSkillLevel;
            row["add_ability_stage"] = kind.AddAbilityStage;
            row["content_flow_stage"] = kind.ContentFlowStage;
            row["additional_content_flow_stage"] = kind.AdditionalContentFlowStage;
            row["max_reached_grade"] = ShowcaseCards.MaxReachedGrade(kind.CardMasterId);
            row["story_side_no"] = ShowcaseFacts.OpenSideStories.FirstOrDefault(open => open.CardMasterId == kind.CardMasterId).Open;
            row["max_level_count"] = kind.CardMasterId == ShowcaseCards.MaxLevelCardMasterId ? ShowcaseCards.MaxLevelCount : 0;
            if (kind.CardMasterId == ShowcaseCards.OverlaidCardMasterId)
            {
                row["has_comment"] = true;
                row["has_sign"] = true;
                row["unlocked_card_image_step"] = 2;
            }
            yield return new("user_card_unique_by_card_id", kind.CardMasterId, row);
        }

        foreach (var (slots, k) in ShowcaseCards.Decks.Select((slots, k) => (slots, k)))
        {
            var deck = new JsonObject { ["deck_id"] = k + 1, ["name"] = null };
            for (var slot = 1; slot <= StarterFacts.DeckSlotCount; slot++)
                deck[$"user_card_id_{slot}"] = slots[slot - 1];
            yield return new("user_deck_by_id", k + 1, deck);
        }

        yield return new("user_card_premium_board_by_id", ShowcaseCards.PremiumBoardCardId,
            new JsonObject { ["card_master_id"] = ShowcaseCards.PremiumBoardCardId, ["premium_content_flow_stage"] = ShowcaseCards.PremiumBoardStage });
        foreach (var crown in ShowcaseCards.Crowns)
        {
            var row = new JsonObject { ["card_crown_id"] = crown.Id, ["crown_ability_id"] = crown.AbilityId, ["status"] = crown.Status };
            if (crown.InGarage)
                row["user_card_id"] = crown.CardId;
            yield return new(crown.InGarage ? "user_card_crown_garage_by_id" : "user_card_crown_by_id", crown.Id, row);
        }
    }

    private static JsonObject Copy(ShowcaseCards.Copy copy, long now)
    {
        var row = StarterRows.Card(copy.Id, copy.CardMasterId, now - (copy.AcquiredHoursAgo * 3600L));
        row["level"] = copy.Level;
        row["exp"] = CardTrackFacts.LevelExp(copy.Level);
        row["grade"] = copy.Grade;
        row["skill_level"] = copy.SkillLevel;
        row["skill_exp"] = CardTrackFacts.FollowerSkillExp(copy.SkillLevel);
        row["sub_skill_level"] = copy.SubSkillLevel;
        row["sub_skill_exp"] = CardTrackFacts.SubSkillExp(copy.SubSkillLevel);
        if (copy.Id == 1)
            row["current_card_image_step"] = 2;
        return row;
    }

    /// <summary>A row of one of the player's idols as the starter state holds it, with the love, card and normal background given.</summary>
    public static StoredRow Idol(int idolId, int loveLevel = 1, int love = 0, int selectedCardId = 0, int selectedBackgroundImageId = 0)
    {
        var row = StarterRows.Idol(idolId);
        row["love_level"] = loveLevel;
        row["love"] = love;
        row["selected_card_id"] = selectedCardId;
        row["selected_background_image_id"] = selectedBackgroundImageId;
        return new StoredRow("user_idol_by_idol_id", idolId, row);
    }

    private static StoredRow SupportStock(int id, int amount, long? expiredAt) =>
        new("user_support_item_by_id", id, new JsonObject { ["support_item_id"] = id, ["amount"] = amount, ["expired_at"] = expiredAt });

    private static StoredRow StoryPart(int part, int readEpisodes) => new("user_story_main_part_by_id", part, new JsonObject
    {
        ["new_episode_no"] = readEpisodes == ShowcaseFacts.PartEpisodes(part) ? readEpisodes : readEpisodes + 1,
        ["read_episode_no"] = readEpisodes,
    });

    private static JsonObject PlayedLive() => ClearedLive(ShowcaseFacts.PlayedLiveDifficultyId, 120000, 80);

    /// <summary>A permanent-live record of the difficulty played and cleared once, with these bests.</summary>
    public static JsonObject ClearedLive(int liveDifficultyId, int maxScore, int maxCombo) => new()
    {
        ["live_difficulty_id"] = liveDifficultyId,
        ["max_score"] = maxScore,
        ["max_combo"] = maxCombo,
        ["play_count"] = 1,
        ["clear_count"] = 1,
        ["cancel_count"] = 0,
        ["not_cleared_count"] = 0,
        ["score_achievement"] = 0,
        ["combo_achievement"] = 0,
        ["clear_achievement"] = 0,
        ["is_full_combo"] = false,
        ["is_perfect_combo"] = false,
    };
}
