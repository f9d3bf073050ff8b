namespace Game.Tests.Master;

/// <summary>A master table's reader seen untyped: <c>Get</c> by the key values of a row, <c>Select</c> with a tail and its arguments.</summary>
public sealed record TableReader(Func<object?[], object?> Get, Func<string, object?[], IEnumerable<object>> Select)
{
    /// <summary>A row's fields in declaration order, which is column order.</summary>
    public static object?[] Fields(object row) => [.. row.GetType().GetProperties().Select(property => property.GetValue(row))];
}
