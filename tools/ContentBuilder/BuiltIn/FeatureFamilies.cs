/*
 * Holds one instance of each listed template family, grouped by the feature module it belongs to,
 * with a separate list for the families that no single module owns. The objects are built once,
 * when the class is first used, and every caller then gets the same instances. A caller goes from
 * a module to its families through Of, and can walk Modules to see which modules have an entry. Of
 * does not add the Shared families to its result, so code that wants both must read both. A new
 * family has no effect here until it is listed in Shared or under a module.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using Tolvane.Features;
using Tolvane.View;

namespace ContentBuilder.BuiltIn;

/// <summary>The built-in template families of each of the game's feature modules, and the families every screen shares.</summary>
/// <remarks>
/// The game cannot name the builder's families, so the builder keeps this table beside the game's own list of modules:
/// a module the table lacks fails the bundle's build, and the catalogue's test checks each module's scenes against the
/// templates its families write.
/// </remarks>
public static class FeatureFamilies
{
    /// <summary>The families of the screens' common parts (dialogs, loading, transitions, the menus) and of the platform's sheets.</summary>
    public static ImmutableArray<IBuiltInFamily> Shared { get; } =
    [
        new UIOffscreenRenderingFamily(),
        new Item.ItemThumbnailFamily(),
        new Item.ItemAmountControllerFamily(),
        new Common.LoadingFamily(),
        new Common.DownloadFamily(),
        new Common.DialogFamily(),
        new Common.TransitionFamily(),
        new Platform.LocalSignInDialogFamily(),
        new Platform.StorePurchaseSheetFamily(),
        new Platform.ShareListDialogFamily(),
        new Common.TapEffectFamily(),
        new Common.SceneHeaderFamily(),
        new Common.GlobalMenuFamily(),
        new Common.FullScreenDialogFamily(),
        new Common.MemorialBangleShopFamily(),
        new Common.LivePointDialogFamily(),
        new Common.PresentBoxFamily(),
        new Common.UserStatusFamily(),
        new Common.UIEffectsFamily(),
        new Common.HomeEffectsFamily(),
        new Common.ImageDialogFamily(),
        new Common.ErrorReporterFamily(),
        new Common.LivePrepareTransitionFamily(),
        new Common.RewardDialogFamily(),
        new Common.EffectDialogFamily(),
        new Common.FilterDialogFamily(),
        new Common.StoryEventFilterDialogFamily(),
        new Common.IdolBodyIdleFamily(),
    ];

    /// <summary>
    /// Keys are looked up by FeatureModule's equality, and each is read from its feature class
    /// while this table is being built, so a null key would throw then and make the whole class
    /// unusable. The index initializer lets a later entry for the same module silently replace an
    /// earlier one, so add to the existing list instead of writing a second. Grouping follows the
    /// module, not the namespace: the Notice families are split between SocialFeature and
    /// PopupsFeature, and some Item families sit under ShopFeature. Order within a list is kept;
    /// the order of the dictionary's keys is not promised.
    /// </summary>
    private static readonly FrozenDictionary<FeatureModule, ImmutableArray<IBuiltInFamily>> ByModule = new Dictionary<FeatureModule, ImmutableArray<IBuiltInFamily>>
    {
        [TitleFeature.Module] =
        [
            new Title.TitleDialogFamily(),
            new Title.TitleSceneFamily(),
            new Title.TitleStyleFamily(),
            new Title.RefundTitleSceneFamily(),
            new Title.RefundMoneyDialogFamily(),
            new Title.UserDataRecoverySelectDialogFamily(),
            new Title.DataLinkDialogFamily(),
            new Title.ConnectingFamily(),
            new Title.TutorialBarrierFamily(),
            new Title.HowToGuideFamily(),
        ],
        [CardsFeature.Module] =
        [
            new Card.CardThumbnailFamily(),
            new Card.CardSceneFamily(),
            new Card.RecommandDialogFamily(),
            new Card.CardDetailFamily(),
            new Card.CardDialogFamily(),
            new Card.ContentBoardFamily(),
            new Card.ContentBoardEffectsFamily(),
            new Card.ContentBoardFlowEffectsFamily(),
            new Card.LessonTemplatesFamily(),
            new Card.MedalExchangeFamily(),
            new Card.CrownTemplatesFamily(),
            new Card.CardPictureFamily(),
            new Card.DeckTemplatesFamily(),
            new Card.DeckBulkEditFamily(),
        ],
        [StoryFeature.Module] =
        [
            new Novel.NovelKitFamily(),
            new Story.StoryDialogFamily(),
            new StorySelect.StorySelectSceneFamily(),
            new StorySelect.StorySelectCellsFamily(),
            new StorySelect.EventStoryCellsFamily(),
            new StorySelect.StorySelectDialogFamily(),
        ],
        [IdolFeature.Module] =
        [
            new Album.AlbumSceneFamily(),
            new Album.AlbumDetailFamily(),
            new Idol.IdolSceneFamily(),
            new Idol.StickerFamily(),
            new Idol.StickerSelectFamily(),
            new Idol.IdolSuitFamily(),
            new Idol.BackgroundChangeFamily(),
            new Home.HomeSceneFamily(),
            new Home.HomeDialogFamily(),
            new Home.WhitedayDialogFamily(),
            new Home.CombinationHomeSceneFamily(),
            new Home.IdolCameraSceneFamily(),
            new Home.ValentineGiftFamily(),
        ],
        [SettingsFeature.Module] =
        [
            new Item.UserItemListDialogFamily(),
            new Settings.ProfileInputDialogFamily(),
            new Settings.HelpDialogFamily(),
            new Settings.AccountDialogFamily(),
            new Settings.SettingsSceneFamily(),
            new Settings.LanguageDialogFamily(),
            new Settings.GameSettingsDialogFamily(),
            new Settings.LiveTimingDialogFamily(),
            new Settings.LiveSettingsDialogFamily(),
        ],
        [ShopFeature.Module] =
        [
            new Item.VirtualMoneyHistoryDialogFamily(),
            new Item.SupportItemFamily(),
            new Shop.ShopPageFamily(),
            new Shop.ShopPurchaseDialogFamily(),
            new Shop.ShopSelectSceneFamily(),
            new Shop.HistoryDialogFamily(),
            new Shop.ItemShopFamily(),
            new Shop.BailoutShopFamily(),
            new Gacha.GachaStepupFamily(),
            new Gacha.GachaSceneFamily(),
            new Gacha.GachaDialogFamily(),
            new Gacha.GachaDropRateFamily(),
            new Gacha.GachaResultEffectsFamily(),
            new Gacha.GachaAnimationPhaseFamily(),
            new Gacha.GachaAnimationTouchFamily(),
        ],
        [ExpeditionFeature.Module] = [new Expedition.ExpeditionSceneFamily()],
        [MissionsFeature.Module] = [new PanelMission.PanelMissionSceneFamily()],
        [LiveFeature.Module] =
        [
            new LivePerformance.LivePerformancePlayerFamily(),
            new LivePerformance.StageCameraFamily(),
            new LivePerformance.MonitorFamily(),
            new LivePerformance.HudFamily(),
            new LivePerformance.LongNoteBandFamily(),
            new LivePerformance.NoteEffectFamily(),
            new LivePerformance.AutoPlayerFamily(),
            new LivePerformance.TutorialPlayerFamily(),
            new LivePerformance.LiveDialogFamily(),
            new LivePerformance.PauseDialogFamily(),
            new LivePerformance.NoteFamily(),
            new LivePerformance.CaptureFamily(),
            new LivePerformance.NoteLocusComputerFamily(),
            new LivePerformance.CutInFamily(),
            new LivePerformance.WashLightCrowdFamily(),
            new LivePerformance.BackdropFamily(),
            new LivePerformance.LightRigFamily(),
            new LivePerformance.BeforeLiveFamily(),
            new LivePrepare.LivePrepareSceneFamily(),
            new LiveResult.LiveResultSceneFamily(),
        ],
        [EventsFeature.Module] =
        [
            new LiveCountdown.LiveCountdownSceneFamily(),
            new Rally.LiveRallySceneFamily(),
            new Rally.RallyShopFamily(),
            new EventMap.EventMapSceneFamily(),
            new EventMap.EventMapPartsFamily(),
            new LiveEvent.LiveEventSceneFamily(),
            new EventFlowerStand.EventFlowerStandDialogFamily(),
            new EventFlowerStand.EventFlowerStandSceneFamily(),
            new EventSeasonal.EventSeasonalSceneFamily(),
            new ScoreBattle.LiveScoreBattleSceneFamily(),
            new ScoreBattle.ScoreBattleDialogsFamily(),
            new ScoreBattle.LiveScoreBattleResultFamily(),
            new ScoreBattle.ScoreBattleMusicListEffectFamily(),
            new EventRanking.EventRankingFamily(),
        ],
        [SocialFeature.Module] =
        [
            new Social.SocialFamily(),
            new Social.FriendDialogFamily(),
            new Social.RentalCardFamily(),
            new Social.UserDetailFamily(),
            new Notice.NoticeDialogFamily(),
            new Notice.NoticePartFamily(),
        ],
        [PopupsFeature.Module] =
        [
            new Notice.NoticeEffectsFamily(),
            new Notice.InfoTriggerDialogFamily(),
            new Notice.SelectableRewardDialogFamily(),
            new Notice.RouletteDialogFamily(),
            new Notice.StampCardFamily(),
            new Notice.LoginBonusPagesFamily(),
        ],
    }.ToFrozenDictionary();

    /// <summary>The modules this table holds families for.</summary>
    public static IEnumerable<FeatureModule> Modules => ByModule.Keys;

    /// <summary>The families that write the module's templates.</summary>
    /// <exception cref="InvalidOperationException">The table holds no families for the module.</exception>
    public static ImmutableArray<IBuiltInFamily> Of(FeatureModule module)
    {
        // A null module is a caller's mistake and is reported as one, under this parameter's name.
        // That keeps it apart from the InvalidOperationException below, which means that a real
        // module has no entry in the table, and whose message needs a module to read Folder from.
        ArgumentNullException.ThrowIfNull(module);
        // A miss must throw and not return the out value, because on a miss that value is a
        // default ImmutableArray, which has no array behind it and fails later, when it is
        // enumerated, far from the cause. An entry with an empty list would count as found and
        // come back as an empty array, so a module that needs no templates can be listed that way
        // without an error. For ExpeditionFeature.Module, for example, the result is an array of
        // one family.
        return ByModule.TryGetValue(module, out var families)
            ? families
            : throw new InvalidOperationException($"The content builder has no built-in families for the feature module \"{module.Folder}\".");
    }
}
