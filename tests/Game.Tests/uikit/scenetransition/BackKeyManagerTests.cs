/*
 * Checks who receives a back-key press: the registered targets, the current scene, an open modal
 * or nobody. Each test brings its scenes up with Load, clears the shared Log so that only the
 * effects of the press remain in it, then presses the key, which steps one frame. Where the press
 * starts a transition, Settle has to run before the log and the stack are read.
 */
using Sulvex.SceneTransition;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.SceneTransition;

public sealed class BackKeyManagerTests : SceneTransitionTest
{
    [Fact]
    public void EnabledTargetsOfTheHighestPriorityTakeThePressInRegistrationOrder()
    {
        Load("Home");
        var targets = new[] { new Target("a", 101), new Target("b", 102), new Target("c", 102), new Target("d", 200, enable: false) };
        foreach (var target in targets)
        {
            BackKeyManager.Instance.RegisterNoticeTarget(target);
        }

        // "b" is registered a second time, yet the log holds it once and ahead of "c": a repeat
        // neither doubles a target nor moves it back.
        BackKeyManager.Instance.RegisterNoticeTarget(targets[1]);
        Log.Clear();
        PressBack();
        Assert.Equal(["b", "c"], Log);
        // With false the disabled "d" still counts, hence 200, although the press went to the
        // targets at 102.
        Assert.Equal(200, BackKeyManager.Instance.GetPriorityMax(false));
        BackKeyManager.Instance.ClearNoticeTarget();
        Assert.Equal(int.MinValue, BackKeyManager.Instance.GetPriorityMax(false));
    }

    [Fact]
    public void WithoutTargetsTheSceneGoesBackOneStep()
    {
        Load("Home");
        Load("List");
        Log.Clear();
        PressBack();
        Settle();
        Assert.Equal(["List:escape", "Home:awake ", "Home:in"], Log);
        Assert.Equal(["Home"], Stack);
    }

    [Fact]
    public void WithAModalOpenOnlyTheModalIsToldAndCloses()
    {
        Load("Home");
        Assert.True(Manager.OpenModalScene("Menu", null));
        Settle();
        Log.Clear();
        PressBack();
        Settle();
        Assert.Equal(["Menu:escapeModal", "Home:resume", "Home:resumed"], Log);
        Assert.Equal(["Home"], Stack);
    }

    [Fact]
    public void PressIsDroppedDuringATransitionOrWhileThePressLockIsHeld()
    {
        Load("Home");
        Load("List");
        Assert.True(Manager.LoadScene("Detail", null));
        PressBack();
        Settle();
        // The lock stays held to the end of the test, so the second press meets it with no
        // transition running.
        new SubmitColleague(1, SubmitMediator.SubmitGroup._3, 0f).GetLock();
        Log.Clear();
        PressBack();
        Assert.Empty(Log);
        Assert.Equal(["Home", "List", "Detail"], Stack);
    }

    /// <summary>A back-key target that logs its name.</summary>
    private sealed class Target(string name, int priority, bool enable = true) : IBackKeyNoticeTarget
    {
        public int Priority => priority;

        public bool Enable => enable;

        public void OnEscape() => Log.Add(name);
    }
}
