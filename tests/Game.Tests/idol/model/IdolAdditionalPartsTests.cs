/*
 * Checks how extra sprites attached to a character model follow invisible mark shapes in it. The
 * constructor builds a model with a body and two marks, and Controller pairs parts with marks by
 * the part's scene object name. A test changes the model's parameter and calls Step, which updates
 * the model, refreshes the shared record array and passes it to the controller. The depth and
 * material tests call the part component directly instead.
 */
using System.Numerics;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Game.Tests.Foundation;
using Tolvane.Cubism.Extends;

using static Game.Tests.Foundation.CrashReports;
using static Game.Tests.Idol.Model.IdolModelFixtures;

namespace Game.Tests.Idol.Model;

/// <summary>Extra parts following their marks: the glide, the scale, the draw order by depth, and parts without a mark.</summary>
public sealed class IdolAdditionalPartsTests : FoundationHostTest
{
    private const string MarkId = "D_REF_PT_MARK_A";

    private readonly CharacterModel _model;
    private readonly DrawableRecord[] _records;

    public IdolAdditionalPartsTests()
    {
        var writer = Writer();
        Shape(writer, "D_BODY", Quad(Vector2.Zero, Vector2.One), order: 1);
        Shape(writer, MarkId, Quad(new(1f, 1f), new(1.2f, 1.2f)), order: 2, opacity: 0f);
        // This mark has no width, its left and right edges both being at 0, which makes it the
        // flat case at set-up.
        Shape(writer, "D_REF_PT_MARK_FLAT", Quad(new(0f, 1f), new(0f, 1.2f)), order: 0, opacity: 0f);
        _model = Runtime(writer);
        _records = _model.CreateDrawableRecords();
    }

    [Fact]
    public void APartGlidesFortyPercentFromWhereItStoodOneStepEarlier()
    {
        var part = Part(MarkId);
        var controller = Controller(_model, [], parts: [part]);
        Assert.Equal(new Vector3(1.1f, 1.1f, 0f), Round(part.Transform.LocalPosition));

        _model.ParameterValues[0] = 1f;
        var xs = new List<float>();
        for (var step = 0; step < 5; step++)
        {
            Step(controller);
            xs.Add(MathF.Round(part.Transform.LocalPosition.X, 4));
        }

        // The numbers fit a mark going from 1.1 to 2.1. Each step covers 40 percent of the way
        // from the position before the previous one, so values come in pairs: 1.1 + 0.4 × 1 = 1.5
        // twice, 1.5 + 0.4 × 0.6 = 1.74 twice, then 1.74 + 0.4 × 0.36 = 1.884.
        Assert.Equal([1.5f, 1.5f, 1.74f, 1.74f, 1.884f], xs);
    }

    [Theory]
    [InlineData(-0.1f, 302)]
    [InlineData(0.1f, 98)]
    [InlineData(0f, 150)]
    public void APartsDepthPlacesItInFrontOfBehindOrAtItsMark(float z, int expected)
    {
        var part = Part("D_REF_PT_MARK_X").AddComponent<IdolAdditionalParts>();
        var mark = new SceneObject("D_REF_PT_MARK_X").AddComponent<IdolAdditionalPartsMark>();
        mark.Setup(new IdolDrawable(_model, 1), "D_REF_PT_MARK_X");
        mark.Mesh.SetVertices([.. mark.Mesh.Vertices.Select(v => v with { Z = z })]);
        (mark.MarkOrder, mark.Order) = (2, 150);
        part.SetDefaultPosition(mark);

        // With mark rank 2 and the range 100 to 300, a negative depth gives 300 + 2 = 302, a
        // positive one 100 - 2 = 98, and zero takes the mark's own order, 150.
        part.UpdateByMarkInfo(mark, 100, 300);

        var renderers = part.SceneObject.GetComponentsInChildren<SpriteRenderer>();
        // The sprites' own orders 5 and 9 only decide which comes first; they are renumbered
        // without a gap from the part's order.
        Assert.Equal([expected, expected + 1], renderers.Select(r => r.SortingOrder));
    }

