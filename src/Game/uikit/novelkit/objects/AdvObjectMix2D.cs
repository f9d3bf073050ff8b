using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>A 2D object that blends one of its sub-objects into its own picture through a mix material.</summary>
/// <remarks>While mixed, the blend's placement is refreshed after every frame's updates, so moving either object keeps it in place.</remarks>
public class AdvObjectMix2D : AdvObject2D
{
    public static readonly string MixTexturePropertyName = "_MixTex";

    public static readonly string MixRangePropertyName = "_MixRange";

    private Material? _defaultMixMaterial;
    private Material? _mixMaterial;
    private AdvObjectMix2DSub? _mixTarget;

    public bool IsMixed { get; protected set; }

    /// <summary>A private copy of the built-in mix material, made on first use; a plain material of the mix program when the resource is missing.</summary>
    public virtual Material? DefaultMixMaterial
    {
        get
        {
            if (_defaultMixMaterial is null)
            {
                ImageMixShader.Register();
                _defaultMixMaterial = Resources.Load<Material>(DefaultTargetMaterial) is { } material ? new Material(material) : new Material("ImageMix", ImageMixShader.Name);
            }

            return _defaultMixMaterial;
        }
    }

    /// <summary>The mix material set by the caller, else the default one.</summary>
    public virtual Material? MixMaterial
    {
        get => _mixMaterial ?? DefaultMixMaterial;
        set
        {
            if (ReferenceEquals(_mixMaterial, value))
            {
                return;
            }

            _mixMaterial = value;
            if (IsMixed)
            {
                UpdateTexture();
            }
        }
    }

    /// <summary>Ignored while mixed, so the mix material stays.</summary>
    public override Material? Material
    {
        get => base.Material;
        set
        {
            if (!IsMixed)
            {
                base.Material = value;
            }
        }
    }

    protected virtual string DefaultTargetMaterial => "Default/Materials/ImageMix";

    /// <summary>Blends the sub-object with the id into the picture; false, with nothing changed, when it is not a mixable sub-object.</summary>
    public virtual bool Mix(int id)
    {
        if (GetSubObject(id) is not AdvObjectMix2DSub target)
        {
            return false;
        }

        SetMixMaterial();
        _mixTarget?.RemoveMixedTarget();
        _mixTarget = target;
        target.SetMixedTarget(this);
        UpdateMaterial();
        IsMixed = true;
        return true;
    }

    /// <summary>Shows the mixed sub-object on its own again and returns the picture to its default material, whatever it had before mixing.</summary>
    public virtual void Divide()
    {
        if (_mixTarget is null)
        {
            return;
        }

        _mixTarget.RemoveMixedTarget();
        _mixTarget = null;
        IsMixed = false;
        base.Material = null;
    }

    public virtual void UpdateMaterial()
    {
        UpdateTexture();
        UpdateMixRange();
    }

    /// <summary>Divides first when the sub-object is the one mixed.</summary>
    public override void UnregisterSubObject(int id)
    {
        if (_mixTarget is not null && ReferenceEquals(GetSubObject(id), _mixTarget))
        {
            Divide();
        }

        base.UnregisterSubObject(id);
    }

    protected virtual void UpdateTexture() => MixMaterial?.SetTexture(MixTexturePropertyName, _mixTarget?.MixImage?.Sprite?.Texture);

    protected virtual void UpdateMixRange()
    {
        if (MixMaterial is not { } material || _mixTarget is null)
        {
            return;
        }

        material.SetVector(MixRangePropertyName, _mixTarget.GetMixRange());
        if (RectTransform is { } rect)
        {
            var (offset, size) = AdvMixPlacement.Measure(rect, _mixTarget.CanvasTransform());
            material.SetVector(ImageMixShader.MainRangeProperty, new Vector4(-offset, size.X * 0.5f, size.Y * 0.5f));
        }
    }

    protected virtual void SetMixMaterial()
    {
        if (Image is not null && MixMaterial is { } mix && !ReferenceEquals(Image.Material, mix))
        {
            Image.Material = mix;
        }
    }

    protected override void LateUpdate()
    {
        if (IsMixed)
        {
            UpdateMixRange();
        }
    }
}
