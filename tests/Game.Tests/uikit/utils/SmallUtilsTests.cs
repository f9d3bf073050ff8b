/*
 * Covers four small helpers that share only the UiKitTest host: the object pool, the raycast
 * validator, the four-way direction lookup and the default instance disposer. The pool tests also
 * read Host.LogMessages, since misuse of the pool is logged as an error rather than thrown.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.UIControl;
using Direction = Sulvex.UIControl.VectorDirectionUtils.Direction;

namespace Game.Tests.UiKit.Utils;

public sealed class SmallUtilsTests : UiKitTest
{
    [Fact]
    public void PoolHandsOutTheLatestBroughtFirstAndLogsWhenEmpty()
    {
        var pool = new ObjectPool<string>();
        pool.Bring("A");
        pool.Bring("B");

        Assert.Equal("B", pool.Take());
        Assert.Equal("A", pool.Take());
        Assert.Null(pool.Take());

        // PoolCount still gives 2 with both instances handed out, so it counts what was brought
        // and not what is left to take.
        Assert.Equal(2, pool.PoolCount);
        Assert.Contains(Host.LogMessages, message => message.Type == LogType.Error && message.Text == "it's not found that available instance in pool, use Bring methods.");
    }

    [Fact]
    public void PoolRefusesASecondReleaseAndReleasesAll()
    {
        var pool = new ObjectPool<string>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            pool.Bring(name);
        }

        var a = pool.Take()!;
        pool.Take();
        pool.Take();
        // The first release succeeds and the second is refused with one log entry. ReleaseAll then
        // returns only the two still in use, which keeps the count at 3 instead of adding "A"
        // twice.
        pool.Release(a);
        pool.Release(a);
        pool.ReleaseAll();

        Assert.True(pool.IsAvailableTake);
        Assert.Empty(pool.Used);
        Assert.Equal(3, pool.PoolCount);
        Assert.Single(Host.LogMessages, message => message.Text == "it's not found that instance in an used instance list.");
    }

    /// <summary>
    /// IsValid blocks hits only while the validator is enabled: the third case has IsValid false
    /// but is disabled, so the Image is hit as usual.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void ValidatorSwitchesHitsOfItsObject(bool isValid, bool disabled, bool hit)
    {
        var node = Rect(Canvas, "Target", Vector2.Zero, new Vector2(100, 100));
        node.AddComponent<Image>();
        var validator = node.AddComponent<RaycastValidator>();
        validator.IsValid = isValid;
        validator.Enabled = !disabled;
        Frame();

        var results = new List<Engine.Events.RaycastResult>();
        Engine.Events.EventSystem.RaycastAll(new Vector2(50, 50), results);

        Assert.Equal(hit, results.Count == 1);
    }

    /// <summary>
    /// On a tie between the axes the vertical one wins, so (1, 1) is Up and (1, -1) is Down. A zero
    /// vector gives Up, and so does an x of 0.000005, which is too small to count as Right.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, Direction.Up)]
    [InlineData(1f, -1f, Direction.Down)]
    [InlineData(-2f, 1f, Direction.Left)]
    [InlineData(3f, 1f, Direction.Right)]
    [InlineData(0f, 0f, Direction.Up)]
    [InlineData(0.000005f, 0f, Direction.Up)]
    public void DirectionsAreFourWay(float x, float y, Direction direction) =>
        Assert.Equal(direction, VectorDirectionUtils.GetDirection(new Vector2(x, y)));

    [Fact]
    public void DefaultDisposerDestroysTheObject()
    {
        var node = new SceneObject("Made");

        new Sulvex.DefaultInstanceDisposer().Dispose(node);
        // Destruction may be deferred, so a frame runs before the object is checked.
        Frame();

        Assert.False(SceneObject.IsAlive(node));
    }
}
