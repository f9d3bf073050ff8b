/*
 * Turns a panel's mission type into the action behind its challenge button. Of looks the type up
 * in Rows and falls back to live preparation for a range of type numbers. The rows are built once,
 * mostly by ToScene, ToSubScene and Lesson, and nothing is opened until a caller invokes Run with
 * the panel's info. Scene and sub-scene targets pass through Go, which checks that the scene is
 * built, runs the preparation and then loads; the two shop rows open their dialogs directly.
 */
using System.Collections.Frozen;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Tolvane.View.ItemShop;
using Tolvane.View.MemorialBangleShop;
using Info = Tolvane.DM.PanelMissionDM.PanelMissionDetailDialogItemInfo;
using MissionType = Tolvane.DM.Dbapi.PanelMission;

namespace Tolvane.View.PanelMission;

/// <summary>
/// Where a panel's challenge button leads, by the panel's mission type: a scene, a sub-scene, or a shop's dialog over
/// the scene. <see cref="Target"/> names it (the scene, the sub-scene or the dialog's path).
/// </summary>
/// <param name="Target">The scene's or sub-scene's name, or the dialog's path.</param>
/// <param name="Run">Sets what the target needs and goes there.</param>
public sealed record PanelMissionChallenge(string Target, Action<Info> Run)
{
    /// <summary>The name the item shop's dialog goes by in <see cref="Target"/>.</summary>
    public const string ItemShopTarget = "ItemShop";

    /// <summary>
    /// Both bounds are inclusive and matter only for types without a row: 9 and 63 lead to live
    /// preparation, 64 to no challenge.
    /// </summary>
    private const int FirstLiveType = 9;
    private const int LastType = 63;

    /// <summary>
    /// One instance shared by the types that fall back to it; unlike the UserPlayLive row it
    /// selects no live before the scene opens.
    /// </summary>
    private static readonly PanelMissionChallenge LivePrepare = ToScene(SceneInfo.LivePrepare);

