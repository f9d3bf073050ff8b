/*
 * Runs a canvas with one picture on a page, changes the page or the picture, and checks the
 * vertices the renderer received. The reference is recomputed each time from the picture's current
 * mesh and world matrix, so it owes nothing to vertices kept from earlier frames. Every check
 * needs a StepFrame between the change and the comparison, because the renderer's last vertices
 * describe the last stepped frame. Colours are checked separately, since the position comparison
 * does not see them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas keeps each graphic's vertices as placed last: what it draws after any run of moves and changes is what a
/// full placement of the graphic where it now is gives, bit for bit.
/// </summary>
public sealed class PlacedVerticesTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly SceneObject _page;
    private readonly Image _picture;

    // A page holding a sliced picture (sixteen vertices) away from its corner, as a carousel's page holds its cards.
    public PlacedVerticesTests()
    {
        _page = UiScene.Child(_ui.CanvasObject, "Page", new Vector2(100, 100), new Vector2(300, 300));
        _picture = _ui.Add<Image>("Picture", new Vector2(10.25f, 20.5f), new Vector2(120, 80), _page);
        _picture.Sprite = Sprite.Create(Texture2D.Solid(16, 16, Color32.White), new Vector4(4, 4, 4, 4));
        _picture.Type = ImageType.Sliced;
        // Draws once up front so that each test starts from a built mesh and an earlier placement;
        // the mesh version test reads the version before stepping any frame itself.
        _ui.Host.StepFrame();
    }

    /// <summary>
    /// Each row gives a label, the page's uniform scale, its turn in degrees and the x and y step
    /// added per frame.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Moves => new()
    {
        { "whole steps", 1f, 0f, 2f, 0f },
        { "fractional steps", 1f, 0f, 0.37f, -0.11f },
        { "scaled page", 1.37f, 0f, 0.37f, 0.5f },
        { "turned page", 1f, 30f, 0.37f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMovedPageDrawsItsPictureWhereAFullPlacementPutsIt(string moves, float scale, float degrees, float stepX, float stepY)
    {
        var rect = (RectTransform)_page.Transform;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // Many small steps let rounding add up: vertices shifted again and again from their last
        // drawn place would drift from a fresh transform. The check runs at frames 49, 99, 149 and
        // 199.
        for (var frame = 0; frame < 200; frame++)
        {
            rect.AnchoredPosition += new Vector2(stepX, stepY);
            _ui.Host.StepFrame();
            if (frame % 50 == 49)
            {
                // Compares with no tolerance, and a differing vertex count fails too.
                Assert.True(Expected().SequenceEqual(Drawn()), $"{moves}: frame {frame} drew the picture away from its placement.");
            }
        }
    }

    public static TheoryData<string> Changes => new() { "vertex colour", "material colour", "group alpha", "size", "page scale", "vertex colour and page scale" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeOfThePictureShowsInTheNextFrameWhetherOrNotItsPageMoves(string change)
    {
        var group = _page.AddComponent<CanvasGroup>();
        _picture.Material = new Material("Tinted");
        _ui.Host.StepFrame();
        // A snapshot to compare the next frame against, refreshed at the end of each pass.
        var before = _ui.Host.Renderer.LastVertices.ToArray();

        foreach (var moved in new[] { false, true })
        {
            // The amount differs between the passes so that the second, with the page moving, is
            // again a real change: "page scale" gives 1.25 and then 1.5.
            Apply(change, group, moved ? 0.5f : 0.25f);
            if (moved)
            {
                ((RectTransform)_page.Transform).AnchoredPosition += new Vector2(3.5f, 0f);
            }

            _ui.Host.StepFrame();

            var drawn = _ui.Host.Renderer.LastVertices;
            // Needed beside the placement check: a change that never reached the mesh would leave
            // expected and drawn positions in agreement.
            Assert.NotEqual(before, drawn);
            Assert.True(Expected().SequenceEqual(Drawn()), $"{change}: the picture was drawn away from its placement.");
            Assert.Equal(ExpectedColour(group), drawn[0].Color);
            before = [.. drawn];
        }
    }

    // Colours whose four bytes, read as a float, are a negative zero, a signalling NaN, a quiet NaN and zero: a move adds
    // to the position only, so each keeps its bytes.
    [Theory]
    [InlineData(0, 0, 0, 128)]
    [InlineData(1, 0, 160, 255)]
    [InlineData(255, 255, 255, 255)]
    [InlineData(0, 0, 0, 0)]
    public void AMovedPictureKeepsEveryByteOfItsColours(byte r, byte g, byte b, byte a)
    {
        // Dividing by 255 lets the colour convert back to the given bytes. With red as the lowest
        // byte, 1, 0, 160, 255 reads as 0xFFA00001, a NaN whose quiet bit is clear.
        _picture.Color = new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        _ui.Host.StepFrame();
        for (var frame = 0; frame < 3; frame++)
        {
            ((RectTransform)_page.Transform).AnchoredPosition += new Vector2(1.25f, -0.5f);
            _ui.Host.StepFrame();

            // No material or group is set here, so the drawn colours must equal the mesh's own,
            // with no tint in between.
            Assert.Equal(_picture.Mesh.Vertices.Select(vertex => vertex.Color), _ui.Host.Renderer.LastVertices.Select(vertex => vertex.Color));
            Assert.True(Expected().SequenceEqual(Drawn()), $"Frame {frame} drew the picture away from its placement.");
        }
    }

    public static TheoryData<FillMethod, int, float> Fills => new()
    {
        { FillMethod.Horizontal, 0, 0f },
        { FillMethod.Horizontal, 1, 30f },
        { FillMethod.Vertical, 0, 30f },
        { FillMethod.Vertical, 1, 0f },
    };

    // A gauge's fill moves two of its vertices, its colour all four, sometimes while its page moves or after a frame
    // in which nothing changed: the placed copy that brings only the changed vertices up to date draws as a full one.
    [Theory]
    [MemberData(nameof(Fills))]
    public void AFillChangedInPlaceDrawsWhatAFullPlacementGives(FillMethod method, int origin, float degrees)
    {
        _picture.Type = ImageType.Filled;
        (_picture.FillMethod, _picture.FillOrigin, _picture.FillAmount) = (method, origin, 0.5f);
        _picture.Material = new Material("Tinted") { Color = new Color(0.5f, 0.75f, 1f, 0.8f) };
        var page = (RectTransform)_page.Transform;
        page.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        // Places the half-filled picture once, so the loop's changes meet an existing placement.
        _ui.Host.StepFrame();

        for (var frame = 0; frame < 12; frame++)
        {
            // In each cycle of four frames the first changes the fill, the second fill and colour,
            // the third also moves the page, and the fourth changes nothing. Nine increases of
            // 0.0371 take the fill from 0.5 to about 0.834, so it stays below full.
            if (frame % 4 != 3)
            {
                _picture.FillAmount += 0.0371f;
            }

            if (frame % 4 is 1 or 2)
            {
                _picture.Color = new Color(1f, 1f - (frame * 0.05f), 0.5f, 1f);
            }

            if (frame % 4 == 2)
            {
                page.AnchoredPosition += new Vector2(0.37f, -1.5f);
            }

            _ui.Host.StepFrame();

            var drawn = _ui.Host.Renderer.LastVertices;
            Assert.Equal(4, _picture.Mesh.VertexCount);
            Assert.True(Expected().SequenceEqual(Drawn()), $"Frame {frame} drew the fill away from its placement.");
            var tint = _picture.Material.Color;
            // The tint is multiplied per channel and the cast drops the fraction: a green of 255
            // under 0.75 gives 191.25, drawn as 191.
            Assert.Equal(
                _picture.Mesh.Vertices.Select(vertex => (new Color32((byte)(vertex.Color.R * tint.R), (byte)(vertex.Color.G * tint.G), (byte)(vertex.Color.B * tint.B), (byte)(vertex.Color.A * tint.A)), vertex.Uv)),
                drawn.ToArray().Select(vertex => (vertex.Color, vertex.Uv)));
        }
    }

    /// <summary>A page scaled, or its picture recoloured, keeps the picture's mesh as built: the one re-places the kept vertices, the other re-tints them.</summary>
    [Fact]
    public void AScaledPageAndARecolouredPictureKeepThePicturesMeshAsBuilt()
    {
        var version = _picture.Mesh.Version;
        var positions = _picture.Mesh.Vertices.Select(vertex => vertex.Position).ToArray();

        _page.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
        _ui.Host.StepFrame();
        // Read between the two changes, so that a rebuild caused by the scale is not mistaken for
        // the recolour's.
        var scaled = _picture.Mesh.Version;
        _picture.Color = new Color(1f, 0.5f, 1f, 0.5f);
        _ui.Host.StepFrame();

        Assert.Equal(version, scaled);
        // The recolour counts as exactly one mesh change, and the positions compared next show
        // that it left the geometry alone.
        Assert.Equal(version + 1, _picture.Mesh.Version);
        Assert.Equal(positions, _picture.Mesh.Vertices.Select(vertex => vertex.Position));
        Assert.All(_picture.Mesh.Vertices, vertex => Assert.Equal(_picture.Color.ToColor32(), vertex.Color));
        Assert.True(Expected().SequenceEqual(Drawn()));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Sets values outright instead of adding to them, so a repeated amount would change nothing.
    /// An unknown name does nothing, which the caller's first pass reports as an unchanged frame.
    /// </summary>
    private void Apply(string change, CanvasGroup group, float amount)
    {
        switch (change)
        {
            case "vertex colour":
                _picture.Color = new Color(1f, amount, 1f, 1f);
                break;
            case "page scale":
                _page.Transform.LocalScale = new Vector3(1f + amount, 1f + amount, 1f);
                break;
            case "vertex colour and page scale":
                Apply("vertex colour", group, amount);
                Apply("page scale", group, amount);
                break;
            case "material colour":
                _picture.Material.Color = new Color(amount, 1f, 1f, 1f);
                break;
            case "group alpha":
                group.Alpha = amount;
                break;
            case "size":
                _picture.RectTransform.SizeDelta = new Vector2(120 + (amount * 10), 80);
                break;
        }
    }

    /// <summary>
    /// Works from the first vertex only. Group opacity scales alpha alone, in the same product as
    /// the tint and before the cast: 255 at tint alpha 1 and group alpha 0.25 gives 63.75, so 63.
    /// </summary>
    private Color32 ExpectedColour(CanvasGroup group)
    {
        var vertex = _picture.Mesh.Vertices[0].Color;
        var tint = _picture.Material.Color;
        return new Color32((byte)(vertex.R * tint.R), (byte)(vertex.G * tint.G), (byte)(vertex.B * tint.B), (byte)(vertex.A * tint.A * group.Alpha));
    }

    private Vector3[] Expected()
    {
        var world = _picture.RectTransform.LocalToWorldMatrix;
        return [.. _picture.Mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world))];
    }

    /// <summary>
    /// Takes the whole frame's vertices, so the picture must stay the only thing drawn; another
    /// graphic in the scene would break the comparison with its mesh.
    /// </summary>
    private Vector3[] Drawn() => [.. _ui.Host.Renderer.LastVertices.Select(vertex => vertex.Position)];
}
