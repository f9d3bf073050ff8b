using Engine;
using Engine.UI;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.ShopSelect;
using Wendrel.Structure;

namespace Game.Tests.Shop.Select;

/// <summary>The hub's paid-shop cell over a level-1 user whose live points top out at 10 and recover one per 300 s.</summary>
public sealed class ShopSelectPaidShopCellTests : ClientStateTest
{
    private readonly SceneObject _root;

    public ShopSelectPaidShopCellTests()
    {
        OpenMaster([(1, 0, 10, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);
        Tolvane.Scheduler.Instance.EnsureCreation();
        _root = new SceneObject("PaidShopCell");
        _root.SetActive(false);
    }

    [Fact]
    public void TheCellFollowsSpendsAndRecoveriesAndCountsThePointsBack()
    {
        LogIn(User(fullIn: 300 * 3, coins: 7));
        var cell = Build();
        Assert.Equal(("7", "7"), (cell.LivePointText!.Text, cell.SnsCoinText!.Text));

        // A spend elsewhere: the answer's merge notifies the change.
        LogIn(User(fullIn: 300 * 8, coins: 2));
        ViewObserver.Instance.Notify(ObserveType.LivePoint);
        ViewObserver.Instance.Notify(ObserveType.SnsCoin);
        Assert.Equal(("2", "2"), (cell.LivePointText.Text, cell.SnsCoinText.Text));

        // Five minutes later a point has come back without any answer.
        for (var second = 0; second < 301; second++)
        {
            PassSeconds(1);
        }
        Assert.Equal("3", cell.LivePointText.Text);
    }

    private static UserModel User(long fullIn, int coins) =>
        new() { UserStatus = new UserStatus { Level = 1, FreeSnsCoin = coins, LivePointFullAt = LoginTime + fullIn } };

    private ShopSelectPaidShopCell Build()
    {
        var cell = _root.AddComponent<ShopSelectPaidShopCell>();
        cell.LivePointText = new SceneObject("LivePoint", _root).AddComponent<Label>();
        cell.SnsCoinText = new SceneObject("SnsCoin", _root).AddComponent<Label>();
        _root.SetActive(true);
        Host.StepFrame();
        cell.UpdateView();
        return cell;
    }
}
