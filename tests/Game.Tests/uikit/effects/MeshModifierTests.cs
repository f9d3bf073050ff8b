/*
 * Checks how gradients and outlines rewrite the vertices of small meshes. Each test adds one
 * modifier to the shared target object, builds a mesh by hand, passes it straight to ModifyMesh
 * and reads vertices back by index. The indexes matter: in a rectangle, vertex 0 is at the bottom
 * left, vertex 1 at the top and vertex 3 on the right.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;
using Outline = Sulvex.Components.Outline;

namespace Game.Tests.UiKit.Effects;

/// <summary>Modifiers run on a 100x100 quad (pivot at the bottom left) whose vertices start grey.</summary>
public sealed class MeshModifierTests : UiKitTest
{
    private static readonly Color32 Grey = new(128, 128, 128, 200);

    private readonly SceneObject _target;

    public MeshModifierTests() => _target = Rect(Canvas, "Graphic", Vector2.Zero, new Vector2(100f, 100f));

    [Fact]
    public void DownGradationPutsTheStartColourAtTheTop()
    {
        var gradation = _target.AddComponent<Gradation>();
        gradation.StartColor = Color.Red;
        gradation.EndColor = Color.Blue;
        var mesh = Quad();
        gradation.ModifyMesh(mesh);
        Assert.Equal(new Color32(0, 0, 255), mesh.GetVertex(0).Color);
        Assert.Equal(new Color32(255, 0, 0), mesh.GetVertex(1).Color);
    }

    [Theory]
    [InlineData(ColorEffectType.Multiple, 1f, 1f, 1f, 1f, 128, 128, 128, 200)]
    [InlineData(ColorEffectType.None, 1f, 0f, 0f, 0.5f, 255, 0, 0, 128)]
    [InlineData(ColorEffectType.Additive, 1f, 0.5f, 0f, 1f, 255, 255, 128, 200)]
    public void GradientCombinesWithTheVertexColour(ColorEffectType type, float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var gradation = _target.AddComponent<Gradation>();
        gradation.Type = type;
        // Equal ends make the gradient one flat colour, so the result depends on the blend and not
        // on the vertex position. For Additive, red is 128 + 255 cut off at 255, blue is 128 + 0,
        // and alpha stays at the vertex's 200.
        gradation.StartColor = gradation.EndColor = new Color(r, g, b, a);
        var mesh = Quad();
        gradation.ModifyMesh(mesh);
        Assert.Equal(new Color32((byte)er, (byte)eg, (byte)eb, (byte)ea), mesh.GetVertex(0).Color);
    }

    [Fact]
    public void RangeByVerticesSpreadsTheGradientOverTheVertices()
    {
        var gradation = _target.AddComponent<Gradation>();
        gradation.Direction = GradationEffectDirection.Right;
        gradation.RangeByVertices = true;
        gradation.StartColor = Color.Black;
        var mesh = new MeshBuilder();
        // The quad covers only 40 to 60 of the target's 100 units, yet its own edges must get the
        // full range, from black to the default white end colour.
        mesh.AddRect(new Rect(40f, 0f, 20f, 10f), default, Grey);
        gradation.ModifyMesh(mesh);
        Assert.Equal(Color32.White, mesh.GetVertex(3).Color);
        Assert.Equal(new Color32(0, 0, 0), mesh.GetVertex(0).Color);
    }

    /// <summary>
    /// Rows give the round flag, the draw count and the expected copies as x, y pairs in drawing
    /// order. A count of 0 leaves the graphic alone.
    /// </summary>
    public static TheoryData<bool, int, float[]> Shifts => new()
    {
        { false, 4, [2, 3, -2, 3, -2, -3, 2, -3] },
        { false, 8, [2, 3, 0, 3, -2, 3, -2, 0, -2, -3, 0, -3, 2, -3, 2, 0] },
        { true, 4, [2, 0, 0, 3, -2, 0, 0, -3] },
        { false, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void OutlineCopiesLieAroundTheEffectDistanceThenTheGraphic(bool round, int drawCount, float[] shifts)
    {
        Outline outline = round ? _target.AddComponent<RoundOutline>() : _target.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2f, 3f);
        outline.DrawCount = drawCount;
        var mesh = new MeshBuilder();
        // A lone vertex at the origin makes each copy's position equal to its shift.
        mesh.AddVertex(Vector3.Zero, Grey, Vector2.Zero);
        outline.ModifyMesh(mesh);
        Assert.Equal((shifts.Length / 2) + 1, mesh.VertexCount);
        for (var i = 0; i < shifts.Length / 2; i++)
        {
            var position = mesh.GetVertex(i).Position;
            Assert.Equal(shifts[2 * i], position.X, 4);
            Assert.Equal(shifts[(2 * i) + 1], position.Y, 4);
        }

        // The graphic comes last with its own colour, so it is drawn over its copies.
        Assert.Equal(Grey, mesh.GetVertex(mesh.VertexCount - 1).Color);
    }

    private static MeshBuilder Quad()
    {
        var mesh = new MeshBuilder();
        mesh.AddRect(new Rect(0f, 0f, 100f, 100f), default, Grey);
        return mesh;
    }
}
