/*
 * Checks the provider that hands a scroll list its cells from an object pool. Generate takes an
 * instance out and Dispose puts it back for reuse. Misuse is reported through the crash log
 * instead of an exception, so the tests read the messages from the folder opened in the
 * constructor.
 */
using Engine;
using Game.Tests.Core;
using Tolvane.Pooling;
using Tolvane.View.Common.Scroll;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Scroll;

public sealed class TolvaneInstanceProviderTests : CoreHostTest
{
    private readonly string _crashFolder;
    private readonly SceneObject _template;

    public TolvaneInstanceProviderTests()
    {
        _crashFolder = StartCrashReports();
        _template = new SceneObject("Cell");
    }

    [Fact]
    public void CellsComeFromThePoolActiveAndGoBackInactive()
    {
        var provider = new TolvaneInstanceProvider(_template, 2);

        var cell = provider.Generate()!;
        Assert.True(cell.ActiveSelf);
        provider.Dispose(cell);

        Assert.False(cell.ActiveSelf);
        // Getting the same object back proves reuse, although the pool was made with room for two.
        Assert.Same(cell, provider.Generate());
        Assert.Empty(CrashMessages(_crashFolder));
    }

    [Fact]
    public void ANullTemplateOrTargetAndAMissingPoolAreLoggedAndChangeNothing()
    {
        var provider = new TolvaneInstanceProvider(_template, 1);

        // The refused null leaves the earlier template in place, as the check below shows.
        provider.Prefab = null;
        provider.Dispose(null);
        Assert.Same(_template, provider.Prefab);
        Pool.RemoveAllPools();
        // The frame lets the removal of the pools finish before Generate meets the missing pool.
        Host.StepFrame();

        Assert.Null(provider.Generate());
        // The messages are expected in the order of the three calls: null template, null target,
        // then Generate without a pool.
        Assert.Equal(
            ["Invalid prefab used to create a pool.", "Target gameobject is null when dispose.", "Pool in Instance Provider is null when generate cells"],
            CrashMessages(_crashFolder));
    }

    [Fact]
    public void ResettingThePoolDestroysItsInstancesAndMakesAFreshSet()
    {
        var provider = new TolvaneInstanceProvider(_template, 1);
        var cell = provider.Generate()!;
        // The cell is back in the pool when the reset comes, so its destruction shows that idle
        // instances are dropped too.
        provider.Dispose(cell);

        provider.ResetCellPool();
        Host.StepFrame();

        Assert.True(cell.IsDestroyed);
        var fresh = provider.Generate()!;
        Assert.False(fresh.IsDestroyed);
        Assert.NotSame(cell, fresh);
    }
}
