using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>The related web sites, one row each in display order, the list no taller than the rows need.</summary>
/// <remarks>Main thread only. The row template is loaded with the dialog.</remarks>
public sealed class RelatedSitesListDialogItem : CommonDialogItemBase
{
    public TolvaneScrollList? ListView { get; set; }

    public override Attr Attribute => Attr.WhiteCustomButton | Attr.HorizonLarge;

    public override string? Title => SettingsDM.GetSettingsRelatedSitesTitle();

    public override string? NoButtonText => SettingsDM.GetSettingsRelatedSitesNo();

    public override string? WhiteCustomButtonText => SettingsDM.GetWhiteCustomButtonText();

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>The list's height for <paramref name="count"/> rows: the rows, the spaces between and one more, at most <paramref name="designed"/>.</summary>
    public static float ListHeight(int count, float cellSize, float spacing, float designed) =>
        Math.Min((cellSize * count) + (spacing * Math.Max(count - 1, 0)) + spacing, designed);

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.RelatedSitesListDialogItemCellPath, template =>
        {
            if (ListView is { CellPrefab: null } list)
            {
                var cell = template.Instantiate(SceneObject.Transform);
                cell.SetActive(false);
                list.CellPrefab = cell;
            }
        });

    public override void OnOpen()
    {
        if (ListView is not { } list)
        {
            return;
        }

        var adaptors = CellAdaptor<SettingsDM.RelatedSite>.CreateAdaptorList(SettingsDM.GetRelatedSiteList());
        if (list.GetComponent<RectTransform>() is { } rect)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, ListHeight(adaptors.Count, list.ListView.CellSize, list.ListView.Spacing, rect.Rect.Height));
        }

        list.BindAdaptors(adaptors);
        list.JumpByIndex(0);
    }
}
