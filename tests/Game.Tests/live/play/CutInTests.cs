/*
 * Checks how a cut-in places its picture when one call sets offset, scale and turn. Both tests
 * build a fresh cut-in through Make, whose renderers sit on child objects of one root, so the
 * local transforms read back are relative to the cut-in. One test covers both renderers, the other
 * a cut-in whose large renderer is null.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The picture of a cut-in is placed in both of its renderers by the card's offset, scale and turn.</summary>
public sealed class CutInTests : CoreHostTest
{
    [Fact]
    public void ThePictureIsScaledTurnedAboutTheViewAxisAndMovedByTheTurnedScaledOffsetInBothRenderers()
    {
        var cutIn = Make(withMax: true);

        // The offset is scaled first and then turned: (1.25, -0.3) times 2 is (2.5, -0.6), and a
        // quarter turn maps (x, y) to (-y, x), giving (0.6, 2.5).
        cutIn.SetTransform(1.25f, -0.3f, 2f, 90f);

        foreach (var renderer in new[] { cutIn.SpriteRenderer!, cutIn.MaxSpriteRenderer! })
        {
            var transform = renderer.Transform;
            Assert.Equal(new Vector3(2f, 2f, 1f), transform.LocalScale);
            AssertNear(new Vector3(0.6f, 2.5f, 0f), transform.LocalPosition);
            AssertNear(new Vector3(0f, 0f, 90f), transform.EulerAngles);
        }
    }

    [Fact]
    public void ACutInWithoutItsLargePictureTakesThePictureAndThePlacementInTheOneItHas()
    {
        var cutIn = Make(withMax: false);
        var sprite = Sprite.Create(new Texture2D(2, 2));

        cutIn.SetSprite(sprite);
        cutIn.SetTransform(0f, 1f, 1f, 0f);

        Assert.Same(sprite, cutIn.SpriteRenderer!.Sprite);
        AssertNear(Vector3.UnitY, cutIn.SpriteRenderer.Transform.LocalPosition);
    }

    private static CutIn Make(bool withMax)
    {
        var root = new SceneObject("CutIn");
        var cutIn = root.AddComponent<CutIn>();
        cutIn.SpriteRenderer = Picture(root, "Picture");
        cutIn.MaxSpriteRenderer = withMax ? Picture(root, "MaxPicture") : null;
        return cutIn;
    }

    private static SpriteRenderer Picture(SceneObject root, string name)
    {
        var picture = new SceneObject(name);
        picture.Transform.SetParent(root.Transform);
        return picture.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Compares by distance, since the turn leaves small floating-point errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
