using System.Collections.Immutable;
using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Menu;
using Wendrel.Structure;

namespace Tolvane.View;

/// <summary>What one feature folder adds to the game: the scenes it registers and what it gives the shared screens.</summary>
/// <remarks>Each feature folder declares one; the start-up, the content builder and the tests read them from one list.</remarks>
public sealed class FeatureModule
{
    public FeatureModule(string folder, params ReadOnlySpan<FeatureScene> scenes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        Scenes = [.. scenes];
    }

    /// <summary>The feature's folder in the game's source, which names the module in messages.</summary>
    public string Folder { get; }

    public ImmutableArray<FeatureScene> Scenes { get; }

    /// <summary>The global menu's badge conditions the feature answers.</summary>
    public ImmutableArray<MenuBadge> MenuBadges { get; init; } = [];

    /// <summary>Whether a dialog of the feature covers the main tutorial's guide now, so the back key goes to it.</summary>
    public Func<bool>? CoversGuide { get; init; }

    /// <summary>Whether the feature's screen is at a moment the guide to a purchase waiting for the home must not interrupt.</summary>
    public Func<bool>? DefersPurchaseGuide { get; init; }

    /// <summary>The start of each of the feature's local notificators, which the start-up runs on every start.</summary>
    public ImmutableArray<Action> Notificators { get; init; } = [];

    /// <summary>The paid shop, when this feature holds it.</summary>
    public ShopDialogOpener? ShopDialog { get; init; }

    /// <summary>The present box, when this feature holds it.</summary>
    public PresentBoxOpener? PresentBox { get; init; }

    /// <summary>The screens' guide pages, when this feature holds them.</summary>
    public SceneGuideOpener? SceneGuide { get; init; }

    /// <summary>The screens' first-visit guide pages, queued behind a suspending dialog and marked read once closed, when this feature holds them.</summary>
    public SceneGuideOpener? FirstVisitGuide { get; init; }

    /// <summary>Whether one of the feature's guide dialogs is open or queued now.</summary>
    public Func<bool>? ShowsGuide { get; init; }

    /// <summary>Whether the home's first-visit guide has been read, when this feature keeps the guides' read marks.</summary>
    public Func<bool>? ReadsHomeGuide { get; init; }

    /// <summary>The events' rule pages, when this feature holds them.</summary>
    public EventRulesOpener? EventRules { get; init; }

    /// <summary>The parameter opening the expedition list on one expedition's route, when this feature holds the list.</summary>
    public ExpeditionRouteParameter? ExpeditionRoute { get; init; }

    /// <summary>The expedition's news the home's expedition entrance shows in turn, when this feature holds the expeditions.</summary>
    public Func<string[]>? ExpeditionNews { get; init; }

    /// <summary>Whether the story status (the story's progress per idol) is open, when this feature holds the stories.</summary>
    public Func<bool>? OpensStoryStatus { get; init; }

    /// <summary>Whether the story select scene is the current scene, when this feature holds it.</summary>
    public Func<bool>? ShowsStorySelect { get; init; }

    /// <summary>The parameter opening a card's side-story episodes, none when the card has no side story, when this feature holds the side stories.</summary>
    public Func<int, IMemory?>? SideStoryEpisodes { get; init; }

    /// <summary>Whether the player has cleared an event mission, when this feature holds the missions.</summary>
    public Func<EventMissionMaster, bool>? ClearsEventMission { get; init; }

    /// <summary>The title and progress text of the first uncleared running score-battle mission, or none, when this feature holds the missions.</summary>
    public Func<(string Title, string? Progress)?>? FirstScoreBattleMission { get; init; }

    /// <summary>The counts missions target and their texts, when this feature holds the missions.</summary>
    public MissionRules? MissionRules { get; init; }

    /// <summary>Points the live selection at a live of a category, keeping the stored difficulty, when this feature holds the live selection.</summary>
    public Action<int, LiveCategory>? PointsLiveSelection { get; init; }

    /// <summary>The live of the stored live result, its category and difficulty and the boost it was played with; none without a result; when this feature holds the result.</summary>
    public Func<(int LiveId, LiveCategory Category, LiveDifficulty Difficulty, int BoostMagnification)?>? LastLiveResult { get; init; }

    /// <summary>The permanent lives an item unlocks, each with its Normal difficulty's id; none before the live lists are derived; when this feature holds the live lists.</summary>
    public Func<IReadOnlyList<(int LiveId, int NormalDifficultyId)>?>? ItemUnlockedLives { get; init; }

