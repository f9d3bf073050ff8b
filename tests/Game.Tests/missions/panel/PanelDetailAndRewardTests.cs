/*
 * Checks the smaller parts of the panel-mission screen one at a time: where a mission type's
 * challenge leads, which buttons the detail dialog offers, how reward tiles are marked, and how
 * step tabs and the line reward list behave. The constructor opens the mission tables and logs a
 * player in, and the tests build on that state. Views that need an entry point get one on an
 * inactive object, fed through its scene parameter, from the helpers at the end. Those helpers
 * wire a component fully, activate its root and step one frame before handing it over.
 */
using Engine;
using Game.Tests.State;
using Mirrane;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.PanelMission;
using static Game.Tests.Missions.MissionViewParts;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using MissionType = Tolvane.DM.Dbapi.PanelMission;

namespace Game.Tests.Missions.Panel;

/// <summary>
/// The panel's detail dialog and its challenges, the step reward's group tiles and the step tabs: their buttons, targets
/// and marks, on the mission tables.
/// </summary>
public sealed class PanelDetailAndRewardTests : ClientStateTest
{
    public PanelDetailAndRewardTests()
    {
        // The tables come first, then the login; tests below read and change Wendrel.State.Inst
        // without a null check and so depend on this login.
        MissionTables.Open(Db);
        LogIn(MissionTables.Player());
    }

    /// <summary>
    /// Pairs of a mission type's number and the scene, subscene, asset path or shop target its
    /// challenge names. Types may share a target, as the live missions do with the live preparation
    /// scene, and null stands for a type that leads nowhere.
    /// </summary>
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

    /// <summary>
    /// The type travels as an int and is cast back, so numbers written without an enum name, such
    /// as 54 and 64, can be tested too. The ?. makes a type without a challenge compare as null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Challenges))]
    public void EachMissionTypeLeadsWhereItsChallengeIs(int type, string? target) =>
        Assert.Equal(target, PanelMissionChallenge.Of((MissionType)type)?.Target);

    /// <summary>
    /// Yes needs both conditions. StampCount may be challenged but has no challenge to go to,
    /// UserPlayLive has one but is refused when the mission is not challengeable, and only the
    /// middle row meets both.
    /// </summary>
    [Theory]
    [InlineData(MissionType.StampCount, true, Attr.NoButton | Attr.HorizonLarge)]
    [InlineData(MissionType.UserPlayLive, true, Attr.YesButton | Attr.NoButton | Attr.HorizonLarge)]
    [InlineData(MissionType.UserPlayLive, false, Attr.NoButton | Attr.HorizonLarge)]
    public void TheDetailOffersTheChallengeOnlyForAChallengeableMissionWithOne(MissionType type, bool challengeable, Attr attribute)
    {
        var root = Root("Detail");
        var item = root.AddComponent<PanelMissionDetailDialogItem>();
        var bag = new Memory();
        // Setup takes its values from the bag under this key, so the bag is filled before the
        // call.
        bag.Set(PanelMissionDetailDialogItem.ValueObjectKey, new PanelMissionDM.PanelMissionDetailDialogItemInfo { MissionType = type, IsInChallengableMission = challengeable, Title = "Detail", RewardItem = new RewardItem() });

        item.Setup(bag);

        Assert.Equal(attribute, item.Attribute);
        // Ties the flag combinations to their numbers, 516 and 518, so renumbering the enum's
        // flags fails here even though the comparison by name above would still pass.
        Assert.True(attribute is (Attr)516 or (Attr)518);
        Assert.Equal("Detail", item.Title);
    }

