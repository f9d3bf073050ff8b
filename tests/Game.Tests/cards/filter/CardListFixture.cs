using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Cards.Filter;

/// <summary>
/// Seven card kinds with chosen skills, levels and add abilities, twelve user cards of the first six, three garage
/// entries, three decks and a few crowns: small enough that every expected order is worked out by hand.
/// </summary>
/// <remarks>
/// Kinds (idol, rarity, attribute; leader effect, follower effect, sub effect; add ability; album):
/// 201 (1, UR, 1; 412, CutIn, 212; 1; 3), 202 (2, SR, 2; 32, JustPerfect, 201; 1; -), 203 (3, R, 2; -, -, 301 locked; 2; 1),
/// 204 (1, N, 3; 31, PoorToGreat, -; 2; 2), 205 (2, UR, 1; 51, -, 201; 1; -), 206 (4, SR, 3; a skill without level 1, CutIn, -; 2; 5),
/// 207 (2, N, 1; none held; 4). A level row gives ability 1 = 100 x level, ability 2 = 10 x (kind - 200), ability 3 = level + kind - 200.
/// </remarks>
internal static class CardListFixture
{
    public const int FirstCard = 201;
    public const int Unheld = 207;

    /// <summary>The user cards: id, kind, level, grade, skill level, sub-skill level, acquired at.</summary>
    private static readonly (int Id, int Card, int Level, int Grade, int Skill, int Sub, long Acquired)[] Cards =
    [
        (1, 201, 3, 2, 1, 2, 100), (2, 202, 2, 1, 2, 1, 300), (3, 203, 1, 1, 1, 3, 200), (4, 204, 2, 1, 1, 0, 400),
        (5, 205, 1, 3, 2, 1, 500), (6, 206, 2, 2, 1, 0, 150), (7, 201, 2, 3, 1, 1, 600), (8, 202, 2, 2, 1, 2, 50),
        (9, 203, 3, 1, 2, 0, 250), (10, 205, 3, 1, 1, 2, 350), (11, 204, 1, 1, 1, 0, 450), (12, 206, 1, 1, 2, 0, 700),
    ];

    private static readonly (int Id, int Card, int Level, int Grade)[] GarageEntries = [(21, 201, 2, 1), (22, 202, 1, 1), (23, 205, 1, 1)];

    public static IReadOnlyList<int> CardIds { get; } = [.. Cards.Select(card => card.Id)];

    public static IReadOnlyList<int> GarageIds { get; } = [.. GarageEntries.Select(entry => entry.Id)];

    public static IReadOnlyList<int> KindIds { get; } = [201, 202, 203, 204, 205, 206];

