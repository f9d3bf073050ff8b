/*
 * Matches each argument's runtime type to one bind call on the statement, stopping at the first
 * value that fails.
 */
namespace Mirrane.Sqlite;

/// <summary>Binds a list of values to a statement's positional parameters by each value's exact kind.</summary>
internal static class ParameterBinder
{
    public static void Bind(SQLiteStatement statement, object?[] args)
    {
        for (var k = 0; k < args.Length; k++)
        {
            // SQLite numbers parameters from 1, so args[0] goes to parameter 1.
            var index = k + 1;
            switch (args[k])
            {
                // Type patterns do not match null, so without this case null would reach the last
                // one and fail at GetType().
                case null:
                    statement.BindNull(index);
                    break;
                case int value:
                    statement.BindInt(index, value);
                    break;
                case long value:
                    statement.BindInt64(index, value);
                    break;
                case double value:
                    statement.BindDouble(index, value);
                    break;
                case float value:
                    statement.BindDouble(index, value);
                    break;
                case string value:
                    statement.BindText(index, value);
                    break;
                case byte[] value:
                    statement.BindBlob(index, value);
                    break;
                // There is no implicit widening: a boxed bool, short or enum ends here.
                case var other:
                    throw new SQLiteException("Unsupported Type:" + other.GetType().FullName);
            }
        }
    }
}
