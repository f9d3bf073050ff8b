/*
 * Runs the valentine gift view in a hand-built gift screen against a local server, from the labels
 * it shows to the gift request it sends. Open places the event, logs in a player with the given
 * chocolates, calls Build for the scene and then loads the screen in the order the view depends
 * on. The tests drive the view's drag, drop and skip handlers directly, advance the host's time,
 * and read the interface's animator, the box, the requests received and the remaining chocolates.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Net;
using LocalServer.Faults;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View;
using Tolvane.View.Common;
using Tolvane.View.Home;
using HomeEntryPoint = Tolvane.View.Home.EntryPoint;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The valentine gift view inside its gift-giving screen against the sample server on the valentine day: the states by
/// day, holding and receipt, the interface's fade while the box is over the idol, the skip's slide, the drop's wait for
/// the box's animation, the amount change inside a success and a retried drop.
/// </summary>
public sealed class ValentineViewTests : SampleMasterServerTest
{
    private const int IdolId = 1;
    private const string GivePath = "/idol/giveValentineGift";
    /// <summary>
    /// Long enough that 100 ms covers 0.4 of a fade, which the fade test relies on to notice a
    /// restart.
    /// </summary>
    private const float FadeSeconds = 0.25f;

    /// <summary>
    /// These four are filled by Build, so nothing may use them before Open has run.
    /// </summary>
    private HomeEntryPoint _entryPoint = null!;
    private IdolGiveGift _screen = null!;
    private ValentineView _view = null!;
    private SubSceneUITransition _interface = null!;

    /// <summary>Days from the valentine day, chocolates held, her gift received, then what shows: the drag, the default and valentine labels, the frame, before, after, no gift, the skip usable, the box loaded.</summary>
    public static TheoryData<int, int, bool, bool[]> States => new()
    {
        { -3, 1, false, [false, true, false, false, false, false, false, false, false] },
        { 0, 1, false, [true, false, true, true, true, false, false, true, true] },
        { 0, 0, false, [false, false, true, true, false, false, true, false, true] },
        { 0, 1, true, [false, false, true, true, false, true, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateShowsItsLabelsAndOnlyTheReadyOneTakesTheBox(int daysFromValentineDay, int held, bool received, bool[] shown)
    {
        Open(daysFromValentineDay, held, received);

        // Labels and the skip button sit under the description frame, so they are read through the
        // hierarchy: a hidden frame hides them whatever their own flag says.
        Assert.Equal(shown, new[]
        {
            _view.DragDropController!.SceneObject.ActiveSelf, _view.DefaultLabel!.ActiveSelf, _view.ValentineLabel!.ActiveSelf, _view.DescriptionFrame!.ActiveSelf,
            _view.BeforeGiveLabel!.ActiveInHierarchy, _view.AfterGiveLabel!.ActiveInHierarchy, _view.NoGiftLabel!.ActiveInHierarchy, _view.GiftSkipButton!.IsEnableColor && _view.GiftSkipButton.SceneObject.ActiveInHierarchy, _view.GiftObject is not null,
        });
        // The text explaining the missing chocolate is filled in only on the day itself with none
        // held.
        Assert.Equal(held == 0 && daysFromValentineDay == 0, !string.IsNullOrEmpty(_view.NoGiftLabelText!.Text));
    }

    [Fact]
    public void TheBoxOverTheIdolFadesTheInterfaceOutOnceAndLeavingFadesItInOnce()
    {
        Open(0, 1, false);
        // Lets the interface's opening fade-in finish, so the fade-out starts from a settled
        // state.
        Host.Advance(1000);

        _view.OnEnterGiftArea(null!);
        Host.Advance(100);
        // A second entry while the box is already over her must be ignored. About 0.4 of the fade
        // has passed by now, while a restart would put the time back near zero, below the 0.2
        // asked for.
        _view.OnEnterGiftArea(null!);
        Host.StepFrame();
        var fadingOut = State();

        Assert.True(_view.OnUiHide);
        Assert.True(fadingOut.IsName(UITransitionBase.FadeOutAnimation) && fadingOut.NormalizedTime > 0.2f, "The second entry restarted the fade-out.");

        _view.OnExitGiftArea(null!);
        Host.Advance(100);
        // The same rule for leaving: the repeated exit must not start the fade-in over.
        _view.OnExitGiftArea(null!);
        Host.StepFrame();
        var fadingIn = State();

        Assert.False(_view.OnUiHide);
        Assert.True(fadingIn.IsName(UITransitionBase.FadeInAnimation) && fadingIn.NormalizedTime > 0.2f, "The second exit restarted the fade-in.");
    }

    [Fact]
    public void TheSkipSlidesTheBoxToTheIdolInEightTenthsOfASecondBeforeItSendsTheGift()
    {
        Open(0, 1, false);
        var start = _view.GiftStartPoint!.Position;
        var drop = _view.DropArea!.Position;

        _view.GiftSkipButton!.Execute(InputEventType.OnClick);
        Host.Advance(400);

        // The skip cannot be pressed again during the slide, and the interface is hidden just as
        // for a drag over the idol.
        Assert.False(_view.GiftSkipButton.IsEnableColor);
        Assert.True(_view.OnUiHide);
        // Build puts the start at y -20 and the drop at y 20, so half-way the box must lie between
        // -19 and 19. Its x still equals the start's; the whole drop position is reached only at
        // the end.
        Assert.InRange(_view.GiftObject!.Transform.Position.Y, Math.Min(start.Y, drop.Y) + 1f, Math.Max(start.Y, drop.Y) - 1f);
        Assert.Equal(start.X, _view.GiftObject.Transform.Position.X, 3);
        // With a slide of 0.8 s this adds 350 ms to the 400 already passed. At 750 ms the box is
        // still on its way and no request may have gone out; the next 100 ms carry it past the
        // end.
        Host.Advance((int)(ValentineView.SkipSeconds * 1000) - 450);
        Assert.Empty(Received(GivePath));

        Host.Advance(100);
        Assert.Equal(drop, _view.GiftObject.Transform.Position);
        RunUntilWithServer(() => Received(GivePath).Count == 1 && _view.AfterGiveLabel!.ActiveSelf, "the gift's answer");
    }

    [Fact]
    public void TheDropsWaitEndsAtOnceWhenTheBoxsStateHadAlreadyEndedAndTheIdolReacts()
    {
        Open(0, 1, false);
        // The box's appearance has played its state past its end.
        Host.Advance(1000);
        VoiceMotion? reaction = null;
        // Bound before the effect plays, so the change it causes is caught.
        _entryPoint.VoiceMotion.Bind((_, change) => reaction = change.NewValue);

        _view.PlayEffect();
        // One frame is enough, because there is nothing left of the box's state to wait for; a
        // wait for a new end of that state would leave the reaction unset here.
        Host.StepFrame();

        Assert.Same(_view.ValentineInfo!.RecieveGiftReaction, reaction);
    }

    [Fact]
    public void ASuccessfulGiftShowsTheAfterLabelThroughTheAmountChangeAndLeavesTheDroppedBoxAlone()
    {
        Open(0, 1, false);

        _view.OnGiftDrop(null!);
        // The label appears when the player's chocolate count changes, so this wait covers the
        // request, its answer and the update of the view.
        RunUntilWithServer(() => _view.AfterGiveLabel!.ActiveSelf, "the amount change of the accepted gift");

        Assert.True(_view.DroppedGift);
        Assert.False(_view.BeforeGiveLabel!.ActiveSelf);
        Assert.NotNull(_view.GiftObject);
        // The same amount change also refreshes the view, which must not play the hiding effect on
        // a box that has just been given.
        Assert.False(State(_view.GiftObject.GetComponent<Animator>()!).IsName(ValentineView.HideEffectTrigger), "The amount change hid the dropped box.");
        Assert.Equal(0, WendrelDMItems());
    }

    [Fact]
    public void ADropWhoseAnswerWasLostIsRetriedAndPaysOnce()
    {
        // Two chocolates, so that one payment leaves 1 and a double payment would leave 0.
        Open(0, 2, false);
        // Loses the answer of the first request only; the server has received the gift, but the
        // client cannot know it.
        Server.Faults.Set(GivePath, Fault.DropAnswer(), 1);

        _view.OnGiftDrop(null!);
        // The cooling-off time is advanced only once the worker is seen pending, so that the time
        // passes for the retry and not before the loss.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry offer");
        Reactions.Retries[0].Retry!();
        RunUntilWithServer(() => _view.AfterGiveLabel!.ActiveSelf, "the retried gift's answer");

        // The server sees two requests but charges once: 2 held less 1 paid leaves 1.
        Assert.Equal(2, Received(GivePath).Count);
        Assert.Equal(1, WendrelDMItems());
    }

    /// <summary>
    /// The client's own count of this idol's chocolates, as updated by the server's answers.
    /// </summary>
    private static int WendrelDMItems() => Tolvane.DM.WendrelDM.ItemDM.GetItemAmount(Tolvane.DM.Dbapi.ItemType.Collect, ValentineFacts.GiftItemId(IdolId));

    private AnimatorStateInfo State() => State(_interface.Animator!);

    /// <summary>
    /// Layer 0 is the single layer that Fades adds.
    /// </summary>
    private static AnimatorStateInfo State(Animator animator) => animator.GetCurrentAnimatorStateInfo(0);

    /// <summary>The event placed, the player holding chocolates and, when asked, having given hers, then the screen loaded with its view set up.</summary>
    private void Open(int daysFromValentineDay, int held, bool received)
    {
        // Placed before the login and the home visit, so the event the client receives already
        // lies on the wanted day.
        Server.Controls.PlaceValentine(Now.ToUnixTimeSeconds(), daysFromValentineDay);
        var chocolate = ValentineFacts.GiftItemId(IdolId);
        var showcase = PlayerSeed.Showcase(Now.ToUnixTimeSeconds());
        // The showcase's own row for this chocolate is dropped before the new one is added,
        // otherwise two rows with the same key would compete and the held amount would be unclear.
        LogInAs(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?>(showcase.Status) { ["favorite_idol_id"] = IdolId },
            Rows = [.. showcase.Rows.Where(row => !(row.Table == "user_collect_item_by_id" && row.Key == chocolate)), PlayerSeed.Idol(IdolId, selectedCardId: 100001), new StoredRow("user_collect_item_by_id", chocolate, new JsonObject { ["collect_item_id"] = chocolate, ["amount"] = held })],
        });
        OpenDictionaries(["home", "gift"]);
        VisitHome();
        if (received)
        {
            // Changed in the client's state after the home visit, since that is when the event is
            // there to be changed; the server is not told.
            Wendrel.State.Inst!.ValentineGiftEvent!.ReceivedGifts![IdolId]!.Amount = 1;
        }

        HomeContent.Install();
        Build();
        // The data comes first, because the view chooses what to load from it. The assets must
        // then be finished before the sub-scene is announced and the screen sets up its view.
        _screen.LoadDM();
        var load = _view.LoadAssets()!;
        Host.RunLoadsUntil(() => load.IsDone, 120, "the view's assets");
        _entryPoint.OnLoadSubScene(new SubScene(SubSceneInfo.IdolGiveGift, null));
        _screen.OnLoad();
    }

    // The home's entry point, left inactive so it starts no load sequence, over the screen holding the view and a fading interface part.
    private void Build()
    {
        var holder = new SceneObject("EntryPoint");
        holder.SetActive(false);
        _entryPoint = holder.AddComponent<HomeEntryPoint>();

        var screenNode = new SceneObject("IdolGiveGift");
        // Inactive until the parts below are wired, so the screen and the view wake with their
        // references in place.
        screenNode.SetActive(false);
        _screen = screenNode.AddComponent<IdolGiveGift>();
        _screen.Info = SubSceneInfo.IdolGiveGift;
        _entryPoint.SubSceneController = new SceneObject("SubSceneController").AddComponent<SubSceneController>();
        _entryPoint.SubSceneController.SubScenes = [_screen];

        var part = new SceneObject("Interface", screenNode);
        part.AddComponent<UITransitionValue>();
        // The animator gets its controller before the transition component is added beside it.
        part.AddComponent<Animator>().Controller = Fades();
        _interface = part.AddComponent<SubSceneUITransition>();

        var viewNode = new SceneObject("ValentineView", screenNode);
        _view = viewNode.AddComponent<ValentineView>();
        _screen.ValentineView = _view;
        _view.DragDropController = new SceneObject("DragAndDrop", viewNode).AddComponent<GiftDragAndDrop>();
        _view.EffectParent = new SceneObject("GiftEffectRoot", viewNode).Transform;
        _view.DefaultLabel = new SceneObject("DefaultLabel", viewNode);
        _view.ValentineLabel = new SceneObject("ValentineLabel", viewNode);
        _view.DescriptionFrame = new SceneObject("DescriptionFrame", viewNode);
        _view.BeforeGiveLabel = new SceneObject("BeforeGiveLabel", _view.DescriptionFrame);
        _view.AfterGiveLabel = new SceneObject("AfterGiveLabel", _view.DescriptionFrame);
        _view.NoGiftLabel = new SceneObject("NoGiftLabel", _view.DescriptionFrame);
        _view.NoGiftLabelText = _view.NoGiftLabel.AddComponent<LocalizedText>();
        _view.GiftSkipButton = new SceneObject("GiftSkipButton", _view.DescriptionFrame).AddComponent<SimpleButton>();
        _view.GiftStartPoint = new SceneObject("GiftStartPoint", viewNode).Transform;
        // Apart from the drop area in both x and y, so the slide's path and its end can be told
        // from the start.
        _view.GiftStartPoint.Position = new System.Numerics.Vector3(330f, -20f, 0f);
        _view.DropArea = new SceneObject("DropArea", viewNode).Transform;
        _view.DropArea.Position = new System.Numerics.Vector3(0f, 20f, 0f);
        screenNode.SetActive(true);
        // Gives the screen its way back to the entry point, through which the idol's reaction is
        // published.
        _screen.BindEntryPoint(_entryPoint);
    }

    /// <summary>
    /// Stands for the interface's animation: two states that run the alpha linearly from 0 to 1 and
    /// back. The fade-in is the default, so the part begins by appearing, and the state names must
    /// match those the transition plays.
    /// </summary>
    private static AnimationStateMachine Fades()
    {
        var machine = new AnimationStateMachine("valentine-interface");
        var layer = machine.AddLayer("Base");
        layer.AddState(UITransitionBase.FadeInAnimation, new AnimationClip("valentine-interface-in").SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 0f, FadeSeconds, 1f)));
        layer.AddState(UITransitionBase.FadeOutAnimation, new AnimationClip("valentine-interface-out").SetCurve(string.Empty, typeof(CanvasGroup), "Alpha", AnimationCurve.Linear(0f, 1f, FadeSeconds, 0f)));
        layer.DefaultState = UITransitionBase.FadeInAnimation;
        return machine;
    }
}
