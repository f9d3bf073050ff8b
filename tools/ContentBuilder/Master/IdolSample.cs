using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The idol tables of the sample content: the idols of the starter model with their love, friendship and group-skill
/// levels, their lip sync and mouths, home styles, backgrounds, stills and a gift event.
/// </summary>
/// <remarks>
/// Localized columns hold ids of the "idol" dictionary, whose texts come from <see cref="Texts"/>; the last idol's
/// hometown and the third love stage's hint have no text on purpose, so readers and callers meet a missing text.
/// </remarks>
public static partial class IdolSample
{
    public const string DictionaryTag = "idol";

    /// <summary>The suit whose lip-sync correction the sample holds.</summary>
    public const int AdjustedSuitId = 1;

    /// <summary>The gift event of the Valentine and White Day rows.</summary>
    public const int GiftEventId = WhiteDayFacts.GiftEventId;

    /// <summary>The collect item every idol but the first returns on White Day.</summary>
    public const int WhiteDayReturnItemId = 1;

    private static readonly string[] BloodTypes = ["blood_a", "blood_b", "blood_o", "blood_ab"];

    /// <summary>The idols by id from 1, in the order of the idol keys of the sound layer.</summary>
    private static readonly SampleIdol[] Idols =
    [
        new("ベルリン", "アーデル", IdolGroup.Group1, 3, 4, 12, "牡羊座", "北海道", "散歩", "ピアノ", "E8506AFF"),
        new("タヴィク", "ベルモント", IdolGroup.Group1, 1, 2, 29, "魚座", "東京都", "読書", "ギター", "4A90E2FF"),
        new("ジョレル", "カナデ", IdolGroup.Group1, 2, 7, 7, "蟹座", "大阪府", "料理", "ドラム", "F5A623FF"),
        new("ヴェッシン", "ミラー", IdolGroup.Group1, 5, 10, 3, "天秤座", "福岡県", "写真", "バイオリン", "7ED321FF"),
        new("カルト", "シュタイン", IdolGroup.Group1, 5, 12, 24, "山羊座", "宮城県", "映画鑑賞", "ベース", "9013FEFF"),
        new("ドゥモ", "ハルカ", IdolGroup.Group1, 4, 1, 15, "山羊座", "愛知県", "ゲーム", "キーボード", "50E3C2FF"),
        new("ファロ", "リヴィエ", IdolGroup.Group2, 8, 5, 21, "双子座", "京都府", "ダンス", "トランペット", "D0021BFF"),
        new("ギスコ", "モーリス", IdolGroup.Group2, 7, 8, 30, "乙女座", "広島県", "絵を描くこと", "フルート", "F8E71CFF"),
        new("ホレット", "サクラ", IdolGroup.Group2, 9, 3, 3, "魚座", "沖縄県", "ガーデニング", "チェロ", "BD10E0FF"),
        new("ユンナ", "ソラ", IdolGroup.Group2, 11, 11, 18, "蠍座", "長野県", "天体観測", "ハープ", "417505FF"),
        new("リロ", "ノワール", IdolGroup.Group2, 10, 6, 1, "双子座", "神奈川県", "カラオケ", "サックス", "8B572AFF"),
    ];

    /// <summary>The number of idols, one per row of the idol table.</summary>
    public static int IdolCount => Idols.Length;

    /// <summary>The idol's valentine gift box, as a sprite.</summary>
    public static string ValentineGiftPicture(int idolId) => $"gift/valentine_{idolId:D3}";

    /// <summary>The idol's glowing valentine gift box, as a sprite.</summary>
    public static string ValentineGiftGlowPicture(int idolId) => $"gift/valentine_recieve_{idolId:D3}";

    /// <summary>Every idol's id, in id order.</summary>
    public static IEnumerable<int> IdolIds => IdolsById().Select(static pair => pair.Id);

    /// <summary>The number of idols of a group.</summary>
    public static int GroupSize(IdolGroup group) => Idols.Count(idol => idol.Group == group);

    /// <summary>An idol's theme colour as the idol table holds it, RRGGBBAA.</summary>
    public static string ThemeColor(int idolId) => Idols[idolId - 1].Color;

