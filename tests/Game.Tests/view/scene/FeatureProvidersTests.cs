/*
 * Checks how FeatureProviders answers questions and passes on requests through the FeatureModule
 * objects assigned to its static Modules. The conditions run through Cases are true when at least
 * one module says yes and false when none answers. Dialogs, rules and similar requests go past
 * modules that lack the matching delegate to the one that holds it, and throw an
 * InvalidOperationException naming the feature when none does. Modules is shared static state, so
 * each test assigns it before calling FeatureProviders and does not lean on what ran earlier.
 */
using System.Runtime.CompilerServices;
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Menu;
using Wendrel.Structure;

namespace Game.Tests.View.Scene;

/// <summary>
/// The shared screens' badge conditions hold only while a given module answering them says so, and the dialogs they
/// open are the ones a given module holds.
/// </summary>
public sealed class FeatureProvidersTests : FoundationHostTest
{
    /// <summary>
    /// Each row holds a failure text, one answer per module to build and the expected result. In
    /// the last row the yes comes second, so a search that stopped at the first answering module
    /// would return false and fail.
    /// </summary>
    public static TheoryData<string, bool[], bool> Cases => new()
    {
        { "no module answers", [], false },
        { "the one answer is no", [false], false },
        { "one of two says yes", [false, true], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AConditionHoldsWhileAnyModuleAnsweringItSaysSo(string because, bool[] answers, bool expected)
    {
        // One module is built per answer: the empty row leaves Modules empty, and [false, true]
        // gives two modules with a badge of the same kind.
        FeatureProviders.Modules = [.. answers.Select(answer => new FeatureModule("feature") { MenuBadges = [new MenuBadge(MenuBadgeKind.UnreadStory, () => answer)] })];

        // The row's text becomes the failure message and so tells which case broke.
        Assert.True(expected == FeatureProviders.IsBadgeLit(MenuBadgeKind.UnreadStory), because);
    }

    [Fact]
    public void AModuleAnsweringAnotherConditionLightsNothing()
    {
        // This badge would answer true if it were asked, so a lit result could only come from
        // ignoring the kind.
        FeatureProviders.Modules = [new FeatureModule("feature") { MenuBadges = [new MenuBadge(MenuBadgeKind.RunningEvent, static () => true)] }];

        Assert.False(FeatureProviders.IsBadgeLit(MenuBadgeKind.UnreadStory));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGuideIsCoveredWhileAnyModuleSaysOneOfItsDialogsCoversIt(string because, bool[] answers, bool expected)
    {
        // The leading module leaves CoversGuide unset. In the empty row it stands alone, so the
        // false comes from passing over an unset delegate and not from an empty list; in the last
        // row there are three modules and the third says yes.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { CoversGuide = () => answer })];

        Assert.True(expected == FeatureProviders.IsGuideCovered(), because);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePurchaseGuideIsDeferredWhileAnyModuleSaysSo(string because, bool[] answers, bool expected)
    {
        // Only DefersPurchaseGuide is set, so a check that read another of the delegates would
        // miss the yes and fail the last row.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { DefersPurchaseGuide = () => answer })];

        Assert.True(expected == FeatureProviders.IsPurchaseGuideDeferred(), because);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGuideIsShownWhileAnyModuleSaysOneOfItsGuideDialogsIsOpen(string because, bool[] answers, bool expected)
    {
        // Being open and being covered are separate questions: IsGuideShown is fed by ShowsGuide
        // and IsGuideCovered by CoversGuide, and a module may set one without the other.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { ShowsGuide = () => answer })];

        Assert.True(expected == FeatureProviders.IsGuideShown(), because);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHomeGuideIsReadWhileAnyModuleKeepingTheReadMarksSaysSo(string because, bool[] answers, bool expected)
    {
        // In the last row a module that denies the read mark must not overrule the one that
        // confirms it.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { ReadsHomeGuide = () => answer })];

        Assert.True(expected == FeatureProviders.IsHomeGuideRead(), because);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTutorialRunsWhileAnyModuleSaysSo(string because, bool[] answers, bool expected)
    {
        // Each lambda captures its own answer, so the two modules of the last row reply
        // differently although they share a name; the search does not need unique module names.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { RunsTutorial = () => answer })];

        Assert.True(expected == FeatureProviders.IsTutorialRunning(), because);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLiveTutorialPlaysWhileAnyModuleSaysSo(string because, bool[] answers, bool expected)
    {
        // RunsTutorial stays unset here, so a true result cannot come from the general tutorial
        // question.
        FeatureProviders.Modules = [new FeatureModule("silent"), .. answers.Select(answer => new FeatureModule("feature") { PlaysLiveTutorial = () => answer })];

        Assert.True(expected == FeatureProviders.IsLiveTutorial(), because);
    }

    [Fact]
    public void TheNotificatorsOfEveryModuleStartInTheModulesOrder()
    {
        var started = new List<string>();
        // The middle module has no notificators. It must neither end the walk nor fail it, or "c"
        // would be missing.
        FeatureProviders.Modules =
        [
            new FeatureModule("first") { Notificators = [() => started.Add("a"), () => started.Add("b")] },
            new FeatureModule("none"),
            new FeatureModule("second") { Notificators = [() => started.Add("c")] },
        ];

        FeatureProviders.StartNotificators();

        // The order counts: "a" and "b" keep their order within the first module, and "c" follows
        // because its module stands later in the list.
        Assert.Equal(["a", "b", "c"], started);
    }

    [Fact]
    public void TheShopThePresentBoxAndTheSceneGuidesOpenThroughTheModuleHoldingThem()
    {
        // The holder's delegates and the callbacks passed in further down write to this one list,
        // so its order shows that a callback ran after its request had reached the module.
        var opened = new List<string>();
        // The first module holds nothing, so each request has to go past it to reach the holder.
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                ShopDialog = (category, _, _, closesOnLivePoints) => opened.Add($"shop {category} {closesOnLivePoints}"),
                PresentBox = filter => opened.Add($"box {filter}"),
                SceneGuide = (key, guide, onClosed) =>
                {
                    opened.Add($"guide {key} {guide}");
                    // The dialog counts as closed at once, which puts the caller's "closed" right
                    // behind the guide's entry. The conditional call allows for a caller without a
                    // callback.
                    onClosed?.Invoke();
                },
                FirstVisitGuide = (key, guide, onClosed) =>
                {
                    opened.Add($"first visit {key} {guide}");
                    onClosed?.Invoke();
                },
                EventRules = eventType => opened.Add($"rules {eventType}"),
                ExpeditionRoute = expeditionId =>
                {
                    // The route carries the id it was made for. Reading 12 back later shows that
                    // the argument went in and that the holder's result came out.
                    var route = new Mirrane.Memory();
                    route.Set("route", expeditionId);
                    return route;
                },
                ExpeditionNews = static () => ["finished"],
                ReportsAchievements = () => opened.Add("achievements"),
                SavesLiveSelection = (liveId, category, difficulty) => opened.Add($"live {liveId} {category} {difficulty}"),
                ClearsEventMission = static row => row.EventMissionId == 7,
                FirstScoreBattleMission = static () => ("win twice", "50"),
                OpensStoryStatus = static () => true,
                PointsLiveSelection = (liveId, category) => opened.Add($"point {liveId} {category}"),
                LastLiveResult = static () => (3, LiveCategory.EventCountdown, LiveDifficulty.Pro, 2),
                ItemUnlockedLives = static () => [(4, 40)],
                RankLabel = static rank => $"rank {rank}",
                ShowsStorySelect = static () => true,
                PlaysMainTutorialGuide = static () => true,
                ReturnsFromGachaTutorial = static () => false,
                MissionRules = new MissionRules
                {
                    WeeklyCondition = static row => row.Condition + 1,
                    MonthlyCondition = static row => row.Condition + 2,
                    DetailText = static row => $"detail {row.Title}",
                    ExtensionDetailText = static row => $"extension {row.Title}",
                    ExtraDetailText = static row => $"extra {row.Title}",
                    StepClearRewardTitle = static step => $"step {step}",
                },
                SideStoryEpisodes = static cardId =>
                {
                    var episodes = new Mirrane.Memory();
                    episodes.Set("card", cardId);
                    // Card 0 gives null, so the test can tell that a held delegate's null is
                    // passed on and not treated as a missing module; card 5 gives a memory with 5
                    // under "card".
                    return cardId == 0 ? null : episodes;
                },
                StepsTutorial = finished =>
                {
                    opened.Add("step");
                    finished?.Invoke();
                },
                EntersFlowerStand = (eventId, enter) =>
                {
                    opened.Add($"flower stand {eventId}");
                    // Called without a null check, unlike the optional callbacks nearby, so
                    // whoever enters the flower stand must hand over an action.
                    enter();
                },
                OpensComebackNotice = complete =>
                {
                    opened.Add("comeback");
                    complete?.Invoke();
                },
            },
        ];

        // The category and the final flag appear in the log. The two nulls land in discarded
        // parameters, so the test says nothing about them.
        FeatureProviders.OpenShop(ProductCategory.LivePoint, null, null, true);
        FeatureProviders.OpenPresentBox(PresentBoxFilterCond.LivePoint);
        FeatureProviders.OpenSceneGuide("ShopSelect", GuideScene.ShopSelectGuide, () => opened.Add("closed"));
        FeatureProviders.OpenFirstVisitGuide("MedalExchange", GuideScene.MedalExchangeFirstVisitV2, () => opened.Add("read"));
        FeatureProviders.OpenEventRules(EventType.Rally);
        FeatureProviders.StepTutorial(() => opened.Add("stepped"));
        opened.Add($"route {FeatureProviders.MakeExpeditionRoute(12).Get<int>("route")}");
        opened.AddRange(FeatureProviders.ExpeditionNews());
        FeatureProviders.ReportAchievements();
        FeatureProviders.SaveLiveSelection(12, LiveCategory.Permanent, LiveDifficulty.Hard);
        // The holder counts only mission 7 as cleared, so asking for 7 and then for 8 gives True
        // and False and shows that the row itself reaches the delegate.
        opened.Add($"cleared {FeatureProviders.IsEventMissionClear(new EventMissionMaster { EventMissionId = 7 })} {FeatureProviders.IsEventMissionClear(new EventMissionMaster { EventMissionId = 8 })}");
        opened.Add($"mission {FeatureProviders.FirstScoreBattleMission()}");
        FeatureProviders.PointLiveSelection(3, LiveCategory.Campaign);
        // The tuples are logged through their own text, giving (3, EventCountdown, Pro, 2) and (4,
        // 40). Single also fails the test unless the list holds exactly one pair.
        opened.Add($"result {FeatureProviders.LastLiveResult()} unlocked {FeatureProviders.ItemUnlockedLives()!.Single()} {FeatureProviders.RankLabel(LiveScoreRank.RankS)}");
        opened.Add($"story {FeatureProviders.IsStoryStatusOpen()} {FeatureProviders.IsStorySelectShown()} {FeatureProviders.MakeSideStoryEpisodes(5)?.Get<int>("card")} {FeatureProviders.MakeSideStoryEpisodes(0) is null}");
        // The two delegates answer differently, so the entry would change if the calls were wired
        // to each other's delegate.
        opened.Add($"tutorial guide {FeatureProviders.IsMainTutorialGuidePlaying()} draw {FeatureProviders.IsGachaTutorialReturned()}");
        var rules = FeatureProviders.MissionRules;
        // The rules come as one object whose delegates are called directly. Condition is 3 in both
        // rows, so the weekly rule gives 3 + 1 = 4 and the monthly one 3 + 2 = 5; the titles a, b
        // and c show which row each text was made from.
        opened.Add($"rules {rules.WeeklyCondition(new WeeklyMissionMaster.Row(1, default, 3, 0, 0, 0, null, default, null, null, 0, null))} {rules.MonthlyCondition(new MonthlyMissionMaster.Row(1, default, 3, 0, 0, 0, null, default, null, null, 0, null))} {rules.DetailText(new MissionMaster.Row(1, default, 1, default, 0, 3, "a", default, null, null, 0, null))} {rules.ExtensionDetailText(new NormalMissionExtensionMaster.Row(1, default, default, null, 0, 3, "b", null, null, null, null, null))} {rules.ExtraDetailText(new Wendrel.Structure.ExtraMissionMasterRow { Title = "c" })} {rules.StepClearRewardTitle(2)}");
        FeatureProviders.EnterFlowerStand(9, () => opened.Add("entered"));
        FeatureProviders.OpenComebackNotice(() => opened.Add("comeback closed"));

        // The whole run is compared at once. A call added above needs its entry at the same place
        // in this list, because the order is part of the check.
        Assert.Equal(["shop LivePoint True", "box LivePoint", "guide ShopSelect ShopSelectGuide", "closed", "first visit MedalExchange MedalExchangeFirstVisitV2", "read", "rules Rally", "step", "stepped", "route 12", "finished", "achievements", "live 12 Permanent Hard", "cleared True False", "mission (win twice, 50)", "point 3 Campaign", "result (3, EventCountdown, Pro, 2) unlocked (4, 40) rank RankS", "story True True 5 True", "tutorial guide True draw False", "rules 4 5 detail a extension b extra c step 2", "flower stand 9", "entered", "comeback", "comeback closed"], opened);
    }

    /// <summary>
    /// A request nobody can serve is not dropped silently: it throws, and the message names the
    /// feature that is missing. Assert.Throws accepts only the exact exception type, so a subclass
    /// would fail the test too.
    /// </summary>
    [Fact]
    public void WithoutAModuleHoldingThemTheShopThePresentBoxTheSceneGuidesAndTheExpeditionRouteRefuseByName()
    {
        // A module is present but holds nothing, so the refusal must come from the missing
        // delegate and not from an empty list.
        FeatureProviders.Modules = [new FeatureModule("none")];

        // The arguments only fill the parameters, here and in the calls below, since there is no
        // delegate to receive them.
        Assert.Contains("the paid shop", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenShop(ProductCategory.LivePoint, null, null, true)).Message, StringComparison.Ordinal);
        Assert.Contains("the present box", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenPresentBox(PresentBoxFilterCond.LivePoint)).Message, StringComparison.Ordinal);
        Assert.Contains("the scene guides", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenSceneGuide("ShopSelect", GuideScene.ShopSelectGuide, null)).Message, StringComparison.Ordinal);
        Assert.Contains("the first-visit guides", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenFirstVisitGuide("MedalExchange", GuideScene.MedalExchangeFirstVisitV2, null)).Message, StringComparison.Ordinal);
        Assert.Contains("the event rules", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenEventRules(EventType.Rally)).Message, StringComparison.Ordinal);
        Assert.Contains("the first-start tutorial", Assert.Throws<InvalidOperationException>(() => FeatureProviders.StepTutorial(null)).Message, StringComparison.Ordinal);
        Assert.Contains("the expedition list", Assert.Throws<InvalidOperationException>(() => FeatureProviders.MakeExpeditionRoute(12)).Message, StringComparison.Ordinal);
        Assert.Contains("the expeditions' news", Assert.Throws<InvalidOperationException>(() => FeatureProviders.ExpeditionNews()).Message, StringComparison.Ordinal);
        // Both questions about missions refuse under the same name, while the mission rules
        // further down have a name of their own.
        Assert.Contains("the missions", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsEventMissionClear(new EventMissionMaster())).Message, StringComparison.Ordinal);
        Assert.Contains("the missions", Assert.Throws<InvalidOperationException>(() => FeatureProviders.FirstScoreBattleMission()).Message, StringComparison.Ordinal);
        Assert.Contains("the story status", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsStoryStatusOpen()).Message, StringComparison.Ordinal);
        Assert.Contains("the story select", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsStorySelectShown()).Message, StringComparison.Ordinal);
        Assert.Contains("the side stories", Assert.Throws<InvalidOperationException>(() => FeatureProviders.MakeSideStoryEpisodes(5)).Message, StringComparison.Ordinal);
        // Pointing at a live and saving the selection are separate delegates but refuse under one
        // name.
        Assert.Contains("the live selection", Assert.Throws<InvalidOperationException>(() => FeatureProviders.PointLiveSelection(3, LiveCategory.Campaign)).Message, StringComparison.Ordinal);
        Assert.Contains("the live result", Assert.Throws<InvalidOperationException>(() => FeatureProviders.LastLiveResult()).Message, StringComparison.Ordinal);
        Assert.Contains("the live lists", Assert.Throws<InvalidOperationException>(() => FeatureProviders.ItemUnlockedLives()).Message, StringComparison.Ordinal);
        Assert.Contains("the live's texts", Assert.Throws<InvalidOperationException>(() => FeatureProviders.RankLabel(LiveScoreRank.RankS)).Message, StringComparison.Ordinal);
        Assert.Contains("the live selection", Assert.Throws<InvalidOperationException>(() => FeatureProviders.SaveLiveSelection(12, LiveCategory.Permanent, LiveDifficulty.Hard)).Message, StringComparison.Ordinal);
        // Passed as a method group, which works because it takes no argument and its result is not
        // needed; the calls with arguments need a lambda.
        Assert.Contains("the platform's achievements", Assert.Throws<InvalidOperationException>(FeatureProviders.ReportAchievements).Message, StringComparison.Ordinal);
        Assert.Contains("the main tutorial's guide", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsMainTutorialGuidePlaying()).Message, StringComparison.Ordinal);
        Assert.Contains("the tutorial's draw", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsGachaTutorialReturned()).Message, StringComparison.Ordinal);
        // Reading the property is enough to be refused; no rule has to be called.
        Assert.Contains("the missions' rules", Assert.Throws<InvalidOperationException>(() => FeatureProviders.MissionRules).Message, StringComparison.Ordinal);
        // The callback is a do-nothing action here and null in the next call; neither has a holder
        // that could run it.
        Assert.Contains("the flower stands", Assert.Throws<InvalidOperationException>(() => FeatureProviders.EnterFlowerStand(9, static () => { })).Message, StringComparison.Ordinal);
        Assert.Contains("the how-to guides", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenComebackNotice(null)).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The pop-up steps are delegates of a single EarnedPopups object, so the module that holds it
    /// takes on all of them together. FeatureProviders offers each step as a method of its own and
    /// passes it on.
    /// </summary>
    [Fact]
    public void TheEarnedPopupsAreDetectedShownAnsweredAndErasedThroughTheModuleHoldingThem()
    {
        var done = new List<string>();
        // Compared by reference in the holder: "detect True" is logged only when this very model
        // arrives, not an equal one.
        var before = new UserModel();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                Popups = new EarnedPopups
                {
                    Detect = model => done.Add($"detect {ReferenceEquals(model, before)}"),
                    Push = (scene, subScene, closed) =>
                    {
                        done.Add($"push {scene} {subScene}");
                        closed?.Invoke();
                    },
                    SendAppReview = (reviewed, onSuccess) => onSuccess?.Invoke($"review {reviewed}"),
                    ClearEventMap = () => done.Add("clear"),
                    PushThenSelectableRewards = (scene, subScene, closed) =>
                    {
                        // The different wording tells this step from the plain push, which takes
                        // the same scene, sub-scene and callback.
                        done.Add($"push then rewards {scene} {subScene}");
                        closed?.Invoke();
                    },
                    Read = (kind, id, onSuccess) =>
                    {
                        done.Add($"read {kind} {id}");
                        onSuccess?.Invoke();
                    },
                    Has = static (scene, subScene) => scene == "Home" && subScene == "HomeTop",
                    DetectOnly = (model, kinds) => done.Add($"detect {ReferenceEquals(model, before)} {string.Join(',', kinds)}"),
                    ReplayVoiceMotionSetUnlock = cardId => done.Add($"replay {cardId}"),
                    KeepMapLifeBonus = amount => done.Add($"life bonus {amount}"),
                },
            },
        ];

        FeatureProviders.DetectPopups(before);
        FeatureProviders.PushPopups("Home", "HomeTop", () => done.Add("closed"));
        // The holder's delegate writes nothing to the list itself. "review True" is the text it
        // hands to onSuccess, which is done.Add here, so the entry shows that both the flag and
        // the callback came through.
        FeatureProviders.SendAppReview(true, done.Add);
        FeatureProviders.ClearEventMapPopups();
        FeatureProviders.PushPopupsThenSelectableRewards("Home", "HomeTop", () => done.Add("closed"));
        FeatureProviders.ReadPopup(InfoTrigger.IdolBirthdayPresentGift, 7, () => done.Add("seen"));
        // The holder says yes only for Home together with HomeTop, so the second pair gives False.
        // A no from the holder is an answer, unlike the exception thrown when there is no holder.
        done.Add($"stored {FeatureProviders.HasPopups("Home", "HomeTop")} {FeatureProviders.HasPopups("Home", "AfterExtraMission")}");
        // The holder joins the kinds with commas in the order it receives them, so the log also
        // pins that the caller's order is kept.
        FeatureProviders.DetectPopupsOf(before, [InfoTrigger.ExtraMissionRelease, InfoTrigger.IdolBirthdayPresentGift]);
        FeatureProviders.ReplayVoiceMotionSetUnlock(1004);
        FeatureProviders.KeepMapLifeBonus(30);

        Assert.Equal(["detect True", "push Home HomeTop", "closed", "review True", "clear", "push then rewards Home HomeTop", "closed", "read IdolBirthdayPresentGift 7", "seen", "stored True False", "detect True ExtraMissionRelease,IdolBirthdayPresentGift", "replay 1004", "life bonus 30"], done);
    }

    [Fact]
    public void WithoutAModuleHoldingTheEarnedPopupsEachOfTheirStepsRefusesByName()
    {
        FeatureProviders.Modules = [new FeatureModule("none")];
        // Collected as actions so that one assertion covers them. The result of HasPopups is
        // dropped, since the call must throw before it can return one.
        Action[] steps =
        [
            () => FeatureProviders.DetectPopups(new UserModel()),
            () => FeatureProviders.PushPopups("Home", "HomeTop", null),
            () => FeatureProviders.SendAppReview(false, null),
            FeatureProviders.ClearEventMapPopups,
            () => FeatureProviders.PushPopupsThenSelectableRewards("Home", "HomeTop", null),
            () => FeatureProviders.ReadPopup(InfoTrigger.IdolBirthdayPresentGift, 7, null),
            () => FeatureProviders.HasPopups("Home", "HomeTop"),
            () => FeatureProviders.DetectPopupsOf(new UserModel(), [InfoTrigger.ExtraMissionRelease]),
            () => FeatureProviders.ReplayVoiceMotionSetUnlock(1004),
            () => FeatureProviders.KeepMapLifeBonus(30),
        ];

        // Assert.All runs every step and reports the failing ones by index, so a step added to the
        // array is covered without a further assertion.
        Assert.All(steps, step => Assert.Contains("the earned pop-ups", Assert.Throws<InvalidOperationException>(step).Message, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers both sides in one test: the missions work while a holder is set, and the same
    /// property refuses once the holder is gone.
    /// </summary>
    [Fact]
    public void TheHomesMissionsAreReadAndClearedThroughTheModuleHoldingThemAndRefuseByNameWithoutOne()
    {
        var done = new List<string>();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                HomeMissions = new HomeMissions
                {
                    ClearIdolTouchZoom = finished =>
                    {
                        done.Add("cleared");
                        // Called without a null check, so clearing needs a callback from the
                        // caller.
                        finished();
                    },
                    ExistsRewardPanelMission = static () => true,
                    UnreadAllMissionCount = static () => 7,
                },
            },
        ];

        // The property gives the holder's own object and the test calls its delegates directly,
        // whereas the pop-up steps are reached through one method each.
        var missions = FeatureProviders.HomeMissions;
        missions.ClearIdolTouchZoom(() => done.Add("finished"));
        done.Add($"reward {missions.ExistsRewardPanelMission()} unread {missions.UnreadAllMissionCount()}");

        Assert.Equal(["cleared", "finished", "reward True unread 7"], done);
        // Replacing the list takes the holder away at once: the next read must look at the new
        // modules and not return the object fetched before.
        FeatureProviders.Modules = [new FeatureModule("none")];
        Assert.Contains("the home's missions", Assert.Throws<InvalidOperationException>(() => FeatureProviders.HomeMissions).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheHomesEventsAreAskedThroughTheModuleHoldingThemAndRefuseByNameWithoutOne()
    {
        var done = new List<string>();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                HomeEvents = new HomeEvents
                {
                    CountdownBackstageCondition = static row => new StoryEventBackstageConditionState(StoryEventBackstageConditionState.ConditionType.None, row is null, CanComplete: true),
                    CountdownAppealMovie = static () => ("movie_1", null),
                    ShowsFlowerStandEntry = static () => true,
                    OffersFlowerStandEntry = (onEnter, onClose) =>
                    {
                        // The entry is logged before either callback runs, and entering comes
                        // before closing; the expected list pins that order.
                        done.Add("entry");
                        onEnter();
                        onClose();
                    },
                },
            },
        ];

        var events = FeatureProviders.HomeEvents;
        events.OffersFlowerStandEntry(() => done.Add("entered"), () => done.Add("closed"));
        // The row is null, so the holder's "row is null" is true when it builds the state, and
        // IsComplete is expected to read True. The movie is a nullable tuple, hence the
        // conditional access to its path.
        done.Add($"condition {events.CountdownBackstageCondition(null).IsComplete} movie {events.CountdownAppealMovie()?.MoviePath} entry {events.ShowsFlowerStandEntry()}");

        Assert.Equal(["entry", "entered", "closed", "condition True movie movie_1 entry True"], done);
        FeatureProviders.Modules = [new FeatureModule("none")];
        Assert.Contains("the home's events", Assert.Throws<InvalidOperationException>(() => FeatureProviders.HomeEvents).Message, StringComparison.Ordinal);
    }


    /// <summary>
    /// Two ways of access are covered: the item shop, the billing and the notice go through methods
    /// that forward to a delegate, while the replay comes as a GachaReplayEntry from a property.
    /// </summary>
    [Fact]
    public void TheItemShopThePaidShopsBillingAndNoticeAndTheDrawsReplayGoThroughTheModuleHoldingThem()
    {
        var done = new List<string>();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("shop")
            {
                ItemShopDialog = (category, callback, closeCallback) =>
                {
                    done.Add($"item shop {category}");
                    // Reports a purchase with true and then closes with null. The caller ignores
                    // the closing argument, so the test pins the flag and the order only.
                    callback?.Invoke(true);
                    closeCallback?.Invoke(null);
                },
                SupportsBilling = static () => true,
                ResumesBilling = callback =>
                {
                    done.Add("resume");
                    callback?.Invoke();
                },
                ActsOnSctDisplay = static () => true,
                GachaReplay = new GachaReplayEntry
                {
                    Open = (cardId, onFadeOutComplete) =>
                    {
                        done.Add($"replay {cardId}");
                        onFadeOutComplete?.Invoke();
                    },
                    FadeDuration = 0.25f,
                },
            },
        ];

        FeatureProviders.OpenItemShop(MedalProductCategory.Other, bought => done.Add($"bought {bought}"), _ => done.Add("closed"));
        var supported = FeatureProviders.IsBillingSupported();
        FeatureProviders.ResumeBilling(() => done.Add("resumed"));
        var notice = FeatureProviders.ShouldActOnSctDisplay();
        // The replay is opened on the object the property returns, so its callback goes straight
        // to the holder's delegate.
        FeatureProviders.GachaReplay.Open(7, () => done.Add("faded out"));

        // Billing support and the notice leave nothing in the log, so they are checked as values.
        // 0.25 is exact in binary floating point, so the duration needs no tolerance.
        Assert.Equal((true, true, 0.25f), (supported, notice, FeatureProviders.GachaReplay.FadeDuration));
        Assert.Equal(["item shop Other", "bought True", "closed", "resume", "resumed", "replay 7", "faded out"], done);
    }

    [Fact]
    public void WithoutAModuleHoldingThemTheRallysShopTheItemShopThePaidShopsBillingAndNoticeAndTheDrawsReplayRefuseByName()
    {
        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the item shop", Assert.Throws<InvalidOperationException>(() => FeatureProviders.OpenItemShop(MedalProductCategory.Other, null, null)).Message, StringComparison.Ordinal);
        // Asking for support is refused and not answered with false, so a caller needs a module
        // that holds the billing before it may ask. Resuming refuses under the same name.
        Assert.Contains("the paid shop's billing", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IsBillingSupported()).Message, StringComparison.Ordinal);
        Assert.Contains("the paid shop's billing", Assert.Throws<InvalidOperationException>(() => FeatureProviders.ResumeBilling(null)).Message, StringComparison.Ordinal);
        // A property like GachaReplay below, so reading it is already enough to throw.
        Assert.Contains("the rally's shop", Assert.Throws<InvalidOperationException>(() => FeatureProviders.RallyShop).Message, StringComparison.Ordinal);
        Assert.Contains("the commercial-terms notice's rule", Assert.Throws<InvalidOperationException>(() => FeatureProviders.ShouldActOnSctDisplay()).Message, StringComparison.Ordinal);
        Assert.Contains("the draw's replay", Assert.Throws<InvalidOperationException>(() => FeatureProviders.GachaReplay).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTitlesScreensAreTheOnesTheModuleHoldingThemGivesAndRefuseByNameWithoutOne()
    {
        // The delegates only fill the object. The test compares the reference and calls none of
        // them, so MainTutorial may throw without failing it.
        var screens = new TitleScreens
        {
            IsStartedUp = static () => true,
            LoadStartUpScene = static _ => { },
            MainTutorial = static () => throw new InvalidOperationException("no guide in this test"),
            StorageShortageTitle = static () => "short",
            StorageShortageMessage = static () => "no room",
            DownloadResultTitle = static () => "done",
            DownloadResultMessage = static () => "downloaded",
            IdolCardSelectCue = static () => SoundCueInfo.WendrelCreate("se_1"),
            CursorSelectCue = static () => SoundCueInfo.WendrelCreate("se_2"),
        };
        FeatureProviders.Modules = [new FeatureModule("none"), new FeatureModule("holder") { TitleScreens = screens }];

        // The same reference must come back, so the screens may be neither copied nor wrapped on
        // the way.
        Assert.Same(screens, FeatureProviders.TitleScreens);

        // With the holder gone, the property must refuse even though it returned the screens a
        // moment ago.
        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the title's screens", Assert.Throws<InvalidOperationException>(() => FeatureProviders.TitleScreens).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheIdolsRulesAreTheOnesTheModuleHoldingThemGivesAndRefuseByNameWithoutOne()
    {
        // MultiColorBackgroundId is a plain number, while the other members are delegates that
        // work out their result when called.
        var rules = new IdolRules
        {
            FullName = static idol => $"idol {idol}",
            TapNormalCue = static () => SoundCueInfo.WendrelCreate("se_1"),
            TapAddLoveCue = static () => SoundCueInfo.WendrelCreate("se_2"),
            UserIdolBackgroundId = static idol => idol.IdolId,
            BackgroundId = static idol => idol.IdolId,
            MultiColorBackgroundId = 1,
            SuitPackageName = static card => $"suit {card}",
        };
        // The module without rules stands first, so the getter has to search on and not just read
        // the first module.
        FeatureProviders.Modules = [new FeatureModule("none"), new FeatureModule("holder") { IdolRules = rules }];

        Assert.Same(rules, FeatureProviders.IdolRules);

        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the idols' rules", Assert.Throws<InvalidOperationException>(() => FeatureProviders.IdolRules).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheMapEventIsReadAndToldThroughTheModuleHoldingItAndRefusesByNameWithoutOne()
    {
        var finished = new List<UserModel>();
        // The state told to the event at its finish; the test follows it by reference and never
        // reads its contents.
        var before = new UserModel();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                LiveMapEvent = new LiveMapEvent
                {
                    CurrentEventId = static () => 4,
                    CurrentStageNo = static () => 3,
                    HpMax = static () => 120,
                    IsExtraStage = static () => true,
                    OpenBonusAbility = static () => CardAbilityType.Ability2,
                    TakeFinish = finished.Add,
                    IsClosed = static () => true,
                    IsOpen = static () => false,
                    IsSetListFinished = static () => true,
                },
            },
        ];

        var map = FeatureProviders.LiveMapEvent;
        // TakeFinish is the list's own Add method, so the model lands in "finished" with nothing
        // in between.
        map.TakeFinish(before);

        // The numbers 4, 3 and 120 differ, so an event id, stage number or maximum taken from the
        // wrong delegate would show.
        Assert.Equal((4, 3, 120, true, CardAbilityType.Ability2), (map.CurrentEventId(), map.CurrentStageNo(), map.HpMax(), map.IsExtraStage(), map.OpenBonusAbility()));
        // Closed and open are two separate answers from the holder; neither is derived from the
        // other here.
        Assert.Equal((true, false, true), (map.IsClosed(), map.IsOpen(), map.IsSetListFinished()));
        // Single fails on none or on two entries, so the finish must be told exactly once.
        Assert.Same(before, Assert.Single(finished));

        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the map event", Assert.Throws<InvalidOperationException>(() => FeatureProviders.LiveMapEvent).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheIdolScenesParameterIsTheOneTheModuleHoldingItMakesForTheIdolAndRefusesByNameWithoutOne()
    {
        // An idol record as a screen hands it on; the holder only passes it through, so its rows are never read.
        var idol = (Tolvane.DM.Idol)RuntimeHelpers.GetUninitializedObject(typeof(Tolvane.DM.Idol));
        // Stays empty, because only its identity matters: the result must be the object the holder
        // made.
        var made = new Mirrane.Memory();
        var given = new List<Tolvane.DM.Idol>();
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                IdolScene = shown =>
                {
                    // Records what arrives, so the test can check the argument apart from the
                    // returned parameter.
                    given.Add(shown);
                    return made;
                },
            },
        ];

        Assert.Same(made, FeatureProviders.MakeIdolScene(idol));
        // One call to MakeIdolScene must run the holder's delegate once; a second run would add
        // another entry and make Single fail.
        Assert.Same(idol, Assert.Single(given));

        FeatureProviders.Modules = [new FeatureModule("none")];

        // The same idol is passed again, so the refusal can only come from the changed modules.
        Assert.Contains("the idol scene", Assert.Throws<InvalidOperationException>(() => FeatureProviders.MakeIdolScene(idol)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheEventsLivesAreReadThroughTheModuleHoldingThemAndRefuseByNameWithoutOne()
    {
        var shown = new List<EventRallyRecoverableExceptionResponse>();
        // The values only fill the response. It is compared by reference further down, so the
        // holder must receive this object and not a rebuilt one.
        var refusal = new EventRallyRecoverableExceptionResponse { TitleKey = "rally.title", BackToTitle = true };
        FeatureProviders.Modules =
        [
            new FeatureModule("none"),
            new FeatureModule("holder")
            {
                EventLives = new EventLives
                {
                    MarathonExpiredTitle = static () => "marathon",
                    CountdownExpiredTitle = static () => "countdown",
                    OpenRallyRefusal = shown.Add,
                    CountdownResultMovie = static () => ("movie", null),
                },
            },
        ];

        // Fetched once and kept: the delegates called through it below belong to the holder set
        // above.
        var lives = FeatureProviders.EventLives;
        lives.OpenRallyRefusal(refusal);

        // The two titles differ, so a mix-up of marathon and countdown would be seen. Only the
        // path of the movie tuple is read; its second part is null.
        Assert.Equal(("marathon", "countdown", "movie"), (lives.MarathonExpiredTitle(), lives.CountdownExpiredTitle(), lives.CountdownResultMovie()?.MoviePath));
        Assert.Same(refusal, Assert.Single(shown));

        FeatureProviders.Modules = [new FeatureModule("none")];

        Assert.Contains("the events' lives", Assert.Throws<InvalidOperationException>(() => FeatureProviders.EventLives).Message, StringComparison.Ordinal);
    }
}
