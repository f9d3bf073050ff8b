using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.PanelMission;
using static Game.Tests.Missions.MissionViewParts;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using MissionType = Tolvane.DM.Dbapi.PanelMission;

namespace Game.Tests.Missions.Panel;

/// <summary>The panel's detail dialog and its challenges, and the step reward's group tiles: their buttons, targets and marks.</summary>
public sealed class PanelDetailAndRewardTests : Game.Tests.Foundation.FoundationHostTest
{
    public static TheoryData<int, string?> Challenges => new()
    {
        { 1, null },
        { (int)MissionType.StoryUnlock, SubSceneInfo.MainStoryChapter.SubSceneName },
        { (int)MissionType.SideStoryUnlock, null },
        { (int)MissionType.UserLevel, null },
        { (int)MissionType.StampCount, null },
        { 54, null },
        { (int)MissionType.LoveLevel, SubSceneInfo.IdolTouchZoom.SubSceneName },
        { (int)MissionType.IdolTouchAddLoveSum, SubSceneInfo.IdolTouchZoom.SubSceneName },
        { (int)MissionType.SkillLevel, SubSceneInfo.CompoundLessonBaseCardSelect.SubSceneName },
        { (int)MissionType.UserPlayLive, SceneInfo.LivePrepare.Name },
        { (int)MissionType.UserLiveFullCombo, SceneInfo.LivePrepare.Name },
        { (int)MissionType.UserLiveClearDayOfTheWeek, SceneInfo.LivePrepare.Name },
        { (int)MissionType.UserMemorialBoardUnlock, SubSceneInfo.ContentBoardSelect.SubSceneName },
        { (int)MissionType.ViewHeartLink, SceneInfo.Idol.Name },
        { (int)MissionType.UserExpeditionStart, SceneInfo.Expedition.Name },
        { (int)MissionType.UserCrownChallenge, SubSceneInfo.CompoundLessonBaseCardSelect.SubSceneName },
        { (int)MissionType.UserMemorialBangleShopChange, AssetPath.MemorialBangleShopDialogItemPath },
        { (int)MissionType.UserIdolPieceExchange, PanelMissionChallenge.ItemShopTarget },
        { (int)MissionType.ViewHowToBrasson, SceneInfo.Settings.Name },
        { (int)MissionType.FavoriteBromideAndGuest, SubSceneInfo.UserDetailEdit.SubSceneName },
        { (int)MissionType.IdolSideStory, SubSceneInfo.SideStoryIdol.SubSceneName },
        { (int)MissionType.WeeklyAndMonthlyMissionCount, SubSceneInfo.Mission.SubSceneName },
        { (int)MissionType.PointGacha, SceneInfo.Gacha.Name },
        { (int)MissionType.ReadEventSeriesStory, SubSceneInfo.EventStoryChapter.SubSceneName },
        { (int)MissionType.UrBromideGradeUp, SubSceneInfo.CompoundLessonBaseCardSelect.SubSceneName },
        { (int)MissionType.PlayerProfileRankingCheck, SceneInfo.LivePrepare.Name },
        { 64, null },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public void EachMissionTypeLeadsWhereItsChallengeIs(int type, string? target) =>
        Assert.Equal(target, PanelMissionChallenge.Of((MissionType)type)?.Target);

    [Theory]
    [InlineData(MissionType.StampCount, true, Attr.NoButton | Attr.HorizonLarge)]
    [InlineData(MissionType.UserPlayLive, true, Attr.YesButton | Attr.NoButton | Attr.HorizonLarge)]
    [InlineData(MissionType.UserPlayLive, false, Attr.NoButton | Attr.HorizonLarge)]
    public void TheDetailOffersTheChallengeOnlyForAChallengeableMissionWithOne(MissionType type, bool challengeable, Attr attribute)
    {
        var root = Root("Detail");
        var item = root.AddComponent<PanelMissionDetailDialogItem>();
        var bag = new Memory();
        bag.Set(PanelMissionDetailDialogItem.ValueObjectKey, new PanelMissionDM.PanelMissionDetailDialogItemInfo { MissionType = type, IsInChallengableMission = challengeable, Title = "Detail", RewardItem = new RewardItem() });

        item.Setup(bag);

        Assert.Equal(attribute, item.Attribute);
        Assert.True(attribute is (Attr)516 or (Attr)518);
        Assert.Equal("Detail", item.Title);
    }

    [Theory]
    [InlineData(null, false, false, false, false)]
    [InlineData(null, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, true, true, false, true)]
    public void AGroupTileMarksTheChoiceAndTheCompletedStep(bool? isSelected, bool isComplete, bool mask, bool selected, bool maskedSelected) =>
        Assert.Equal((mask, selected, maskedSelected), StepClearRewardGroupCardCell.MarksOf(isSelected, isComplete));
}
