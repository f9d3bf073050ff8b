/*
 * Opens the bonus-card dialog with three cards and checks its list from row data to drawn cells.
 * The item turns the bonus info into typed rows, the list view makes cells for them, and the test
 * reads both sides and compares them by row index. Closing with Yes must leave no visible cell
 * active.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Expedition;
using CellType = Tolvane.DM.ExpeditionDM.BonusCardListCellInfo.CellType;

namespace Game.Tests.Expedition.View;

/// <summary>The bonus-card dialog on its built-in template, on the sample master: a bonus for the three rare cards 100003, 101007 and 102007.</summary>
public sealed class ExpeditionBonusCardDialogTests : SampleMasterServerTest
{
    /// <summary>
    /// The event system and the default font stand in place before a dialog is opened, and the
    /// scene content is installed after the login.
    /// </summary>
    public ExpeditionBonusCardDialogTests()
    {
        OpenDictionary("expedition");
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(IdolSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        LogInAs(new PlayerSeed());
        ExpeditionSceneContent.Install();
    }

    [Fact]
    public void ATitleASpaceARarityAndThreeCardsShowSixRowsWithTheCornersOnTheLastCardAndGrayWhiteGray()
    {
        var bonus = new ExpeditionDM.ExpeditionBonusInfo();
        bonus.AddBonusTarget([new(1, 1, 3, 100003), new(2, 1, 1, 101007), new(3, 1, 2, 102007)]);

        CommonDialog.Open(AssetPath.ExpeditionBonusCardDialogItemPath, ExpeditionBonusCardDialogItem.CreateParameter(bonus));
        var dialog = DialogDriver.Top!;
        // The dialog must have settled, and two more frames have run, before the list's cells are
        // read.
        Host.Settle(dialog);
        Host.StepFrames(2);
        var item = Assert.IsType<ExpeditionBonusCardDialogItem>(dialog.ItemBase);

        Assert.Equal([CellType.Title, CellType.Space, CellType.Text, CellType.Card, CellType.Card, CellType.Card, CellType.Space], item.Rows.Select(row => row.Type));
        // Cells are keyed by row index and come in no promised order, hence the sort. The last of
        // the seven rows, the closing space, is left out, which leaves six.
        var rows = item.FixedAreaListViewVertical!.GetVisibleCells().Where(pair => pair.Key < item.Rows.Count - 1).OrderBy(pair => pair.Key).Select(pair => pair.Value.GetComponentInChildren<ExpeditionBonusCardListCell>(true)!).ToList();
        Assert.Equal(6, rows.Count);
        // One node at most is active per cell: the title's, none for the space, the text's, then
        // the card's three times.
        Assert.Equal(
            [(true, false, false), (false, false, false), (false, true, false), (false, false, true), (false, false, true), (false, false, true)],
            rows.Select(row => (row.TitleNode!.ActiveSelf, row.TextNode!.ActiveSelf, row.CardNode!.ActiveSelf)));
        // Skips title, space and rarity text, so index 0 is the first card. Shading starts there
        // with gray, and only the third card has the rounded end.
        var cards = rows.Skip(3).ToList();
        Assert.Equal([(false, false), (false, false), (true, true)], cards.Select(row => (row.CellLeftCorner!.ActiveSelf, row.CellRightCorner!.ActiveSelf)));
        var gray = UIColor.ColorType.TableGray.GetColor();
        Assert.Equal([gray, Color.White, gray], cards.Select(row => row.CellBackground!.Color));
        Assert.Equal(item.Rows.Skip(3).Take(3).Select(row => row.CardInfo!.CardDisplayName), cards.Select(row => row.CardName!.Text));

        Host.Press(dialog, CommonDialog.ButtonType.Yes);

        Assert.DoesNotContain(item.FixedAreaListViewVertical.GetVisibleCells().Values, cell => cell.ActiveSelf);
    }
}
