using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.Friend;

/// <summary>A row of the language choice: the language's name, framed as chosen when it is the current one, which cannot be clicked.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class LanguageItem : ViewBase, ICell
{
    private CellAdaptor<SettingsDM.Language>? _adaptor;

    public Label? TitleLabel { get; set; }

    public SceneObject? DefaultFrame { get; set; }

    public SceneObject? SelectedFrame { get; set; }

    public SimpleButton? Button { get; set; }

    public void RebindAdaptor(IAdaptor adaptor)
    {
        _adaptor?.SetCellEventEnabled(false);
        _adaptor = adaptor as CellAdaptor<SettingsDM.Language>;
        _adaptor?.SetCellEventEnabled(true);
    }

    public void OnUpdateCell() => UpdateView();

    /// <summary>Shows the bound language and whether it is the current one.</summary>
    public void UpdateView()
    {
        if (_adaptor?.ValueObject is not { } language)
        {
            return;
        }

        var isOther = language.Code != SettingsDM.GetRawCurrentLanguage();
        TitleLabel?.Text = language.Name;
        DefaultFrame?.SetActive(isOther);
        SelectedFrame?.SetActive(!isOther);
        Button?.Clickable = isOther;
    }

    protected override void OnAwake()
    {
        // The current language is marked by its frame, not greyed.
        Button?.DisableColor = Color.Clear;
        Button?.AddEvent(InputEventType.OnClick, () => _adaptor?.InvokeClickEvent());
    }
}
