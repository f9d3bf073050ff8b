/*
 * Opens the shop dialog through its static Open calls on the test host, lets it settle, and reads
 * the frame, the page and the parameter bag. Settling comes before any assertion or key press,
 * because the page is looked up on a dialog that has finished opening.
 */
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Game.Tests.Shop;

/// <summary>The least paid shop: a full-screen page with the scene-style title naming its category, the global menu, and a close that reports no purchase.</summary>
public sealed class ShopDialogTests : DialogTest
{
    [Theory]
    [InlineData(ProductCategory.Item)]
    [InlineData(ProductCategory.VirtualMoney)]
    [InlineData(ProductCategory.LivePoint)]
    public void TheShopOpensFullScreenOnItsCategoryWithTheSceneTitleNamingItAndTheGlobalMenu(ProductCategory category)
    {
        ShopDialog.Open(category, null, null, false);
        var shop = Host.SettledShop();
        var frame = shop.DialogBase;

        Assert.Equal(category, shop.ProductCategory);
        // The title text is the same for the three categories; only the detail line changes, and
        // it shows the enum member's name.
        Assert.Equal(("ショップ", category.ToString()), (frame.SceneTitle!.TitleText!.Text, frame.SceneTitle.Detail!.Text));
        Assert.False(frame.TitleObject!.ActiveSelf);
        Assert.True(frame.GlobalMenu!.IsActive);
    }

    [Fact]
    public void ClosingReportsNoPurchaseOnceThenHandsTheBagToTheCloseCallback()
    {
        var events = new List<string>();
        IMemory? closing = null;
        ShopDialog.Open(ProductCategory.LivePoint, bought => events.Add($"bought {bought}"), bag =>
        {
            events.Add("closed");
            closing = bag;
        }, true);
        var shop = Host.SettledShop();

        Host.PressBack(shop.DialogBase);
        Host.StepFrame();

        // The purchase callback must run before the close callback, and each just once: the shared
        // list would show a swapped or repeated call.
        Assert.Equal(["bought False", "closed"], events);
        Assert.Same(shop.Parameter, closing);
        Assert.Equal((ProductCategory.LivePoint, true), (closing!.Get<ProductCategory>(ShopDialogItem.ProductCategoryKey), closing.Get<bool>(ShopDialogItem.IsLPResultCloseWithDialogKey)));
        Assert.Null(DialogDriver.TopDialog);
    }

    [Fact]
    public void APageOpenedWithoutACategoryNamesNone()
    {
        // Opening the page by its asset path goes round ShopDialog.Open, so no category is handed
        // over and the page must cope with null.
        FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath);
        var frame = Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);
        Host.Settle(frame);
        var page = Assert.IsType<ShopDialogItem>(frame.ItemBase);

        Assert.Equal((null, "バングルショップ", string.Empty), (page.ProductCategory, page.Title, page.Description));
    }
}
