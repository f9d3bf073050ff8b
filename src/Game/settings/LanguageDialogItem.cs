using Engine;
using Engine.Bundles;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Friend;

/// <summary>The language choice from the settings: a row per language; choosing another one asks, stores it and returns to the title.</summary>
/// <remarks>Main thread only. The row template is loaded with the dialog; one arriving after the dialog opened fills the list then.</remarks>
public class LanguageDialogItem : CommonDialogItemBase
{
    private bool _isOpen;

    /// <summary>The tallest the dialog item grows.</summary>
    public const float MaxItemHeight = 560f;

    /// <summary>What the item holds beside the list, not counting the list's spacing above and below.</summary>
    public const float Margin = 132f;

    public TolvaneScrollList? ListView { get; set; }

    public override Attr Attribute => Attr.NoButton;

    public override string? Title => SettingsDM.GetChangeLanguageTitle();

    public override string? NoButtonText => SettingsDM.GetChangeLanguageNo();

    /// <summary>The heights of the list and of the item for <paramref name="count"/> rows: the rows with their spaces, then the item around them, at most <see cref="MaxItemHeight"/>.</summary>
    public static (float List, float Item) Heights(int count, float cellSize, float spacing)
    {
        var frame = (2 * spacing) + Margin;
        var list = Math.Min((cellSize * count) + (spacing * Math.Max(count - 1, 0)), MaxItemHeight - frame);
        return (list, frame + list);
    }

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.LanguageDialogItemCellPath, template =>
        {
            if (ListView is { CellPrefab: null } list)
            {
                var cell = template.Instantiate(SceneObject.Transform);
                cell.SetActive(false);
                list.CellPrefab = cell;
                if (_isOpen)
                {
                    ShowLanguages();
                }
            }
        });

    public override void OnOpen()
    {
        _isOpen = true;
        ShowLanguages();
    }

    /// <summary>A row per language, the list and the item sized to them; nothing before the row template is there.</summary>
    private void ShowLanguages()
    {
        if (ListView is not { CellPrefab: not null } list)
        {
            return;
        }

        var adaptors = CellAdaptor<SettingsDM.Language>.CreateAdaptorList(Languages(), OnClick);
        list.BindAdaptors(adaptors);
        var (listHeight, itemHeight) = Heights(adaptors.Count, list.ListView.CellSize, list.ListView.Spacing);
        list.GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(Axis.Vertical, listHeight);
        GetComponent<RectTransform>()?.SetSizeWithCurrentAnchors(Axis.Vertical, itemHeight);
    }

    /// <summary>The languages offered: the settings' list.</summary>
    protected virtual IEnumerable<SettingsDM.Language> Languages() => SettingsDM.GetLanguageList();

    private static void OnClick(CellAdaptor<SettingsDM.Language> adaptor)
    {
        var language = adaptor.ValueObject;
        if (language.Code == SettingsDM.GetCurrentLanguage())
        {
            return;
        }

        MessageDialog.Open(SettingsDM.GetChangeLanguageMessage(language), CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.Yes)
            {
                SettingsDM.SetCurrentLanguage(language);
                Base.CloseAll();
                Transition.BackToTitle(false);
            }
        });
    }
}
