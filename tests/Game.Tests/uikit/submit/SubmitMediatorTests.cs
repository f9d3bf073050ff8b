/*
 * Checks the lock that admits one participant per group at a time, and its release after half a
 * second without touches. A SubmitColleague asks with GetLock, reads the answer from IsEnable and
 * gives the lock back with Unlock, while the shared SubmitMediator keeps the locks and counts the
 * idle time. Frame and Hold advance the time by the milliseconds given, which lets the tests stop
 * exactly at the limit.
 */
using System.Numerics;
using Sulvex.UIControl;
using Group = Sulvex.UIControl.SubmitMediator.SubmitGroup;

namespace Game.Tests.UiKit;

public sealed class SubmitMediatorTests : UiKitTest
{
    [Fact]
    public void HeldLockWithoutTouchesIsFreedAfterHalfASecondOfFrameTime()
    {
        var colleague = new SubmitColleague(1, Group._1, 0.3f);
        var autoUnlocked = 0;
        colleague.SetAutoUnlockCallback(() => autoUnlocked++);
        colleague.GetLock();
        Assert.True(colleague.IsEnable);

        Frame(250);
        Assert.True(colleague.IsEnable);
        // The second 250 brings the idle time to exactly 500, and reaching the limit is enough to
        // free the lock.
        Frame(250);

        Assert.False(colleague.IsEnable);
        Assert.Equal(1, autoUnlocked);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
    }

    [Fact]
    public void FingerOnTheScreenKeepsAHeldLock()
    {
        var colleague = new SubmitColleague(1, Group._1, 0f);
        colleague.GetLock();
        Host.Input.PointerDown(5, new Vector2(700, 500), 0);

        // Four frames of 250 make a full second, twice the limit, but the pressed pointer keeps
        // the lock from expiring.
        Hold(new Vector2(700, 500), frames: 4, milliseconds: 250, pointer: 5);

        Assert.True(colleague.IsEnable);
    }

    [Fact]
    public void IdleTimeCarriesOverOnlyWhileLocksExist()
    {
        var colleague = new SubmitColleague(1, Group._1, 0f);
        colleague.GetLock();
        Frame(300);
        colleague.Unlock();
        Frame(300);
        Frame(300);

        colleague.GetLock();
        // Unlocking does not reset the idle time: 300 from the first lock and these 200 make 500,
        // so the new lock is freed after only 200 of its own.
        Frame(200);

        Assert.False(colleague.IsEnable);
    }

    [Fact]
    public void GroupsLockIndependentlyAndARefusedParticipantAsksAgainLater()
    {
        var first = new SubmitColleague(1, Group._3, 0f);
        var second = new SubmitColleague(2, Group._3, 0f);
        var other = new SubmitColleague(3, Group._4, 0f);

        first.GetLock();
        second.GetLock();
        other.GetLock();

        Assert.Equal((true, false, true), (first.IsEnable, second.IsEnable, other.IsEnable));
        first.Unlock();
        // The lock left is the one in the other group. The freed one is not handed to the refused
        // participant, which has to ask again.
        Assert.Equal(1, SubmitMediator.Instance.LockCount);
        second.GetLock();
        Assert.True(second.IsEnable);
    }

    [Fact]
    public void RefusalsAndUnknownUnlocksChangeNothing()
    {
        var mediator = SubmitMediator.Instance;
        var colleague = new SubmitColleague(1, Group._1, 0f);

        Assert.False(mediator.GetLock(colleague, Group._1, null));
        Assert.False(mediator.Unlock(colleague));
        colleague.Unlock();
        Assert.Equal(0, mediator.LockCount);
    }

    [Fact]
    public void DestroyedMediatorIsMadeAgainEmpty()
    {
        new SubmitColleague(1, Group._1, 0f).GetLock();
        var first = SubmitMediator.Instance;
        first.SceneObject.Destroy();
        // The destruction takes effect with the frame; only then does Instance make a new
        // mediator.
        Frame();

        Assert.NotSame(first, SubmitMediator.Instance);
        Assert.Equal(0, SubmitMediator.Instance.LockCount);
        Assert.Equal("SubmitMediator", SubmitMediator.Instance.Name);
    }
}
