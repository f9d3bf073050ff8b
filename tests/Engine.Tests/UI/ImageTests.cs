/*
 * Checks the meshes that Image builds when sliced, tiled or filled, and that later fill and colour
 * changes end in the mesh a newly made image gets. MakeImage, Filled and FillSetUp put an image
 * into the scene held by _ui; StepFrame on its host then brings the mesh up to date, so a property
 * set after the last step is not yet in the vertices a test reads. The change tests compare
 * against a second image in the same scene and use the growth of Mesh.Version to tell an update in
 * place from a rebuild.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a scene and its images are
    /// not shared between cases.
    /// </summary>
    private readonly UiScene _ui = new();

    [Fact]
    public void SlicedImageKeepsBordersAndStretchesTheMiddle()
    {
        // Borders of 10 keep their size in a 100 by 50 rectangle, so the cuts fall at 10 and 90
        // across and at 10 and 40 up. In the 30 pixel texture the same borders end at 10/30 and
        // 20/30, which gives the 0.3333 and 0.6667 below.
        var image = MakeImage(new Vector2(100, 50), Sprite.Create(Texture2D.Solid(30, 30, Color32.White), new Vector4(10, 10, 10, 10)));
        image.Type = ImageType.Sliced;
        _ui.Host.StepFrame();

        // Nine quads of four vertices each make 36; leaving out the centre quad later makes 32.
        Assert.Equal(36, image.Mesh.VertexCount);
        Assert.Equal([0f, 10f, 90f, 100f], Distinct(image, v => v.Position.X));
        Assert.Equal([0f, 10f, 40f, 50f], Distinct(image, v => v.Position.Y));
        Assert.Equal([0f, 0.3333f, 0.6667f, 1f], Distinct(image, v => v.Uv.X));

        image.FillCenter = false;
        _ui.Host.StepFrame();
        Assert.Equal(32, image.Mesh.VertexCount);
    }

    [Fact]
    public void SlicedBordersShrinkWhenTheRectangleIsSmallerThanThey()
    {
        // Left and right borders need 20 but the width is 10, so both are halved to 5 and meet in
        // the middle. The height of 40 still holds its borders. The middle column has no width and
        // yields no quads, leaving two columns by three rows: 6 quads, 24 vertices.
        var image = MakeImage(new Vector2(10, 40), Sprite.Create(Texture2D.Solid(30, 30, Color32.White), new Vector4(10, 10, 10, 10)));
        image.Type = ImageType.Sliced;
        _ui.Host.StepFrame();

        Assert.Equal([0f, 5f, 10f], Distinct(image, v => v.Position.X));
        Assert.Equal(24, image.Mesh.VertexCount);
    }

    [Fact]
    public void TiledImageRepeatsAndCutsTheLastTile()
    {
        // A width of 25 holds two and a half tiles of 10, so three quads are built and the last
        // one stops halfway through the texture, at a U of 0.5 instead of 1.
        var image = MakeImage(new Vector2(25, 10), Sprite.Create(Texture2D.Solid(10, 10, Color32.White)));
        image.Type = ImageType.Tiled;
        _ui.Host.StepFrame();

        Assert.Equal(12, image.Mesh.VertexCount);
        Assert.Equal(25f, image.Mesh.Vertices.Max(v => v.Position.X));
        Assert.All(image.Mesh.Vertices.Where(v => v.Position.X == 25f), v => Assert.Equal(0.5f, v.Uv.X, 5));
    }

    /// <summary>
    /// Origin 0 fills from the low edge and origin 1 from the high edge: a horizontal quarter
    /// covers 0 to 25 from the first and 75 to 100 from the second.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0f, 25f, 0f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75f, 100f, 0f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0f, 100f, 0f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0f, 100f, 50f, 100f)]
    public void LinearFillsCutFromTheirOrigin(FillMethod method, int origin, float amount, float xMin, float xMax, float yMin, float yMax)
    {
        var image = Filled(method, origin, amount, clockwise: true);

        Assert.Equal(xMin, image.Mesh.Vertices.Min(v => v.Position.X));
        Assert.Equal(xMax, image.Mesh.Vertices.Max(v => v.Position.X));
        Assert.Equal(yMin, image.Mesh.Vertices.Min(v => v.Position.Y));
        Assert.Equal(yMax, image.Mesh.Vertices.Max(v => v.Position.Y));
        // The rectangle is 100 wide, so a position divided by 100 is the U it should carry. A fill
        // that squeezed the whole texture into the quarter would give 1 here instead of 0.25.
        Assert.Equal(xMax / 100f, image.Mesh.Vertices.Max(v => v.Uv.X), 5);
    }

    /// <summary>
    /// The amounts are chosen so that a sweep by angle cuts the square along its lines of symmetry,
    /// where the share of area equals the amount. Other amounts would not do: a tenth of a full
    /// turn is a 36 degree wedge, which covers about 908 of the 10000 and not 1000.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.125f, true)]
    [InlineData(FillMethod.Radial360, 1, 0.5f, false)]
    [InlineData(FillMethod.Radial360, 2, 0.875f, true)]
    [InlineData(FillMethod.Radial360, 3, 1f, false)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, true)]
    [InlineData(FillMethod.Radial180, 3, 1f, false)]
    [InlineData(FillMethod.Radial90, 0, 0.5f, true)]
    [InlineData(FillMethod.Radial90, 2, 1f, false)]
    public void RadialFillsCoverTheirShareOfASquare(FillMethod method, int origin, float amount, bool clockwise)
    {
        var image = Filled(method, origin, amount, clockwise);

        Assert.Equal(amount * 10000f, Area(image.Mesh), 1);
    }

    /// <summary>
    /// A quarter turn from origin 0 starts at the middle of the bottom edge. Clockwise it takes the
    /// lower left quarter, the other way the lower right one, and both stop at half the height.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 50f)]
    [InlineData(false, 50f, 100f)]
    public void RadialFillSweepsInItsDirectionFromTheOrigin(bool clockwise, float xMin, float xMax)
    {
        var image = Filled(FillMethod.Radial360, 0, 0.25f, clockwise);

        Assert.Equal(xMin, image.Mesh.Vertices.Min(v => v.Position.X), 3);
        Assert.Equal(xMax, image.Mesh.Vertices.Max(v => v.Position.X), 3);
        Assert.Equal(50f, image.Mesh.Vertices.Max(v => v.Position.Y), 3);
    }

    /// <summary>
    /// Fill changes, and what comes with them: each ends in the mesh a fresh image of the same settings builds, and a
    /// linear fill's quad moves in place, its vertices changed once, where nothing but its colour changed with it.
    /// </summary>
    public static TheoryData<string, bool> FillChanges => new()
    {
        { "horizontal grows", true },
        { "horizontal from the end shrinks", true },
        { "vertical from the end fills up", true },
        { "keeping its aspect", true },
        { "appears", false },
        { "radial", false },
        { "with a modifier", false },
        { "with a new colour", true },
        { "of a reshaping subclass", false },
        { "empties", false },
    };

    [Theory]
    [MemberData(nameof(FillChanges))]
    public void AFillChangeEndsInTheMeshAFreshImageBuilds(string change, bool inPlace)
    {
        var image = FillSetUp(change, "Changed");
        // The "appears" case starts from an empty fill, so there is no quad yet that could be
        // moved.
        image.FillAmount = change == "appears" ? 0f : 0.3f;
        _ui.Host.StepFrame();
        // Read once the first build is done, so that only what the coming change does to the mesh
        // is counted.
        var version = image.Mesh.Version;

        image.FillAmount = To(change);
        if (change == "with a new colour")
        {
            image.Color = Color.Red;
        }

        _ui.Host.StepFrame();
        // The fresh image is made only now and never had the old amount or colour, so anything
        // stale left in the changed image shows up as a difference.
        var fresh = FillSetUp(change, "Fresh");
        fresh.FillAmount = To(change);
        fresh.Color = image.Color;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, image.Mesh.Vertices);
        Assert.Equal(fresh.Mesh.Indices, image.Mesh.Indices);
        // An emptied mesh is only cleared: once, as a move in place would change it.
        Assert.Equal(inPlace || change == "empties", image.Mesh.Version == version + 1);
        // Bounds are compared on their own because vertices moved in place could be right while
        // the bounds still describe the old quad.
        Assert.Equal(fresh.Mesh.Bounds, image.Mesh.Bounds);
    }

    /// <summary>
    /// A colour alone: a plain image of any shape recolours its vertices in place, one with a mesh modifier is built
    /// again, and a colour that rounds to the bytes the mesh holds leaves a plain image's mesh as it is (a subclass's
    /// is built again); each ends in the mesh a fresh image builds.
    /// </summary>
    [Theory]
    [InlineData("horizontal grows", ImageType.Filled, 0.6f, "in place")]
    [InlineData("horizontal grows", ImageType.Simple, 0.6f, "in place")]
    [InlineData("horizontal grows", ImageType.Tiled, 0.6f, "in place")]
    [InlineData("radial", ImageType.Filled, 0.6f, "in place")]
    [InlineData("with a modifier", ImageType.Simple, 0.6f, "built again")]
    [InlineData("of a reshaping subclass", ImageType.Simple, 0.6f, "built again")]
    [InlineData("horizontal grows", ImageType.Filled, 0.999f, "kept")]
    [InlineData("horizontal grows", ImageType.Simple, 0.999f, "kept")]
    [InlineData("of a reshaping subclass", ImageType.Filled, 0.999f, "built again")]
    public void AColourChangeEndsInTheMeshAFreshImageBuilds(string kind, ImageType type, float green, string mesh)
    {
        Image Make(string name)
        {
            var made = FillSetUp(kind, name);
            // Replaces the Filled type that FillSetUp has set, so the fill amount below matters
            // only to the rows that ask for Filled again.
            made.Type = type;
            made.FillAmount = 0.4f;
            return made;
        }

        var image = Make("Changed");
        _ui.Host.StepFrame();
        var version = image.Mesh.Version;

        // A green of 0.999 gives 254.7 of 255 and rounds to 255, the byte of full green, while 0.6
        // gives 153 and has to reach the vertices.
        image.Color = new Color(1f, green, 1f, 1f);
        _ui.Host.StepFrame();
        var fresh = Make("Fresh");
        fresh.Color = image.Color;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, image.Mesh.Vertices);
        // The version is read two frames after the colour was set, so a needless second update in
        // the later frame would also be counted and turn "in place" into "built again".
        Assert.Equal(mesh, (image.Mesh.Version - version) switch
        {
            0 => "kept",
            1 => "in place",
            _ => "built again",
        });
    }

    /// <summary>A fill changed while its image is switched off, once and again after a frame, shows when it is switched on.</summary>
    [Fact]
    public void AFillChangedWhileSwitchedOffShowsOnceSwitchedOn()
    {
        var image = FillSetUp("horizontal grows", "Changed");
        image.FillAmount = 0.3f;
        _ui.Host.StepFrame();

        image.SceneObject.SetActive(false);
        // This value is overtaken by 0.65 before the image is switched on. Stepping a frame in
        // between checks that a change handled while switched off does not hide the later one.
        image.FillAmount = 0.5f;
        _ui.Host.StepFrame();
        image.FillAmount = 0.65f;
        image.Color = Color.Red;
        _ui.Host.StepFrame();
        image.SceneObject.SetActive(true);
        _ui.Host.StepFrame();

        var fresh = FillSetUp("horizontal grows", "Fresh");
        fresh.FillAmount = 0.65f;
        fresh.Color = Color.Red;
        _ui.Host.StepFrame();
        Assert.Equal(fresh.Mesh.Vertices, image.Mesh.Vertices);
    }

    /// <summary>A modifier that comes, wakes or goes between two refills in place: the next fill honours it.</summary>
    [Theory]
    [InlineData("added", true)]
    [InlineData("enabled", true)]
    [InlineData("disabled", false)]
    public void AModifierChangedBetweenRefillsShapesTheNextFill(string change, bool lifted)
    {
        var image = FillSetUp("horizontal grows", "Changed");
        var lift = change == "added" ? null : image.SceneObject.AddComponent<Lift>();
        // The "enabled" case starts with the modifier off and the "disabled" case with it on. For
        // "added" there is no modifier yet and the assignment is skipped.
        lift?.Enabled = change != "enabled";
        image.FillAmount = 0.3f;
        _ui.Host.StepFrame();
        // The second fill finds a quad already built and can move it in place, so the modifier
        // changes after that path has been taken.
        image.FillAmount = 0.5f;
        _ui.Host.StepFrame();

        if (lift is null)
        {
            image.SceneObject.AddComponent<Lift>();
        }
        else
        {
            lift.Enabled = change == "enabled";
        }

        image.FillAmount = 0.65f;
        _ui.Host.StepFrame();
        // The expected mesh comes from an image that had the modifier from the start, or never had
        // one.
        var fresh = FillSetUp(lifted ? "with a modifier" : "horizontal grows", "Fresh");
        fresh.FillAmount = 0.65f;
        _ui.Host.StepFrame();

        Assert.Equal(fresh.Mesh.Vertices, image.Mesh.Vertices);
    }

    [Fact]
    public void EmptyFillDrawsNothing()
    {
        var image = Filled(FillMethod.Radial360, 0, 0f, true);

        Assert.Equal(0, image.Mesh.VertexCount);
        // The image is the only thing added to the scene, so no draw command at all may be left.
        Assert.Empty(_ui.Host.Renderer.LastCommands);
    }

    [Fact]
    public void PreferredSizeIsTheSpriteSizeOrItsBorders()
    {
        // Four different borders show which pairs are added: 4 + 6 gives the sliced width of 10,
        // and 5 + 7 the height of 12. No frame is stepped, so both sizes must be available without
        // a built mesh.
        var image = MakeImage(new Vector2(10, 10), Sprite.Create(Texture2D.Solid(64, 32, Color32.White), new Vector4(4, 5, 6, 7)));
        Assert.Equal(64f, image.PreferredWidth);
        Assert.Equal(32f, image.PreferredHeight);

        image.Type = ImageType.Sliced;
        Assert.Equal(10f, image.PreferredWidth);
        Assert.Equal(12f, image.PreferredHeight);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Rounding to four places merges values that differ only by float error and lets a third
    /// compare equal to 0.3333; sorting makes the result independent of the order of the quads.
    /// </summary>
    private static float[] Distinct(Image image, Func<UIVertex, float> value) =>
        [.. image.Mesh.Vertices.Select(value).Select(v => MathF.Round(v, 4)).Distinct().Order()];

    /// <summary>
    /// Adds up half the cross product of each index triple. The absolute value makes winding
    /// irrelevant, but overlapping triangles count twice, so an overlap would show as too large an
    /// area. The corners (0,0), (50,0) and (0,50) give 2500 / 2 = 1250.
    /// </summary>
    private static float Area(MeshBuilder mesh)
    {
        var area = 0f;
        for (var i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.GetVertex(mesh.Indices[i]).Position;
            var b = mesh.GetVertex(mesh.Indices[i + 1]).Position;
            var c = mesh.GetVertex(mesh.Indices[i + 2]).Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }

        return area;
    }

    /// <summary>
    /// Targets are chosen against the usual start of 0.3: 0.1 shrinks the fill, 1 completes it, 0
    /// empties it, and 0.65 makes it grow.
    /// </summary>
    private static float To(string change) => change switch
    {
        "horizontal from the end shrinks" => 0.1f,
        "vertical from the end fills up" => 1f,
        "empties" => 0f,
        _ => 0.65f,
    };

    /// <summary>
    /// Builds an image from the words in the case name; a name without a rule here gives a plain
    /// horizontal fill from origin 0. Fill amount and colour are left to the caller, and no frame
    /// is stepped.
    /// </summary>
    private Image FillSetUp(string change, string name)
    {
        // The sprite is 2:1 and the rectangle 3:1, so keeping the aspect really changes the quad.
        var sprite = Sprite.Create(Texture2D.Solid(16, 8, Color32.White));
        var image = change == "of a reshaping subclass"
            ? _ui.Add<HalfHeightImage>(name, Vector2.Zero, new Vector2(120, 40))
            : _ui.Add<Image>(name, Vector2.Zero, new Vector2(120, 40));
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = change switch
        {
            "radial" => FillMethod.Radial360,
            "vertical from the end fills up" => FillMethod.Vertical,
            _ => FillMethod.Horizontal,
        };
        image.FillOrigin = change.Contains("from the end", StringComparison.Ordinal) ? 1 : 0;
        image.PreserveAspect = change == "keeping its aspect";
        if (change == "with a modifier")
        {
            image.SceneObject.AddComponent<Lift>();
        }

        return image;
    }

    /// <summary>
    /// The side of 100 lets positions be read as percentages of the fill. The frame is stepped
    /// here, so callers can read the mesh at once.
    /// </summary>
    private Image Filled(FillMethod method, int origin, float amount, bool clockwise)
    {
        var image = MakeImage(new Vector2(100, 100), Sprite.Create(Texture2D.Solid(8, 8, Color32.White)));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        _ui.Host.StepFrame();
        return image;
    }

    private Image MakeImage(Vector2 size, Sprite sprite)
    {
        var image = _ui.Add<Image>("Image", Vector2.Zero, size);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Moves every vertex up, keeping their number, as a tint or gradient keeps it.</summary>
    private sealed class Lift : Component, IMeshModifier
    {
        public void ModifyMesh(MeshBuilder mesh)
        {
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var vertex = mesh.GetVertex(i);
                // The with expression yields a changed copy, so the mesh changes only when
                // SetVertex stores it.
                mesh.SetVertex(i, vertex with { Position = vertex.Position + new Vector3(0f, 3f, 0f) });
            }
        }
    }

    /// <summary>An image that squashes what it builds to half its height, as game images reshape their meshes.</summary>
    private sealed class HalfHeightImage : Image
    {
        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            // The base call has to come first, as it fills the mesh that the loop then halves: a
            // vertex at height 40 ends at 20. A quad moved in place would miss this step, which is
            // why the subclass must be built again.
            base.OnPopulateMesh(mesh);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var vertex = mesh.GetVertex(i);
                mesh.SetVertex(i, vertex with { Position = vertex.Position with { Y = vertex.Position.Y / 2f } });
            }
        }
    }
}