    /// <summary>Logs the fixture's user in, in place of the one logged in before.</summary>
    public static void LogIn() => Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse { UserModel = UserModel() }));

    public static MasterTable[] Tables() =>
    [
        new("m_card", CardSchema.Card,
        [
            Card(201, 1, CardRarity.UltraRare, LiveAttribute.Attribute1, 1, 1, 1, 1, 3, extended: true),
            Card(202, 2, CardRarity.SuperRare, LiveAttribute.Attribute2, 2, 2, 2, 1, null, extended: true),
            Card(203, 3, CardRarity.Rare, LiveAttribute.Attribute2, null, null, 3, 2, 1),
            Card(204, 1, CardRarity.Normal, LiveAttribute.Attribute3, 3, 3, null, 2, 2),
            Card(205, 2, CardRarity.UltraRare, LiveAttribute.Attribute1, 4, null, 2, 1, null),
            Card(206, 4, CardRarity.SuperRare, LiveAttribute.Attribute3, 5, 1, null, 2, 5),
            Card(Unheld, 2, CardRarity.Normal, LiveAttribute.Attribute1, null, null, null, 1, 4),
        ]),
        new("m_card_level", CardSchema.CardLevel,
            [.. KindIds.SelectMany(card => Enumerable.Range(1, 3).Select(level => new object?[] { card, level, 0, 100 * level, 10 * (card - 200), level + card - 200 }))]),
        new("m_card_add_ability", CardSchema.CardAddAbility, [[1, 1, 5, 5, 5], [2, 1, 7, 7, 7]]),
        new("m_card_leader_skill", CardSchema.CardLeaderSkill,
        [
            .. Leader(1, SkillEffectType.Group1Ability2Bonus, 10), .. Leader(2, SkillEffectType.Ability2Bonus, 11),
            .. Leader(3, SkillEffectType.Ability1Bonus, 12), .. Leader(4, SkillEffectType.Attribute2Ability1Bonus, 13),
            [5, 2, SkillEffectType.Ability3Bonus, 99, "card.skill_leader"],
        ]),
        new("m_card_follower_skill", CardSchema.CardFollowerSkill,
            [Skill(1, SkillEffectType.CutInBonus), Skill(2, SkillEffectType.JustPerfectBonus), Skill(3, SkillEffectType.PoorToGreat)]),
        new("m_card_sub_skill", CardSchema.CardSubSkill,
            [Skill(1, SkillEffectType.Group2OnlyFullComboBonus), Skill(2, SkillEffectType.FullComboBonus), Skill(3, SkillEffectType.HpHighBonus)]),
        new("m_card_premium_content_flow_setting", CardSchema.CardPremiumContentFlowSetting, [[201, CardSample.PremiumFlowId], [205, CardSample.PremiumFlowId]]),
    ];

    /// <summary>
    /// The user rows. Decks: 1 holds 5, 1, 3 (slots 2, 4, 5); 2 holds 7, 1, 12 (slots 1, 3, 7); 3 is empty. Crowns: user
    /// card 1 wears an adopted step 3 (+100 to ability 2), user card 5 a cancelled step 1, garage entry 21 an adopted step 1.
    /// Card kinds (board stage of the six, extension stage of the four, highest grade; premium board): 201 (6, 4, 4;
    /// stage 4), 202 (6, 1, 4), 203 (2, 0, 1), 204 (6, 0, 1), 205 (6, 0, 1; none), 206 (8, 0, 2).
    /// </summary>
    public static UserModel UserModel() => new()
    {
        UserStatus = new UserStatus(),
        UserCardById = Cards.ToDictionary(card => card.Id, card => (UserCard?)new UserCard
        {
            Id = card.Id,
            CardMasterId = card.Card,
            Level = card.Level,
            Grade = card.Grade,
            SkillLevel = card.Skill,
            SubSkillLevel = card.Sub,
            AcquiredAt = card.Acquired,
        }),
        UserCardGarageById = GarageEntries.ToDictionary(entry => entry.Id, entry => (UserCardGarage?)new UserCardGarage
        {
            Id = entry.Id,
            CardMasterId = entry.Card,
            Level = entry.Level,
            Grade = entry.Grade,
            SkillLevel = 1,
            AcquiredAt = entry.Id,
        }),
        UserCardUniqueByCardId = new Dictionary<int, UserCardUnique?>
        {
            [201] = Unique(201, hasSubSkill: true, leaderLevel: 2, addAbilityStage: 1, board: 6, extension: 4, grade: 4),
            [202] = Unique(202, hasSubSkill: true, leaderLevel: 1, addAbilityStage: 2, board: 6, extension: 1, grade: 4),
            [203] = Unique(203, hasSubSkill: false, leaderLevel: 1, addAbilityStage: 0, board: 2, extension: 0, grade: 1),
            [204] = Unique(204, hasSubSkill: true, leaderLevel: 3, addAbilityStage: 1, board: 6, extension: 0, grade: 1),
            [205] = Unique(205, hasSubSkill: true, leaderLevel: 1, addAbilityStage: 1, board: 6, extension: 0, grade: 1),
            [206] = Unique(206, hasSubSkill: true, leaderLevel: 1, addAbilityStage: 0, board: 8, extension: 0, grade: 2),
        },
        UserDeckById = new Dictionary<int, UserDeck?>
        {
            [1] = new UserDeck { DeckId = 1, UserCardId2 = 5, UserCardId4 = 1, UserCardId5 = 3 },
            [2] = new UserDeck { DeckId = 2, UserCardId1 = 7, UserCardId3 = 1, UserCardId7 = 12 },
            [3] = new UserDeck { DeckId = 3 },
        },
        UserCardCrownById = new Dictionary<int, UserCardCrown?>
        {
            [103] = new UserCardCrown { CardCrownId = 103, CrownAbilityId = 2, Status = CrownChallengeStatus.Recruitment },
            [501] = new UserCardCrown { CardCrownId = 501, CrownAbilityId = 1, Status = CrownChallengeStatus.Cancel },
        },
        UserCardCrownGarageById = new Dictionary<int, UserCardCrownGarage?>
        {
            [2101] = new UserCardCrownGarage { CardCrownId = 2101, UserCardId = 21, CrownAbilityId = 1, Status = CrownChallengeStatus.Recruitment },
        },
        UserCardPremiumBoardById = new Dictionary<int, UserCardPremiumBoard?> { [201] = new UserCardPremiumBoard { CardMasterId = 201, PremiumContentFlowStage = 4 } },
    };

    private static UserCardUnique Unique(int card, bool hasSubSkill, int leaderLevel, int addAbilityStage, int board, int extension, int grade) => new()
    {
        CardMasterId = card,
        HasSubSkill = hasSubSkill,
        LeaderSkillLevel = leaderLevel,
        AddAbilityStage = addAbilityStage,
        ContentFlowStage = board,
        AdditionalContentFlowStage = extension,
        MaxReachedGrade = grade,
        FirstAcquiredAt = 1000 - card,
    };

    private static object?[] Card(int id, int idol, CardRarity rarity, LiveAttribute attribute, int? leader, int? follower, int? sub, int addAbility, int? album, bool extended = false) =>
        [id, idol, null, leader, follower, sub, rarity, attribute, "card.card_100001", album, true, CardSample.FlowId, extended ? CardSample.FlowId : null, addAbility, null, 0];

    /// <summary>A leader skill at levels 1 to 3, its effect value the base plus 10 per level above the first.</summary>
    private static IEnumerable<object?[]> Leader(int id, SkillEffectType effect, int value) =>
        Enumerable.Range(1, 3).Select(level => new object?[] { id, level, effect, value + (10 * (level - 1)), "card.skill_leader" });

    private static object?[] Skill(int id, SkillEffectType effect) => [id, 1, 0, effect, 10, "card.skill_sub"];
}
