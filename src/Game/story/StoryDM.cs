/*
 * Reports a finished episode to the server and takes in the answer. FinishScenario picks a path by
 * the parameter's concrete type; the main, side and event paths each find the master row, whose id
 * keys the user's reading record, and skip the request when that record already covers the
 * episode. Otherwise they send a request whose answer goes to TakeRead, which merges it, detects
 * pop-ups and runs the callback. The callback may therefore run before FinishScenario returns or
 * later, when the answer arrives, and callers must cope with both.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The story scene's data: the read report of a finished episode, its dialog texts and its flags.</summary>
/// <remarks>Stateless, main thread only: every call reads the client state afresh.</remarks>
public static partial class StoryDM
{
    /// <summary>
    /// Tells the server the episode was read, unless the user model shows it knows already; the answer is merged and its
    /// pop-ups detected before <paramref name="onSuccess"/> runs, once. A failed request never runs it.
    /// </summary>
    /// <exception cref="InvalidDataException">The episode's master rows are missing.</exception>
    public static void FinishScenario(IStoryParam storyParam, Action onSuccess)
    {
        ArgumentNullException.ThrowIfNull(storyParam);
        ArgumentNullException.ThrowIfNull(onSuccess);
        switch (storyParam)
        {
            case StoryPrologueParam:
                // The prologue has no reading to report, so this completes at once, without a
                // login check or a request.
                onSuccess();
                break;
            case StoryMainParam main:
                FinishMain(main, onSuccess);
                break;
            case StorySideParam side:
                FinishSide(side, onSuccess);
                break;
            case StoryEventParam story:
                FinishEvent(story, onSuccess);
                break;
            default:
                // A new kind of IStoryParam needs its own case above, or finishing its episode
                // ends here and the callback never runs.
                throw new ArgumentException("An unknown kind of story cannot be reported.", nameof(storyParam));
        }
    }

    private static void FinishMain(StoryMainParam param, Action onSuccess)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A reading is reported only while a user is logged in.");
        // The parameter holds chapter and part numbers, but the user's progress is keyed by the
        // part's id, so the row is needed before the check below.
        var part = state.MasterDataState.GetStoryMainPartMasterRow(param.ChapterNo, param.PartNo)
            ?? throw MissingRow.Of("m_story_main_part", "chapter and part", $"{param.ChapterNo}, {param.PartNo}");
        // Progress is one number per part, and reaching it covers the earlier episodes too: with
        // ReadEpisodeNo 3, episodes 2 and 3 skip the request and episode 4 is sent. A missing
        // record or a null number counts as unread.
        if (UserDM.UserStoryMainPartById.GetValueOrDefault(part.Id) is { ReadEpisodeNo: { } read } && read >= param.EpisodeNo)
        {
            onSuccess();
            return;
        }

        new Wendrel.SVAPI.HasReadStoryMain().Send(new StoryReadMainRequest(param.ChapterNo, param.PartNo, param.EpisodeNo), res => TakeRead(res, onSuccess));
    }

    private static void FinishSide(StorySideParam param, Action onSuccess)
    {
        var row = StorySideMaster.Get(param.CardId, param.EpisodeNo) ?? throw MissingRow.Of("m_story_side", "card and episode", $"{param.CardId}, {param.EpisodeNo}");
        // Unlike a main part, a side episode has its own record, and its mere presence means read.
        if (UserDM.UserStorySideById.GetValueOrDefault(row.Id) is not null)
        {
            onSuccess();
            return;
        }

        new Wendrel.SVAPI.HasReadStorySide().Send(new StoryReadSideRequest(param.CardId, param.EpisodeNo), res => TakeRead(res, onSuccess));
    }

    private static void FinishEvent(StoryEventParam param, Action onSuccess)
    {
        var id = param.ChapterId;
        // The cast brings backstage rows to the shared interface, so one query serves both tables.
        // Full-voice and selectable versions are looked up in the ordinary event rows, because the
        // versions share one user record.
        var story = (param.IsBackstageStory ? EventDM.StoryEventBackstageMasterRows.Cast<IStoryEventMasterRow>() : EventDM.StoryEventMasterRows)
            .FirstOrDefault(row => row.EventId == id && row.EpisodeNo == param.EpisodeNo)
            ?? throw MissingRow.Of(param.IsBackstageStory ? "m_story_event_backstage" : "the event story tables", "event and episode", $"{id}, {param.EpisodeNo}");
        // A record alone is not enough: the time of the version played must be set. If ReadAt is
        // set but FullVoiceReadAt is null, a full-voice reading is still reported.
        if (UserDM.UserStoryEventById.GetValueOrDefault(story.Id) is { } user && ReadTime(param, user) is not null)
        {
            onSuccess();
            return;
        }

        var (full, selectable, no) = (param.IsFullVoice, param.CanUserSelectable, param.EpisodeNo);
        void Done(UserModelResponse res) => TakeRead(res, onSuccess);
        // Leaves before the event type is looked up, so a backstage episode uses the same request
        // whatever its event's type.
        if (param.IsBackstageStory)
        {
            new Wendrel.SVAPI.HasReadStoryEventBackstage().Send(new StoryReadEventBackstageRequest(id, no, full, selectable), Done);
            return;
        }

        var type = (EventDM.EventMasterRows.FirstOrDefault(row => row.Id == id) ?? throw MissingRow.Of("the event tables", "id", id)).EventType;
        // Each event type has its own request class, though all carry the same four values and
        // share Done.
        switch (type)
        {
            case EventType.Marathon:
                new Wendrel.SVAPI.HasReadStoryEventMarathon().Send(new StoryReadEventMarathonRequest(id, no, full, selectable), Done);
                break;
            case EventType.Countdown:
                new Wendrel.SVAPI.HasReadStoryEventCountdown().Send(new StoryReadEventCountdownRequest(id, no, full, selectable), Done);
                break;
            case EventType.MissionStory:
                new Wendrel.SVAPI.HasReadStoryEventMission().Send(new StoryReadEventMissionRequest(id, no, full, selectable), Done);
                break;
            case EventType.Rally:
                new Wendrel.SVAPI.HasReadStoryEventRally().Send(new StoryReadEventRallyRequest(id, no, full, selectable), Done);
                break;
            case EventType.Map:
                new Wendrel.SVAPI.HasReadStoryEventMap().Send(new StoryReadEventMapRequest(id, no, full, selectable), Done);
                break;
            default:
                // Thrown before anything is sent; a new event type with a story needs a case
                // above.
                throw new InvalidDataException($"Event {id} of type {type} has no story to report.");
        }
    }

    /// <summary>The read time of the version the parameter played.</summary>
    private static long? ReadTime(StoryEventParam param, UserStoryEvent user) =>
        param.IsFullVoice ? user.FullVoiceReadAt : param.CanUserSelectable ? user.UserSelectableReadAt : user.ReadAt;

    private static void TakeRead(UserModelResponse res, Action onSuccess)
    {
        // Checked again because the answer arrives after the request was made, and the login state
        // may have changed meanwhile.
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A reading is taken in only while a user is logged in.");
        // Must come before the merge: DetectPopups is given the earlier state, and taken later it
        // would already contain the changes.
        var before = new UserModel(state.UserModel);
        // An answer without a user model merges nothing, yet pop-ups are still detected and the
        // callback still runs.
        if (res.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        FeatureProviders.DetectPopups(before);
        // Runs last, so the callback finds the user model merged.
        onSuccess();
    }
}
