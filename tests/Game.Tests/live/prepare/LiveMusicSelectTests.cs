/*
 * Runs the song select page against a local server and checks which song, category and difficulty
 * it shows after loading, filtering, turning the difficulty and unlocking. Ready logs the player
 * in and fetches the live list; a test then stores the remembered choice with SaveLiveSelectState,
 * builds the page with Build and calls OnLoad, which reads that choice. This order matters, since
 * a choice saved after OnLoad would not be seen by it. Expected lists are computed with the same
 * list and filter functions the page's data comes from. The unlock tests also look at the item
 * amount and the requests sent.
 */
using Engine.Bundles;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Mirrane;
using SampleFacts;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.LivePrepare;
using static Tolvane.DM.LiveSelectDM;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Game.Tests.Live.Prepare;

/// <summary>The song select built from its scene's template over the local server's live list: the remembered choice, the loop rule, the result's return and the item unlock.</summary>
public sealed class LiveMusicSelectTests : SampleMasterServerTest
{
    /// <summary>
    /// The song whose price uses up what the player holds: the amount is 0 after the unlock.
    /// </summary>
    private static readonly LiveListFacts.ItemLive Exact = LiveListFacts.ItemLives[0];

    /// <summary>
    /// A song that costs more than the player holds, so a click on it leads to the shortage dialog.
    /// </summary>
    private static readonly LiveListFacts.ItemLive Dearer = LiveListFacts.ItemLives[1];

    /// <summary>
    /// Columns are category, song, difficulty and the index of the category tab, which is 1 for
    /// campaign and 0 for permanent.
    /// </summary>
    public static TheoryData<LiveCategory, int, LiveDifficulty, int> Remembered => new()
    {
        { LiveCategory.Campaign, LiveListFacts.Campaigns[0].LiveId, LiveDifficulty.Hard, 1 },
        { LiveCategory.Permanent, 1002, LiveDifficulty.Master, 0 },
    };

