/*
 * Drives the panel-mission scene in a real window against the local server and judges what it saw
 * afterwards. The test hands the window harness a factory for a road, a coroutine whose yields let
 * frames pass between clicks and checks. The road seeds the server rows, walks from the panel tab
 * to the board and on to the line rewards, and stores states, texts and pixel counts in its
 * properties. Only when the harness returns the finished road does the test assert on them. The
 * order matters, because the line animation must be read before the board finishes receiving.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Game.Tests.Desktop;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Storage;
using Tests.Shared;
using Tolvane.View.Home;
using Tolvane.View.PanelMission;
using MissionScreen = Tolvane.View.Home.Mission;
using PanelEntryPoint = Tolvane.View.PanelMission.EntryPoint;

namespace Game.Tests.Missions.Panel;

/// <summary>
/// The panel-mission scene in the real window at 1136 x 640, reached from the missions screen's panel tab: the board
/// of the first panel mission stamps the three squares the server counted in its centre column and lights that line,
/// receives, and the line-reward button lists the line rewards, every text legible. Every click a press and release at
/// the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PanelMissionWindowTests
{
    /// <summary>
    /// Shared by the ink and stamp checks as a count of pixels, not a brightness. The comparisons
    /// are strict, so 41 matching pixels are the fewest that pass.
    /// </summary>
    private const int DarkInk = 40;

    // The sample's first panel mission numbers its squares by step and position.
    private const int FirstPanel = 1;

    [SkippableFact]
    public void ThePanelBannerOpensTheBoardWhichStampsTheCountedSquaresLightsTheirLineAndListsTheLineRewards()
    {
        Display.Require();
        // Returns the road after its run, so the assertions below read plain recorded values and
        // not live scene objects. The scene registration goes in as the preparation step because
        // the road enters the panel scene by clicking its banner.
        var road = WindowHarness.Play("panel-mission-window-", new WindowHarnessOptions { DictionaryTags = MissionsWindowRoad.DictionaryTags, Prepare = PanelEntryPoint.RegisterScene }, server => new Road(server));

        Assert.Equal([PanelCell.LineAnimationName, PanelCell.LineAnimationName, PanelCell.LineAnimationName], road.LineStates);
        // Both halves of the line have to be in the animation. The tuple stays null if the road
        // never reads it, which fails here too.
        Assert.Equal((PanelSemiLine.LineAnimationName, PanelSemiLine.LineAnimationName), road.LitLine);
        Assert.True(road.MissionInk > DarkInk, $"A panel's mission is drawn with {road.MissionInk} pixels of ink.");
        Assert.True(road.StampInk > DarkInk, $"A stamp is drawn with {road.StampInk} pixels of its colour.");
        Assert.True(road.Received, "The board did not receive the counted squares.");
        // Anchored at the start only, so text may follow the count. Squares 2, 5 and 8 complete
        // one line out of eight, while square 1 completes none.
        Assert.Matches("^1/8", road.LineCount);
        Assert.True(road.LineCountInk > DarkInk, $"The line count is drawn with {road.LineCountInk} pixels of ink.");
        Assert.True(road.RewardRows >= 2, $"The line rewards list {road.RewardRows} rows.");
    }

    /// <summary>
    /// Collects evidence and asserts nothing. The properties start at zero, false, null or empty,
    /// values that the test's assertions reject, so a reading that was skipped cannot pass for a
    /// good one.
    /// </summary>
    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        /// <summary>
        /// Names the stage being played and is overwritten as the road advances. The waits for the
        /// receive and the line rewards also pass it as their description.
        /// </summary>
        public string Step { get; private set; } = "the start";

        /// <summary>The states of the centre column's three panels while its line flashes.</summary>
        public List<string> LineStates { get; } = [];

        public (string, string)? LitLine { get; private set; }

        public int MissionInk { get; private set; }

        public int StampInk { get; private set; }

        public bool Received { get; private set; }

        public string? LineCount { get; private set; }

        public int LineCountInk { get; private set; }

        public int RewardRows { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            MissionScreen? screen = null;
            // Square 1 is already received and lies outside the centre column. Squares 2, 5 and 8
            // are cleared but not received, which leaves the board a full line to light and
            // rewards to take. The callback stores the missions screen that the next click needs.
            yield return MissionsWindowRoad.Open(player, server, step => Step = step, (_, shown) => screen = shown, [Board(), Square(1, received: true), Square(2), Square(5), Square(8)]);

            Step = "the panel banner";
            yield return player.Click(screen!.Tabs[MissionScreen.PanelTabIndex].GetComponent<Tolvane.Extends.SimpleButton>()!, "the panel tab");
            PanelMissionListCell? banner = null;
            // Looks the banner up again on each poll and picks it by mission id, so neither its
            // place in the list nor the moment it appears matters.
            yield return WindowPlayer.Until(() => (banner = Shown<PanelMissionListCell>(screen).FirstOrDefault(cell => cell.Mission?.Id == FirstPanel)) is not null, "the first panel's banner", 60 * 20);
            yield return player.Click(banner!.Button!, "the first panel's banner");

            Step = "the board's line";
            PanelEntryPoint? scene = null;
            PanelBoard? board = null;
            // The scene, its top view and the board may not exist yet, so each poll starts from
            // the scene search and a missing link counts as not ready. The board index is
            // zero-based: square 5, the centre, is cell 4.
            yield return WindowPlayer.Until(
                () =>
                {
                    scene = Engine.Scenes.ComponentSearch.FindFirst<PanelEntryPoint>();
                    board = scene?.PanelMissionTopView?.PanelBoard;
                    // Rewritten on each poll so that the step tells which scene was active and
                    // which state the centre panel was in if the wait gets no further.
                    Step = $"the board's line (scene {Engine.Scenes.SceneManager.ActiveScene.Name}, centre panel {board?.PanelCells[4].ClearAnimator?.GetCurrentAnimatorStateInfo(0).Name})";
                    return board?.PanelCells[4].ClearAnimator?.GetCurrentAnimatorStateInfo(0).IsName(PanelCell.LineAnimationName) == true;
                },
                "the board's line",
                60 * 40);
            // The wait ends on the centre panel alone. A few more frames let the other two panels
            // and the line's halves be in their animation as well.
            yield return WindowPlayer.Frames(4);
            // Positions 2, 5 and 8 are indexes 1, 4 and 7. The names are copied now because the
            // animators move on while the road continues.
            LineStates.AddRange(new[] { 1, 4, 7 }.Select(i => board!.PanelCells[i].ClearAnimator!.GetCurrentAnimatorStateInfo(0).Name));
            var centre = board!.Lines[4];
            LitLine = (centre.SemiLineFirst!.EffectAnimator!.GetCurrentAnimatorStateInfo(0).Name, centre.SemiLineSecond!.EffectAnimator!.GetCurrentAnimatorStateInfo(0).Name);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "panel-mission-board");
                // Cell 2 is square 3, which has no seeded count, so its mission text is measured
                // without a stamp over it. The stamp is measured on cell 1, the counted square 2.
                MissionInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(board.PanelCells[2].MissionText!), (x, y) => IsInk(shot.At(x, y)));
                StampInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(board.PanelCells[1].MissionText!), (x, y) => IsStamp(shot.At(x, y)));
            });

            Step = "the receive";
            // Dialogs can open while the board receives, and an open one would keep this condition
            // false. The last argument therefore closes the top dialog during the wait, and the
            // road goes on only once the animations, the login showcase and the dialogs are all
            // done.
            yield return WindowPlayer.Until(() => board.IsClearAnimationsFinished && ShowcaseLogin.Settled() && DialogDriver.TopDialog is null, Step, 60 * 30, () => ShowcaseLogin.CloseTopDialog(player));
            // Accepts the received flag from either the cell's own info or the data model, since
            // the cell may still hold info from before the receive. Both look at index 1, square
            // 2, which was seeded as not received.
            Received = board.PanelCells[1].Info is { IsRewardReceived: true } || Tolvane.DM.PanelMissionDM.GetPanelCellInfoList(FirstPanel, 1)[1].IsRewardReceived;

            Step = "the line rewards";
            var top = scene!.PanelMissionTopView!;
            yield return player.Click(top.LineRewardButton!, "the line-reward button");
            PanelMissionLineReward? rewards = null;
            // An active view is not enough, as its rows may come later. At least one active row is
            // required before the button's result is read.
            yield return WindowPlayer.Until(() => (rewards = scene.PanelMissionLineRewardView) is { SceneObject.ActiveInHierarchy: true } && Shown<LineRewardCell>(rewards).Count > 0 && ShowcaseLogin.Settled(), Step, 60 * 20);
            yield return WindowPlayer.Frames(5);
            LineCount = rewards!.LineClearCount!.Text;
            RewardRows = Shown<LineRewardCell>(rewards).Count;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "panel-mission-line-rewards");
                LineCountInk = StoryWindowRoad.Count(shot, StoryWindowRoad.ScreenRect(rewards.LineClearCount!), (x, y) => IsInk(shot.At(x, y)));
            });
            // Comes last, after the final capture has been counted, because it ends the
            // application the road runs in.
            Engine.Application.Quit();
        }

        /// <summary>
        /// The board stands on step 1, the step to which the seeded squares 101, 102, 105 and 108
        /// belong.
        /// </summary>
        private static StoredRow Board() =>
            new("user_panel_mission_by_id", FirstPanel, new JsonObject { ["panel_mission_id"] = FirstPanel, ["current_step"] = 1, ["is_all_clear"] = false });

        // A square of the first step counted to its target of 10, cleared and, when asked, received.
        private static StoredRow Square(int position, bool received = false) =>
            new("user_panel_square_mission_by_id", 100 + position, new JsonObject
            {
                ["panel_square_mission_id"] = 100 + position,
                ["count"] = 10,
                ["is_clear"] = true,
                ["is_reward"] = received,
                ["is_reward_effect"] = false,
            });

        /// <summary>
        /// Inactive cells are filtered out, so hidden ones neither get clicked nor add to the row
        /// count.
        /// </summary>
        private static List<T> Shown<T>(Engine.Component root)
            where T : Engine.Component =>
            [.. root.SceneObject.GetComponentsInChildren<T>().Where(cell => cell.SceneObject.ActiveInHierarchy)];

        // Ink against the panels' white face: any clearly coloured or dark pixel.
        private static bool IsInk(Engine.Color32 pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) < 140;

        // The stamp's red over the panel, darker while the panel waits untappable.
        private static bool IsStamp(Engine.Color32 pixel) => pixel.R > pixel.G + 40 && pixel.R > pixel.B + 20;
    }
}
