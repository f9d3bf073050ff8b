/*
 * Checks the feature catalogue in three ways: that modules, scenes, templates and window tests
 * match one another, that each optional module member has a single holder, and that start-up
 * connects the parts of the game. Structure is gathered by reflection or by flattening the
 * modules' scenes, then compared as sorted lists, so order does not matter but a missing or
 * doubled entry does. The start-up tests call FeatureCatalogue.Provide, which fills static hooks
 * and FeatureProviders, and then read those back. Where a hook is cleared or set to a wrong answer
 * first, it is because static state outlives a single test and an old value could otherwise pass.
 */
using System.Reflection;
using ContentBuilder.BuiltIn;
using Engine.Bundles;
using Game.Tests.Dependencies;
using Game.Tests.Desktop;
using Game.Tests.Foundation;
using Tolvane;
using Tolvane.Features;
using Tolvane.View;
using Tolvane.View.Common.Menu;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Game.Tests.Catalogue;

/// <summary>
/// The feature catalogue holds every screen whole: each feature folder declares one module that the catalogue lists,
/// each scene record belongs to one module, registers itself under its own name, has its template written by its
/// module's built-in families and a window test that reaches it.
/// </summary>
public sealed class FeatureCatalogueTests : FoundationHostTest
{
    /// <summary>Scene records no screen is built for yet, so no module registers them.</summary>
    private static readonly SceneInfo[] WithoutScreen = [SceneInfo.Notice];

    /// <summary>The window test class that reaches each registered scene in the real window.</summary>
    private static readonly Dictionary<SceneInfo, Type> WindowTests = new()
    {
        [SceneInfo.Title] = typeof(Title.TitleWindowTests),
        [SceneInfo.RefundTitle] = typeof(Title.RefundTitleWindowTests),
        [SceneInfo.Card] = typeof(CardSceneWindowTests),
        [SceneInfo.StorySelect] = typeof(StoryMenuWindowTests),
        [SceneInfo.Story] = typeof(StoryPlaybackWindowTests),
        [SceneInfo.Home] = typeof(HomeSceneWindowTests),
        [SceneInfo.CombinationHome] = typeof(TwoIdolScreensWindowTests),
        [SceneInfo.IdolCamera] = typeof(TwoIdolScreensWindowTests),
        [SceneInfo.Idol] = typeof(IdolSceneWindowTests),
        [SceneInfo.Album] = typeof(Idol.Album.AlbumWindowTests),
        [SceneInfo.Settings] = typeof(Settings.SettingsWindowTests),
        [SceneInfo.ShopSelect] = typeof(Shop.Select.ShopHubWindowTests),
        [SceneInfo.Gacha] = typeof(Shop.Gacha.GachaSceneWindowTests),
        [SceneInfo.Expedition] = typeof(ExpeditionSceneWindowTests),
        [SceneInfo.PanelMission] = typeof(Missions.Panel.PanelMissionWindowTests),
        [SceneInfo.LivePrepare] = typeof(LivePrepareWindowTests),
        [SceneInfo.LivePerformance] = typeof(LiveLoopWindowTests),
        [SceneInfo.LiveResult] = typeof(LiveLoopWindowTests),
        [SceneInfo.LiveCountdown] = typeof(CountdownWindowTests),
        [SceneInfo.LiveRally] = typeof(EventRallyWindowTests),
        [SceneInfo.EventMap] = typeof(EventMapWindowTests),
        [SceneInfo.LiveEvent] = typeof(MarathonSeasonalWindowTests),
        [SceneInfo.EventSeasonal] = typeof(MarathonSeasonalWindowTests),
        [SceneInfo.LiveScoreBattle] = typeof(ScoreBattleWindowTests),
        [SceneInfo.LiveScoreBattleResult] = typeof(ScoreBattleWindowTests),
        [SceneInfo.EventFlowerStand] = typeof(EventFlowerStandWindowTests),
    };

