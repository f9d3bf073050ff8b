namespace Game.Tests.Master;

/// <summary>An idol table's reader seen untyped: <c>Get</c> by the key values of a row, <c>Select</c> with a tail and its parameters.</summary>
internal sealed record IdolReader(Func<object?[], object?> Get, Func<string, object?[], IEnumerable<object>> Select)
{
    /// <summary>A row's fields in declaration order, which is column order.</summary>
    public static object?[] Fields(object row) => [.. row.GetType().GetProperties().Select(property => property.GetValue(row))];
}
