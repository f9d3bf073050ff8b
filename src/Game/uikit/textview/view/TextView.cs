using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Sulvex.Delegatable;
using Sulvex.TextView;
using Sulvex.TextView.Markup;
using Layout = Sulvex.TextView.HorizontalLayout.HorizontalLayout;

namespace Sulvex.Components;

/// <summary>The rich-text label: markup, ruby, inline images, kinsoku line breaking, Arabic and Thai, typewriter reveal.</summary>
/// <remarks>
/// Main thread only. Changes made before the frame's batch are laid out once by <see cref="TextViewObserver"/>;
/// changes made after it are laid out at once, so values read back are current.
/// </remarks>
public partial class TextView : Graphic, ITextLayoutSettings, IPreferredSizeSource
{
    public const int UnlimitedVisibleLength = -1;
    public const float DefaultGlyphScaleX = 1f;

    // Every glyph quad passes through this buffer on its way into the mesh.
    [ThreadStatic]
    private static UIVertex[]? _quadBuffer;
    private static readonly LoopValue<Action<TextView>?> Initializer = new(LoopScope.Application, null);
    private static readonly LoopValue<Font?> DefaultFont = new(LoopScope.Application, null);

    private readonly WorkflowModel _model = new();

    // Whether the mesh as last filled holds every glyph, each in the view's colour: a new colour then only re-tints it.
    private bool _filledInOneColor;
    private readonly List<LineRenderingElements> _assembledLogicalLines = [];
    private readonly List<FontGlyphSpec> _allGlyphSpecs = [];
    private readonly List<TextLine> _allTextLines = [];
    private readonly Layout _horizontalLayout = new();
    private readonly List<Sulvex.TextView.HorizontalLayout.HorizontalLayoutedGlyph> _layoutedGlyphs = [];
    private readonly TextLayoutRecords _records = new();

    private ExtensibilityProvider? _extensibilityProvider;
    private Component? _inlineImageProvider;
    private InlineImageLayout? _inlineImageLayout;
    private Font? _font;
    private int _fontSize = 24;
    private TextAlignMode _alignMode;
    private TextAlign _alignment;
    private TextVerticalAlign _verticalAlignment;
    private TextJustify _justify;
    private string _text = string.Empty;
    private float _characterSpacing;
    private SpacingUnit _spacingUnit;
    private bool _trimLineTailSpacing;
    private bool _isLineHeightFixed;
    private float _lineHeight = 1.5f;
    private int _visibleLength = UnlimitedVisibleLength;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;
    private bool _treatNewLineAsLineBreak = true;
    private TextLineBreakRule _lineBreakRule;
    private bool _useBurasage;
    private bool _isBold;
    private bool _isItalic;
    private TextLanguageType _languageType;
    private int _visibleLineStart;

    private MarkupParser? _markupParser;
    private TextSourceCompilerProperty? _compilerProperty;
    private TextSourceCompiler? _compiler;
    private LineRenderingElementsAssembly.AssembleOption? _assembleOption;
    private TextSource? _textSource;
    private PreferredSizeMeasurer? _measurer;
    private bool _isNecessaryCheckSqueezeAndShrink;
    private List<List<SplitDenyGlyphSpecs>> _logicalLines = [];
    private float _offsetY;
    private float _visibleStartLineOffsetY;
    private bool _isNeedRefreshFontFaceInfo = true;
    private FaceInfo _fontFaceInfo;
    private bool _isNeedRefreshTextSource = true;
    private bool _hasDimensionChangedLayoutRebuilt;
    private bool? _dimensionChangedAfterFirstUpdate = false;
    private bool _isSkipRecalculate;
    private bool _hasDimensionChangedAfterBatched;
    private Vector2 _lastSize;
    private Vector2 _lastPivot;
    private bool _isPropertiesUpdating;
    private bool _enableMirror;
    private TextAlign _viewAlignment;
    private int _maxIndex;
    private int _visibleMinIndex;
    private int _visibleMaxIndex;

    public DelegatableList OnOverflowTextLines { get; } = new();

    /// <summary>The layout element that reports this view's preferred size; none by default.</summary>
    public TextViewLayoutElement? LayoutElement { get; set; }

    /// <summary>Draws the quads past its divide length through extra meshes; none by default.</summary>
    public TextViewLongTextExtension? LongTextExtension { get; set; }

    /// <summary>Ellipsis, squeeze and shrink settings; none by default.</summary>
    public TextViewOverflowExtension? OverflowExtension { get; set; }

    public DelegatableList OnTextParseError { get; } = new();

