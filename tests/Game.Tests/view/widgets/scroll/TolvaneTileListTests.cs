/*
 * Checks that a tile list binds the right row to each shown tile and that a refresh can send it
 * back to the start. The test scrolls away first, then refreshes and compares each active tile's
 * index with the row its TestCell received.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.View.Widgets.Scroll;

/// <summary>A game tile list over the 1000-long fixture with 130 x 100 tiles in three columns.</summary>
public sealed class TolvaneTileListTests : ListTest<TileViewVertical, ScrollRect>
{
    private readonly TolvaneTileList _list;

    public TolvaneTileListTests()
    {
        View.CellSize = new Vector2(130, 100);
        _list = ListObject.AddComponent<TolvaneTileList>();
        Template.AddComponent<TestCell>();
    }

    [Fact]
    public void EveryShownTileTakesItsRowAndARefreshReturnsToTheOrigin()
    {
        Show();
        _list.CellPrefab = Template;
        _list.BindAdaptors(CellAdaptor<int>.CreateAdaptorList(Enumerable.Range(0, 100)));
        Drag(new Vector2(200, 500), new Vector2(0, 250));
        Assert.Equal(250, _list.TileView.ScrollPosition.Y, 3);

        // With false the list gives up its offset of 250 and returns to 0.
        _list.RefreshAllCells(false);
        Frame();

        Assert.Equal(0, _list.TileView.ScrollPosition.Y, 3);
        var shown = View.Model.ManagedCells.Where(cell => cell.RectTransform.SceneObject.ActiveSelf).ToList();
        // A view of 1000 with tiles 100 high shows eleven lines, and three columns make 33 tiles,
        // 0 to 32.
        Assert.Equal(Enumerable.Range(0, 33), shown.Select(cell => cell.Index).Order());
        Assert.All(shown, cell => Assert.Equal(cell.Index, cell.RectTransform.SceneObject.GetComponent<TestCell>()!.Row));
    }

    private sealed class TestCell : Component, ICell
    {
        private IAdaptor? _adaptor;

        /// <summary>
        /// -1 matches no tile index, so a tile that was never bound fails the comparison even at
        /// index 0.
        /// </summary>
        public int Row => _adaptor?.Index ?? -1;

        public void RebindAdaptor(IAdaptor adaptor) => _adaptor = adaptor;

        public void OnUpdateCell()
        {
        }
    }
}