    public static TheoryData<LiveCategory, bool, bool> Loops => new()
    {
        { LiveCategory.Permanent, false, true },
        { LiveCategory.Permanent, true, false },
        { LiveCategory.Campaign, false, false },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void ARememberedChoiceOpensItsTabsAndBuildsTheListOnceForThem(LiveCategory category, int liveId, LiveDifficulty difficulty, int tab)
    {
        Ready();
        SaveLiveSelectState(liveId, category, difficulty);
        var select = Build();
        var updates = 0;
        // Counts row updates, which stand in for builds of the list; the handler is attached
        // before OnLoad so that none is missed.
        select.ListView!.AddUpdateEvent((_, _) => updates++);

        select.OnLoad();
        Host.StepFrame();
        var atLoad = updates;
        // Builds the list exactly once more, as a measure for what OnLoad did.
        select.SetupContents();
        Host.StepFrame();

        Assert.Equal((category, difficulty, tab), (select.CurrentCategory, select.DifficultyToggle!.GetSelectingDifficulty(), select.CategoryToggle!.ActiveToggleIndex));
        Assert.Equal(GetUserLiveList(category, difficulty).Select(live => live.LiveId), select.MusicList.Select(live => live.LiveId));
        Assert.Equal(liveId, select.MusicList[select.CurrentLiveIndex].LiveId);
        Assert.Equal(liveId, select.LiveId);
        Assert.True(atLoad > 0, "the list drew its rows");
        // One explicit build updates as many rows as the whole load did. Had the load built the
        // list twice, its count would be about double.
        Assert.Equal(updates - atLoad, atLoad);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void OnlyThePermanentListWithoutAFilterLoops(LiveCategory category, bool filtered, bool loops)
    {
        Ready();
        // Remembers the first song of the category, so the saved choice is one the list really
        // holds.
        SaveLiveSelectState(GetUserLiveList(category, LiveDifficulty.Easy)[0].LiveId, category, LiveDifficulty.Easy);
        var select = Build();
        select.OnLoad();

        if (filtered)
        {
            var saved = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.LivePrepare);
            // Hands the page the query that closing the filter dialog would give, with the saved
            // sorting kept, so the attribute filter is the one difference.
            select.OnCloseLiveListFilterDialog(new FilterSorterQuery(new() { [FilterCondType.LiveAttribute] = [new LiveAttributeFilterCondition(LiveAttribute.Attribute1)] }, saved.Sorter, saved.Order));
        }

        Assert.Equal(loops, select.ListView!.IsLoop);
        // Assert.All passes on an empty list, so the list has to be shown to contain songs first.
        Assert.NotEmpty(select.MusicList);
        Assert.All(select.MusicList, live => Assert.True(!filtered || live.Attribute == LiveAttribute.Attribute1));
    }

    [Fact]
    public void ASongTheResultHandsBackIsFocusedAtItsDifficultyOnce()
    {
        Ready();
        SaveLiveSelectState(1002, LiveCategory.Permanent, LiveDifficulty.Easy);
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(SceneInfo.LivePrepare.Name, null);
        var parameter = new Memory();
        // The result names song 1003 at Pro while the saved choice is 1002 at Easy, so the
        // assertions can tell which of the two won.
        parameter.Set(LiveMusicSelect.ResultLiveIdKey, 1003);
        parameter.Set(LiveMusicSelect.ResultLiveDifficultyKey, LiveDifficulty.Pro);
        Tolvane.View.Transition.SetSceneParam(SceneInfo.LivePrepare, parameter);
        var select = Build();

        select.OnLoad();

        Assert.Equal((LiveCategory.Permanent, LiveDifficulty.Pro, 1003), (select.CurrentCategory, select.DifficultyToggle!.GetSelectingDifficulty(), select.MusicList[select.CurrentLiveIndex].LiveId));
        // The page removes the key from the Memory itself; left there, it would pull the focus
        // back to this song on a later load.
        Assert.False(parameter.Contains(LiveMusicSelect.ResultLiveIdKey), "the hand-back is taken once");
        // The song handed back also replaces the saved choice, not just the focus on screen.
        Assert.Equal(1003, select.LoadLiveIdentifer().Live?.LiveId);
    }

    /// <summary>
    /// The lives listed at Hard, and the song focused after each of the turns Hard, Easy, Hard from the remembered
    /// song at Easy: the song itself, Hard's first row, or none for an empty list.
    /// </summary>
    public static TheoryData<HardLives, Focus[]> DifficultyTurns => new()
    {
        { HardLives.All, [Focus.Song, Focus.Song, Focus.Song] },
        { HardLives.WithoutTheSong, [Focus.HardFirst, Focus.HardFirst, Focus.HardFirst] },
        { HardLives.None, [Focus.None, Focus.Song, Focus.None] },
    };

    public enum HardLives
    {
        All,
        WithoutTheSong,
        None,
    }

    public enum Focus
    {
        Song,
        HardFirst,
        None,
    }

    [Theory]
    [MemberData(nameof(DifficultyTurns))]
    public void ADifficultyTurnListsItsLivesAndKeepsTheFocusedSongWhileTheListHoldsIt(HardLives hard, Focus[] focus)
    {
        const int song = 1003;
        Ready();
        var state = Wendrel.State.Inst!.UserLiveInfo;
        var whole = state[(LiveCategory.Permanent, LiveDifficulty.Hard)];
        // Replaces the Hard list in the client's state alone, after it was fetched; the Easy list
        // keeps the song in the three cases.
        state[(LiveCategory.Permanent, LiveDifficulty.Hard)] = hard switch
        {
            HardLives.All => whole,
            HardLives.WithoutTheSong => [.. whole.Where(live => live.LiveId != song)],
            _ => [],
        };
        SaveLiveSelectState(song, LiveCategory.Permanent, LiveDifficulty.Easy);
        var select = Build();
        select.OnLoad();
        Host.StepFrame();
        Assert.Equal(song, select.MusicList[select.CurrentLiveIndex].LiveId);
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.LivePrepare);
        // The first Hard song after filtering and sorting, which is the fallback focus. The 0 for
        // an empty list is never compared with a focused song.
        var hardFirst = hard == HardLives.None ? 0 : FilterAndSortLiveList(GetUserLiveList(LiveCategory.Permanent, LiveDifficulty.Hard), LiveDifficulty.Hard, query).First().LiveId;
        // If the song were itself first at Hard, keeping the focus and falling back to the first
        // row would look the same.
        Assert.NotEqual(song, hardFirst);

        // Going back to Easy separates two cases. When Hard lacks the song, the focus moves to
        // Hard's first row and stays on that song at Easy. When Hard is empty, the old choice
        // survives and song 1003 is focused again.
        LiveDifficulty[] turns = [LiveDifficulty.Hard, LiveDifficulty.Easy, LiveDifficulty.Hard];
        for (var i = 0; i < turns.Length; i++)
        {
            select.DifficultyToggle!.SetDifficulty(turns[i]);
            Host.StepFrame();

            var expected = FilterAndSortLiveList(GetUserLiveList(LiveCategory.Permanent, turns[i]), turns[i], query).Select(live => live.LiveId);
            Assert.Equal(expected, select.MusicList.Select(live => live.LiveId));
            // An empty list is hidden as a whole, and the notice checked below takes its place.
            Assert.Equal(focus[i] != Focus.None, select.ListView!.SceneObject.ActiveSelf);
            if (focus[i] != Focus.None)
            {
                var id = focus[i] == Focus.Song ? song : hardFirst;
                // The row in focus and the page's own song id are held separately, so both are
                // compared.
                Assert.Equal((id, id), (select.MusicList[select.CurrentLiveIndex].LiveId, select.LiveId));
            }
            else
            {
                Assert.True(select.NoMusicObject!.ActiveSelf, "the empty difficulty says it has no songs");
            }
        }
    }

