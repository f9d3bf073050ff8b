/*
 * Builds the node trees of the side story's three screens. AuthorIdol computes its grid from the
 * number of demo idols, while AuthorCard and AuthorEpisode place fixed parts and then wire them
 * into the view component they add last. The card list borrows its filter from the event story's
 * screens, so a change to that helper shows in both.
 */
using System.Numerics;
using ContentBuilder.BuiltIn.Card;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.View.StorySelect;
using static ContentBuilder.BuiltIn.Item.ItemTemplates;

namespace ContentBuilder.BuiltIn.StorySelect;

/// <summary>
/// The side story's idol grid (two rows of idol tiles, one tile per demo idol), the card list with its filter, and the
/// episode screen with the large card on the left, the card's title, its episodes and the paging buttons on the right.
/// </summary>
/// <remarks>Laid out on the 1136 x 640 reference, below the title bar and above the global menu.</remarks>
internal static class SideStoryScreens
{
    public const float EpisodeCellHeight = 72f;

    /// <summary>
    /// The card list's grid and the card cell's template both take their size from here, so they
    /// can't drift apart.
    /// </summary>
    public static readonly Vector2 CardCellSize = new(150f, 170f);

    private const int TilesPerRow = 6;
    private const float TileScale = 0.62f;

    public static TemplateComponent AuthorIdol(TemplateObject node)
    {
        var tile = CardPictureFamily.IdolTileSize * TileScale;
        // Rounds up, so a part-filled last row still gets its node: 13 idols give (13 + 5) / 6 = 3
        // rows, and 12 give 17 / 6 = 2.
        var rows = (SampleFacts.StarterFacts.IdolCount + TilesPerRow - 1) / TilesPerRow;
        for (var r = 0; r < rows; r++)
        {
            var row = Holder(node, $"Row{r + 1}", new Vector2(0f, 60f - (r * (tile.Y + 20f))), new Vector2(TilesPerRow * (tile.X + 16f), tile.Y)).Owner;
            // A full row except perhaps the last: with 13 idols the third row gets min(6, 13 - 12)
            // = 1 tile.
            var count = Math.Min(TilesPerRow, SampleFacts.StarterFacts.IdolCount - (r * TilesPerRow));
            for (var c = 0; c < count; c++)
            {
                // Columns are centred for a full row, at -2.5 to 2.5 steps, whatever the count is.
                // A short last row therefore fills from the left and stays in line with the rows
                // above.
                var holder = Holder(row, $"Idol{(r * TilesPerRow) + c + 1}", new Vector2((c - ((TilesPerRow - 1) / 2f)) * (tile.X + 16f), 0f), tile).Owner;
                // Scaling the holder shrinks everything the tile puts in it, so the tile needs no
                // smaller layout of its own.
                holder.Transform.Set(nameof(Transform.LocalScale), TemplateValue.Of(new Vector3(TileScale, TileScale, 1f)));
                CardPictureFamily.IdolTile(holder);
            }
        }

        return node.AddComponent<SideStoryIdol>();
    }

    public static TemplateComponent AuthorCard(TemplateObject node)
    {
        var list = TileList(node, "ListView", new Vector2(-60f, -20f), new Vector2(860f, 400f), CardCellSize, new Vector2(12f, 12f));
        var (filter, toggle, message) = EventStoryScreens.Filter(node, new Vector2(470f, 150f), new Vector2(-60f, -20f));
        return node.AddComponent<SideStoryCard>()
            .Set(nameof(SideStoryCard.ListView), TemplateValue.Reference(list))
            .Set(nameof(SideStoryCard.FilterButton), TemplateValue.Reference(filter))
            .Set(nameof(SideStoryCard.FilterToggle), TemplateValue.Reference(toggle))
            .Set(nameof(SideStoryCard.NotViewMessage), TemplateValue.Reference(message));
    }

    public static TemplateComponent AuthorEpisode(TemplateObject node)
    {
        // Left empty as the place for the large card; the view gets the reference.
        var cardRoot = Holder(node, "CardRoot", new Vector2(-330f, -20f), new Vector2(280f, 392f));
        var title = Text(node, "Title", new Vector2(170f, 170f), new Vector2(600f, 40f), 24, TextAnchor.MiddleLeft);
        var list = ScrollList(node, new Vector2(170f, -30f), new Vector2(600f, 320f), EpisodeCellHeight, 10f);
        // The paging buttons stand at the page's outer edges: this one ends at x -488, before the
        // card's left edge at -470, and the next one starts at 478, after the list's end at 470.
        var prev = Button(node, "PrevButton", new Vector2(-520f, -20f), new Vector2(64f, 120f), "◀");
        var next = Button(node, "NextButton", new Vector2(510f, -20f), new Vector2(64f, 120f), "▶");
        return node.AddComponent<SideStoryEpisode>()
            .Set(nameof(SideStoryEpisode.CardRoot), TemplateValue.Reference(cardRoot))
            .Set(nameof(SideStoryEpisode.ListView), TemplateValue.Reference(list))
            .Set(nameof(SideStoryEpisode.Title), TemplateValue.Reference(title))
            .Set(nameof(SideStoryEpisode.NextButton), TemplateValue.Reference(next))
            .Set(nameof(SideStoryEpisode.PrevButton), TemplateValue.Reference(prev));
    }
}
