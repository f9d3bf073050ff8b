namespace Sulvex.NovelKit;

public partial class AdvWindowTextController
{
    /// <summary>One spoken line, shared by the window, the UI manager and the backlog.</summary>
    public class TextInfo(string label, string text, string sound)
    {
        /// <summary>The speaker; the empty string for none.</summary>
        public string Label { get; } = label ?? string.Empty;

        /// <summary>The line in the text view's markup.</summary>
        public string Text { get; } = text ?? string.Empty;

        /// <summary>The voice; the empty string for none.</summary>
        public string Sound { get; } = sound ?? string.Empty;
    }
}
