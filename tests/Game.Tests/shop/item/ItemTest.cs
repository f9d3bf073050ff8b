using ContentBuilder.Master;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Item;

/// <summary>A logged-in client over a small item master: one row of every item table, every constant, and the item texts as their own keys.</summary>
public abstract class ItemTest : ClientStateTest
{
    protected const long Hour = 3600;

    /// <summary>The integer constants: each maximum is 1000 and every other constant 0 unless a test says otherwise.</summary>
    protected static Dictionary<ConstantInt, int> Constants() => Enum.GetValues<ConstantInt>().ToDictionary(key => key, key => key switch
    {
        ConstantInt.FormerHalfBailoutTicketItemId => 1,
        ConstantInt.LatterHalfBailoutTicketItemId => 2,
        ConstantInt.ReserveBailoutTicketItemId => 3,
        ConstantInt.UserMaxLivePoint => 300,
        ConstantInt.MaxCardCaseNum => 500,
        _ => key.ToString().Contains("Max", StringComparison.Ordinal) ? 1000 : 0,
    });

    /// <summary>Opens the item master with the extra tables (replacing the fixture's of the same name) and the texts of the tags.</summary>
    protected void OpenItems(Dictionary<ConstantInt, int>? constants = null, params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet();
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            ConstantInts = constants ?? Constants(),
            ConstantStrings = Enum.GetValues<ConstantString>().ToDictionary(key => key, key => key.ToString()),
            Tables = [.. ItemFixture.Tables().Concat(EventClientTables.Empty).Where(table => !replaced.Contains(table.Name)), .. tables],
        });
        foreach (var tag in new[] { "item", "story", "card", "item_list", "shop", "history", "settings", "support_item_status", "common" })
        {
            Db.OpenDictionary(tag, [.. ItemFixture.Texts(tag)]);
        }
    }
}
