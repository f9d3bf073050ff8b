/*
 * Checks the life cycle that the singleton base gives its subclasses: creation on first use of
 * Instance, the shared registry of live instances, detaching, and destruction. The test classes
 * count their hooks and write to a static journal, so a test can tell a fresh object from an old
 * one and see the order across classes. Detaching takes effect at once, whereas destruction is
 * checked after the host has stepped a frame, so tests that look at IsDestroyed step the loop
 * first.
 */
using Engine;
using Engine.Scenes;
using Game.Tests.Foundation;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core;

public sealed class SingletonComponentTests : CoreHostTest
{
    public SingletonComponentTests()
    {
        // The journal is static and outlives a single test, and one test compares its whole
        // content, so entries left by an earlier test would break that comparison.
        SingletonJournal.Entries.Clear();
    }

    [Fact]
    public void FirstUseMakesOneObjectNamedAfterTheClassThatSurvivesSceneLoads()
    {
        var first = TestSingleton.Instance;
        var second = TestSingleton.Instance;

        Assert.Same(first, second);
        Assert.Equal("Game.Tests.Core.TestSingleton", first.SceneObject.Name);
        Assert.Same(SceneManager.SurvivorsScene, first.SceneObject.Scene);
        Assert.Equal(1, first.AwakeCount);
        Assert.True(first.Alive);
        Assert.Single(SingletonComponentBase.Instances);
    }

    [Fact]
    public void InstanceAfterDestroyAllInTheSameFrameIsAFreshObject()
    {
        var old = TestSingleton.Instance;

        // DestroyAll runs OnFinish and clears Alive before it returns, so the next read of
        // Instance must already build a new object although the old one is destroyed only later.
        SingletonComponentBase.DestroyAll();
        var fresh = TestSingleton.Instance;

        Assert.NotSame(old, fresh);
        Assert.False(old.Alive);
        Assert.Equal(1, old.FinishCount);
        Assert.Equal(1, fresh.AwakeCount);
        Host.StepFrame();
        Assert.True(old.IsDestroyed);
        Assert.Same(fresh, TestSingleton.Instance);
        Assert.Equal([fresh], SingletonComponentBase.Instances);
    }

    [Fact]
    public void DestroyAllFinishesEveryInstanceInCreationOrderAndEmptiesTheRegistry()
    {
        _ = OtherTestSingleton.Instance;
        _ = TestSingleton.Instance;

        SingletonComponentBase.DestroyAll();
        // The second call finds an empty registry and must add no further finish entries to the
        // journal.
        SingletonComponentBase.DestroyAll();

        // OtherTestSingleton is created first and therefore finishes first. It journals no wake,
        // which is why there are three entries and not four.
        Assert.Equal(["awake TestSingleton", "finish OtherTestSingleton", "finish TestSingleton"], SingletonJournal.Entries);
        Assert.Empty(SingletonComponentBase.Instances);
    }

    [Fact]
    public void ADetachedObjectStillInTheSceneIsNeverAdopted()
    {
        var old = TestSingleton.Instance;
        old.Dispose();

        var fresh = TestSingleton.Instance;

        Assert.NotSame(old, fresh);
        Assert.False(old.Alive);
        Assert.True(fresh.Alive);
    }

    [Fact]
    public void ACopyIsDestroyedAndLeavesTheInstanceUntouched()
    {
        var instance = TestSingleton.Instance;

        // Adding the component by hand bypasses Instance. The copy is turned away before OnAwake
        // runs, so its AwakeCount stays 0.
        var copy = new SceneObject("copy").AddComponent<TestSingleton>();
        Host.StepFrame();

        Assert.True(copy.IsDestroyed);
        Assert.False(copy.Alive);
        Assert.Same(instance, TestSingleton.Instance);
        Assert.True(instance.Alive);
        Assert.Equal(1, instance.AwakeCount);
        Assert.Equal(0, copy.AwakeCount);
    }

    [Fact]
    public void DisposingACopyLeavesTheInstance()
    {
        var instance = TestSingleton.Instance;
        var copy = new SceneObject("copy").AddComponent<TestSingleton>();

        copy.Dispose();

        Assert.True(instance.Alive);
        Assert.Equal(0, instance.FinishCount);
    }

    [Fact]
    public void ASingletonThatIsNotKeptGoesWithTheSceneAndIsMadeAgain()
    {
        SceneManager.Catalogue.Register("Next", _ => { });
        var old = SceneBoundTestSingleton.Instance;

        // The old object belongs to the current scene, so replacing that scene is what destroys
        // it. The frames stepped next let the load take place.
        SceneManager.LoadScene("Next");
        Host.StepFrames(2);
        var fresh = SceneBoundTestSingleton.Instance;

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, fresh);
        Assert.Equal(1, fresh.AwakeCount);
        Assert.NotSame(SceneManager.SurvivorsScene, fresh.SceneObject.Scene);
    }

    [Fact]
    public void QuittingDetachesTheInstance()
    {
        var instance = TestSingleton.Instance;

        Host.Loop.Shutdown();

        Assert.False(instance.Alive);
        Assert.Equal(1, instance.FinishCount);
    }

    [Fact]
    public void AnObjectThatCannotBeMadeIsReportedAsFatal()
    {
        var reports = StartCrashReports();

        // Threads.Run has to hand the getter's exception on with its own type, because Throws
        // accepts InvalidOperationException and no wrapper.
        var failure = Assert.Throws<InvalidOperationException>(() => Threads.Run(() => _ = TestSingleton.Instance));

        Assert.Equal("Fail to create a singleton object of type Game.Tests.Core.TestSingleton", failure.Message);
        Assert.Equal(["Fail to create a singleton object of type Game.Tests.Core.TestSingleton"], CrashMessages(reports));
    }
}
