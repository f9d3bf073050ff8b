/*
 * Maps scene names and sub-scene names to the records describing a scene's screens, and tells
 * which one a scene opens with. Class initialisation runs in text order: the records copy their
 * scene's name from SceneInfo, DeclaredRecords collects them by reflection, and the grouped result
 * feeds two frozen dictionaries, one by scene name and one by sub-scene name. Lookups taking a
 * scene name go through Of, which turns an unknown or null name into an empty list; the lookup by
 * sub-scene name alone reads its own dictionary. Names compare ordinally, so case matters, and a
 * miss gives null or false without logging.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Tolvane;

/// <summary>The catalogue of the screens a scene switches between without loading another scene, grouped by scene.</summary>
/// <remarks>
/// Built once, on the first use of the class (after the scene catalogue); read-only afterwards. Each sub-scene name
/// occurs once in the whole catalogue. A scene with sub-scenes has one default, entered first.
/// </remarks>
public sealed class SubSceneInfo
{
    /// <summary>
    /// Adding a record takes only a public static field of this type above Catalogue: reflection
    /// finds it, and its place in the text sets its place in its scene's list. With this record
    /// first, the Title scene heads the catalogue, and GetDefaultSubSceneInfo("Title") returns
    /// Splash.
    /// </summary>
    public static readonly SubSceneInfo Splash = new(SceneInfo.Title, "Splash", true);

    public static readonly SubSceneInfo FirstTitle = new(SceneInfo.Title, "FirstTitle");

    /// <summary>
    /// Has the same text as its scene, which is no clash because the two kinds of name are keys of
    /// separate dictionaries. GetSubSceneInfo("Title") returns this record, while
    /// GetDefaultSubSceneInfo("Title") reads the text as a scene name and returns Splash.
    /// </summary>
    public static readonly SubSceneInfo Title = new(SceneInfo.Title, "Title");

    public static readonly SubSceneInfo Home = new(SceneInfo.Home, "Home", true);

    public static readonly SubSceneInfo IdolTouch = new(SceneInfo.Home, "IdolTouch");

    public static readonly SubSceneInfo IdolTouchZoom = new(SceneInfo.Home, "IdolTouchZoom");

    public static readonly SubSceneInfo IdolGiveGift = new(SceneInfo.Home, "IdolGiveGift");

    public static readonly SubSceneInfo Mission = new(SceneInfo.Home, "Mission");

    public static readonly SubSceneInfo HomeIdolSelect = new(SceneInfo.Home, "HomeIdolSelect");

    public static readonly SubSceneInfo CombinationHome = new(SceneInfo.CombinationHome, "CombinationHome", true);

    public static readonly SubSceneInfo CombinationHomeIdolSelect = new(SceneInfo.CombinationHome, "CombinationHomeIdolSelect");

    public static readonly SubSceneInfo StorySelectTop = new(SceneInfo.StorySelect, "StorySelectTop", true);

    public static readonly SubSceneInfo MainStoryChapter = new(SceneInfo.StorySelect, "MainStoryChapter");

    public static readonly SubSceneInfo MainStoryEpisode = new(SceneInfo.StorySelect, "MainStoryEpisode");

    public static readonly SubSceneInfo SideStoryIdol = new(SceneInfo.StorySelect, "SideStoryIdol");

    public static readonly SubSceneInfo SideStoryCard = new(SceneInfo.StorySelect, "SideStoryCard");

    public static readonly SubSceneInfo SideStoryEpisode = new(SceneInfo.StorySelect, "SideStoryEpisode");

    public static readonly SubSceneInfo EventStoryChapter = new(SceneInfo.StorySelect, "EventStoryChapter");

    public static readonly SubSceneInfo EventStoryEpisode = new(SceneInfo.StorySelect, "EventStoryEpisode");

    public static readonly SubSceneInfo StorySubScene = new(SceneInfo.Story, "StorySubScene", true);

    /// <summary>
    /// The lookup text is "Top", not the field's name: GetSubSceneInfo("Card", "Top") finds this
    /// record and GetSubSceneInfo("Card", "CardTop") gives null. A second scene using the plain
    /// text "Top" further down would be reachable only through the lookup that also takes the
    /// scene.
    /// </summary>
    public static readonly SubSceneInfo CardTop = new(SceneInfo.Card, "Top", true);

    public static readonly SubSceneInfo DeckEdit = new(SceneInfo.Card, "DeckEdit");

    public static readonly SubSceneInfo DeckCardSelect = new(SceneInfo.Card, "DeckCardSelect");

    public static readonly SubSceneInfo PowerupBaseCardSelect = new(SceneInfo.Card, "PowerupBaseCardSelect");

    public static readonly SubSceneInfo PowerupCardSelect = new(SceneInfo.Card, "PowerupCardSelect");

    public static readonly SubSceneInfo GradeupBaseCardSelect = new(SceneInfo.Card, "GradeupBaseCardSelect");

    public static readonly SubSceneInfo GradeupCardSelect = new(SceneInfo.Card, "GradeupCardSelect");

    public static readonly SubSceneInfo UserCardList = new(SceneInfo.Card, "UserCardList");

    public static readonly SubSceneInfo DeckBulkEdit = new(SceneInfo.Card, "DeckBulkEdit");

    public static readonly SubSceneInfo MedalExchange = new(SceneInfo.Card, "MedalExchange");

    public static readonly SubSceneInfo ContentBoardSelect = new(SceneInfo.Card, "ContentBoardSelect");

    public static readonly SubSceneInfo CrownChallengeCardSelect = new(SceneInfo.Card, "CrownChallengeCardSelect");

    public static readonly SubSceneInfo CrownChallenge = new(SceneInfo.Card, "CrownChallenge");

    public static readonly SubSceneInfo CompoundLessonBaseCardSelect = new(SceneInfo.Card, "CompoundLessonBaseCardSelect");

    public static readonly SubSceneInfo CompoundLessonCardSelect = new(SceneInfo.Card, "CompoundLessonCardSelect");

    /// <summary>
    /// Scene order in the catalogue comes from this class, not from SceneInfo: Gacha is grouped
    /// ahead of Idol and Album here, although SceneInfo declares Idol before it.
    /// </summary>
    public static readonly SubSceneInfo GachaTop = new(SceneInfo.Gacha, "GachaTop", true);

    public static readonly SubSceneInfo GachaAnimation = new(SceneInfo.Gacha, "GachaAnimation");

    public static readonly SubSceneInfo GachaResult = new(SceneInfo.Gacha, "GachaResult");

    /// <summary>
    /// The scene's one record still has to be flagged as default, because GetDefaultSubSceneInfo
    /// goes by the flag and does not fall back to a lone or first record.
    /// </summary>
    public static readonly SubSceneInfo ShopSelect = new(SceneInfo.ShopSelect, "ShopSelect", true);

    public static readonly SubSceneInfo AlbumTop = new(SceneInfo.Album, "AlbumTop", true);

    public static readonly SubSceneInfo AlbumInfo = new(SceneInfo.Album, "AlbumInfo");

    /// <summary>
    /// Entering the Idol scene by its default leads here, not to IdolTop, since the flag decides
    /// and not the "Top" in a name.
    /// </summary>
    public static readonly SubSceneInfo IdolSelect = new(SceneInfo.Idol, "IdolSelect", true);

    public static readonly SubSceneInfo IdolTop = new(SceneInfo.Idol, "IdolTop");

    public static readonly SubSceneInfo IdolSuit = new(SceneInfo.Idol, "IdolSuit");

    public static readonly SubSceneInfo IdolLove = new(SceneInfo.Idol, "IdolLove");

    public static readonly SubSceneInfo IdolStill = new(SceneInfo.Idol, "IdolStill");

    public static readonly SubSceneInfo HeartLink = new(SceneInfo.Idol, "HeartLink");

    /// <summary>
    /// Looked up as "StillViewer", without the field's Idol prefix; the text "IdolStillViewer"
    /// matches no record.
    /// </summary>
    public static readonly SubSceneInfo IdolStillViewer = new(SceneInfo.Idol, "StillViewer");

    /// <summary>
    /// Looked up as "BackgroundChange"; as with the record above, the string and not the field name
    /// is the key.
    /// </summary>
    public static readonly SubSceneInfo IdolBackgroundChange = new(SceneInfo.Idol, "BackgroundChange");

    public static readonly SubSceneInfo IdolVoiceList = new(SceneInfo.Idol, "IdolVoiceList");

    public static readonly SubSceneInfo LiveResult = new(SceneInfo.LiveResult, "LiveResult", true);

    public static readonly SubSceneInfo UserReward = new(SceneInfo.LiveResult, "UserReward");

    public static readonly SubSceneInfo CardExperience = new(SceneInfo.LiveResult, "CardExperience");

    public static readonly SubSceneInfo LiveMusicSelect = new(SceneInfo.LivePrepare, "LiveMusicSelect", true);

    public static readonly SubSceneInfo LiveSupporterSelect = new(SceneInfo.LivePrepare, "LiveSupporterSelect");

    public static readonly SubSceneInfo LiveDeckSelect = new(SceneInfo.LivePrepare, "LiveDeckSelect");

    public static readonly SubSceneInfo LiveMusicRanking = new(SceneInfo.LivePrepare, "LiveMusicRanking");

    public static readonly SubSceneInfo LiveEventTop = new(SceneInfo.LiveEvent, "LiveEventTop", true);

    public static readonly SubSceneInfo LiveEventMusicSelect = new(SceneInfo.LiveEvent, "LiveEventMusicSelect");

    public static readonly SubSceneInfo LiveEventSupporterSelect = new(SceneInfo.LiveEvent, "LiveEventSupporterSelect");

    public static readonly SubSceneInfo LiveEventDeckSelect = new(SceneInfo.LiveEvent, "LiveEventDeckSelect");

    public static readonly SubSceneInfo LiveEventRanking = new(SceneInfo.LiveEvent, "LiveEventRanking");

    public static readonly SubSceneInfo LiveEventReward = new(SceneInfo.LiveEvent, "LiveEventReward");

    public static readonly SubSceneInfo LiveCountdownMusicSelect = new(SceneInfo.LiveCountdown, "LiveCountdownMusicSelect", true);

    public static readonly SubSceneInfo LiveCountdownSupporterSelect = new(SceneInfo.LiveCountdown, "LiveCountdownSupporterSelect");

    public static readonly SubSceneInfo LiveCountdownDeckSelect = new(SceneInfo.LiveCountdown, "LiveCountdownDeckSelect");

    public static readonly SubSceneInfo LiveCountdownMusicRanking = new(SceneInfo.LiveCountdown, "LiveCountdownMusicRanking");

    public static readonly SubSceneInfo LiveCountdownEventReward = new(SceneInfo.LiveCountdown, "LiveCountdownEventReward");

    public static readonly SubSceneInfo LiveScoreBattleTop = new(SceneInfo.LiveScoreBattle, "LiveScoreBattleTop", true);

    public static readonly SubSceneInfo LiveScoreBattleDeckSelect = new(SceneInfo.LiveScoreBattle, "LiveScoreBattleDeckSelect");

    public static readonly SubSceneInfo LiveScoreBattleMatching = new(SceneInfo.LiveScoreBattle, "LiveScoreBattleMatching");

    public static readonly SubSceneInfo LiveScoreBattleReward = new(SceneInfo.LiveScoreBattle, "LiveScoreBattleReward");

    /// <summary>
    /// Belongs to the separate LiveScoreBattleResult scene, so GetSubSceneInfo("LiveScoreBattle",
    /// "LiveScoreBattleResult") gives null; the scene name must be "LiveScoreBattleResult" too.
    /// </summary>
    public static readonly SubSceneInfo LiveScoreBattleResult = new(SceneInfo.LiveScoreBattleResult, "LiveScoreBattleResult", true);

    public static readonly SubSceneInfo LiveScoreBattleResultCardExperience = new(SceneInfo.LiveScoreBattleResult, "LiveScoreBattleResultCardExperience");

    public static readonly SubSceneInfo LiveScoreBattleResultUserReward = new(SceneInfo.LiveScoreBattleResult, "LiveScoreBattleResultUserReward");

    public static readonly SubSceneInfo LiveScoreBattleResultRanking = new(SceneInfo.LiveScoreBattleResult, "LiveScoreBattleResultRanking");

    public static readonly SubSceneInfo LiveRallyTop = new(SceneInfo.LiveRally, "LiveRallyTop", true);

    public static readonly SubSceneInfo LiveRallyRanking = new(SceneInfo.LiveRally, "LiveRallyRanking");

    public static readonly SubSceneInfo EventSeasonalTop = new(SceneInfo.EventSeasonal, "EventSeasonalTop", true);

    public static readonly SubSceneInfo EventMapTop = new(SceneInfo.EventMap, "EventMapTop", true);

    public static readonly SubSceneInfo EventMapRanking = new(SceneInfo.EventMap, "EventMapRanking");

    public static readonly SubSceneInfo EventMapPointReward = new(SceneInfo.EventMap, "EventMapPointReward");

    public static readonly SubSceneInfo EventMapMissionClearReward = new(SceneInfo.EventMap, "EventMapMissionClearReward");

    public static readonly SubSceneInfo EventMapStageSelect = new(SceneInfo.EventMap, "EventMapStageSelect");

    public static readonly SubSceneInfo EventMapMusicConfirmation = new(SceneInfo.EventMap, "EventMapMusicConfirmation");

    public static readonly SubSceneInfo EventMapSupporterSelect = new(SceneInfo.EventMap, "EventMapSupporterSelect");

    public static readonly SubSceneInfo EventMapDeckSelect = new(SceneInfo.EventMap, "EventMapDeckSelect");

    public static readonly SubSceneInfo Settings = new(SceneInfo.Settings, "Settings", true);

    public static readonly SubSceneInfo UserDetailEdit = new(SceneInfo.Settings, "UserDetailEdit");

    public static readonly SubSceneInfo RentalCardSelect = new(SceneInfo.Settings, "RentalCardSelect");

    public static readonly SubSceneInfo IdolCamera = new(SceneInfo.IdolCamera, "IdolCamera", true);

    public static readonly SubSceneInfo IdolCameraIdolSelect = new(SceneInfo.IdolCamera, "IdolCameraIdolSelect");

    public static readonly SubSceneInfo ExpeditionTop = new(SceneInfo.Expedition, "ExpeditionTop", true);

    public static readonly SubSceneInfo ExpeditionDetail = new(SceneInfo.Expedition, "ExpeditionDetail");

    public static readonly SubSceneInfo ExpeditionDeckEdit = new(SceneInfo.Expedition, "ExpeditionDeckEdit");

    /// <summary>
    /// The expedition's result screens are sub-scenes of the Expedition scene itself, unlike those
    /// of the score battle, which have a scene of their own.
    /// </summary>
    public static readonly SubSceneInfo ExpeditionResultUserReward = new(SceneInfo.Expedition, "ExpeditionResultUserReward");

    public static readonly SubSceneInfo ExpeditionResultCardExperience = new(SceneInfo.Expedition, "ExpeditionResultCardExperience");

    public static readonly SubSceneInfo EventFlowerStandTop = new(SceneInfo.EventFlowerStand, "EventFlowerStandTop", true);

    public static readonly SubSceneInfo EventFlowerStandAchievement = new(SceneInfo.EventFlowerStand, "EventFlowerStandAchievement");

    public static readonly SubSceneInfo EventFlowerStandFlowerOnly = new(SceneInfo.EventFlowerStand, "EventFlowerStandFlowerOnly");

    public static readonly SubSceneInfo PanelMissionTop = new(SceneInfo.PanelMission, "PanelMissionTop", true);

    public static readonly SubSceneInfo PanelMissionLineReward = new(SceneInfo.PanelMission, "PanelMissionLineReward");

    public static readonly SubSceneInfo RefundSplash = new(SceneInfo.RefundTitle, "RefundSplash", true);

    /// <summary>
    /// The text is also its scene's name, but the scene's default is RefundSplash, so this record
    /// has to be asked for by its sub-scene name.
    /// </summary>
    public static readonly SubSceneInfo RefundTitle = new(SceneInfo.RefundTitle, "RefundTitle");

    // Declared after the records: static fields are initialised in text order. The scenes in the order of their first
    // record, each with its records in entry order; a record whose scene already has its name is not entered.
    private static readonly ImmutableArray<ImmutableArray<SubSceneInfo>> Catalogue =
    [
        .. DeclaredRecords.Of<SubSceneInfo>()
            .GroupBy(info => info.SceneName, StringComparer.Ordinal)
            .Select(scene => scene.DistinctBy(info => info.SubSceneName, StringComparer.Ordinal).ToImmutableArray()),
    ];

    /// <summary>
    /// Taking the first element cannot fail, because GroupBy yields no empty group and DistinctBy
    /// keeps at least the first record. The keys cannot collide either, as the grouping already
    /// used the same ordinal comparer. Scenes without records, such as LivePerformance and Notice,
    /// get no key here, which is how HasSubScene comes to answer false for them.
    /// </summary>
    private static readonly FrozenDictionary<string, ImmutableArray<SubSceneInfo>> SubScenes =
        Catalogue.ToFrozenDictionary(scene => scene[0].SceneName, StringComparer.Ordinal);

    // Each name by the first scene in catalogue order that has it.
    private static readonly FrozenDictionary<string, SubSceneInfo> BySubSceneName =
        Catalogue.SelectMany(scene => scene).DistinctBy(info => info.SubSceneName, StringComparer.Ordinal).ToFrozenDictionary(info => info.SubSceneName, StringComparer.Ordinal);

    // Only the records above: the catalogue is complete once the class is initialised.
    private SubSceneInfo(SceneInfo scene, string name, bool isDefault = false)
    {
        // Reading the scene here makes SceneInfo initialise first. That works because SceneInfo
        // does not use this class in its own initialisers; if it did, the two could enter each
        // other and a scene could still be null at this point. Only the name is kept, not the
        // scene record.
        SceneName = scene.Name;
        // Nothing is checked here: a name repeated within one scene is dropped when Catalogue is
        // built, so its field would still hold a record that the lookups do not return.
        SubSceneName = name;
        // False unless the declaration passes true, so a new scene's entry record must set it
        // explicitly.
        IsDefault = isDefault;
    }

    /// <summary>
    /// Groups the records and becomes the key of SubScenes while the class initialises; setting it
    /// later does not move the record to another scene's list.
    /// </summary>
    public string SceneName { get; set; }

    /// <summary>
    /// Read for the key of BySubSceneName when that dictionary is built, whereas the lookup with a
    /// scene name compares the current value on each call. Setting it later would change the second
    /// lookup but not the first.
    /// </summary>
    public string SubSceneName { get; set; }

    /// <summary>
    /// Read on each call of GetDefaultSubSceneInfo and not stored in a dictionary.
    /// </summary>
    public bool IsDefault { get; set; }

    /// <summary>The record of that sub-scene of that scene, or none.</summary>
    public static SubSceneInfo? GetSubSceneInfo(string sceneName, string subSceneName)
    {
        // An unknown or null scene name yields an empty list, so the loop is skipped and the
        // result is null.
        foreach (var info in Of(sceneName))
        {
            // The static Equals accepts null, so a null sub-scene name matches no record instead
            // of throwing. Ordinal comparison keeps this in step with the dictionaries: "home"
            // does not find "Home".
            if (string.Equals(info.SubSceneName, subSceneName, StringComparison.Ordinal))
            {
                return info;
            }
        }

        // Reached for an unknown scene and also for a sub-scene that exists under another scene,
        // such as ("Home", "Splash"). The caller cannot tell the two apart, and neither is logged,
        // unlike a miss in SceneInfo.GetSceneInfo.
        return null;
    }

    /// <summary>The first record with that sub-scene name, scenes searched in catalogue order, or none.</summary>
    public static SubSceneInfo? GetSubSceneInfo(string subSceneName) =>
        subSceneName is not null && BySubSceneName.TryGetValue(subSceneName, out var info) ? info : null;

    /// <summary>The first default sub-scene of the scene, or none when it has no sub-scenes or none is default.</summary>
    public static SubSceneInfo? GetDefaultSubSceneInfo(string sceneName)
    {
        // Walks the records in declaration order, so if two in one scene were flagged, the earlier
        // field would win.
        foreach (var info in Of(sceneName))
        {
            if (info.IsDefault)
            {
                return info;
            }
        }

        // GetDefaultSubSceneInfo("Notice") ends here, as that scene has no records; callers must
        // expect null even for a valid scene name.
        return null;
    }

    /// <summary>Whether the scene has any sub-scene.</summary>
    public static bool HasSubScene(string sceneName) => !Of(sceneName).IsEmpty;

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key. On a miss the out value
    /// is a default ImmutableArray, which throws when enumerated or asked for IsEmpty, so the empty
    /// array is returned in its place; the callers' loops and HasSubScene rely on that.
    /// </summary>
    private static ImmutableArray<SubSceneInfo> Of(string sceneName) =>
        sceneName is not null && SubScenes.TryGetValue(sceneName, out var ofScene) ? ofScene : [];
}
