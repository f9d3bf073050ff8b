using Engine.Events;
using Engine.Input;

namespace Engine.UI;

/// <summary>An editable text: a caret, a selection, a per-character validator, a length limit, the clipboard and end-of-edit and submit events.</summary>
/// <remarks>
/// The field shows its text through a <see cref="Label"/> and, while empty, a placeholder. A press on the field
/// focuses it; a press elsewhere, Escape or (single line) Enter ends the edit. While focused it reads the window's
/// text input (<see cref="TextInput"/>) each frame.
/// </remarks>
public sealed class InputField : Component, IPointerClickHandler
{
    private const float CaretWidth = 2f;
    private const float BlinkSeconds = 0.5f;

    private string _text = string.Empty;
    private TextSelectionGraphic? _caret;
    private int _caret0;
    private int _anchor;
    private double _focusTime;

    /// <summary>Raised after every change of the text, with the new text.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when an edit ends, for whatever reason, with the text.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Raised when Enter submits a single-line field, before <see cref="EndEdit"/>.</summary>
    public event Action<string>? Submit;

    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => _text;
        set => SetText(value ?? string.Empty, notify: true);
    }

    /// <summary>The most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public CharacterValidation CharacterValidation { get; set; }

    /// <summary>Decides each typed character given the text and the insertion index: the character to insert, or '\0' to refuse it.</summary>
    /// <remarks>Runs after the built-in validation.</remarks>
    public Func<string, int, char, char>? ValidateInput { get; set; }

    public InputLineType LineType { get; set; }

    public bool ReadOnly { get; set; }

    /// <summary>When not '\0', the label shows this character for each one of the text, and the text cannot be copied out.</summary>
    /// <remarks>For passwords: what is typed is never drawn or put on the clipboard.</remarks>
    public char MaskCharacter { get; set; }

    public Color SelectionColor { get; set; } = new(0.65f, 0.8f, 1f, 0.75f);

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public bool IsFocused { get; private set; }

    /// <summary>Where the caret stands: before the character of that index.</summary>
    public int CaretPosition
    {
        get => _caret0;
        set => _caret0 = _anchor = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The other end of the selection; equal to <see cref="CaretPosition"/> when nothing is selected.</summary>
    public int SelectionAnchor => _anchor;

    public string SelectedText => _text[Math.Min(_caret0, _anchor)..Math.Max(_caret0, _anchor)];

    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        IsFocused = true;
        _focusTime = Time.UnscaledTimeSinceStart;
        _anchor = 0;
        _caret0 = _text.Length;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _anchor = _caret0;
        Refresh();
        EndEdit?.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void Start() => Refresh();

    protected override void OnDisable() => DeactivateInputField();

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (PressedElsewhere())
        {
            DeactivateInputField();
            return;
        }

        var input = TextInput.Of(SceneObject.Loop);
        foreach (var key in input.Keys)
        {
            if (!IsFocused)
            {
                return;
            }

            Handle(key);
        }

        if (IsFocused && input.Text.Length > 0 && !ReadOnly)
        {
            Insert(input.Text);
        }

        UpdateCaretBlink();
    }

    private static bool IsIntegerCharacter(string text, int index, char c) => char.IsAsciiDigit(c) || (c == '-' && index == 0 && !text.StartsWith('-'));

    private bool PressedElsewhere()
    {
        var results = new List<RaycastResult>();
        foreach (var pointer in SceneObject.Loop.Input.Pointers)
        {
            if (pointer.Phase != PointerPhase.Began)
            {
                continue;
            }

            EventSystem.RaycastAll(pointer.Position, results);
            var hit = results.Count > 0 ? results[0].SceneObject : null;
            var inside = false;
            for (var node = hit; node is not null; node = node.Parent)
            {
                inside |= node == SceneObject;
            }

            if (!inside)
            {
                return true;
            }
        }

        return false;
    }

    private void Handle(KeyStroke key)
    {
        switch (key.Key)
        {
            case TextKey.Left:
                Move(key.Control ? 0 : SelectionOrStep(-1, key.Shift), key.Shift);
                break;
            case TextKey.Right:
                Move(key.Control ? _text.Length : SelectionOrStep(1, key.Shift), key.Shift);
                break;
            case TextKey.Home:
                Move(0, key.Shift);
                break;
            case TextKey.End:
                Move(_text.Length, key.Shift);
                break;
            case TextKey.Backspace when !ReadOnly:
                DeleteSelectionOr(-1);
                break;
            case TextKey.Delete when !ReadOnly:
                DeleteSelectionOr(1);
                break;
            case TextKey.Enter when LineType == InputLineType.MultiLine && !ReadOnly:
                Insert("\n");
                break;
            case TextKey.Enter:
                Submit?.Invoke(_text);
                DeactivateInputField();
                break;
            case TextKey.Escape:
                DeactivateInputField();
                break;
            case TextKey.A when key.Control:
                _anchor = 0;
                _caret0 = _text.Length;
                break;
            case TextKey.C when key.Control:
                Copy();
                break;
            case TextKey.X when key.Control:
                Copy();
                if (!ReadOnly)
                {
                    DeleteSelectionOr(0);
                }

                break;
            case TextKey.V when key.Control && !ReadOnly:
                Insert(Clipboard.Text);
                break;
        }

        Refresh();
    }

    private void Copy()
    {
        if (_caret0 != _anchor && MaskCharacter == '\0')
        {
            Clipboard.Text = SelectedText;
        }
    }

    // Arrow keys first collapse a selection to its side.
    private int SelectionOrStep(int direction, bool extend)
    {
        if (!extend && _caret0 != _anchor)
        {
            return direction < 0 ? Math.Min(_caret0, _anchor) : Math.Max(_caret0, _anchor);
        }

        return Math.Clamp(_caret0 + direction, 0, _text.Length);
    }

    private void Move(int position, bool extend)
    {
        _caret0 = Math.Clamp(position, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret0;
        }
    }

    private void DeleteSelectionOr(int direction)
    {
        var start = Math.Min(_caret0, _anchor);
        var end = Math.Max(_caret0, _anchor);
        if (start == end)
        {
            start = direction < 0 ? Math.Max(0, start - 1) : start;
            end = direction > 0 ? Math.Min(_text.Length, end + 1) : end;
        }

        if (start == end)
        {
            return;
        }

        _caret0 = _anchor = start;
        SetText(_text.Remove(start, end - start), notify: true);
    }

    private void Insert(string typed)
    {
        var start = Math.Min(_caret0, _anchor);
        var text = _text.Remove(start, Math.Max(_caret0, _anchor) - start);
        var position = start;
        foreach (var typedCharacter in typed)
        {
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            {
                break;
            }

            var c = Validate(text, position, typedCharacter);
            if (c == '\0' || (c == '\n' && LineType == InputLineType.SingleLine))
            {
                continue;
            }

            text = text.Insert(position, c.ToString());
            position++;
        }

        _caret0 = _anchor = position;
        SetText(text, notify: true);
    }

    private char Validate(string text, int index, char c)
    {
        var accepted = CharacterValidation switch
        {
            CharacterValidation.Integer => IsIntegerCharacter(text, index, c),
            CharacterValidation.Decimal => IsIntegerCharacter(text, index, c) || (c == '.' && !text.Contains('.')),
            CharacterValidation.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
        if (!accepted)
        {
            return '\0';
        }

        return ValidateInput is null ? c : ValidateInput(text, index, c);
    }

    private void SetText(string text, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
        {
            text = text[..CharacterLimit];
        }

        _caret0 = Math.Min(_caret0, text.Length);
        _anchor = Math.Min(_anchor, text.Length);
        if (text == _text)
        {
            return;
        }

        _text = text;
        Refresh();
        if (notify)
        {
            ValueChanged?.Invoke(_text);
        }
    }

    private void Refresh()
    {
        if (TextComponent is not { } label)
        {
            return;
        }

        label.Text = MaskCharacter == '\0' ? _text : new string(MaskCharacter, _text.Length);
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }

        _caret ??= TextSelectionGraphic.Create(label);
        _caret.Enabled = IsFocused;
        if (!IsFocused)
        {
            return;
        }

        var stops = label.GetCaretStops();
        if (stops.Count == 0)
        {
            _caret.SetRects([]);
            return;
        }

        CaretStop At(int index) => stops[Math.Clamp(stops.FindIndex(s => s.Index >= index), 0, stops.Count - 1)];
        if (_caret0 == _anchor)
        {
            var stop = At(_caret0);
            _caret.Color = CaretColor;
            _caret.SetRects([Rect.FromMinMax(new(stop.X, stop.Bottom), new(stop.X + CaretWidth, stop.Top))]);
            return;
        }

        // One highlight per line the selection touches.
        var from = Math.Min(_caret0, _anchor);
        var to = Math.Max(_caret0, _anchor);
        _caret.Color = SelectionColor;
        _caret.SetRects(stops
            .Where(s => s.Index >= from && s.Index <= to)
            .GroupBy(s => s.Top)
            .Select(line => Rect.FromMinMax(new(line.Min(s => s.X), line.First().Bottom), new(line.Max(s => s.X), line.First().Top))));
    }

    private void UpdateCaretBlink()
    {
        if (_caret is not null && _caret0 == _anchor)
        {
            var phase = (int)((Time.UnscaledTimeSinceStart - _focusTime) / BlinkSeconds);
            _caret.Enabled = phase % 2 == 0;
        }
    }
}
