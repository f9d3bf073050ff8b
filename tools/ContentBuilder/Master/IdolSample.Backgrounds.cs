/*
 * Builds the home style and background tables as positional rows, so the values in a row must keep
 * the column order of the schema passed with them. HomeStyleTables ties cards and backgrounds to
 * styles by the style ids declared here. BackgroundTables joins fixed rows with rows derived from
 * IdolsById, Pictures and ItemShopPicture, whose ids must not collide. Display texts go in as keys
 * through Text, and release times are second counts measured from the sample window.
 */
using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>The home styles and backgrounds of the idol sample.</summary>
public static partial class IdolSample
{
    /// <summary>The multi-colour system background; the system background of idol k has the id k + 1.</summary>
    public const int MultiColorBackgroundId = 1;

    /// <summary>The first picture background; pictures follow the system backgrounds.</summary>
    public const int FirstPictureId = 101;

    /// <summary>The picture released only after the sample window, past a 32-bit second count.</summary>
    public const int LaterPictureId = 106;

    /// <summary>
    /// 30 * 86400 is 2,592,000 seconds, thirty days past the window's end. The third background
    /// effect and the limited voice list entry are released at this moment too.
    /// </summary>
    public const long LaterRelease = LiveSample.WindowEnd + (30 * 86400);

    /// <summary>The style in force over the whole sample window, everywhere.</summary>
    public const int CurrentStyleId = 1;

    /// <summary>A Japanese style from 30 days into the window until the first second of 2100, overlapping the current one.</summary>
    public const int OverlappingStyleId = 2;

    public const long OverlappingStart = LiveSample.WindowStart + (30 * 86400);

    /// <summary>
    /// Above 2,147,483,647, so a signed 32-bit integer can't hold it.
    /// </summary>
    public const long OverlappingEnd = 4102444800;

    /// <summary>
    /// Runs from sixty days before the window to its last second before Start, and has neither
    /// cards nor a background.
    /// </summary>
    public const int PastStyleId = 3;

    /// <summary>
    /// Starts one second after End, for World.Gl, and has a card but no background row.
    /// </summary>
    public const int FutureStyleId = 4;

    private const long Start = LiveSample.WindowStart;
    private const long End = LiveSample.WindowEnd;

    /// <summary>
    /// Pictures 1 to 5 are keyed by their place in Pictures and 6 belongs to LaterPictureId, while
    /// the three-digit keys carry a background id, as ItemShopPicture forms them.
    /// </summary>
    private static readonly Dictionary<string, string> BackgroundTexts = new()
    {
        ["bg_multi"] = "マルチカラー",
        ["bg_hint_system"] = "はじめから使えます",
        ["bg_hint_story"] = "ストーリーを読むと手に入ります",
        ["bg_picture_1"] = "レッスン室",
        ["bg_picture_2"] = "公園",
        ["bg_picture_3"] = "ライブステージ",
        ["bg_picture_4"] = "事務所",
        ["bg_picture_5"] = "屋上",
        ["bg_picture_6"] = "海辺",
        ["bg_picture_107"] = "夕暮れの教室",
        ["bg_picture_108"] = "祭りの夜",
        ["bg_picture_109"] = "星空の丘",
        ["effect_snow"] = "雪",
        ["effect_petal"] = "花びら",
        ["effect_light"] = "光",
        ["effect_hint_permanent"] = "はじめから使えます",
        ["effect_hint_owned"] = "イベントで手に入ります",
    };

    private static IEnumerable<MasterTable> HomeStyleTables()
    {
        // The offsets of one second keep the past and future styles clear of the window even when
        // both bounds count as inside.
        yield return new("m_home_style", IdolSchema.HomeStyle,
        [
            [CurrentStyleId, World.All, Start, End],
            [OverlappingStyleId, World.Jp, OverlappingStart, OverlappingEnd],
            [PastStyleId, World.All, Start - (60 * 86400), Start - 1],
            [FutureStyleId, World.Gl, End + 1, End + (30 * 86400)],
        ]);
        yield return new("m_home_style_card", IdolSchema.HomeStyleCard,
        [
            [CurrentStyleId, 1, StarterFacts.FirstCardMasterId],
            [CurrentStyleId, 2, StarterFacts.FirstCardMasterId + 1],
            [OverlappingStyleId, 1, StarterFacts.FirstCardMasterId + 2],
            [FutureStyleId, 3, StarterFacts.FirstCardMasterId + 3],
        ]);
        // An image row carries a path and a number; a shader row leaves both null.
        yield return new("m_home_style_background", IdolSchema.HomeStyleBackground,
        [
            [CurrentStyleId, BackgroundImageType.Image, "background/home_style_0001", 1],
            [OverlappingStyleId, BackgroundImageType.Shader, null, null],
        ]);
    }

