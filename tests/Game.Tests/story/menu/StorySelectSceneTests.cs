/*
 * Walks the main story's path through the story menu: top, chapter screen, episode list, and the
 * dialogs that a tap on an episode brings up. Enter sets the points and the new and read episode
 * numbers of a part, and these two decide which episodes are open, for sale or locked. Tests then
 * open a part, tap an adaptor by index, and check the dialog, the requests the server received and
 * the scene reached.
 */
using Game.Tests.View.Dialog;
using Sulvex.SceneTransition;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Story;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Story.Menu;

/// <summary>The story menu from its template for the showcase player: the top, the main chapter screen, the episode list and its unlock, with the sound off.</summary>
public sealed class StorySelectSceneTests : StoryMenuTest
{
    [Fact]
    public void TheTopShowsTheIdolTheStatusBarAndTheOpenMenuWithoutTheBackButtonAndAListTheReverse()
    {
        Enter(0, (1, 1));

        Assert.Equal((true, false, true), (Scene.IsLive2DActive, Scene.BackButton!.SceneObject.ActiveSelf, Scene.UserStatus!.ActiveSelf));
        Assert.Equal(StoryText.Get("ui_View_StorySelect_Top_StorySelectTop_1"), Scene.SceneTitle!.TitleText!.Text);

        OpenChapters();

        Assert.Equal((false, true, false), (Scene.IsLive2DActive, Scene.BackButton.SceneObject.ActiveSelf, Scene.UserStatus.ActiveSelf));
        Press(Scene.BackButton.Button!);
        RunUntilWithServer(() => ActiveScreen() == "StorySelectTop" && !SceneTransitionManager.Instance.IsTransition, "the top again");
    }

    [Fact]
    public void TheMainBadgeFollowsTheUnreadCheckAndIsMadeOnce()
    {
        // Episode 2 is new while only 1 is read. The badge is compared with HasUnreadMainStory and
        // not with a fixed value, so the test follows whatever that check answers.
        Enter(0, (2, 1));
        var holder = Scene.Top!.MainStoryNewIcon!;

        Assert.Equal((StorySelectDM.HasUnreadMainStory, 1), (holder.ActiveSelf, holder.Children.Count));
        // A second Setup on the same screen must reuse the badge already under the holder and not
        // add another.
        Scene.Top.Setup(null);
        Assert.Single(holder.Children);
    }

    [Fact]
    public void ThePartsEpisodeToBeBoughtUnlocksForItsPriceAndPlaysWithTheSoundOff()
    {
        // The 20 points equal the price, so the purchase leaves 0. With episode 1 both newest and
        // read, only the second of the three is for sale.
        Enter(20, ThreeEpisodePart, (1, 1));
        var episodes = OpenPart(ThreeEpisodePart);
        Assert.Equal([false, true, false], episodes.Adaptors.Select(adaptor => adaptor.ValueObject.IsUnlockable));

        episodes.OnClickCell(episodes.Adaptors[1]);
        var confirm = WaitForDialog("the price", top => top.Title() == StorySelectMainDM.GetDilogTitleText());
        Assert.Equal(StorySelectMainDM.GetUseKeyConfirm(20, 20), confirm.Message());
        Host.Press(confirm, ButtonType.Yes);
        // Accepting the price leads straight into the story, so the wait looks for the story scene
        // with episode 2 as its parameter.
        RunUntilWithServer(() => Engine.Scenes.SceneManager.ActiveScene.Name == SceneInfo.Story.Name && Engine.Scenes.ComponentSearch.FindFirst<StorySubScene>()?.StoryParam is StoryMainParam { EpisodeNo: 2 }, "the story of the episode bought");

        Assert.Single(Received("/story/unlockMain"));
        Assert.Equal(0, Tolvane.DM.WendrelDM.UserDM.StoryMainPoint);
    }

    [Fact]
    public void OnePointFewerAsksNoServerAndOffersTheLivePreparation()
    {
        // One point under the price of 20. The price dialog still opens, and the shortage is found
        // only after Yes, without a request to the server.
        Enter(19, (1, 1));
        var episodes = OpenFirstPart();
        episodes.OnClickCell(episodes.Adaptors[1]);
        Host.Press(WaitForDialog("the price", top => top.Title() == StorySelectMainDM.GetDilogTitleText()), ButtonType.Yes);

        var shortage = WaitForDialog("the shortage", top => top.Title() == StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointTitle());
        Assert.Empty(Received("/story/unlockMain"));
        Assert.Equal(StorySelectMainDM.GetStoryErrorNotEnoughStoryMainPointYesButtonText(), shortage.ItemBase!.YesButtonText);
    }

    /// <summary>
    /// With (2, 1) episode 2 is out but unread, so tapping locked episode 3 asks to read it first.
    /// With (1, 1) nothing is unread, and the null text makes the test expect the episode's own
    /// UnlockCondition.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "mainstory_info_unread_condition")]
    [InlineData(1, 1, null)]
    public void ALockedEpisodeAfterAnUnreadOneAsksToReadItFirstAndOtherwiseNamesItsCondition(int newEpisode, int readEpisode, string? text)
    {
        Enter(0, ThreeEpisodePart, (newEpisode, readEpisode));
        var episodes = OpenPart(ThreeEpisodePart);
        var locked = episodes.Adaptors[2];
        Assert.True(locked.ValueObject.IsLock);

        episodes.OnClickCell(locked);
        var dialog = WaitForDialog("the locked episode's notice", top => top.Title() == locked.ValueObject.UnlockDialogTitleText);

        Assert.Equal(text is null ? locked.ValueObject.UnlockCondition : StoryText.Get(text), dialog.Message());
        Assert.Empty(Received("/story/unlockMain"));
    }
}
