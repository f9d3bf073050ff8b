using Engine;
using Engine.UI;
using static Tolvane.Extends.UIColor;

namespace Tolvane.Extends;

/// <summary>Paints one graphic with a named colour.</summary>
/// <remarks>Main thread only. Without a graphic set beforehand it paints the graphic on its own scene object.</remarks>
public class GraphicStyle : Component
{
    private ColorType _colorType;
    private Graphic? _graphic;

    /// <summary>The colour; setting it always repaints.</summary>
    public ColorType ColorType
    {
        get => _colorType;
        set
        {
            _colorType = value;
            UpdateColor();
        }
    }

    /// <summary>The graphic painted.</summary>
    public Graphic? Graphic => _graphic;

    /// <summary>Sets the graphic's colour to the named one.</summary>
    public void UpdateColor()
    {
        if (_graphic is not null)
        {
            _graphic.Color = _colorType.GetColor();
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _graphic ??= GetComponent<Graphic>();
        UpdateColor();
    }
}
