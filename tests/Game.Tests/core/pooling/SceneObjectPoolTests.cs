/*
 * Checks that SceneObjectPool keeps its pools under an object in the active scene, so that they
 * are destroyed with that scene, and that it can remove a single pool. The constructor registers
 * two empty scenes and steps a frame after loading Live, so the scene is active before Instance is
 * first read.
 */
using Engine;
using Engine.Scenes;
using Tolvane.Pooling;

namespace Game.Tests.Core.Pooling;

public sealed class SceneObjectPoolTests : CoreHostTest
{
    public SceneObjectPoolTests()
    {
        SceneManager.Catalogue.Register("Live", _ => { });
        SceneManager.Catalogue.Register("Home", _ => { });
        SceneManager.LoadScene("Live");
        Host.StepFrame();
    }

    [Fact]
    public void PoolsHangUnderTheOwnerAndGoWithTheScene()
    {
        var template = new SceneObject("Note");
        // The template must outlive the change to Home, because the second pool is made from it.
        template.KeepAcrossSceneLoads();
        var owner = SceneObjectPool.Instance;
        var pool = owner.CreatePool(template, 2)!;

        Assert.Equal("Tolvane.Pooling.SceneObjectPool", owner.SceneObject.Name);
        Assert.Same(owner.SceneObject, pool.SceneObject.Parent);
        Assert.Equal("Live", owner.SceneObject.Scene.Name);

        SceneManager.LoadScene("Home");
        Host.StepFrame();

        Assert.True(owner.IsDestroyed);
        Assert.True(pool.IsDestroyed);
        // Reading Instance after the old owner was destroyed gives a new owner, not the dead one.
        var next = SceneObjectPool.Instance;
        Assert.NotSame(owner, next);
        var fresh = next.CreatePool(template, 1)!;
        Assert.NotSame(pool, fresh);
        Assert.Same(next.SceneObject, fresh.SceneObject.Parent);
    }

    [Fact]
    public void TheOwnerRemovesItsPools()
    {
        var owner = SceneObjectPool.Instance;
        var pool = owner.CreatePool(new SceneObject("Icon"))!;

        owner.RemovePool(pool);
        Host.StepFrame();

        Assert.True(pool.IsDestroyed);
        Assert.False(owner.IsDestroyed);
    }
}
