/*
 * Checks that the hub's paid-shop cell keeps its live points and coins up to date, both when a
 * change is notified and when time alone brings points back. The constructor opens the master data
 * and makes an inactive root, Build wires the cell onto it, and the test then moves the user data
 * and the clock. Live points are seeded as the time at which they will be full.
 */
using Engine;
using Engine.UI;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.ShopSelect;
using Wendrel.Structure;

namespace Game.Tests.Shop.Select;

/// <summary>The hub's paid-shop cell content over a level-1 user whose live points top out at 10 and recover one per 300 s.</summary>
public sealed class ShopCellContentTests : ClientStateTest
{
    private readonly SceneObject _root;

    public ShopCellContentTests()
    {
        OpenMaster([(1, 0, 10, 100, 10)], [(ConstantInt.LivePointRecoverlyAt, 300), (ConstantInt.AppDateOffsetSecs, 0)]);
        Tolvane.Scheduler.Instance.EnsureCreation();
        _root = new SceneObject("PaidShopCell");
        _root.SetActive(false);
    }

    [Fact]
    public void TheCellFollowsSpendsAndRecoveriesAndCountsThePointsBack()
    {
        // 900 s until full at 300 s a point means 3 points are missing, so 10 - 3 = 7.
        LogIn(User(fullIn: 300 * 3, coins: 7));
        var cell = Build();
        Assert.Equal(("7/10", "7"), (cell.LpInfoText!.Text, cell.SnsCoinAmountText!.Text));

        // A spend elsewhere: the answer's merge notifies the change.
        LogIn(User(fullIn: 300 * 8, coins: 2));
        // The new login has 8 points missing, which leaves 2. Points and coins are separate
        // notifications, so both are sent.
        ViewObserver.Instance.Notify(ObserveType.LivePoint);
        ViewObserver.Instance.Notify(ObserveType.SnsCoin);
        Assert.Equal(("2/10", "2"), (cell.LpInfoText.Text, cell.SnsCoinAmountText.Text));

        // Five minutes later a point has come back without any answer.
        for (var second = 0; second < 301; second++)
        {
            // After 301 steps 2,400 - 301 = 2,099 s remain, just under seven recoveries, so seven
            // points are missing and 3 are shown.
            PassSeconds(1);
        }
        Assert.Equal("3/10", cell.LpInfoText.Text);
    }

    private static UserModel User(long fullIn, int coins) =>
        new() { UserStatus = new UserStatus { Level = 1, FreeSnsCoin = coins, LivePointFullAt = LoginTime + fullIn } };

    private ShopCellContent Build()
    {
        var controller = _root.AddComponent<CellContentsController>();
        var cell = _root.AddComponent<ShopCellContent>();
        cell.LpInfoText = new SceneObject("LivePoint", _root).AddComponent<Label>();
        cell.SnsCoinAmountText = new SceneObject("SnsCoin", _root).AddComponent<Label>();
        controller.CellContents = [cell];
        // Activated only once the labels and the controller's contents are in place, so the
        // components do not start half wired.
        _root.SetActive(true);
        Host.StepFrame();
        controller.Setup();
        return cell;
    }
}