    /// <summary>The vertices were marked dirty and no render has consumed them yet.</summary>
    public bool WillUpdateVertices { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(value, _text, StringComparison.Ordinal))
            {
                _text = value;
                _isNeedRefreshTextSource = true;
                RequireSqueezeAndShrink();
                RequireProcessByUpdateProperty(WorkflowProcess.TextParse);
            }
        }
    }

    public Font? Font
    {
        get => Alive(_font);
        set
        {
            if (ReferenceEquals(Alive(value), Font))
            {
                return;
            }

            TextViewObserver.Unregister(this);
            _font = value;
            TextViewObserver.Register(this);
            RequireSqueezeAndShrink();
            _isNeedRefreshFontFaceInfo = true;
            SetMaterialDirty();
            RequireProcessByUpdateProperty(WorkflowProcess.LogicalLinesCreate);
        }
    }

    /// <summary>The size in use; the same as set while nothing shrinks it.</summary>
    public int FontSize
    {
        get => OverflowExtension is { ShrinkEnabled: true } extension && !extension.IsNeedShrink() ? extension.ShrinkedSize : _fontSize;
        set => UpdateMeasure(ref _fontSize, value, WorkflowProcess.LogicalLinesCreate);
    }

    public virtual TextAlignMode AlignMode
    {
        get => _alignMode;
        set
        {
            if (value != _alignMode)
            {
                _alignMode = value;
                _isNeedRefreshFontFaceInfo |= value == TextAlignMode.Font;
                RequireProcessByUpdateProperty(WorkflowProcess.CurrentOffsetYCalculate);
            }
        }
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set
        {
            if (value != _alignment)
            {
                _viewAlignment = LanguageType == TextLanguageType.Arabic && !_model.IsNecessaryProcess(WorkflowProcess.LogicalLinesCreate) && GetHasArabic()
                    ? GetArabicAlign(value)
                    : value;
                _alignment = value;
                RequireProcessByUpdateProperty(WorkflowProcess.TextLinesPositionXCalculate);
            }
        }
    }

    public TextVerticalAlign VerticalAlignment
    {
        get => _verticalAlignment;
        set => Update(ref _verticalAlignment, value, WorkflowProcess.CurrentOffsetYCalculate);
    }

    public TextJustify Justify
    {
        get => _justify;
        set => Update(ref _justify, value, WorkflowProcess.TextLinesPositionXCalculate);
    }

    public float CharacterSpacing
    {
        get => _characterSpacing;
        set => UpdateMeasure(ref _characterSpacing, value, WorkflowProcess.LogicalLinesCreate);
    }

    public SpacingUnit SpacingUnit
    {
        get => _spacingUnit;
        set => UpdateMeasure(ref _spacingUnit, value, WorkflowProcess.LogicalLinesCreate);
    }

    public bool TrimLineTailSpacing
    {
        get => _trimLineTailSpacing;
        set => UpdateMeasure(ref _trimLineTailSpacing, value, WorkflowProcess.Shrink);
    }

    public bool IsLineHeightFixed
    {
        get => _isLineHeightFixed;
        set => Update(ref _isLineHeightFixed, value, WorkflowProcess.LinesOffsetYCalculate);
    }

    public float LineHeight
    {
        get => _lineHeight;
        set => Update(ref _lineHeight, value, EllipsisEnabled ? WorkflowProcess.GlyphPlacement : WorkflowProcess.LinesOffsetYCalculate);
    }

    /// <summary>Typewriter limit: glyphs whose index is below it are shown; <see cref="UnlimitedVisibleLength"/> shows all.</summary>
    public int VisibleLength
    {
        get => _visibleLength;
        set => Update(ref _visibleLength, value, WorkflowProcess.DisplayableElementIndexCalculate);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Update(ref _horizontalOverflow, value, WorkflowProcess.GlyphPlacement);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Update(ref _verticalOverflow, value, EllipsisEnabled ? WorkflowProcess.GlyphPlacement : WorkflowProcess.DisplayableElementIndexCalculate);
    }

    public bool TreatNewLineAsLineBreak
    {
        get => _treatNewLineAsLineBreak;
        set => UpdateSource(ref _treatNewLineAsLineBreak, value);
    }

    public TextLineBreakRule LineBreakRule
    {
        get => _lineBreakRule;
        set => Update(ref _lineBreakRule, value, WorkflowProcess.GlyphPlacement);
    }

    /// <summary>Lets "、" and "。" hang past the line end.</summary>
    public bool UseBurasage
    {
        get => _useBurasage;
        set => Update(ref _useBurasage, value, WorkflowProcess.GlyphPlacement);
    }

    public bool IsBold
    {
        get => _isBold;
        set => UpdateSource(ref _isBold, value);
    }

    public bool IsItalic
    {
        get => _isItalic;
        set => UpdateSource(ref _isItalic, value);
    }

    public TextLanguageType LanguageType
    {
        get => _languageType;
        set => UpdateSource(ref _languageType, value);
    }

    /// <summary>The first line shown; negative values count as 0.</summary>
    public int VisibleLineStart
    {
        get => _visibleLineStart;
        set
        {
            value = Math.Max(value, 0);
            if (value != _visibleLineStart)
            {
                _visibleLineStart = value;
                if (EllipsisEnabled)
                {
                    RequireProcessByUpdateProperty(WorkflowProcess.GlyphPlacement);
                }
                else
                {
                    RequireProcessByUpdateProperty(WorkflowProcess.DisplayableElementIndexCalculate, WorkflowProcess.CurrentOffsetYCalculate);
                }
            }
        }
    }

    public ExtensibilityProvider? ExtensibilityProvider
    {
        get => Alive(_extensibilityProvider);
        set
        {
            if (!ReferenceEquals(Alive(value), ExtensibilityProvider))
            {
                _extensibilityProvider = value;
                _markupParser = null;
                _isNeedRefreshTextSource = true;
                RequireSqueezeAndShrink();
                RequireProcessByUpdateProperty(WorkflowProcess.TextParse);
            }
        }
    }

    public bool EllipsisEnabled
    {
        get => OverflowExtension?.EllipsisEnabled ?? false;
        set
        {
            if (OverflowExtension is { } extension && extension.EllipsisEnabled != value)
            {
                extension.EllipsisEnabled = value;
                RequireProcess(WorkflowProcess.LogicalLinesCreate, true);
            }
        }
    }

    public bool SqueezeEnabled
    {
        get => OverflowExtension?.SqueezeEnabled ?? false;
        set
        {
            if (OverflowExtension is { } extension && extension.SqueezeEnabled != value)
            {
                extension.SqueezeEnabled = value;
                RequireProcess(WorkflowProcess.LogicalLinesCreate, true);
                extension.RequireCalculate();
            }
        }
    }

    public bool ShrinkEnabled
    {
        get => OverflowExtension?.ShrinkEnabled ?? false;
        set
        {
            if (OverflowExtension is { } extension && extension.ShrinkEnabled != value)
            {
                extension.ShrinkEnabled = value;
                RequireProcess(WorkflowProcess.LogicalLinesCreate, true);
                extension.RequireCalculate();
            }
        }
    }

    /// <summary>The horizontal glyph scale in use; below 1 while squeezed.</summary>
    /// <summary>The source of inline images; a component that is no <see cref="IInlineImageProvider"/> means the default provider.</summary>
    public Component? InlineImageProvider
    {
        get => Alive(_inlineImageProvider);
        set
        {
            if (!ReferenceEquals(Alive(value), InlineImageProvider))
            {
                _inlineImageProvider = value;
                _inlineImageLayout = null;
                RequireProcessByUpdateProperty(WorkflowProcess.InlineImagePlacement);
            }
        }
    }

    /// <summary>The image objects of the inline images; made on first use.</summary>
    public InlineImageLayout InlineImageLayout =>
        _inlineImageLayout ??= new InlineImageLayout(SceneObject, InlineImageProvider as IInlineImageProvider ?? new DefaultInlineImageProvider());

    public float GlyphScaleX => OverflowExtension is { SqueezeEnabled: true } extension && !extension.IsNeedSqueeze() ? extension.SqueezedSize : DefaultGlyphScaleX;

    /// <summary>The extra space added below every line.</summary>
    public float LineGap => FontSize * 0.5f * (LineHeight - 1f);

    public FontStyle DefaultFontStyle => (IsBold ? FontStyle.Bold : FontStyle.Normal) | (IsItalic ? FontStyle.Italic : FontStyle.Normal);

    public bool AlreadyCalculatedLayout => !_model.IsNecessaryProcess(WorkflowProcess.GlyphPlacement);

    /// <summary>The largest glyph index of the text as laid out.</summary>
    public int MaxIndex
    {
        get
        {
            LayOutIndices();
            return _maxIndex;
        }
    }

    /// <summary>The smallest glyph index of the first shown line; −1 when it has none.</summary>
    public int VisibleMinIndex
    {
        get
        {
            LayOutIndices();
            return _visibleMinIndex;
        }
    }

    /// <summary>The largest glyph index among the lines shown, whatever the typewriter limit.</summary>
    public int VisibleMaxIndex
    {
        get
        {
            LayOutIndices();
            return _visibleMaxIndex;
        }
    }

    /// <summary>The visual lines after line breaking; a relayout refills the same lines and placements.</summary>
    public IReadOnlyList<TextLine> TextLines => _allTextLines;

    /// <summary>Every placed glyph and image with its line offsets, and the range shown.</summary>
    public Layout HorizontalLayout => _horizontalLayout;

    public override Engine.Rendering.Texture2D? MainTexture => Font?.Texture ?? Material.MainTexture ?? Engine.Rendering.DefaultTextures.White;

    private static UIVertex[] QuadBuffer => _quadBuffer ??= new UIVertex[Glyph.VertexCount];

    Color ITextLayoutSettings.Color => Color;

    /// <summary>Called once with every text view at its first parse.</summary>
    public static void SetInitializer(Action<TextView>? onInitialize) => Initializer.Value = onInitialize;

    /// <summary>The font that a text view without one takes when it is enabled.</summary>
    public static void SetDefaultFont(Font? font) => DefaultFont.Value = font;

    public void AddOverflowEvent(EventDelegate<TextViewOverflow>.Callback callback) => OnOverflowTextLines.Add(new TextOverflowDelegate(callback));

    public void AddTextParseErrorEvent(EventDelegate<string>.Callback callback) => OnTextParseError.Add(new TextParseErrorDelegate(callback));

    /// <summary>Until <see cref="EndUpdateProperties"/>, changes after the frame's batch wait instead of updating at once.</summary>
    public void BeginUpdateProperties() => _isPropertiesUpdating = true;

    public void EndUpdateProperties()
    {
        if (!_isPropertiesUpdating)
        {
            return;
        }

        if (TextViewObserver.Instance.AlreadyBatched)
        {
            ForceUpdate();
        }

        _isPropertiesUpdating = false;
    }

    /// <summary>Marks a step, and when asked the steps below it, pending; never updates at once.</summary>
    public virtual void RequireProcess(WorkflowProcess process, bool requireLowerProcesses)
    {
        _model.RequireProcess(process, requireLowerProcesses);
        SetVerticesDirty();
    }

    /// <summary>Marks the steps with the steps below them; after the frame's batch, lays out at once.</summary>
    // A span, so the typewriter's setting of the visible length every frame allocates no argument array.
    public virtual void RequireProcessByUpdateProperty(params ReadOnlySpan<WorkflowProcess> processes)
    {
        foreach (var process in processes)
        {
            _model.RequireProcess(process, true);
        }

        SetVerticesDirty();
        if (TextViewObserver.Instance.AlreadyBatched && !_isPropertiesUpdating)
        {
            ForceUpdate();
        }
    }

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        WillUpdateVertices = true;
        if (LayoutElement is not null && !Canvas.IsRebuildingLayout)
        {
            SetLayoutDirty();
        }

        _model.RequireProcess(WorkflowProcess.Rendering, false);
    }

    public virtual void RequireSqueezeAndShrink()
    {
        if (OverflowExtension is { } extension && (extension.ShrinkEnabled || extension.SqueezeEnabled))
        {
            extension.RequireCalculate();
        }
    }

    public float GetPreferredWidth(PreferredWidthType type)
    {
        if (Font is null)
        {
            return 0f;
        }

        ForceUpdate();
        Measurer.CalculatePreferredWidth(AssembledLogicalLines(), type);
        return Measurer.PreferredWidth;
    }

    public float GetPreferredHeight(PreferredHeightType type)
    {
        if (Font is null)
        {
            return 0f;
        }

        ForceUpdate();
        Measurer.CalculatePreferredHeight(_allTextLines, type);
        return Measurer.PreferredHeight;
    }

    public float GetPreferredHeight(bool isHeightDependingOnVisibleLength) =>
        GetPreferredHeight(isHeightDependingOnVisibleLength ? PreferredHeightType.Visibled : PreferredHeightType.AllLine);

    /// <summary>Fills the measurer's cache with the layout element's kinds, so canvas layout passes read stored values.</summary>
    public virtual void CachePreferredSize()
    {
        if (LayoutElement is not { } element || Measurer.HasCache)
        {
            return;
        }

        Measurer.CalculatePreferredWidth(AssembledLogicalLines(), element.PreferredWidthType);
        Measurer.CalculatePreferredHeight(_allTextLines, element.PreferredHeightType);
    }

    // The compiler's and assembler's views of this text view read its settings live, so one of each serves every rewrite.
    private LineRenderingElementsAssembly.AssembleOption AssembleOption => _assembleOption ??= new LineRenderingElementsAssembly.AssembleOption(this);

    public virtual MarkupParser CreateMarkupParser() => ExtensibilityProvider?.CreateMarkupParser() ?? new MarkupParser();

    public virtual void RefreshFontFaceInfo()
    {
        if (_isNeedRefreshFontFaceInfo && Font is { } font)
        {
            _fontFaceInfo = font.GetFaceInfo(FontSize);
            _isNeedRefreshFontFaceInfo = false;
        }
    }

    /// <summary>Asks the font's catalogue for every glyph of the text; false when the font texture was rebuilt meanwhile.</summary>
    public bool CreateGlyphs()
    {
        _assembledLogicalLines.Clear();
        _isAssemblyDeferred = false;
        _records.RewindAssembly();
        return GlyphCatalog.GetCatalog(Font!).CreateGlyphs(_allGlyphSpecs);
    }

    protected static TextAlign GetArabicAlign(TextAlign align) => align switch
    {
        TextAlign.Left => TextAlign.Right,
        TextAlign.Right => TextAlign.Left,
        _ => align,
    };

    protected bool GetHasArabic() => _textSource?.TextRuns.Any(run => run is ArabicTextCharacters) ?? false;

    protected override void Awake()
    {
        base.Awake();
        _model.RequireProcess(WorkflowProcess.TextParse, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Font is null && DefaultFont.Value is not null)
        {
            _font = DefaultFont.Value;
        }

        TextViewObserver.Register(this);
        if (TextViewObserver.Instance.AlreadyBatched)
        {
            ForceUpdate();
        }
    }

    /// <summary>Passes the cull state to the long text's meshes, and redraws when no longer culled.</summary>
    public virtual void OnCullStateChanged(bool cull)
    {
        LongTextExtension?.UpdateCull(cull);
        if (!cull)
        {
            SetVerticesDirty();
        }
    }

    protected override void OnCullingChanged()
    {
        base.OnCullingChanged();
        OnCullStateChanged(IsCulled);
    }

    protected override void UpdateMaterial()
    {
        base.UpdateMaterial();
        if (IsActiveAndEnabled)
        {
            LongTextExtension?.UpdateMaterial(Material, MainTexture);
        }
    }

    protected override void OnClipRectChanged()
    {
        base.OnClipRectChanged();
        LongTextExtension?.SetClipRect(ActiveClipRect ?? default, ActiveClipRect.HasValue);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_inlineImageLayout is not null && _inlineImageLayout.CancelRequests())
        {
            RequireProcess(WorkflowProcess.InlineImagePlacement, false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TextViewObserver.Unregister(this);
    }

    private static T? Alive<T>(T? component)
        where T : class => component is Component { IsDestroyed: true } ? null : component;

    private static bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }

    private void Update<T>(ref T field, T value, WorkflowProcess process)
    {
        if (SetField(ref field, value))
        {
            RequireProcessByUpdateProperty(process);
        }
    }

    private void UpdateMeasure<T>(ref T field, T value, WorkflowProcess process)
    {
        if (SetField(ref field, value))
        {
            RequireSqueezeAndShrink();
            RequireProcessByUpdateProperty(process);
        }
    }

    private void UpdateSource<T>(ref T field, T value)
    {
        if (SetField(ref field, value))
        {
            _isNeedRefreshTextSource = true;
            RequireProcessByUpdateProperty(WorkflowProcess.TextParse);
        }
    }

    // The indices are read every frame by typewriters, so this takes no delegate: reading them allocates nothing.
    private void LayOutIndices()
    {
        if (Font is null)
        {
            _maxIndex = _visibleMinIndex = _visibleMaxIndex = 0;
        }
        else if (_model.IsNecessaryProcess(WorkflowProcess.DisplayableElementIndexCalculate))
        {
            ForceUpdate();
        }
    }

    private PreferredSizeMeasurer Measurer => _measurer ??= new PreferredSizeMeasurer(new PreferredSizeMeasurer.PreferredSizeMeasurerProperty(this));

    private void ForceUpdate()
    {
        if (Font is null)
        {
            return;
        }

        ParseText();
        while (_model.IsNecessaryProcess(WorkflowProcess.CreateGlyph))
        {
            RequestFontAndCreateGlyph();
        }

        CalculateLayout(false);
    }

    /// <summary>The overflow event's binding.</summary>
    public sealed class TextOverflowDelegate(EventDelegate<TextViewOverflow>.Callback callback) : EventDelegate<TextViewOverflow>(callback);

    /// <summary>The parse-error event's binding.</summary>
    public sealed class TextParseErrorDelegate(EventDelegate<string>.Callback callback) : EventDelegate<string>(callback);
}
