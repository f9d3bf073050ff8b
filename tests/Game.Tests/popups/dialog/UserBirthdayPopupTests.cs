/*
 * Shows the birthday info record through the info-trigger popup and checks its look, its sounds
 * and its closing. The constructor opens the dictionaries, logs in and installs the pictures
 * before any popup is shown. Tests then take one of two routes: Opening hands back the item while
 * the white fade is still up, for checks of timing, and Opened waits until the frame is idle with
 * its button, for checks of the final layout. Sound checks subscribe through RecordPlays before
 * opening, so cues played during the opening are caught as well.
 */
using ContentBuilder.BuiltIn.Notice;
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

/// <summary>The player's birthday popup of the showcase player over the sample master, its effects installed, on frames of 1/60 s.</summary>
public sealed class UserBirthdayPopupTests : SampleMasterServerTest
{
    public UserBirthdayPopupTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        OpenDictionary("item");
        LogInAsShowcase();
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteSystemBackgrounds,
            source => ContentBuilder.Packs.BuiltInPackAssets.Write(source, NoticeEffectsFamily.UserBirthdayPaths));
        Tolvane.View.Common.Loading.HideAll();
    }

    private static SoundCueInfo BackgroundSound => SoundDM.GetCueInfo(SoundEvent.CommonContentIdolBackgroundEffect)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheAnniversarySwitchChoosesTheBackgroundTheExtraEffectAndTheAurasPlace(bool anniversary)
    {
        if (anniversary)
        {
            // The server time has to be moved before the popup is opened; the other case keeps the
            // time of the set-up.
            Wendrel.Clock.SetServerTime(InfoRecordSample.ThirdBirthdayOpensAt, 0, isGuarded: true);
        }

        var (_, item) = Opened();

        // The two backgrounds exclude each other: the third-anniversary one is active exactly when
        // the old one is not.
        Assert.Equal((anniversary, !anniversary), (item.SceneObject.FindChild(UserBirthdayDialogItem.Background3rdHierarchy)!.ActiveSelf, item.SceneObject.FindChild(UserBirthdayDialogItem.BackgroundOldHierarchy)!.ActiveSelf));
        Assert.Equal(anniversary, item.ExtensionEffect is { ActiveSelf: true });
        Assert.Equal(anniversary ? -0.7f * InfoTriggerDialog.EffectScale() : 0f, item.AuraEffect!.Transform.LocalPosition.Y, 3);
        Assert.Equal(anniversary ? 0f : 50f, item.UIEffect!.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void ItOpensWhiteAndTheCelebrationSoundsFollowTheFade()
    {
        var played = RecordPlays();
        var item = Opening();
        var fade = item.SceneObject.FindChild(UserBirthdayDialogItem.FadeHierarchy)!;
        Assert.True(fade.ActiveSelf);
        Assert.DoesNotContain(BackgroundSound.CueName, played);

        // FadeTime is in seconds and Advance takes milliseconds; the extra 50 ms is three frames
        // of 1/60 s, enough to pass the end of the fade.
        Host.Advance((UserBirthdayDialogItem.FadeTime * 1000) + 50);

        Assert.False(fade.ActiveSelf);
        // The start cue is filtered out, so what remains must be exactly the content cue followed
        // by the background cue, in that order and without repeats.
        Assert.Equal([SoundDM.GetCueInfo(SoundEvent.CommonGetContent)!.CueName, BackgroundSound.CueName], played.Where(cue => cue != SoundDM.GetCueInfo(SoundEvent.UserBirthdayStart)!.CueName));
        var frame = Settled();
        Host.TapScreen(frame);
        Host.StepWhileClosing(frame);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    [Fact]
    public void AClosedPopupNoLongerStartsItsCelebrationSounds()
    {
        var played = RecordPlays();
        var item = Opening();

        item.DialogBase.CloseImmediately(false);
        // Runs past the moment the delayed sounds would have started, so their absence shows that
        // closing cancelled them.
        Host.Advance((UserBirthdayDialogItem.SeDelayTime * 1000) + 100);

        Assert.DoesNotContain(BackgroundSound.CueName, played);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    [Theory]
    [InlineData(3, "03")]
    [InlineData(12, "12")]
    public void TheMainEffectsTriggerIsTheFavouriteIdolInTwoDigits(int favourite, string trigger)
    {
        Wendrel.State.Inst!.UserModel.UserStatus!.FavoriteIdolId = favourite;

        Assert.Equal(trigger, new UserBirthday().MainEffectTrigger);
    }

    private List<string> RecordPlays()
    {
        var played = new List<string>();
        DialogSound.Played += cue => played.Add(cue.CueName);
        return played;
    }

    private UserBirthdayDialogItem Opening()
    {
        // Returns as soon as the main effect is active, without waiting for idle, which leaves the
        // fade and the delayed sounds still to come.
        InfoTriggerPopups.ShowInfoTrigger(new UserBirthday(), null, null, null);
        return AwaitWithServer(() => (DialogDriver.TopDialog as InfoTriggerDialog)?.ItemBase as UserBirthdayDialogItem is { MainEffect.ActiveSelf: true } shown ? shown : null, "the opening birthday popup");
    }

    private (InfoTriggerDialog Frame, UserBirthdayDialogItem Item) Opened()
    {
        InfoTriggerPopups.ShowInfoTrigger(new UserBirthday(), null, null, null);
        var frame = Settled();
        return (frame, (UserBirthdayDialogItem)frame.ItemBase!);
    }

    /// <summary>
    /// Idle alone is not enough: the button must be active too, because the caller may tap the
    /// screen straight away.
    /// </summary>
    private InfoTriggerDialog Settled() =>
        AwaitWithServer(() => DialogDriver.TopDialog is InfoTriggerDialog { IdleState: true, ButtonPattern1Active: true, ItemBase: UserBirthdayDialogItem } top ? top : null, "the settled birthday popup");
}
