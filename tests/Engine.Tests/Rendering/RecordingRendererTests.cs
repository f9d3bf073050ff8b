/*
 * Guards the gap between rendering a DrawList and reading the frame back from a RecordingRenderer.
 * The tests build lists with Frame, render them, then clear, extend or refill them and expect the
 * frame as it stood at Render. They cover one list changed in several ways, views held across two
 * renders, two lists in alternation and two renderers of one list. The change has to come after
 * Render and before the first read, because that is when the renderer still depends on the list.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The recording renderer keeps a frame's draw list and copies it only when read: what it shows is the frame rendered, whatever happens to the list after.</summary>
public sealed class RecordingRendererTests
{
    private static readonly Texture2D Red = Texture2D.Solid(1, 1, new Color32(255, 0, 0, 255));
    private static readonly Texture2D Blue = Texture2D.Solid(1, 1, new Color32(0, 0, 255, 255));

    /// <summary>
    /// Each name picks a case in Change. ClearAndRedraw has no label there and lands in the default
    /// case, as a misspelt name would.
    /// </summary>
    public static TheoryData<string> Changes => ["Clear", "AddRectangle", "AddClear", "ClearAndRedraw"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameReadAfterItsListChangesIsTheFrameRendered(string change)
    {
        var renderer = new RecordingRenderer();
        var list = Frame(Red, new Rect(1, 2, 3, 4));
        renderer.Render(list, 100, 100);

        // No Last property has been read yet, so the renderer has had no read to make its copy on
        // before the list changes.
        Change(list, change);

        Assert.Equal(Red, Assert.Single(renderer.LastCommands).State.Texture);
        // The rectangle starts at x 1 and is 3 wide, so its corners lie at 1, 1, 4 and 4. The six
        // indices below join them into the triangles 0-1-2 and 2-3-0.
        Assert.Equal([1f, 1f, 4f, 4f], renderer.LastVertices.Select(vertex => vertex.Position.X));
        Assert.Equal([0, 1, 2, 2, 3, 0], renderer.LastIndices);
        Assert.Equal(Color.White, renderer.LastClearColor);
        Assert.Single(renderer.LastDraws);
    }

    [Fact]
    public void AListHeldFromAnEarlierReadShowsEachNewFrame()
    {
        var renderer = new RecordingRenderer();
        var first = Frame(Red, new Rect(0, 0, 1, 1));
        var second = Frame(Blue, new Rect(0, 0, 1, 1));
        second.AddRectangle(new Rect(5, 5, 1, 1), new Color32(255, 255, 255, 255), Red);
        renderer.Render(first, 100, 100);
        // These are fetched once and used again after the next render, so they must act as live
        // views rather than snapshots.
        var commands = renderer.LastCommands;
        var vertices = renderer.LastVertices;
        Assert.Single(commands);

        renderer.Render(second, 100, 100);
        first.Clear();

        // The second list has two rectangles with different textures, hence two commands in the
        // order added and 2 * 4 = 8 vertices.
        Assert.Equal([Blue, Red], commands.Select(command => command.State.Texture));
        Assert.Equal(8, vertices.Count);
        Assert.Equal(2, renderer.FrameCount);
    }

    // Two lists taking turns, as the engine's render pass has them: the one rendered before is cleared and filled
    // again while the renderer shows the latest.
    [Fact]
    public void ListsTakingTurnsShowTheLatestFrameWhileTheOtherRefills()
    {
        var renderer = new RecordingRenderer();
        var a = Frame(Red, new Rect(0, 0, 1, 1));
        var b = new DrawList();
        renderer.Render(a, 100, 100);
        b.AddRectangle(new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 255), Blue);
        renderer.Render(b, 100, 100);

        // The renderer has moved on to the other list, so refilling this one must leave blue
        // showing.
        a.Clear();
        a.AddRectangle(new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 255), Red);
        a.AddRectangle(new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 255), Blue);

        Assert.Equal(Blue, Assert.Single(renderer.LastCommands).State.Texture);
        // Now the list on show is itself cleared, this time after its frame has been read once.
        b.Clear();
        Assert.Equal(Blue, Assert.Single(renderer.LastCommands).State.Texture);
    }

    [Fact]
    public void TwoRenderersOfOneListEachKeepTheFrameTheyRendered()
    {
        var first = new RecordingRenderer();
        var second = new RecordingRenderer();
        var list = Frame(Red, new Rect(0, 0, 1, 1));
        first.Render(list, 100, 100);
        second.Render(list, 100, 100);

        // One clear has to leave both renderers with their frame, not just the first or the latest
        // to render the list.
        list.Clear();

        Assert.Equal(Red, Assert.Single(first.LastCommands).State.Texture);
        Assert.Equal(Red, Assert.Single(second.LastCommands).State.Texture);
    }

    private static DrawList Frame(Texture2D texture, Rect rect)
    {
        var list = new DrawList { ClearColor = Color.White };
        list.AddRectangle(rect, new Color32(255, 255, 255, 255), texture);
        return list;
    }

    private static void Change(DrawList list, string change)
    {
        switch (change)
        {
            case "Clear":
                list.Clear();
                break;
            case "AddRectangle":
                list.AddRectangle(new Rect(0, 0, 9, 9), new Color32(255, 255, 255, 255), Red);
                break;
            // A black clear must neither replace the white clear colour of the rendered frame nor
            // show up as a second command.
            case "AddClear":
                list.AddClear(null, null, Color.Black);
                break;
            // The refill again has one rectangle, so the counts match the rendered frame and only
            // the texture and positions tell them apart.
            default:
                list.Clear();
                list.AddRectangle(new Rect(7, 7, 1, 1), new Color32(255, 255, 255, 255), Blue);
                break;
        }
    }
}
