using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The cards proper: the cards with their worlds and notices, levels, rarities, skills, voices, pictures and groups.</summary>
public static partial class CardSample
{
    /// <summary>The card that only a later release brings, past the 32-bit range of Unix seconds.</summary>
    public const int FutureCardId = 111002;

    /// <summary>Its release: 2100-01-01 UTC.</summary>
    public const long FutureRelease = 4102444800;

    /// <summary>The card whose name has no text.</summary>
    public const int UnnamedCardId = 111001;

    /// <summary>The ultra-rare card whose draw animation the content board does not replay.</summary>
    public const int UnplayableVoiceCardId = 100005;

    /// <summary>The card whose live cut-in places its first picture at 1.25, -0.3, a scale of 1 and 90 degrees.</summary>
    public const int TurnedCutinCardId = StarterFacts.FirstCardMasterId;

    /// <summary>The group whose picture has no mask; the other group has no picture.</summary>
    public const int PicturedGroupId = 1;

    /// <summary>A second group with pictures, of two guest cards.</summary>
    public const int SecondPicturedGroupId = 3;

    /// <summary>A pictured group of one card for each of the eleven idols, which the panel step's reward offers.</summary>
    public const int ElevenIdolsGroupId = 4;

    private const int MaxSkillLevel = 5;
    private const int MaxSubSkillLevel = 3;

    /// <summary>The level caps of each rarity, by grade from 1 (a card's first grade); the last grade is the rarity's highest, its <c>max_grade</c>.</summary>
    private static readonly Dictionary<CardRarity, int[]> LevelCaps = new()
    {
        [CardRarity.Normal] = [10],
        [CardRarity.Rare] = [10, 15, 20],
        [CardRarity.SuperRare] = [20, 25, 30, 35],
        [CardRarity.UltraRare] = [30, 35, 40, 45, 50],
    };

    /// <summary>The idols whose only ultra-rare card is their guest card.</summary>
    private static readonly int[] GuestIdols = [2, 3, 4, 6, 8, 10];

    /// <summary>
    /// The cards: the starter model's, the tutorial's, and two of the eleventh idol, one without a name text and one
    /// released only in 2100. Album numbers skip 4 and 8; the seventh starter card and the future one are not in it.
    /// </summary>
    private static readonly object?[][] Cards =
    [
        Card(100001, 1, CardRarity.UltraRare, LiveAttribute.Attribute1, 1, 1, 1, 1, album: 1, extended: true),
        Card(100002, 2, CardRarity.SuperRare, LiveAttribute.Attribute2, 2, 2, null, 2, album: 2, extended: true),
        Card(100003, 3, CardRarity.Rare, LiveAttribute.Attribute3, 3, 3, 2, 1, album: 3),
        Card(100004, 4, CardRarity.Normal, LiveAttribute.Attribute1, null, 4, null, 2, album: 5, expendable: false),
        Card(100005, 5, CardRarity.UltraRare, LiveAttribute.Attribute2, 4, 5, 3, 1, album: 6),
        Card(100006, 6, CardRarity.SuperRare, LiveAttribute.Attribute3, 5, 6, 4, 2, album: 7, suit: false),
        Card(100007, 7, CardRarity.Rare, LiveAttribute.Attribute1, 6, 1, null, 1, album: null),
        Card(100008, 8, CardRarity.Normal, LiveAttribute.Attribute2, 7, 2, 5, 2, album: 9, expendable: false),
        Card(100009, 9, CardRarity.UltraRare, LiveAttribute.Attribute3, 8, 3, 6, 1, album: 10, extended: true),
        Card(100010, 10, CardRarity.SuperRare, LiveAttribute.Attribute1, 9, 4, 7, 2, album: 11),
        Card(101007, 1, CardRarity.Rare, LiveAttribute.Attribute2, 10, 5, 8, 1, album: 12),
        Card(102007, 2, CardRarity.Rare, LiveAttribute.Attribute3, 11, 6, 9, 2, album: 13),
        Card(103007, 3, CardRarity.Rare, LiveAttribute.Attribute1, 12, 1, 10, 1, album: 14),
        Card(104007, 4, CardRarity.SuperRare, LiveAttribute.Attribute2, 13, 2, 1, 2, album: 15),
        Card(105007, 5, CardRarity.SuperRare, LiveAttribute.Attribute3, 14, 3, 2, 1, album: 16),
        Card(106007, 6, CardRarity.SuperRare, LiveAttribute.Attribute1, 15, 4, 3, 2, album: 17),
        Card(107007, 7, CardRarity.UltraRare, LiveAttribute.Attribute2, 16, 5, 4, 1, album: 18),
        Card(UnnamedCardId, 11, CardRarity.UltraRare, LiveAttribute.Attribute3, 17, 6, 5, 2, album: 19, suit: false),
        Card(FutureCardId, 11, CardRarity.Normal, LiveAttribute.Attribute1, 18, null, null, 1, album: null, expendable: false, released: FutureRelease),

        // An ultra-rare card for each idol the cards above leave without one, for the tutorial's guest supporter.
        .. GuestIdols.Select(idol => Card(GuestCardId(idol), idol, CardRarity.UltraRare, (LiveAttribute)((idol % 3) + 1), 1, 1, null, 1, album: null, suit: false)),

        // The eleven idols' cards of the group a selectable reward offers, outside the album and the gacha.
        .. Enumerable.Range(1, IdolSample.IdolCount).Select(idol => Card(ElevenIdolsCardId(idol), idol, CardRarity.SuperRare, (LiveAttribute)((idol % 3) + 1), 1, 1, null, 1, album: null, suit: false)),
    ];

