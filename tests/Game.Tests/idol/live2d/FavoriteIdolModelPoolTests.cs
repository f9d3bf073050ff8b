/*
 * Exercises the factory that builds idol models from the installed demo content, and the shared
 * pool that holds one favourite model between uses. A test gets its model through Create, which
 * runs the host until the factory's callback delivers it, and then drives the pool by parking,
 * spawning, releasing or leaving a scene. The constructor prepares the records and installs the
 * content first, because the loads depend on both. Destruction shows only once a frame has run, so
 * tests step the host before asserting it.
 */
using ContentBuilder.Master;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>Models made by the factory from the installed demo content, and the favourite idol's model kept across scenes.</summary>
public sealed class FavoriteIdolModelPoolTests : ClientStateTest
{
    // Idol 2's suit: neither extra parts nor an effect clip.
    private const int RichSuit = TestIdols.Suit;
    /// <summary>
    /// The id after RichSuit; tests expect this suit to have null AdditionalParts and nothing on
    /// the effect layer.
    /// </summary>
    private const int PlainSuit = RichSuit + 1;

    public FavoriteIdolModelPoolTests()
    {
        TestIdols.Prepare(Db);
        IdolContent.Install();
    }

    private static FavoriteIdolModelPool Pool => FavoriteIdolModelPool.Instance;

    [Fact]
    public void ASuitWithExtraPartsAndAnEffectClipGetsBothAndAPlainSuitNeither()
    {
        var rich = Create(RichSuit);
        var plain = Create(PlainSuit);

        Assert.Equal(IdolSample.RibbonMarkId, rich.SceneObject.FindChild(IdolSample.RibbonMarkId)?.Name);
        Assert.All(rich.SceneObject.GetComponentsInChildren<Engine.Particles.ParticleSystemRenderer>(), renderer => Assert.NotNull(renderer.SharedMaterial));
        // Assert.All also passes on an empty list, so this line is what proves that the particle
        // renderers exist.
        Assert.NotEmpty(rich.SceneObject.GetComponentsInChildren<Engine.Particles.ParticleSystemRenderer>());
        Assert.Equal($"suit/{RichSuit}/effect_layer", Assert.Single(rich.Animation!.MotionController.InstancesOf(Animation.EffectLayer)).Clip.Name);
        Assert.Equal(($"suit_{RichSuit}", $"suit_{PlainSuit}"), (rich.SceneObject.Name, plain.SceneObject.Name));
        Assert.Null(plain.MeshController!.AdditionalParts);
        Assert.Empty(plain.Animation!.MotionController.InstancesOf(Animation.EffectLayer));
    }

    [Fact]
    public void TheParkedFavouriteComesBackResetAtOnceWithoutALoad()
    {
        var model = Create(RichSuit);
        Assert.Same(model, Pool.FavoriteModel);
        // A parent is set so that the null parent asserted after the respawn proves a reset.
        model.Transform.SetParent(new Engine.SceneObject("Screen").Transform);

        Pool.UnSpawn();
        Assert.True(Pool.IsParked);
        Assert.False(model.SceneObject.ActiveSelf);

        IdolModel? again = null;
        var operation = Live2DFactory.CreateIdolModel(new Suit(RichSuit), loaded => again = loaded);

        // No frame runs between the request and these asserts, so the callback must have been
        // called inside CreateIdolModel itself.
        Assert.Same(model, again);
        Assert.True(operation.IsDone);
        Assert.True(model.SceneObject.ActiveSelf);
        Assert.Null(model.Transform.Parent);
        Assert.False(Pool.IsParked);
    }

    [Fact]
    public void TheFavouriteInUseOnAnotherScreenMakesTheFactoryLoadASecondModelThatThePoolDoesNotKeep()
    {
        var first = Create(RichSuit);

        // The first model was not parked with UnSpawn, so the pool cannot hand it out again.
        var second = Create(RichSuit);

        Assert.NotSame(first, second);
        Assert.Same(first, Pool.FavoriteModel);
    }

    [Fact]
    public void AfterTheFavouriteChangesTheFirstSpawnDestroysTheParkedModel()
    {
        var model = Create(RichSuit);
        Pool.UnSpawn();
        // The login now wears PlainSuit on idol 2, so the parked RichSuit model no longer matches
        // the favourite.
        IdolRecordTables.LogInWearing(2, (2, PlainSuit));

        Assert.Null(Pool.Spawn(new Suit(PlainSuit)));
        Host.StepFrame();

        Assert.True(model.SceneObject.IsDestroyed);
        Assert.Null(Pool.FavoriteModel);
    }

    [Fact]
    public void ReleaseDestroysTheFavouriteWhateverItsState()
    {
        var model = Create(RichSuit);

        Pool.Release();
        Host.StepFrame();

        Assert.True(model.SceneObject.IsDestroyed);
        Assert.Null(Pool.FavoriteModel);
        Assert.DoesNotContain(model, IdolModel.ModelOrder);
    }

    [Theory]
    [InlineData("Home", false)]
    [InlineData("Story", true)]
    public void LeavingASceneParksTheFavouriteInUseExceptBeforeTheStoryWhichDestroysIt(string nextSceneName, bool destroyed)
    {
        var model = Create(RichSuit);
        model.Transform.SetParent(new Engine.SceneObject("Screen").Transform);

        // "Home" leaves the model alive and parked; "Story" destroys it and empties the pool.
        Pool.LeaveScene(nextSceneName);
        Host.StepFrame();

        Assert.Equal(destroyed, model.SceneObject.IsDestroyed);
        Assert.Equal(!destroyed, Pool.IsParked);
        Assert.Equal(destroyed ? null : model, Pool.FavoriteModel);
    }

    private IdolModel Create(int suitId)
    {
        IdolModel? made = null;
        var operation = Live2DFactory.CreateIdolModel(new Suit(suitId), model => made = model);
        TestIdols.RunLoads(Host, () => made is not null, $"the model of suit {suitId}");
        Assert.True(operation.IsDone);
        return made!;
    }
}
