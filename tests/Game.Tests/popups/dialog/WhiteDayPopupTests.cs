using ContentBuilder.Master;
using Game.Tests.Idol.Home;
using Game.Tests.View.Dialog;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// The White Day popup of a player whose favourite idol returns a gift, against the local server, on frames of
/// 1/60 s. The announcement's movie is not downloaded, so it fails to play and counts as ended.
/// </summary>
public sealed class WhiteDayPopupTests : WhiteDayServerTest
{
    public WhiteDayPopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        OpenDictionary("home");
        Game.Tests.Idol.Live2D.IdolContent.Install();
        Tolvane.View.Common.Loading.HideAll();
    }

    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    [Fact]
    public void AMovieThatCannotPlayLeadsOnToHerLineTheGiftAndTheNextButtonThatFadesAndCloses()
    {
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

    /// <summary>No idol returns a gift: the movie is played, then only the next button comes, without her or a request.</summary>
    [Fact]
    public void WithoutAnIdolReturningAGiftTheMovieLeadsStraightToTheNextButton()
    {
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
        var record = new WhiteDay();
        Event.EndAt = Event.StartAt;
        InfoTriggerPopups.ShowInfoTrigger(record, null, null, null);

        RunUntilWithServer(() => DialogDriver.TopDialog is Tolvane.View.Common.Dialog.CommonDialog, "the update message");
        Assert.True(InfoTriggerDialog.ExistInfoTriggerDialog);
    }
}
