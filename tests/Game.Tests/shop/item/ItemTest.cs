using ContentBuilder.Master;
using Game.Tests.Foundation;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Shop.Item;

/// <summary>
/// A client over a small item master (one row of every item table, every constant, and the item texts as their own
/// keys) with the server clock at <see cref="LoginTime"/>; tests log in with the model they need.
/// </summary>
public abstract class ItemTest : FoundationHostTest
{
    protected const long Hour = 3600;

    /// <inheritdoc cref="ClientStateTest.LoginTime"/>
    protected const long LoginTime = ClientStateTest.LoginTime;

    protected ItemTest()
        : base(MasterDbFolder.HostOptions(out var db))
    {
        Db = Hold(db).Use();
        Clock.SetServerTime(LoginTime, 0, isGuarded: true);
    }

    protected MasterDbFolder Db { get; }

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
    /// <returns>The content opened.</returns>
    protected MasterContent OpenItems(Dictionary<ConstantInt, int>? constants = null, params MasterTable[] tables)
    {
        var replaced = tables.Select(table => table.Name).ToHashSet();
        var content = new MasterContent
        {
            ConstantInts = constants ?? Constants(),
            ConstantStrings = Enum.GetValues<ConstantString>().ToDictionary(key => key, key => key.ToString()),
            Tables = [.. ItemFixture.Tables().Concat(EventClientTables.Empty).Where(table => !replaced.Contains(table.Name)), .. tables],
        };
        TestMasterDatabase.Open(Db.Folder, content);
        foreach (var tag in new[] { "item", "story", "card", "item_list", "shop", "history", "settings", "support_item_status", "common" })
        {
            Db.OpenDictionary(tag, [.. ItemFixture.Texts(tag)]);
        }

        return content;
    }

    /// <inheritdoc cref="ClientStateTest.LogIn"/>
    protected static StateObject LogIn(UserModel model) => ClientStateTest.LogIn(model);

    /// <summary>Moves the server time on by the seconds, through the engine's real-time clock.</summary>
    protected void PassSeconds(double seconds) => Host.StepFrame(seconds * 1000);

    /// <summary>Passes the seconds in frames of a tenth of a second, as the engine caps one frame's step.</summary>
    protected void Pass(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 10); i++)
        {
            PassSeconds(0.1);
        }
    }
}
