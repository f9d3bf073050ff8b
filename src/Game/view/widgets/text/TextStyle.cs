using System.Numerics;
using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Graphic;

namespace Tolvane.Extends;

/// <summary>Styles the plain label on its object from the closed vocabulary of colours and sizes, with a per-language override.</summary>
/// <remarks>Main thread only. The outline is a <see cref="FullOutline"/> on the same object, added or removed with <see cref="WithOutline"/>.</remarks>
public partial class TextStyle : Component
{
    private const float FixedLineSpacing = 0.67f;
    private const int DefaultSize = 18;
    private static readonly Vector2 OutlineDistance = new(2f, -2f);

    private bool _freeLineSpace;
    private FontColorType _fontColor;
    private FontSizeType _fontSize;
    private bool _withOutline;
    private OutlineColorType _outlineColor;
    private LocalizedTextStyle? _localizeStyle;
    private Label? _text;
    private FullOutline? _outline;

    /// <summary>The label on the same object, looked up on first use.</summary>
    public Label? Text => _text ??= GetComponent<Label>();

    public FullOutline? Outline => _outline;

    /// <summary>The per-language overrides; the first of the current language is taken when the style wakes.</summary>
    public List<LocalizedTextStyle>? LocalizedTextStyleList { get; set; }

    /// <summary>Whether the label keeps its own line spacing; setting always re-applies it.</summary>
    public bool FreeLineSpace
    {
        get => _freeLineSpace;
        set
        {
            _freeLineSpace = value;
            ApplyLineSpace();
        }
    }

    /// <summary>Setting always re-applies the colour.</summary>
    public FontColorType FontColor
    {
        get => _fontColor;
        set
        {
            _fontColor = value;
            ApplyFontColor();
        }
    }

    /// <summary>Setting always re-applies the size.</summary>
    public FontSizeType FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = value;
            ApplyFontSize();
        }
    }

    /// <summary>Ignored while there is no outline, so a colour set then is forgotten.</summary>
    public OutlineColorType OutlineColor
    {
        get => _outlineColor;
        set
        {
            if (!_withOutline)
            {
                return;
            }

            _outlineColor = value;
            ApplyOutlineColor();
        }
    }

    /// <summary>Adds the outline effect (at distance (2, −2) in the outline colour) or destroys it at once.</summary>
    public bool WithOutline
    {
        get => _withOutline;
        set
        {
            if (_withOutline == value)
            {
                return;
            }

            _outline = GetComponent<FullOutline>();
            if (!value)
            {
                _outline?.DestroyImmediate();
                _outline = null;
                _withOutline = false;
                return;
            }

            if (_outline is null)
            {
                _outline = SceneObject.AddComponent<FullOutline>();
                _outline.EffectDistance = OutlineDistance;
                ApplyOutlineColor();
            }

            _withOutline = true;
        }
    }

    /// <summary>The override chosen for the current language, or none.</summary>
    internal LocalizedTextStyle? LocalizeStyle => _localizeStyle;

    /// <summary>The colour the member's name spells; opaque white for a number that is no member.</summary>
    public static Color ToColor(FontColorType type) => FromName(Enum.GetName(type) ?? string.Empty);

    /// <summary>The colour the member's name spells; opaque white for a number that is no member.</summary>
    public static Color ToColor(OutlineColorType type) => FromName(Enum.GetName(type) ?? string.Empty);

    /// <summary>The colour of four hex pieces, as <see cref="UIColorTypeExt.ColorFromRGBA"/> reads them.</summary>
    /// <exception cref="FormatException">A piece is not hexadecimal.</exception>
    public static Color ColorFromRGBA(string r, string g, string b, string a) => UIColorTypeExt.ColorFromRGBA(r, g, b, a);

    /// <summary>The point size of the member; 18 for a number that is no member.</summary>
    public static int ToSize(FontSizeType type) => type switch
    {
        FontSizeType.SIZE14 => 14,
        FontSizeType.SIZE16 => 16,
        FontSizeType.SIZE20 => 20,
        FontSizeType.SIZE22 => 22,
        FontSizeType.SIZE24 => 24,
        FontSizeType.SIZE26 => 26,
        FontSizeType.SIZE28 => 28,
        FontSizeType.SIZE30 => 30,
        FontSizeType.SIZE34 => 34,
        FontSizeType.SIZE36 => 36,
        FontSizeType.SIZE32 => 32,
        FontSizeType.SIZE23 => 23,
        FontSizeType.SIZE10 => 10,
        FontSizeType.SIZE12 => 12,
        _ => DefaultSize,
    };

    protected override void Awake()
    {
        TnLogger.Assert(Text is not null, "TextStyle needs a label on its object");
        var language = TextStyleDM.GetCurrentLanguage();
        _localizeStyle = LocalizedTextStyleList?.Find(style => string.Equals(style.Language, language, StringComparison.OrdinalIgnoreCase));
        ApplyLineSpace();
        ApplyFontColor();
        ApplyFontSize();
        _outline = GetComponent<FullOutline>();
        _withOutline = _outline is not null;
        if (_outline is not null)
        {
            _outline.EffectDistance = OutlineDistance;
            ApplyOutlineColor();
        }
    }

    private static Color FromName(string name) =>
        name.Length != 9 ? Color.White : UIColorTypeExt.FromPieces(name.AsSpan(3, 2), name.AsSpan(5, 2), name.AsSpan(7, 2), "FF");

    private void ApplyLineSpace()
    {
        if (!(_localizeStyle?.FreeLineSpace ?? _freeLineSpace) && Text is { } label)
        {
            label.LineSpacing = FixedLineSpacing;
        }
    }

    private void ApplyFontColor() => Text?.Color = ToColor(_fontColor);

    private void ApplyFontSize() =>
        Text?.FontSize = ToSize(_localizeStyle is null || string.IsNullOrEmpty(_localizeStyle.Language) ? _fontSize : _localizeStyle.FontSize);

    private void ApplyOutlineColor() => _outline?.EffectColor = ToColor(_outlineColor);
}