    /// <summary>The tables, each with its rows.</summary>
    public static IEnumerable<MasterTable> Tables() =>
        [
            .. IdolTables(), .. LipSyncTables(), .. HomeStyleTables(), .. BackgroundTables(), .. StillTables(), .. MotionTables(), .. SuitTables(), .. VoiceMotionTables(),
            .. VoiceTables(), .. VoiceListTables(), .. ConditionTables(), .. GiftConditionTables(),
        ];

    public static Dictionary<string, string> Texts()
    {
        var texts = new Dictionary<string, string>
        {
            ["blood_a"] = "A型",
            ["blood_b"] = "B型",
            ["blood_o"] = "O型",
            ["blood_ab"] = "AB型",
            ["hint_1"] = "アイドルと出会いました",
            ["hint_10"] = "新しいボイスが聞けるようになりました",
        };
        foreach (var (idol, id) in IdolsById())
        {
            texts[$"name_{id}"] = $"{idol.Family}・{idol.Given}";
            texts[$"first_name_{id}"] = idol.Given;
            texts[$"description_{id}"] = $"{idol.Hometown}出身のアイドル。{idol.Hobby}が好き。";
            texts[$"cv_{id}"] = $"声優{id}";
            texts[$"height_{id}"] = $"{150 + id}cm";
            texts[$"weight_{id}"] = $"{40 + id}kg";
            texts[$"birthday_{id}"] = $"{idol.Month}月{idol.Day}日";
            texts[$"constellation_{id}"] = idol.Constellation;
            texts[$"instruments_{id}"] = idol.Instrument;
            texts[$"hobby_{id}"] = idol.Hobby;
            if (id < Idols.Length)
            {
                texts[$"hometown_{id}"] = idol.Hometown;
            }

            texts[$"bg_system_{id}"] = $"{idol.Given}のテーマ";
        }

        foreach (var (key, text) in BackgroundTexts.Concat(VoiceListTexts).Select(pair => (pair.Key, pair.Value)).Concat(VoiceMotionTexts()))
        {
            texts[key] = text;
        }

        return texts;
    }

    /// <summary>Texts of other dictionary tags: the idols' full names.</summary>
    public static Dictionary<string, Dictionary<string, string>> PlainTexts() => new()
    {
        [IdolTopDM.FullNameTag] = IdolsById().ToDictionary(pair => $"{pair.Id}_fullname", pair => $"{pair.Idol.Family}・{pair.Idol.Given}"),
    };

    private static IEnumerable<(SampleIdol Idol, int Id)> IdolsById() => Idols.Select((idol, k) => (idol, k + 1));

    /// <summary>The idol's key of the sound layer, which also names its voices and motions.</summary>
    private static string ResourceName(int idolId) => SoundDM.GetIdolNameList()[idolId - 1];

    private static IEnumerable<MasterTable> IdolTables()
    {
        yield return new("m_idol", IdolSchema.Idol, [.. IdolsById().Select(pair => IdolRow(pair.Idol, pair.Id))]);

        // Each level asks for more points than the one before.
        yield return new("m_idol_love_level", IdolSchema.IdolLoveLevel, [.. Enumerable.Range(1, 50).Select(level => new object?[] { level, (level - 1) * level * 25 })]);
        yield return new("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage,
        [
            [1, 1, 1, Text("hint_1"), false],
            [2, 2, 10, Text("hint_10"), true],
            [3, 3, 20, Text("hint_20"), true],
        ]);
        yield return new("m_idol_friendship_level", IdolSchema.IdolFriendshipLevel, [[1, 10], [2, 30], [3, 60], [4, 100], [5, 150]]);
        yield return new("m_idol_group_skill", IdolSchema.IdolGroupSkill,
        [
            [IdolGroup.Group1, SkillEffectType.Group1OnlyFullComboBonus],
            [IdolGroup.Group1, SkillEffectType.Group1Ability1Bonus],
            [IdolGroup.Group2, SkillEffectType.Group2OnlyFullComboBonus],
            [IdolGroup.Group2, SkillEffectType.Group2Ability2Bonus],
        ]);
    }