    private static IEnumerable<MasterTable> BackgroundTables()
    {
        // The eighth value runs 1 for the multi-colour row, 1 + Priority for idols, 100 + k for
        // pictures, 200 for the later one and 100 + id for shop pictures.
        yield return new("m_background_image", IdolSchema.BackgroundImage,
        [
            [MultiColorBackgroundId, World.All, BackgroundImageType.Shader, Text("bg_multi"), Text("bg_hint_system"), null, "background/thumb_multi", 1, null, null, null, BackgroundSituation.System, BackgroundSeason.Other, Start],
            .. IdolsById().Select(pair => new object?[]
            {
                SystemBackgroundId(pair.Id), World.All, BackgroundImageType.Shader, Text($"bg_system_{pair.Id}"), Text("bg_hint_system"), null, SystemThumbnail(pair.Id),
                1 + pair.Idol.Priority, null, null, null, BackgroundSituation.System, BackgroundSeason.Other, Start,
            }),
            .. Pictures(),
            [LaterPictureId, World.All, BackgroundImageType.Image, Text("bg_picture_6"), Text("bg_hint_story"), "background/bg_0106", null, 200, null, null, null, null, null, LaterRelease],
            ItemShopPicture(SampleFacts.MedalShopFacts.UnreadPartBackgroundId, StoryType.Main, SampleFacts.MedalShopFacts.UnreadPartId),
            ItemShopPicture(SampleFacts.MedalShopFacts.CurrentEventBackgroundId, StoryType.Event, SampleFacts.MedalShopFacts.CurrentEventId),
            ItemShopPicture(SampleFacts.MedalShopFacts.LaterEventBackgroundId, StoryType.Event, SampleFacts.MedalShopFacts.LaterEventId),
        ]);
        // Pictures refers to effects 1 and 2 by these ids.
        yield return new("m_background_effect", IdolSchema.BackgroundEffect,
        [
            [1, Text("effect_snow"), Text("effect_hint_permanent"), "effect/bg_snow", "effect/thumb_snow", true, Start],
            [2, Text("effect_petal"), Text("effect_hint_owned"), "effect/bg_petal", "effect/thumb_petal", false, Start],
            [3, Text("effect_light"), Text("effect_hint_owned"), null, null, false, LaterRelease],
        ]);
        // Keyed by the idol's own id, not by the shifted background id.
        yield return new("m_system_background", IdolSchema.SystemBackground,
            [.. IdolsById().Select(pair => new object?[] { pair.Id, pair.Idol.Color, "FFFFFFFF", pair.Idol.Color, "000000FF", SystemThumbnail(pair.Id) })]);
    }

    /// <summary>One picture per story type, each in its own situation, season and region; every other one with an effect.</summary>
    private static IEnumerable<object?[]> Pictures()
    {
        // The story types set the number of pictures, and the same k indexes the situations,
        // seasons and worlds. A sixth story type would run past the five worlds and throw.
        var stories = Enum.GetValues<StoryType>();
        var situations = Enum.GetValues<BackgroundSituation>();
        var seasons = Enum.GetValues<BackgroundSeason>();
        World[] worlds = [World.Jp, World.Gl, World.All, World.Region202205, World.All];
        for (var k = 0; k < stories.Length; k++)
        {
            var id = FirstPictureId + k;
            // The effect for k = 0 to 4 comes out as 1, null, 2, null, 1: at k = 2, 1 + (1 % 2) is
            // 2.
            yield return
            [
                id, worlds[k], BackgroundImageType.Image, Text($"bg_picture_{k + 1}"), Text("bg_hint_story"), $"background/bg_{id:D4}", $"background/thumb_{id:D4}",
                100 + k, stories[k], k + 1, k % 2 == 0 ? 1 + (k / 2 % 2) : null, situations[k], seasons[k], Start,
            ];
        }
    }

    /// <summary>A picture the item shop sells once its story was read.</summary>
    private static object?[] ItemShopPicture(int id, StoryType story, int storyId) =>
        [id, World.All, BackgroundImageType.Image, Text($"bg_picture_{id}"), Text("bg_hint_story"), $"background/bg_{id:D4}", $"background/thumb_{id:D4}", 100 + id, story, storyId, null, null, null, Start];

    /// <summary>
    /// Idol ids must stay below 100, since idol 100 would get 101, the first picture's id.
    /// </summary>
    private static int SystemBackgroundId(int idolId) => idolId + 1;

    /// <summary>
    /// Takes the idol id, padded to three digits: idol 7 gives thumb_system_007, though its
    /// background id is 8.
    /// </summary>
    private static string SystemThumbnail(int idolId) => $"background/thumb_system_{idolId:D3}";
}