    /// <summary>
    /// The part gets the reciprocal of the display scale, so 2 gives 0.5. Zero has no reciprocal
    /// and gives 0 instead of infinity.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void TheDefaultScaleCancelsTheModelsDisplayScale(float scale, float expected)
    {
        var part = Part(MarkId);
        var controller = Controller(_model, [], parts: [part]);

        controller.SetAdditionalPartsDefaultScale(scale);
        Step(controller);

        Assert.Equal(new Vector3(expected), part.Transform.LocalScale);
    }

    [Fact]
    public void AMarkFlatAtSetUpScalesItsPartsToNothingWhileAnotherKeepsItsSize()
    {
        var part = Part("D_REF_PT_MARK_FLAT");
        var controller = Controller(_model, [], parts: [part]);

        _model.ParameterValues[0] = 1f;
        Step(controller);

        // The flat mark's scale is zero rather than the result of a division by its zero width,
        // and it stays so after the parameter has moved.
        Assert.Equal(Vector3.Zero, controller.MarkDict["D_REF_PT_MARK_FLAT"].MarkScale);
        Assert.Equal(Vector3.One, controller.MarkDict[MarkId].MarkScale);
        Assert.Equal(Vector3.Zero, part.Transform.LocalScale);
    }

    [Fact]
    public void MarksAreRankedByTheirFirstDrawOrder()
    {
        var controller = Controller(_model, []);

        // Ranks start at 1 and count marks only. The draw orders are 0 for the flat mark, 1 for
        // the body and 2 for the other mark; were the body counted, that last one would rank 3.
        Assert.Equal((2, 1), (controller.MarkDict[MarkId].MarkOrder, controller.MarkDict["D_REF_PT_MARK_FLAT"].MarkOrder));
    }

    [Fact]
    public void APartWithoutAMarkIsReportedAndHiddenWhileAnInactiveOneIsLeftAlone()
    {
        var reports = StartCrashReports();
        var stray = Part("D_REF_PT_MARK_NONE");
        var asleep = Part(MarkId);
        var controller = Controller(_model, [], parts: [stray, asleep]);
        // Put to sleep only after the controller has taken it in, so the unchanged position shows
        // that stepping skips inactive parts.
        asleep.SetActive(false);
        var before = asleep.Transform.LocalPosition;

        _model.ParameterValues[0] = 1f;
        Step(controller);
        Step(controller);

        Assert.False(stray.ActiveSelf);
        Assert.Equal(before, asleep.Transform.LocalPosition);
        // Two steps leave a single report, so a part without a mark doesn't repeat its message
        // with each update.
        Assert.Equal(["No IdolAdditionalPartsMark info found for gameObject:D_REF_PT_MARK_NONE"], CrashMessages(reports));
    }

    [Fact]
    public void WithNoPartsTheControllerKeepsNoList()
    {
        // An empty list of parts ends up as null, so code that reads AdditionalParts has to allow
        // for that.
        Assert.Null(Controller(_model, [], parts: []).AdditionalParts);
    }

    [Fact]
    public void SetMaterialReachesInactiveRenderersToo()
    {
        var part = Part(MarkId).AddComponent<IdolAdditionalParts>();
        part.SceneObject.GetChild(1).SetActive(false);
        var material = new Material("Chosen", "Sprites/Default");

        part.SetMaterial(material);

        // The search must include inactive children, or the sprite switched off above would drop
        // out of the check and a missed material would go unnoticed.
        Assert.All(part.SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Same(material, r.SharedMaterial));
    }

    // An extra part of two sprites drawn at orders 5 and 9 of their own.
    private static SceneObject Part(string name)
    {
        var part = new SceneObject(name);
        foreach (var order in new[] { 5, 9 })
        {
            var sprite = new SceneObject($"Sprite{order}", part).AddComponent<SpriteRenderer>();
            sprite.SortingOrder = order;
        }

        return part;
    }

    /// <summary>
    /// Four decimals hide the float error of the centre calculation, so exact comparison works.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    /// <summary>
    /// The order matters: the controller reads the records, which show a new parameter value only
    /// after the model's update and the refresh.
    /// </summary>
    private void Step(IdolMeshController controller)
    {
        _model.Update();
        _model.RefreshDrawableRecords(_records);
        controller.OnDynamicDrawableData(_records, 0);
    }
}