    [Fact]
    public void YesOnTheUnlockOfferSpendsTheItemsAndTheFocusedSongTurnsUnlockedAndNew()
    {
        Ready();
        SaveLiveSelectState(Exact.LiveId, LiveCategory.Permanent, LiveDifficulty.Easy);
        var select = Build();
        select.OnLoad();
        // The song must start locked, or the click would not bring up the unlock offer.
        Assert.False(select.MusicList[select.CurrentLiveIndex].IsUnlock);

        select.OnClickMusicSelectButton(select.CurrentLiveIndex);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(GetUnlockWithItemConfirmInfo(select.MusicList[select.CurrentLiveIndex]).Title, dialog.Title());
        Host.Press(dialog, ButtonType.Yes);
        // A terminal reaction ends the wait as well, so a refused unlock fails in the assertions
        // below.
        WaitFor(() => select.MusicList[select.CurrentLiveIndex].IsUnlock || Reactions.Terminals > 0, "the unlock");

        // Read again from the list, because the entry looked up before the unlock may not be the
        // one shown now.
        var song = select.MusicList[select.CurrentLiveIndex];
        Assert.Equal((Exact.LiveId, true, true), (song.LiveId, song.IsUnlock, song.IsNew));
        Assert.Equal(0, ItemDM.GetItemAmount(ItemType.LiveUnlock, LiveListFacts.UnlockItemId));
    }

    [Fact]
    public void TooFewItemsOfferTheShopsAndSendNothing()
    {
        Ready();
        SaveLiveSelectState(Dearer.LiveId, LiveCategory.Permanent, LiveDifficulty.Easy);
        var select = Build();
        select.OnLoad();
        var song = select.MusicList[select.CurrentLiveIndex];

        select.OnClickMusicSelectButton(select.CurrentLiveIndex);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        var shortage = GetUnlocItemShortageInfo(song);
        Assert.Equal(shortage.Title, dialog.Title());
        // The shortage dialog has a custom button leading to the shops, which sets it apart from
        // the plain unlock offer.
        Assert.Contains(shortage.SecondWhiteCustomButtonText, dialog.Labels());
        Host.Press(dialog, ButtonType.No);
        Assert.Empty(Received("/live/userItemToUnlockLive"));
        // The held amount is unchanged, so nothing was deducted on the client without a request.
        Assert.Equal(ShowcaseFacts.HeldItemAmount, ItemDM.GetItemAmount(ItemType.LiveUnlock, LiveListFacts.UnlockItemId));
    }

    private void Ready()
    {
        LogInAs(PlayerSeed.Showcase(Now.ToUnixTimeSeconds()));
        OpenDictionaries(["item", "live"]);
        VisitHome();
        var done = false;
        // The last two callbacks stand for a changed day and a closed rally; neither is expected
        // here, so each fails the test with its own message.
        FetchLiveList(true, () => done = true, null, () => Assert.Fail("day changed"), () => Assert.Fail("rally closed"));
        WaitFor(() => done || Reactions.Terminals > 0, "the live list");
        // The wait may also have ended through a terminal reaction, so the arrival of the list is
        // checked separately.
        Assert.True(done, "the live list arrived");
    }

    /// <summary>The song select of the scene's template on a canvas of its own, the rest of the scene left asleep; the song panel and the support-item panel, which load packed pictures, are left out.</summary>
    private LiveMusicSelect Build()
    {
        // Below an inactive parent the instantiated scene stays asleep; the song select is then
        // found with inactive objects included and moved to a live canvas.
        var asleep = new Engine.SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = AssetLoader.Load<SceneObjectTemplate>(Tolvane.View.LivePrepare.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        var select = scene.GetComponentInChildren<LiveMusicSelect>(true)!;
        var canvas = new Engine.SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        select.SceneObject.SetParent(canvas);
        // Both references are cleared while the page is still inactive, so it has no panel to fill
        // once it is switched on.
        select.LiveMusicInfo = null;
        select.SupportItemStatus = null;
        Host.StepFrame();
        select.SceneObject.SetActive(true);
        Host.StepFrame();
        return select;
    }
}
