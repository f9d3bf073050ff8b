using System.Reflection;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>A master table's reader seen untyped: <c>Get</c> by the key values of a row, <c>Select</c> with a tail and its arguments.</summary>
internal sealed record TableReader(Func<object?[], object?> Get, Func<string, object?[], IEnumerable<object>> Select)
{
    /// <summary>A row's fields in the order of its constructor's parameters, which is column order.</summary>
    /// <remarks>Declaration order would do for a row alone, but a row with a shared base lists its own members first.</remarks>
    public static object?[] Fields(object row)
    {
        var type = row.GetType();
        return [.. type.GetConstructors().Single().GetParameters().Select(parameter => type.GetProperty(char.ToUpperInvariant(parameter.Name![0]) + parameter.Name[1..])!.GetValue(row))];
    }

    /// <summary>
    /// The reader named after the table (<c>m_story_side</c> is <c>StorySideMaster</c>), its <c>Get</c> given a row's
    /// values by the names of its parameters, which must be the key columns; errors leave it unwrapped.
    /// </summary>
    public static TableReader Named(string table, IReadOnlyList<string> columns)
    {
        var name = string.Concat(table[2..].Split('_').Select(part => char.ToUpperInvariant(part[0]) + part[1..]));
        var reader = typeof(CardMaster).Assembly.GetType($"{typeof(CardMaster).Namespace}.{name}Master", throwOnError: true)!;
        var get = reader.GetMethod("Get")!;
        var select = reader.GetMethod("Select")!;
        return new(
            row => get.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. get.GetParameters().Select(parameter => Argument(parameter, row[Index(columns, parameter.Name!)]))], null),
            (tail, args) => (IEnumerable<object>)select.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [tail, args], null)!);
    }

    private static int Index(IReadOnlyList<string> columns, string name) =>
        columns.Select((column, k) => (column, k)).Single(column => column.column == name).k;

    private static object? Argument(ParameterInfo parameter, object? value) =>
        parameter.ParameterType.IsEnum ? Enum.ToObject(parameter.ParameterType, value!) : value;
}
