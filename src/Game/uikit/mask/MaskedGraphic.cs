using Engine.Rendering;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A graphic under a mask, remembering its own material so it can be given back.</summary>
public sealed class MaskedGraphic
{
    private readonly Material? _defaultMaterial;

    public MaskedGraphic(Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        Graphic = graphic;
        _defaultMaterial = ReferenceEquals(graphic.Material, Graphic.DefaultMaterial) ? null : graphic.Material;
    }

    /// <summary>The graphic; none once it turned out to be destroyed.</summary>
    public Graphic? Graphic { get; private set; }

    public void SetMaterial(Material? material)
    {
        if (Graphic is null)
        {
            return;
        }

        if (Graphic.IsDestroyed)
        {
            Graphic = null;
            return;
        }

        Graphic.Material = material ?? Graphic.DefaultMaterial;
    }

    /// <summary>Gives the graphic its own material back (the default one when it had none of its own).</summary>
    public void SetDefault() => SetMaterial(_defaultMaterial);
}
