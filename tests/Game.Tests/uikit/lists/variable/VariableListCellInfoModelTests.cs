/*
 * Checks the bookkeeping behind a list of cells with differing sizes: positions, counts per
 * template, centres, total length and the entry at a scroll position. Two theories run short
 * scripts of edits, which Apply carries out on the model. After each edit the answers are compared
 * with the Walked methods, which recompute them from entry 0 and keep nothing between calls. The
 * comparison is exact, so the walks must add their terms in an order that gives the same float as
 * the model.
 */
using System.Globalization;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Variable;

/// <summary>The entries, counts and sizes, on templates that are plain components outside any scene.</summary>
public sealed class VariableListCellInfoModelTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the model starts empty
    /// every time.
    /// </summary>
    private readonly VariableListCellInfoModel _model = new();
    private readonly VariableListCell _a = Cell(50);
    private readonly VariableListCell _b = Cell(80);

    [Fact]
    public void InsertingAndRemovingKeepEveryIndexEqualToItsPosition()
    {
        for (var i = 0; i < 6; i++)
        {
            _model.Add(_a);
        }

        _model.Insert(2, _b);
        _model.Insert(3, _b);
        _model.Remove(4);
        _model.Remove(0);
        _model.Insert(5, _b);

        // The edits turn six a into a b b a a b a, where a is 50 and b is 80.
        Assert.Equal(Enumerable.Range(0, 7), _model.GetCellInfos().Select(info => info.Index));
        Assert.Equal([50f, 80f, 80f, 50f, 50f, 80f, 50f], _model.GetCellInfos().Select(info => info.Size));
        Assert.Equal(3, _model.CellCountByPrefab(_b));
    }

    [Fact]
    public void TheLastEntryOfATemplateTakesItOutOfTheSet()
    {
        _model.Add(_a);
        _model.Add(_b);
        _model.Add(_a);

        _model.Remove(1);

        Assert.Equal([_a], _model.GetCellPrefabs());
        Assert.Equal(2, _model.CellCountByPrefab(_a));
        // With no entry left there is no smallest size, and the answer is float.MaxValue, so
        // taking a minimum with it changes nothing.
        Assert.Equal(float.MaxValue, _model.MinimumCellSizeByPrefab(_b));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void PositionsOutsideTheEntriesAreRefusedAndChangeNothing(int index)
    {
        _model.Add(_a);
        _model.Add(_b);

        // With two entries, 2 is already outside for Get and Remove, but Insert accepts it as an
        // append, so its first refused position is 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => _model.Get(index == 3 ? 2 : index));
        Assert.Throws<ArgumentOutOfRangeException>(() => _model.Remove(index == 3 ? 2 : index));
        Assert.Throws<ArgumentOutOfRangeException>(() => _model.Insert(index, _a));

        Assert.Equal([_a, _b], _model.GetCellInfos().Select(info => info.CellPrefab));
        Assert.Equal([0, 1], _model.GetCellInfos().Select(info => info.Index));
    }

    [Fact]
    public void GapsTakeTheLargerWishInsteadOfAddingUp()
    {
        Assert.Equal(0f, _model.TotalSize());
        _model.Add(Cell(100, front: 30, back: 10));
        _model.Add(Cell(50, front: 4, back: 30));

        // The gap is the larger of 10 behind the first and 4 before the second: 100 + 10 + 50 =
        // 160. The outer wishes of 30 have no neighbour and do not count.
        Assert.Equal(160f, _model.TotalSize());
    }

    // Steps: "+size" adds, "i@size" inserts at i, "-i" removes, "i=size" resizes, "i<front" and "i>back" set a
    // spacing, "p" followed by a number changes the padding. After every step each kept centre is checked against
    // the plain walk from entry 0, so a centre kept past a change shows up as a mismatch.
    [Theory]
    [InlineData("+50 +80.5 +33 +120 +7")]
    [InlineData("+50 +80 +33 1@61 0@12.25 5@9 3@40")]
    [InlineData("+50 +80 +33 +120 +7 -4 -0 -1 +66 -2")]
    [InlineData("+50 +80 +33 +120 2=0.1 0=200 3=3 3=120")]
    [InlineData("+50 +80 +33 +120 1>45 2<17.5 0>3 3<60 1>0")]
    [InlineData("+50 +80 +33 p12.5 +120 p0 1=90 p7")]
    [InlineData("+50 +80 -1 -0 +33 0@10 +9.75 2=1.5 -2 1@44")]
    public void KeptCentresMatchTheWalkFromTheFirstEntryAfterEveryChange(string steps)
    {
        var padding = 3.25f;
        foreach (var step in steps.Split(' '))
        {
            Apply(step, ref padding);
            for (var i = 0; i < _model.Count(); i++)
            {
                // For "+50 +80.5" the first centre is 3.25 + 25 = 28.25 and the second 28.25 + 25
                // + 5 + 40.25 = 98.5. Reading all centres after each step also gives the model the
                // chance to keep them, which the next step then puts to the test.
                Assert.Equal(WalkedCenter(i, padding), _model.CenterDistance(i, padding));
            }
        }
    }

    // The same steps; after each, the entry found at every edge, just either side of it and outside the list, and the
    // total length, are checked against the plain walk. Negative lengths and gaps make edges fall behind, where the
    // lookup may no longer search.
    [Theory]
    [InlineData("+50 +80.5 +33 +120 +7")]
    [InlineData("+50 +80 +33 1@61 0@12.25 5@9 3@40 -2 2=0")]
    [InlineData("+50 +80 +33 +120 2=-60 +9 2=60 0=-80 0=1")]
    [InlineData("+50 +80 +33 +120 1>-90 2<-95 +4 1>0 3<-200")]
    [InlineData("+50 +80 +33 p12.5 +120 p-40 1=90 p7 -0 -0")]
    [InlineData("+0 +0 +30 +0 1=0.1 -3 -2 -1 -0")]
    public void TheEntryAtAScrollPositionAndTheTotalMatchTheWalkAfterEveryChange(string steps)
    {
        var padding = 3.25f;
        foreach (var step in steps.Split(' '))
        {
            Apply(step, ref padding);
            Assert.Equal(WalkedTotal(), _model.TotalSize());
            foreach (var position in Probes(padding))
            {
                Assert.Equal(WalkedFirstIndex(position, padding), _model.FirstIndexAt(position, padding));
            }
        }
    }

    [Fact]
    public void AnEntryTakenOutNoLongerChangesTheCentres()
    {
        _model.Add(_a);
        _model.Add(_b);
        var removed = _model.Get(0);
        _model.Remove(0);
        // Reading the centre before the change matters: the model may now hold it, and the entry
        // taken out must no longer be able to disturb it.
        var centre = _model.CenterDistance(0, 0);

        removed.Size = 500;

        Assert.Equal(40f, centre);
        Assert.Equal(centre, _model.CenterDistance(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _model.CenterDistance(1, 0));
    }

    private void Apply(string step, ref float padding)
    {
        // Invariant culture keeps "80.5" readable on machines that write decimals with a comma.
        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
        // Steps that begin with a sign or "p" are settled here and return; the rest begin with a
        // position. A minus later in the step, as in "0=-80", is part of the number.
        switch (step)
        {
            case ['+', .. var size]:
                _model.Add(Cell(Number(size), front: 5, back: 2));
                return;
            case ['-', .. var index]:
                _model.Remove(int.Parse(index, CultureInfo.InvariantCulture));
                return;
            case ['p', .. var value]:
                // Only the caller's value changes. The model learns of the new padding from the
                // argument of its next call.
                padding = Number(value);
                return;
        }

        var at = step.IndexOfAny(['@', '=', '<', '>']);
        var position = int.Parse(step[..at], CultureInfo.InvariantCulture);
        var amount = Number(step[(at + 1)..]);
        switch (step[at])
        {
            case '@':
                // These spacings differ from those of "+", so an insert alters the gaps on both
                // sides: between two "+" cells the gap of 5 becomes 2 before the new cell and 8
                // after it.
                _model.Insert(position, Cell(amount, front: 1, back: 8));
                break;
            case '=':
                _model.Get(position).Size = amount;
                break;
            case '<':
                _model.Get(position).SpacingFront = amount;
                break;
            default:
                _model.Get(position).SpacingBack = amount;
                break;
        }
    }

    /// <summary>
    /// Needs at least one entry and an index inside the list. It goes from centre to centre, adding
    /// half of each neighbour and the larger of the two spacings between them.
    /// </summary>
    private float WalkedCenter(int index, float padding)
    {
        var infos = _model.GetCellInfos();
        var distance = padding + (infos[0].Size / 2f);
        for (var i = 1; i <= index; i++)
        {
            distance += (infos[i - 1].Size / 2f) + Math.Max(infos[i - 1].SpacingBack, infos[i].SpacingFront) + (infos[i].Size / 2f);
        }

        return distance;
    }

    private IEnumerable<float> Probes(float padding)
    {
        var infos = _model.GetCellInfos();
        // The edges are summed with the same grouping as in WalkedFirstIndex, so a probe falls
        // exactly on an edge and its two neighbours are the closest floats on either side.
        var edge = padding;
        yield return float.NegativeInfinity;
        yield return float.NaN;
        for (var i = 0; i < infos.Count; i++)
        {
            edge += (i == 0 ? 0f : Math.Max(infos[i - 1].SpacingBack, infos[i].SpacingFront)) + infos[i].Size;
            yield return edge;
            yield return MathF.BitDecrement(edge);
            yield return MathF.BitIncrement(edge);
        }

        yield return float.PositiveInfinity;
    }

    private int WalkedFirstIndex(float position, float padding)
    {
        var infos = _model.GetCellInfos();
        if (infos.Count == 0)
        {
            return 0;
        }

        var edge = padding + infos[0].Size;
        // The comparison is strict, so a position exactly on an end belongs to a later entry: with
        // padding 3.25 and size 50, 53.25 is no longer in entry 0.
        if (edge > position)
        {
            return 0;
        }

        for (var i = 1; i < infos.Count; i++)
        {
            edge += Math.Max(infos[i - 1].SpacingBack, infos[i].SpacingFront) + infos[i].Size;
            if (edge > position)
            {
                return i;
            }
        }

        // Positions beyond the last end, and NaN, for which every comparison is false, fall back
        // to entry 0.
        return 0;
    }

    /// <summary>
    /// Padding is not part of the total, and an empty list has length 0.
    /// </summary>
    private float WalkedTotal()
    {
        var infos = _model.GetCellInfos();
        var total = infos.Count == 0 ? 0f : infos[0].Size;
        for (var i = 1; i < infos.Count; i++)
        {
            total += Math.Max(infos[i - 1].SpacingBack, infos[i].SpacingFront) + infos[i].Size;
        }

        return total;
    }

    /// <summary>
    /// Makes a new template on each call, so entries added by the scripts do not share one.
    /// </summary>
    private static VariableListCell Cell(float size, float front = 0, float back = 0)
    {
        var cell = new VariableListCell();
        cell.Setup(size, front, back, isVariable: false);
        return cell;
    }
}
