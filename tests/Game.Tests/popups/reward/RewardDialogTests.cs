/*
 * Drives RewardDialog through loading its effects, popping up the message, showing the tap button
 * and closing. The static constructor registers small templates under the test paths, and Info
 * turns a reward and three of those paths into the dialog's input. Open returns a settled dialog,
 * and StepUntilTappable then steps frames until the tap button shows, which a test needs before it
 * reads the final state or taps. Callbacks count the closes in _closes and note the time of each
 * sound in _soundTimes.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Card;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Sticker;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Reward;

/// <summary>The built-in reward dialog over small test effects whose framing effect holds a 200 x 150 picture, on frames of 1/60 s.</summary>
public sealed class RewardDialogTests : DialogTest
{
    private const string MainPath = "Effects/RewardTest/Main";
    private const string AuraPath = "Effects/RewardTest/Aura";
    private const string UIPath = "Effects/RewardTest/UI";
    private const string WidePicturePath = "Effects/RewardTest/WidePicture";
    private const string BarePath = "Effects/RewardTest/Bare";
    private const string IconPath = "UI/RewardTest/Icon";
    private const string StickerPath = "UI/RewardTest/Sticker";
    /// <summary>
    /// At 1/60 s a frame this is one second, against about 0.3 s for the whole opening, so only a
    /// dialog that is stuck runs out of it.
    /// </summary>
    private const int FrameBudget = 60;

    /// <summary>
    /// One shared instance, so that a test can recognise it in the picture by reference.
    /// </summary>
    private static readonly Sprite Icon = Square(8);

    /// <summary>
    /// Host time in milliseconds of each sound, in the order played.
    /// </summary>
    private readonly List<double> _soundTimes = [];
    private int _closes;

    static RewardDialogTests()
    {
        Resources.Register(MainPath, static () => new SceneObjectTemplate("Main"));
        Resources.Register(AuraPath, static () => new SceneObjectTemplate("Aura"));
        Resources.Register(UIPath, static () => FramingEffect("UI", new Vector2(200f, 150f), Vector3.One));
        // Scaled, this picture measures 200 x 75, so its larger side is the width, although the
        // unscaled height is larger. A thumbnail fitted without regard to the scale would come out
        // at 150 / 120 instead of 200 / 120.
        Resources.Register(WidePicturePath, static () => FramingEffect("Wide", new Vector2(100f, 150f), new Vector3(2f, 0.5f, 1f)));
        // Has no "root/motion/item" child, so looking for the picture finds nothing.
        Resources.Register(BarePath, static () => new SceneObjectTemplate("Bare"));
        Resources.Register(IconPath, static () => Icon);
        Resources.Register(StickerPath, static () => new Texture2D(4, 4));
    }

    public RewardDialogTests() => DialogSound.Played += OnPlayed;

    public static TheoryData<string, string, string, bool, bool, bool> EffectPaths => new()
    {
        { MainPath, AuraPath, UIPath, true, true, true },
        { string.Empty, string.Empty, UIPath, false, false, true },
        { MainPath, string.Empty, string.Empty, true, false, false },
        { string.Empty, string.Empty, string.Empty, false, false, false },
    };

    /// <summary>The picture's rectangle and scale, and the scale the 120 x 120 thumbnail takes from its larger side.</summary>
    public static TheoryData<string, float> CardPlaces => new()
    {
        { UIPath, 200f / 120f },
        { WidePicturePath, 200f / 120f },
    };

    public override void Dispose()
    {
        // The event belongs to DialogSound and not to this instance, so without this a finished
        // test would stay subscribed and go on recording sounds.
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(EffectPaths))]
    public void EachEffectComesFromItsPathAndAnEmptyPathIsSkipped(string main, string aura, string ui, bool hasMain, bool hasAura, bool hasUI)
    {
        var dialog = Open(Info(null, main, aura, ui));

        Assert.Equal((hasMain, hasAura, hasUI), (dialog.MainEffect is not null, dialog.AuraEffect is not null, dialog.UIEffect is not null));
        // The main effect and the aura hang from the shared forefront canvas, while the framing
        // effect sits in the dialog's own container. Destroying the dialog's object alone would
        // therefore leave the first two behind.
        var forefront = ForefrontCanvas.Instance.Canvas.Transform;
        var uiLayer = LayerMask.NameToLayer(RewardDialog.EffectLayerName);
        foreach (var (effect, parent, position) in new[]
        {
            (dialog.MainEffect, forefront, new Vector3(0f, 0f, 4f)),
            (dialog.AuraEffect, forefront, new Vector3(0f, 1.6f, 4f)),
            (dialog.UIEffect, dialog.SceneObject.FindChild("UIEffectContainer")!.Transform, new Vector3(0f, 100f, 0f)),
        })
        {
            // Missing effects can be passed over here, since the first assertion has already
            // settled which ones exist.
            if (effect is not null)
            {
                Assert.Same(parent, effect.Transform.Parent);
                Assert.Equal(position, effect.Transform.LocalPosition);
                Assert.True(effect.ActiveSelf);
                Assert.Equal(uiLayer, effect.Layer);
            }
        }

        // The aura arrives after the main effect and so takes the first place before it.
        Assert.Same(dialog.AuraEffect ?? dialog.MainEffect ?? null, hasMain || hasAura ? forefront.SceneObject.Children[0] : null);
        // Runs for the row with no effects as well, so the message cannot depend on one being
        // loaded.
        StepUntilTappable(dialog);
        Assert.Equal("Congratulations!", dialog.Message!.Text);
    }

    [Fact]
    public void WithEveryPathEmptyTheDialogOpensAtOnce()
    {
        // Calls the dialog directly, because the Open helper would settle it first and hide how
        // many frames the opening takes.
        var dialog = RewardDialog.Open(Info(null, string.Empty, string.Empty, string.Empty), () => _closes++);

        Host.StepFrames(2);

        Assert.True(dialog.IdleState);
    }

    [Theory]
    [MemberData(nameof(CardPlaces))]
    public void ACardRewardShowsItsThumbnailScaledToThePicturesLargerSide(string ui, float scale)
    {
        var dialog = Open(Info(new RewardCardThumbnail(new ShownCard(1001)), string.Empty, string.Empty, ui));

        var item = dialog.UIEffect!.FindChild(RewardDialog.RewardIconHierarchyPath)!;
        var thumbnail = dialog.RewardCardThumbnail!;
        // The picture's whole object is switched off, so the thumbnail has to be its sibling; as a
        // child it would be hidden too. It takes the picture's position but one scale for both
        // axes, which keeps the card's proportions where the picture is stretched.
        Assert.False(item.ActiveSelf);
        Assert.Same(item.Transform.Parent, thumbnail.Parent);
        Assert.Equal(new Vector3(scale, scale, 1f), thumbnail.LocalScale);
        Assert.Equal(CardThumbnailView.LargeSize, thumbnail.Rect.Size);
        // With pivot and anchors in the middle, the equal local positions checked below mean equal
        // centres whatever the two sizes are.
        Assert.Equal(new Vector2(0.5f, 0.5f), thumbnail.Pivot);
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), (thumbnail.AnchorMin, thumbnail.AnchorMax));
        Assert.Equal(item.Transform.LocalPosition, thumbnail.LocalPosition);
        Assert.Equal(1001, thumbnail.SceneObject.GetComponent<CardThumbnailView>()!.Shown!.Data!.CardId);
        Assert.Equal(CardThumbnailLayout.Rarity | CardThumbnailLayout.Attribute | CardThumbnailLayout.Info | CardThumbnailLayout.Rank, thumbnail.SceneObject.GetComponent<CardThumbnailView>()!.Shown!.Layout);
    }

    [Fact]
    public void AStickerRewardShowsTheStickerAt326By128InPlaceOfThePicture()
    {
        var reward = new RewardSticker(new StickerMaster.Row(7, 3, "Star", null, default, StickerPath, null, null, null, null, null, 0), false);
        // The stretched picture is used on purpose: it starts at 100 x 150 with scale (2, 0.5), so
        // both the new size and the scale going back to one become visible.
        var dialog = Open(Info(reward, string.Empty, string.Empty, WidePicturePath));

        var item = (RectTransform)dialog.UIEffect!.FindChild(RewardDialog.RewardIconHierarchyPath)!.Transform;
        var view = item.SceneObject.GetComponentInChildren<StickerView>()!;
        // The texture can arrive after the dialog has settled, so the test waits for it before
        // looking at the view.
        Host.RunUntil(() => view.Image!.Texture is not null, 120, "the sticker's picture");

        Assert.Equal(new Vector2(326f, 128f), item.Rect.Size);
        Assert.Equal(Vector3.One, item.LocalScale);
        // Only the Image component is disabled here. The sticker view is a child of this object,
        // so deactivating the object, as a card reward does, would hide the sticker as well.
        Assert.False(item.SceneObject.GetComponent<Image>()!.Enabled);
        Assert.Same(item, view.Transform.Parent);
        Assert.Equal(new Vector2(326f, 128f), ((RectTransform)view.Transform).Rect.Size);
        Assert.Same(reward.Sticker, view.Sticker);
        Assert.NotNull(view.Image!.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnIconRewardShowsInThePictureAndAnotherKindLeavesTheEffectsOwn(bool icon)
    {
        // The bromide style carries a card too, but the dialog neither builds a thumbnail for it
        // nor touches the picture.
        IRewardUI reward = icon ? new RewardIcon(IconPath) : new RewardBromideStyle(new ShownCard(1001));
        var dialog = Open(Info(reward, string.Empty, string.Empty, UIPath));

        var picture = dialog.UIEffect!.FindChild(RewardDialog.RewardIconHierarchyPath)!.GetComponent<Image>()!;
        Assert.Equal(icon, ReferenceEquals(Icon, picture.Sprite));
        Assert.True(picture.SceneObject.ActiveSelf);
        Assert.Null(dialog.RewardCardThumbnail);
    }

    [Fact]
    public void AFramingEffectWithoutThePictureKeepsTheMessage()
    {
        // There is no place for the icon in this effect, and the dialog must still go on to its
        // message and tap button.
        var dialog = Open(Info(new RewardIcon(IconPath), string.Empty, string.Empty, BarePath));

        StepUntilTappable(dialog);

        Assert.Equal("Congratulations!", dialog.Message!.Text);
        Assert.Equal(Vector3.One, dialog.MessageFrame!.LocalScale);
    }

    /// <summary>
    /// The open sound a frame after the opening, the message sound when the delay ends, then the message grows:
    /// <code>
    /// open ─ 1 frame: se ─ 0.1 s: frame placed, message se ─ 0.2 s: grown, tap button and prompt
    /// </code>
    /// </summary>
    [Fact]
    public void TheMessagePopsUpAfterItsDelayAndThenTheTapButtonShows()
    {
        var dialog = Open(Info(null, MainPath, AuraPath, UIPath));
        // Taken once Open has settled the dialog; the sound and button times below are measured
        // from here.
        var opened = Host.ElapsedMilliseconds;
        var frame = dialog.MessageFrame!;

        Assert.Equal(0f, frame.LocalScale.Y);
        Assert.False(dialog.TapScreenButton!.SceneObject.ActiveSelf);
        // 150 ms lies between the end of the 100 ms delay and the full size at 300 ms, so the
        // frame must be caught partly grown.
        Host.Advance(150);
        Assert.InRange(frame.LocalScale.Y, 0.01f, 0.99f);
        // The anchors stretch the frame along the bottom edge of its parent, and the offset
        // follows the frame's own height: at 200 high it would be 100 + 128 = 228.
        Assert.Equal(new Vector2(0f, (frame.Rect.Height / 2f) + 128f), frame.AnchoredPosition);
        Assert.Equal((Vector2.Zero, Vector2.UnitX), (frame.AnchorMin, frame.AnchorMax));
        StepUntilTappable(dialog);

        Assert.Equal(Vector3.One, frame.LocalScale);
        Assert.Equal(2, _soundTimes.Count);
        // A frame lasts about 16.7 ms and a step can only happen on a frame, so the times are
        // checked as ranges: one frame fits in 0 to 20, and the later ranges leave room around 100
        // and 300 ms.
        Assert.InRange(_soundTimes[0] - opened, 0, 20);
        Assert.InRange(_soundTimes[1] - opened, 90, 120);
        Assert.InRange(Host.ElapsedMilliseconds - opened, 295, 340);
        // The animator needs one more frame after the button appears to enter its state.
        Host.StepFrame();
        Assert.True(dialog.TapScreenAnimator!.GetCurrentAnimatorStateInfo(0).IsName(RewardDialog.TapScreenTrigger));
    }

    [Fact]
    public void TheBackKeyActsOnlyOnceTheTapButtonShowsAndThenClosesLikeATap()
    {
        var dialog = Open(Info(null, MainPath, AuraPath, UIPath));
        Host.StepFrames(2);

        // Two frames in, the tap button is not there yet, so this press must do nothing; the same
        // key closes the dialog further down.
        Host.BackKey();
        Assert.True(dialog.IsOpen());
        StepUntilTappable(dialog);
        Host.StepFrames(60);

        Host.BackKey();
        Host.StepFrames(2);

        Assert.False(dialog.IsOpen());
        Assert.Equal(1, _closes);
        // Both effects live outside the dialog's hierarchy, so their end has to be checked
        // separately from the dialog's.
        Assert.False(SceneObject.IsAlive(dialog.MainEffect));
        Assert.False(SceneObject.IsAlive(dialog.AuraEffect));
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void ATapClosesTheDialogOnceAndTakesItsEffectsAlong()
    {
        var dialog = Open(Info(null, MainPath, AuraPath, UIPath));
        StepUntilTappable(dialog);

        dialog.TapScreenButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        // The second tap comes before another frame has run, so the dialog may still be present;
        // it must not invoke the close callback again.
        dialog.TapScreenButton.Execute(Sulvex.Components.InputEventType.OnClick);
        Host.StepFrames(2);

        Assert.Equal(1, _closes);
        // Filters on IsAlive, so a destroyed effect that is still listed among the children does
        // not fail the test.
        Assert.DoesNotContain(ForefrontCanvas.Instance.Canvas.SceneObject.Children, child => child.Name is "Main" or "Aura" && SceneObject.IsAlive(child));
    }

    private static RewardEffectInfo Info(IRewardUI? reward, string main, string aura, string ui) =>
        new("Congratulations!", reward) { MainEffectAssetPath = main, AuraEffectAssetPath = aura, UIEffectAssetPath = ui };

    /// <summary>A framing effect whose "root/motion/item" picture has the size and scale given.</summary>
    private static SceneObjectTemplate FramingEffect(string name, Vector2 size, Vector3 scale)
    {
        var template = new SceneObjectTemplate(name);
        template.Root.UseTransform(typeof(RectTransform));
        // These names have to match RewardDialog.RewardIconHierarchyPath, through which the dialog
        // and the tests find the picture.
        var item = template.Root.AddChild("root").AddChild("motion").AddChild("item");
        // The position is deliberately not zero: a thumbnail left at the default position would
        // differ from the picture's (5, -10).
        item.UseTransform(typeof(RectTransform))
            .Set(nameof(RectTransform.SizeDelta), TemplateValue.Of(size))
            .Set(nameof(RectTransform.LocalPosition), TemplateValue.Of(new Vector3(5f, -10f, 0f)))
            .Set(nameof(RectTransform.LocalScale), TemplateValue.Of(scale));
        item.AddComponent<Image>();
        return template;
    }

    private static Sprite Square(int side) => Sprite.Create(new Texture2D(side, side), new Rect(0, 0, side, side), new Vector2(0.5f, 0.5f));

    private void OnPlayed(SoundCueInfo cue) => _soundTimes.Add(Host.ElapsedMilliseconds);

    private RewardDialog Open(RewardEffectInfo info)
    {
        var dialog = RewardDialog.Open(info, () => _closes++);
        Host.Settle(dialog);
        return dialog;
    }

    private void StepUntilTappable(RewardDialog dialog)
    {
        // The button is checked before each step, so one that already shows costs no frame.
        for (var frame = 0; frame < FrameBudget && !dialog.TapScreenButton!.SceneObject.ActiveSelf; frame++)
        {
            Host.StepFrame();
        }

        // The loop also ends when the budget is used up, so this tells the two outcomes apart.
        Assert.True(dialog.TapScreenButton!.SceneObject.ActiveSelf, $"The tap button did not show within {FrameBudget} frames.");
    }

    /// <summary>A card the dialog shows by its id alone, with no master to read its pictures from.</summary>
    private sealed class ShownCard(int cardId) : Tolvane.DM.ICardThumbnail
    {
        /// <summary>
        /// The id is the one value that differs between instances, which lets the thumbnail test
        /// recognise its card.
        /// </summary>
        public int CardId { get; } = cardId;

        public Tolvane.DM.CardImage Image { get; } = new(0, null, null, null, null, null, false);

        public Tolvane.DM.Dbapi.CardRarity Rarity => Tolvane.DM.Dbapi.CardRarity.UltraRare;

        public Tolvane.DM.Dbapi.LiveAttribute Attribute => Tolvane.DM.Dbapi.LiveAttribute.Attribute1;
    }
}
