/*
 * Cuts the quads of a long text into batches of DivideLength and has one child drawer turn each
 * batch into a mesh. SetLength must have made enough drawers before a fill, which then runs as
 * BeginFill, one AddUIVertexQuad per quad, and EndFill. The quads gather in a builder that the
 * drawers of a thread share, so one fill has to end before another starts on that thread.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>Spreads the glyph quads of a long text over extra child meshes, a fixed number of quads per mesh.</summary>
public sealed class TextViewLongTextExtension : Component
{
    public static readonly int DivideLengthLimit = 16000;
    public static readonly int DefaultDivideLength = 3000;

    private readonly List<TextViewExcessGlyphDrawer> _drawers = [];
    private readonly List<IMeshModifier> _modifiers = [];
    private Material? _cachedTextViewMaterial;
    private Texture2D? _cachedTextViewTexture;
    private int _characterCount;
    private int _drawerIndex;
    private Rect? _cachedClipRect;
    private bool? _cachedValidClip;

    /// <summary>Glyph quads per mesh.</summary>
    public int DivideLength { get; set; } = DefaultDivideLength;

    public IReadOnlyList<TextViewExcessGlyphDrawer> Drawers => _drawers;

    /// <summary>Makes enough drawers for the quads; true when it made any.</summary>
    public bool SetLength(int length)
    {
        if (DivideLength >= length)
        {
            return false;
        }

        // The added one stands for the first DivideLength quads, which need no drawer. With 3000
        // per mesh and 7000 quads, capacity grows from 3000 to 6000 to 9000, so two drawers are
        // made.
        var capacity = DivideLength * (_drawers.Count + 1);
        if (capacity >= length)
        {
            return false;
        }

        while (capacity < length)
        {
            var drawer = TextViewExcessGlyphDrawer.Create(SceneObject);
            // SetClipRect reaches only drawers that exist when it is called, so a later one takes
            // the cached clip here.
            if (_cachedClipRect is { } rect && _cachedValidClip is { } valid)
            {
                drawer.SetClipRect(rect, valid);
            }

            _drawers.Add(drawer);
            capacity += DivideLength;
        }

        return true;
    }

    public void UpdateMaterial(Material? material, Texture2D? texture)
    {
        _cachedTextViewMaterial = material;
        _cachedTextViewTexture = texture;
        foreach (var drawer in _drawers)
        {
            drawer.UpdateMaterial(material, texture);
        }
    }

    public void UpdateCull(bool cull)
    {
        foreach (var drawer in _drawers)
        {
            drawer.UpdateCull(cull);
        }
    }

    public void SetClipRect(Rect rect, bool valid)
    {
        _cachedClipRect = rect;
        _cachedValidClip = valid;
        foreach (var drawer in _drawers)
        {
            drawer.SetClipRect(rect, valid);
        }
    }

    public void BeginFill()
    {
        _characterCount = 0;
        _drawerIndex = 0;
        _modifiers.Clear();
        _modifiers.AddRange(SceneObject.Components.OfType<IMeshModifier>());
    }

    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        TextViewExcessGlyphDrawer.AddVertices(quad);
        // A full batch goes to the next drawer at once, and its GenerateMesh empties the shared
        // builder for the batch that follows.
        if (++_characterCount == DivideLength)
        {
            _drawers[_drawerIndex++].GenerateMesh(_modifiers, _cachedTextViewMaterial, _cachedTextViewTexture);
            _characterCount = 0;
        }
    }

    public void EndFill()
    {
        // The first drawer left takes the partly filled batch; those after it find the builder
        // empty and hide themselves.
        for (var i = _drawerIndex; i < _drawers.Count; i++)
        {
            _drawers[i].GenerateMesh(_modifiers, _cachedTextViewMaterial, _cachedTextViewTexture);
        }
    }

    protected override void OnEnable()
    {
        // Picks up drawers that are already children, so SetLength counts them instead of making
        // more.
        _drawers.Clear();
        _drawers.AddRange(SceneObject.Children.Select(child => child.GetComponent<TextViewExcessGlyphDrawer>()).OfType<TextViewExcessGlyphDrawer>());
    }
}
