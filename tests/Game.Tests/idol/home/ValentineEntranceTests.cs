/*
 * Tests the two ways into the valentine gift on the home screen against an event placed around the
 * current server time. Event builds that event with or without its pictures, Banner and Button
 * build the views on inactive nodes, and Setup then decides whether the button shows itself. The
 * last test carries the button's tap on to the entry point, which checks the period again before
 * opening anything.
 */
using Engine;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Home;
using Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>The valentine entrances over the sample master: the banner's and the button's rules by picture and day, and a tap after the period.</summary>
public sealed class ValentineEntranceTests : SampleMasterServerTest
{
    private const int IdolId = 2;
    private const long Day = 86_400;

    private readonly long _now;

    public ValentineEntranceTests()
    {
        LogInAsShowcase();
        OpenDictionary("home");
        Wendrel.State.Inst!.UserModel.UserStatus!.FavoriteIdolId = IdolId;
        // Read once after the login, so that the event's times and the expired period below are
        // measured from the same moment.
        _now = Wendrel.Clock.Timestamp!.Value;
    }

    /// <summary>Banner and button pictures given, whether it is the valentine day, and what the banner, the button and its balloon show.</summary>
    public static TheoryData<bool, bool, bool, bool, bool, bool> Entrances => new()
    {
        { true, true, true, true, true, true },
        { true, true, false, true, true, false },
        { false, true, true, false, true, true },
        { true, false, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Entrances))]
    public void TheBannerNeedsItsPictureAndTheButtonItsOwnWithTheBalloonOnTheValentineDay(bool banner, bool button, bool valentineDay, bool bannerInSession, bool buttonShown, bool balloonShown)
    {
        // A start offset of 0 makes the valentine day begin now. Otherwise it begins 43,200 s
        // ahead, while the event itself has been running for a day, so the entrances are open but
        // the balloon is not due.
        Wendrel.State.Inst!.ValentineGiftEvent = Event(banner, button, valentineDay ? 0 : Day / 2);
        var view = Button();

        view.Setup(_ => { });

        Assert.Equal(bannerInSession, Banner().IsInSession());
        // The balloon counts as shown only together with its button; in the last case it is the
        // valentine day but the button has no picture, so both are expected hidden.
        Assert.Equal((buttonShown, balloonShown), (view.SceneObject.ActiveSelf, view.SceneObject.ActiveSelf && view.ValentineBalloon!.ActiveSelf));
        // A shown button also makes the favourite idol the one to receive the gift; for a hidden
        // button nothing is compared.
        Assert.Equal(buttonShown ? IdolId : -1, buttonShown ? GiveGiftDM.GetGiftIdolId() : -1);
    }

    [Fact]
    public void ATapAfterThePeriodSaysTheEventIsOver()
    {
        Wendrel.State.Inst!.ValentineGiftEvent = Event(true, true, 0);
        var view = Button();
        IGiveGift? tapped = null;
        // Setup keeps this callback, and the tap passes it the gift that the entry point needs.
        view.Setup(info => tapped = info);
        view.OnToValentineButton();
        Assert.NotNull(tapped);
        ((GiveValentineGift)tapped).PeriodEndAt = _now;

        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        // The period now ends at the present second, which already counts as over, so a dialog
        // opens in place of the gift screen.
        holder.AddComponent<Tolvane.View.Home.EntryPoint>().OpenGiveGift(tapped);

        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(GiveGiftDM.GetValentineGiftNotAvaliableTitle(), dialog.Title());
    }

    private static ValentineEntrance Banner()
    {
        var node = new SceneObject("ValentineEntrance");
        node.SetActive(false);
        return node.AddComponent<ValentineEntrance>();
    }

    private static ValentineEntranceButton Button()
    {
        var node = new SceneObject("ValentineEntranceButton");
        node.SetActive(false);
        var view = node.AddComponent<ValentineEntranceButton>();
        view.ValentineBalloon = new SceneObject("ValentineBalloon");
        // Placed under the button's node, so hiding the button hides its balloon as well.
        view.ValentineBalloon.Transform.SetParent(node.Transform, false);
        return view;
    }

    /// <summary>
    /// The event runs from a day ago to a day ahead, and the valentine day ends with it, so only
    /// the given offset decides whether that day has begun.
    /// </summary>
    private ValentineGiftEvent Event(bool banner, bool button, long dayStartAt) => new()
    {
        Id = ValentineFacts.GiftEventId,
        StartAt = _now - Day,
        EndAt = _now + Day,
        ValentineDayStartAt = _now + dayStartAt,
        ValentineDayEndAt = _now + Day,
        RewardItems = new() { [IdolId] = new Item { ItemType = ItemType.Sticker, ItemId = ValentineFacts.StickerId(IdolId), Amount = 1 } },
        ReceivedGifts = [],
        EntranceBannerAssetPath = banner ? ValentineFacts.EntranceBannerPath : null,
        EntranceButtonAssetPath = button ? ValentineFacts.EntranceButtonPath : string.Empty,
    };
}
