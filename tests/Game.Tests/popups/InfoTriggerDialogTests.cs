/*
 * Drives an info-trigger dialog through opening, tapping, the back key and closing, and checks how
 * a reward picture is sized and how a fade moves through its phases. The dialog tests share one
 * string log: the probe item and the callbacks passed at opening append to it, and the assertions
 * read its order. Such a test calls Open, lets Settled step until the tap area is active, then
 * closes with Tap or BackKey. The picture tests skip the dialog and call SetupRewardUI on items
 * built by hand, while the fade test steps a lone component and records its alpha.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.AsyncRunner;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;

namespace Game.Tests.Popups;

/// <summary>
/// The info-trigger frame around a probe item that logs its hooks, over the sample master's templates, on frames of
/// 1/60 s; the reward picture placement of the item base; the three-phase fade.
/// </summary>
public sealed class InfoTriggerDialogTests : SampleMasterServerTest
{
    private const string LogKey = "Log";
    private const string BackKeyKey = "BackKey";

    /// <summary>
    /// The same list instance goes to the probe item through the parameter bag, so entries from the
    /// item and from the callbacks land in one sequence. xUnit builds a new class instance per
    /// test, so each test starts with an empty log.
    /// </summary>
    private readonly List<string> _log = [];

    public InfoTriggerDialogTests()
    {
        OpenDictionary(InfoRecordSample.DictionaryTag);
        OpenDictionary("common");
        LogInAsShowcase();
        Story.StorySceneContent.Install();
        Tolvane.View.Common.Loading.HideAll();
    }

    /// <summary>
    /// Null when the top dialog is absent or of another type, which lets Settled poll it without a
    /// cast failing.
    /// </summary>
    private static InfoTriggerDialog? Top => DialogDriver.TopDialog as InfoTriggerDialog;

    [Fact]
    public void TheHooksRunInOrderAndTheReadWaitsForThePreCloseSequence()
    {
        Open(backKey: true);
        var frame = Settled();
        Assert.Equal(["setup", "create", "load", "open action", "open", "animation"], _log);

        Tap(frame);

        // The first six entries are the opening sequence asserted above, so the slice from 6 holds
        // just what the tap caused.
        Assert.Equal(["pre-close", "read", "close", "close action"], _log[6..]);
        Assert.False(InfoTriggerDialog.ExistInfoTriggerDialog);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileOpeningAndDismissesOnceTheTapAreaShows()
    {
        Open(backKey: true);
        // Taken right after Open, without Settled, because the test needs the frame while it is
        // not yet idle. The same reference is used later to step through its closing.
        var opening = Top!;
        Assert.False(opening.IdleState);
        BackKey();
        Assert.DoesNotContain("read", _log);

        Settled();

        // Past the back key's one-second interval since the first press.
        for (var i = 0; i < 6; i++)
        {
            // Six steps of 200 ms make 1.2 s, which clears the one-second interval; five would
            // land exactly on it.
            Host.StepFrame(200);
        }

        BackKey();
        Host.StepWhileClosing(opening);
        Host.StepFrame();

        // The probe's pre-close entry comes before these three, so the slice from the end leaves
        // it out.
        Assert.Equal(["read", "close", "close action"], _log[^3..]);
    }

    [Fact]
    public void AnItemThatRefusesTheBackKeyKeepsItsFrameAndShowsTheSystemMessage()
    {
        Open(backKey: false);
        var frame = Settled();

        BackKey();

        Assert.NotEmpty(Base.SystemDialogs);
        Assert.True(frame.IsOpen());
        Assert.DoesNotContain("read", _log);
    }

    /// <summary>
    /// Each row pairs a name, which selects a branch in the theory's switch, with the size the slot
    /// must have afterwards. As a getter it runs after static initialization, so it can use
    /// RewardDialogBromideSize although that field is declared further down; a static initializer
    /// here would read it as zero.
    /// </summary>
    public static TheoryData<string, Vector2> Pictures => new()
    {
        // The icon wins over the card; without an alternative size the slot keeps its own.
        { "icon and card", new Vector2(100f, 150f) },
        { "icon with its size", new Vector2(64f, 48f) },
        { "card", new Vector2(100f, 150f) },
        { "bromide", RewardDialogBromideSize },
        { "sticker", new Vector2(326f, 128f) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheRewardPictureTakesTheSlotAsItsKindAsks(string picture, Vector2 slotSize)
    {
        // The alternative size is given for one row; the others pass null.
        var (item, slot) = PictureItem(picture == "icon with its size" ? new Vector2(64f, 48f) : null);
        var icon = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var card = new SceneObject("Card").AddComponent<RectTransform>();
        switch (picture)
        {
            case "icon and card":
                (item.RewardIcon, item.RewardCardThumbnail) = (icon, card);
                break;
            case "icon with its size":
                item.RewardIcon = icon;
                break;
            case "card":
                item.RewardCardThumbnail = card;
                break;
            case "bromide":
                card.SizeDelta = new Vector2(356f, 498f);
                item.RewardBromideStyleCardThumbnail = card;
                break;
            case "sticker":
                item.Sticker = new Tolvane.DM.Sticker(Tolvane.DM.Dbapi.StickerMaster.Get(1)!);
                break;
        }

        item.SetupRewardUI();

        Assert.Equal(slotSize, slot.Rect.Size);
        if (picture == "card")
        {
            // The larger of the slot's sides over the thumbnail's large size: 150 / 120.
            Assert.Equal(150f / 120f, card.LocalScale.X, 4);
            // The thumbnail must end up beside the slot, under the same parent, and not inside it.
            Assert.Same(slot.SceneObject.Parent, card.SceneObject.Parent);
        }
        else if (picture.StartsWith("icon", StringComparison.Ordinal))
        {
            Assert.Same(icon, slot.SceneObject.GetComponent<Image>()!.Sprite);
            // The card was created without a parent, so a null parent shows that it was not placed
            // when an icon was used.
            Assert.Null(card.SceneObject.Parent);
        }
        else if (picture == "bromide")
        {
            // The slot became 178 x 249 and the card is 356 x 498, so both sides give the same
            // ratio: 178 / 356 = 249 / 498 = 0.5.
            Assert.Equal(0.5f, card.LocalScale.X, 4);
        }
    }

    [Fact]
    public void EffectsAndAnIconThatDoNotLoadAreSkippedAndTheFrameStillReachesItsTapArea()
    {
        Open(backKey: true, new MissingPictures());

        var frame = Settled();

        var item = Assert.IsAssignableFrom<InfoTriggerDialogItemBase>(frame.ItemBase);
        Assert.Equal((null, null, null, null), (item.MainEffect, item.AuraEffect, item.UIEffect, item.RewardIcon));
        Tap(frame);
        Assert.Equal(["read", "close", "close action"], _log[^3..]);
    }

    [Fact]
    public void ACardThumbnailWithoutASlotIsDestroyed()
    {
        var item = new SceneObject("Item").AddComponent<SlotlessItem>();
        // The effect has no children, so there is no slot for the thumbnail to go into.
        item.UIEffect = new SceneObject("Effect");
        item.RewardCardThumbnail = new SceneObject("Card").AddComponent<RectTransform>();

        item.SetupRewardUI();

        Assert.Null(item.RewardCardThumbnail);
    }

    /// <summary>Steps of 0.25 s: the fade-in ends on the 2nd step, the hold on the 4th after, the fade-out on the 2nd after that, the hiding on the next.</summary>
    [Fact]
    public void TheFadeRunsItsPhasesOnTheFrameTime()
    {
        var root = new SceneObject("Fade");
        var group = root.AddComponent<CanvasGroup>();
        var fade = root.AddComponent<InfoTriggerFade>();
        var ends = new List<(string Phase, int Step)>();
        // The callbacks capture this variable itself, not its value, so each records the step the
        // loop has reached when it fires. It is declared outside the loop for that reason.
        var step = 0;
        fade.SetCallbacks(() => ends.Add(("in", step)), () => ends.Add(("hold", step)), () => ends.Add(("out", step)));
        fade.Begin();
        var alphas = new List<float>();
        for (step = 1; step <= 9; step++)
        {
            // Callbacks fire inside this call, before the alpha is read, so alpha entry n - 1
            // belongs to step n.
            Host.StepFrame(250);
            alphas.Add(group.Alpha);
        }

        Assert.Equal([("in", 2), ("hold", 6), ("out", 8)], ends);
        // Each fade changes alpha by 0.5 per step: it is full at step 2, stays so through step 6,
        // is half at step 7 and zero at step 8.
        Assert.Equal([0.5f, 1f, 1f, 1f, 1f, 1f, 0.5f, 0f, 0f], alphas);
        Assert.False(root.ActiveSelf);
        Assert.False(fade.IsRunning);
    }

    private static readonly Vector2 RewardDialogBromideSize = new(178f, 249f);

    /// <summary>
    /// Opens the dialog with a ProbeItem. The dialog creates the item from the type argument, so
    /// the bag is how the test hands it the log and the back key setting. The last callback logs
    /// "read" before calling done, which keeps that entry ahead of the closing ones.
    /// </summary>
    private void Open(bool backKey, Tolvane.DM.InfoTriggerDM.IInfoTrigger? info = null)
    {
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, info);
        bag.Set(LogKey, _log);
        bag.Set(BackKeyKey, backKey);
        InfoTriggerDialog.Open<ProbeItem>(AssetPath.InfoTriggerCommonDialogItemPath, bag, () => _log.Add("open action"), () => _log.Add("close action"), done =>
        {
            _log.Add("read");
            done();
        });
    }

    /// <summary>
    /// Steps until the frame is both idle and showing its tap area, since Tap and the back key
    /// tests need both.
    /// </summary>
    private InfoTriggerDialog Settled()
    {
        RunUntilWithServer(() => Top is { IdleState: true, ButtonPattern1Active: true }, "the probe's frame with its tap area");
        return Top!;
    }

    private void Tap(InfoTriggerDialog frame)
    {
        Host.TapScreen(frame);
        Host.StepWhileClosing(frame);
        Host.StepFrame();
    }

    private void BackKey()
    {
        Host.Input.BackKeyPressed();
        // A frame of zero duration lets the press be seen before the release without moving time
        // forward.
        Host.StepFrame(0);
        Host.Input.BackKeyReleased();
        Host.StepFrame();
    }

    /// <summary>
    /// Builds an effect with one child, a 100 x 150 slot carrying an Image. The child's name must
    /// equal the path returned by UIEffectImageHierarchy, or the item could not find it.
    /// </summary>
    private static (PictureProbe Item, RectTransform Slot) PictureItem(Vector2? alternativeSize)
    {
        var item = new SceneObject("Item").AddComponent<PictureProbe>();
        item.AlternativeSize = alternativeSize;
        var effect = new SceneObject("Effect");
        effect.AddComponent<RectTransform>();
        var slotObject = new SceneObject(PictureProbe.Slot, effect);
        var slot = slotObject.AddComponent<RectTransform>();
        slot.SizeDelta = new Vector2(100f, 150f);
        slotObject.AddComponent<Image>();
        item.UIEffect = effect;
        return (item, slot);
    }

    /// <summary>Logs each hook the frame calls, and plays a closing sequence of its own before the read.</summary>
    private sealed class ProbeItem : InfoTriggerDialogItemBase
    {
        /// <summary>
        /// Null until Setup has run, and still null if the bag holds no log; the hooks then skip
        /// logging.
        /// </summary>
        private List<string>? _log;
        private bool _backKey = true;

        public override bool EnableBackKey => _backKey;

        public override bool EnableTapScreenButton => true;

        public override void Setup(IMemory? parameter)
        {
            _log = parameter?.Get<List<string>?>(LogKey);
            // A missing parameter or value counts as true, so the back key is refused just when a
            // test asks for it.
            _backKey = parameter?.Get<bool?>(BackKeyKey) ?? true;
            _log?.Add("setup");
        }

        public override void OnCreate() => _log?.Add("create");

        public override IAsyncOperation? LoadAssets()
        {
            _log?.Add("load");
            // Null means there is nothing to wait for, and the frame goes on to open.
            return null;
        }

        public override void OnOpen()
        {
            _log?.Add("open");
            DialogBase.PreCloseCallback = next =>
            {
                _log?.Add("pre-close");
                // Control returns to the frame through next, called at once here; the "read" entry
                // follows it.
                next();
            };
        }

        public override ICompleter StartAnimation()
        {
            _log?.Add("animation");
            // The base completer is passed on, so the probe adds a log entry and leaves the
            // animation as it is.
            return base.StartAnimation();
        }

        public override void OnClose() => _log?.Add("close");
    }

    private sealed class PictureProbe : InfoTriggerDialogItemBase
    {
        public const string Slot = "Slot";

        public Vector2? AlternativeSize { get; set; }

        public override string UIEffectImageHierarchy => Slot;

        public override Vector2? AlternativeUIEffectImageSize => AlternativeSize;
    }

    /// <summary>
    /// Overrides nothing, so it names no slot of its own.
    /// </summary>
    private sealed class SlotlessItem : InfoTriggerDialogItemBase;

    /// <summary>A record whose effects and icon name assets the content does not hold.</summary>
    private sealed class MissingPictures : Tolvane.DM.InfoTriggerDM.IInfoTrigger
    {
        public string? Message => "missing";

        public string? MainEffectAssetPath => "Effects/Home/Prefabs/missing_main";

        public string? UIEffectAssetPath => "Effects/Home/Prefabs/missing_ui";

        public string? AuraEffectAssetPath => "Effects/Home/Prefabs/missing_aura";

        public Tolvane.DM.RewardEffectDM.IRewardUI? RewardUI => new Tolvane.DM.RewardEffectDM.RewardIcon("Textures/Item/missing_icon");
    }
}
