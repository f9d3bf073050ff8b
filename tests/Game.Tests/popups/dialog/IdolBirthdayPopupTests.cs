/*
 * Plays an idol's birthday present popup from its opening to her thanks, by the skip button and by
 * dragging, and checks what is shown, heard and allowed at each stage. Opening shows the popup and
 * waits for its gift box; from there the tests advance the clock by set times or wait, with the
 * server running, for a state such as the tap area. DragOntoHer leaves the pointer pressed, so its
 * caller decides the release. The constructor logs in, picks her card, installs the pictures and
 * records cue names in _played.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.Dialog;

/// <summary>
/// An idol's birthday present popup of the showcase player over the sample master and the built-in gift box, on
/// frames of 1/60 s. Unless a case gives her a celebration, the home holds none, so both of her lines are skipped and
/// the box is the plain one.
/// </summary>
public sealed class IdolBirthdayPopupTests : SampleMasterServerTest
{
    /// <summary>
    /// Has to stay a constant: IsPresent matches it in a pattern and Opening uses it as a default
    /// argument.
    /// </summary>
    private const int IdolId = 1;
    private const int CardId = 100001;

    // Her birthday line gives the present and her gift line thanks for it.
    private const string GivingLine = "vm_belrin_birthday";
    /// <summary>
    /// Line ids and cue names go in pairs: the celebration test stores the ids in the home state
    /// and expects to hear the cues.
    /// </summary>
    private const string ReceivingLine = "vm_belrin_gift";
    private const string GivingCue = "vox_belrin_1050001";
    private const string ReceivingCue = "vox_belrin_1060001";

    private readonly List<string> _played = [];
    private readonly int _userId;

    public IdolBirthdayPopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        _userId = LogInAsShowcase();
        // Gives her a chosen card, on which most cases rest; the test of an idol without one sets
        // the same property to 0.
        Tolvane.DM.WendrelDM.UserDM.UserIdolByIdolId[IdolId]!.SelectedCardId = CardId;
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Idols.DemoIdols.Write,
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            source => ContentBuilder.Packs.BuiltInPackAssets.Write(source, [GiveValentineGift.RecieveGiftEffect]));
        Tolvane.View.Common.Loading.HideAll();
        DialogSound.Played += cue => _played.Add(cue.CueName);
    }

    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    [Fact]
    public void TheSkipCarriesTheBoxToHerTheTapFadesToWhiteOnceAndTheServerHearsThePresent()
    {
        // The present is put on the server and the home visit brings it into the client's list, so
        // that its removal after the read can be seen.
        Server.Controls.AddInfoTrigger(_userId, (int)Tolvane.DM.Dbapi.InfoTrigger.IdolBirthdayPresentGift, IdolId, Now.ToUnixTimeSeconds() + 100);
        VisitHome();
        Assert.Contains(Wendrel.State.Inst!.UserInfoTriggerList!, IsPresent);
        var item = Opening();
        Assert.True(item.IdolModel is { IsPlayingWaitMotion: true }, "She does not stand in her waiting motion.");
        Assert.NotNull(item.GiftBox!.Object.FindChild(IdolBirthdayPresentGiftDialogItem.GiftTextureHierarchy)!.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Contains(SoundDM.GetCueInfo(SoundEvent.ValentineGiftAppear)!.CueName, _played);
        Assert.False(SkipButton(item).ActiveSelf);

        // The durations are in seconds and Advance takes milliseconds: the fade, then the fade of
        // the UI, and 200 ms to spare. The skip button is hidden before this and shown after it.
        Host.Advance((IdolBirthdayPresentGiftDialogItem.FadeDuration + IdolBirthdayPresentGiftDialogItem.UIFadeDuration) * 1000 + 200);

        Assert.True(SkipButton(item).ActiveSelf);
        Assert.Equal(1f, Graphic(item, IdolBirthdayPresentGiftDialogItem.SkipTextHierarchy).Color.A, 3);
        Assert.Equal(IdolBirthdayPresentGiftDialogItem.DescriptionImageAlpha, Graphic(item, IdolBirthdayPresentGiftDialogItem.DescriptionImageHierarchy).Color.A, 3);

        SkipButton(item).GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The gift counts as given at the click, before the box has travelled to her.
        Assert.True(item.DroppedGift);
        // The box needs SkipDuration to reach the drop area; the extra 50 ms are three frames of
        // 1/60 s, after which both positions must be equal.
        Host.Advance((IdolBirthdayPresentGiftDialogItem.SkipDuration * 1000) + 50);
        var drop = item.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.DropAreaHierarchy)!.Transform.Position;
        Assert.Equal(drop, item.GiftBox!.Position);
        Assert.Contains(SoundDM.GetCueInfo(SoundEvent.ValentineGiftDrop)!.CueName, _played);

        var frame = AwaitWithServer(() => Top is { ButtonPattern1Active: true } top ? top : null, "the tap area after her thanks");
        Host.TapScreen(frame);
        Assert.True(item.OnStartFadeOut);
        Host.Advance(500);
        // A second tap 500 ms after the first must not disturb the closing: the present is still
        // read and the popup still goes away.
        Host.TapScreen(frame);
        Host.Advance((IdolBirthdayPresentGiftDialogItem.FadeDuration * 1000) + 50);

        // The entry leaves the client's list only after an exchange with the server, so the test
        // waits for that instead of counting time.
        RunUntilWithServer(() => !Wendrel.State.Inst!.UserInfoTriggerList!.Exists(IsPresent), "the read of the present");
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    [Fact]
    public void TheBoxFollowsTheFingerAndReleasedAwayFromHerReturnsGivingNothing()
    {
        var item = Opening();
        Host.Advance(3000);
        // This UI rectangle gives the screen point to press and takes the drag, while item.GiftBox
        // is looked up apart from it and must stand at the same position.
        var box = item.SceneObject.FindChild($"{IdolBirthdayPresentGiftDialogItem.DragAndDropHierarchy}/GiftBox")!.GetComponent<Engine.UI.RectTransform>()!;
        var from = Engine.UI.RectTransformUtility.ScreenRect(box).Center;
        _ = new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var pointer = new UiKit.PointerDriver(Host);

        pointer.Down(from);
        // A halfway move comes first, so the drag passes through a point in between before it
        // reaches (20, 20), away from her.
        pointer.Move(System.Numerics.Vector2.Lerp(from, new System.Numerics.Vector2(20f, 20f), 0.5f));
        pointer.Move(new System.Numerics.Vector2(20f, 20f));
        Host.StepFrame();
        Assert.Equal(box.Position, item.GiftBox!.Position);
        pointer.Up(new System.Numerics.Vector2(20f, 20f));
        Host.Advance(1000);

        Assert.False(item.DroppedGift);
        Assert.True(SkipButton(item).ActiveSelf);
        Assert.Equal(box.Position, item.GiftBox!.Position);
    }

    [Fact]
    public void TheBoxDraggedOntoHerIsGivenWithTheDropSoundAndHerThanksFollow()
    {
        var item = Opening();
        Host.Advance(3000);
        var (pointer, to) = DragOntoHer(item);

        // Holding the box over her is not enough; it is given on release, and at once, since no
        // frame runs between Up and the next check.
        Assert.False(item.DroppedGift);
        pointer.Up(to);

        Assert.True(item.DroppedGift, "The box let go over her was not given.");
        Assert.Contains(SoundDM.GetCueInfo(SoundEvent.ValentineGiftDrop)!.CueName, _played);
        Assert.False(SkipButton(item).ActiveSelf);
        AwaitWithServer(() => Top is { ButtonPattern1Active: true } top ? top : null, "the tap area after her thanks");
    }

    /// <summary>
    /// With her celebration she speaks the giving line, the box can be given only once it has ended, and the receiving
    /// line follows the box dragged onto her; no line is skipped.
    /// </summary>
    [Fact]
    public void WithHerCelebrationSheSpeaksTheGivingLineBeforeTheBoxAndTheReceivingLineAfterTheDrop()
    {
        // Set before Opening, so that her two lines are in the home state when the popup is built.
        Wendrel.State.Inst!.HomeState.IdolBirthdayCelebrationInfoDict = new()
        {
            [IdolId] = new Wendrel.Structure.IdolBirthdayCelebrationInfo
            {
                IdolId = IdolId,
                GiftGiveVoiceMotionId = GivingLine,
                GiftRecievedVoiceMotionId = ReceivingLine,
                GiftImageAssetPath = SampleFacts.HomeFacts.GiftImagePath(IdolId),
                GiftRecieveImageAssetPath = SampleFacts.HomeFacts.GiftImagePath(IdolId),
                CelebrationPlayImageAssetPath = SampleFacts.HomeFacts.CelebrationImagePath(IdolId),
            },
        };
        var item = Opening();
        var heard = new List<string>();
        // The handlers can be added only once Opening has returned and the model exists; the
        // giving line has to start after that, as the expected list begins with its start.
        item.IdolModel!.OnVoiceStart += cue => Note(heard, "start", cue);
        item.IdolModel!.OnVoiceEnd += cue => Note(heard, "end", cue);

        RunUntilWithServer(() => SkipButton(item).ActiveSelf, "the box offered after the giving line");
        // A marker in the same list places the offer between the end of the first line and the
        // start of the second.
        heard.Add("offered");
        var (pointer, to) = DragOntoHer(item);
        pointer.Up(to);
        AwaitWithServer(() => Top is { ButtonPattern1Active: true } top ? top : null, "the tap area after her thanks");

        Assert.True(item.DroppedGift);
        Assert.Equal([$"start {GivingCue}", $"end {GivingCue}", "offered", $"start {ReceivingCue}", $"end {ReceivingCue}"], heard);
    }

    // Her waiting motion breathes its own cue between the lines; only the two lines count.
    private static void Note(List<string> heard, string what, SoundCueInfo? cue)
    {
        if (cue?.CueName is { } name && name != IdolSample.WaitCue(IdolId))
        {
            heard.Add($"{what} {name}");
        }
    }

    [Fact]
    public void AnIdolWithoutAChosenCardStandsInHerEarliestCardAndHerPresentStillPlays()
    {
        const int unchosen = 3;
        Tolvane.DM.WendrelDM.UserDM.UserIdolByIdolId[unchosen]!.SelectedCardId = 0;

        var record = new IdolBirthdayPresentGift(unchosen);
        var item = Opening(unchosen);

        // With SelectedCardId at 0, the record must fall back to the suit of card 100003.
        Assert.Equal(CardMaster.Get(100003)!.SuitId, record.Suit.SuitId);
        Assert.Equal(unchosen, record.Suit.IdolId);
        Assert.True(item.IdolModel is { IsPlayingWaitMotion: true }, "She does not stand in her waiting motion.");
        Host.Advance((IdolBirthdayPresentGiftDialogItem.FadeDuration + IdolBirthdayPresentGiftDialogItem.UIFadeDuration) * 1000 + 200);
        Assert.True(SkipButton(item).ActiveSelf, "Her box is not offered.");
    }

    [Fact]
    public void TheBackKeyNeverClosesThePopupAndSaysSo()
    {
        var item = Opening();
        Host.Advance(3000);

        Host.BackKey();

        // The back key is expected to bring up something of another type on top, while the popup
        // stays open beneath and has not begun to fade out.
        Assert.IsNotType<InfoTriggerDialog>(DialogDriver.TopDialog);
        Assert.True(InfoTriggerDialog.ExistInfoTriggerDialog);
        Assert.False(item.OnStartFadeOut);
    }

    private IdolBirthdayPresentGiftDialogItem Opening(int idolId = IdolId)
    {
        InfoTriggerPopups.ShowInfoTrigger(new IdolBirthdayPresentGift(idolId), null, null, null);
        // A dialog on top is not yet usable, so the wait goes on until its item is the present
        // popup and its gift box is set.
        return AwaitWithServer(() => Top?.ItemBase as IdolBirthdayPresentGiftDialogItem is { GiftBox: not null } shown ? shown : null, "the opening present popup");
    }

    // Drags the box from its place onto her, not yet released.
    private (UiKit.PointerDriver Pointer, System.Numerics.Vector2 To) DragOntoHer(IdolBirthdayPresentGiftDialogItem item)
    {
        // Needs the box to be on offer already: callers first let three seconds pass or wait for
        // the skip button.
        var box = item.SceneObject.FindChild($"{IdolBirthdayPresentGiftDialogItem.DragAndDropHierarchy}/GiftBox")!.GetComponent<Engine.UI.RectTransform>()!;
        var drop = item.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.DropAreaHierarchy)!.GetComponent<Engine.UI.RectTransform>()!;
        var (from, to) = (Engine.UI.RectTransformUtility.ScreenRect(box).Center, Engine.UI.RectTransformUtility.ScreenRect(drop).Center);
        _ = new Engine.SceneObject("EventSystem").AddComponent<Engine.Events.EventSystem>();
        var pointer = new UiKit.PointerDriver(Host);
        pointer.Down(from);
        // Ten moves, from a tenth of the way to all of it; step / 10f is 1 at the end, so the
        // pointer stops on the centre of the drop area.
        for (var step = 1; step <= 10; step++)
        {
            pointer.Move(System.Numerics.Vector2.Lerp(from, to, step / 10f));
        }

        return (pointer, to);
    }

    private static bool IsPresent(Wendrel.Structure.UserInfoTrigger? entry) => entry is { InfoTrigger: Tolvane.DM.Dbapi.InfoTrigger.IdolBirthdayPresentGift, Relational_id: IdolId };

    private static Engine.SceneObject SkipButton(IdolBirthdayPresentGiftDialogItem item) => item.SceneObject.FindChild(IdolBirthdayPresentGiftDialogItem.PresentSkipButtonHierarchy)!;

    private static Engine.UI.Graphic Graphic(IdolBirthdayPresentGiftDialogItem item, string path) => item.SceneObject.FindChild(path)!.GetComponent<Engine.UI.Graphic>()!;
}
