using System.Runtime.CompilerServices;
using System.Text;

namespace Engine.Input;

/// <summary>The window's text input: characters typed and editing keys pressed, as each frame sees them.</summary>
/// <remarks>
/// Hosts report input on the main thread as it arrives; a frame sees what arrived before it first read the input,
/// and what arrives later waits for the next frame. Text typed in one frame is read in order, once per frame.
/// </remarks>
public sealed class TextInput
{
    private static readonly ConditionalWeakTable<EngineLoop, TextInput> Inputs = new();

    private readonly EngineLoop _loop;
    private readonly StringBuilder _pendingText = new();
    private readonly List<KeyStroke> _pendingKeys = [];
    private readonly List<KeyStroke> _keys = [];
    private string _text = string.Empty;
    private int _frame = -1;

    private TextInput(EngineLoop loop) => _loop = loop;

    /// <summary>The text input of the calling thread's engine loop.</summary>
    public static TextInput Current => Of(EngineLoop.Current);

    /// <summary>Characters typed for this frame, in order.</summary>
    public string Text
    {
        get
        {
            Advance();
            return _text;
        }
    }

    /// <summary>Editing keys pressed for this frame, in order.</summary>
    public IReadOnlyList<KeyStroke> Keys
    {
        get
        {
            Advance();
            return _keys;
        }
    }

    /// <summary>The text input of an engine loop, for its host to feed.</summary>
    public static TextInput Of(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Inputs.GetValue(loop, static l => new TextInput(l));
    }

    /// <summary>Reports typed text; control characters are left to <see cref="KeyPressed"/>.</summary>
    public void Typed(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Advance();
        foreach (var character in text)
        {
            if (!char.IsControl(character))
            {
                _pendingText.Append(character);
            }
        }
    }

    public void KeyPressed(KeyStroke key)
    {
        Advance();
        _pendingKeys.Add(key);
    }

    // The first read or report of a frame takes what arrived before it.
    private void Advance()
    {
        var frame = _loop.Clock.FrameCount;
        if (frame == _frame)
        {
            return;
        }

        _frame = frame;
        _text = _pendingText.ToString();
        _pendingText.Clear();
        _keys.Clear();
        _keys.AddRange(_pendingKeys);
        _pendingKeys.Clear();
    }
}