    /// <summary>
    /// A null row means the type has no challenge button, and it has to be listed: without its row,
    /// 54 would fall into the 9 to 63 range and lead to live preparation. Keys are plain numbers,
    /// and a key entered twice silently keeps the later row. Lambdas read their data when run, not
    /// when the table is built, so the day-of-the-week row takes the first campaign present at the
    /// tap, or live id 0 when there is none.
    /// </summary>
    private static readonly FrozenDictionary<int, PanelMissionChallenge?> Rows = new Dictionary<int, PanelMissionChallenge?>
    {
        [(int)MissionType.StoryUnlock] = ToSubScene(SubSceneInfo.MainStoryChapter),
        [(int)MissionType.SideStoryUnlock] = null,
        [(int)MissionType.UserLevel] = null,
        [(int)MissionType.UserGetMemorialBangle] = null,
        [(int)MissionType.StampCount] = null,
        [54] = null,
        [(int)MissionType.LoveLevel] = ToSubScene(SubSceneInfo.IdolTouchZoom),
        [(int)MissionType.IdolTouchZoom] = ToSubScene(SubSceneInfo.IdolTouchZoom),
        [(int)MissionType.UserIdolTouch] = ToSubScene(SubSceneInfo.IdolTouchZoom),
        [(int)MissionType.IdolTouchAddLoveSum] = ToSubScene(SubSceneInfo.IdolTouchZoom),
        [(int)MissionType.SkillLevel] = Lesson(LessonType.Lesson),
        [(int)MissionType.UserBromideLevelUp] = Lesson(LessonType.Lesson),
        [(int)MissionType.UserBromideSkillUp] = Lesson(LessonType.Lesson),
        [(int)MissionType.UserPlayLive] = new(SceneInfo.LivePrepare.Name, static info => Go(SceneInfo.LivePrepare, null, () => MissionChallenges.SelectLive(info.LiveId))),
        [(int)MissionType.UserLiveClearDayOfTheWeek] = new(SceneInfo.LivePrepare.Name, static _ => Go(SceneInfo.LivePrepare, null, () =>
            MissionChallenges.SelectLive(LiveSelectDM.GetLiveCampaignList()?.FirstOrDefault(campaign => campaign is not null)?.LiveId ?? 0))),
        [(int)MissionType.UserMemorialBoardUnlock] = ToSubScene(SubSceneInfo.ContentBoardSelect),
        [(int)MissionType.UserIdolSuitChange] = ToScene(SceneInfo.Idol),
        [(int)MissionType.UserIdolBackgroundChange] = ToScene(SceneInfo.Idol),
        [(int)MissionType.ViewHeartLink] = ToScene(SceneInfo.Idol),
        [(int)MissionType.UserExpeditionStart] = ToScene(SceneInfo.Expedition),
        [(int)MissionType.UserCrownChallenge] = Lesson(LessonType.CrownChallenge),
        [(int)MissionType.UserMemorialBangleShopChange] = new(AssetPath.MemorialBangleShopDialogItemPath, static _ =>
            FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath, MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Other))),
        [(int)MissionType.UserIdolPieceExchange] = new(ItemShopTarget, static _ => ItemShopDialog.Open(MedalProductCategory.Piece, null, null)),
        [(int)MissionType.ViewHowToBrasson] = ToScene(SceneInfo.Settings),
        [(int)MissionType.SetSticker] = ToSubScene(SubSceneInfo.UserDetailEdit, SettingsDM.SyncProfileEditState),
        [(int)MissionType.FavoriteBromideAndGuest] = ToSubScene(SubSceneInfo.UserDetailEdit, SettingsDM.SyncProfileEditState),
        [(int)MissionType.NormalIdolSideStory] = ToSubScene(SubSceneInfo.SideStoryIdol),
        [(int)MissionType.IdolSideStory] = ToSubScene(SubSceneInfo.SideStoryIdol),
        [(int)MissionType.WeeklyAndMonthlyMissionCount] = ToSubScene(SubSceneInfo.Mission, null, MissionCategory.Weekly),
        [(int)MissionType.PointGacha] = new(SceneInfo.Gacha.Name, static _ => Go(SceneInfo.Gacha, null, null, Gacha.GachaTop.TabType.Item)),
        [(int)MissionType.ReadEventSeriesStory] = ToSubScene(SubSceneInfo.EventStoryChapter),
        [(int)MissionType.ReadEventStory] = ToSubScene(SubSceneInfo.EventStoryChapter),
        [(int)MissionType.UrBromideGradeUp] = Lesson(LessonType.SpecialLesson),
    }.ToFrozenDictionary();

    /// <summary>The challenge of the mission type; none for a type without a challenge button.</summary>
    public static PanelMissionChallenge? Of(MissionType type)
    {
        var value = (int)type;
        // A row found with a null value is a final answer and must not reach the range test below.
        if (Rows.TryGetValue(value, out var row))
        {
            return row;
        }

        // Reached only by types without a row, so a new type numbered up to 63 gets live
        // preparation until it is given one.
        return value is >= FirstLiveType and <= LastType ? LivePrepare : null;
    }

    /// <summary>
    /// Passes neither preparation nor parameter; rows that need one of them for a scene call Go
    /// themselves.
    /// </summary>
    private static PanelMissionChallenge ToScene(SceneInfo scene) => new(scene.Name, _ => Go(scene, null, null));

    /// <summary>
    /// The owning scene is looked up by name when the challenge runs, and Go accepts a lookup that
    /// finds none. The optional parameter is handed to the sub-scene, as the weekly category is for
    /// the mission list.
    /// </summary>
    private static PanelMissionChallenge ToSubScene(SubSceneInfo subScene, Action? prepare = null, object? parameter = null) =>
        new(subScene.SubSceneName, _ => Go(SceneInfo.GetSceneInfo(subScene.SceneName), subScene, prepare, parameter));

    /// <summary>
    /// All lesson types share one sub-scene and so the same Target; only the type stored just
    /// before loading tells them apart.
    /// </summary>
    private static PanelMissionChallenge Lesson(LessonType lesson) =>
        ToSubScene(SubSceneInfo.CompoundLessonBaseCardSelect, () => CompoundLessonDM.CurrentLessonType = lesson);

    // A scene the catalogue does not hold yet is logged, nothing is set, and the dialog stays.
    private static void Go(SceneInfo? scene, SubSceneInfo? subScene, Action? prepare, object? parameter = null)
    {
        // The null test comes first, so IsSceneBuilt is asked only about a scene that was found.
        if (scene is null || !Transition.IsSceneBuilt(scene))
        {
            TnLogger.Warn($"The panel's challenge leads to {subScene?.SubSceneName ?? scene?.Name}, which is not built.");
            return;
        }

        // Runs after the check, so a refused challenge changes no selection, and before the load,
        // so the selection is in place when loading begins.
        prepare?.Invoke();
        if (subScene is null)
        {
            Transition.LoadScene(scene, parameter);
        }
        else
        {
            // Only the sub-scene is passed on; its scene served for the check above.
            Transition.LoadScene(subScene, parameter);
        }
    }
}
