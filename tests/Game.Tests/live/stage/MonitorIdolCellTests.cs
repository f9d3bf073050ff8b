/*
 * Builds single monitor cells from a division and an index and checks the quads they create: size,
 * position, draw order, stencil value and materials. Every test goes through Make, which passes
 * the same source materials and picture, so a change leaking from a cell into a shared material
 * can be seen on the fields. The remaining tests cover the picture's placement, rejected arguments
 * and the two stages of removal.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Core;
using Tolvane.View.LivePerformance;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Stage;

/// <summary>The cells share the 10.6-unit monitor equally, each clipped by its own stencil value, with larger panels for fewer cells.</summary>
public sealed class MonitorIdolCellTests : CoreHostTest
{
    private readonly Material _image = new("Image");
    private readonly Material _mask = new("Mask");
    private readonly Material _bg = new("Background");
    private readonly Sprite _picture = Sprite.Create(Texture2D.Solid(4, 4, Color32.White));

    /// <summary>
    /// A cell is 10.6 / division wide and x is its centre, counted from the left edge at -5.3. For
    /// division 4 and index 1 that is -5.3 + 1.5 × 2.65 = -1.325.
    /// </summary>
    public static TheoryData<int, int, float, float> Layouts => new()
    {
        // One card spans the whole monitor, centred, with the panel at 2.1 times the height.
        { 1, 0, 2.1f, 0f },
        { 7, 0, 1f, -4.542857f },
        { 7, 6, 1f, 4.542857f },
        { 4, 1, 1.55f, -1.325f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CellsShareTheMonitorWidthAndFewerCellsGetLargerPanels(int division, int index, float panelScale, float x)
    {
        var cell = Make(division, index);

        // The panel is square and does not shrink with the cell: with seven cells it is 5.4 wide
        // against a mask of about 1.51, so the mask has to cut it off.
        AssertNear(new Vector3(5.4f * panelScale, 5.4f * panelScale, panelScale), cell.Background!.Transform.LocalScale);
        AssertNear(new Vector3(10.6f / division, 5.4f, 1f), cell.Mask!.Transform.LocalScale);
        AssertNear(new Vector3(x, 0.5f, 0f), cell.Cell!.Transform.Position);
        AssertNear(cell.Cell.Transform.Position, cell.Background.Transform.Position);
    }

    [Fact]
    public void EachQuadDrawsWithItsOwnCopyOfItsMaterialThroughTheCellsStencilValue()
    {
        var cell = Make(3, 2);

        MeshRenderer[] quads = [cell.Background!, cell.Idol!, cell.Mask!];
        // The mask has the lowest order and draws first, since the panel (-2) and the picture (-1)
        // are tested against the stencil value it leaves.
        Assert.Equal([-2, -1, -3], quads.Select(quad => quad.SortingOrder));
        Assert.All(quads, quad => Assert.Equal(62f, quad.SharedMaterial!.GetFloat(Material.StencilProperty)));
        Assert.All(quads, quad => Assert.Equal(MonitorLayers.Cell, quad.SceneObject.Layer));
        Assert.All(quads, quad => Assert.Equal("BackgroundUI", quad.SortingLayerName));
        Assert.DoesNotContain(quads, quad => quad.SharedMaterial == _image || quad.SharedMaterial == _mask || quad.SharedMaterial == _bg);
        Assert.Same(_picture.Texture, cell.Idol!.SharedMaterial!.MainTexture);
        // The picture's texture goes on the cell's copy; set on the shared material, it would show
        // up in other cells too.
        Assert.Null(_image.MainTexture);
        Assert.Equal(MonitorIdolCell.LayerName, LayerMask.LayerToName(MonitorLayers.Cell));
    }

    [Fact]
    public void APanelColourReachesOnlyThatCellsPanel()
    {
        var first = Make(2, 0);
        var second = Make(2, 1);

        first.SetBackgroundColor(Color.Red);

        Assert.Equal(Color.Red, first.Background!.SharedMaterial!.Color);
        Assert.Equal(Color.White, second.Background!.SharedMaterial!.Color);
        Assert.Equal(Color.White, _bg.Color);
    }

    [Fact]
    public void ThePictureIsScaledTurnedAndMovedByItsOffsetAtThatScale()
    {
        var cell = Make(1, 0);

        cell.Fix(0.5f, 0f, 2f, 90f);

        // The offset 0.5 times the scale 2 is one unit, expected along y, where the X axis also
        // points after the 90 degree turn. The size is 5.4 × 2 = 10.8.
        var idol = cell.Idol!.Transform;
        AssertNear(new Vector3(10.8f, 10.8f, 1f), idol.LocalScale);
        AssertNear(new Vector3(0f, 1f, 0f), idol.LocalPosition);
        AssertNear(new Vector3(0f, 1f, 0f), Vector3.Transform(Vector3.UnitX, idol.Rotation));
    }

    /// <summary>
    /// The cases are an index equal to the division, a negative index and a division of zero.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, -1)]
    [InlineData(0, 0)]
    public void ABadIndexOrDivisionIsReportedAndBuildsNothing(int division, int index)
    {
        // Reporting has to start before Make, because the constructor itself reports the bad
        // values.
        var folder = StartCrashReports();

        var cell = Make(division, index);
        // Later calls on the rejected cell must do nothing: they may not throw, and the single
        // message below shows that they report nothing either.
        cell.Fix(1f, 1f, 1f, 0f);
        cell.SetBackgroundColor(Color.Red);
        cell.Kill();

        Assert.Equal([$"MonitorIdolCell: 入力値が正しくありません division:{division} index:{index}"], CrashMessages(folder));
        Assert.Null(cell.Cell);
        Assert.Null(SceneObject.Find("Cell"));
    }

    [Fact]
    public void AKilledCellStopsDrawingAtOnceAndIsGoneAtTheFramesEnd()
    {
        var cell = Make(1, 0);
        // Kept here because Kill clears the cell's own reference, and the object is still needed
        // to see its end.
        var root = cell.Cell!;

        cell.Kill();

        Assert.False(root.ActiveInHierarchy);
        Assert.Null(cell.Cell);
        // Destruction is completed by the frame step; until then the object is merely inactive.
        Host.StepFrame();
        Assert.True(root.IsDestroyed);
    }

    private MonitorIdolCell Make(int division, int index) => new(division, index, _image, _picture, _mask, _bg);

    /// <summary>
    /// The positions and rotations are float results, so they are compared by distance and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
