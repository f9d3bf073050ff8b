using System.Collections.Immutable;
using Engine.Bundles;

namespace ContentBuilder.BuiltIn;

/// <summary>The bundle of built-in templates: every family of <see cref="Families"/> written into one asset bundle.</summary>
public static class BuiltInBundle
{
    /// <summary>The bundle file's name in the folder the program keeps it in.</summary>
    public const string FileName = "builtin.bundle";

    /// <summary>Every family the built-in bundle holds; a new family of templates adds itself here.</summary>
    public static ImmutableArray<IBuiltInFamily> Families { get; } =
    [
        new UIOffscreenRenderingFamily(),
        new Item.ItemThumbnailFamily(),
        new Item.ItemAmountControllerFamily(),
        new Item.UserItemListDialogFamily(),
        new Item.VirtualMoneyHistoryDialogFamily(),
        new Item.SupportItemFamily(),
        new Common.LoadingFamily(),
        new Common.DownloadFamily(),
        new Common.DialogFamily(),
        new Title.TitleDialogFamily(),
        new Common.TransitionFamily(),
        new Title.TitleSceneFamily(),
        new Title.TitleStyleFamily(),
        new Title.RefundTitleSceneFamily(),
        new Title.RefundMoneyDialogFamily(),
        new Title.UserDataRecoverySelectDialogFamily(),
        new Settings.ProfileInputDialogFamily(),
        new Settings.HelpDialogFamily(),
        new Settings.AccountDialogFamily(),
        new Settings.SettingsSceneFamily(),
        new Album.AlbumSceneFamily(),
        new Album.AlbumDetailFamily(),
        new Settings.LanguageDialogFamily(),
        new Settings.GameSettingsDialogFamily(),
        new Settings.LiveTimingDialogFamily(),
        new Settings.LiveSettingsDialogFamily(),
        new Social.SocialFamily(),
        new Social.FriendDialogFamily(),
        new Social.RentalCardFamily(),
        new Social.UserDetailFamily(),
        new Platform.LocalSignInDialogFamily(),
        new Platform.StorePurchaseSheetFamily(),
        new Platform.ShareListDialogFamily(),
        new Title.DataLinkDialogFamily(),
        new Common.TapEffectFamily(),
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
        new Title.ConnectingFamily(),
        new Title.TutorialBarrierFamily(),
        new Title.HowToGuideFamily(),
        new Common.SceneHeaderFamily(),
        new Common.GlobalMenuFamily(),
        new Common.FullScreenDialogFamily(),
        new Common.MemorialBangleShopFamily(),
        new Shop.ShopPageFamily(),
        new Shop.ShopPurchaseDialogFamily(),
        new Shop.ShopSelectSceneFamily(),
        new Expedition.ExpeditionSceneFamily(),
        new PanelMission.PanelMissionSceneFamily(),
        new Shop.HistoryDialogFamily(),
        new Shop.ItemShopFamily(),
        new Rally.LiveRallySceneFamily(),
        new Rally.RallyShopFamily(),
        new Shop.BailoutShopFamily(),
        new Common.LivePointDialogFamily(),
        new Common.PresentBoxFamily(),
        new Gacha.GachaStepupFamily(),
        new Gacha.GachaSceneFamily(),
        new Gacha.GachaDialogFamily(),
        new Gacha.GachaDropRateFamily(),
        new Gacha.GachaResultEffectsFamily(),
        new Gacha.GachaAnimationPhaseFamily(),
        new Gacha.GachaAnimationTouchFamily(),
        new Common.UserStatusFamily(),
        new Common.UIEffectsFamily(),
        new Common.HomeEffectsFamily(),
        new Common.ImageDialogFamily(),
        new Common.ErrorReporterFamily(),
        new Common.LivePrepareTransitionFamily(),
        new Common.RewardDialogFamily(),
        new Card.CardThumbnailFamily(),
        new Card.CardSceneFamily(),
        new Idol.IdolSceneFamily(),
        new Idol.StickerFamily(),
        new Idol.StickerSelectFamily(),
        new Idol.IdolSuitFamily(),
        new Idol.BackgroundChangeFamily(),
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
        new Common.EffectDialogFamily(),
        new Common.FilterDialogFamily(),
        new Common.StoryEventFilterDialogFamily(),
        new Notice.NoticeDialogFamily(),
        new Notice.NoticePartFamily(),
        new Notice.NoticeEffectsFamily(),
        new Notice.InfoTriggerDialogFamily(),
        new Notice.SelectableRewardDialogFamily(),
            new Notice.RouletteDialogFamily(),
            new Notice.StampCardFamily(),
            new Notice.LoginBonusPagesFamily(),
        new Novel.NovelKitFamily(),
        new Home.HomeSceneFamily(),
        new Home.HomeDialogFamily(),
        new Home.WhitedayDialogFamily(),
        new Home.CombinationHomeSceneFamily(),
        new Home.IdolCameraSceneFamily(),
        new Home.ValentineGiftFamily(),
        new LivePrepare.LivePrepareSceneFamily(),
        new LiveCountdown.LiveCountdownSceneFamily(),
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
        new Common.IdolBodyIdleFamily(),
        new Card.DeckTemplatesFamily(),
        new Story.StoryDialogFamily(),
        new Card.DeckBulkEditFamily(),
        new StorySelect.StorySelectSceneFamily(),
        new StorySelect.StorySelectCellsFamily(),
        new StorySelect.EventStoryCellsFamily(),
        new StorySelect.StorySelectDialogFamily(),
        new LiveResult.LiveResultSceneFamily(),
    ];

    /// <summary>The bytes of the bundle of every family.</summary>
    public static byte[] Build() => Build(Families);

    /// <summary>The bytes of a bundle of the families given, in their order.</summary>
    /// <exception cref="ArgumentException">Two families write assets of one name.</exception>
    public static byte[] Build(IEnumerable<IBuiltInFamily> families)
    {
        ArgumentNullException.ThrowIfNull(families);
        var writer = new AssetBundleWriter();
        foreach (var family in families)
        {
            family.AddTo(writer);
        }

        return writer.ToArray();
    }

    /// <summary>Adds a template whose root is named after the path's last segment, stored under the resource path.</summary>
    /// <remarks><paramref name="author"/> fills the root before the template is written.</remarks>
    public static AssetBundleWriter AddTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, LastSegment(path), author);

    /// <summary>As <see cref="AddTemplate(AssetBundleWriter, string, Action{TemplateObject})"/>, the root named as its instances are by the tutorial's guides: the last segment followed by "(Clone)".</summary>
    public static AssetBundleWriter AddGuidedTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, LastSegment(path) + "(Clone)", author);

    /// <summary>Adds a scene template: its root carries the entry point's own name, by which the game finds the current entry point.</summary>
    public static AssetBundleWriter AddSceneTemplate(this AssetBundleWriter writer, string path, Action<TemplateObject> author) =>
        writer.AddNamedTemplate(path, "EntryPoint", author);

    private static string LastSegment(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return path[(path.LastIndexOf('/') + 1)..];
    }

    private static AssetBundleWriter AddNamedTemplate(this AssetBundleWriter writer, string path, string rootName, Action<TemplateObject> author)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(author);
        var template = new SceneObjectTemplate(rootName);
        author(template.Root);
        return writer.AddTemplate(path, template);
    }
}
