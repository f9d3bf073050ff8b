using Engine;
using Engine.UI;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.View.Common.Scroll;
using SettingsUserItem = Tolvane.View.Settings.UserItem;

namespace Game.Tests.Settings;

/// <summary>The held-item row: the detail and period it shows, and that only the adaptor bound last raises the row's events.</summary>
public sealed class UserItemTests : DialogTest
{
    private readonly List<string> _clicked = [];

    public UserItemTests()
        : base(withMaster: true)
    {
    }

    [Fact]
    public void TheRowShowsItsItemDetailAndPeriodAndFollowsARebind()
    {
        var row = Row();
        var first = Adaptor(new UserItem("Ticket", "Default/Item/Ticket", "Opens a story", 3, "2026/12/31 まで", false));
        var second = Adaptor(new UserItem("Coin", "Default/Item/Coin", "Buys items", 40, string.Empty, true));

        row.RebindAdaptor(first);
        row.OnUpdateCell();
        Assert.Equal(("Opens a story", "2026/12/31 まで"), (row.Detail!.Text, row.Period!.Text));

        row.RebindAdaptor(second);
        row.OnUpdateCell();
        first.InvokeClickEvent();
        second.InvokeClickEvent();

        Assert.Equal(("Buys items", string.Empty), (row.Detail.Text, row.Period.Text));
        Assert.Equal(["Coin"], _clicked);
    }

    /// <summary>A row of two labels; its icon, a picture loaded from the packs, is left out.</summary>
    private static SettingsUserItem Row()
    {
        var root = new SceneObject("UserItem");
        root.SetActive(false);
        var row = root.AddComponent<SettingsUserItem>();
        row.Detail = new SceneObject("Detail", root).AddComponent<Label>();
        row.Period = new SceneObject("Period", root).AddComponent<Label>();
        root.SetActive(true);
        return row;
    }

    private CellAdaptor<IUserItem> Adaptor(IUserItem item) => new(0, item, onClick: adaptor => _clicked.Add(adaptor.ValueObject.Name));
}