    /// <summary>The ids of every sample card, in the table's order.</summary>
    public static IEnumerable<int> CardIds => Cards.Select(card => (int)card[0]!);

    /// <summary>The guest card of an idol: its ultra-rare card outside the album and the gacha.</summary>
    public static int GuestCardId(int idolId) => 130000 + idolId;

    /// <summary>The idol's card in the group of the eleven idols.</summary>
    public static int ElevenIdolsCardId(int idolId) => 140000 + idolId;

    /// <summary>The texts of the cards proper; the unnamed card has none.</summary>
    private static Dictionary<string, string> CardTexts() => new()
    {
        ["card_100001"] = "【はじまりの歌】",
        ["card_100002"] = "【青空スケッチ】",
        ["card_100003"] = "【夕焼けメロディ】",
        ["card_100004"] = "【放課後レッスン】",
        ["card_100005"] = "【星降る夜に】",
        ["card_100006"] = "【雨上がりの虹】",
        ["card_100007"] = "【春風ステップ】",
        ["card_100008"] = "【夏祭りの約束】",
        ["card_100009"] = "【月明かりのワルツ】",
        ["card_100010"] = "【冬空のきらめき】",
        ["card_101007"] = "【初舞台】",
        ["card_102007"] = "【初舞台】",
        ["card_103007"] = "【初舞台】",
        ["card_104007"] = "【初舞台】",
        ["card_105007"] = "【初舞台】",
        ["card_106007"] = "【初舞台】",
        ["card_107007"] = "【初舞台】",
        ["card_111002"] = "【未来への扉】",
        ["rarity_normal"] = "N",
        ["rarity_rare"] = "R",
        ["rarity_super_rare"] = "SR",
        ["rarity_ultra_rare"] = "UR",
        ["rarity_tag"] = "<img src=\"Sprites/Inline/card/rarity_inline\"/>",
        ["skill_leader"] = "ユニット全員の能力が上がります",
        ["skill_follower"] = "ライブ中にスコアが上がります",
        ["skill_sub"] = "条件を満たすとボーナスが上がります",
        ["special_voice"] = "ずっと一緒にいてね！",
        ["group_1"] = "はじめてのステージセット",
        ["group_2"] = "きらめきステージセット",
        ["group_3"] = "ひだまりステージセット",
        ["group_4"] = "みんなのステージセット",
    };

