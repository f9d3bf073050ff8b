/*
 * Plays idol 1's birthday celebration on a simulated clock and checks its timing, its closing, the
 * notice after a day change and the loading of rewards. The constructor prepares tables, clock,
 * login, built content and the voice in that order, then listens to two static events that Dispose
 * releases. Most tests open the dialog through Open, note the elapsed time, and move with
 * AdvanceTo to offsets from that moment. Sounds, title returns and closes are recorded in fields
 * that the asserts read.
 */
using ContentBuilder.Packs;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Core.Sound;
using Game.Tests.Idol.Live2D;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Home;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Idol.Home;

/// <summary>
/// Idol 1's birthday celebration in the built-in dialog, her demo model greeting with a two-second test voice, on
/// frames of 1/60 s. The login time, 22:13 UTC on 14 November, is 15 November of the app day, her birthday here.
/// </summary>
public sealed class IdolBirthdayEffectDialogItemTests : DialogTest
{
    private const int IdolId = 1;
    private const int CardId = 100001;
    private const string GreetingId = "vm_test_birthday";
    private const string IconPath = "UI/BirthdayTest/Icon";
    /// <summary>
    /// Limit handed to Host.Settle while the dialog opens; at 1/60 s a frame, 240 frames are 4 s.
    /// </summary>
    private const int FrameBudget = 240;

