/*
 * Checks which of three callbacks the replay check calls for the last result, and which live a
 * replay would start again. The theory puts the rally tickets into the user model, starts a live,
 * then writes the campaign row, the rally row, the result and the limit texts, and collects the
 * callbacks as strings in one list. The fact reads back the identifier made from the stored
 * result. Both tests work through the shared Wendrel.State.Inst, which must hold a LiveResultState
 * before LiveResultDM is asked.
 */
using ContentBuilder.Master;
using Game.Tests.Live.State;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Result;

/// <summary>Whether the result's live may be played again, by its category's plays, tickets and times.</summary>
public sealed class LiveResultReplayTests : LiveStateTest
{
    // The song select's cached rows read the story tables too.
    public LiveResultReplayTests()
    {
        // The three tables carry their schemas but no rows, so a lookup finds the table and its
        // columns but no story or jacket.
        Tables["m_story_main"] = new MasterTable("m_story_main", StorySchema.StoryMain, []);
        Tables["m_story_main_part"] = new MasterTable("m_story_main_part", StorySchema.StoryMainPart, []);
        Tables["m_live_extra_jacket"] = new MasterTable("m_live_extra_jacket", LiveSchema.LiveExtraJacket, []);
    }

    /// <summary>
    /// Tells whether a case has rally rows at all and, if so, on which side of the clock the
    /// rally's close time lies.
    /// </summary>
    public enum Rally
    {
        None,
        Running,
        Closed,
    }

    /// <summary>
    /// The fourth row ends the campaign exactly at Now and expects the limit, so the end time
    /// itself no longer counts as open. Null plays and a null end, as in the first row, set no
    /// limit.
    /// </summary>
    public static TheoryData<LiveCategory, int?, long?, Rally, bool, string> Replays => new()
    {
        { LiveCategory.Permanent, null, null, Rally.None, false, "success" },
        { LiveCategory.Campaign, 2, Now + 60, Rally.None, false, "success" },
        { LiveCategory.Campaign, 0, Now + 60, Rally.None, false, "limit:title|limit" },
        { LiveCategory.Campaign, 2, Now, Rally.None, false, "limit:title|limit" },
        // A running rally without tickets names the rally's own limit.
        { LiveCategory.EventRally, 0, null, Rally.Running, false, "limit:rally title|rally limit" },
        { LiveCategory.EventRally, 3, null, Rally.Running, false, "success" },
        // A rally that closed while the song select was in it ends the replay as a closed event.
        { LiveCategory.EventRally, 3, null, Rally.Closed, true, "closed" },
        // Outside the event's song select a closed rally's live is simply out of time.
        { LiveCategory.EventRally, 3, null, Rally.Closed, false, "limit:title|limit" },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void AReplayRunsOrNamesWhatStopsIt(LiveCategory category, int? plays, long? endAt, Rally rally, bool inEventSelect, string outcome)
    {
        if (rally != Rally.None)
        {
            // The one plays value serves twice, as the tickets here and as the RemainingPlayCount
            // of the campaign row below.
            Model.UserEventRallyById = new() { [1] = new UserEventRally { EventRallyId = 1, Ticket = plays ?? 0 } };
        }

        var live = Start();
        var state = Wendrel.State.Inst!;
        state.LiveCampaignList = [new LiveCampaign { LiveId = LiveId, RemainingPlayCount = plays, EndAt = endAt }];
        state.IsLiveSelectInEvent = inEventSelect;
        if (rally != Rally.None)
        {
            // Both rallies opened at Now - 600, so the close time alone, Now + 600 or Now - 1,
            // separates the running case from the closed one.
            var closeAt = rally == Rally.Running ? Now + 600 : Now - 1;
            state.EventState.EventRallyMasterRows.Add(new Wendrel.Structure.EventRallyMasterRow { Id = 1, StartAt = Now - 600, OpenAt = Now - 600, CloseAt = closeAt, EndAt = closeAt });
        }

        var result = new LiveResultState(new UserModel { UserStatus = new UserStatus { Level = 1 } }, live, new FinishLiveResponse { Reward = new Reward() });
        // Start is given no category, so the case's own is written over the one the result was
        // built with.
        result.LiveCategory = category;
        state.LiveResultState = result;
        TestMasterDatabase.OpenDictionary(Db.Folder, LiveSelectDM.LiveTextTag, new Dictionary<string, string>
        {
            ["ui_View_LiveResult_Loop_Limit_Title"] = "title",
            ["ui_View_LiveResult_Loop_Limit"] = "limit",
            ["ui_View_LiveResult_Loop_Rally_Limit_Title"] = "rally title",
            ["ui_View_LiveResult_Loop_Rally_Limit"] = "rally limit",
        });
        var calls = new List<string>();

        // Comparing the whole list with a single entry also fails a check that calls two callbacks
        // or none.
        LiveResultDM.IsPlayLiveMusic(() => calls.Add("success"), (title, message) => calls.Add($"limit:{title}|{message}"), () => calls.Add("closed"));

        Assert.Equal([outcome], calls);
    }

    [Fact]
    public void AReplayKeepsTheResultsLiveCategoryAndDifficulty()
    {
        var result = new LiveResultState(new UserModel { UserStatus = new UserStatus { Level = 1 } }, Start(LiveDifficulty.Hard), new FinishLiveResponse { Reward = new Reward() });
        Wendrel.State.Inst!.LiveResultState = result;

        var identifier = LiveResultDM.ToLiveIdentifer();

        Assert.Equal((LiveId, LiveInfoId, LiveCategory.Permanent, LiveDifficulty.Hard), (identifier.Live!.LiveId, identifier.Live.LiveInfoId, identifier.Category, identifier.Difficulty));
    }
}
