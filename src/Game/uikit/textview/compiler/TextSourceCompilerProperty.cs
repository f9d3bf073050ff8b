using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>What the compiler reads of its text view, and the alignment an ALIGN run hands back.</summary>
public class TextSourceCompilerProperty(ITextLayoutSettings textView)
{
    private readonly ITextLayoutSettings _textView = textView ?? throw new ArgumentNullException(nameof(textView));

    public TextAlign? ModifyAlign { get; set; }

    public virtual Font? Font => _textView.Font;

    public virtual int FontSize => _textView.FontSize;

    public virtual float CharacterSpacing => _textView.CharacterSpacing;

    public virtual Color Color => _textView.Color;

    public virtual float GlyphScaleX => _textView.GlyphScaleX;

    public virtual TextLineBreakRule LineBreakRule => _textView.LineBreakRule;

    public virtual FontStyle DefaultFontStyle => _textView.DefaultFontStyle;
}
