using System.Runtime.CompilerServices;
using System.Text;
using Engine.Input;

namespace Engine.Rendering.Immediate;

/// <summary>The immediate-mode drawing pass of a loop: it calls its drawers each frame and draws what they ask for.</summary>
/// <remarks>
/// <para>Made for the running loop on first use and drawn after the other sources (<see cref="SortOrder"/>). Text
/// goes through <see cref="TextRenderer"/>, the default font unless replaced; without one, text is recorded but not drawn.
/// Used on the main thread.</para>
/// <para>The focused text field takes what the window typed (through <see cref="TextInput"/>) and what
/// <see cref="EnterText"/> was given; a backspace removes the last character.</para>
/// </remarks>
public sealed class ImmediateGuiPass : IRenderSource
{
    private static readonly ConditionalWeakTable<EngineLoop, ImmediateGuiPass> Passes = [];

    private readonly List<IImmediateGuiDrawer> _drawers = [];
    private readonly StringBuilder _typed = new();
    private List<ImmediateGuiElement> _lastElements = [];

    private ImmediateGuiPass()
    {
    }

    /// <summary>The pass of the running loop, added to its render sources when first asked for.</summary>
    public static ImmediateGuiPass Current
    {
        get
        {
            var loop = EngineLoop.Current;
            if (!Passes.TryGetValue(loop, out var pass))
            {
                pass = new ImmediateGuiPass();
                Passes.Add(loop, pass);
                RenderSettings.AddSource(pass);
            }

            return pass;
        }
    }

    /// <summary>Immediate-mode elements draw over everything else.</summary>
    public int SortOrder => int.MaxValue;

    public ImmediateGuiSkin Skin { get; } = new();

    /// <summary>Draws text lines: the default font unless replaced; none draws no text.</summary>
    public IImmediateTextRenderer? TextRenderer { get; set; } = new Text.FontTextRenderer();

    /// <summary>The elements drawn in the latest frame, in drawing order.</summary>
    public IReadOnlyList<ImmediateGuiElement> LastElements => _lastElements;

    internal Rect? FocusedField { get; set; }

    internal IReadOnlyList<Pointer> Pointers => Input.Input.Pointers;

    public void Add(IImmediateGuiDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        if (!_drawers.Contains(drawer))
        {
            _drawers.Add(drawer);
        }
    }

    public void Remove(IImmediateGuiDrawer drawer) => _drawers.Remove(drawer);

    /// <summary>Text typed since the last frame, for the focused text field.</summary>
    public void EnterText(string text) => _typed.Append(text);

    public void Draw(DrawList drawList)
    {
        TakeWindowText();
        var elements = new List<ImmediateGuiElement>();
        var gui = new ImmediateGui(this, drawList, elements, Screen.Width, Screen.Height);
        try
        {
            foreach (var drawer in _drawers.ToArray())
            {
                drawer.OnImmediateGui(gui);
            }
        }
        finally
        {
            _typed.Clear();
            _lastElements = elements;
        }
    }

    // The host feeds typed text to the engine's text input; backspace arrives there as an editing key.
    private void TakeWindowText()
    {
        var input = TextInput.Current;
        foreach (var key in input.Keys)
        {
            if (key.Key == TextKey.Backspace)
            {
                _typed.Append('\b');
            }
        }

        _typed.Append(input.Text);
    }

    internal string ApplyTypedText(string text)
    {
        var edited = new StringBuilder(text);
        foreach (var character in _typed.ToString())
        {
            if (character == '\b')
            {
                if (edited.Length > 0)
                {
                    edited.Length--;
                }
            }
            else if (!char.IsControl(character))
            {
                edited.Append(character);
            }
        }

        return edited.ToString();
    }
}
