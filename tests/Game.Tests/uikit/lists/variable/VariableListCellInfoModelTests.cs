using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Variable;

/// <summary>The entries, counts and sizes, on templates that are plain components outside any scene.</summary>
public sealed class VariableListCellInfoModelTests
{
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
        Assert.Equal(float.MaxValue, _model.MinimumCellSizeByPrefab(_b));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void PositionsOutsideTheEntriesAreRefusedAndChangeNothing(int index)
    {
        _model.Add(_a);
        _model.Add(_b);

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

        Assert.Equal(160f, _model.TotalSize());
    }

    private static VariableListCell Cell(float size, float front = 0, float back = 0)
    {
        var cell = new VariableListCell();
        cell.Setup(size, front, back, isVariable: false);
        return cell;
    }
}
