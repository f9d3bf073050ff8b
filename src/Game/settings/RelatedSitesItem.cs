/*
 * Rows are rebound to sites through RebindAdaptor; drawing and clicking both read the site from
 * the one adaptor field, so the click wired once in OnAwake follows the current binding.
 */
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Settings;

/// <summary>A related site's row: its name; a click hands its address to the platform's URL opener.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class RelatedSitesItem : ViewBase, ICell
{
    private CellAdaptor<SettingsDM.RelatedSite>? _adaptor;

    public Label? TitleLabel { get; set; }

    public SimpleButton? Button { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        // The old adaptor's cell events go off before it is replaced. An adaptor of another type
        // becomes null, which leaves an empty name and a click that does nothing.
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<SettingsDM.RelatedSite>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell() => TitleLabel?.Text = _adaptor?.ValueObject.Name ?? string.Empty;

    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, OnClick);

    private void OnClick()
    {
        if (_adaptor?.ValueObject is { } site)
        {
            Mirrane.Platform.OpenURL(site.Url);
        }
    }
}
