/*
 * Checks how UserModelDiffDM merges a partial user model into the logged-in one, running the same
 * cases over each Dictionary property of UserModel found by reflection. A test builds the state
 * with ModelWithAllTables, puts numbered rows into it with Fill, and only then logs in; the
 * partial is built the same way and sent through Merge. Rows are compared by reference, so a
 * copied row or a swapped table fails even when its contents match. The numbers 1 to 5 name a
 * row's fate and become real keys through Key, whatever the table's key type.
 */
using System.Collections;
using System.Reflection;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Game.Tests.State;

/// <summary>Every table of the user model merges alike: a present row replaces or adds, a null row deletes, an absent key stays.</summary>
public sealed class UserModelMergeTableTests : ClientStateTest
{
    private const int Kept = 1;
    private const int Replaced = 2;
    private const int Deleted = 3;
    private const int Added = 4;
    private const int Unknown = 5;

    /// <summary>The user model's tables, in declaration order.</summary>
    private static readonly PropertyInfo[] Tables = [.. typeof(UserModel).GetProperties()
        .Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        .OrderBy(property => property.MetadataToken)];

    /// <summary>
    /// Gives two cases per table, so 63 tables make 126, one for each update entry point that Merge
    /// can choose. The table travels by name, and the test finds its property again with Single,
    /// which throws unless exactly one matches.
    /// </summary>
    public static TheoryData<string, bool> EachTable()
    {
        var data = new TheoryData<string, bool>();
        foreach (var table in Tables)
        {
            data.Add(table.Name, true);
            data.Add(table.Name, false);
        }

        return data;
    }

    /// <summary>
    /// Guards the reflection filter: if a table were added, dropped or declared as another type
    /// than Dictionary, the theories would silently cover a different set, and this count would
    /// fail.
    /// </summary>
    [Fact]
    public void TheUserModelHasSixtyThreeTables() => Assert.Equal(63, Tables.Length);

    [Theory]
    [MemberData(nameof(EachTable))]
    public void ATableMergesRowByRowIntoTheStatesOwnTable(string name, bool notified)
    {
        var table = Tables.Single(property => property.Name == name);
        var state = ModelWithAllTables();
        var stateRows = Fill(table, state, (Kept, Row(table)), (Replaced, Row(table)), (Deleted, Row(table)));
        // Taken before the merge, so the later Same check shows that rows went into this very
        // dictionary and that no new one took its place.
        var stateTable = table.GetValue(state);
        LogIn(state);
        var partial = ModelWithAllTables();
        var sent = Fill(table, partial, (Replaced, Row(table)), (Deleted, null), (Added, Row(table)), (Unknown, null));

        Merge(partial, notified);

        var merged = (IDictionary)table.GetValue(state)!;
        Assert.Same(stateTable, merged);
        // From keys 1, 2, 3 and a sent 2, 3 (null), 4, 5 (null), the result is 1, 2, 4: the null
        // row removes 3, and the null for the unknown 5 neither fails nor leaves an entry.
        Assert.Equal([Kept, Replaced, Added], Keys(merged));
        Assert.Same(stateRows[Kept], merged[Key(table, Kept)]);
        Assert.Same(sent[Replaced], merged[Key(table, Replaced)]);
        Assert.Same(sent[Added], merged[Key(table, Added)]);
    }

    [Theory]
    [MemberData(nameof(EachTable))]
    public void AnAbsentOrEmptyTableChangesNothing(string name, bool notified)
    {
        var table = Tables.Single(property => property.Name == name);
        var state = ModelWithAllTables();
        var rows = Fill(table, state, (Kept, Row(table)), (Replaced, Row(table)));
        LogIn(state);
        var withoutTable = ModelWithAllTables();
        // Covers the second form of "nothing sent": the property itself is null, where the first
        // merge sends a dictionary with no rows.
        table.SetValue(withoutTable, null);

        Merge(ModelWithAllTables(), notified);
        Merge(withoutTable, notified);

        var merged = (IDictionary)table.GetValue(state)!;
        Assert.Equal([Kept, Replaced], Keys(merged));
        Assert.Same(rows[Replaced], merged[Key(table, Replaced)]);
    }

