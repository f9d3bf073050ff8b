using Engine.UI;
using Tolvane.DM;

namespace Tolvane.Extends;

/// <summary>The game's plain label: filled from the localisation dictionary by its text id unless code gave it a text first.</summary>
/// <remarks>
/// Main thread only. The texts' escaped line breaks ("&lt;br&gt;" and a backslash-n pair) show as real ones, and their
/// bold, italic, size and colour tags style them.
/// </remarks>
public class LocalizedText : Label
{
    /// <summary>The rich text view's line break.</summary>
    public const string TextViewNewLine = "<br>";

    public const string NewLine = "\n";

    /// <summary>A backslash and an n, as the dictionary's texts write a line break.</summary>
    public const string EscapedNewLine = "\\n";

    private string _textId = string.Empty;
    private bool _isUpdated;

    // The game's texts carry the plain label's markup (a smaller size for a long button label, a coloured word).
    public LocalizedText()
        : base(supportRichText: true)
    {
    }

    public string TextId => _textId;

    /// <summary>The label's text; a text given here is sanitised and kept over the dictionary's.</summary>
    public override string Text
    {
        get => base.Text;
        set
        {
            // The text shown, given again (a recycled row set up anew), is sanitised already: nothing to scan.
            if (!ReferenceEquals(value, base.Text))
            {
                base.Text = Sanitize(value);
            }

            _isUpdated = true;
        }
    }

    /// <summary>The text with every "&lt;br&gt;" and then every backslash-n pair turned into a newline; empty for none.</summary>
    public static string Sanitize(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : text.Replace(TextViewNewLine, NewLine, StringComparison.Ordinal).Replace(EscapedNewLine, NewLine, StringComparison.Ordinal);

    protected override void Start()
    {
        base.Start();
        if (_isUpdated)
        {
            return;
        }

        if (LocaleDM.GetLocalizedText(_textId) is { } text)
        {
            base.Text = Sanitize(text);
            return;
        }

        TnLogger.Error("[LocalizedText] text not found : textId = {0}", _textId);
        base.Text = string.Empty;
    }
}
