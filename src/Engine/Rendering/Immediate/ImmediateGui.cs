using System.Numerics;
using Engine.Input;

namespace Engine.Rendering.Immediate;

/// <summary>The drawing context of one frame's immediate-mode pass: boxes, labels, buttons, text fields and scroll views.</summary>
/// <remarks>
/// Rectangles are in GUI pixels: origin at the top left of the screen, y down. Inside a scroll view they are
/// relative to the view's top left and moved by its scroll offset; what falls outside the view is clipped. A button
/// is pressed when a pointer is lifted inside it; a text field takes the text typed while it has the focus.
/// </remarks>
public sealed class ImmediateGui
{
    private readonly DrawList _drawList;
    private readonly ImmediateGuiPass _pass;
    private readonly List<ImmediateGuiElement> _elements;
    private readonly Stack<(Vector2 Origin, Rect Clip)> _scrollViews = new();

    internal ImmediateGui(ImmediateGuiPass pass, DrawList drawList, List<ImmediateGuiElement> elements, int screenWidth, int screenHeight)
    {
        _pass = pass;
        _drawList = drawList;
        _elements = elements;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    public ImmediateGuiSkin Skin => _pass.Skin;

    public void Box(Rect rect, string text = "")
    {
        var placed = Place(ImmediateGuiElementKind.Box, rect, text);
        Fill(placed, Skin.BoxColor);
        Text(placed, text);
    }

    public void Label(Rect rect, string text) => Text(Place(ImmediateGuiElementKind.Label, rect, text), text);

    /// <summary>Draws a button; true in the frame a pointer is lifted inside it.</summary>
    public bool Button(Rect rect, string text)
    {
        var placed = Place(ImmediateGuiElementKind.Button, rect, text);
        Fill(placed, Skin.ButtonColor);
        Text(placed, text);
        return IsTapped(placed);
    }

    /// <summary>Draws a text field and returns its text with what was typed while it had the focus.</summary>
    public string TextField(Rect rect, string text)
    {
        var placed = Place(ImmediateGuiElementKind.TextField, rect, text);
        if (IsTapped(placed))
        {
            _pass.FocusedField = placed;
        }
        else if (AnyTap())
        {
            _pass.FocusedField = null;
        }

        if (_pass.FocusedField == placed)
        {
            text = _pass.ApplyTypedText(text);
        }

        Fill(placed, Skin.TextFieldColor);
        Text(placed, text);
        return text;
    }

    /// <summary>Opens a scroll view over <paramref name="contentRect"/>; returns the scroll offset to keep.</summary>
    public Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect contentRect)
    {
        var placed = Place(ImmediateGuiElementKind.ScrollView, position, string.Empty);
        var maxX = Math.Max(0f, contentRect.Width - position.Width);
        var maxY = Math.Max(0f, contentRect.Height - position.Height);
        var scroll = new Vector2(Math.Clamp(scrollPosition.X, 0f, maxX), Math.Clamp(scrollPosition.Y, 0f, maxY));
        _scrollViews.Push((placed.Min - scroll, placed));
        return scroll;
    }

    public void EndScrollView() => _scrollViews.Pop();

    private Rect? Clip => _scrollViews.Count == 0 ? null : ToScreen(_scrollViews.Peek().Clip);

    private Rect Place(ImmediateGuiElementKind kind, Rect rect, string text)
    {
        var placed = _scrollViews.Count == 0 ? rect : rect with { X = rect.X + _scrollViews.Peek().Origin.X, Y = rect.Y + _scrollViews.Peek().Origin.Y };
        _elements.Add(new ImmediateGuiElement(kind, placed, text));
        return placed;
    }

    private void Fill(Rect placed, Color32 color) => _drawList.AddRectangle(ToScreen(placed), color, clip: Clip);

    private void Text(Rect placed, string text)
    {
        if (text.Length > 0)
        {
            _pass.TextRenderer?.DrawText(_drawList, ToScreen(placed), text, Skin.LabelFontSize, Skin.TextColor, Clip);
        }
    }

    private Rect ToScreen(Rect gui) => gui with { Y = ScreenHeight - gui.Y - gui.Height };

    private bool IsTapped(Rect placed) => Taps().Any(placed.Contains);

    private bool AnyTap() => Taps().Any();

    private IEnumerable<Vector2> Taps()
    {
        foreach (var pointer in _pass.Pointers)
        {
            if (pointer.Phase == PointerPhase.Ended)
            {
                yield return new Vector2(pointer.Position.X, ScreenHeight - pointer.Position.Y);
            }
        }
    }
}
