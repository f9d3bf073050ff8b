/*
 * Builds the text records behind the story's unlock dialogs. Each builder looks up its strings
 * through the two Text overloads, which read the "story" dictionary and turn a missing entry into
 * an empty string, then packs them into a read-only record. The caller supplies names, key counts
 * and flags, since nothing here reads the player's progress. The dialog items receive a record
 * through their CreateParameter and copy its strings into their views in Setup.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class StoryDM
{

    /// <summary>
    /// Takes no arguments, so the call binds to the overload without formatting arguments; a
    /// missing entry gives an empty title, not null.
    /// </summary>
    public static string GetReadNextStoryTitleText() => Text("ui_View_Story_ReadNextStory_TitleText");

    public static string GetReadNextStoryMessageText() => Text("ui_View_Story_ReadNextStory_MessageText");

    /// <summary>The dialog that unlocks and reads the next main episode for story keys.</summary>
    public static StoryConfirmReplayDialogInfo GetMainStoryConfirmReplayDialogInfo(string storyName, int storyNumber, int requiredNum, int numOfPossessions, bool isReleaseCondition) => new(
        Text("ui_View_Story_OpenAndReadNextMainStory_TitleText"),
        Text("ui_View_Story_OpenAndReadNextMainStory_MessageText", storyName, storyNumber),
        Text("ui_View_Story_OpenAndReadNextMainStory_WhiteCustomButtonText"),
        MConstant.StoryMainPointThumbnailAssetPath,
        Text("ui_View_Story_OpenAndReadNextMainStory_TicketConsumptionNumText", requiredNum, numOfPossessions),
        Text("ui_View_Story_OpenAndReadNextMainStory_TicketText", storyNumber),
        isReleaseCondition ? Text("ui_View_Story_OpenAndReadNextMainStory_CautionText") : string.Empty);

    /// <summary>The dialog that unlocks and reads the next event episode; a selectable version is named when the episode has one.</summary>
    public static StoryConfirmReplayDialogInfo GetEventStoryConfirmReplayDialogInfo(string storyName, int storyNumber, int requiredNum, int numOfPossessions, bool isReleaseCondition, bool hasUserSelectableStory, bool canUserSelectable, bool isBackstageStory)
    {
        // Kept in a local because the phrase becomes an argument of the message below, not a line
        // of its own. A backstage episode differs only in the template used; both templates take
        // the name and then the number.
        var episode = Text(isBackstageStory ? "story_part_with_episode_for_backstage" : "story_part_with_episode", storyName, storyNumber);
        // When the episode has no selectable version, canUserSelectable is ignored and the phrase
        // stays as built above.
        if (hasUserSelectableStory)
        {
            // Wraps the finished phrase in a second template, so it must run after the first
            // lookup: the name and number are already inside the text passed here as the single
            // argument.
            episode = Text(canUserSelectable ? "story_episode_with_selectable" : "story_episode_with_unselectable", episode);
        }

        // All seven constructor arguments are strings, so a swapped pair would still compile; keep
        // the order of the record's parameters. The caution is an empty string, not null, when
        // isReleaseCondition is false, and the dialog then keeps an empty line in its place.
        return new(
            Text("ui_View_Story_OpenAndReadNextEventStory_TitleText"),
            Text("ui_View_Story_OpenAndReadNextEventStory_MessageText", episode),
            Text("ui_View_Story_OpenAndReadNextEventStory_WhiteCustomButtonText"),
            MConstant.StoryEventPointThumbnailAssetPath,
            Text("ui_View_Story_OpenAndReadNextEventStory_TicketConsumptionNumText", requiredNum, numOfPossessions),
            Text("ui_View_Story_OpenAndReadNextEventStory_TicketText", storyNumber),
            isReleaseCondition ? Text("ui_View_Story_OpenAndReadNextEventStory_CautionText") : string.Empty);
    }

    /// <summary>The dialog of a locked side episode.</summary>
    public static SideStoryConfirmReplayDialogInfo GetSideStoryConfirmReplayDialogInfo(string storyName, int storyNumber) => new(
        Text("ui_View_Story_OpenAndReadNextSideStory_TitleText"),
        Text("ui_View_Story_OpenAndReadNextSideStory_MessageText"),
        Text("ui_View_Story_OpenAndReadNextSideStory_WhiteCustomButtonText"),
        Text("ui_View_Story_OpenAndReadNextSideStory_TitleAndStoryNoText", storyName, storyNumber));

    /// <summary>
    /// C# prefers this overload to the params one when only an id is given, so texts without
    /// arguments never pass through the formatting lookup.
    /// </summary>
    private static string Text(string id) => StoryText.Get(id);

    /// <summary>
    /// Passes the arguments on in the order given, so a builder that reorders them, such as keys
    /// required before keys held, changes what the player reads.
    /// </summary>
    private static string Text(string id, params object?[] args) => StoryText.Get(id, args);

    /// <summary>The unlock dialog of a main or event episode.</summary>
    public sealed class StoryConfirmReplayDialogInfo(string title, string message, string whiteCustomButtonText, string ticketThumbnailAssetPath, string ticketConsumptionNum, string episodeNumNameText, string alertText)
    {
        /// <summary>
        /// The dialog item returns this as its own title, so it is seen only once Setup has stored
        /// the record.
        /// </summary>
        public string Title { get; } = title;

        public string Message { get; } = message;

        public string WhiteCustomButtonText { get; } = whiteCustomButtonText;

        /// <summary>The picture of the story key.</summary>
        public string TicketThumbnailAssetPath { get; } = ticketThumbnailAssetPath;

        /// <summary>The keys required and held.</summary>
        public string TicketConsumptionNum { get; } = ticketConsumptionNum;

        /// <summary>
        /// Built from the episode number alone; the story's name appears in the message instead.
        /// </summary>
        public string EpisodeNumNameText { get; } = episodeNumNameText;

        /// <summary>The caution; empty when there is nothing to warn of.</summary>
        public string AlertText { get; } = alertText;
    }

    /// <summary>The locked-episode dialog of a side story.</summary>
    public sealed class SideStoryConfirmReplayDialogInfo(string title, string message, string whiteCustomButtonText, string titleAndStoryNo)
    {
        public string Title { get; } = title;

        public string Message { get; } = message;

        public string WhiteCustomButtonText { get; } = whiteCustomButtonText;

        /// <summary>
        /// Joins the story's name and episode number in one text, because the side-story message is
        /// looked up without arguments.
        /// </summary>
        public string TitleAndStoryNo { get; } = titleAndStoryNo;
    }

    /// <summary>What a story unlocked: a still or a background.</summary>
    public sealed class StoryUnlockContent(StoryContentType type, string imageAssetPath, string title, string message)
    {
        public StoryContentType Type { get; } = type;

        public string ImageAssetPath { get; } = imageAssetPath;

        public string Title { get; } = title;

        public string Message { get; } = message;
    }
}