    /// <summary>
    /// Built when the first test installs it and then shared by the whole class, so the pictures
    /// are written only once.
    /// </summary>
    private static readonly Lazy<PackBuildResult> Content = new(() => IdolContent.Build(static source =>
    {
        DemoAssets.WriteHomePictures(source);
        DemoAssets.WriteCardPictures(source);
    }));
    /// <summary>
    /// The same cue the appended voice motion row names, so asking whether it is playing tells
    /// whether the greeting has started.
    /// </summary>
    private static readonly SoundCueInfo Voice = SoundCueInfo.WendrelCreate(SoundTestContent.LongVoice);
    private static readonly Sprite Icon = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f));

    /// <summary>
    /// Host time in milliseconds of each dialog sound; the greeting voice is not among them.
    /// </summary>
    private readonly List<double> _sounds = [];
    /// <summary>
    /// The flag passed with each request to return to the title: true from a closed celebration,
    /// false from a banner tap.
    /// </summary>
    private readonly List<bool> _titleReturns = [];
    private int _closes;

    /// <summary>
    /// Static field initialisers run before this body, so Icon exists by now. The path hands out
    /// that one instance, which lets the reward test compare sprites directly.
    /// </summary>
    static IdolBirthdayEffectDialogItemTests() => Resources.Register(IconPath, static () => Icon);

    public IdolBirthdayEffectDialogItemTests()
        : base(withMaster: true)
    {
        // Only idol 1 keeps 11, 15 as birthday; the others move to 1, 1. The sticker tables serve
        // the sticker reward, and the two appended rows tie GreetingId to the long test voice and
        // a motion.
        new IdolRecordTables(Db!).Open(
        [
            .. TestIdols.SoundTables,
            .. ContentBuilder.Master.LiveSample.Tables().Where(static table => table.Name is "m_sticker" or "m_sticker_event_score_battle"),
            IdolRecordTables.Changed("m_idol", row =>
            {
                (row[26], row[27]) = (int)row[0]! == IdolId ? ((object?)11, (object?)15) : (1, 1);
                return row;
            }),
            IdolRecordTables.Appended("m_voice_motion", [GreetingId, SoundTestContent.LongVoice, 0, 100]),
            IdolRecordTables.Appended("m_voice_motion_pattern", [GreetingId, "mp_belrin_talk", 0]),
        ]);
        // The clock is set before the login so that both fall on her birthday. Tests that turn the
        // day set it 86,400 s later, to 16 November.
        Clock.SetServerTime(ClientStateTest.LoginTime, 0, isGuarded: true);
        var state = ClientStateTest.LogIn(new UserModel
        {
            UserStatus = new UserStatus { FavoriteIdolId = IdolId, TutorialEndAt = 1 },
            UserIdolByIdolId = new() { [IdolId] = new UserIdol { IdolId = IdolId, SelectedCardId = CardId, LoveLevel = 10 } },
        });
        // Idol 1 greets for her own birthday, so she is on both sides of the condition. It names
        // GreetingId, whose appended row leads to Voice; the timing test depends on that chain.
        state.HomeState.VoiceConditionIdolBirthday = new() { [IdolId] = [new VoiceConditionIdolBirthday { FromIdolId = IdolId, ToIdolId = IdolId, VoiceMotionId = GreetingId, Priority = 1 }] };
        BuiltContentTests.Install(Content.Value);
        // Asserted here so that a voice that fails to load stops the setup instead of looking like
        // a late greeting.
        Assert.True(Tolvane.Sound.Instance.Load(Voice));
        DialogSound.Played += OnPlayed;
        Tolvane.View.Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public static TheoryData<string> Rewards => new() { "icon", "sticker", "card" };

    public override void Dispose()
    {
        // Both events are static and would keep this instance's handlers across tests. Removing a
        // fresh delegate to _titleReturns.Add works because delegates with the same target and
        // method are equal.
        DialogSound.Played -= OnPlayed;
        Tolvane.View.Transition.BackToTitleRequested -= _titleReturns.Add;
        base.Dispose();
    }

    /// <summary>
    /// From the open at 0 s: the white stays opaque to 0.5 s and clears by 1.5 s, when the effects, logo, ribbon and
    /// balloon show; the background sound at 1.69 s, her greeting at 2.5 s and the skip button at 3.5 s.
    /// </summary>
    [Fact]
    public void TheCelebrationFadesFromWhiteShowsItsEffectsAndGreetsOnTheClock()
    {
        var (dialog, item) = Open(Record());
        var opened = Host.ElapsedMilliseconds;

        // Each boundary is sampled 50 ms before and after, such as 2450 and 2550 for the greeting
        // at 2.5 s, which leaves room for whole frames of about 17 ms.
        AdvanceTo(opened, 450);
        Assert.True(item.FadeTex!.Color.A >= 1f);
        AdvanceTo(opened, 1000);
        // One second is the middle of the fade, where a linear one would stand at 0.5; the wide
        // range allows for frame steps.
        Assert.InRange(item.FadeTex.Color.A, 0.2f, 0.8f);
        AdvanceTo(opened, 1450);
        Assert.Equal((false, false, false), (item.MainEffect!.ActiveSelf, item.AuraEffect!.ActiveSelf, item.UIEffect!.ActiveSelf));
        AdvanceTo(opened, 1550);
        Assert.Equal((true, true, true), (item.MainEffect.ActiveSelf, item.AuraEffect.ActiveSelf, item.UIEffect.ActiveSelf));
        Assert.Equal(0f, item.FadeTex.Color.A);
        Assert.All(
            [IdolBirthdayEffectDialogItem.HappyBirthdayHierarchy, IdolBirthdayEffectDialogItem.NameRibbonHierarchy, IdolBirthdayEffectDialogItem.DateBalloonHierarchy],
            path => Assert.NotNull(item.UIEffect.FindChild(path)!.GetComponent<RawImage>()!.Texture));

        AdvanceTo(opened, 2450);
        Assert.False(Tolvane.Sound.Instance.IsPlaying(Voice));
        AdvanceTo(opened, 2550);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(Voice));
        AdvanceTo(opened, 3450);
        Assert.False(item.SkipButton!.SceneObject.ActiveSelf);
        AdvanceTo(opened, 3550);
        Assert.True(item.SkipButton.SceneObject.ActiveSelf);
        // The skip button alone does not allow closing: the tap button is still inactive, so the
        // closing tests press skip first.
        Assert.False(dialog.TapScreenButton!.ActiveSelf);

        Assert.Equal(2, _sounds.Count);
        Assert.InRange(_sounds[0] - opened, 0, 40);
        // The sound falls on a frame, not exactly on 1690 ms: 1.69 s is 101.4 frames, so frame 102
        // plays it at about 1700 ms if frames count from the open.
        Assert.InRange(_sounds[1] - opened, 1670, 1720);
    }

    [Fact]
    public void ADayTurnedWhileItWasOpenSaysSoAtTheCloseAndReturnsToTheTitleAtOnce()
    {
        var (dialog, item) = Open(Record());
        var opened = Host.ElapsedMilliseconds;
        AdvanceTo(opened, 3600);
        item.SkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The day turns after the skip and before the closing tap, so only a check made at the
        // close can notice it.
        Clock.SetServerTime(ClientStateTest.LoginTime + 86_400, 0, isGuarded: true);

        dialog.TapScreenButton!.GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepWhileClosing(dialog);
        var notice = DialogDriver.Top!;
        Host.Settle(notice);

        Assert.Equal(1, _closes);
        Assert.Contains(notice, Base.SystemDialogs);
        Assert.Equal((HomeDM.BirthDayNotAvaliableErrorTitle, HomeDM.BirthDayNotAvaliableErrorMessage ?? string.Empty), (notice.Title(), notice.Message()));
        // The notice alone returns nowhere; the request comes with its Yes button and carries
        // true.
        Assert.Empty(_titleReturns);
        Host.Press(notice, CommonDialog.ButtonType.Yes);
        Assert.Equal([true], _titleReturns);
    }

    [Fact]
    public void AClosedCelebrationOnHerBirthdayOpensNothingMore()
    {
        var (dialog, item) = Open(Record());
        AdvanceTo(Host.ElapsedMilliseconds, 3600);
        item.SkipButton!.Execute(Sulvex.Components.InputEventType.OnClick);

        dialog.TapScreenButton!.GetComponent<Tolvane.Extends.SimpleButton>()!.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepWhileClosing(dialog);
        // Two more frames give a late notice the chance to appear before the test claims that no
        // dialog is left.
        Host.StepFrames(2);

        Assert.Equal(1, _closes);
        Assert.Null(DialogDriver.TopDialog);
        Assert.Empty(_titleReturns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABannerTapOpensHerCelebrationOnHerBirthdayAndOnceTheDayTurnedTheNoticeThatReturnsToTheTitle(bool dayTurned)
    {
        // A bare banner without buttons is enough, since opening the dialog takes only the idol
        // id.
        var banner = new SceneObject("IdolBirthdayBanner").AddComponent<IdolBirthdayBanner>();
        if (dayTurned)
        {
            Clock.SetServerTime(ClientStateTest.LoginTime + 86_400, 0, isGuarded: true);
        }

        banner.OpenIdolBirthdayDialog(IdolId);
        var top = DialogDriver.TopDialog;

        if (!dayTurned)
        {
            var celebration = Assert.IsType<EffectDialog>(top);
            var item = Assert.IsType<IdolBirthdayEffectDialogItem>(celebration.ItemBase);
            Assert.Equal((IdolId, false), (item.Info!.IdolId, item.IsMessagePop));
            return;
        }

        var notice = Assert.IsType<CommonDialog>(top);
        Host.Settle(notice);
        Assert.Contains(notice, Base.SystemDialogs);
        Host.Press(notice, CommonDialog.ButtonType.Yes);
        // Here no celebration was opened and the flag is false, unlike the true that follows a
        // closed celebration.
        Assert.Equal([false], _titleReturns);
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void TheRecordsRewardIsLoadedForThePopupThatOpenedIt(string kind)
    {
        var record = Record();
        // The reward is replaced before the dialog opens, because opening is what loads it. The
        // card kind takes the default arm.
        record.RewardUI = kind switch
        {
            "icon" => new RewardIcon(IconPath),
            "sticker" => new RewardSticker(StickerMaster.Get(2)!, false),
            _ => new RewardCardThumbnail(new CardThumbnailLite(CardId, 1, CardImageStep.Step1, 1, null)),
        };

        var (dialog, item) = Open(record);

        // Each assert also covers the other kinds: a field that does not belong to the given
        // reward must stay null.
        Assert.Equal(kind == "icon" ? Icon : null, item.RewardIcon);
        Assert.Equal((record.RewardUI as RewardSticker)?.Sticker, item.Sticker);
        Assert.Equal(kind == "card", item.RewardCardThumbnail is not null);
        // Kept before the close so that the node can still be checked afterwards. For icon and
        // sticker it is null and the last assert holds trivially; for the card it proves that the
        // thumbnail is destroyed with the dialog.
        var thumbnail = item.RewardCardThumbnail?.SceneObject;
        dialog.Close(true);
        Host.StepWhileClosing(dialog);
        Host.StepFrames(2);
        Assert.False(thumbnail is not null && SceneObject.IsAlive(thumbnail));
    }

    private static HomeDM.IdolBirthdayDialogInfo Record() => HomeDM.GetIdolBirthdayDialogInfo(IdolId, isMessagePop: false);

    /// <summary>
    /// Returns once the dialog has settled, so callers that read the elapsed time next measure from
    /// an open dialog. The callback counts closes in _closes.
    /// </summary>
    private (EffectDialog Dialog, IdolBirthdayEffectDialogItem Item) Open(HomeDM.IdolBirthdayDialogInfo record)
    {
        EffectDialog.Open<IdolBirthdayEffectDialogItem>(AssetPath.IdolBirthdayEffectDialogItemPath, IdolBirthdayEffectDialogItem.CreateParameter(record), () => _closes++);
        var dialog = Assert.IsType<EffectDialog>(DialogDriver.TopDialog);
        Host.Settle(dialog, FrameBudget);
        return (dialog, Assert.IsType<IdolBirthdayEffectDialogItem>(dialog.ItemBase));
    }

    /// <summary>
    /// Turns an offset from the open into the time still to pass: opened at 200 and now at 650, a
    /// target of 1000 advances 550 ms. Overshoot of one step is thus taken off the next, and
    /// offsets must be given in rising order.
    /// </summary>
    private void AdvanceTo(double opened, double milliseconds) => Host.Advance(opened + milliseconds - Host.ElapsedMilliseconds);

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(Host.ElapsedMilliseconds);
}