    /// <summary>The names of the idols' guest cards.</summary>
    private static IEnumerable<KeyValuePair<string, string>> GuestCardTexts() => GuestIdols.Select(idol => KeyValuePair.Create($"card_{GuestCardId(idol)}", "【ゲストの一枚】"))
        .Concat(Enumerable.Range(1, IdolSample.IdolCount).Select(idol => KeyValuePair.Create($"card_{ElevenIdolsCardId(idol)}", "【みんなのステージ】")));

    private static IEnumerable<MasterTable> CardTables()
    {
        yield return new("m_card", CardSchema.Card, Cards);
        yield return new("m_card_limited_release", CardSchema.CardLimitedRelease,
        [
            [100010, World.Region202205],
            [107007, World.All],
            [UnnamedCardId, World.Jp],
            [FutureCardId, World.Gl],
        ]);
        yield return new("m_card_notice", CardSchema.CardNotice, [[100001, "card/notice_100001"], [100005, "card/notice_100005"]]);
    }

    private static IEnumerable<MasterTable> LevelTables()
    {
        yield return new("m_card_level", CardSchema.CardLevel,
            [.. Cards.SelectMany(card => Enumerable.Range(1, LevelCaps[Rarity(card)][^1]).Select(level => Level(Id(card), level)))]);
        yield return new("m_card_rarity_setting", CardSchema.CardRaritySetting,
        [
            [CardRarity.Normal, ItemRarity.Normal, MaxGrade(CardRarity.Normal), 100, 10, 5, null, null, null, null, null, null, null, Text("rarity_normal"), 2, 1, Text("rarity_tag")],
            [CardRarity.Rare, ItemRarity.Normal, MaxGrade(CardRarity.Rare), 300, 30, 15, MedalType.Silver, 1, ItemType.ContentUnlock, 1, 5, 6, 1, Text("rarity_rare"), 3, 2, Text("rarity_tag")],
            [CardRarity.SuperRare, ItemRarity.Rare, MaxGrade(CardRarity.SuperRare), 1000, 100, 50, MedalType.Gold, 5, ItemType.ContentUnlock, 2, 7, 10, 2, Text("rarity_super_rare"), 4, 3, Text("rarity_tag")],
            [CardRarity.UltraRare, ItemRarity.Premier, MaxGrade(CardRarity.UltraRare), 3000, 300, 150, MedalType.Premier, 10, ItemType.ContentUnlock, 3, 8, 11, 3, Text("rarity_ultra_rare"), MaxSkillLevel, MaxSubSkillLevel, Text("rarity_tag")],
        ]);
        yield return new("m_card_rarity_grade_setting", CardSchema.CardRarityGradeSetting,
            [.. LevelCaps.SelectMany(caps => caps.Value.Select((cap, k) => new object?[] { caps.Key, k + 1, cap }))]);
        yield return new("m_card_gradeup_reward", CardSchema.CardGradeupReward,
        [
            .. new[] { CardRarity.Rare, CardRarity.SuperRare, CardRarity.UltraRare }.SelectMany((rarity, k) => new object?[][]
            {
                [rarity, LiveAttribute.Attribute1, k + 1, k + 1],
                [rarity, LiveAttribute.Attribute2, 5, 2 * (k + 1)],
                [rarity, LiveAttribute.Attribute3, 6, 2 * (k + 1)],
            }),
        ]);
    }

    private static IEnumerable<MasterTable> SkillTables()
    {
        yield return new("m_card_leader_skill", CardSchema.CardLeaderSkill,
            [.. Skills(SkillKind.Leader, MaxSkillLevel, (id, level, effect) => [id, level, effect, 10 * level, Text("skill_leader")])]);
        yield return new("m_card_follower_skill", CardSchema.CardFollowerSkill,
            [.. Skills(SkillKind.Follower, MaxSkillLevel, (id, level, effect) => [id, level, CardTrackFacts.FollowerSkillExp(level), effect, 5 * level, Text("skill_follower")])]);
        yield return new("m_card_sub_skill", CardSchema.CardSubSkill,
            [.. Skills(SkillKind.Sub, MaxSubSkillLevel, (id, level, effect) => [id, level, CardTrackFacts.SubSkillExp(level), effect, 3 * level, Text("skill_sub")])]);
        yield return new("m_card_special_voice", CardSchema.CardSpecialVoice,
            [.. SpecialVoices().Select(voice => new object?[] { voice.CardId, voice.Cue, Text("special_voice") })]);
        yield return new("m_card_unplayable_special_voice", CardSchema.CardUnplayableSpecialVoice, [[UnplayableVoiceCardId]]);
    }

