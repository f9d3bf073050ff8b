using System.Collections;
using ContentBuilder.Master;
using Engine;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using LocalServer.Testing;
using Tests.Shared;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;

namespace Game.Tests.Desktop;

/// <summary>
/// The common popups over the home in the real window, on a day that is the player's birthday and an idol's: a login
/// that raised the player's level and unlocked a song for good leaves both popups pending, and the home's chain shows
/// the player's birthday greeting, the idol's birthday present with her model and the gift box (given by its skip
/// button, her celebration after it, the present told the server), then the rank-up with its tap area, then the song's
/// popup with its close and transition buttons, their texts drawn in legible ink.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CommonPopupWindowTests
{
    private const int FavoriteIdolId = 1;

    // Drawn text covers at least this many pixels of its rectangle in a colour apart from the rectangle's own.
    private const int LegibleInk = 40;

    // The coloured pixels a drawn idol or gift box shows at the least; the popup's grey backdrop shows none.
    private const int DrawnPixels = 400;

    // 7 July, idol 3's birthday, which the player enters as hers: three weeks and six hours past the sample's now, the
    // first minutes of the app day of 16 June.
    private const int BirthdayIdolId = 3;
    private const int BirthMonth = 7;
    private const int BirthDay = 7;

    private static readonly TimeSpan ToTheBirthday = TimeSpan.FromDays(21) + TimeSpan.FromHours(6);

    [SkippableFact]
    public void TheHomeShowsTheRankUpThenTheUnlockedSongsPopupWithItsWayToTheSongs()
    {
        Display.Require();
        var options = new WindowHarnessOptions { FrameLimit = 60 * 90, DictionaryTags = [.. WindowHarnessOptions.HomeTags, InfoRecordSample.DictionaryTag, "common", "item", "story"] };
        var road = WindowHarness.Play("common-popup-window-", options, server => new Road(server));

        Assert.Equal([nameof(UserBirthdayDialogItem), nameof(IdolBirthdayPresentGiftDialogItem), nameof(UserRankUpDialogItem), nameof(LiveMusicUnlockDialogItem)], road.Popups);
        Assert.True(road.GreetingInk > LegibleInk, $"The birthday greeting is drawn with {road.GreetingInk} pixels of ink.");
        Assert.True(road.IdolColour > DrawnPixels && road.BoxColour > DrawnPixels, $"The birthday present draws {road.IdolColour} coloured pixels of the idol and {road.BoxColour} of the gift box.");
        Assert.Equal([BirthdayIdolId], road.PresentsRead);
        Assert.Equal((true, false), (road.RankUpTapArea, road.RankUpTransition));
        Assert.True(road.RankUpInk > LegibleInk, $"The rank-up's message is drawn with {road.RankUpInk} pixels of ink.");
        Assert.Equal((false, true), (road.SongTapArea, road.SongTransition));
        Assert.Equal("ライブへ", road.SongLabel);
        Assert.True(road.SongLabelInk > LegibleInk, $"The transition button's label is drawn with {road.SongLabelInk} pixels of ink.");
    }

    private sealed class Road(LocalGameServer server) : IWindowRoad
    {
        public string Step { get; private set; } = "the start";

        /// <summary>The popups the home's chain showed, in order.</summary>
        public List<string> Popups { get; } = [];

        public int GreetingInk { get; private set; }

        public int IdolColour { get; private set; }

        public int BoxColour { get; private set; }

        /// <summary>The idols whose birthday present the client told the server was given.</summary>
        public List<int> PresentsRead { get; } = [];

        public bool RankUpTapArea { get; private set; }

        public bool RankUpTransition { get; private set; }

        public int RankUpInk { get; private set; }

        public bool SongTapArea { get; private set; }

        public bool SongTransition { get; private set; }

        public string SongLabel { get; private set; } = string.Empty;

        public int SongLabelInk { get; private set; }

        public IEnumerator Play(WindowPlayer player)
        {
            Step = "the login";
            server.Controls.ShiftClock(ToTheBirthday);
            yield return ShowcaseLogin.LogIn(server, PlayerSeed.Idol(FavoriteIdolId, loveLevel: 1, love: 0, selectedCardId: 100001), PlayerSeed.Idol(BirthdayIdolId));
            Step = "the favourite and the download";
            yield return ShowcaseLogin.ChooseFavouriteAndDownload(FavoriteIdolId);

            // The player enters the birthday in the settings; the next home answer brings the server's greeting of the day.
            // Her idol has no card chosen, so her present shows her in her earliest card.
            Step = "the player's birthday";
            var entered = false;
            SettingsDM.SetBirthday(BirthMonth, BirthDay, () => entered = true);
            yield return WindowPlayer.Until(() => entered, Step, 60 * 10);

            // What detection keeps of the login's answer: one level gained (10 live points before, 60 after) and the song.
            InfoTriggerCoreDM.SaveValuesOverwrite([(int)(InfoTriggerCoreDM.LevelCoefficient + (60 * InfoTriggerCoreDM.CurrentLivepointCoefficient) + 10)], new InfoTriggerSettingMaster.Row(InfoTrigger.UserLevelUp));
            InfoTriggerCoreDM.SaveValuesOverwrite([SampleFacts.LiveListFacts.FirstPartLiveId], new InfoTriggerSettingMaster.Row(InfoTrigger.LivePermanentUnlock));
            HomeStyleDM.UpdateApplyState(HomeStyleDM.GetInSessionHomeStyleId(), false);
            Tolvane.View.Intro.Intro.LoadIntroScene(SceneInfo.Home);

            Step = "the birthday greeting";
            yield return Shown<UserBirthdayDialogItem>(player);
            var greeting = Frame()!;
            var greetingText = greeting.ItemBase!.SceneObject.FindChild("MessageCanvas/FramePanel/MessageFrame/Message")!.GetComponent<Sulvex.Components.TextView>()!;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "common-popup-user-birthday");
                GreetingInk = Ink(shot, greetingText);
            });
            yield return player.Click(Button(greeting, "ButtonPattern1/TapScreenButton"), "the greeting's tap area");

            Step = "the birthday present";
            yield return WindowPlayer.Until(() => Frame()?.ItemBase is IdolBirthdayPresentGiftDialogItem or UserRankUpDialogItem, Step, 60 * 20);
            Popups.Add(Frame()!.ItemBase!.GetType().Name);
            var present = (IdolBirthdayPresentGiftDialogItem)Frame()!.ItemBase!;
            var skip = present.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.PresentSkipButtonHierarchy)!;
            yield return WindowPlayer.Until(() => present.GiftBox is not null && skip.ActiveInHierarchy, "the present offered after her first line", 60 * 20);
            yield return WindowPlayer.Frames(60);
            var box = present.SceneObject.FindChild($"{IdolBirthdayPresentGiftDialogItem.DragAndDropHierarchy}/GiftBox")!.GetComponent<Engine.UI.RectTransform>()!;
            var idolArea = WindowShots.IdolArea(present);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "common-popup-birthday-present");
                (IdolColour, BoxColour) = (WindowShots.Colourful(shot, idolArea), WindowShots.Colourful(shot, Engine.UI.RectTransformUtility.ScreenRect(box)));
            });
            yield return player.Click(skip.GetComponent<SimpleButton>()!, "the present's skip button");
            yield return WindowPlayer.Until(() => Frame() is { ButtonPattern1Active: true, ItemBase: IdolBirthdayPresentGiftDialogItem }, "her thanks", 60 * 20);
            yield return player.Click(Button(Frame()!, "ButtonPattern1/TapScreenButton"), "the present's tap area");

            Step = "the rank-up";
            yield return Shown<UserRankUpDialogItem>(player);
            var rankUp = Frame()!;
            (RankUpTapArea, RankUpTransition) = (rankUp.ButtonPattern1Active, rankUp.ButtonPattern2Active);
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "common-popup-rank-up");
                RankUpInk = Ink(shot, Message(rankUp));
            });
            yield return player.Click(Button(rankUp, "ButtonPattern1/TapScreenButton"), "the rank-up's tap area");

            Step = "the song's popup";
            yield return Shown<LiveMusicUnlockDialogItem>(player);
            var song = Frame()!;
            (SongTapArea, SongTransition) = (song.ButtonPattern1Active, song.ButtonPattern2Active);
            var label = Button(song, "ButtonPattern2/TransitionButton").SceneObject.GetComponentInChildren<Sulvex.Components.TextView>()!;
            SongLabel = label.Text;
            yield return player.Capture(shot =>
            {
                WindowShots.Save(shot, "common-popup-song");
                SongLabelInk = Ink(shot, label);
            });
            yield return player.Click(Button(song, "ButtonPattern2/CloseButton"), "the song popup's close button");
            yield return WindowPlayer.Until(() => Frame() != song, "the song popup's close", 60 * 10);
            PresentsRead.AddRange(server.ReceivedRequests.Where(request => request.Path == "/infoTrigger/readInfoTrigger")
                .Select(request => System.Text.Json.Nodes.JsonNode.Parse(Signed.Payload(request.Body))!)
                .Where(body => body["info_trigger"]!.GetValue<int>() == (int)InfoTrigger.IdolBirthdayPresentGift)
                .Select(body => body["relational_id"]!.GetValue<int>()));
            Application.Quit();
        }

        private static InfoTriggerDialog? Frame() => DialogDriver.TopDialog as InfoTriggerDialog;

        private static SimpleButton Button(InfoTriggerDialog frame, string path) =>
            frame.SceneObject.FindChild($"UILayer/Canvas/{path}")!.GetComponent<SimpleButton>()!;

        private static Sulvex.Components.TextView Message(InfoTriggerDialog frame) =>
            frame.ItemBase!.SceneObject.FindChild("MessageFrame/Message")!.GetComponent<Sulvex.Components.TextView>()!;

        /// <summary>The pixels of the text's rectangle whose colour stands apart from the rectangle's commonest colour.</summary>
        private static int Ink(Screenshot shot, Component text)
        {
            var rect = StoryWindowRoad.ScreenRect(text);
            var counts = new Dictionary<Color32, int>();
            StoryWindowRoad.Count(shot, rect, (x, y) =>
            {
                var pixel = shot.At(x, y);
                counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
                return false;
            });
            var ground = counts.MaxBy(pair => pair.Value).Key;
            return StoryWindowRoad.Count(shot, rect, (x, y) => shot.At(x, y) is var pixel && Math.Abs(pixel.R - ground.R) + Math.Abs(pixel.G - ground.G) + Math.Abs(pixel.B - ground.B) > 120);
        }

        /// <summary>Waits for the popup of the class, idle with its buttons, closing the home's other arrival popups as they come.</summary>
        private IEnumerator Shown<T>(WindowPlayer player)
            where T : InfoTriggerDialogItemBase
        {
            var step = Step;
            return WindowPlayer.Until(
                () =>
                {
                    Step = $"{step} (top {DialogDriver.TopDialog?.GetType().Name} {Frame()?.ItemBase?.GetType().Name})";
                    var shown = Frame() is { IdleState: true, ItemBase: T } frame && (frame.ButtonPattern1Active || frame.ButtonPattern2Active);
                    if (shown)
                    {
                        Popups.Add(typeof(T).Name);
                    }

                    return shown;
                },
                step,
                60 * 40,
                () => Frame()?.ItemBase is UserBirthdayDialogItem or IdolBirthdayPresentGiftDialogItem or UserRankUpDialogItem or LiveMusicUnlockDialogItem ? null : ShowcaseLogin.CloseTopDialog(player));
        }
    }
}
