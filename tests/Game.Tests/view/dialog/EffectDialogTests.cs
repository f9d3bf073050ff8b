/*
 * Drives the effect dialog frame by frame and checks its queue, active flag, opening, back key and
 * tap button. The tests call Open, which packs a name, the shared log and optional settings into a
 * bag; BagEffectItem reads that bag in Setup and appends its hooks to the same log, so the order
 * of entries is the order of events. Sound names arrive apart from that in _sounds, through the
 * static DialogSound.Played event, which the constructor subscribes to and Dispose releases.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.Extends;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>The built-in effect dialog frame over a content whose opening, back key and sound come from its bag, on frames of 1/60 s.</summary>
public sealed class EffectDialogTests : DialogTest
{
    private const string ItemPath = "Default/Prefabs/Test/BagEffectItem";

    /// <summary>
    /// The bag carries this very list to the items, so a test that wants a fresh start clears it; a
    /// new list would not be seen by items already set up.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly List<string> _sounds = [];

    /// <summary>
    /// Runs once, before the first test instance exists, so the path resolves by the time a test
    /// opens an item.
    /// </summary>
    static EffectDialogTests() => Resources.Register(ItemPath, static () =>
    {
        var template = new SceneObjectTemplate("BagEffectItem");
        template.Root.Active = false;
        template.Root.UseTransform(typeof(RectTransform));
        template.Root.AddComponent<BagEffectItem>();
        return template;
    });

    public EffectDialogTests() => DialogSound.Played += OnPlayed;

    private static EffectDialog? Top => DialogDriver.TopDialog as EffectDialog;

    public override void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // collecting sounds from later tests.
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    [Fact]
    public void ASecondEffectDialogQueuesAndEveryOneCountsAsActiveUntilTheLastCloses()
    {
        Assert.False(EffectDialog.IsActive);
        var first = Open("first");
        // Not settled, because the first dialog still shows and this one only waits behind it.
        Open("second", settle: false);

        Assert.Same(first, Top);
        Assert.True(Base.ExistAnySuspendDialog);
        Assert.True(EffectDialog.IsActive);

        first.Close(false);
        Host.StepWhileClosing(first);
        var second = Assert.IsType<EffectDialog>(Top);
        Assert.NotSame(first, second);
        Assert.True(EffectDialog.IsActive);

        // The second dialog must finish its own opening first, so that its log entries form the
        // same full sequence as the first one's.
        Host.Settle(second);
        second.Close(false);
        Host.StepWhileClosing(second);
        Assert.False(EffectDialog.IsActive);
        Assert.Equal(["first:open", "first:close", "first:callback", "second:open", "second:close", "second:callback"], _log);
    }

    [Fact]
    public void ClosingEveryDialogDropsTheQueuedOneAndClearsTheFlag()
    {
        Open("first");
        Open("second", settle: false);

        Base.CloseAll();
        // These frames would let a queued dialog come up; the log without a "second" entry shows
        // that it was dropped, not merely delayed.
        Host.StepFrames(2);

        Assert.False(EffectDialog.IsActive);
        Assert.Null(DialogDriver.TopDialog);
        Assert.Equal(["first:open", "first:close", "first:callback"], _log);
    }

    [Fact]
    public void AnOpenWhileAnotherSuspendableDialogShowsIsActiveAtOnce()
    {
        // A reward dialog takes the screen here because it makes later dialogs wait without itself
        // raising the effect dialog's flag.
        RewardDialog.SuspendOrOpen(new RewardEffectDM.RewardEffectInfo("reward", null) { MainEffectAssetPath = string.Empty, AuraEffectAssetPath = string.Empty, UIEffectAssetPath = string.Empty }, null);
        Assert.False(EffectDialog.IsActive);

        Open("queued", settle: false);

        // The flag rises with the request, while the reward dialog is still on top and the effect
        // dialog has not been shown.
        Assert.True(EffectDialog.IsActive);
        Assert.IsType<RewardDialog>(DialogDriver.TopDialog);
    }

    [Fact]
    public void ADefaultOpeningStartsTheTapPromptInTheFrameItOpensAndTheOpenSoundAFrameLater()
    {
        var dialog = Open("default", settle: false);
        // Stops in the very frame in which OnOpen logged, so the empty sound list below is checked
        // before the next frame can add the sound.
        StepUntil(() => _log.Contains("default:open"));

        Assert.Empty(_sounds);
        Host.StepFrame();
        Assert.Single(_sounds);
        Assert.True(dialog.TapScreenAnimator!.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
    }

    [Fact]
    public void ALongOpeningHoldsThePromptBackUntilItCompletes()
    {
        var gate = new Gate();
        var dialog = Open("gated", ("Opening", gate), ("Quiet", true));
        // Ten frames with the gate shut show that the prompt waits for the completer and not for a
        // fixed time.
        Host.StepFrames(10);

        Assert.False(dialog.TapScreenAnimator!.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
        gate.Open();
        Host.StepFrame();

        Assert.True(dialog.TapScreenAnimator.GetCurrentAnimatorStateInfo(0).IsName(EffectDialog.TapScreenTrigger));
        Assert.Empty(_sounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyClosesUnlessTheContentTakesItFirst(bool priority)
    {
        var dialog = Open("back", ("Priority", priority));

        Host.BackKey();
        Host.StepFrames(2);

        // With priority false both sides are true, as the dialog has closed; with priority true
        // both are false, as it is still open.
        Assert.Equal(!priority, !dialog.IsOpen());
        Assert.Equal(priority ? ["back:open", "back:priority"] : ["back:open", "back:close", "back:callback"], _log);
    }

    [Fact]
    public void ATapDoesNothingUntilTheContentSetsWhatItDoes()
    {
        var dialog = Open("tap");
        var button = dialog.TapScreenButton!.GetComponent<SimpleButton>()!;
        // Drops the "tap:open" entry, so that what follows can only come from the taps.
        _log.Clear();

        button.Execute(Sulvex.Components.InputEventType.OnClick);
        Assert.Empty(_log);

        dialog.TapScreenCallback = () => _log.Add("tapped");
        button.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.Equal(["tapped"], _log);
        Assert.True(dialog.IsOpen());
    }

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add(cue.CueName);

    /// <summary>
    /// Calls without a bool bind here and settle the dialog; a tuple as second argument cannot be
    /// taken for the settle flag.
    /// </summary>
    private EffectDialog Open(string name, params (string Key, object Value)[] settings) => Open(name, true, settings);

    private EffectDialog Open(string name, bool settle, params (string Key, object Value)[] settings)
    {
        var bag = new Memory();
        bag.Set("Name", name);
        bag.Set("Log", _log);
        foreach (var (key, value) in settings)
        {
            bag.Set(key, value);
        }

        EffectDialog.Open<BagEffectItem>(ItemPath, bag, () => _log.Add($"{name}:callback"));
        var dialog = Base.VisibleDialogs.OfType<EffectDialog>().FirstOrDefault(d => (d.ItemBase as BagEffectItem)?.Label == name);
        if (settle && dialog is not null)
        {
            Host.Settle(dialog);
        }

        // Null when the dialog is still queued and so not among the visible ones; the tests that
        // queue a dialog ignore the result.
        return dialog!;
    }

    private void StepUntil(Func<bool> done)
    {
        // The condition is tested before each step and once more after the loop, so a result
        // reached by the 60th step still counts.
        for (var frame = 0; frame < 60 && !done(); frame++)
        {
            Host.StepFrame();
        }

        Assert.True(done(), "not within 60 frames");
    }

    /// <summary>A content whose opening, back key and sound come from its bag; it logs its hooks as "name:hook".</summary>
    public sealed class BagEffectItem : EffectDialogItemBase
    {
        private List<string> _log = [];
        private ICompleter? _opening;
        private bool _priority;
        private bool _quiet;

        public string Label { get; private set; } = string.Empty;

        public override bool AutoPlayOpenSE => !_quiet;

        public override Action? PriorityBackKeyCallback => _priority ? () => _log.Add($"{Label}:priority") : null;

        /// <summary>
        /// Name and Log have to be in the bag. The other keys are optional: absent, they leave the
        /// default opening, no priority callback and the open sound on.
        /// </summary>
        public override void Setup(IMemory? parameter)
        {
            Label = parameter!.Get<string>("Name")!;
            _log = parameter.Get<List<string>>("Log")!;
            _opening = parameter.Get<ICompleter?>("Opening");
            _priority = parameter.Get<bool>("Priority");
            _quiet = parameter.Get<bool>("Quiet");
        }

        public override void OnOpen() => _log.Add($"{Label}:open");

        public override void OnClose() => _log.Add($"{Label}:close");

        public override ICompleter StartAnimation() => _opening ?? base.StartAnimation();
    }

    private sealed class Gate : ICompleter
    {
        public bool IsCompleted { get; private set; }

        public Action? OnCompleted { get; set; }

        /// <summary>
        /// Left empty so that starting the task completes nothing; only Open does.
        /// </summary>
        public void RunTask()
        {
        }

        public void Open()
        {
            // Set before the callback runs, so a handler that reads IsCompleted already finds it
            // true.
            IsCompleted = true;
            OnCompleted?.Invoke();
        }
    }
}