    /// <summary>
    /// A scene listed by two modules appears twice here; the owner count and the Single lookups
    /// below depend on that to notice it.
    /// </summary>
    private static IEnumerable<FeatureScene> Scenes => FeatureCatalogue.Modules.SelectMany(module => module.Scenes);

    /// <summary>
    /// Names rather than scenes are passed because xUnit can serialise strings and so list each
    /// scene as its own case; the tests look the scene up again by name.
    /// </summary>
    public static TheoryData<string> SceneNames => [.. Scenes.Select(scene => scene.Info.Name)];

    [Fact]
    public void EachFeatureFolderDeclaresOneModuleAndTheCatalogueListsEveryDeclaredModule()
    {
        // A declaration is any type of the catalogue's assembly with its own public static
        // property called Module of type FeatureModule. TitleFeature only lends the name through
        // nameof; a property of that name with another type is filtered out before its value is
        // read.
        var declared = typeof(FeatureCatalogue).Assembly.GetTypes()
            .Select(type => (Type: type, Property: type.GetProperty(nameof(TitleFeature.Module), BindingFlags.Public | BindingFlags.Static)))
            .Where(pair => pair.Property?.PropertyType == typeof(FeatureModule))
            .Select(pair => (pair.Type, Module: (FeatureModule)pair.Property!.GetValue(null)!))
            .ToList();

        // Both sides are sorted by folder, so the catalogue may list modules in any order, yet a
        // module declared but not listed, or listed but not declared, fails.
        Assert.Equal(declared.Select(pair => pair.Module).OrderBy(Folder), FeatureCatalogue.Modules.OrderBy(Folder));
        // Equal counts mean that no two modules name the same folder, which also makes the folder
        // a clear sort key for the comparison above.
        Assert.Equal(FeatureCatalogue.Modules.Length, FeatureCatalogue.Modules.Select(Folder).Distinct().Count());
        // The file must be named after the declaring type and lie directly in the module's folder:
        // a type TitleFeature whose module has the folder "title" is looked for at
        // title/TitleFeature.cs below the project. A file in a subfolder counts as misplaced. All
        // misses are collected first so that one failure names them all.
        var misplaced = declared.Where(pair => !File.Exists(Path.Combine(SourceFolders.Root, FolderGraph.Project, pair.Module.Folder, pair.Type.Name + ".cs")))
            .Select(pair => $"{pair.Type.Name} ({pair.Module.Folder})")
            .ToList();
        Assert.True(misplaced.Count == 0, $"Modules not declared in a file of their own folder's top:\n{string.Join("\n", misplaced)}");
    }

    [Fact]
    public void EverySceneRecordWithAScreenBelongsToExactlyOneModule()
    {
        // Counts owners per scene record; a record without any owner has no key here and reads as
        // 0 below.
        var owners = Scenes.GroupBy(scene => scene.Info).ToDictionary(group => group.Key, group => group.Count());

        // Reads the public static fields of SceneInfo that hold a SceneInfo, so a newly added
        // record is checked without being listed in this test.
        var records = typeof(SceneInfo).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.FieldType == typeof(SceneInfo)).Select(field => (SceneInfo)field.GetValue(null)!);
        foreach (var record in records)
        {
            // The expected count is 0 for a record in WithoutScreen and 1 for any other. Once a
            // module takes on such a record its count becomes 1 against an expected 0, so the
            // entry has to leave WithoutScreen in the same change.
            Assert.True(owners.GetValueOrDefault(record) == (WithoutScreen.Contains(record) ? 0 : 1), $"The scene \"{record.Name}\" belongs to {owners.GetValueOrDefault(record)} modules.");
        }
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void ASceneRegistersItselfUnderItsOwnName(string name)
    {
        // Single throws when two scenes share a name, so this lookup also guards that names are
        // unique.
        var scene = Scenes.Single(scene => scene.Info.Name == name);
        // The name must be absent beforehand, or finding it after Register would prove nothing.
        Assert.False(EngineScenes.Catalogue.Contains(name));

        scene.Register();

        // The whole list is compared, so a scene that also registers some other name fails.
        Assert.Equal([name], EngineScenes.Catalogue.Names);
    }

