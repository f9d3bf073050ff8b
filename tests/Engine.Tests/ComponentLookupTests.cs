/*
 * Compares the component a SceneObject returns for a type with the first match in a plain walk
 * over its Components. Same does the comparing and calls Scan for the expected answer, so a stale
 * result shows up as a different object. The seeded test mixes adds, destroys, frame steps and one
 * transform replacement, while the two short tests pin down single cases. All of them need the
 * headless host, which lives as long as the test object.
 */
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests;

/// <summary>A look-up by type answers what a scan of the object's components would, however they changed since the last one.</summary>
public sealed class ComponentLookupTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private interface IMarked
    {
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryLookUpMatchesAScanOfTheComponentsThroughAddsDestroysAndATransformReplaced(int seed)
    {
        var random = new Random(seed);
        var target = new SceneObject("Target");
        var replaced = false;
        // The lambdas return object so that look-ups of different types fit in one array. The
        // assertions sit inside Same, so callers can drop the result.
        Func<object?>[] lookUps =
        [
            () => Same<Plain>(target),
            () => Same<Derived>(target),
            () => Same<Marked>(target),
            () => Same<IMarked>(target),
            () => Same<Transform>(target),
            () => Same<RectTransform>(target),
            () => Same<Component>(target),
        ];
        for (var step = 0; step < 400; step++)
        {
            // The type asked just before the change is asked first after it, so that what it found is put to the test.
            var asked = lookUps[random.Next(lookUps.Length)];
            asked();
            // A copy taken before the change, so destroying a component cannot disturb the list
            // being picked from. Transforms are left out and so are never destroyed here.
            var live = target.Components.Where(static c => !c.IsDestroyed && c is not Transform).ToList();
            // A guarded case whose condition fails falls through to default: rolling 3 with
            // nothing live steps a frame instead.
            switch (random.Next(6))
            {
                case 0:
                    target.AddComponent<Plain>();
                    break;
                case 1:
                    target.AddComponent<Derived>();
                    break;
                case 2:
                    target.AddComponent<Marked>();
                    break;
                case 3 when live.Count > 0:
                    // Destroyed now, and left in the list until the end of the frame.
                    live[random.Next(live.Count)].Destroy();
                    break;
                case 4 when live.Count > 0:
                    live[random.Next(live.Count)].DestroyImmediate();
                    break;
                // At most once per run, and only from step 101, so the earlier steps exercise the
                // transform the object started with.
                case 5 when !replaced && step > 100:
                    target.AddComponent<RectTransform>();
                    replaced = true;
                    break;
                default:
                    _host.StepFrame();
                    break;
            }

            asked();
            foreach (var lookUp in lookUps)
            {
                lookUp();
            }
        }
    }

    [Fact]
    public void AComponentDestroyedAfterItWasFoundGivesWayToTheNextOfItsType()
    {
        var target = new SceneObject("Target");
        var first = target.AddComponent<Plain>();
        var second = target.AddComponent<Derived>();
        Assert.Same(first, target.GetComponent<Plain>());

        first.Destroy();

        // Derived inherits from Plain, so the second component answers for Plain although no frame
        // has passed since the first was destroyed.
        Assert.Same(second, target.GetComponent<Plain>());
        second.DestroyImmediate();
        Assert.Null(target.GetComponent<Plain>());
        var third = target.AddComponent<Plain>();
        Assert.Same(third, target.GetComponent<Plain>());
    }

    [Fact]
    public void ATransformReplacedAfterItWasFoundIsNotFoundAgain()
    {
        var target = new SceneObject("Target");
        var plain = target.GetComponent<Transform>();

        var rect = target.AddComponent<RectTransform>();

        Assert.NotSame(plain, rect);
        Assert.Same(rect, target.GetComponent<Transform>());
        Assert.Same(rect, target.Transform);
    }

    // Asked twice: the second answer may come from what the first one found.
    private static object? Same<T>(SceneObject target)
        where T : class
    {
        // Scanned afresh on each call, so the expectation follows the list as it stands now.
        var expected = Scan<T>(target);
        Assert.Same(expected, target.GetComponent<T>());
        Assert.Same(expected, target.GetComponent<T>());
        return expected;
    }

    private static T? Scan<T>(SceneObject target)
        where T : class
    {
        // List order decides: with a Derived added before a Plain, a scan for Plain gives the
        // Derived. Destroyed entries still in the list are passed over.
        foreach (var component in target.Components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Left unsealed for Derived, which answers to Plain, Derived, IMarked and Component; Marked
    /// shares only the last two.
    /// </summary>
    private class Plain : Component
    {
    }

    private sealed class Derived : Plain, IMarked
    {
    }

    private sealed class Marked : Component, IMarked
    {
    }
}
