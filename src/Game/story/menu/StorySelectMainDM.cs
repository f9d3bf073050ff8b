/*
 * Turns the story master rows and the user's progress into the records the main story menu shows,
 * and sends the unlock request. GetMainStoryChapterList builds each entry through Condition and
 * Chapter; a part from it goes to GetMainStoryEpisodeList, where EpisodeState decides how each
 * episode appears. An episode from that list then goes to UnlockMainStoryEpisode or
 * GetStoryMainParam. Episode flags are fixed when the list is built, so after an unlock the list
 * has to be fetched again to show the change.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The main story menu's data: chapters, parts and episodes with their states, unlocking and the story to open.</summary>
/// <remarks>Stateless, main thread only: every call reads the client state afresh and returns new records.</remarks>
public static partial class StorySelectMainDM
{
    private const string PlaceholderBackground = "Textures/BackgroundThumbnail/Story/story_bg_thumb_0026_01";

    /// <summary>
    /// Reading master rows without a logged-in state fails here with a clear message instead of a
    /// null reference.
    /// </summary>
    private static Wendrel.MasterDataState Master =>
        (Wendrel.State.Inst ?? throw new InvalidOperationException("The main story is read only while a user is logged in.")).MasterDataState;

    /// <summary>The prologue, every chapter in ascending number and, when every chapter is open, the placeholder of the next.</summary>
    public static List<MainStoryChapter> GetMainStoryChapterList()
    {
        var parts = Master.StoryMainPartMasterRows;
        var clears = new MainStoryClears();
        var result = new List<MainStoryChapter> { Prologue() };
        // Chapter numbers are taken from the parts, so every number listed has at least one part,
        // which Chapter relies on.
        var chapters = parts.Select(part => part.ChapterNo).Distinct().Order().ToList();
        var anyLocked = false;
        for (var i = 0; i < chapters.Count; i++)
        {
            var conditions = new List<StoryUnlockCondition>();
            if (i > 0)
            {
                // The gate is the previous chapter in the sorted list, not the number minus one:
                // with chapters 1, 2 and 4, chapter 4 waits for the lives of chapter 2's parts.
                conditions.AddRange(parts.Where(part => part.ChapterNo == chapters[i - 1]).Select(part => Condition(part, clears)));
            }

            // TrueForAll holds on an empty list, so the first chapter is never locked.
            var isLocked = !conditions.TrueForAll(condition => condition.IsUnlocked);
            anyLocked |= isLocked;
            result.Add(Chapter(chapters[i], [.. parts.Where(part => part.ChapterNo == chapters[i])], isLocked, conditions));
        }

        if (!anyLocked)
        {
            // Marked locked as well as undelivered, which keeps
            // GetDefultSelectMainStoryChapterIndex from choosing it.
            result.Add(new MainStoryChapter(true, true, null, string.Empty, string.Empty, Text("mainstory_chapter_name_prologue"), PlaceholderBackground, [new MainStoryPart()], Text("mainstory_chapter_summary_prologue")));
        }

        return result;
    }

    /// <summary>The last entry that is not locked; 0 when none is.</summary>
    public static int GetDefultSelectMainStoryChapterIndex(List<MainStoryChapter> chapters)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        // Locked entries count as 0, the prologue's index: prologue, open, open, locked gives 0,
        // 1, 2, 0 and so 2. DefaultIfEmpty is needed because Max throws on an empty list.
        return chapters.Select((chapter, index) => chapter.IsLocked ? 0 : index).DefaultIfEmpty(0).Max();
    }

    /// <exception cref="InvalidDataException">No such part.</exception>
    public static MainStoryPart GetMainStoryPart(int chapterNo, int partNo)
    {
        var row = Master.StoryMainPartMasterRows.FirstOrDefault(part => part.ChapterNo == chapterNo && part.PartNo == partNo)
            ?? throw MissingRow.Of("m_story_main_part", "chapter and part", $"{chapterNo}, {partNo}");
        return Part(row);
    }

    /// <summary>The part's episodes by number, each in its state.</summary>
    public static List<MainStoryEpisode> GetMainStoryEpisodeList(MainStoryPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.StoryType == StoryType.Prologue)
        {
            // The prologue's one episode is made here without reading master rows: free, never new
            // and never locked.
            return [new MainStoryEpisode(1, 0, 0, Text("story_episode", 1), string.Empty, false, false, false, StoryType.Prologue, 0, string.Empty, string.Empty)];
        }

        var rows = Episodes(part.ChapterNo, part.PartNo).OrderBy(row => row.EpisodeNo).ToList();
        var user = UserDM.UserStoryMainPartById.GetValueOrDefault(part.PartId);
        // The lowest episode number, which EpisodeState needs when the user has no record of the
        // part. The 0 for an empty part is never used, as there is then no row to judge.
        var first = rows.Count > 0 ? rows[0].EpisodeNo : 0;
        var hasPoint = UserDM.StoryMainPoint >= 1;
        var (condition, title) = (Text("mainstory_info_unlock_condition"), Text("mainstory_info_unlock_condition_2"));
        return [.. rows.Select(row =>
        {
            // An unlockable episode is marked new only while the user holds at least one point;
            // its own price is compared later, in UnlockMainStoryEpisode.
            var (isNew, isUnlockable, isLock) = EpisodeState(row.EpisodeNo, user, first) switch
            {
                EpisodeStates.New => (true, false, false),
                EpisodeStates.Unlockable => (hasPoint, true, false),
                EpisodeStates.Read => (false, false, false),
                _ => (false, false, true),
            };
            return new MainStoryEpisode(row.EpisodeNo, row.ChapterNo, row.PartNo, Text("story_episode", row.EpisodeNo), row.Title ?? string.Empty, isNew, isUnlockable, isLock, part.StoryType, row.StoryMainPoint, condition, title);
        })];
    }

    /// <summary>The user's story main points as shown, capped by the display maximum.</summary>
    public static int GetMainStoryKeyCount() => Math.Min(UserDM.StoryMainPoint, MConstant.DisplayMaxStoryMainPoint);

    /// <summary>
    /// Spends the episode's price to unlock it: too few points run <paramref name="onError"/> at once and send nothing;
    /// otherwise the server's answer is merged before <paramref name="onSuccess"/>. A failed request runs neither.
    /// </summary>
    public static void UnlockMainStoryEpisode(MainStoryEpisode episode, Action? onSuccess, Action onError)
    {
        ArgumentNullException.ThrowIfNull(episode);
        ArgumentNullException.ThrowIfNull(onError);
        // Compares the real balance, not the capped GetMainStoryKeyCount. Points equal to the
        // price are enough.
        if (UserDM.StoryMainPoint < episode.UnlockKeyCount)
        {
            onError();
            return;
        }

        new Wendrel.SVAPI.UnlockStoryMain().Send(new StoryUnlockMainRequest(episode.ChapterNo, episode.PartNo, episode.EpisodeNo), res =>
        {
            // Merging comes first so that an onSuccess which rebuilds the lists sees the new
            // progress. An answer without changes still counts as a success.
            if (res.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            onSuccess?.Invoke();
        });
    }

    public static IStoryParam GetStoryMainParam(MainStoryEpisode episode)
    {
        ArgumentNullException.ThrowIfNull(episode);
        return GetStoryMainParam(episode.StoryType, episode.ChapterNo, episode.PartNo, episode.EpisodeNo);
    }

    /// <exception cref="ArgumentException">The story type is neither main nor prologue.</exception>
    public static IStoryParam GetStoryMainParam(StoryType storyType, int chapterNo, int partNo, int episodeNo) => storyType switch
    {
        StoryType.Main => new StoryMainParam(chapterNo, partNo, episodeNo),
        StoryType.Prologue => new StoryPrologueParam(),
        _ => throw new ArgumentException(null, nameof(storyType)),
    };

    /// <summary>Lets the music select open on the live, as a permanent live at that difficulty.</summary>
    public static void SetLiveIdAndDifficulty(int liveId, LiveDifficulty difficulty) => FeatureProviders.SaveLiveSelection(liveId, LiveCategory.Permanent, difficulty);

    public static SoundCueInfo GetUnlockSeCue() => SoundDM.GetCueInfo(SoundEvent.StoryContentUnlockEffect);

    /// <summary>Chapters are named short in English only.</summary>
    public static bool IsChapterShortName() => SettingsDM.GetCurrentLanguage() == "en";

    /// <summary>The episode rule: the first case that applies decides.</summary>
    private static EpisodeStates EpisodeState(int episodeNo, UserStoryMainPart? user, int firstEpisodeNo)
    {
        if (user is null)
        {
            // Without a record only the first episode can be unlocked: of 1, 2 and 3, episode 1 is
            // Unlockable and the others Locked.
            return episodeNo <= firstEpisodeNo ? EpisodeStates.Unlockable : EpisodeStates.Locked;
        }

        var (newNo, read) = (user.NewEpisodeNo, user.ReadEpisodeNo);
        // New is tested first, or the newest unread episode would pass for Unlockable as read + 1.
        // With newest 3 and read 2, episodes 1 and 2 are Read, 3 is New and 4 Locked; once read is
        // 3, episode 4 becomes Unlockable. A null read makes the >= test false, so the null case
        // has to come before read + 1.
        return episodeNo == newNo && read != newNo ? EpisodeStates.New
            : episodeNo == 1 && read is null ? EpisodeStates.Unlockable
            : read >= episodeNo ? EpisodeStates.Read
            : read is null ? EpisodeStates.Locked
            : episodeNo == read + 1 ? EpisodeStates.Unlockable
            : EpisodeStates.Locked;
    }

    /// <summary>
    /// Rows come in master order; a caller that needs them by number sorts them itself.
    /// </summary>
    private static IEnumerable<StoryMainMaster.Row> Episodes(int chapterNo, int partNo) =>
        Master.StoryMainMasterRows.Where(row => row.ChapterNo == chapterNo && row.PartNo == partNo);

    /// <summary>
    /// The episode count goes into the part, which compares it with the user's progress for IsNew
    /// and IsAllUnlockEpisode.
    /// </summary>
    private static MainStoryPart Part(StoryMainPartMaster.Row row) => new(row, Episodes(row.ChapterNo, row.PartNo).Count());

    private static StoryUnlockCondition Condition(StoryMainPartMaster.Row part, MainStoryClears clears)
    {
        var name = LiveName(part.LiveId);
        // Only a missing live or live info gives null; a song without a name gives an empty string
        // and is handled as usual. An unmet condition here keeps the following chapter locked, and
        // with it the placeholder hidden.
        if (name is null)
        {
            Mirrane.Logger.Get(nameof(StorySelectMainDM)).Warn($"Part {part.Id} names live {part.LiveId}, whose live or live info is missing; its condition stays unmet.");
            return new StoryUnlockCondition(false, string.Empty, part.LiveId, part.ClearDifficulty);
        }

        // Invariant casing keeps the difficulty's spelling the same under every device culture;
        // Turkish casing, for one, would change the letter i.
        var text = Text("mainstory_condition", name, part.ClearDifficulty.ToString().ToUpperInvariant());
        return new StoryUnlockCondition(clears.IsCleared(part), text, part.LiveId, part.ClearDifficulty);
    }

    private static MainStoryChapter Prologue()
    {
        var name = Text("mainstory_part_0");
        // The length test guards the slice, which would throw on a name under three characters. In
        // English, "Prologue" would become "Pro.".
        var shortName = !IsChapterShortName() ? name : name.Length >= 3 ? name[..3] + "." : name;
        return new MainStoryChapter(false, false, null, shortName, name, Text("mainstory_chapter_name_prologue"), Constant.TutorialBackgroundName, [new MainStoryPart()], Text("mainstory_chapter_summary_prologue"));
    }

    private static MainStoryChapter Chapter(int chapterNo, List<StoryMainPartMaster.Row> parts, bool isLocked, List<StoryUnlockCondition> conditions)
    {
        // Title, background and summary come from the chapter's first part in master order, so the
        // list must not be empty.
        var first = parts[0];
        var name = Text("story_part", chapterNo);
        var shortName = IsChapterShortName() ? chapterNo.ToString(CultureInfo.InvariantCulture) : name;
        return new MainStoryChapter(isLocked, false, conditions, shortName, name, first.StoryName ?? string.Empty, first.BackgroundAssetPath, [.. parts.Select(Part)], first.Summary ?? string.Empty);
    }

    /// <summary>The name of the live's song; null when the live or its live info is missing.</summary>
    private static string? LiveName(int liveId) =>
        Master.GetLiveMasterRow(liveId) is { } live && Master.GetLiveInfoMasterRow(live.LiveInfoId) is { } info ? info.Name ?? string.Empty : null;

    /// <summary>
    /// Passes only from EpisodeState to GetMainStoryEpisodeList, whose switch shows any state
    /// without its own arm as locked; a new member needs an arm there.
    /// </summary>
    private enum EpisodeStates
    {
        Locked,
        New,
        Unlockable,
        Read,
    }
}
