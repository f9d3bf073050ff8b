/*
 * Shows one help entry in a recycled list row and picks the dialog its click opens. The list hands
 * the row an adaptor through RebindAdaptor, OnUpdateCell draws the name from it, and OnClick reads
 * the same adaptor at the time of the click, so the one handler attached in OnAwake serves
 * whichever entry is bound.
 */
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Settings;

/// <summary>A help row: the entry's name; a click opens its picture guide, its own dialog in the consent region, or its page.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class HelpItem : ViewBase, ICell
{
    private CellAdaptor<SettingsDM.HelpCategory>? _adaptor;

    public Label? TitleLabel { get; set; }

    public SimpleButton? Button { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        // The old adaptor is switched off before it is replaced, while the row still holds it. One
        // of another type becomes null, leaving an empty title and a click that does nothing.
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<SettingsDM.HelpCategory>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell() => TitleLabel?.Text = _adaptor?.ValueObject.Name ?? string.Empty;

    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, OnClick);

    private void OnClick()
    {
        if (_adaptor?.ValueObject is not { } category)
        {
            return;
        }

        // Tested first, so an entry matching both checks opens the picture guide.
        if (SettingsDM.IsTutorial(category))
        {
            var pages = SettingsDM.GetTutorialContents(category)
                .Select(page => new ImageDialogRequest(page.Path, page.Caption, SettingsDM.GetSettingsHelpOK(), null, true, page.Title, null))
                .ToList();
            CommonDialog.Open(AssetPath.ImageDialogItemPath, ImageDialogItem.CreateParameter(pages, null));
        }
        else if (SettingsDM.IsEea(category))
        {
            CommonDialog.Open(category.DialogPath);
        }
        else
        {
            CommonDialog.Open(AssetPath.HelpDetailDialogItemPath, HelpDetailDialogItem.CreateParameter(category));
        }
    }
}
