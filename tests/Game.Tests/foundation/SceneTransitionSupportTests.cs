/*
 * Drives scene changes through ISceneTransitionSupport and checks the parameter bag that travels
 * with them. The constructor registers three scenes and makes Home the active one, so each test
 * starts from Home. A change or a store writes the previous scene's index and name into the target
 * scene's bag, and the tests read them back after stepping a frame. Other tests cover scenes with
 * no stored bag, refused names and bags of the wrong type.
 */
using Engine.Scenes;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class SceneTransitionSupportTests : FoundationHostTest, ISceneTransitionSupport
{
    public SceneTransitionSupportTests()
    {
        // Home is registered third, and the tests expect 2 as its index, so the order of these
        // lines matters.
        SceneManager.Catalogue.Register("Intro", _ => { });
        SceneManager.Catalogue.Register("Title", _ => { });
        SceneManager.Catalogue.Register("Home", _ => { });
        SceneManager.LoadScene("Home");
        Host.StepFrame();
    }

    /// <summary>
    /// The class defines none of the interface's methods itself, so the tests reach them through
    /// the interface type.
    /// </summary>
    private ISceneTransitionSupport Self => this;

    [Fact]
    public void TheBagGoesToTheNextSceneWithThePreviousScene()
    {
        var bag = new Memory();
        bag.Set("UserIdKey", 42);

        Self.ChangeScene("Title", bag);
        Host.StepFrame();

        Assert.Equal("Title", SceneManager.ActiveScene.Name);
        var received = Self.GetSceneParameter();
        // The caller's own instance arrives, with the previous-scene keys added beside the
        // caller's values.
        Assert.Same(bag, received);
        Assert.Equal(42, received.Get<int>("UserIdKey"));
        Assert.Equal(2, received.Get<int>(SceneTransitionSupport.PrevSceneKey));
        Assert.Equal("Home", received.Get<string>(SceneTransitionSupport.PrevSceneNameKey));
        Assert.Equal(2, Self.GetPrevScene());
        Assert.Equal("Home", Self.GetPrevSceneName());
        Assert.Same(bag, Self.GetSceneParameter<Memory>("Title"));
    }

    [Fact]
    public void AChangeWithoutABagStoresTheTargetsBagWithThePreviousScene()
    {
        var op = Self.ChangeSceneAsync("Intro");
        Host.StepFrame();

        Assert.True(op.IsDone);
        Assert.Equal("Home", Self.GetSceneParameter().Get<string>(SceneTransitionSupport.PrevSceneNameKey));
    }

    /// <summary>
    /// The constructor loaded Home directly through SceneManager, so no bag was stored for it and
    /// the active scene stands in as its own predecessor.
    /// </summary>
    [Fact]
    public void ASceneEnteredOtherwiseReportsItselfAsThePrevious()
    {
        Assert.Equal(2, Self.GetPrevScene());
        Assert.Equal("Home", Self.GetPrevSceneName());
    }

    [Fact]
    public void AnUnstoredBagIsNewEachTimeAndDeletingForgetsTheStoredOne()
    {
        var first = Self.GetSceneParameter();
        first.Set("lost", 1);
        Assert.NotSame(first, Self.GetSceneParameter());
        Assert.False(Self.GetSceneParameter().ContainsKey("lost"));

        var stored = new Memory();
        Self.StoreSceneParameter("Home", stored);
        Assert.Same(stored, Self.GetSceneParameter());
        Self.DeleteSceneParameter();
        Assert.NotSame(stored, Self.GetSceneParameter());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void AnInvalidSceneNameIsRefusedAfterThePreviousSceneKeysAreWritten(string? name)
    {
        var bag = new Memory();

        var error = Assert.Throws<ArgumentException>(() => Self.StoreSceneParameter(name!, bag));

        Assert.Equal("scene name is not valid", error.Message);
        Assert.Equal("Home", bag.Get<string>(SceneTransitionSupport.PrevSceneNameKey));
        Assert.Throws<ArgumentException>(() => Self.ChangeScene(name!, bag));
        // A frame is stepped before the check so that a change still pending would show.
        Host.StepFrame();
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AWhiteSpaceNameIsRefusedWhenReadingOrDeleting()
    {
        Assert.Throws<ArgumentException>(() => Self.GetSceneParameter("  "));
        Assert.Throws<ArgumentException>(() => Self.DeleteSceneParameter("  "));
    }

    [Fact]
    public void AStoredBagOfAnotherTypeIsAnInvalidCast()
    {
        Self.StoreSceneParameter("Home", new ConcurrentMemory());
        Assert.Throws<InvalidCastException>(() => Self.GetSceneParameter<Memory>());
        // Writing to the cache under the prefixed scene name gets round the typed store, which
        // shows that the untyped read casts as well.
        ApplicationCache.Instance!.Set(SceneTransitionSupport.SceneParameterPrefix + "Home", "not a bag");
        Assert.Throws<InvalidCastException>(() => Self.GetSceneParameter());
    }
}