    private static object?[] IdolRow(SampleIdol idol, int id)
    {
        var name = ResourceName(id);
        return
        [
            id, name, Text($"name_{id}"), Text($"first_name_{id}"), Text($"description_{id}"), idol.Group, idol.Color, "FFFFFFFF", SystemBackgroundId(id),
            $"vm_{name}_wait", idol.Priority, $"vox_{name}_3010001", $"vox_{name}_3020001", $"idol/name_{id:D3}", $"idol/name_en_{id:D3}",
            $"idol/silhouette_{id:D3}", $"idol/thumb_s_{id:D3}", $"idol/thumb_s_alpha_{id:D3}", $"idol/thumb_m_{id:D3}", $"idol/thumb_m_favorite_{id:D3}",
            $"idol/thumb_l_{id:D3}", Text($"cv_{id}"), Text($"height_{id}"), Text($"weight_{id}"), Text(BloodTypes[id % BloodTypes.Length]),
            Text($"birthday_{id}"), idol.Month, idol.Day, Text($"constellation_{id}"), Text($"instruments_{id}"), Text($"hobby_{id}"), Text($"hometown_{id}"),
        ];
    }

    private static IEnumerable<MasterTable> LipSyncTables()
    {
        var first = ResourceName(1);
        yield return new("m_idol_lip_sync", IdolSchema.IdolLipSync,
            [.. IdolsById().Select(pair => new object?[] { pair.Id, pair.Id == 1 ? 12000 : 10000 + (500 * (pair.Id % 3)), 500, 300, 600, 10000, 6000 })]);
        yield return new("m_idol_lip_sync_adjust", IdolSchema.IdolLipSyncAdjust, [[AdjustedSuitId, 3000, 100, -100, 500, 0, -1000]]);
        yield return new("m_idol_lip_sync_param_override", IdolSchema.IdolLipSyncParamOverride, [[OverriddenVoicePath, 800, 200, 6000]]);
        yield return new("m_mouth_motion", IdolSchema.MouthMotion,
        [
            .. IdolsById().Select(pair => new object?[] { $"mp_{ResourceName(pair.Id)}_talk", 3, false }),
            [$"mp_{first}_sing", 2, true],
            [HalfMouthPatternId, 2, false],
        ]);
        yield return new("m_mouth_size_ratio", IdolSchema.MouthSizeRatio, [[$"motion/face_{first}_smile", 5000], [$"motion/face_{first}_shout", 15000]]);
    }

    private static IEnumerable<MasterTable> StillTables()
    {
        yield return new("m_still_image", IdolSchema.StillImage,
        [
            .. IdolsById().SelectMany(pair => Enumerable.Range(1, 2).Select(number => new object?[]
            {
                (pair.Id * 10) + number, pair.Id, number, $"still/still_{pair.Id:D3}_{number}", $"still/thumb_{pair.Id:D3}_{number}", StorySideId(pair.Id, number),
            })),
        ]);
        yield return new("m_still_image_acquisition_reward", IdolSchema.StillImageAcquisitionReward,
        [
            [1, ItemType.SnsCoin, null, null, 50],
            [5, ItemType.GachaPoint, 2, null, 20],
            [10, ItemType.Card, StarterFacts.FirstCardMasterId, 1, 1],
            [2 * Idols.Length, ItemType.BackgroundImage, FirstPictureId, null, 1],
        ]);
        yield return new("m_gift_event_valentine_idol", IdolSchema.GiftEventValentineIdol,
            [.. IdolsById().Select(pair => new object?[] { GiftEventId, pair.Id, SampleFacts.ValentineFacts.GiftItemId(pair.Id), ValentineGiftPicture(pair.Id), ValentineGiftGlowPicture(pair.Id) })]);

        // The first idol returns coins, which have no item id; the others return the collect item the sample keeps without bounds.
        yield return new("m_gift_event_whiteday_idol", IdolSchema.GiftEventWhitedayIdol,
            [.. IdolsById().Select(pair => pair.Id == 1 ? new object?[] { GiftEventId, 1, null, ItemType.SnsCoin, 100 } : [GiftEventId, pair.Id, WhiteDayReturnItemId, ItemType.Collect, 1])]);
    }

    /// <summary>The side story of the idol whose reading gives its still of the number.</summary>
    private static int StorySideId(int idolId, int number) => (idolId * 100) + number;

    private static string Text(string key) => $"{DictionaryTag}.{key}";

    private sealed record SampleIdol(string Given, string Family, IdolGroup Group, int Priority, int Month, int Day, string Constellation, string Hometown, string Hobby, string Instrument, string Color);
}
