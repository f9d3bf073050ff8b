using Engine;
using Engine.UI;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;
using static Tolvane.DM.ItemListDM;

namespace Tolvane.View.Item;

/// <summary>A line of a currency's history: its label and amount on a table row, rounded at the table's top and bottom.</summary>
public class SnsCoinHistoryItem : ViewBase, ICell
{
    /// <summary>The adaptor parameter holding the number of lines, so a line knows whether it is the last.</summary>
    public const string CountKey = "CountKey";

    private CellAdaptor<VirtualMoneyHistoryItem>? _adaptor;

    public Label? NameText { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject? TopCorners { get; set; }

    public SceneObject? BottomCorners { get; set; }

    /// <summary>The two backgrounds of the row, its label's and its amount's.</summary>
    public Image[] Backgrounds { get; set; } = [];

    /// <summary>Shows the line; a gray one is tinted as the table's odd rows are.</summary>
    public void Setup(VirtualMoneyHistoryItem item, bool isFirst, bool isLast, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(item);
        NameText?.Text = item.Name;
        AmountText?.Text = item.Amount;
        TopCorners?.SetActive(isFirst);
        BottomCorners?.SetActive(isLast);
        var color = isGray ? UIColor.ColorType.TableGray.GetColor() : Color.White;
        foreach (var background in Backgrounds)
        {
            background.Color = color;
        }
    }

    public void RebindAdaptor(IAdaptor adaptor) => _adaptor = adaptor as CellAdaptor<VirtualMoneyHistoryItem>;

    public void OnUpdateCell()
    {
        if (_adaptor is { } adaptor)
        {
            var count = adaptor.Param?.Get<int>(CountKey) ?? 0;
            Setup(adaptor.ValueObject, adaptor.Index == 0, adaptor.Index == count - 1, adaptor.Index % 2 == 1);
        }
    }
}
