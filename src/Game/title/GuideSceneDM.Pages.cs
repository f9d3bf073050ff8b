using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class GuideSceneDM
{
    /// <summary>The pages of one guide on one screen, for a help button: no read or display test. None before login.</summary>
    public static List<TutorialImageDialogInfo>? GetSceneTutorialContents(string keyName, GuideScene sceneTutorial) =>
        Auth.IsLoggedIn
            ? Pages(GuideSceneMaster.Select("WHERE key_name = ? AND guide = ? order by display_priority", keyName, (int)sceneTutorial))
            : null;

    /// <summary>The first-visit pages of a screen (<paramref name="sceneTutorial"/> 0: all its displayable unread guides). None before login.</summary>
    public static List<TutorialImageDialogInfo>? GetSceneTutorialContents(string subSceneName, GuideScene sceneTutorial, int eventId) =>
        Auth.IsLoggedIn ? GetDialogInfo(subSceneName, sceneTutorial, eventId) : null;

    /// <summary>
    /// The first-visit pages: an event top's own guide once per event, else the screen's unread guides that may show now.
    /// Nothing is marked read here; the dialog that shows them does so when it closes.
    /// </summary>
    public static List<TutorialImageDialogInfo>? GetDialogInfo(string subSceneName, GuideScene guide, int eventId)
    {
        ArgumentNullException.ThrowIfNull(subSceneName);

        // The birthday greeting comes first; no guide covers it.
        if (HomeDM.HasUserBirthdayVoiceMotion() && UserDM.IsTutorialMainPlayClear)
        {
            return null;
        }

        if (subSceneName == EventSubScene || guide == GuideScene.EventTopFistVisit)
        {
            var marathon = eventId == Constant.EventBannerDefaultId
                ? EventDM.EventMarathonMasterRows.LastOrDefault()
                : EventDM.EventMarathonMasterRows.Find(row => row.Id == eventId);
            return marathon is not null && IsShowLiveEventGuideScene(marathon) ? EventPages(EventDM.LiveEventMarathonGuideSceneMasterRows, marathon.GuideSceneId) : null;
        }

        return subSceneName switch
        {
            RallyEventSubScene => EventDM.EventRallyMasterRows.LastOrDefault() is { } rally && IsShowRallyEventGuideScene(rally)
                ? EventPages(EventDM.LiveEventRallyGuideSceneMasterRows, rally.GuideSceneId, rally.MoneyInlineImageTag)
                : null,
            EventSeasonalSubScene => EventDM.EventSeasonalMasterRows.LastOrDefault() is { } seasonal && IsShowEventSeasonalGuideScene(seasonal)
                ? EventPages(EventDM.LiveEventSeasonalGuideSceneMasterRows, seasonal.GuideSceneId)
                : null,
            EventFlowerStandSubScene => EventDM.EventFlowerStandMasterRows.Find(row => row.Id == eventId) is { } flowerStand && IsShowEventFloweStandGuideScene(flowerStand)
                ? EventPages(EventDM.LiveEventFlowerStandGuideSceneMasterRows, flowerStand.GuideSceneId)
                : null,
            EventMapSubScene => EventDM.EventMapMasterRows.LastOrDefault() is { } map && IsShowEventMapGuideScene(map)
                ? EventPages(EventDM.LiveEventMapGuideSceneMasterRows, map.GuideSceneId)
                : null,
            _ => ScreenPages(subSceneName, guide),
        };
    }

    /// <summary>What a page's jump button hands its target screen; some guides set the lesson mode instead and answer none.</summary>
    public static object? GetSubSceneParam(GuideScene guide)
    {
        switch (guide)
        {
            case GuideScene.HomeCardDuplicated:
                CompoundLessonDM.CurrentLessonType = LessonType.SpecialLesson;
                return null;
            case GuideScene.HomeFriendship:
                return FriendshipIdol();
            case GuideScene.CrownChallengeUnlockV1 or GuideScene.CrownChallengeUnlockV2:
                return CompoundLessonDM.CreateCompoundLessonCardSelectSceneParameter(CompoundLessonDM.CurrentBaseUserCardId, LessonType.CrownChallenge);
            default:
                return null;
        }
    }

    private static List<TutorialImageDialogInfo>? ScreenPages(string subSceneName, GuideScene guide)
    {
        var unread = GetUnreadGuides();
        if (unread.Count == 0)
        {
            return null;
        }

        if (guide != 0)
        {
            if (!unread.Contains(guide) || !IsDisplay(guide, guide))
            {
                return null;
            }

            return Pages(GuideSceneMaster.Select("WHERE guide = ? order by display_priority", (int)guide)
                .Where(row => subSceneName.Length == 0 || row.KeyName == subSceneName));
        }

        return Pages(GuideSceneMaster.Select("WHERE key_name = ?", subSceneName)
            .Where(row => unread.Contains(row.Guide) && IsDisplay(row.Guide, 0))
            .OrderBy(static row => row.ToSubSceneName is not null)
            .ThenBy(static row => row.Guide)
            .ThenBy(static row => row.DisplayPriority));
    }

    /// <summary>The idol of the first pair friendship above level 0, the favourite idol's friendships first.</summary>
    private static Idol? FriendshipIdol()
    {
        var friendships = UserDM.UserIdolFriendshipById;
        var favorite = UserDM.FavoriteIdolId;
        var ordered = favorite is { } idolId
            ? friendships.Keys.Where(id => IdolOf(id) == idolId).Concat(friendships.Keys.Where(id => IdolOf(id) != idolId))
            : friendships.Keys;
        foreach (var id in ordered)
        {
            if (friendships[id]?.FriendshipLevel > 0)
            {
                return new Idol(IdolOf(id));
            }
        }

        return null;
    }

    private static int IdolOf(int friendshipId) => friendshipId / Constant.IdolFriendshipIdCoefficient;

    private static List<TutorialImageDialogInfo> Pages(IEnumerable<GuideSceneMaster.Row> rows) => [.. rows.Select(static row => new TutorialImageDialogInfo(row))];
}