    /// <summary>
    /// The mask shows when the step is complete or another tile was chosen (false, not null). A
    /// chosen tile of an open step is marked selected; once the step is complete the mark moves to
    /// maskedSelected, so the two are not set together in these rows.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false, false)]
    [InlineData(null, true, true, false, false)]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, true, true, false, true)]
    public void AGroupTileMarksTheChoiceAndTheCompletedStep(bool? isSelected, bool isComplete, bool mask, bool selected, bool maskedSelected) =>
        Assert.Equal((mask, selected, maskedSelected), StepClearRewardGroupCardCell.MarksOf(isSelected, isComplete));

    /// <summary>A live mission names its live, which it selects; one of live 0 clears the selection, so the live screen chooses.</summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(0, null)]
    public void ALiveMissionsChallengeSelectsItsLiveOrClearsTheSelectionBeforeLeaving(int liveId, int? selected)
    {
        // Registers the target scene and its subscene, so that the challenge below has somewhere
        // to go.
        Game.Tests.View.Scene.SceneFixture.Register(SceneInfo.LivePrepare, SubSceneInfo.LiveMusicSelect);
        // Live 99 is selected beforehand so that both outcomes can be seen: 12 must replace it and
        // live 0 must clear it, while an untouched selection would still read 99.
        LiveSelectDM.SaveLiveSelectState(99, LiveCategory.Permanent, LiveDifficulty.Normal);

        PanelMissionChallenge.Of(MissionType.UserPlayLive)!.Run(new PanelMissionDM.PanelMissionDetailDialogItemInfo { MissionType = MissionType.UserPlayLive, LiveId = liveId, RewardItem = new RewardItem() });

        Assert.Equal(selected, Wendrel.State.Inst!.LiveSelectState?.LiveId);
        // Asserted straight after Run, without a frame in between: the selection is already
        // settled when the transition has begun.
        Assert.True(Sulvex.SceneTransition.SceneTransitionManager.Instance.IsTransition);
    }

    [Theory]
    [InlineData(MissionTables.PanelWithoutPeriod, 0)]
    [InlineData(MissionTables.PanelWithPeriod, 2)]
    public void AMissionOfOneStepHasNoStepTabsAndOneOfTwoStepsOneTabEach(int panelMissionId, int tabs)
    {
        var manager = Tabs(panelMissionId);

        manager.Setup(null);

        Assert.Equal(tabs, manager.StepToggles.Count);
        // Counts what is shown under the group as well as the manager's own list. The templates
        // hang under another object and so do not add to the count.
        Assert.Equal(tabs, manager.ToggleGroup!.SceneObject.Children.Count(child => child.ActiveSelf));
    }

    /// <summary>A tab of a step not reached looks grayed and still takes the tap, which asks how to unlock it instead of selecting it.</summary>
    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(true, null, true)]
    public void ALockedTabAsksHowToUnlockItsStepAndAnOpenOneSelectsIt(bool selectable, int? asked, bool on)
    {
        var tab = Tab();
        int? locked = null;
        // The callback gets the step of a locked tab; locked stays null when the tap selects the
        // tab instead.
        tab.Setup(new PanelMissionDM.StepToggleInfo(2, "Step 2", selectable), step => locked = step);

        // Execute must return true in both cases, because a locked tab still takes the tap. Tab
        // leaves the toggle off, so IsOn afterwards shows whether this tap selected it.
        Assert.True(tab.Button!.Execute(InputEventType.OnClick));

        Assert.Equal((asked, on, selectable), (locked, tab.Toggle!.IsOn, tab.Button.IsEnableColor));
        Assert.Equal("Step 2", tab.OnLabelText!.Text);
    }

    /// <summary>
    /// Five line rewards of 1 to 5 lines: the list opens on the reward after the next one to reach, never past the last,
    /// so with three lines cleared or all eight it shows index 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(8, 4)]
    public void TheLineRewardsOpenOnTheRewardAfterTheNextToReach(int cleared, int shown)
    {
        // Set before OnLoad, which picks the opening row from it. The expected index is the
        // cleared count plus one, held at the last index: 0 gives 1, 3 gives 4, and 8 would give 9
        // but stays at 4.
        Wendrel.State.Inst!.UserPanelMissionStepList = [new Wendrel.Structure.UserPanelMissionStep { PanelMissionId = MissionTables.PanelWithPeriod, Step = 2, LineCount = cleared }];
        var rewards = LineRewards(MissionTables.PanelWithPeriod, 2);

        rewards.OnLoad();

        Assert.Equal(5, rewards.RewardList.Count);
        var opened = rewards.ListView!.Content.LocalPosition;
        // The opening row is read back through the scroll position: jumping to the expected index
        // must not move the content, and jumping to the one before it must. Five rows of 100 in a
        // viewport of 150 leave 350 to scroll, so index 3, at 300, differs from the last row even
        // if the end is clamped.
        rewards.ListView.JumpByIndex(shown);
        Assert.Equal(rewards.ListView.Content.LocalPosition, opened);
        rewards.ListView.JumpByIndex(shown - 1);
        Assert.NotEqual(rewards.ListView.Content.LocalPosition, opened);
    }

    // The line-reward screen of the panel mission's step over a list of rows 100 high in a viewport of 150.
    private PanelMissionLineReward LineRewards(int panelMissionId, int step)
    {
        var root = Root("LineRewards");
        var list = global::Tests.Shared.UiRect.Child(root, "List", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 150f));
        var rect = list.GetComponent<Engine.UI.RectTransform>()!;
        // A pivot at the top centre, shared with the content below, makes the list run downwards
        // from its upper edge.
        rect.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        var content = new SceneObject("Content", list).AddComponent<Engine.UI.RectTransform>();
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, rect.Pivot, System.Numerics.Vector2.Zero);
        list.AddComponent<Engine.UI.ScrollRect>().Content = content;
        var rewards = root.AddComponent<PanelMissionLineReward>();
        rewards.ListView = list.AddComponent<ListViewVertical>();
        rewards.ListView.CellSize = 100f;
        rewards.CellOriginal = Root("Row");
        var holder = new SceneObject("EntryPoint");
        // Switched off before the entry point is added, so that the component does not wake and
        // start the real scene's work; the test needs it only as a holder of mission and step.
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<Tolvane.View.PanelMission.EntryPoint>();
        // The parameter carries the mission's id; the two nulls leave out the end times of the
        // rewards and of the mission.
        entryPoint.TakeSceneParameter(Tolvane.View.PanelMission.EntryPoint.CreateSceneParameter(panelMissionId, null, null));
        entryPoint.CurrentStep = step;
        rewards.BindEntryPoint(entryPoint);
        // Activated only after the list, row template and entry point are in place, then given one
        // frame, so that its start-up finds them set.
        root.SetActive(true);
        Host.StepFrame();
        return rewards;
    }

    // A step tab off, with its button, toggle and two labels.
    private StepToggle Tab(SceneObject? parent = null)
    {
        var root = Root("StepToggle");
        if (parent is not null)
        {
            // Tabs uses this to put its templates under a common parent, while a tab tested alone
            // stays where Root made it.
            root.SetParent(parent);
        }

        var tab = root.AddComponent<StepToggle>();
        // Its look follows the step, not the button's clickability, as on the built-in tab.
        tab.Button = Child<GrayoutClickableButton>(root, "Button");
        tab.Button.IsSyncColor = false;
        tab.Toggle = Child<BasicToggle>(root, "Toggle");
        // Starts off, so that a test sees a tap turn it on.
        tab.Toggle.IsOn = false;
        tab.OnLabelText = Child<Engine.UI.Label>(root, "On");
        tab.OffLabelText = Child<Engine.UI.Label>(root, "Off");
        root.SetActive(true);
        Host.StepFrame();
        return tab;
    }

    // The tab row of the panel mission under an entry point that never wakes, with its two inactive templates.
    private StepToggleManager Tabs(int panelMissionId)
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        var entryPoint = holder.AddComponent<Tolvane.View.PanelMission.EntryPoint>();
        entryPoint.TakeSceneParameter(Tolvane.View.PanelMission.EntryPoint.CreateSceneParameter(panelMissionId, null, null));
        var root = Root("StepTabs");
        var manager = root.AddComponent<StepToggleManager>();
        manager.ToggleGroup = Child<TolvaneToggleGroup>(root, "Group");
        var templates = new SceneObject("Templates", root);
        (manager.FrontToggleTemplate, manager.ToggleTemplate) = (Tab(templates), Tab(templates));
        // Hides both templates through their parent. Tab has set each one active itself, so their
        // own flags stay on while they remain out of view.
        templates.SetActive(false);
        // The manager reads its mission through the entry point, so it is bound before the root is
        // activated and well before a test calls Setup.
        manager.BindEntryPoint(entryPoint);
        root.SetActive(true);
        Host.StepFrame();
        return manager;
    }
}
