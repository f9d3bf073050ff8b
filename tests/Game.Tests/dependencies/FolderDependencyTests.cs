namespace Game.Tests.Dependencies;

/// <summary>
/// The folders of the game's source depend one way: each names only folders of earlier subsystems, the UI library
/// knows no server client, state or view, and the server client and master data know no view, title or live; every
/// edge the design asks for against that is listed below with its reason.
/// </summary>
public sealed class FolderDependencyTests
{
    /// <summary>The folders in the order of the first subsystem each holds.</summary>
    private static readonly string[] Order =
    [
        "foundation", "core", "net", "state", "master", "uikit", "view", "title", "live", "cards", "platform", "shop", "idol",
        "story", "events", "popups", "missions", "expedition", "social", "settings",
    ];

    private static readonly Prescribed[] Exceptions =
    [
        new("foundation", "platform", "the file system and the debug log handler reach the device through the platform facade",
            "foundation/DebugLogHandler.cs", "foundation/FileSystem.cs"),
        new("core", "net", "the package manager returns to the title through the scene bridge; the downloader fetches through the HTTP bridge",
            "core/loader/Downloader.Worker.cs", "core/loader/PackageManager.DownloadPackageOperation.cs"),
        new("core", "state", "assets are found in the asset database and the local settings; the sandbox scene shows the logged-in user",
            "core/loader/AssetLoader.BundleLoader.cs", "core/loader/AssetLoader.Bundles.cs", "core/loader/AssetLoader.LoadAsyncAction.cs",
            "core/loader/AssetLoader.LoadBundleOperation.cs", "core/loader/AssetLoader.ReadImage.cs", "core/loader/AssetLoader.cs",
            "core/loader/PackageInfo.cs", "core/loader/PackageManager.DownloadPackageOperation.cs", "core/loader/PackageManager.RecoverAssetsOperation.cs",
            "core/loader/PackageManager.cs", "core/sandbox/EntryPoint.cs"),
        new("core", "master", "the sound service and the package manager read the client constants and the sound categories",
            "core/loader/PackageManager.cs", "core/sound/Sound.Aisac.cs", "core/sound/Sound.BeatSync.cs", "core/sound/Sound.PlaybackManager.cs", "core/sound/Sound.Time.cs", "core/sound/Sound.cs"),
        new("core", "view", "sounds play at the volumes and cue names of the scene framework's sound data; package downloads open system dialogs and name the download screen's texts",
            "core/loader/PackageInfo.cs", "core/loader/PackageManager.DownloadPackageOperation.cs", "core/loader/PackageManager.cs",
            "core/sound/IdolVoicePlayer.cs", "core/sound/Sound.BeatSync.cs", "core/sound/Sound.PlaybackManager.cs", "core/sound/Sound.Time.cs", "core/sound/Sound.cs"),
        new("core", "title", "the logger hands errors to the crash reporter, the log handler asks the title whether it shows, the sandbox scene logs in",
            "core/LogHandler.cs", "core/TnLogger.cs", "core/sandbox/EntryPoint.cs"),
        new("core", "live", "the sandbox's monitor test shows the live's idol monitor picture", "core/sandbox/MonitorTextureController.cs"),
        new("core", "platform", "asset paths, screenshots and pack deciphering go through the platform facade and its native functions",
            "core/LogHandler.cs", "core/ScreenShotCapture.cs", "core/loader/AssetLoader.ImageLoader.cs", "core/loader/AssetLoader.ReadDecrypt.cs",
            "core/loader/PackageManager.cs", "core/loader/PathResolver.cs"),
        new("core", "settings", "the package manager downloads everything when the game settings ask for it", "core/loader/PackageManager.cs"),
        new("net", "state", "responses set the server clock, the master version and the caution status; the texts are built-in texts; the account key and the cautions' acknowledgements use the local settings and the user id",
            "net/HttpSubject.Caution.cs", "net/HttpSubject.cs", "net/RuleExchange.cs", "net/ServerEventReceiver.cs", "net/UserKey.cs"),
        new("net", "master", "requests and wire structures carry the master enumerations and the client constants"),
        new("net", "view", "the scene bridge, the server client's one way into the game's navigation and its asset-update dialog", "net/Transition.cs"),
        new("net", "platform", "the start-up request names the device's platform", "net/StartupRequestBuilder.cs"),
        new("state", "master", "the client state and its database layer read master tables, enumerations and constants"),
        new("state", "view", "the notification subjects drive the loading guard and the view observers", "state/LoadingSubject.cs", "state/ViewUpdateSubject.cs"),
        new("state", "live", "the client state holds the live flow's states; the editable live settings are the live settings' copy",
            "state/StateObject.cs", "state/mutable/LiveSettings.cs"),
        new("state", "platform", "device information and push tokens come from the platform", "state/DeviceInfo.cs", "state/PushNotificationDM.cs"),
        new("state", "shop", "the user information reads the subscription and the bangle expiry", "state/UserInfoDM.cs"),
        new("state", "idol", "the client state holds the home's data and the voice list's idol and voice motion",
            "state/substates/HomeState.cs", "state/substates/IdolVoiceListState.cs"),
        new("state", "events", "the client state holds the event state; the user data asks the event data", "state/StateObject.cs", "state/UserDM.cs"),
        new("state", "popups", "the info-trigger subject shows the info-trigger popups", "state/InfoTriggerSubject.cs"),
        new("state", "expedition", "the client state holds the expedition states", "state/StateObject.cs"),
        new("state", "social", "a friend search result is an other user's view with one more flag", "state/mutable/SearchResultUser.cs"),
        new("state", "settings", "the editable game settings are the game settings' copy", "state/mutable/GameSettings.cs"),
        new("live", "cards", "a live plays the chosen deck: its state keeps the deck, and its cut-ins and voices are its cards'",
            "live/LivePerformanceState.Fields.cs", "live/LiveResultState.cs", "live/state/CardCutInRandom.cs", "live/state/ILivePerformance.cs", "live/state/LiveLogicDM.CardInfo.cs",
            "live/state/LiveLogicDM.DeckMemory.cs",
            "live/state/LivePerformanceBase.cs", "live/state/LivePerformanceNormal.cs", "live/state/LivePerformanceSoundman.cs", "live/state/LivePerformanceTutorial.cs"),
        new("live", "events", "map and score-battle lives carry their HP over from the event's user rows, their results read the event's records, a score battle's end hands its battle points to the event, and a map live's dialogs tell its EX stage apart",
            "live/LivePerformanceState.cs", "live/LiveResultState.cs", "live/state/LiveLogicDM.ContinueDialogParam.cs", "live/state/LiveLogicDM.LiveDialogTexts.cs", "live/state/LiveLogicDM.LiveEnd.cs"),
        new("live", "idol", "the live scene switches the idols' mask pipeline off while it runs", "live/EntryPoint.cs"),
        new("live", "popups", "a live's end detects the pop-ups it earned and keeps a map live's remaining-life bonus for its pop-up", "live/state/LiveLogicDM.LiveEnd.cs"),
        new("live", "shop", "the continue dialog shows the paid coins' legal notice where the shop must, and a coin shortage opens the coin shop",
            "live/play/LiveCommonDialogItem.cs", "live/play/LiveDialogManager.cs"),
        new("live", "settings", "the continue dialog's white button opens the help page on the paid coins' rules", "live/play/LiveCommonDialogItem.cs"),
        new("live", "platform", "the live's touch manager polls the native touch library through the platform's native input bridge", "live/play/TouchManager.cs"),
        new("view", "platform", "the maintenance and update dialogs open their links through the platform facade, and a finished title download vibrates the device", "view/HttpReactions.cs", "view/common/TitleDownloadUtility.cs"),
        new("view", "title", "a scene started before the start-up hands over to the start-up scene, the return to the title loads it, the back key and sub-scene loads ask the tutorial, system dialogs suspend it while open, and the tips panel shows tips only to a logged-in user; the title download's dialogs use the title's texts; the global menu stays shut and shows no badge while the main tutorial runs",
            "view/common/menu/GlobalMenu.cs", "view/common/menu/GlobalMenu.Buttons.cs", "view/scene/EntryPointBase.cs", "view/scene/EntryPointBase.BackKey.cs", "view/scene/EntryPointBase.SubScenes.cs", "view/scene/Transition.cs", "view/dialog/SystemMessageDialog.cs",
            "view/scene/transition/Tips.cs", "view/common/TitleDownloadUtility.cs"),
        new("view", "settings", "a finished title download vibrates only when the game settings allow it", "view/common/TitleDownloadUtility.cs"),
        new("view", "live", "the resume check leaves the live performance scene without the asset check", "view/scene/EntryPointBase.cs"),
        new("view", "idol", "the end of a fade-out tells an entry point that shows idols and returns the favourite idol's pooled model; the dialog data names the full-screen dialogs' default background theme; the background loads a theme's picture and a full-screen content names its theme; the shop badge reads the home's sale and the status bar's coin button opens its tab; the download data names an idol's voice and suit packages by its love level and card",
            "view/scene/SceneController.cs", "view/dialog/DialogDM.cs", "view/scene/BackgroundController.cs", "view/dialog/FullScreenDialogItemBase.cs", "view/common/menu/GlobalMenuDM.cs", "view/common/UserStatus.cs", "view/DownloadDM.cs"),
        new("view", "shop", "the subscription's live-point heal asks whether another heal can be taken; the shop badge warns of the bangle period's end; the status bar and the live-point offers open the shops",
            "view/dialog/DialogDM.cs", "view/common/menu/GlobalMenuDM.cs", "view/common/UserStatus.cs", "view/dialog/LivePointOfferDialogItemBase.cs"),
        new("view", "social", "the live-point offers open the present box", "view/dialog/LivePointOfferDialogItemBase.cs"),
        new("view", "cards", "the live-point offers narrow the present box to live-point presents", "view/dialog/LivePointOfferDialogItemBase.cs"),
        new("view", "events", "the live badge announces a running event", "view/common/menu/GlobalMenuDM.Live.cs"),
        new("view", "platform", "the notificators schedule and cancel through the platform's local notifications",
            "view/common/notification/Notificator.cs", "view/common/notification/LivePointFullNotificator.cs",
            "view/common/notification/TicketFullNotificator.cs", "view/common/notification/ExpeditionCompletedNotificator.cs"),
        new("view", "events", "the ticket notification follows the score battle's ticket rule", "view/common/notification/TicketFullNotificator.cs"),
        new("view", "live", "the live-prepare curtain drives the live sounds' control named by the deck selection", "view/common/LivePrepareTransitionEffect.cs"),
        new("view", "expedition", "the expedition notification follows the expedition's completion rule", "view/common/notification/ExpeditionCompletedNotificator.cs"),
        new("view", "popups", "the reward dialog is asked for by a reward-effect record", "view/dialog/RewardDialog.cs", "view/dialog/RewardDialog.Picture.cs"),
        new("view", "cards", "the reward dialog shows a card reward by its thumbnail", "view/dialog/RewardDialog.Picture.cs"),
        new("view", "idol", "the reward dialog shows a sticker reward by its sticker view", "view/dialog/RewardDialog.Picture.cs"),
        new("view", "idol", "the idol-model effect content shows an idol model speaking its voice-motion, and hides the scene's own idol meanwhile",
            "view/dialog/EffectLive2DDialogItemBase.cs", "view/dialog/EffectLive2DDialogItemBase.Animation.cs"),
        new("shop", "idol", "a shop page names the background theme behind it", "shop/ShopDialogItem.cs"),
        new("view", "story", "the story badge asks whether a story is unread", "view/common/menu/GlobalMenuDM.cs"),
        new("view", "popups", "the back key waits while an info-trigger dialog covers a guide", "view/scene/EntryPointBase.BackKey.cs"),
        new("view", "idol", "the download screen shows the idols' profiles and full names", "view/common/LoadingDM.Download.cs", "view/common/Download.Idols.cs"),
        new("view", "title", "the download screen's idol pages play the title's select sounds", "view/common/Download.Idols.cs"),
        new("view", "idol", "the love gauge shows the love a touch on the home idol gained, and the touch effect plays the home's touch sounds", "view/widgets/love/LoveGauge.cs", "view/widgets/effect/Live2DTouchEffect.cs"),
        new("title", "platform", "the crash reporter sends through the platform's crash-report layer, which the login names its user to; the login and the game-service link look the player up through the platform game service; the start-up initialises the touch input; the splash starts the platform services and cancels the local notifications",
            "title/BacktraceDM.cs", "title/Auth.cs", "title/PlatformGameServiceDM.cs", "title/Intro.cs", "title/Splash.cs", "title/SplashDM.cs"),
        new("title", "platform", "the outside-account managers look accounts up, take them over and send their links with what the account-link facades signed in and encrypted",
            "title/TwitterDM.cs", "title/FacebookDM.cs", "title/NorvuIdDM.cs", "title/SignInWithAppleDM.cs", "title/PlatformAchievementDM.cs"),
        new("title", "platform", "the title asks the platform for the tracking permission and starts the attribution client it allows; the consents sent name the attribution client's id; the advert consent switches the attribution client by it",
            "title/TitleDM.Permissions.cs", "title/TitleDM.Requests.cs", "title/SDKAvailableSettingDM.cs"),
        new("title", "live", "the tutorial's live step builds the tutorial live's state from its chart and loads the live's sounds",
            "title/TutorialManager.cs", "title/TutorialManagerDM.cs"),
        new("title", "story", "the tutorial's first step opens the prologue story with its parameter under the story scene's key",
            "title/TutorialManager.cs", "title/TutorialManagerDM.cs"),
        new("title", "idol", "the favourite-idol choice shows the chosen idol's profile and full name", "title/TitleDM.Requests.cs", "title/choice/FavoriteIdolSelect.cs"),
        new("title", "idol", "the title's checks end in the home scene, told by the home entry point's key that the player comes from the title", "title/checker/TutorialChecker.cs"),
        new("title", "story", "the first launch's tutorial check downloads the prologue story's package", "title/checker/TutorialChecker.Downloads.cs"),
        new("title", "settings", "the first language choice asks in the chosen language and stores it through the settings; a consent dialog loads its help page through the settings' help",
            "title/TitleDM.State.cs", "title/TitleDM.Texts.cs", "title/dialogs/ConsentDialogItemBase.cs",
            "title/dialogs/FirstLanguageSelectDialogItem.cs", "title/dialogs/FirstLanguageSelectCell.cs"),
        new("title", "settings", "the title's checks ask a player without a name for one through the settings' name input", "title/checker/TutorialChecker.Checks.cs"),
        new("title", "idol", "first-visit guides wait for the birthday greeting, and the friendship guide's jump names the idol it opens", "title/GuideSceneDM.Pages.cs"),
        new("title", "events", "event tops show their own guide pages once per event, from the event rows the client knows; the flower-stand guides name the current flower-stand event",
            "title/GuideSceneDM.Events.cs", "title/GuideSceneDM.Pages.cs", "title/TutorialManager.Dialogs.cs"),
        new("title", "missions", "the beginner-mission guides show while their mission is the one the player works on", "title/GuideSceneDM.State.cs"),
        new("title", "cards", "guide jumps into the card lesson set its mode or open it on the base card; the guide steps reset the lesson mode after the title and point into the level-up confirmation",
            "title/GuideSceneDM.Pages.cs", "title/tutorial/TutorialMainPlayGuide.cs"),
        new("title", "idol", "a guide step waits while an animated-idol screen holds it back", "title/tutorial/MainTutorialManager.cs"),
        new("title", "idol", "a how-to guide shows its group's background theme", "title/howto/HowToGuideDialogItem.cs"),
        new("title", "platform", "a how-to guide theme opens its address in the system's browser", "title/howto/HowToGuideBrowser.cs"),
        new("title", "social", "a how-to guide's clear notice and the returning-player notice are appeal notices of the home", "title/howto/HowToGuideNotice.cs"),
        new("title", "platform", "every splash sequence starts the platform services; the refund notice opens the refund form in the system's browser",
            "title/SplashSequenceBase.cs", "title/refund/RefundMoneyDialogItem.cs"),
    ];

