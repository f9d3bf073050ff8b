/*
 * Opens the simpler login bonus popups one at a time and checks their message bar, pictures,
 * sounds and reads. The constructor switches the bonuses on before it visits the home, because the
 * records are built from that home answer. A test makes a record, Open shows it with a callback
 * that counts closes and an optional read, and Tap presses its tap area. Note logs each dialog
 * sound with its frame until Dispose takes it off the static event.
 */
using Engine;
using Engine.UI;
using Game.Tests.Net;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;
using InfoTriggerPopups = Tolvane.View.Common.InfoTrigger;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>
/// The daily, memorial, stampless event and happy-box popups of a day's first home answer (the server granting the
/// memorial and the happy box too): their message bars, open sounds, title pictures, the daily voice and their reads.
/// </summary>
public sealed class SimpleLoginBonusPopupTests : LoginBonusPopupTest
{
    /// <summary>
    /// The frame is kept beside the cue so that a test can measure how far apart two sounds come.
    /// </summary>
    private readonly List<(string Cue, int Frame)> _played = [];
    private int _closes;

    public SimpleLoginBonusPopupTests()
    {
        LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_end_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() });
        Server.LoginBonuses.Enabled = true;
        Server.LoginBonuses.MemorialDay = 1;
        Server.LoginBonuses.HappyBox = true;
        VisitHome();
        // Hooked after the set-up, so the log holds only sounds played from here on.
        DialogSound.Played += Note;
    }

    /// <summary>record, its item, the message bar's lower edge above the content's bottom, the open sound, whether a title picture shows.</summary>
    public static TheoryData<Func<InfoRecord>, Type, float, SoundEvent, bool> Members => new()
    {
        { static () => new DailyLoginBonusReward(), typeof(DailyLoginBonusRewardDialogItem), 128f, SoundEvent.LoginBonusNormal, false },
        { static () => new MemorialLoginBonusReward(), typeof(MemorialLoginBonusRewardDialogItem), 128f, SoundEvent.LoginBonusSpecial, false },
        { static () => new NoStampEventLoginBonusReward(StamplessId), typeof(NoStampEventLoginBonusRewardDialogItem), 113f, SoundEvent.LoginBonusSpecial, true },
        { static () => new HappyBoxLoginBonusReward(HappyBoxStamp), typeof(HappyBoxLoginBonusDialogItem), 100f, SoundEvent.CommonGetContent, true },
    };

    /// <summary>kind, record, the read's path and body, the home answer's count of what is read after it.</summary>
    public static TheoryData<InfoTriggerKind, Func<InfoRecord>, string, string, Func<Wendrel.HomeState, int>> Reads => new()
    {
        {
            InfoTriggerKind.MemorialLoginBonusReward, static () => new MemorialLoginBonusReward(), "/infoTrigger/readInfoTrigger", "\"info_trigger\":18",
            static home => home.MemorialLoginBonus is null ? 0 : 1
        },
        {
            InfoTriggerKind.EventLoginBonusReward, static () => new NoStampEventLoginBonusReward(StamplessId), "/infoTrigger/readSpecialLoginBonus", "{\"id_list\":[1]}",
            static home => home.SpecialLoginBonus!.Count(bonus => bonus!.Id == StamplessId)
        },
        {
            InfoTriggerKind.HappyBoxLoginBonusReward, static () => new HappyBoxLoginBonusReward(HappyBoxStamp), "/infoTrigger/readHappyBoxLoginBonus", "{\"created_nsec\":",
            static home => home.HappyBoxLoginBonusList!.Count
        },
    };

    /// <summary>
    /// The Reads row writes this id as 1 in its expected body, so a sample whose first stampless
    /// bonus has another id needs that row changed too.
    /// </summary>
    private static int StamplessId => SampleFacts.LoginBonusFacts.EventBonuses.First(bonus => bonus.StampType == 1).Id;

    /// <summary>
    /// Read from the current home answer at each call, so it has a value only after the
    /// constructor's VisitHome. That is why the theory rows hold functions that make the records
    /// and not the records themselves.
    /// </summary>
    private static long HappyBoxStamp => Wendrel.State.Inst!.HomeState.HappyBoxLoginBonusList![0]!.CreatedNsec;

    protected override IEnumerable<string> Effects =>
        ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.LoginBonusEffectPaths.SelectMany(effect => new[] { effect.UI, effect.Aura });

    [Theory]
    [MemberData(nameof(Members))]
    public void EachPopupStandsItsMessageBarPlaysItsSoundAndShowsItsPictures(Func<InfoRecord> record, Type item, float lowerEdge, SoundEvent openSound, bool titled)
    {
        var info = record();
        var frame = Open(info, null);
        var popup = (InfoTriggerCommonDialogItemBase)frame.ItemBase!;

        Assert.IsType(item, popup);
        Assert.Equal(info.Message, popup.Message);
        var bar = (RectTransform)popup.SceneObject.FindChild(popup.MessageFrameHierarchy)!.Transform;
        // The anchored position is that of the pivot, so the part of the bar below the pivot is
        // taken off: a bar 40 high with its pivot at 0.5 and standing at 148 would have its lower
        // edge at 128.
        Assert.Equal(lowerEdge, bar.AnchoredPosition.Y - (bar.Rect.Height * bar.Pivot.Y), 2);
        Assert.Contains(_played, played => played.Cue == SoundDM.GetCueInfo(openSound)!.CueName);
        Assert.NotNull(Slot(popup, LoginBonusRewardDialogItemBase<InfoRecord>.ItemHierarchy)!.Sprite);
        // A slot that is missing and a slot without a sprite both count as showing no title.
        Assert.Equal(titled, Slot(popup, LoginBonusRewardDialogItemBase<InfoRecord>.TitleImageHierarchy)?.Sprite is not null);
    }

    [Fact]
    public void AStamplessBonusWithoutATitleOpensWithoutItsPicture()
    {
        var info = new NoStampEventLoginBonusReward(StamplessId) { TitleImageAssetPath = string.Empty };
        var popup = (NoStampEventLoginBonusRewardDialogItem)Open(info, null).ItemBase!;

        // With no title to load, LoadAssets returns null; the effect still has its title slot,
        // which stays without a sprite.
        Assert.Null(popup.LoadAssets());
        Assert.Null(popup.TitleImage);
        Assert.Null(Slot(popup, LoginBonusRewardDialogItemBase<InfoRecord>.TitleImageHierarchy)!.Sprite);
    }

    [Fact]
    public void AHappyBoxWhoseEffectLacksTheTitleSlotLoadsItsTitleAndShowsNone()
    {
        // This effect has no title slot. The title is loaded all the same, and the missing slot
        // leaves it unshown without stopping the popup from opening.
        var info = new HappyBoxLoginBonusReward(HappyBoxStamp) { UIEffectAssetPath = "Effects/Home/Prefabs/04110100" };
        var popup = (HappyBoxLoginBonusDialogItem)Open(info, null).ItemBase!;

        Assert.NotNull(popup.TitleSprite);
        Assert.Null(Slot(popup, LoginBonusRewardDialogItemBase<InfoRecord>.TitleImageHierarchy));
    }

    [Fact]
    public void TheDailyBonusPlaysTheIdolsVoiceAsItOpensAndItsSoundAFrameLaterAndClosesWithoutARead()
    {
        var voice = new SoundCueInfo("vo_login_bonus_01");
        var info = new DailyLoginBonusReward { OpenVoice = voice };
        var frame = Open(info, null);

        // Single also proves that the voice and the sound play once each; their frames then have
        // to be exactly one apart.
        var spoken = Assert.Single(_played, played => played.Cue == voice.CueName).Frame;
        Assert.Equal(spoken + 1, Assert.Single(_played, played => played.Cue == info.OpenSE!.CueName).Frame);
        Tap(frame);
        // Without a read there is no answer to wait for, so the half second stepped by Tap is
        // enough for the close.
        Assert.Equal(1, _closes);
    }

    [Theory]
    [MemberData(nameof(Reads))]
    public void TheTapSendsTheReadOnceAndTheNextHomeAnswerLacksWhatWasRead(InfoTriggerKind kind, Func<InfoRecord> record, string path, string body, Func<Wendrel.HomeState, int> left)
    {
        var info = record();
        // The popup hands its continuation to ReadStep as done, so the close comes after the read
        // and not with the tap.
        var frame = Open(info, done => InfoTriggerDM.ReadStep(kind, done, info));

        // The second tap comes while the read is on its way: it sends nothing more.
        Tap(frame);
        Tap(frame);
        StepUntil(() => _closes > 0, "the close after the read");
        // A new answer has to be fetched before counting, since the check is on what the server
        // still sends and not on the state held from the first visit.
        VisitHome();

        // One request on the path for two taps. The body is matched in part because the happy
        // box's stamp is not known beforehand.
        Assert.Contains(body, Signed.Payload(Assert.Single(Received(path)).Body), StringComparison.Ordinal);
        Assert.Equal(0, left(Wendrel.State.Inst!.HomeState));
        Assert.Equal(1, _closes);
    }

    /// <summary>
    /// Left on the static event, the handler would keep this instance alive and go on logging the
    /// sounds of later tests.
    /// </summary>
    public override void Dispose()
    {
        DialogSound.Played -= Note;
        base.Dispose();
    }

    /// <summary>
    /// Null when the popup has no effect, the effect has no such child or the child has no Image,
    /// so a test that expects the slot has to assert on it.
    /// </summary>
    private static Image? Slot(InfoTriggerDialogItemBase popup, string hierarchy) => popup.UIEffect?.FindChild(hierarchy)?.GetComponent<Image>();

    private InfoTriggerDialog Open(InfoRecord info, Action<Action>? read)
    {
        InfoTriggerPopups.ShowInfoTrigger(info, null, () => _closes++, read);
        // Being idle is not enough: a tap needs the tap area, so the wait is for both.
        StepUntil(() => Top<InfoTriggerDialog>() is { IdleState: true, ButtonPattern1Active: true }, "the popup with its tap area");
        return Top<InfoTriggerDialog>()!;
    }

    private void Tap(InfoTriggerDialog frame)
    {
        // A button that cannot be found makes the tap do nothing, so tapping again does not fail
        // if the popup has already gone. The 50 frames after it let the tap take effect.
        frame.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton")?.GetComponent<SimpleButton>()?.Execute(InputEventType.OnClick);
        Step(Second / 2);
    }

    private void Note(SoundCueInfo cue) => _played.Add((cue.CueName, Time.FrameCount));
}
