/*
 * Presses a rally product's cell for long enough to open a dialog and checks which card that
 * dialog shows. The constructor prepares texts, the login and the card scene content; the test
 * then binds a cell, triggers the long press and runs the server loop until the dialog rests. The
 * dialog is read only after that wait.
 */
using ContentBuilder.Master;
using Engine.Bundles;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Card;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;
using static Game.Tests.Shop.Paid.ShopFixture;

namespace Game.Tests.Shop.Paid;

/// <summary>A long press on a rally card product over the sample master: the card's status detail opens on that card.</summary>
public sealed class ShopItemCardDetailTests : SampleMasterServerTest
{
    public ShopItemCardDetailTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        LogInAsShowcase();
        Game.Tests.Cards.View.CardSceneContent.Install();
    }

    [Fact]
    public void ALongPressOnARallyCardProductOpensTheStatusDetailOfItsFirstCard()
    {
        // The lowest id comes first and the second content gets the next id, so a detail opened
        // from the wrong content would show another CardId.
        var card = CardMaster.Select("ORDER BY id").First();
        var cell = Bind(new TestShopProduct
        {
            BuyType = ShopBuyType.EventRally,
            Contents = [new(Content(ItemType.Card, card.Id, 1)), new(Content(ItemType.Card, card.Id + 1, 1))],
        });

        ViewUtility.TriggerButtonEvents(cell.SelectButton!, Sulvex.Components.InputEventType.OnLongPress);
        // The press only starts the opening. Waiting for an idle full-screen dialog on top is what
        // makes the cast below hold.
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true }, "the status detail open");

        var detail = Assert.IsType<CardStatusDetailDialogItem>(((FullScreenDialog)DialogDriver.TopDialog!).ItemBase);
        Assert.Equal(card.Id, detail.CardId);
        Assert.Equal($"{card.Name}{IdolMaster.Get(card.IdolId)!.Name}", detail.CardNameText!.Text);
    }

    /// <summary>
    /// No behaviour parameter is added to the adaptor, so this cell serves the long press and not
    /// taps.
    /// </summary>
    private static ShopItem Bind(ShopDM.IShopProduct product)
    {
        var cell = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ShopItemPath).Instantiate().GetComponent<ShopItem>()!;
        cell.SceneObject.SetActive(true);
        cell.RebindAdaptor(Assert.Single(CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList([product])));
        cell.OnUpdateCell();
        return cell;
    }
}
