using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Friend;

/// <summary>Lists the selectable languages and, after a Yes in the chosen language, sets it and closes as Yes.</summary>
/// <remarks>Main thread only. The back key only shows its notice.</remarks>
public class FirstLanguageSelectDialogItem : CommonDialogItemBase
{
    /// <summary>The item's template, beside the other title dialog items.</summary>
    public const string ItemPath = "Default/Prefabs/2DGUI/Title/DialogItem/FirstLanguageSelectDialogItem";

    public const float Margin = 52f;
    public const float MaxDialogHeight = 560f;

    /// <summary>The list of languages, on its vertical list view.</summary>
    public TolvaneScrollList? ListView { get; set; }

    /// <summary>The template of a language row, given to the list when it has none.</summary>
    public SceneObject? CellPrefab { get; set; }

    public override Action? PriorityBackKeyCallback => SystemMessageDialog.NoBackKeyDialog;

    public override void Setup(IMemory? parameter)
    {
        if (ListView is { CellPrefab: null } list && CellPrefab is { } cell)
        {
            list.CellPrefab = cell;
        }
    }

    public override void OnOpen() => UpdateScrollItem();

    /// <summary>One row per selectable language, the list sized to them.</summary>
    public void UpdateScrollItem()
    {
        var adaptors = CellAdaptor<SettingsDM.Language>.CreateAdaptorList(Languages(), OnClick);
        ListView?.BindAdaptors(adaptors);
        ReSizeList(adaptors.Count);
    }

    /// <summary>The list takes the rows' height up to the dialog's maximum, the content the list's height with its margins.</summary>
    public void ReSizeList(int itemCount)
    {
        if (ListView is not { } list)
        {
            return;
        }

        var view = list.ListView;
        var frame = (2 * view.Spacing) + Margin;
        var height = Math.Min((view.CellSize * itemCount) + (view.Spacing * Math.Max(itemCount - 1, 0)), MaxDialogHeight - frame);
        list.GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(Axis.Vertical, frame + height);
    }

    /// <summary>Asks in the clicked language; Yes sets it and closes this dialog as Yes, No keeps the list open.</summary>
    public void OnClick(CellAdaptor<SettingsDM.Language> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var language = adaptor.ValueObject;
        MessageDialog.Open(TitleDM.GetFirstSelectLanguageMessage(language), CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                TitleDM.SelectLanguage(language);
                DialogBase.Close(CommonDialog.ButtonType.Yes, false);
            }
        });
    }

    /// <summary>The languages offered: the settings' list.</summary>
    protected virtual IEnumerable<SettingsDM.Language> Languages() => SettingsDM.GetLanguageList();
}
