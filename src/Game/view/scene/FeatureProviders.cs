using System.Collections.Immutable;
using Engine;
using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Menu;
using Wendrel.Structure;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.View;

/// <summary>The feature modules the start-up hands the shared screens, which ask them what to show instead of naming the features.</summary>
/// <remarks>Main thread only. None given means no feature contributes; held for the application, so a soft restart keeps them.</remarks>
public static class FeatureProviders
{
    private static readonly LoopValue<ImmutableArray<FeatureModule>> Given = new(LoopScope.Application, []);

    public static ImmutableArray<FeatureModule> Modules
    {
        get => Given.Value;
        set => Given.Value = value.IsDefault ? throw new ArgumentNullException(nameof(value)) : value;
    }

    /// <summary>Whether any feature answering the condition says it holds.</summary>
    public static bool IsBadgeLit(MenuBadgeKind kind)
    {
        foreach (var module in Modules)
        {
            foreach (var badge in module.MenuBadges)
            {
                if (badge.Kind == kind && badge.IsLit())
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a dialog of any feature covers the main tutorial's guide now.</summary>
    public static bool IsGuideCovered() => AnySays(static module => module.CoversGuide);

    /// <summary>Whether any feature's screen is at a moment the guide to a waiting purchase must not interrupt.</summary>
    public static bool IsPurchaseGuideDeferred() => AnySays(static module => module.DefersPurchaseGuide);

    /// <summary>Whether a guide dialog of any feature is open or queued now.</summary>
    public static bool IsGuideShown() => AnySays(static module => module.ShowsGuide);

    /// <summary>Whether a feature keeping the guides' read marks says the home's first-visit guide has been read.</summary>
    public static bool IsHomeGuideRead() => AnySays(static module => module.ReadsHomeGuide);

    /// <summary>Whether a feature says its first-start tutorial is still running.</summary>
    public static bool IsTutorialRunning() => AnySays(static module => module.RunsTutorial);

    /// <summary>Whether a feature says its first-start tutorial has reached its live.</summary>
    public static bool IsLiveTutorial() => AnySays(static module => module.PlaysLiveTutorial);

    /// <summary>Makes every feature's local notificators, in the modules' order; one made already stays as it is.</summary>
    public static void StartNotificators()
    {
        foreach (var module in Modules)
        {
            foreach (var start in module.Notificators)
            {
                start();
            }
        }
    }

    /// <summary>Opens the paid shop of the feature that holds it.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the shop.</exception>
    public static void OpenShop(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog) =>
        One(static module => module.ShopDialog, "the paid shop")(productCategory, callback, closeCallback, isLPResultCloseWithDialog);

    /// <summary>Opens the present box of the feature that holds it, narrowed to one kind of present.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the present box.</exception>
    public static void OpenPresentBox(PresentBoxFilterCond filter) => One(static module => module.PresentBox, "the present box")(filter);

    /// <summary>Opens a screen's guide pages through the feature that holds them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the scene guides.</exception>
    public static void OpenSceneGuide(string keyName, GuideScene guide, Action? onClosed) => One(static module => module.SceneGuide, "the scene guides")(keyName, guide, onClosed);

    /// <summary>Opens a screen's first-visit guide pages through the feature that holds them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the first-visit guides.</exception>
    public static void OpenFirstVisitGuide(string keyName, GuideScene guide, Action? onClosed) => One(static module => module.FirstVisitGuide, "the first-visit guides")(keyName, guide, onClosed);

    /// <summary>Opens the rule pages of an event type through the feature that holds them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the event rules.</exception>
    public static void OpenEventRules(EventType eventType) => One(static module => module.EventRules, "the event rules")(eventType);

    /// <summary>The sub-scene parameter that opens the expedition list on one expedition's route, made by the feature holding the list.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the expedition list.</exception>
    public static IMemory MakeExpeditionRoute(int expeditionId) => One(static module => module.ExpeditionRoute, "the expedition list")(expeditionId);

    /// <summary>The expedition's news for the home's entrance, from the feature holding the expeditions; none hides the balloon.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the expeditions' news.</exception>
    public static string[] ExpeditionNews() => One(static module => module.ExpeditionNews, "the expeditions' news")();

    /// <summary>Whether the story status is open, asked of the feature holding the stories.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the stories.</exception>
    public static bool IsStoryStatusOpen() => One(static module => module.OpensStoryStatus, "the story status")();

    /// <summary>Whether the story select scene is the current scene, asked of the feature holding it.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the story select.</exception>
    public static bool IsStorySelectShown() => One(static module => module.ShowsStorySelect, "the story select")();

    /// <summary>The parameter opening a card's side-story episodes, none when the card has none, made by the feature holding the side stories.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the side stories.</exception>
    public static IMemory? MakeSideStoryEpisodes(int cardId) => One(static module => module.SideStoryEpisodes, "the side stories")(cardId);

    /// <summary>Whether the player has cleared the event mission, asked of the feature holding the missions.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the missions.</exception>
    public static bool IsEventMissionClear(EventMissionMaster row) => One(static module => module.ClearsEventMission, "the missions")(row);

    /// <summary>The title and progress text of the first uncleared running score-battle mission, or none, from the feature holding the missions.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the missions.</exception>
    public static (string Title, string? Progress)? FirstScoreBattleMission() => One(static module => module.FirstScoreBattleMission, "the missions")();

    /// <summary>Points the live selection at a live of a category, keeping the stored difficulty, through the feature holding the live selection.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the live selection.</exception>
    public static void PointLiveSelection(int liveId, LiveCategory category) => One(static module => module.PointsLiveSelection, "the live selection")(liveId, category);

    /// <summary>The stored live result's live, category, difficulty and boost, none without a result, from the feature holding the result.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the live result.</exception>
    public static (int LiveId, LiveCategory Category, LiveDifficulty Difficulty, int BoostMagnification)? LastLiveResult() => One(static module => module.LastLiveResult, "the live result")();

    /// <summary>The permanent lives an item unlocks with their Normal difficulty's id, none before the lists are derived, from the feature holding the live lists.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the live lists.</exception>
    public static IReadOnlyList<(int LiveId, int NormalDifficultyId)>? ItemUnlockedLives() => One(static module => module.ItemUnlockedLives, "the live lists")();

    /// <summary>The label of a score rank, from the feature holding the live's texts.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the live's texts.</exception>
    /// <exception cref="ArgumentException">The rank is none of the six.</exception>
    public static string? RankLabel(LiveScoreRank scoreRank) => One(static module => module.RankLabel, "the live's texts")(scoreRank);

    /// <summary>Stores the live the music select opens on through the feature holding the live selection.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the live selection.</exception>
    public static void SaveLiveSelection(int liveId, LiveCategory category, LiveDifficulty difficulty) =>
        One(static module => module.SavesLiveSelection, "the live selection")(liveId, category, difficulty);

    /// <summary>Reports the player's values to the platform's achievements while signed in, through the feature holding them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the platform's achievements.</exception>
    public static void ReportAchievements() => One(static module => module.ReportsAchievements, "the platform's achievements")();

    /// <summary>Whether the main tutorial's guide is playing and not waiting for a dialog, asked of the feature leading the tutorial.</summary>
    /// <exception cref="InvalidOperationException">No module given leads the tutorial.</exception>
    public static bool IsMainTutorialGuidePlaying() => One(static module => module.PlaysMainTutorialGuide, "the main tutorial's guide")();

    /// <summary>Whether the player came back from the tutorial's draw without clearing the tutorial, asked of the feature leading the tutorial.</summary>
    /// <exception cref="InvalidOperationException">No module given leads the tutorial.</exception>
    public static bool IsGachaTutorialReturned() => One(static module => module.ReturnsFromGachaTutorial, "the tutorial's draw")();

    /// <summary>Moves the first-start tutorial on through the feature leading it.</summary>
    /// <exception cref="InvalidOperationException">No module given leads the tutorial.</exception>
    public static void StepTutorial(Action? finishedCallback) => One(static module => module.StepsTutorial, "the first-start tutorial")(finishedCallback);

    /// <summary>Detects the pop-ups a response earned, against the user model from before it.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void DetectPopups(UserModel before) => Popups.Detect(before);

    /// <summary>Shows the stored pop-ups of a scene and sub-scene, then runs <paramref name="closeCallback"/>.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void PushPopups(string? sceneName, string? subSceneName, Action? closeCallback) => Popups.Push(sceneName, subSceneName, closeCallback);

    /// <summary>Sends the player's answer to the review prompt; <paramref name="onSuccess"/> gets the answer's store address.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void SendAppReview(bool reviewed, Action<string>? onSuccess) => Popups.SendAppReview(reviewed, onSuccess);

    /// <summary>Erases the stored pop-ups of map events.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void ClearEventMapPopups() => Popups.ClearEventMap();

    /// <summary>Shows the stored pop-ups of a scene and sub-scene, then those kept for after an extra mission's selectable reward, then runs <paramref name="closeCallback"/>.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void PushPopupsThenSelectableRewards(string? sceneName, string? subSceneName, Action? closeCallback) => Popups.PushThenSelectableRewards(sceneName, subSceneName, closeCallback);

    /// <summary>Tells the server the pop-up of a kind and related id was seen; <paramref name="onSuccess"/> runs on the answer.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void ReadPopup(InfoTriggerKind kind, int relationalId, Action? onSuccess) => Popups.Read(kind, relationalId, onSuccess);

    /// <summary>The counts missions target and their texts, from the feature holding the missions.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the missions' rules.</exception>
    public static MissionRules MissionRules => One(static module => module.MissionRules, "the missions' rules");

    /// <summary>What the home reads and marks of the missions, from the feature holding them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the home's missions.</exception>
    public static HomeMissions HomeMissions => One(static module => module.HomeMissions, "the home's missions");

    /// <summary>What the home asks of the events, from the feature holding them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the home's events.</exception>
    public static HomeEvents HomeEvents => One(static module => module.HomeEvents, "the home's events");

    /// <summary>Whether pop-ups are stored for a scene and sub-scene.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static bool HasPopups(string? sceneName, string? subSceneName) => Popups.Has(sceneName, subSceneName);

    /// <summary>Detects the pop-ups of the kinds given only that a response earned, against the user model from before it.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void DetectPopupsOf(UserModel before, IEnumerable<InfoTriggerKind> kinds) => Popups.DetectOnly(before, kinds);

    /// <summary>Plays again the unlock effect of the home voice-motion set of the card <paramref name="cardId"/>, without its message.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void ReplayVoiceMotionSetUnlock(int cardId) => Popups.ReplayVoiceMotionSetUnlock(cardId);

    /// <summary>Makes a flower-stand event current and goes in through the feature holding the flower stands; <paramref name="enter"/> goes in.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the flower stands.</exception>
    public static void EnterFlowerStand(int eventId, Action enter) => One(static module => module.EntersFlowerStand, "the flower stands")(eventId, enter);

    /// <summary>Offers the how-to guides' returning-player notice when it is due, through the feature holding the guides; <paramref name="complete"/> runs when it closes, or at once.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the how-to guides.</exception>
    public static void OpenComebackNotice(Action? complete) => One(static module => module.OpensComebackNotice, "the how-to guides")(complete);

    /// <summary>The rally's shop as the shop hub shows and opens it, from the feature holding the rally.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the rally's shop.</exception>
    public static RallyShopEntry RallyShop => One(static module => module.RallyShop, "the rally's shop");

    /// <summary>Opens the item shop of the feature that holds it.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the item shop.</exception>
    public static void OpenItemShop(MedalProductCategory category, Action<bool>? callback, Action<IMemory?>? closeCallback) =>
        One(static module => module.ItemShopDialog, "the item shop")(category, callback, closeCallback);

    /// <summary>Whether the store takes purchases now, as the feature holding the paid shop says.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the paid shop's billing.</exception>
    public static bool IsBillingSupported() => One(static module => module.SupportsBilling, "the paid shop's billing")();

    /// <summary>Delivers the purchases the store still holds through the feature holding the paid shop, then runs <paramref name="callback"/>.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the paid shop's billing.</exception>
    public static void ResumeBilling(Action? callback) => One(static module => module.ResumesBilling, "the paid shop's billing")(callback);

    /// <summary>Whether purchase confirmations carry the commercial-terms notice, as the feature holding the paid shop says.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the paid shop's notice rule.</exception>
    public static bool ShouldActOnSctDisplay() => One(static module => module.ActsOnSctDisplay, "the commercial-terms notice's rule")();

    /// <summary>The replay of a card's draw animation, from the feature holding the draw.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the draw's replay.</exception>
    public static GachaReplayEntry GachaReplay => One(static module => module.GachaReplay, "the draw's replay");

    /// <summary>The start-up scene, the main tutorial's guide and the download texts, from the feature holding the title.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the title's screens.</exception>
    public static TitleScreens TitleScreens => One(static module => module.TitleScreens, "the title's screens");

    /// <summary>The suits' packages, full names, touch sounds and home backgrounds, from the feature holding the idols.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the idols' rules.</exception>
    public static IdolRules IdolRules => One(static module => module.IdolRules, "the idols' rules");

    /// <summary>What the live reads of the current map event and tells it, from the feature holding the map event.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the map event.</exception>
    public static LiveMapEvent LiveMapEvent => One(static module => module.LiveMapEvent, "the map event");

    /// <summary>Stores a map live's remaining-life bonus for each running map event, when above 0.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the earned pop-ups.</exception>
    public static void KeepMapLifeBonus(int amount) => Popups.KeepMapLifeBonus(amount);

    /// <summary>The scene parameter that opens a screen of the idol scene on <paramref name="idol"/>, made by the feature holding the idol scene.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the idol scene.</exception>
    public static IMemory MakeIdolScene(Tolvane.DM.Idol idol) => One(static module => module.IdolScene, "the idol scene")(idol);

    /// <summary>What the live's deck select and result take from the marathon, countdown and rally events, from the feature holding them.</summary>
    /// <exception cref="InvalidOperationException">No module given holds the events' lives.</exception>
    public static EventLives EventLives => One(static module => module.EventLives, "the events' lives");

    private static EarnedPopups Popups => One(static module => module.Popups, "the earned pop-ups");

    private static bool AnySays(Func<FeatureModule, Func<bool>?> condition)
    {
        foreach (var module in Modules)
        {
            if (condition(module) is { } says && says())
            {
                return true;
            }
        }

        return false;
    }

    private static T One<T>(Func<FeatureModule, T?> pick, string what)
        where T : class
    {
        foreach (var module in Modules)
        {
            if (pick(module) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException($"No feature module given holds {what}.");
    }
}
