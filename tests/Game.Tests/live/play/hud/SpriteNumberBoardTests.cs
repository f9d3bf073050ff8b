/*
 * Tests how a number board picks digit sprites and how its layout places them in a row. The
 * constructor builds a board object with a child container holding three digit renderers and the
 * layout, then assigns the sprites and calls Setup. Tests set a value and read back the active
 * digits' sprite names and X positions; no frame is stepped, so SetDisplayedValue has to update
 * both at once.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play.Hud;

/// <summary>A three-digit board of one-unit cells, centred, with digit sprites named "0" to "9", a padding zero "z" and a second set "s0" to "s9".</summary>
public sealed class SpriteNumberBoardTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = 64, ScreenHeight = 64 });
    private readonly SpriteNumberBoard _board;
    private readonly SpriteRenderer[] _digits;

    public SpriteNumberBoardTests()
    {
        var root = new SceneObject("Board");
        var container = new SceneObject("Digits", root);
        // Ordered left to right, so the units digit is the last element and a short number leaves
        // the first ones inactive.
        _digits = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Digit" + i, container).AddComponent<SpriteRenderer>())];
        var layout = container.AddComponent<SpriteHorizontalLayout>();
        layout.CellWidth = 1f;
        _board = root.AddComponent<SpriteNumberBoard>();
        _board.NumberSprites = [.. Enumerable.Range(0, 10).Select(i => Named(i.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        _board.SubNumberSprites = [.. Enumerable.Range(0, 10).Select(i => Named("s" + i))];
        _board.PaddingZeroSprite = Named("z");
        _board.SubPaddingZeroSprite = Named("sz");
        _board.Container = container;
        // Called last, once the sprites and the container it works with are assigned.
        _board.Setup();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Zero and negative values both show a single padding zero "z", not the digit "0", whereas the
    /// zero inside 40 is an ordinary "0". 1234 does not fit three digits and keeps its last three.
    /// </summary>
    public static TheoryData<int, bool, string[], float[]> Cases => new()
    {
        // Shown digits left to right with their x: a lone digit sits centred.
        { 7, false, ["7"], [0f] },
        { 7, true, ["z", "z", "7"], [-1f, 0f, 1f] },
        { 0, false, ["z"], [0f] },
        { -5, false, ["z"], [0f] },
        { 1234, false, ["2", "3", "4"], [-1f, 0f, 1f] },
        { 40, false, ["4", "0"], [-0.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DigitsShowLeastSignificantLastWithLeadingZerosHiddenOrPaddedAndTheRowCentred(int value, bool padding, string[] shown, float[] xs)
    {
        _board.ZeroPadding = padding;

        _board.SetDisplayedValue(value);

        var visible = _digits.Where(digit => digit.SceneObject.ActiveSelf).ToList();
        Assert.Equal(shown, visible.Select(digit => digit.Sprite!.Name));
        Assert.Equal(xs, visible.Select(digit => digit.Transform.LocalPosition.X));
    }

    /// <summary>
    /// Switching the set leaves the digits already shown alone: 25 still reads "2", "5", and only
    /// setting 30 brings "s3", "s0".
    /// </summary>
    [Fact]
    public void TheSecondSetDrawsOnlyFromTheNextValueOn()
    {
        _board.SetDisplayedValue(25);
        _board.EnableSubSpriteNumber = true;
        var before = Shown();

        _board.SetDisplayedValue(30);

        Assert.Equal(["2", "5"], before);
        Assert.Equal(["s3", "s0"], Shown());
    }

    /// <summary>
    /// Positions are cell centres. From the left the first sits at half a cell, 0.5, and the next
    /// at 0.5 + 1 + 0.25 = 1.75; right alignment mirrors this.
    /// </summary>
    [Theory]
    [InlineData(SpriteHorizontalLayout.Alignment.Left, 0.5f, 1.75f)]
    [InlineData(SpriteHorizontalLayout.Alignment.Right, -1.75f, -0.5f)]
    public void TheRowStartsAtTheOriginOrEndsThereWithSpacingBetweenCells(SpriteHorizontalLayout.Alignment alignment, float first, float second)
    {
        var layout = _board.Container!.GetComponent<SpriteHorizontalLayout>()!;
        (layout.Spacing, layout.RowAlignment) = (0.25f, alignment);

        _board.SetDisplayedValue(12);

        // 12 leaves the hundreds renderer hidden, so only the last two are compared.
        Assert.Equal([first, second], _digits[1..].Select(digit => digit.Transform.LocalPosition.X));
    }

    private string[] Shown() => [.. _digits.Where(digit => digit.SceneObject.ActiveSelf).Select(digit => digit.Sprite!.Name)];

    /// <summary>
    /// Makes a separate sprite per call over one shared texture, so the name is what tells the
    /// digits apart.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(DefaultTextures.White);
        sprite.Name = name;
        return sprite;
    }
}