    /// <summary>The folder of the cards' idol pictures: the image loader reads a path under "Textures/" as a picture.</summary>
    public const string IdolPictureFolder = "Textures/card/";

    /// <summary>The asset path of every card picture's idol picture, with the idol it shows.</summary>
    public static IEnumerable<(string Path, int IdolId)> IdolPictures() =>
        Images().Select(image => (IdolPicturePath(Id(image.Card), image.Step), (int)image.Card[1]!));

    /// <summary>Step 1 pictures for every card, step 2 for every other one (the first included).</summary>
    private static List<(object?[] Card, CardImageStep Step)> Images() =>
        [.. Cards.SelectMany((card, k) => (k % 2 == 0 ? new[] { CardImageStep.Step1, CardImageStep.Step2 } : [CardImageStep.Step1]).Select(step => (Card: card, Step: step)))];

    private static string IdolPicturePath(int card, CardImageStep step) => $"{IdolPictureFolder}idol_{card}_{(int)step}";

    /// <summary>The pictures' paths and the placements of each; masks on ultra-rare cards only.</summary>
    private static IEnumerable<MasterTable> ImageTables()
    {
        var images = Images();
        yield return new("m_card_image", CardSchema.CardImage, [.. images.Select(image => Image(Id(image.Card), image.Step, Rarity(image.Card) == CardRarity.UltraRare))]);
        string[] placements = ["thumbnail_large", "thumbnail_medium", "center_idol", "gacha_result", "live_cutin", "live_monitor"];
        foreach (var (placement, k) in placements.Select((placement, k) => (placement, k)))
        {
            var table = $"m_card_image_{placement}";
            yield return new(table, CardSchema.Placement(table), [.. images.Select(image => Placement(Id(image.Card), image.Step, k, placement == "live_cutin" && Id(image.Card) == TurnedCutinCardId && image.Step == CardImageStep.Step1))]);
        }
    }

    /// <summary>
    /// Two groups of three cards, the second without a picture, a pictured group of two guest cards and a pictured
    /// group of the eleven idols.
    /// </summary>
    private static IEnumerable<MasterTable> GroupTables()
    {
        yield return new("m_card_group", CardSchema.CardGroup,
        [
            [PicturedGroupId, CardRarity.SuperRare, LiveAttribute.Attribute1, Text("group_1")],
            [2, CardRarity.UltraRare, LiveAttribute.Attribute2, Text("group_2")],
            [SecondPicturedGroupId, CardRarity.SuperRare, LiveAttribute.Attribute3, Text("group_3")],
            [ElevenIdolsGroupId, CardRarity.SuperRare, LiveAttribute.Attribute2, Text("group_4")],
        ]);
        object?[][] images = [GroupImage(PicturedGroupId), GroupImage(SecondPicturedGroupId), GroupImage(ElevenIdolsGroupId)];
        yield return new("m_card_group_content", CardSchema.CardGroupContent, OnePicturedGroupPerCard(
            [
                [PicturedGroupId, 101007], [PicturedGroupId, 102007], [PicturedGroupId, 103007], [2, 104007], [2, 105007], [2, 106007], [SecondPicturedGroupId, GuestCardId(4)], [SecondPicturedGroupId, GuestCardId(6)],
                .. Enumerable.Range(1, IdolSample.IdolCount).Select(idol => new object?[] { ElevenIdolsGroupId, ElevenIdolsCardId(idol) }),
            ], images));
        yield return new("m_card_group_image", CardSchema.CardGroupImage, images);
    }

