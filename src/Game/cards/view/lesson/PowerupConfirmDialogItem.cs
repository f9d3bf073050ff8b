using Engine;
using Engine.Bundles;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>
/// Lists a lesson's materials, items with their amounts then cards, and keeps the warnings the lesson calls for, which
/// the second confirmation shows. It sends nothing: the opener acts on Yes.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class PowerupConfirmDialogItem : ThumbnailGridDialogItemBase
{
    public const string BaseCardIdKey = "BaseCardId";

    public const string LevelupObjectsKey = "LevelupObjects";

    /// <summary>The warnings of the last opened lesson confirmation, one per line; each engine loop starts with none.</summary>
    private static readonly LoopValue<string> WarningText = new(LoopScope.Application, string.Empty);

    private readonly List<PowerupItemCell> _cells = [];

    /// <summary>The cells made for the materials, in order.</summary>
    public IReadOnlyList<PowerupItemCell> Cells => _cells;

    /// <inheritdoc/>
    public override Attr Attribute => CommonDialog.YesNoDialogAttribute;

    /// <inheritdoc/>
    public override string? Title => LocaleDM.GetText("card", "ui_View_Card_DialogItem_PowerupConfirmDialogItem_1");

    /// <inheritdoc/>
    public override string? YesButtonText => LocaleDM.GetText("card", "ui_View_Card_DialogItem_PowerupConfirmDialogItem_2");

    /// <summary>A bag of the base card and the materials in the order shown.</summary>
    public static Memory CreateParameter(int baseCardId, IReadOnlyList<PowerupObject> levelupObjects)
    {
        ArgumentNullException.ThrowIfNull(levelupObjects);
        var bag = new Memory();
        bag.Set(BaseCardIdKey, baseCardId);
        bag.Set(LevelupObjectsKey, levelupObjects);
        return bag;
    }

    /// <summary>The warnings of the last opened lesson confirmation, joined by line feeds.</summary>
    public static string GetWarningText() => WarningText.Value;

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var baseCardId = InitialParameter?.Get(BaseCardIdKey, 0) ?? 0;
        var objects = InitialParameter?.Get<IReadOnlyList<PowerupObject>>(LevelupObjectsKey, []) ?? [];
        var template = AssetLoader.Load<SceneObjectTemplate>(PowerupCardSelect.ItemCellPath);
        foreach (var each in objects)
        {
            var cell = template.Instantiate(GridTransform).GetComponent<PowerupItemCell>()
                ?? throw new InvalidOperationException($"The template '{PowerupCardSelect.ItemCellPath}' has no lesson cell on its root.");
            cell.ApplyObject(each, false, false);
            cell.Button?.Enabled = false;
            _cells.Add(cell);
        }

        var (cardIds, items) = PowerupObject.Split(objects);
        WarningText.Value = string.Join("\n", CardLevelupDM.GetLevelUpWarnings(baseCardId, cardIds, items));
        FitLines(objects.Count);
    }
}
