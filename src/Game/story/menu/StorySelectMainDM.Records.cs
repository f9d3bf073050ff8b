using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class StorySelectMainDM
{
    /// <summary>One entry of the chapter list: the prologue, a numbered chapter or the placeholder of one not yet released.</summary>
    public sealed class MainStoryChapter(bool isLocked, bool isUndelivered, List<StoryUnlockCondition>? unlockConditions, string chapterShortName, string chapterName, string title, string backgroundAssetPath, List<MainStoryPart> mainStoryParts, string storySummary)
    {
        public bool IsLocked { get; } = isLocked;

        /// <summary>The entry stands for a chapter not released yet.</summary>
        public bool IsUndelivered { get; } = isUndelivered;

        /// <summary>What opens the chapter; empty for the first chapter, null on the prologue and the placeholder.</summary>
        public List<StoryUnlockCondition>? UnlockConditions { get; } = unlockConditions;

        public string ChapterShortName { get; } = chapterShortName;

        public string ChapterName { get; } = chapterName;

        public string Title { get; } = title;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public List<MainStoryPart> MainStoryParts { get; } = mainStoryParts;

        public string StorySummary { get; } = storySummary;
    }

    /// <summary>One part of a chapter, or the prologue's single part.</summary>
    public sealed class MainStoryPart
    {
        private readonly int _episodeCount;

        /// <summary>The part of the master row.</summary>
        internal MainStoryPart(StoryMainPartMaster.Row row, int episodeCount)
        {
            _episodeCount = episodeCount;
            PartId = row.Id;
            ChapterNo = row.ChapterNo;
            PartNo = row.PartNo;
            StoryType = StoryType.Main;
            StoryIdol = row.Actor ?? string.Empty;
            UnlockMusicName = LiveName(row.LiveId) ?? string.Empty;
            IsNew = UserDM.UserStoryMainPartById.GetValueOrDefault(row.Id) is not { } user
                || user.ReadEpisodeNo != user.NewEpisodeNo
                || (user.NewEpisodeNo < episodeCount && UserDM.StoryMainPoint >= 1);
        }

        /// <summary>The prologue's part.</summary>
        internal MainStoryPart()
        {
            StoryType = StoryType.Prologue;
            StoryIdol = Text("mainstory_chapter_actor_prologue");
            UnlockMusicName = LiveName(Constant.InitialLiveId) ?? string.Empty;
        }

        /// <summary>The m_story_main_part id; 0 for the prologue.</summary>
        public int PartId { get; }

        public int ChapterNo { get; }

        public int PartNo { get; }

        public bool IsNew { get; }

        public StoryType StoryType { get; }

        /// <summary>The cast line.</summary>
        public string StoryIdol { get; }

        /// <summary>The name of the live tied to the part.</summary>
        public string UnlockMusicName { get; }

        /// <summary>Whether every episode of the part has been unlocked and read; always for the prologue.</summary>
        public bool IsAllUnlockEpisode =>
            ChapterNo == 0 || UserDM.UserStoryMainPartById.GetValueOrDefault(PartId) is { ReadEpisodeNo: { } read } && read == _episodeCount;
    }

    /// <summary>One episode of a part and its state.</summary>
    public sealed class MainStoryEpisode(int episodeNo, int chapterNo, int partNo, string episodeName, string title, bool isNew, bool isUnlockable, bool isLock, StoryType storyType, int unlockKeyCount, string unlockCondition, string unlockDialogTitleText)
    {
        public int EpisodeNo { get; } = episodeNo;

        public int ChapterNo { get; } = chapterNo;

        public int PartNo { get; } = partNo;

        /// <summary>The label built from the episode number.</summary>
        public string EpisodeName { get; } = episodeName;

        public string Title { get; } = title;

        public bool IsNew { get; } = isNew;

        public bool IsUnlockable { get; } = isUnlockable;

        public bool IsLock { get; } = isLock;

        public StoryType StoryType { get; } = storyType;

        /// <summary>The price of unlocking in story main points.</summary>
        public int UnlockKeyCount { get; } = unlockKeyCount;

        /// <summary>The message shown when a locked episode is tapped.</summary>
        public string UnlockCondition { get; } = unlockCondition;

        public string UnlockDialogTitleText { get; } = unlockDialogTitleText;
    }

    /// <summary>One live to clear before a chapter opens.</summary>
    public sealed class StoryUnlockCondition(bool isUnlocked, string condition, int liveId, LiveDifficulty difficulty)
    {
        public bool IsUnlocked { get; } = isUnlocked;

        public string Condition { get; } = condition;

        public int LiveId { get; } = liveId;

        /// <summary>The lowest difficulty that counts.</summary>
        public LiveDifficulty Difficulty { get; } = difficulty;
    }
}