    private static object?[] GroupImage(int groupId)
    {
        var name = $"Textures/card/group_{groupId:D2}";
        return [groupId, $"{name}_thumb", $"{name}_thumb_bg", name, null, $"{name}_small"];
    }

    /// <summary>The group memberships, refused when a card is in two groups with pictures: the client keys the group pictures by card.</summary>
    /// <exception cref="InvalidOperationException">A card is in two pictured groups.</exception>
    internal static object?[][] OnePicturedGroupPerCard(object?[][] contents, object?[][] images)
    {
        var pictured = images.Select(image => (int)image[0]!).ToHashSet();
        if (contents.Where(content => pictured.Contains((int)content[0]!)).GroupBy(content => (int)content[1]!).FirstOrDefault(card => card.Count() > 1) is { } twice)
        {
            throw new InvalidOperationException($"The card {twice.Key} is in two groups with pictures; a card shows one group's picture.");
        }

        return contents;
    }

    private static object?[] Card(int id, int idol, CardRarity rarity, LiveAttribute attribute, int? leader, int? follower, int? sub, int addAbility,
        int? album, bool suit = true, bool expendable = true, bool extended = false, long released = LiveSample.WindowStart) =>
        [id, idol, suit ? id : null, leader, follower, sub, rarity, attribute, Text($"card_{id}"), album, expendable, BoardOf(id), extended ? BoardOf(id) : null, addAbility, $"gacha/bg_{id}", released];

    /// <summary>The rarity's highest grade: grades count from 1, one per level cap.</summary>
    public static int MaxGrade(CardRarity rarity) => LevelCaps[rarity].Length;

    /// <summary>The special voice of each ultra-rare card, a voice of its idol: the draw animation and its replay play it.</summary>
    public static IEnumerable<(int CardId, int IdolId, string Cue)> SpecialVoices() =>
        Cards.Where(card => Rarity(card) == CardRarity.UltraRare).Select(card => (Id(card), (int)card[1]!, $"vox_{Tolvane.DM.SoundDM.GetIdolNameList()[(int)card[1]! - 1]}_8{Id(card)}"));

    private static int Id(object?[] card) => (int)card[0]!;

    private static CardRarity Rarity(object?[] card) => (CardRarity)card[6]!;

    /// <summary>A level row: experience grows with the square of the level, each ability by its own step.</summary>
    private static object?[] Level(int card, int level) =>
        [card, level, CardTrackFacts.LevelExp(level), 100 + (10 * level), 120 + (8 * level), 80 + (12 * level)];

    /// <summary>One skill per effect of the kind, ids from 1 in the effect's order, each at levels 1 to the cap.</summary>
    private static IEnumerable<object?[]> Skills(SkillKind kind, int cap, Func<int, int, SkillEffectType, object?[]> row) =>
        Enum.GetValues<SkillEffectType>().Where(effect => KindOf(effect) == kind)
            .SelectMany((effect, k) => Enumerable.Range(1, cap).Select(level => row(k + 1, level, effect)));

    /// <summary>The kind of skill that carries the effect, as the deck-bonus rules read it.</summary>
    private static SkillKind KindOf(SkillEffectType effect) => (int)effect switch
    {
        <= 12 => SkillKind.Follower,
        < 400 and > 100 => SkillKind.Sub,
        _ => SkillKind.Leader,
    };

    private static object?[] Image(int card, CardImageStep step, bool masked)
    {
        var name = $"{card}_{(int)step}";
        return [card, step, $"Textures/card/thumb_{name}", $"Textures/card/thumb_bg_{(int)step}", $"Textures/card/card_{name}", masked ? $"Textures/card/mask_{name}" : null, $"Textures/card/small_{name}", IdolPicturePath(card, step)];
    }

    /// <summary>A placement that differs by table, or the turned one of the cut-in.</summary>
    private static object?[] Placement(int card, CardImageStep step, int table, bool turned) =>
        turned ? [card, step, 12500, -3000, 10000, 900000] : [card, step, 500 * table, -250 * table, 10000 + (1000 * table), 0];

    private enum SkillKind
    {
        Leader,
        Follower,
        Sub,
    }
}
