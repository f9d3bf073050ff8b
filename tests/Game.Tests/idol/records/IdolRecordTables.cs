using ContentBuilder.Master;
using Game.Tests.State;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Idol.Records;

/// <summary>The builder's idol and card tables with the sample constants and both dictionaries open in a test's data folder, and a logged-in user whose idols wear the given cards.</summary>
public sealed class IdolRecordTables(MasterDbFolder db)
{
    private int _opened;

    /// <summary>Opens the sample's idol and card tables with the given ones in place of the sample's tables of the same name.</summary>
    /// <remarks>Each call writes a database of its own, so a test may swap the tables under records it built before.</remarks>
    public void Open(params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        var folder = Directory.CreateDirectory(Path.Combine(db.Folder, $"master-{++_opened}")).FullName;
        TestMasterDatabase.Open(folder, new MasterContent
        {
            ConstantInts = MasterContent.Sample().ConstantInts,
            Tables = [.. CardSample.Tables().Concat(IdolSample.Tables()).Where(table => !replaced.Contains(table.Name)), .. tables],
        });
        TestMasterDatabase.OpenDictionary(folder, IdolSample.DictionaryTag, IdolSample.Texts());
        TestMasterDatabase.OpenDictionary(folder, CardSample.DictionaryTag, CardSample.Texts());
    }

    /// <summary>Logs in a user whose idols of the pairs select the cards, the favourite idol given or none.</summary>
    public static StateObject LogInWearing(int? favoriteIdolId, params (int Idol, int Card)[] idols) => ClientStateTest.LogIn(new UserModel
    {
        UserStatus = new UserStatus { FavoriteIdolId = favoriteIdolId },
        UserIdolByIdolId = idols.ToDictionary(pair => pair.Idol, pair => (UserIdol?)new UserIdol { IdolId = pair.Idol, SelectedCardId = pair.Card, LoveLevel = pair.Idol + 2 }),
    });

    /// <summary>The sample's table of the name with the rows changed as given, each a copy free to change.</summary>
    public static MasterTable Changed(string name, Func<object?[], object?[]> change) =>
        Sample(name) with { Rows = [.. Sample(name).Rows.Select(row => change([.. row]))] };

    /// <summary>The sample's table of the name with the rows added.</summary>
    public static MasterTable Appended(string name, params object?[][] rows) => Sample(name) with { Rows = [.. Sample(name).Rows, .. rows] };

    /// <summary>The sample's table of the name without rows.</summary>
    public static MasterTable Emptied(string name) => Sample(name) with { Rows = [] };

    private static MasterTable Sample(string name) => CardSample.Tables().Concat(IdolSample.Tables()).Single(table => table.Name == name);
}
