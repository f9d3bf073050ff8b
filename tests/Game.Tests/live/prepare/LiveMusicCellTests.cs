/*
 * Tests the song list's two cell types on a canvas built in code, without the scene's template.
 * Row and FocusCell assemble a cell from bare objects through Place and wire the fields the tests
 * read; Derive, Record and Begin come from the base class and supply songs and player state. The
 * tests for the plain row look at icon scales and active badges after Setup. Those for the focus
 * cell resize it, step a frame and compare what the renderer drew and what a raycast hit.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePrepare;
using Wendrel.Structure;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live.Prepare;

/// <summary>The song list's row and focus cell over the sample lives on a headless canvas: locks, badges, the point-up mark and the shrunk focus.</summary>
public sealed class LiveMusicCellTests : LiveListTest
{
    private const int LiveId = 1002;

    /// <summary>
    /// A pure red that marks the content's vertices, so Drawn can recognise them by exact colour.
    /// </summary>
    private static readonly Color32 ContentInk = new(255, 0, 0);

    /// <summary>
    /// Columns are the category, whether the song carries an item offer, and whether the item lock
    /// is expected. The campaign row has an offer and still expects the normal lock.
    /// </summary>
    public static TheoryData<LiveCategory, bool, bool> Locks => new()
    {
        { LiveCategory.Permanent, true, true },
        { LiveCategory.Permanent, false, false },
        { LiveCategory.Campaign, true, false },
    };

    /// <summary>
    /// Columns are cleared, full combo, perfect combo, locked, and the name of the badge expected.
    /// The fourth row has the best record there is but is locked, so it expects no badge.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string?> Badges => new()
    {
        { true, false, false, false, "Clear" },
        { true, true, false, false, "FullCombo" },
        { true, true, true, false, "PerfectCombo" },
        { true, true, true, true, null },
        { false, false, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void OnlyALockedPermanentSongWithAnItemOfferShowsTheItemLock(LiveCategory category, bool withOffer, bool itemLock)
    {
        Begin();
        var offer = withOffer ? new UserLiveUnlockItemInfo(ItemType.LiveUnlock, 1, 1) : null;
        var cell = Row();

        cell.Setup(0, new UserLive(Derive(LiveId, category, offer), isNew: false, isUnlock: false), null, LiveDifficulty.Easy);

        // Icons are shown and hidden by scale, one or zero, and not by activation, so the scale is
        // what has to be checked.
        Assert.Equal(Vector3.One, cell.LockIcon!.LocalScale);
        Assert.Equal(itemLock ? Vector3.One : Vector3.Zero, cell.ItemLockIconImage!.LocalScale);
        Assert.Equal(itemLock ? Vector3.Zero : Vector3.One, cell.NormalLockIconImage!.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Badges))]
    public void AnUnlockedSongShowsItsBestResultAloneAndALockedOneNone(bool cleared, bool fullCombo, bool perfectCombo, bool locked, string? shown)
    {
        // Without a clear there is no record at all, rather than a record with its flags off.
        Begin(records: cleared ? [Record(LiveId, LiveDifficulty.Hard, fullCombo: fullCombo, perfectCombo: perfectCombo)] : []);
        var cell = Row();

        cell.Setup(0, new UserLive(Derive(LiveId, LiveCategory.Permanent), isNew: false, isUnlock: !locked), null, LiveDifficulty.Hard);

        // SingleOrDefault throws if two badges are active, so this also proves that a better
        // result replaces the lesser badge. The names are those given in Row.
        Assert.Equal(shown, new[] { cell.ClearBadge!, cell.FullComboBadge!, cell.PerfectComboBadge! }.SingleOrDefault(badge => badge.ActiveSelf)?.Name);
    }

    [Fact]
    public void APointUpIdBeyondTheCellsMarksHidesTheMarkInsteadOfFailing()
    {
        var state = Begin();
        // The running rally, closing 60 seconds from now, is what gives the song a point-up id; it
        // must be set before the song is derived.
        state.LiveEventRally = new LiveEventRally { Id = 401, EventIdolId = 1, CloseAt = Now + 60, CardAbilityType = CardAbilityType.Ability3 };
        var live = Derive(LiveId, LiveCategory.Permanent);
        Assert.Equal(0, live.PointUpIconId);
        var cell = Row();
        var mark = Place("PointUp", cell.SceneObject).AddComponent<Image>();
        cell.PointUpIcon = mark;

        // The cell has no sprites yet, so id 0 already lies beyond the end of the list and the
        // mark must stay hidden.
        cell.Setup(0, live, null, LiveDifficulty.Easy);
        Assert.False(mark.SceneObject.ActiveSelf);

        var sprite = Sprite.Create(new Texture2D(2, 2));
        // With one sprite in the list, id 0 becomes valid and the same song shows its mark.
        cell.PointUpIconSprites = [sprite];
        cell.Setup(0, live, null, LiveDifficulty.Easy);
        Assert.True(mark.SceneObject.ActiveSelf);
        Assert.Same(sprite, mark.Sprite);
    }

    /// <summary>
    /// The full height is 100, so the cases stand for percentages. Ninety itself already counts as
    /// shrunk, and 91 is still open.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(91f, true)]
    [InlineData(90f, false)]
    [InlineData(40f, false)]
    public void AFocusCellShrunkToNinetyPercentOrLessHidesItsContentAndLock(float height, bool open)
    {
        Begin();
        var (focus, content) = FocusCell();

        Resize(focus, height);

        Assert.Equal(open, Drawn());
        // Hidden content must not take clicks either, so the raycast has to agree with the
        // drawing.
        Assert.Equal(open, Hits().Contains(content.GetComponent<Image>()!));
        Assert.Equal(open ? Vector3.One : Vector3.Zero, focus.LockIcon!.LocalScale);
    }

    /// <summary>
    /// A row passing the focus: the cell shrinks and grows again. Shrunk, the content hides without a change of the
    /// hierarchy, yet the frame and the hits are those of the content scaled flat (a flat node is not even visited);
    /// grown again, they are those from before it shrank.
    /// </summary>
    [Fact]
    public void AFocusCellPassingARowDrawsAndHitsAsItsContentScaledFlatWould()
    {
        Begin();
        var (focus, content) = FocusCell();
        Resize(focus, 100f);
        var (open, openHits) = (Vertices(), Hits());
        Assert.Contains(content.GetComponent<Image>()!, openHits);

        Resize(focus, 40f);
        // Taken while the content still has a scale of one; the next lines scale it flat by hand
        // and expect the same vertices and hits.
        var (shrunk, shrunkHits) = (Vertices(), Hits());
        content.Transform.LocalScale = Vector3.Zero;
        Host.StepFrame(16);
        Assert.Equal(Vertices(), shrunk);
        Assert.Equal(Hits(), shrunkHits);

        // Undoes the manual scaling, so that the size is the one thing left to bring the content
        // back.
        content.Transform.LocalScale = Vector3.One;
        Resize(focus, 100f);
        Assert.Equal(open, Vertices());
        Assert.Equal(openHits, Hits());
    }

    // A point inside the focus cell's content, on a screen of the host's size.
    private static Vector2 ContentPoint => new(Screen.Width / 2f, Screen.Height / 2f);

    // A focus cell of a locked song: a face, its content (an image under the middle of the screen) and a lock beside the content.
    private static (LiveMusicSelectedCell Focus, SceneObject Content) FocusCell()
    {
        var canvas = Canvas();
        var node = Place("Focus", canvas);
        node.AddComponent<Image>();
        var content = Place("Content", node);
        content.AddComponent<Image>().Color = ContentInk.ToColor();
        var focus = node.AddComponent<LiveMusicSelectedCell>();
        focus.CellContent = content.Transform;
        focus.LockIcon = Place("Lock", node).Transform;
        node.SetActive(true);
        // The height of 100 given to Setup matches the size from Place, and makes the cell start
        // fully open.
        focus.Setup(0, new UserLive(Derive(LiveId, LiveCategory.Permanent), isNew: false, isUnlock: false), 100f, null, LiveDifficulty.Easy);
        return (focus, content);
    }

    private void Resize(LiveMusicSelectedCell focus, float height)
    {
        // The width stays at the 200 that Place gave, so height is the one thing that changes. The
        // frame after it lets the cell react and the renderer draw.
        focus.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200f, height);
        Host.StepFrame(16);
    }

    /// <summary>
    /// A copy of the list, so the vertices of this frame can be compared with those of later ones.
    /// </summary>
    private List<Vertex> Vertices() => [.. Host.Renderer.LastVertices];

    private bool Drawn() => Host.Renderer.LastVertices.Any(vertex => vertex.Color == ContentInk);

    /// <summary>
    /// Returns the graphics in the order the raycast reports them, so comparing two lists compares
    /// their order as well.
    /// </summary>
    private static List<Graphic?> Hits()
    {
        var hits = new List<Engine.Events.RaycastResult>();
        Engine.Events.EventSystem.RaycastAll(ContentPoint, hits);
        return [.. hits.Select(hit => hit.Graphic)];
    }

    /// <summary>
    /// Builds a row with the label, locks and badges but no point-up image; the test that needs one
    /// adds it afterwards.
    /// </summary>
    private static LiveMusicCell Row()
    {
        var node = Place("Row", Canvas());
        var cell = node.AddComponent<LiveMusicCell>();
        cell.Text = Place("Text", node).AddComponent<Label>();
        cell.LockIcon = Place("Lock", node).Transform;
        cell.NormalLockIconImage = Place("NormalLock", node).Transform;
        cell.ItemLockIconImage = Place("ItemLock", node).Transform;
        (cell.ClearBadge, cell.FullComboBadge, cell.PerfectComboBadge) = (Place("Clear", node), Place("FullCombo", node), Place("PerfectCombo", node));
        node.SetActive(true);
        return cell;
    }

    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
        return canvas;
    }

    /// <summary>
    /// The height of 100 is the base for the focus cell's percentages, so changing it would shift
    /// the threshold cases.
    /// </summary>
    private static SceneObject Place(string name, SceneObject parent)
    {
        var placed = new SceneObject(name, parent);
        placed.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        return placed;
    }
}