    /// <summary>The label of a score rank, when this feature holds the live's texts.</summary>
    public Func<LiveScoreRank, string?>? RankLabel { get; init; }

    /// <summary>Stores the live the music select opens on, with its category and difficulty, when this feature holds the live selection.</summary>
    public Action<int, LiveCategory, LiveDifficulty>? SavesLiveSelection { get; init; }

    /// <summary>Reports the player's values to the platform's achievements while signed in, when this feature holds them.</summary>
    public Action? ReportsAchievements { get; init; }

    /// <summary>Whether the main tutorial's guide is playing and not waiting for a dialog, when this feature leads the tutorial.</summary>
    public Func<bool>? PlaysMainTutorialGuide { get; init; }

    /// <summary>Whether the player came back from the tutorial's draw without clearing the tutorial, when this feature leads the tutorial.</summary>
    public Func<bool>? ReturnsFromGachaTutorial { get; init; }

    /// <summary>Whether the feature's first-start tutorial is still running.</summary>
    public Func<bool>? RunsTutorial { get; init; }

    /// <summary>Whether the feature's first-start tutorial has reached its live, which then plays the tutorial's player.</summary>
    public Func<bool>? PlaysLiveTutorial { get; init; }

    /// <summary>Moves the first-start tutorial on to its next step, when this feature leads it; the action runs when the step has none.</summary>
    public Action<Action?>? StepsTutorial { get; init; }

    /// <summary>The pop-ups actions earn, when this feature detects and shows them.</summary>
    public EarnedPopups? Popups { get; init; }

    /// <summary>What the home reads and marks of the missions, when this feature holds them.</summary>
    public HomeMissions? HomeMissions { get; init; }

    /// <summary>What the home asks of the events, when this feature holds them.</summary>
    public HomeEvents? HomeEvents { get; init; }

    /// <summary>Makes a flower-stand event current and goes in, through its entry offer while the player has not entered, when this feature holds the flower stands.</summary>
    public Action<int, Action>? EntersFlowerStand { get; init; }

    /// <summary>The home's returning-player step: offers the how-to guides' notice when it is due; the action runs when it closes, or at once; when this feature holds the how-to guides.</summary>
    public Action<Action?>? OpensComebackNotice { get; init; }

    /// <summary>The rally's shop as the shop hub shows and opens it, when this feature holds the rally.</summary>
    public RallyShopEntry? RallyShop { get; init; }

    /// <summary>Opens the feature's item shop, when it holds one.</summary>
    public ItemShopDialogOpener? ItemShopDialog { get; init; }

    /// <summary>Whether the store takes purchases now, when this feature holds the paid shop.</summary>
    public Func<bool>? SupportsBilling { get; init; }

    /// <summary>Delivers the purchases the store still holds, then runs the action, when this feature holds the paid shop.</summary>
    public Action<Action?>? ResumesBilling { get; init; }

    /// <summary>Whether purchase confirmations carry the commercial-terms notice, when this feature holds the paid shop.</summary>
    public Func<bool>? ActsOnSctDisplay { get; init; }

    /// <summary>The replay of a card's draw animation, when this feature holds the draw.</summary>
    public GachaReplayEntry? GachaReplay { get; init; }

    /// <summary>The start-up scene, the main tutorial's guide and the download texts the shared screens take from the title, when this feature holds the title.</summary>
    public TitleScreens? TitleScreens { get; init; }

    /// <summary>The suits' packages, full names, touch sounds and home backgrounds the view and the cards take from the idols, when this feature holds them.</summary>
    public IdolRules? IdolRules { get; init; }

    /// <summary>What the live reads of the current map event and tells it, when this feature holds the map event.</summary>
    public LiveMapEvent? LiveMapEvent { get; init; }

    /// <summary>The parameter opening a screen of the idol scene on one idol, when this feature holds the idol scene.</summary>
    public Func<Tolvane.DM.Idol, IMemory>? IdolScene { get; init; }
    /// <summary>What the live's deck select and result take from the marathon, countdown and rally events, when this feature holds them.</summary>
    public EventLives? EventLives { get; init; }

    /// <summary>Puts each of the feature's scenes into the current loop's catalogue; a scene registered already is left as it is.</summary>
    public void RegisterScenes()
    {
        foreach (var scene in Scenes)
        {
            scene.Register();
        }
    }

    public override string ToString() => Folder;
}
