/*
 * Drives an InputField with simulated pointer and keyboard input and checks its text, caret,
 * selection and events. The constructor builds the field and writes each event into _events as a
 * string, so a test can compare both content and order. Click, Type and Press hand input to the
 * host and then step frames, in which the field handles it. Tests click first, because typed text
 * goes to the field only once it has focus.
 */
using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly InputField _field;
    private readonly List<string> _events = [];
    /// <summary>
    /// Time stamp of the last pointer event; Click moves it on so that stamps keep rising.
    /// </summary>
    private double _time;

    public InputFieldTests()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var background = _ui.Add<Image>("Field", new Vector2(0, 0), new Vector2(300, 40));
        _field = background.SceneObject.AddComponent<InputField>();
        var label = _ui.Add<Label>("Text", Vector2.Zero, new Vector2(300, 40), background.SceneObject);
        label.FontSize = 20;
        // The label covers the whole field, so it must not take the hit; the press then lands on
        // the background image, whose object carries the field.
        label.RaycastTarget = false;
        _field.TextComponent = label;
        _field.ValueChanged += text => _events.Add($"changed {text}");
        _field.EndEdit += text => _events.Add($"end {text}");
        _field.Submit += text => _events.Add($"submit {text}");
        _ui.Host.StepFrame();
    }

    private TextInput Keyboard => TextInput.Of(_ui.Host.Loop);

    [Fact]
    public void ClickFocusesAndTypedTextIsInsertedAtTheCaret()
    {
        Click(new Vector2(10, 10));
        Assert.True(_field.IsFocused);

        // The caret stands at 3 after "abc", Left moves it to 2, and the X goes in there and
        // leaves it at 3 again. Each typed string raises one change event, not one per letter, and
        // the caret move raises none.
        Type("abc");
        Press(new KeyStroke(TextKey.Left));
        Type("X");

        Assert.Equal("abXc", _field.Text);
        Assert.Equal("abXc", _field.TextComponent!.Text);
        Assert.Equal(3, _field.CaretPosition);
        Assert.Equal(["changed abc", "changed abXc"], _events);
    }

    [Fact]
    public void AMaskedFieldDrawsOnlyTheMaskAndCopiesNothing()
    {
        _field.MaskCharacter = '*';
        Click(new Vector2(10, 10));
        Type("secret");
        // Two steps left with Shift select the last two letters, so the copy has something it must
        // refuse.
        Press(new KeyStroke(TextKey.Left, Shift: true), new KeyStroke(TextKey.Left, Shift: true), new KeyStroke(TextKey.C, Control: true));

        Assert.Equal("secret", _field.Text);
        Assert.Equal("******", _field.TextComponent!.Text);
        Assert.Equal(string.Empty, Clipboard.Text);
    }

    [Fact]
    public void ValidationAndTheLimitDecideWhatIsKept()
    {
        _field.CharacterValidation = CharacterValidation.Integer;
        _field.CharacterLimit = 4;
        _field.ValidateInput = (_, _, c) => c == '9' ? '\0' : c;
        Click(new Vector2(10, 10));

        // The letter, the second minus and the 9 are refused, the last by the ValidateInput
        // callback returning '\0'. Refused characters do not use up the limit, so the 3 still fits
        // as the fourth, and 4 and 5 are dropped.
        Type("-1a2-9345");

        Assert.Equal("-123", _field.Text);
    }

    [Fact]
    public void SelectionEditsAndTheClipboardWork()
    {
        Click(new Vector2(10, 10));
        Type("hello world");
        Press(new KeyStroke(TextKey.Left, Shift: true), new KeyStroke(TextKey.Left, Shift: true));
        Assert.Equal("ld", _field.SelectedText);

        Press(new KeyStroke(TextKey.X, Control: true));
        Assert.Equal("hello wor", _field.Text);
        Assert.Equal("ld", Clipboard.Text);

        // All five keys arrive in one frame and must be applied in order: the paste gives "ldhello
        // wor" with the caret at 2, Delete takes the h, and Backspace at the end takes the r.
        Press(new KeyStroke(TextKey.Home), new KeyStroke(TextKey.V, Control: true), new KeyStroke(TextKey.Delete), new KeyStroke(TextKey.End), new KeyStroke(TextKey.Backspace));
        Assert.Equal("ldello wo", _field.Text);
    }

    [Fact]
    public void EnterSubmitsAndEndsTheEdit()
    {
        Click(new Vector2(10, 10));
        Type("go");
        Press(new KeyStroke(TextKey.Enter));

        Assert.False(_field.IsFocused);
        Assert.Equal(["changed go", "submit go", "end go"], _events);
    }

    [Fact]
    public void PressElsewhereEndsTheEditWithoutSubmitting()
    {
        Click(new Vector2(10, 10));
        Type("x");
        // The point lies outside the 300 by 40 field, so the field loses focus and raises its end
        // event alone.
        Click(new Vector2(500, 500));

        Assert.False(_field.IsFocused);
        Assert.Equal(["changed x", "end x"], _events);
    }

    [Fact]
    public void FocusedFieldDrawsItsCaretAfterTheText()
    {
        Click(new Vector2(10, 10));
        Type("ab");
        _ui.Host.StepFrame();

        var caret = _field.TextComponent!.SceneObject.FindChild("Caret")!.GetComponent<TextSelectionGraphic>()!;
        var stops = _field.TextComponent.GetCaretStops();
        // Two letters have three caret stops: before, between and after them. The caret is at the
        // end, so its first vertex must stand at the last stop.
        Assert.Equal(3, stops.Count);
        Assert.True(stops[2].X > stops[0].X);
        Assert.True(caret.IsActiveAndEnabled);
        Assert.Equal(stops[2].X, caret.Mesh.GetVertex(0).Position.X, 3);
    }

    public void Dispose() => _ui.Dispose();

    private void Click(Vector2 at)
    {
        // The assignment yields the new time, so press and release are 0.1 apart, each handled in
        // a frame of its own.
        _ui.Host.Input.PointerDown(1, at, _time += 0.1);
        _ui.Host.StepFrame();
        _ui.Host.Input.PointerUp(1, at, _time += 0.1);
        _ui.Host.StepFrame();
    }

    private void Type(string text)
    {
        Keyboard.Typed(text);
        _ui.Host.StepFrame();
    }

    /// <summary>
    /// Queues all the keys before the single step; calling it once per key would spread them over
    /// frames.
    /// </summary>
    private void Press(params KeyStroke[] keys)
    {
        foreach (var key in keys)
        {
            Keyboard.KeyPressed(key);
        }

        _ui.Host.StepFrame();
    }
}
