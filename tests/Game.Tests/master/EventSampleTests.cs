using ContentBuilder.Master;
using Game.Tests.Foundation;

namespace Game.Tests.Master;

/// <summary>Every event and story table of the sample through its reader, which bears the table's name.</summary>
[Collection(FoundationStatics.Name)]
public sealed class EventSampleTests : SampleReaderTests<EventContent>
{
    private static readonly Dictionary<string, TableReader> ByTable =
        EventSample.Tables().ToDictionary(table => table.Name, table => TableReader.Named(table.Name, [.. Columns(table.Name).Select(column => column.Name)]));

    private protected override IReadOnlyDictionary<string, TableReader> Readers => ByTable;

    [Fact]
    public void EveryOptionalColumnIsNullSomewhere()
    {
        Assert.All(EventSample.Tables(), table => Assert.All(
            Columns(table.Name).Select((column, k) => (column, k)).Where(column => column.column.Nullable),
            column => Assert.True(table.Rows.Any(row => row[column.k] is null), $"{table.Name}.{column.column.Name}")));
    }
}
