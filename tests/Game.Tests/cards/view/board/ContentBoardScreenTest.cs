using Game.Tests.Cards.View.Lesson;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.View.Card;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Cards.View.Board;

/// <summary>The card scene over loopback for the showcase player, with the ways to the board select screen and a card's board.</summary>
public abstract class ContentBoardScreenTest : LessonScreenTest
{
    /// <summary>The showcase's kind with an another-colour suit and a sign, so its cell blinks.</summary>
    protected const int BlinkingKind = 100001;

    /// <summary>A normal kind with no stage open, no extension board and no still package.</summary>
    protected const int PlainKind = 100004;

    protected static ContentBoardSelect Select => Scene.ContentBoardSelect!;

    /// <summary>The cell of a kind, turning pages until it shows.</summary>
    protected static ContentBoardCardCell CellOf(int kind)
    {
        while (Select.Cells.All(cell => cell.Adaptor?.ValueObject.CardId != kind) && Select.PageIndex < Select.MaxPageIndex)
        {
            Select.OnNextPage(false);
        }

        return Select.Cells.Single(cell => cell.Adaptor?.ValueObject.CardId == kind);
    }

    protected void OpenSelect()
    {
        LogInAsShowcase();
        Enter();
        Scene.CardTop!.ContentBoardButton!.Execute(InputEventType.OnClick);
        WaitFor("ContentBoardSelect");
        Host.StepFrames(2);
    }

    /// <summary>Opens the select screen and from it the kind's board, once idle.</summary>
    protected ContentBoardDialogItem OpenBoard(int kind)
    {
        OpenSelect();
        Select.OnClickCard(CellOf(kind).Adaptor);
        var board = AwaitWithServer(() => DialogDriver.TopDialog is FullScreenDialog { IdleState: true, ItemBase: ContentBoardDialogItem item } ? item : null, "the board");
        Host.StepFrames(2);
        return board;
    }
}