    [Fact]
    public void EveryBadgeConditionOfTheMenuIsAnsweredByExactlyOneModule()
    {
        var answered = FeatureCatalogue.Modules.SelectMany(module => module.MenuBadges).Select(badge => badge.Kind).ToList();

        // Enum.GetValues returns the kinds in ascending order, hence the sort on the other side. A
        // kind answered by two modules makes the answered list longer and an unanswered one makes
        // it shorter, so both fail.
        Assert.Equal(Enum.GetValues<MenuBadgeKind>(), answered.Order());
    }

    /// <summary>
    /// Each line gathers the folders of the modules that set one optional member and compares the
    /// whole list with a single name. No holder gives an empty list and a second holder gives two
    /// names, so both fail. Moving a member to another module means changing its folder name here.
    /// </summary>
    [Fact]
    public void ExactlyOneModuleHoldsThePaidShopOneThePresentBoxOneTheSceneGuidesAndOneTheDialogsCoveringTheGuide()
    {
        Assert.Equal(["popups"], FeatureCatalogue.Modules.Where(module => module.CoversGuide is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.ShopDialog is not null).Select(module => module.Folder));
        Assert.Equal(["social"], FeatureCatalogue.Modules.Where(module => module.PresentBox is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.SceneGuide is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.FirstVisitGuide is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.ShowsGuide is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.ReadsHomeGuide is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.EventRules is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.RunsTutorial is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.PlaysLiveTutorial is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.StepsTutorial is not null).Select(module => module.Folder));
        Assert.Equal(["expedition"], FeatureCatalogue.Modules.Where(module => module.ExpeditionRoute is not null).Select(module => module.Folder));
        Assert.Equal(["expedition"], FeatureCatalogue.Modules.Where(module => module.ExpeditionNews is not null).Select(module => module.Folder));
        Assert.Equal(["story"], FeatureCatalogue.Modules.Where(module => module.OpensStoryStatus is not null).Select(module => module.Folder));
        Assert.Equal(["story"], FeatureCatalogue.Modules.Where(module => module.ShowsStorySelect is not null).Select(module => module.Folder));
        Assert.Equal(["story"], FeatureCatalogue.Modules.Where(module => module.SideStoryEpisodes is not null).Select(module => module.Folder));
        Assert.Equal(["missions"], FeatureCatalogue.Modules.Where(module => module.ClearsEventMission is not null).Select(module => module.Folder));
        Assert.Equal(["missions"], FeatureCatalogue.Modules.Where(module => module.FirstScoreBattleMission is not null).Select(module => module.Folder));
        Assert.Equal(["missions"], FeatureCatalogue.Modules.Where(module => module.MissionRules is not null).Select(module => module.Folder));
        Assert.Equal(["live"], FeatureCatalogue.Modules.Where(module => module.SavesLiveSelection is not null).Select(module => module.Folder));
        Assert.Equal(["live"], FeatureCatalogue.Modules.Where(module => module.PointsLiveSelection is not null).Select(module => module.Folder));
        Assert.Equal(["live"], FeatureCatalogue.Modules.Where(module => module.LastLiveResult is not null).Select(module => module.Folder));
        Assert.Equal(["live"], FeatureCatalogue.Modules.Where(module => module.ItemUnlockedLives is not null).Select(module => module.Folder));
        Assert.Equal(["live"], FeatureCatalogue.Modules.Where(module => module.RankLabel is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.ReportsAchievements is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.PlaysMainTutorialGuide is not null).Select(module => module.Folder));
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.ReturnsFromGachaTutorial is not null).Select(module => module.Folder));
        Assert.Equal(["missions"], FeatureCatalogue.Modules.Where(module => module.HomeMissions is not null).Select(module => module.Folder));
        Assert.Equal(["events"], FeatureCatalogue.Modules.Where(module => module.HomeEvents is not null).Select(module => module.Folder));
        Assert.Equal(["events"], FeatureCatalogue.Modules.Where(module => module.EntersFlowerStand is not null).Select(module => module.Folder));
        Assert.Equal(["social"], FeatureCatalogue.Modules.Where(module => module.OpensComebackNotice is not null).Select(module => module.Folder));
        Assert.Equal(["events"], FeatureCatalogue.Modules.Where(module => module.RallyShop is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.ItemShopDialog is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.SupportsBilling is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.ResumesBilling is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.ActsOnSctDisplay is not null).Select(module => module.Folder));
        Assert.Equal(["shop"], FeatureCatalogue.Modules.Where(module => module.GachaReplay is not null).Select(module => module.Folder));
        Assert.Equal(["events"], FeatureCatalogue.Modules.Where(module => module.EventLives is not null).Select(module => module.Folder));
    }

    [Fact]
    public void TheEventsEnterTheFlowerStandsAndThePopupsSayWhatTheyHoldStored()
    {
        // The explicit type argument turns the method group into a delegate that can be compared.
        // Delegates are equal when target and method match, so the module must hold this very
        // method; a lambda that merely calls it would fail.
        Assert.Equal<Action<int, Action>>(Tolvane.View.EventFlowerStand.EventFlowerStandDialogManager.EnterEvent, EventsFeature.Module.EntersFlowerStand);
        Assert.Equal<Func<string?, string?, bool>>(Tolvane.DM.InfoTriggerDM.HasInfoTrigger, PopupsFeature.Module.Popups!.Has);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuideIsShownExactlyWhileTheTutorialsGuideDialogIsOpen(bool open)
    {
        FeatureCatalogue.Provide();
        // The flag is set after Provide, so the provider has to read it when asked rather than
        // keep the value from start-up.
        Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog = open;

        Assert.Equal(open, FeatureProviders.IsGuideShown());
    }

    [Fact]
    public void TheStartUpHandsTheLoaderTheNetworksDownloadsAndTheLogHandlerTheTitlesCrashStatus()
    {
        // Both hooks are emptied first, so the values compared below can only come from the
        // Provide call in this test.
        Tolvane.Loader.Downloader.Transport = null;
        LogHandler.CrashStatusStore = null;

        FeatureCatalogue.Provide();

        Assert.Equal(Wendrel.Network.Download, Tolvane.Loader.Downloader.Transport);
        Assert.Equal(Tolvane.DM.TitleDM.SetCrashStatus, LogHandler.CrashStatusStore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStartUpHandsTheAssetCatalogueTheServersPackAddressesAndTheLoaderTheMasterDatasLatestCatalogue(bool latest)
    {
        Wendrel.AssetMasterData.PackUrlSource = null;
        // The hook is preset to the opposite answer: for latest = true it returns false, so if
        // Provide left it in place the last check would fail in both cases.
        Tolvane.Loader.PackageManager.LatestAssetDbSetting = () => !latest;

        FeatureCatalogue.Provide();
        // Changed only after Provide, so the loader's hook must look at the master data at each
        // call and not hold a copied value.
        Wendrel.MasterData.IsLatestAssetDb = latest;

        Assert.Equal(Wendrel.PackUrls.Request, Wendrel.AssetMasterData.PackUrlSource);
        // Calls the hook and compares its answer, unlike the line above, which compares the
        // delegate itself.
        Assert.Equal(latest, Tolvane.Loader.PackageManager.LatestAssetDbSetting());
    }

    [Fact]
    public void TheStartUpHandsTheServerClientTheMasterDatasVersionLanguageAndUpdate()
    {
        Wendrel.ServerEventReceiver.MasterLink = null;

        FeatureCatalogue.Provide();
        // The update runs after Provide, so the link's version and language functions must return
        // what the master data holds at the time of the call.
        Wendrel.MasterData.Update("5", "ja", null);

        var link = Wendrel.ServerEventReceiver.MasterLink;
        Assert.Equal("5", link.Version());
        Assert.Equal("ja", link.LanguageCode());
        // Compares the method itself, so an update made through the link is the master data's own
        // and not a wrapper around it.
        Assert.Equal(Wendrel.MasterData.Update, link.Update);
    }

    [Fact]
    public void TheStartUpHandsTheLoaderItsScreensAndWithoutThemItRefusesByName()
    {
        // Assigning null is allowed; it is reading the property while it is empty that throws.
        Tolvane.Loader.PackageManager.Screens = null;
        var refused = Assert.Throws<InvalidOperationException>(() => Tolvane.Loader.PackageManager.Screens);
        // The comparison is ordinal, so the message must contain "screens" in lower case. This
        // keeps the error telling which hook is missing.
        Assert.Contains("screens", refused.Message, StringComparison.Ordinal);

        FeatureCatalogue.Provide();

        var screens = Tolvane.Loader.PackageManager.Screens;
        Assert.Equal(Tolvane.View.Common.Dialog.SystemMessageDialog.NeedUpdateAssetError, screens.ShowNeedUpdateAsset);
        // The keys come from a function, so it is called here and its result compared; the line
        // above compares the delegate without showing the dialog.
        Assert.Equal(["main"], screens.MainPackageKeys());
    }

    [Fact]
    public void TheStartUpHandsTheNoticesTheirDialogsParametersAndTheBannersTheGamesDestinations()
    {
        // The three hooks are cleared together because one Provide call has to fill all of them.
        Tolvane.View.Notice.NoticeDialogParameters.DetailMaker = null;
        Tolvane.View.Notice.NoticeDialogParameters.AppealMaker = null;
        Tolvane.View.Home.BannerItem.GameDestinations = null;

        FeatureCatalogue.Provide();

        Assert.Equal(Tolvane.View.Notice.NoticeDetailDialogItem.CreateDialogParameter, Tolvane.View.Notice.NoticeDialogParameters.DetailMaker);
        Assert.Equal(Tolvane.View.Notice.NoticeAppealDialogItem.CreateDialogParameter, Tolvane.View.Notice.NoticeDialogParameters.AppealMaker);
        // Same asks for the one shared instance; an equal but separate object would not do.
        Assert.Same(Tolvane.View.Notice.GameNoticeDestinations.Instance, Tolvane.View.Home.BannerItem.GameDestinations);
        // This reads the social module's member directly and does not depend on the Provide call
        // above.
        Assert.Equal<Action<Action?>>(Tolvane.View.HowToGuide.HowToGuideNotice.OpenComebackNotice, SocialFeature.Module.OpensComebackNotice);
    }

    [Fact]
    public void TheStartUpHandsTheShopTheBillingFacadesStore()
    {
        Tolvane.DM.ShopDM.Store = null;

        FeatureCatalogue.Provide();

        // IsType demands exactly StoreRoad, not a derived type, and returns the store already cast
        // for the checks below.
        var store = Assert.IsType<Tolvane.DM.StoreRoad>(Tolvane.DM.ShopDM.Store);
        // Each store member is compared with the billing method it should hold, without calling
        // any of them, so no purchase or restore is started by the test. Two members swapped by
        // mistake, such as Resume and Restore, would fail here.
        Assert.Equal(Wendrel.Billing.IsBillingSupported, store.IsBillingSupported);
        Assert.Equal(Wendrel.Billing.GetProductList, store.GetProductList);
        Assert.Equal(Wendrel.Billing.Purchase, store.Purchase);
        Assert.Equal(Wendrel.Billing.Resume, store.Resume);
        Assert.Equal(Wendrel.Billing.Restore, store.Restore);
        Assert.Equal(Wendrel.BillingSubject.PaymentCashPU, store.PaymentCashNotice);
    }

    [Fact]
    public void TheTitleAloneHoldsItsScreensWhichHandOnTheStartUpTheMainTutorialAndTheTitlesDownloadTextsAndSounds()
    {
        Assert.Equal(["title"], FeatureCatalogue.Modules.Where(module => module.TitleScreens is not null).Select(module => module.Folder));
        FeatureCatalogue.Provide();
        // Taken after Provide, which connects the title module's screens to FeatureProviders.
        var title = FeatureProviders.TitleScreens;

        // The flag is switched both ways after the screens were fetched, so IsStartedUp must
        // follow the current value; testing one state alone would let a constant answer pass.
        Tolvane.View.Intro.Intro.Initialized = false;
        Assert.False(title.IsStartedUp());
        Tolvane.View.Intro.Intro.Initialized = true;
        Assert.True(title.IsStartedUp());
        Assert.Equal(Tolvane.View.Intro.Intro.LoadIntroScene, title.LoadStartUpScene);
        Assert.Same(Tolvane.View.Tutorial.MainTutorialManager.Instance, title.MainTutorial());
        // The two lists pair up by position: shortage title, shortage message, result title,
        // result message. A swap between a title and its message therefore fails as long as the
        // texts differ.
        Assert.Equal<string?[]>(
            [Tolvane.DM.TitleDM.GetFirstTitleStrageShortageTitle(), Tolvane.DM.TitleDM.GetFirstTitleStrageShortageMessage(), Tolvane.DM.TitleDM.GetDownloadResultDialogTitle(), Tolvane.DM.TitleDM.GetDownloadResultMessage()],
            [title.StorageShortageTitle(), title.StorageShortageMessage(), title.DownloadResultTitle(), title.DownloadResultMessage()]);
        // Two nulls would count as equal in the comparison above, so these texts are also required
        // to be present.
        Assert.All([title.StorageShortageTitle(), title.DownloadResultMessage()], Assert.NotNull);
        // The cues are produced by calls on both sides, so this compares their values and not the
        // methods.
        Assert.Equal<Tolvane.DM.SoundCueInfo[]>([Tolvane.DM.TitleDM.GetIdolCardSelectCue(), Tolvane.DM.TitleDM.GetCursorSelectCue()], [title.IdolCardSelectCue(), title.CursorSelectCue()]);
    }

    [Fact]
    public void TheIdolsAloneHoldTheirRulesWhichHandOnTheSuitPackagesFullNamesTouchSoundsAndHomeBackgrounds()
    {
        Assert.Equal(["idol"], FeatureCatalogue.Modules.Where(module => module.IdolRules is not null).Select(module => module.Folder));
        FeatureCatalogue.Provide();
        var rules = FeatureProviders.IdolRules;

        Assert.Equal(Tolvane.DM.IdolTopDM.GetIdolFullName, rules.FullName);
        // Order matters: the normal tap comes first and the one adding love second, so exchanging
        // the two cues fails unless they are equal.
        Assert.Equal<Tolvane.DM.SoundCueInfo[]>([Tolvane.DM.HomeLive2DDM.CueInfoTapNormal, Tolvane.DM.HomeLive2DDM.CueInfoTapAddLove], [rules.TapNormalCue(), rules.TapAddLoveCue()]);
        // The type argument fixes the delegate's signature, so the method group converts to the
        // form in which the rules hold it.
        Assert.Equal<Func<Tolvane.DM.Idol, int>>(Tolvane.DM.HomeBackgroundDM.GetBackgroundId, rules.BackgroundId);
        Assert.Equal(Tolvane.DM.HomeBackgroundDM.MultiColorBackgroundId, rules.MultiColorBackgroundId);
        Assert.Equal(Tolvane.DM.IdolSuitDM.GetSuitPackageNameWithVerification, rules.SuitPackageName);
    }

    [Fact]
    public void TheIdolsAloneMakeTheParameterOpeningTheIdolScene()
    {
        // As in the long single-holder test above, the full list is compared, so a second module
        // that sets the member fails too.
        Assert.Equal(["idol"], FeatureCatalogue.Modules.Where(module => module.IdolScene is not null).Select(module => module.Folder));
    }

    [Fact]
    public void ThePopupsAloneHoldTheEarnedPopups()
    {
        Assert.Equal(["popups"], FeatureCatalogue.Modules.Where(module => module.Popups is not null).Select(module => module.Folder));
    }

    [Fact]
    public void ThePopupsAloneDeferTheGuideToAWaitingPurchase()
    {
        Assert.Equal(["popups"], FeatureCatalogue.Modules.Where(module => module.DefersPurchaseGuide is not null).Select(module => module.Folder));
    }

    [Fact]
    public void TheCatalogueRegistersEveryModuleSceneAndLeavesARegisteredOneAsItIs()
    {
        // Takes the title's name beforehand with an empty callback, so RegisterScenes meets a name
        // that is already registered.
        EngineScenes.Catalogue.Register(SceneInfo.Title.Name, static _ => { });

        FeatureCatalogue.RegisterScenes();

        // The names must match the modules' scenes one for one: the title may appear neither twice
        // nor not at all. Both sides use the ordinal order, which is the same under any culture.
        Assert.Equal(Scenes.Select(scene => scene.Info.Name).Order(StringComparer.Ordinal), EngineScenes.Catalogue.Names.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void ASceneTemplateIsWrittenByItsOwnModulesFamiliesInTheBuiltInBundle(string name)
    {
        // Finds the owning module by scene name; Single fails when no module or more than one
        // holds the name.
        var module = FeatureCatalogue.Modules.Single(module => module.Scenes.Any(scene => scene.Info.Name == name));
        var families = FeatureFamilies.Of(module);
        // The writer is new and receives only this module's families, so a template written by
        // another module's family is not found and the check below fails.
        var writer = new AssetBundleWriter();
        foreach (var family in families)
        {
            family.AddTo(writer);
        }

        Assert.True(writer.Contains(module.Scenes.Single(scene => scene.Info.Name == name).TemplatePath), $"No family of the {module} module writes the template of \"{name}\".");
        // A family that writes the template but is missing from the built-in bundle would pass the
        // check above, so each one must be in the bundle's list as well.
        Assert.All(families, family => Assert.Contains(family, BuiltInBundle.Families));
    }

    [Fact]
    public void TheBuilderHoldsFamiliesForExactlyTheCataloguesModules()
    {
        // Fails in both directions: for a catalogue module without an entry in the builder, and
        // for a builder entry whose module the catalogue does not list.
        Assert.Equal(FeatureCatalogue.Modules.OrderBy(Folder), FeatureFamilies.Modules.OrderBy(Folder));
        // Equal counts mean that no family stands in the bundle twice.
        Assert.Equal(BuiltInBundle.Families.Length, BuiltInBundle.Families.Distinct().Count());
    }

    [Fact]
    public void EveryRegisteredSceneHasAWindowTest()
    {
        // Compares the table's keys with the registered scenes, so a new scene fails until it has
        // an entry, and an entry for a scene no longer registered fails too. One class may serve
        // several scenes, as LiveLoopWindowTests does for the performance and the result.
        Assert.Equal(Scenes.Select(scene => scene.Info.Name).Order(StringComparer.Ordinal), WindowTests.Keys.Select(info => info.Name).Order(StringComparer.Ordinal));
        // The table is kept by hand and typeof only proves that a class exists; the name's ending
        // guards against entering a class of another kind.
        Assert.All(WindowTests.Values, type => Assert.EndsWith("WindowTests", type.Name, StringComparison.Ordinal));
    }

    /// <summary>
    /// The shared key for sorting and for the uniqueness check, passed as a method group.
    /// </summary>
    private static string Folder(FeatureModule module) => module.Folder;
}
