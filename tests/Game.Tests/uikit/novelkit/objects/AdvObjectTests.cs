/*
 * Tests script objects from loading to release: their planes, sub-objects, transforms, fades,
 * colours, depth and the mixing of a sub-picture into the main one. Commands starting with ch or
 * bg create or change objects, which the tests fetch from the ObjectManager by type and id after
 * stepping frames. A sub-object belongs to its parent instead of a plane. Mixing hides the
 * sub-object's own image and passes its place to the main image's material as range vectors, which
 * the last tests evaluate through ImageMixShader.MixUv.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.NovelKit;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;

namespace Game.Tests.UiKit.NovelKit.Objects;

/// <summary>Script objects and their manager on the scene in code; frames are 0.1 s.</summary>
public sealed class AdvObjectTests : NovelObjectTest
{
    [Fact]
    public void AFreshObjectHasNoIdUntilInitAndALoadedOneFadesInOverItsShowTime()
    {
        var fresh = new SceneObject("Fresh").AddComponent<AdvObject2D>();
        Assert.Equal((-1, ObjectType.Other), (fresh.Id, fresh.Type));

        var engine = PlayObjects("#s\nch 1 load pic/a\nstop loaded", Settings(showTime: 0.2f));
        Step();
        var character = Object(engine, ObjectType.Character, 1);

        Assert.Equal((1, ObjectType.Character), (character.Id, character.Type));
        Assert.Same(Planes[0], character.Plane);
        Assert.Equal(new Vector2(100, 200), character.Size);
        // The first frame only starts the fade, so alpha is still 0; the next two cover the 0.2 s
        // show time.
        Assert.Equal(0f, GroupAlpha(character));
        Step(2);
        Assert.Equal(1f, GroupAlpha(character));
    }

    [Fact]
    public void LoadingAgainChangesOnlyThePictureAndEmptyLoadsNone()
    {
        // The wait lets the first load finish before the second one. The same object is reused, so
        // the count stays 1 and only the size goes from 100 x 200 to 40 x 40. The word empty
        // creates an object without a sprite.
        var engine = PlayObjects("#s\nch 1 load pic/a\nbg 1 load empty\nwait 0.1\nch 1 load pic/b\nstop end");
        Step(3);

        var character = Object(engine, ObjectType.Character, 1);
        Assert.Equal(1, engine.ObjectManager.GetCount(ObjectType.Character));
        Assert.Equal(new Vector2(40, 40), character.Size);
        Assert.Null(Object(engine, ObjectType.Bg, 1).Image!.Sprite);
    }

    /// <summary>
    /// The expected level 0 stands for no object at all, as levels 4 and 0 have no plane.
    /// </summary>
    [Theory]
    [InlineData("ch 1 load pic/a 3", 3)]
    [InlineData("ch 1 load pic/a 999", 999)]
    [InlineData("ch 1 load pic/a 4", 0)]
    [InlineData("ch 1 load pic/a 0", 0)]
    public void ALoadLevelPutsTheObjectOnThatPlaneAndALevelWithoutOneCreatesNothing(string line, int level)
    {
        var engine = PlayObjects("#s\n" + line + "\nstop end");
        Step();

        var plane = engine.ObjectManager.GetById(ObjectType.Character, 1)?.Plane;
        Assert.Same(level switch { 0 => null, 999 => Optional, _ => Planes[level - 1] }, plane);
    }

    [Fact]
    public void TheOptionalLevelWithoutAnOptionalPlaneCreatesMovesAndShowsNothing()
    {
        WithOptionalPlane = false;
        // Three commands aim at the missing level: the load creates nothing, the move leaves
        // object 2 on plane 1 and the letter box stays hidden. None of them stops the script.
        var engine = PlayObjects("#s\nch 1 load pic/a 999\nch 2 load pic/a\nch 2 plane 999\nletterbox show 0 10 999\nstop end");
        Step();

        Assert.Null(engine.ObjectManager.GetById(ObjectType.Character, 1));
        Assert.Same(Planes[0], engine.ObjectManager.GetById(ObjectType.Character, 2)!.Plane);
        Assert.False(engine.LetterBoxManager!.IsShow);
        Assert.Equal(["end"], Record);
    }

    [Fact]
    public void SubObjectsHangUnderTheirParentAndDeleteAloneWhileAMissingParentCreatesNothing()
    {
        // Object 2 does not exist when its sub-object loads, and the load does not create it.
        // Deleting sub-2 must leave both the parent and sub-3 in place.
        var engine = PlayObjects("#s\nch 2 load sub-1 pic/b\nch 1 load pic/a\nch 1 load sub-2 pic/b\nch 1 load sub-3 pic/c\nch 1 delete sub-2\nstop end");
        Step(2);

        Assert.Null(engine.ObjectManager.GetById(ObjectType.Character, 2));
        var parent = engine.ObjectManager.GetById(ObjectType.Character, 1)!;
        Assert.Null(parent.GetSubObject(2));
        var sub = Assert.IsType<AdvObjectMix2DSub>(parent.GetSubObject(3));
        Assert.Same(parent.SceneObject, sub.SceneObject.Parent);
        Assert.Null(sub.Plane);
        // Destroyed nodes are left out of the count, so the check does not depend on when a
        // deleted child leaves the list.
        Assert.Single(parent.SceneObject.Children, child => !child.IsDestroyed);
    }

    [Fact]
    public void PositionsRotationsAndScalesTakeAbsoluteAndRelativeAxesAndAllReachesEveryObject()
    {
        // A slash adds to the current value and a missing axis keeps it. Object 1 goes from 100 to
        // 110 and from 0 to -5, while object 2 keeps its 7 and 9 when all sets only x.
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 2 load pic/a\nch 2 pos 5 7 9\nch all pos 100\nch 1 pos /10 /-5\nch 1 rot 0 0 370\nch 1 rot 0 0 /90\nch 2 scale 2 /1\nstop end");
        Step();

        var (first, second) = (Object(engine, ObjectType.Character, 1), Object(engine, ObjectType.Character, 2));
        Assert.Equal(new Vector3(110, -5, 0), first.Position);
        Assert.Equal(new Vector3(100, 7, 9), second.Position);
        // Angles are not wrapped: 370 plus 90 stays 460.
        Assert.Equal(new Vector3(0, 0, 460), first.Rotation);
        // The y scale starts at 1 and /1 adds 1, so it becomes 2; z is not given and stays 1.
        Assert.Equal(new Vector3(2, 2, 1), second.Scale);
    }

    [Fact]
    public void ShowAndHideFadeOverTheirTimeOrAtOnceAndHideLeavesTheNodeActiveUntilAnInstantHide()
    {
        // The instant show ends the load's fade, so the hide starts from full alpha. One tenth of
        // a second into 0.5 s leaves about 0.8.
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 1 show 0\nch 1 hide 0.5\nwait 0.2\nch 1 hide 0\nstop end", Settings(showTime: 0.5f));
        Step(2);
        var character = Object(engine, ObjectType.Character, 1);

        Assert.InRange(GroupAlpha(character), 0.7f, 0.9f);
        // A timed hide changes only alpha. The node is switched off by the later hide with time 0.
        Assert.True(character.SceneObject.ActiveSelf);
        Step(3);
        Assert.Equal(0f, GroupAlpha(character));
        Assert.False(character.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// An instant show lifts alpha only from 0, so a half-faded 0.5 stays as it is. An instant hide
    /// from 1 goes to 0 and also switches the node off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true, 0.5f)]
    [InlineData(0f, 0f, true, 1f)]
    [InlineData(1f, 0f, false, 0f)]
    public void InstantShowsAndHidesTouchOnlyTheExtremeAlphas(float alpha, float time, bool show, float expected)
    {
        var engine = PlayObjects("#s\nch 1 load pic/a\nstop end");
        Step(3);
        var character = Object(engine, ObjectType.Character, 1);
        character.SceneObject.GetComponent<CanvasGroup>()!.Alpha = alpha;

        if (show)
        {
            character.Show(time);
        }
        else
        {
            character.Hide(time);
        }

        Assert.Equal(expected, GroupAlpha(character));
        Assert.Equal(show, character.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AColourLeavesA2DObjectsFadeAlphaAloneButReplacesASubObjects()
    {
        // The wait lets the load fades end first, so they cannot change the alphas being compared.
        // The 80 in the colour is hexadecimal for 128, an alpha of about 0.5.
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 1 load sub-1 pic/b\nwait 0.5\nch 1 color #ff000080\nch 1 color sub-1 #ff000080\nstop end");
        Step(8);
        var character = Object(engine, ObjectType.Character, 1);
        var sub = (AdvObject2DBase)character.GetSubObject(1)!;

        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), character.Color);
        // A 2D object's fade lives in its canvas group, which the colour does not touch; the
        // sub-object takes the colour's alpha directly.
        Assert.Equal(1f, GroupAlpha(character));
        Assert.Equal(128 / 255f, sub.Color.A, 3);
    }

    /// <summary>
    /// The order starts as 1, 2, 3 at depths 0, 1, 2. Depth 5 is cut to the last index 2, and /1
    /// moves object 1 from 0 to 1, which puts it between 2 and 3.
    /// </summary>
    [Theory]
    [InlineData("ch 2 depth 0", 2, new[] { 2, 1, 3 })]
    [InlineData("ch 1 depth 5", 1, new[] { 2, 3, 1 })]
    [InlineData("ch 1 depth 2", 1, new[] { 2, 3, 1 })]
    [InlineData("ch 1 depth /1", 1, new[] { 2, 1, 3 })]
    public void DepthOrdersObjectsAmongThePlanesChildren(string line, int moved, int[] order)
    {
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 2 load pic/a\nch 3 load pic/a\n" + line + "\nstop end");
        Step();

        Assert.Equal(order, Planes[0].SceneObject.Children.Select(child => child.GetComponent<AdvObjectBase>()!.Id));
        Assert.Equal(Array.IndexOf(order, moved), Object(engine, ObjectType.Character, moved).Depth);
    }

    [Fact]
    public void DepthOfAnObjectNeverPlacedOnAPlaneCountsItsParentsChildren()
    {
        var parent = new SceneObject("Parent");
        var objects = Enumerable.Range(0, 3).Select(i => new SceneObject("O" + i, parent).AddComponent<AdvObject2D>()).ToArray();

        // Without Init or a plane, the limit comes from the parent's three children, so 7 becomes
        // 2 and the node moves to the end of the list.
        objects[0].Depth = 7;

        Assert.Equal(2, objects[0].Depth);
        Assert.Same(objects[0].SceneObject, parent.Children[^1]);
    }

    [Fact]
    public void TheManagerFindsTheFirstOfTwinIdsCopiesItsListsAndReleaseKeepsExternalObjects()
    {
        var engine = Idle();
        var manager = engine.ObjectManager;
        var (first, twin, external) = (Loose(ObjectType.Sprite, 4), Loose(ObjectType.Sprite, 4), Loose(ObjectType.Sprite, 5));
        manager.RegisterObject(first, false);
        manager.RegisterObject(twin, false);
        manager.RegisterObject(external, true);

        Assert.Same(first, manager.GetById(ObjectType.Sprite, 4));
        // GetByType must hand out a copy, because the loop unregisters objects from the manager
        // while it walks the list.
        foreach (var obj in manager.GetByType(ObjectType.Sprite))
        {
            manager.UnregisterObject(obj);
        }

        Assert.Equal(0, manager.GetCount(ObjectType.Sprite));
        // Registered again because the loop emptied the manager. The second argument marks an
        // object as external: ReleaseAll drops it from the list without destroying it.
        manager.RegisterObject(first, false);
        manager.RegisterObject(external, true);
        manager.ReleaseAll();
        Step();

        Assert.True(first.IsDestroyed);
        Assert.False(external.IsDestroyed);
        Assert.Equal(0, manager.GetCount(ObjectType.Sprite));
    }

    [Fact]
    public void MixingSwitchesSubObjectsDividesOnUnregisterAndKeepsTheMixMaterial()
    {
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 1 load sub-1 pic/b\nch 1 load sub-2 pic/c\nstop end");
        Step();
        var character = Assert.IsType<AdvObjectMix2D>(engine.ObjectManager.GetById(ObjectType.Character, 1));
        var (one, two) = ((AdvObjectMix2DSub)character.GetSubObject(1)!, (AdvObjectMix2DSub)character.GetSubObject(2)!);

        // Sub-object 3 does not exist, so Mix reports false instead of throwing.
        Assert.False(character.Mix(3));
        Assert.True(character.Mix(1));
        var mix = character.Image!.Material;
        Assert.Equal(ImageMixShader.Name, mix.ShaderName);
        // The main image now draws the sub-picture, so the sub-object's own image is off to avoid
        // drawing it twice. Mixing with another one turns it on again.
        Assert.False(one.MixImage!.Enabled);
        Assert.True(character.Mix(2));
        Assert.True(one.MixImage.Enabled);
        Assert.False(two.MixImage!.Enabled);
        Assert.Same(two.MixImage.Sprite!.Texture, mix.GetTexture(AdvObjectMix2D.MixTexturePropertyName));

        // A material assigned while mixed must not replace the mix material, or the sub-picture
        // would vanish. Once the mix ends, the image has the default material and not this one.
        character.Material = new Material("Other");
        Assert.Same(mix, character.Image.Material);

        // Removing the sub-object that is mixed in ends the mix by itself, so the later Divide
        // finds nothing to do and is harmless.
        character.UnregisterSubObject(2);
        Assert.False(character.IsMixed);
        Assert.Same(Graphic.DefaultMaterial, character.Image.Material);
        Assert.True(two.MixImage.Enabled);
        character.Divide();
        Assert.False(character.IsMixed);
    }

    [Fact]
    public void TheMixLaysTheSubPictureWhereItStandsOnTheMainPictureAlsoOnAScaledCanvas()
    {
        var engine = PlayObjects("#s\nch 1 load pic/a\nch 1 pos 100 0\nch 1 load sub-1 pic/b\nch 1 pos sub-1 20 10\nch 1 mix 1\nstop end");
        Step(2);
        var character = Assert.IsType<AdvObjectMix2D>(engine.ObjectManager.GetById(ObjectType.Character, 1));
        var sub = (AdvObjectMix2DSub)character.GetSubObject(1)!;

        // The sub-picture's centre lies 20 right of and 10 above the 100 x 200 main picture's centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), Round(MixUvOf(character, new Vector2(0.7f, 0.55f))));
        // The scale is 2 divided by the sub-picture's size of 40, which is 0.05. It stays the same
        // when the canvas is doubled, so the range does not depend on the canvas scale.
        Assert.Equal(0.05f, sub.GetMixRange().Z, 4);
        CanvasNode.Transform.LocalScale = new Vector3(2, 2, 1);
        // The material is read after a frame, so that it can pick up the new canvas scale.
        Step();
        Assert.Equal(new Vector2(0.5f, 0.5f), Round(MixUvOf(character, new Vector2(0.7f, 0.55f))));
        Assert.Equal(0.05f, sub.GetMixRange().W, 4);

        var scaled = sub.GetMixRange();
        // A width of zero would make 2 divided by the size infinite. The range then has scale 0
        // and keeps the plain offset, which is the earlier X divided by its Z.
        sub.Size = new Vector2(0, 40);
        var flat = sub.GetMixRange();
        Assert.Equal((scaled.X / scaled.Z, 0f), (flat.X, flat.Z), new FloatPairComparer());
    }

    [Fact]
    public void TheMixStandInBlendsTheSubPictureWhereItStandsOnTheMainPicture()
    {
        // The main picture has its centre at 100, 0 and half sizes of 50 and 100. The
        // sub-picture's centre at 120, 10 times 0.05 gives the offsets -6 and -0.5.
        var mixRange = new Vector4(-6f, -0.5f, 0.05f, 0.05f);
        var mainRange = new Vector4(100f, 0f, 50f, 100f);

        // The point 0.7, 0.55 lies at 100 + 0.4 * 50 = 120 and 0.1 * 100 = 10, exactly the
        // sub-picture's centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), Round(ImageMixShader.MixUv(new Vector2(0.7f, 0.55f), mixRange, mainRange)));
        // The main picture's corner lies at x = 50, left of the sub-picture, so the coordinate
        // falls below 0.
        Assert.True(ImageMixShader.MixUv(new Vector2(0f, 0f), mixRange, mainRange).X < 0f);
    }

    /// <summary>
    /// Reads both ranges back from the material, so the check covers what the object really passed
    /// to its shader.
    /// </summary>
    private static Vector2 MixUvOf(AdvObjectMix2D character, Vector2 uv)
    {
        var material = character.Image!.Material;
        return ImageMixShader.MixUv(uv, material.GetVector(AdvObjectMix2D.MixRangePropertyName), material.GetVector(ImageMixShader.MainRangeProperty));
    }

    /// <summary>
    /// Three decimals absorb float error, so the vectors can be compared for exact equality.
    /// </summary>
    private static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3));

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        /// <summary>
        /// The offset is a large number found by division and gets a tolerance of 0.01; the scale
        /// must be 0 almost exactly.
        /// </summary>
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.01f && MathF.Abs(x.Item2 - y.Item2) < 0.0001f;

        /// <summary>
        /// Equality with a tolerance allows no finer hash, since pairs that count as equal must
        /// share one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    /// <summary>
    /// Builds an initialised object under plane 1 without registering it, so a test decides when
    /// the manager learns of it and whether it is external.
    /// </summary>
    private AdvObject2D Loose(ObjectType type, int id)
    {
        var obj = new SceneObject("Loose", Planes[0].SceneObject).AddComponent<AdvObject2D>();
        obj.Init(id, type, new AdvObjectSetting.ObjectSetting());
        return obj;
    }
}