    [Theory]
    [MemberData(nameof(EachTable))]
    public void ATableTheStateLacksTakesTheSentRows(string name, bool notified)
    {
        var table = Tables.Single(property => property.Name == name);
        // Sets only the status row, unlike ModelWithAllTables, so the merge itself has to supply
        // the dictionary that is read back below.
        var state = new UserModel { UserStatus = new UserStatus() };
        LogIn(state);
        var partial = ModelWithAllTables();
        var sent = Fill(table, partial, (Added, Row(table)), (Unknown, null));

        Merge(partial, notified);

        var merged = (IDictionary)table.GetValue(state)!;
        Assert.Equal([Added], Keys(merged));
        Assert.Same(sent[Added], merged[Key(table, Added)]);
    }

    [Fact]
    public void OneResponseChangesEveryTableAtOnce()
    {
        var state = ModelWithAllTables();
        // ToDictionary runs at once, so all tables are filled before the login; only the row under
        // Kept is held on to for the reference check.
        var kept = Tables.ToDictionary(table => table.Name, table => Fill(table, state, (Kept, Row(table)), (Deleted, Row(table)))[Kept]);
        LogIn(state);
        var partial = ModelWithAllTables();
        var added = Tables.ToDictionary(table => table.Name, table => Fill(table, partial, (Deleted, null), (Added, Row(table)))[Added]);

        UserModelDiffDM.UpdateUserModel(partial);

        Assert.All(Tables, table =>
        {
            var merged = (IDictionary)table.GetValue(state)!;
            Assert.Equal([Kept, Added], Keys(merged));
            Assert.Same(kept[table.Name], merged[Key(table, Kept)]);
            Assert.Same(added[table.Name], merged[Key(table, Added)]);
        });
    }

    private static void Merge(UserModel partial, bool notified)
    {
        if (notified)
        {
            UserModelDiffDM.UpdateUserModel(partial);
        }
        else
        {
            UserModelDiffDM.UpdateUserModelAutoGen(partial);
        }
    }

    /// <summary>A user model with a status row and every table present and empty.</summary>
    private static UserModel ModelWithAllTables()
    {
        var model = new UserModel { UserStatus = new UserStatus() };
        foreach (var table in Tables)
        {
            table.SetValue(model, Activator.CreateInstance(table.PropertyType));
        }

        return model;
    }

    /// <summary>Puts the rows into the model's table under the numbered keys and returns the rows by number.</summary>
    private static Dictionary<int, object?> Fill(PropertyInfo table, UserModel model, params (int Number, object? Row)[] rows)
    {
        var target = (IDictionary)table.GetValue(model)!;
        foreach (var (number, row) in rows)
        {
            // The non-generic indexer throws if the boxed key is not exactly of the table's key
            // type, which is why Key converts first. A null row is stored as a null value, which
            // needs row types that are reference types.
            target[Key(table, number)] = row;
        }

        return rows.ToDictionary(row => row.Number, row => row.Row);
    }

    /// <summary>
    /// Makes a new instance per call, so two rows of a table can be told apart by reference though
    /// their contents are equal. The row type needs a public parameterless constructor.
    /// </summary>
    private static object Row(PropertyInfo table) => Activator.CreateInstance(table.PropertyType.GetGenericArguments()[1])!;

    /// <summary>The numbered key in the table's key type: the number itself, or the enumeration value of that number.</summary>
    private static object Key(PropertyInfo table, int number)
    {
        var keyType = table.PropertyType.GetGenericArguments()[0];
        return keyType.IsEnum ? Enum.ToObject(keyType, number) : number;
    }

    /// <summary>
    /// Turns int and enum keys alike back to numbers and sorts them, since a dictionary promises no
    /// order.
    /// </summary>
    private static IEnumerable<int> Keys(IDictionary table) => table.Keys.Cast<object>().Select(Convert.ToInt32).Order();
}
