/*
 * Builds a dialog's picture in code from the dialog's parameter and button list, both read once
 * during construction. TryShow is the way in, and the constructor lays out canvas, dimmer, panel,
 * texts and buttons in that order. Touches go back to the dialog through Press and ToggleAgree;
 * the view decides nothing itself and stores no agreed state. The agree box is separate:
 * ShowAgreeBox must run before SetAgreed can change the tick. Destroy removes the whole tree
 * through its root.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tolvane.View.Common.Dialog;

/// <summary>The drawn form of a dialog: a dimmer that takes every touch, a panel, title, message, agree box and buttons.</summary>
/// <remarks>Each dialog has a root canvas of its own, sorted above the dialogs opened before it.</remarks>
internal sealed class DialogView
{
    /// <summary>
    /// Base of the root canvas's sorting order; the depth is added to it, so depth 2 sorts at
    /// 30002.
    /// </summary>
    private const int ForefrontSortingOrder = 30000;
    private const float ButtonHeight = 72f;
    private const float Margin = 28f;
    private const string Unticked = "□ ";
    private const string Ticked = "■ ";

    private static readonly Color Dimmer = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Panel = new(0.96f, 0.96f, 0.98f);
    private static readonly Color Ink = new(0.1f, 0.1f, 0.14f);
    private static readonly Color ButtonFace = new(0.22f, 0.45f, 0.85f);
    private static readonly Color WhiteButtonFace = new(0.86f, 0.87f, 0.9f);

    private readonly CommonDialog _dialog;
    private readonly SceneObject _root;
    private readonly SceneObject _panel;
    private readonly Vector2 _panelSize;
    /// <summary>
    /// Stays null until ShowAgreeBox runs, which is how SetAgreed knows whether there is a box to
    /// update.
    /// </summary>
    private Label? _agreeLabel;

    private DialogView(CommonDialog dialog, int depth)
    {
        _dialog = dialog;
        _root = new SceneObject("SystemDialog");
        var canvas = _root.AddComponent<Engine.UI.Canvas>();
        canvas.SortingOrder = ForefrontSortingOrder + depth;
        _root.AddComponent<BackKeyListener>();
        Stretch(Add<Image>(_root, "Dimmer")).Color = Dimmer;

        // Either flag is enough for the wide panel; only the width changes, from 600 to 760, while
        // the height stays 380.
        var wide = dialog.Parameter.Attribute.HasFlag(CommonDialog.DialogAttribute.HorizonLarge)
            || dialog.Parameter.Attribute.HasFlag(CommonDialog.DialogAttribute.HorizonMedium);
        _panelSize = new Vector2(wide ? 760f : 600f, 380f);
        var panelImage = Add<Image>(_root, "Panel");
        Centre(panelImage.RectTransform, Vector2.Zero, _panelSize);
        panelImage.Color = Panel;
        _panel = panelImage.SceneObject;

        // Positions count from the panel's centre with y upwards: half of 380 less 40 puts the
        // title's centre at 150.
        var title = Text(_panel, "Title", dialog.Parameter.Title, 34, new Vector2(0, (_panelSize.Y / 2) - 40), new Vector2(_panelSize.X - (2 * Margin), 50));
        title.FontStyle = Engine.Text.FontStyle.Bold;
        Text(_panel, "Message", dialog.Parameter.Message, 26, new Vector2(0, 20), new Vector2(_panelSize.X - (2 * Margin), 190));
        AddButtons();
    }

    /// <summary>Draws the dialog when an engine loop runs on this thread; none otherwise.</summary>
    public static DialogView? TryShow(CommonDialog dialog, int depth) => Application.IsPlaying ? new DialogView(dialog, depth) : null;

    public void ShowAgreeBox(string text)
    {
        var box = Add<Image>(_panel, "AgreeBox");
        Centre(box.RectTransform, new Vector2(0, -70), new Vector2(260, 48));
        box.Color = Panel;
        // A touch only asks the dialog to toggle; the drawn tick changes when SetAgreed is called.
        box.SceneObject.AddComponent<Button>().Clicked += _dialog.ToggleAgree;
        _agreeLabel = Text(box.SceneObject, "Label", Unticked + text, 26, Vector2.Zero, new Vector2(260, 48));
        _agreeLabel.RaycastTarget = false;
    }

    public void SetAgreed(bool agreed)
    {
        if (_agreeLabel is not null)
        {
            // The caption is rebuilt from the dialog's AgreeText, not from the text given to
            // ShowAgreeBox, so the two must match or the wording changes with the tick.
            _agreeLabel.Text = (agreed ? Ticked : Unticked) + _dialog.AgreeText;
        }
    }

    public void Destroy() => _root.Destroy();

    private void AddButtons()
    {
        var buttons = _dialog.Buttons;
        if (buttons.Count == 0)
        {
            return;
        }

        // The buttons share what is left after a margin at each side and between neighbours: two
        // on a 600 panel get (600 - 84) / 2 = 258 each.
        var width = (_panelSize.X - (Margin * (buttons.Count + 1))) / buttons.Count;
        var y = (-_panelSize.Y / 2) + Margin + (ButtonHeight / 2);
        for (var i = 0; i < buttons.Count; i++)
        {
            var (type, text) = buttons[i];
            // Centre of button i, stepping by width plus margin: with two on a 600 panel, -143 and
            // 143.
            var x = (-_panelSize.X / 2) + Margin + (width / 2) + (i * (width + Margin));
            var face = Add<Image>(_panel, type + "Button");
            Centre(face.RectTransform, new Vector2(x, y), new Vector2(width, ButtonHeight));
            var white = type is CommonDialog.ButtonType.WhiteCustom or CommonDialog.ButtonType.SecondWhiteCustom;
            face.Color = white ? WhiteButtonFace : ButtonFace;
            // The type is declared inside the loop body, so each handler keeps its own button's
            // value.
            face.SceneObject.AddComponent<Button>().Clicked += () => _dialog.Press(type);
            var label = Text(face.SceneObject, "Label", text, 24, Vector2.Zero, new Vector2(width, ButtonHeight));
            label.Color = white ? Ink : Color.White;
            // Keeps the caption from taking the touch meant for the face under it.
            label.RaycastTarget = false;
        }
    }

    private static Label Text(SceneObject parent, string name, string? text, int size, Vector2 centre, Vector2 area)
    {
        var label = Add<Label>(parent, name);
        Centre(label.RectTransform, centre, area);
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.Text = text ?? string.Empty;
        return label;
    }

    private static T Add<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var child = new SceneObject(name, parent);
        child.AddComponent<RectTransform>();
        return child.AddComponent<T>();
    }

    private static Engine.UI.Graphic Stretch(Engine.UI.Graphic graphic)
    {
        var rect = graphic.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return graphic;
    }

    /// <summary>
    /// With both anchors on the parent's middle, the size delta is the actual size and the position
    /// is the offset between the two centres.
    /// </summary>
    private static void Centre(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
