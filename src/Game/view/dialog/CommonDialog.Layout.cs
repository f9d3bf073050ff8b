/*
 * Turns the item's flags and texts into the visible frame of the dialog, and reads the resulting
 * button row back. BuildCommonParts picks one title and one style by index, then shows, labels and
 * places the buttons. ShownButtons looks at the scene objects instead of the item, so it reflects
 * the row only after BuildCommonParts has run.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

public sealed partial class CommonDialog
{
    /// <summary>
    /// These index two separate lists that agree only on 0 and 1: index 2 is the appeal entry among
    /// the titles but the white entry among the styles.
    /// </summary>
    private const int NormalIndex = 0;
    private const int YellowIndex = 1;
    private const int AppealTitleIndex = 2;
    private const int WhiteStyleIndex = 2;
    private const int AppealStyleIndex = 3;

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>Lays out title, style and button row from the item.</summary>
    public void BuildCommonParts()
    {
        if (_itemBase is not { } item)
        {
            return;
        }

        // A white frame has no title, hence -1, which the range check below turns into no action.
        // White alone gives title -1 and style 2; appeal alone gives title 2 and style 3.
        var title = item.IsYellowFrame ? YellowIndex : item.IsAppealFrame ? AppealTitleIndex : item.IsWhiteFrame ? -1 : NormalIndex;
        if (title >= 0 && title < _titleTextList.Length)
        {
            _titleTextList[title].SceneObject.SetActive(true);
            _titleTextList[title].Text = item.Title ?? string.Empty;
        }

        // The two tests run in different orders: with white and appeal both set, the appeal title sits on the white style.
        var style = item.IsYellowFrame ? YellowIndex : item.IsWhiteFrame ? WhiteStyleIndex : item.IsAppealFrame ? AppealStyleIndex : NormalIndex;
        // Styles are only switched on here, so one that is already active stays visible beside the
        // chosen one.
        if (style < _styleList.Length)
        {
            _styleList[style].SetActive(true);
        }

        if (_buttons is null)
        {
            return;
        }

        // With no button at all the whole row is hidden, and the labels and spacing are left
        // untouched.
        if (!(item.HasYesButton || item.HasNoButton || item.HasCustomButton || item.HasWhiteCustomButton || item.HasSecondWhiteCustomButton
            || item.HasCloseButton || item.HasCenterCloseButton))
        {
            _buttons.SetActive(false);
            return;
        }

        // Moves the row behind its siblings unless the item wants it ahead of its own content.
        if (!item.IsButtonRenderingBeforeItem)
        {
            _buttons.SetAsLastSibling();
        }

        _buttons.SetActive(true);
        Label(_yesButton, _yesButtonText, item.HasYesButton, item.YesButtonText);
        Label(_noButton, _noButtonText, item.HasNoButton, item.NoButtonText);
        Label(_customButton, _customButtonText, item.HasCustomButton, item.CustomButtonText);
        Label(_whiteCustomButton, _whiteCustomButtonText, item.HasWhiteCustomButton, item.WhiteCustomButtonText);
        Label(_secondWhiteCustomButton, _secondWhiteCustomButtonText, item.HasSecondWhiteCustomButton, item.SecondWhiteCustomButtonText);
        // One button serves both close flags; the centre flag only changes its position.
        _closeButton?.SceneObject.SetActive(item.HasCloseButton || item.HasCenterCloseButton);
        if (item.HasCenterCloseButton && _closeButton?.SceneObject.GetComponent<RectTransform>() is { } close)
        {
            // Both anchors go to the bottom centre and X becomes 0, while Y and Z keep their
            // values.
            close.AnchorMin = BottomCentre;
            close.AnchorMax = BottomCentre;
            close.LocalPosition = close.LocalPosition with { X = 0f };
        }

        if (_closeButtonText is not null)
        {
            _closeButtonText.Text = item.CloseButtonText ?? string.Empty;
        }

        if (_buttonsLayoutGroup is not null)
        {
            _buttonsLayoutGroup.Spacing = item.ButtonsLayoutSpacing;
        }
    }

    /// <summary>The shown buttons left to right, with their labels.</summary>
    internal IReadOnlyList<(ButtonType Type, string Text)> ShownButtons()
    {
        var shown = new List<(ButtonType, string)>();
        // A missing or hidden row gives an empty list, even if single buttons inside it are still
        // active.
        if (_buttons is not { ActiveSelf: true })
        {
            return shown;
        }

        // The order is that of the row's children, not of the button fields.
        foreach (var child in _buttons.Children)
        {
            // Children that are inactive, or are not one of the buttons known to TypeOf, are left
            // out.
            if (child.ActiveSelf && child.GetComponent<SimpleButton>() is { } button && TypeOf(button) is { } type)
            {
                shown.Add((type, LabelOf(type)));
            }
        }

        return shown;
    }

    private static void Label(SimpleButton? button, TextView? label, bool shown, string? text)
    {
        button?.SceneObject.SetActive(shown);
        // The text is written for hidden buttons too, and a null text becomes empty.
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>
    /// The default arm covers Close; an unset label field reads as an empty string.
    /// </summary>
    private string LabelOf(ButtonType type) => type switch
    {
        ButtonType.Yes => _yesButtonText?.Text,
        ButtonType.No => _noButtonText?.Text,
        ButtonType.Custom => _customButtonText?.Text,
        ButtonType.WhiteCustom => _whiteCustomButtonText?.Text,
        ButtonType.SecondWhiteCustom => _secondWhiteCustomButtonText?.Text,
        _ => _closeButtonText?.Text,
    } ?? string.Empty;

    /// <summary>
    /// Identifies a button by comparing it with the fields, and gives null for one that belongs to
    /// none of them.
    /// </summary>
    private ButtonType? TypeOf(SimpleButton button) =>
        button == _yesButton ? ButtonType.Yes
        : button == _noButton ? ButtonType.No
        : button == _customButton ? ButtonType.Custom
        : button == _whiteCustomButton ? ButtonType.WhiteCustom
        : button == _secondWhiteCustomButton ? ButtonType.SecondWhiteCustom
        : button == _closeButton ? ButtonType.Close
        : null;
}