    public static TheoryData<string, string> Forbidden => new()
    {
        { "uikit", "net" }, { "uikit", "state" }, { "uikit", "view" },
        { "net", "view" }, { "net", "title" }, { "net", "live" },
        { "master", "view" }, { "master", "title" }, { "master", "live" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void FolderKnowsNothingOfTheOther(string from, string to)
    {
        var found = Unlisted(from, to).ToList();

        Assert.True(found.Count == 0, $"{from} must not know {to}:\n{string.Join("\n", found)}");
    }

    [Fact]
    public void FoldersNameOnlyFoldersOfEarlierSubsystems()
    {
        var backward = FolderGraph.Game.Edges
            .Where(edge => Array.IndexOf(Order, edge.From) < Array.IndexOf(Order, edge.To))
            .SelectMany(edge => Unlisted(edge.From, edge.To).Select(reference => $"{edge.From} -> {edge.To}: {reference}"))
            .ToList();

        Assert.True(backward.Count == 0, $"Folders name folders of later subsystems:\n{string.Join("\n", backward)}");
    }

    [Fact]
    public void EveryFolderHasItsPlaceInTheOrder() => Assert.Subset(new HashSet<string>(Order), new HashSet<string>(FolderGraph.Game.Folders));

    [Fact]
    public void EveryListedExceptionIsStillTaken()
    {
        var unused = Exceptions
            .Where(exception => !FolderGraph.Game.References(exception.From, exception.To).Any(reference => exception.Covers(exception.From, exception.To, reference)))
            .Select(exception => $"{exception.From} -> {exception.To} ({string.Join(", ", exception.Files)})")
            .ToList();

        Assert.True(unused.Count == 0, $"Listed edges nothing takes any more; drop them:\n{string.Join("\n", unused)}");
    }

    private static IEnumerable<Reference> Unlisted(string from, string to) =>
        FolderGraph.Game.References(from, to).Where(reference => !Exceptions.Any(exception => exception.Covers(from, to, reference)));
}
