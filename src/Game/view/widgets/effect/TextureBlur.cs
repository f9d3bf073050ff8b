using Engine;
using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>Blurs one texture into a 1024 x 1024 render texture that its own mesh shows, only when the blur spread changes or a texture is set.</summary>
/// <remarks>Without a source texture it never blurs, and the mesh shows black. Main thread only.</remarks>
public sealed class TextureBlur : GaussianBlur
{
    /// <summary>The destination's width.</summary>
    public const int SilhouetteWidth = 1024;

    /// <summary>The destination's height.</summary>
    public const int SilhouetteHeight = 1024;

    /// <summary>What each temporary texture is cleared to first: transparent white.</summary>
    public static readonly Color ClearColor = new(1f, 1f, 1f, 0f);

    private RenderTexture? _destTexture;
    private Texture2D? _texture;
    private float _prevBlurSpreadSize;
    private bool _initialized;

    /// <summary>The blur material, set before the component is created; <see cref="Initialize"/> takes it.</summary>
    public Material? Material { get; set; }

    /// <inheritdoc/>
    public override Texture2D? SourceTexture => _texture;

    /// <inheritdoc/>
    public override RenderTexture? DestTexture => _destTexture;

    /// <summary>Makes the kernel and the black destination and shows it on the mesh; runs once, also when the component is created.</summary>
    public override void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        base.Initialize();
        BlurMaterial = Material;
        _destTexture = new RenderTexture(SilhouetteWidth, SilhouetteHeight, 24, RenderTextureFormat.ARGB32, "TextureBlur")
        {
            WrapMode = TextureWrapMode.Clamp,
        };
        ClearWhileActive(_destTexture, Color.Black);
        if (SceneObject.GetComponent<MeshRenderer>() is { } meshRenderer)
        {
            meshRenderer.Material.SetTexture(Engine.Rendering.Material.MainTextureProperty, _destTexture.Texture);
        }

        _initialized = true;
    }

    /// <summary>Takes the texture to blur; the next frame blurs it whatever the spread.</summary>
    public void SetTexture(Texture2D? target)
    {
        _texture = target;
        _prevBlurSpreadSize = -1f;
    }

    /// <summary>Blurs now.</summary>
    public void ForceToBlur() => Blur();

    /// <inheritdoc/>
    protected override void OnAwake() => Initialize();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (BlurSpreadSize == _prevBlurSpreadSize)
        {
            return;
        }

        _prevBlurSpreadSize = BlurSpreadSize;
        base.OnLateUpdate();
    }

    /// <inheritdoc/>
    protected override RenderTexture GetTemporary(int renderWidth, int renderHeight)
    {
        var temporary = base.GetTemporary(renderWidth, renderHeight);
        ClearWhileActive(temporary, ClearColor);
        return temporary;
    }

    /// <inheritdoc/>
    protected override void OnFinish() => _destTexture?.Dispose();

    private static void ClearWhileActive(RenderTexture target, Color color)
    {
        var active = RenderTexture.Active;
        RenderTexture.Active = target;
        Graphics.Clear(color);
        RenderTexture.Active = active;
    }
}
