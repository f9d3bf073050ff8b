using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Friend;

/// <summary>A row of the first language choice: the language's name on a button that clicks the row.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class FirstLanguageSelectCell : ViewBase, ICell
{
    private CellAdaptor<SettingsDM.Language>? _adaptor;

    public Label? NameText { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<SettingsDM.Language>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell() => NameText?.Text = _adaptor?.ValueObject.Name ?? string.Empty;

    protected override void OnAwake() => GetComponent<SimpleButton>()?.AddEvent(InputEventType.OnClick, OnClick);

    private void OnClick() => _adaptor?.InvokeClickEvent();
}
