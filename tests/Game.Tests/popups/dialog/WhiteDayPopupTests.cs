using System.Text.Json.Nodes;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using ContentBuilder.Sound;
using Game.Tests.Core.Loader;
using Game.Tests.Idol.Home;
using LocalServer.Faults;
using Game.Tests.View.Dialog;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// The White Day popup of a player whose favourite idol returns a gift, against the local server, on frames of
/// 1/60 s. Unless a case packs it, the announcement's movie is not downloaded, so it fails to play and counts as ended.
/// </summary>
public sealed class WhiteDayPopupTests : WhiteDayServerTest
{
    public WhiteDayPopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        OpenDictionary("home");
        Tolvane.View.Common.Loading.HideAll();
    }

    private const string TakePath = "/idol/takeWhitedayGift";

    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    [Fact]
    public void AMovieThatCannotPlayLeadsOnToHerLineTheGiftAndTheNextButtonThatFadesAndCloses()
    {
        Game.Tests.Idol.Live2D.IdolContent.Install();
        var record = new WhiteDay();
        Assert.Equal(1, record.WhiteDayIdolData!.IdolId);
        var thumbnail = record.WhiteDayIdolData.PresentInfo.ThumbnailAssetPath;
        Engine.Resources.Register(thumbnail, static () => Engine.Rendering.Sprite.Create(new Engine.Rendering.Texture2D(4, 4), new Engine.Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f)));
        var closes = 0;
        InfoTriggerPopups.ShowInfoTrigger(record, null, () => closes++, null);
        var item = AwaitWithServer(() => Top?.ItemBase as WhitedayDialogItem is { } shown && Top.IdleState ? shown : null, "the White Day popup");

        RunUntilWithServer(() => DialogDriver.TopDialog is RewardDialog, "the present in the reward dialog");
        Assert.Equal(1, item.IdolModel?.IdolId);
        Assert.DoesNotContain(1, Event.GiftReturnIdolIdList!);
        Assert.False(item.NextButton!.SceneObject.ActiveSelf);
        Assert.False(Top is { ButtonPattern1Active: true });

        // Her line cannot be skipped, so its skip button never shows.
        Assert.False(item.SceneObject.FindChild(InfoTriggerCommonLive2DDialogItemBase.SkipButtonHierarchy)!.ActiveSelf);

        var reward = (RewardDialog)DialogDriver.TopDialog!;
        RunUntilWithServer(() => reward.IdleState, "the reward dialog at rest");
        reward.CloseDialog(false);
        RunUntilWithServer(() => item.NextButton.SceneObject.ActiveSelf, "the next button after the reward");

        item.OnClickNextButton();
        Assert.False(item.NextButton.SceneObject.ActiveSelf);
        Host.Advance((WhitedayDialogItem.FadeTime * 1000) + 100);
        RunUntilWithServer(() => closes == 1, "the popup's close");
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    /// <summary>The favourite returns a gift first; without hers, the idol of the lowest id still returning one.</summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, 1)]
    [InlineData(new[] { 3, 2 }, 2)]
    public void TheFavouriteComesFirstElseTheLowestIdolReturningAGift(int[] returning, int shown)
    {
        Event.GiftReturnIdolIdList = [.. returning];

        Assert.Equal(shown, new WhiteDay().WhiteDayIdolData!.IdolId);
    }

    /// <summary>An idol the player has chosen no card for returns her gift in her earliest card's suit.</summary>
    [Fact]
    public void AnIdolWithoutAChosenCardReturnsHerGiftInHerEarliestCard()
    {
        Event.GiftReturnIdolIdList = [2];
        Tolvane.DM.WendrelDM.UserDM.UserIdolByIdolId[2]!.SelectedCardId = 0;

        var idol = new WhiteDay().WhiteDayIdolData!;

        Assert.Equal((2, Tolvane.DM.Dbapi.CardMaster.Get(100002)!.SuitId), (idol.IdolId, (int?)idol.Suit.SuitId));
    }

    /// <summary>No idol returns a gift: the movie is played, then only the next button comes, without her or a request.</summary>
    [Fact]
    public void WithoutAnIdolReturningAGiftTheMovieLeadsStraightToTheNextButton()
    {
        Game.Tests.Idol.Live2D.IdolContent.Install();
        Event.GiftReturnIdolIdList = [];
        var record = new WhiteDay();
        Assert.Null(record.WhiteDayIdolData);
        var closes = 0;
        InfoTriggerPopups.ShowInfoTrigger(record, null, () => closes++, null);
        var item = AwaitWithServer(() => Top?.ItemBase as WhitedayDialogItem is { } shown && Top.IdleState ? shown : null, "the White Day popup");

        RunUntilWithServer(() => item.NextButton!.SceneObject.ActiveSelf, "the next button");
        Assert.Null(item.IdolModel);
        Assert.Empty(Received("/idol/takeWhitedayGift"));
        Assert.IsNotType<RewardDialog>(DialogDriver.TopDialog);

        item.OnClickNextButton();
        Host.Advance((WhitedayDialogItem.FadeTime * 1000) + 100);
        RunUntilWithServer(() => closes == 1, "the popup's close");
    }

    [Fact]
    public void AnEventOverBeforeTheGiftIsTakenEndsOnTheUpdateMessage()
    {
        Game.Tests.Idol.Live2D.IdolContent.Install();
        var record = new WhiteDay();
        Event.EndAt = Event.StartAt;
        InfoTriggerPopups.ShowInfoTrigger(record, null, null, null);

        RunUntilWithServer(() => DialogDriver.TopDialog is Tolvane.View.Common.Dialog.CommonDialog, "the update message");
        Assert.True(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    /// <summary>Her line starts once the white has cleared from her (1.6 s) and its own delay of 5/3 s has passed, not before.</summary>
    [Fact]
    public void HerLineStartsFiveThirdsOfASecondAfterTheWhiteHasClearedFromHer()
    {
        Game.Tests.Idol.Live2D.IdolContent.Install();
        InfoTriggerPopups.ShowInfoTrigger(new WhiteDay(), null, null, null);
        var item = AwaitWithServer(() => Top?.ItemBase as WhitedayDialogItem is { IdolModel: not null } shown ? shown : null, "her model");
        var lines = new List<string>();
        item.IdolModel!.OnVoiceStart += cue =>
        {
            if (cue?.CueName is { } name && name != IdolSample.WaitCue(1))
                lines.Add(name);
        };
        var fade = item.SceneObject.FindChild(WhitedayDialogItem.FadeHierarchy)!.GetComponent<Engine.UI.Graphic>()!;
        RunUntilWithServer(() => fade.Color.A < 1f, "the white starting to clear");

        const float early = (WhitedayDialogItem.FadeTime + (5f / 3f)) * 1000f;
        Host.Advance(early - 150);
        Assert.True(fade.Color.A < 0.01f, "The white has not cleared.");
        Assert.Empty(lines);
        Host.Advance(300);

        Assert.Single(lines);
        Assert.Equal(5f / 3f, item.TargetEventGroupDelay, 4);
    }

    /// <summary>
    /// A refusal other than the event's end: the load error, whose Yes returns to the title not at once; nothing is
    /// taken and her gift still waits.
    /// </summary>
    [Fact]
    public void AnotherRefusalShowsTheLoadErrorWhoseYesReturnsToTheTitle()
    {
        Game.Tests.Idol.Live2D.IdolContent.Install();
        Server.Faults.Set(TakePath, Fault.Alternate(new JsonObject { ["unavailable"] = false }), 1);
        var returns = new List<bool>();
        Tolvane.View.Transition.BackToTitleRequested += returns.Add;
        try
        {
            InfoTriggerPopups.ShowInfoTrigger(new WhiteDay(), null, null, null);
            var error = AwaitWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: Tolvane.View.Common.MessageDialogItem } top ? top : null, "the load error");

            Assert.Equal((Wendrel.AssetMasterData.GetDownloadErrorTitle(), Wendrel.AssetMasterData.GetDownloadErrorMessage()), (error.Title(), error.Message()));
            Assert.Contains(1, Event.GiftReturnIdolIdList!);
            Assert.IsNotType<RewardDialog>(DialogDriver.TopDialog);
            Assert.Empty(returns);

            error.ItemBase!.OnYes();
            RunUntilWithServer(() => returns.Count > 0, "the return to the title");
            Assert.Equal([false], returns);
            Assert.Single(Received(TakePath));
        }
        finally
        {
            Tolvane.View.Transition.BackToTitleRequested -= returns.Add;
        }
    }

    public static TheoryData<int, int, float> Screens => new()
    {
        // The blend of the fit: 0 on a 16:9 screen, 1 on a 4:3 one.
        { 1280, 720, 0f },
        { 1136, 852, 1f },
    };

    /// <summary>
    /// A playable announcement is fitted to the screen's shape before it plays: a 16:9 screen keeps the view's width,
    /// a 4:3 one widens it to three quarters of it in the movie's shape; its height follows the movie's; then she comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheAnnouncementIsFittedToTheScreensShape(int screenWidth, int screenHeight, float blend)
    {
        BuiltContentTests.Install(WithAnnouncement.Value);
        Host.Loop.Screen.Resize(screenWidth, screenHeight);
        InfoTriggerPopups.ShowInfoTrigger(new WhiteDay(), null, null, null);
        var item = AwaitWithServer(() => Top?.ItemBase as WhitedayDialogItem, "the White Day popup");
        var movie = item.SceneObject.FindChild(WhitedayDialogItem.MovieHierarchy)!.GetComponent<Tolvane.View.Common.Movie.TolvaneManaMovieControllerForUI>()!;
        var rect = (Engine.UI.RectTransform)movie.Transform;
        var width = rect.Rect.Width;
        RunUntilWithServer(() => movie.Player.Status == Engine.Audio.MovieStatus.Playing, "the announcement playing");

        // The game area is at most 1136:640 wide, a hair short of 16:9, so the wide screen's blend is near 0, not 0.
        var t = Tolvane.DM.DialogDM.CalculateFreeAspectRatio(Tolvane.Extends.AspectUtility.ScreenWidthFloat, Tolvane.Extends.AspectUtility.ScreenHeightFloat);
        Assert.Equal(blend, t, 0.01f);
        const float shape = (float)DemoMovie.UiWidth / DemoMovie.UiHeight;
        Assert.Equal(((1 - t) * width) + (t * width * 0.75f * shape), rect.Rect.Width, 1);
        Assert.Equal(rect.Rect.Width / shape, rect.Rect.Height, 1);
        RunUntilWithServer(() => item.IdolModel is not null && !item.SceneObject.FindChild(WhitedayDialogItem.MovieContainerHierarchy)!.ActiveSelf, "her after the announcement");
    }

    private static readonly Lazy<PackBuildResult> WithAnnouncement = new(() =>
    {
        var file = Path.GetFileName(SampleFacts.WhiteDayFacts.MoviePath);
        var movies = Directory.CreateTempSubdirectory("whiteday-movie-").FullName;
        return Game.Tests.Idol.Live2D.IdolContent.Build(static _ => { }, [(Path.GetFileNameWithoutExtension(file), DemoMovie.WriteUi(movies, file))]);
    });
}
