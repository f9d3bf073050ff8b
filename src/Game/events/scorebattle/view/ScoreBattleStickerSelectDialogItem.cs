using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The choice of the battle's sticker idol: one cell an idol, the chosen or favourite one selected; Yes sends the
/// selected idol and runs the decided action once the server took it. The back key cannot leave it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleStickerSelectDialogItem : CommonDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";

    public const string OnDecidedKey = "OnDecidedKey";

    private Action? _onDecided;

    /// <summary>One cell an entry of the record, in its order.</summary>
    public ScoreBattleStickerSelectCell?[] Cells { get; set; } = [];

    public int SelectedIndex { get; private set; }

    public ScoreBattleStickerSelectDialogInfo? Info { get; private set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.MaxLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.Title;

    /// <inheritdoc/>
    public override Action? PriorityBackKeyCallback => SystemMessageDialog.NoBackKeyDialog;

    /// <summary>A bag holding the record and the action after the sticker was stored.</summary>
    public static IMemory CreateParameter(ScoreBattleStickerSelectDialogInfo info, Action? onDecided)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        bag.Set(OnDecidedKey, onDecided);
        return bag;
    }

    public static void Open(ScoreBattleStickerSelectDialogInfo info, Action? onDecided) =>
        CommonDialog.Open(AssetPath.ScoreBattleStickerSelectDialogItemPath, CreateParameter(info, onDecided));

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Info = parameter?.Get<ScoreBattleStickerSelectDialogInfo?>(ValueObjectKey);
        _onDecided = parameter?.Get<Action?>(OnDecidedKey);
        var cells = Info?.CellInfoArray ?? [];
        for (var i = 0; i < Cells.Length; i++)
        {
            if (Cells[i] is not { } cell)
            {
                continue;
            }

            // A template with more cells than idols hides the spare ones.
            cell.SceneObject.SetActive(i < cells.Length);
            if (i < cells.Length)
            {
                cell.Setup(cells[i], i);
            }
        }

        Select(Info?.SelectedOnOpen ?? 0);
    }

    /// <summary>Selects the cell at the index and deselects the others.</summary>
    public void Select(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i]?.SetSelected(i == index);
        }
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        if (Info?.CellInfoArray is { } cells && SelectedIndex >= 0 && SelectedIndex < cells.Length)
        {
            ScoreBattleDM.SubmitSelectedSticker(cells[SelectedIndex], _onDecided, LiveScoreBattleUtil.OpenCommonErrorDialog);
        }
    }
}
