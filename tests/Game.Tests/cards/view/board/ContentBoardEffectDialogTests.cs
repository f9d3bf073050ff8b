/*
 * Drives the two unlock presentations, one for a card picture and one for an autograph, and the
 * coin shortage and coin use dialogs, stepping frames by hand so that timings can be asserted. The
 * constructor logs in and hooks DialogSound.Played; from then on Note stores each cue with its
 * time in _sounds, which the tests count and subtract. A typical test picks a content through
 * Contents, opens its dialog, awaits the idle state, taps the area that closes it and checks what
 * the close did. Tests that ask whether a cue is still playing must call Audible before the dialog
 * opens.
 */
using Game.Tests.View.Dialog;
using Tolvane.Extends;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Game.Tests.Cards.View.Board;

/// <summary>The board's unlock presentations and coin dialogs for the showcase player, on the virtual clock.</summary>
public sealed class ContentBoardEffectDialogTests : CardScreenTest
{
    /// <summary>
    /// Milliseconds in one frame at 60 frames a second, about 16.67.
    /// </summary>
    private const double Frame = 1000.0 / 60;

    /// <summary>
    /// Cues in the order they were played, timed in engine seconds. xunit builds a new instance for
    /// each test case, so counts start from zero every time.
    /// </summary>
    private readonly List<(double Time, SoundCueInfo Cue)> _sounds = [];
    private readonly string _tones = Directory.CreateTempSubdirectory("board-sound-").FullName;
    private int _closed;

    public ContentBoardEffectDialogTests()
    {
        LogInAsShowcase();
        DialogSound.Played += Note;
    }

