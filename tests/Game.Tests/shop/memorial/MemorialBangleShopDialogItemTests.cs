/*
 * Opens the bangle shop's asset path as a full-screen dialog, lets it settle, and checks the
 * hosted page's type before its title, so a path leading to another page fails at the type check.
 */
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Shop.Memorial;

/// <summary>The least bangle shop: a full-screen page titled with its name.</summary>
public sealed class MemorialBangleShopDialogItemTests : DialogTest
{
    [Fact]
    public void TheBanglePageIsTitledWithItsName()
    {
        FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath);
        var frame = Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);
        Host.Settle(frame);
        var page = Assert.IsType<Tolvane.View.MemorialBangleShop.MemorialBangleShopDialogItem>(frame.ItemBase);

        Assert.Equal(("バングルショップ", string.Empty), (page.Title, page.Description));
    }
}
