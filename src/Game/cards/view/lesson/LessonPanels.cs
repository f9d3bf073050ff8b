using System.Globalization;
using Engine;
using Engine.Bundles;
using Mirrane;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Engine.Rendering;
using Engine.UI;
using Tolvane.Extends;

namespace Tolvane.View.Card;

/// <summary>What the lesson panels share: the preview's values (a change in pink, else blue), the act-ability label, the material cell's loading and a material's detail.</summary>
public static class LessonPanels
{
    /// <summary>Writes the value after, pink when it differs from the value before.</summary>
    public static void ShowValue(Label? label, int before, int after)
    {
        if (label is null)
        {
            return;
        }

        label.Text = after.ToString(CultureInfo.InvariantCulture);
        label.Color = Colour(before != after);
    }

    public static void ShowNumber(Label? label, int value) => label?.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The preview's colour: pink for a change, blue for none.</summary>
    public static Color Colour(bool changed) => (changed ? UIColor.ColorType.PosiPink : UIColor.ColorType.BaseBlue).GetColor();

    /// <summary>Shows the hub's sliced act-ability frame on the label; no sprite leaves the label as it is.</summary>
    public static void ShowAbility3Label(Image? label, Sprite? sprite)
    {
        if (label is null || sprite is null)
        {
            return;
        }

        label.Sprite = sprite;
        label.Type = ImageType.Sliced;
    }

    /// <summary>Loads the material cell into the list once, kept inactive under <paramref name="parent"/>; none when it is there already.</summary>
    public static IAsyncOperation? LoadCell(SelectableTileList? list, string path, Transform parent)
    {
        if (list is null || list.TileView?.CellPrefab is not null)
        {
            return null;
        }

        return AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var cell = template.Instantiate(parent);
            cell.SetActive(false);
            list.CellPrefab = cell;
        });
    }

    /// <summary>Opens a material's full-screen detail, whose lesson buttons jump within the hub; <paramref name="onClosed"/> takes its closing bag.</summary>
    public static void OpenCardDetail(Tolvane.DM.CardThumbnail card, Action<IMemory?> onClosed)
    {
        ArgumentNullException.ThrowIfNull(card);
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, CompoundLessonCardSelect.ToCompoundLessonScene),
            onClosed);
    }
}