    public override void Dispose()
    {
        // Unhooked before the rest is torn down: the event belongs to DialogSound and would
        // otherwise keep this instance alive and go on calling Note during later tests.
        DialogSound.Played -= Note;
        base.Dispose();
        Directory.Delete(_tones, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePictureSpeaksOnceFourSecondsInAndItsCloseRunsTheOpenersAction(bool withCallback)
    {
        // A rare card's pictures are its idol's, which the card pictures hold; the rarer ones' come from still packages.
        var content = Contents<ContentBoardDM.CardImageContent>().First(each => each.ImageAfter.Rarity == CardRarity.Rare);
        // The null case checks that a close without an action still works; the counter then has to
        // stay at 0.
        CardImageUnlockEffectDialog.Open(content, withCallback ? () => _closed++ : null);
        var dialog = AwaitWithServer(() => DialogDriver.TopDialog is CardImageUnlockEffectDialog { IdleState: true } open ? open : null, "the presentation");

        // The screen fades out, then the effect shows with the rarity's animation and the unlock sound.
        var effect = dialog.EffectObject!;
        RunUntil(() => effect.SceneObject.ActiveSelf, "the effect");
        Run(100);
        // Single also asserts that the unlock sound was played exactly once by now. Its time is
        // the zero point for the voice delay measured below.
        var start = _sounds.Single(each => each.Cue.Equals(content.UnlockSe)).Time;
        Assert.True(effect.SceneObject.ActiveSelf);
        Assert.Equal(CardImageUnlockEffectDialog.TriggerOf(content.ImageAfter.Rarity), effect.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        // With the 100 ms above this makes about 3.6 s, still short of the voice. The next second
        // carries the clock past it, and the last three give a wrongly repeated voice time to show
        // up in the count.
        Run(3500);
        Assert.False(effect.VoicePlayed);
        Run(1000);
        Run(3000);

        Assert.Equal(1, _sounds.Count(each => each.Cue.Equals(content.UnlockVoice)));
        var voice = _sounds.Single(each => each.Cue.Equals(content.UnlockVoice)).Time;
        // The lower bound is strict, while the upper one leaves 0.1 s, six frames, because the
        // voice can only start on a frame boundary.
        Assert.InRange(voice - start, CardImageUnlockEffect.VoicePlayTimeSec, CardImageUnlockEffect.VoicePlayTimeSec + 0.1);

        Tap(dialog.TapArea!);
        RunUntil(() => !dialog.IsOpen(), "the close");
        Assert.Equal(withCallback ? 1 : 0, _closed);
    }

    [Theory]
    [InlineData(CardRarity.Rare, "r")]
    [InlineData(CardRarity.SuperRare, "sr")]
    [InlineData(CardRarity.UltraRare, "ur")]
    [InlineData(CardRarity.Normal, null)]
    public void EachRarerPictureHasItsAnimationAndANormalOneNone(CardRarity rarity, string? trigger) =>
        Assert.Equal(trigger, CardImageUnlockEffectDialog.TriggerOf(rarity));

    [Fact]
    public void TheSignsPresentationSoundsWhenOpenAndOnceMoreAsItChanges()
    {
        // Only a sign with a non-empty trigger will do, since the presentation's change and its
        // second sound are what is tested.
        var sign = Contents<ContentBoardDM.IdolSignContent>().First(each => each.Trigger is { Length: > 0 });
        IdolAutographUnlockEffectDialog.Open(sign, () => _closed++);
        var dialog = AwaitWithServer(() => DialogDriver.TopDialog is IdolAutographUnlockEffectDialog { IdleState: true } open ? open : null, "the presentation");
        var opening = SoundDM.GetCueInfo(SoundEvent.CardContentSignUnlockEffect);
        var changed = SoundDM.GetCueInfo(SoundEvent.CardContentSignCardShow);

        // Checked as soon as the dialog is idle, so the opening sound must already have been
        // played by then.
        Assert.Equal(1, _sounds.Count(each => each.Cue.Equals(opening)));
        Run(3000);
        Assert.True(dialog.EffectObject!.SePlayed);
        Assert.Equal(1, _sounds.Count(each => each.Cue.Equals(changed)));

        Tap(dialog.TapArea!);
        RunUntil(() => !dialog.IsOpen(), "the close");
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void ClosingThePictureStopsItsUnlockSoundWhileItStillPlays()
    {
        var content = Contents<ContentBoardDM.CardImageContent>().First(each => each.ImageAfter.Rarity == CardRarity.Rare);
        // The tone has to be in place before the dialog opens, as the cue is played during the
        // opening.
        Audible(content.UnlockSe!);
        CardImageUnlockEffectDialog.Open(content, null);
        var dialog = AwaitWithServer(() => DialogDriver.TopDialog is CardImageUnlockEffectDialog { IdleState: true } open ? open : null, "the presentation");
        // Seeing the sound play first gives the last assertion its meaning; without this wait it
        // would also pass for a sound that never started.
        RunUntil(() => Sound.Instance.IsPlaying(content.UnlockSe), "the unlock sound");

        Tap(dialog.TapArea!);
        RunUntil(() => !dialog.IsOpen(), "the close");

        Assert.False(Sound.Instance.IsPlaying(content.UnlockSe));
    }

    [Fact]
    public void ClosingTheSignsPresentationStopsBothItsSounds()
    {
        var sign = Contents<ContentBoardDM.IdolSignContent>().First(each => each.Trigger is { Length: > 0 });
        var cues = new[] { SoundEvent.CardContentSignUnlockEffect, SoundEvent.CardContentSignCardShow }.Select(SoundDM.GetCueInfo).ToList();
        cues.ForEach(Audible);
        IdolAutographUnlockEffectDialog.Open(sign, null);
        var dialog = AwaitWithServer(() => DialogDriver.TopDialog is IdolAutographUnlockEffectDialog { IdleState: true } open ? open : null, "the presentation");
        // Waits for the second sound so that both cues have been started before the close; closing
        // earlier would test the first one alone.
        RunUntil(() => dialog.EffectObject!.SePlayed, "the second sound");
        Assert.Contains(cues, cue => Sound.Instance.IsPlaying(cue));

        Tap(dialog.TapArea!);
        RunUntil(() => !dialog.IsOpen(), "the close");

        Assert.DoesNotContain(cues, cue => Sound.Instance.IsPlaying(cue));
    }

    [Fact]
    public void AShortageOf120NamesItAndTheBalanceAndYesOpensThePaidShopsCoins()
    {
        // The 120 given here is the figure looked for in the message, while the balance is
        // compared with the logged-in player's own coins.
        CommonDialog.Open(AssetPath.SnsCoinChargeDialogItem, SnsCoinChargeDialogItem.CreateParameter(120));
        var dialog = IdleDialog<SnsCoinChargeDialogItem>();
        var item = (SnsCoinChargeDialogItem)dialog.ItemBase!;

        Assert.Contains("120", item.MessageText!.Text, StringComparison.Ordinal);
        Assert.Contains(UserDM.SnsCoin.ToString(System.Globalization.CultureInfo.InvariantCulture), item.CurrentCoinText!.Text, StringComparison.Ordinal);
        Host.Press(dialog, CommonDialog.ButtonType.Yes);
        // The shop replaces the shortage dialog on top only after server traffic, hence the wait
        // that also serves the loopback server.
        AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { ItemBase: ShopDialogItem } shop ? shop : null, "the paid shop");
    }

    [Fact]
    public void TheUseConfirmationWithoutTextsHasAnEmptyTitleTheDefaultLabelsAndTheNoticesHelpButton()
    {
        var yes = 0;
        // Of the amounts, "10" must land in the before text and "0" in the after text; the
        // bracketed ones are passed but not asserted.
        SnsCointUseDialogItem.Open(new ContentBoardDM.SnsCoinUseInfo(string.Empty, "m", string.Empty, string.Empty, "10", "(10)", "0", "(0)"), () => yes++);
        var dialog = IdleDialog<SnsCointUseDialogItem>();
        var item = (SnsCointUseDialogItem)dialog.ItemBase!;

        Assert.Equal(string.Empty, dialog.Title());
        Assert.Equal(DialogDM.GetCommonYesButtonText(), item.YesButtonText);
        Assert.Equal(DialogDM.GetCommonNoButtonText(), item.NoButtonText);
        Assert.Equal(("10", "0"), (item.BeforeText!.Text, item.AfterText!.Text));

        // The Japanese world carries the legal notice and its help beside Yes and No.
        Assert.True(item.ShouldActOnSctDisplay && item.AttentionText!.SceneObject.ActiveSelf);
        Assert.True(item.HasWhiteCustomButton);
        Host.Press(dialog, CommonDialog.ButtonType.Yes);
        RunUntil(() => !dialog.IsOpen(), "the close");
        // The callback counts its calls, so a Yes handled twice would fail here as well as one
        // that is lost.
        Assert.Equal(1, yes);
    }

    // The kinds held whose second picture the sample has; a board reads it for its picture and autograph contents.
    private static IEnumerable<T> Contents<T>()
        where T : ContentBoardDM.ContentBase =>
        UserDM.UserCardUniqueByCardId.Keys.Order().Where(kind => CardImageMaster.Get(kind, CardImageStep.Step2) is not null).Select(ContentBoardDM.GetContentBoard).SelectMany(board => board.ContentGroups).SelectMany(group => group.Contents).OfType<T>();

    private void Tap(SimpleButton button)
    {
        // The click is executed directly on the button, and one frame is stepped so that the
        // dialog can react before the caller goes on.
        button.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepFrame(Frame);
    }

    private void Run(double milliseconds)
    {
        // Steps whole frames until the time is covered, so slightly more than asked may pass: 1000
        // ms takes about 60 frames.
        for (var elapsed = 0.0; elapsed < milliseconds; elapsed += Frame)
        {
            Host.StepFrame(Frame);
        }
    }

    private void RunUntil(Func<bool> condition, string description) => RunUntilWithServer(condition, description);

    // The cue as a tone long enough to outlast the presentation's close, with the sound on.
    private void Audible(SoundCueInfo cue)
    {
        // The sheet is written into this test's own temporary folder, which Dispose deletes after
        // the base class is done.
        global::Tests.Shared.Live.ToneSheets.Add(_tones, cue.CueName, "SE_NORMAL", 5000);
        Sound.Instance.SetActive(true);
    }

    private void Note(SoundCueInfo cue) => _sounds.Add((Engine.Time.TimeSinceStart, cue));
}
