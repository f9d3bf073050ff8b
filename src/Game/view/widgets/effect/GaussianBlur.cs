using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>The base of every blur: a separable Gaussian blur in two passes from a source texture into a destination render texture.</summary>
/// <remarks>
/// The base has no source and no destination; subclasses name them. Every frame after all updates it blurs when the
/// kernel, source, destination and material are all there. Main thread only.
/// </remarks>
public class GaussianBlur : ViewBase
{
    private const float SqrtTwoPi = 2.5066283f;

    private readonly float[] _clearArray = new float[GaussianBlurShader.KernelLength];
    private Material? _blurMaterial;
    private float[]? _gaussianKernel;

    // What the material was last given, so steady frames set nothing; its version shows anyone else's change.
    private Material? _uniformsMaterial;
    private int _uniformsVersion;
    private float _uniformsSampleSize;
    private float[]? _uniformsKernel;

    /// <summary>The kernel's width.</summary>
    public enum Quality
    {
        /// <summary>Radius 5, 11 taps.</summary>
        High = 0,

        /// <summary>Radius 2, 5 taps.</summary>
        Low = 1,
    }

    /// <summary>The distance between kernel taps; the material gets half of it.</summary>
    public float BlurSpreadSize { get; set; } = 1f;

    /// <summary>The standard deviation of the kernel; <see cref="Initialize"/> reads it.</summary>
    public float Sigma { get; set; } = 10f;

    /// <summary>A resolution factor for subclasses that size their destination from it; the blur does not read it.</summary>
    public float Scale { get; set; } = 0.5f;

    /// <summary>The kernel's width; <see cref="Initialize"/> reads it.</summary>
    public Quality BlurQuality { get; set; } = Quality.High;

    /// <summary>The blur material, with the four passes of <see cref="GaussianBlurShader"/>; setting none is ignored.</summary>
    /// <remarks>Setting one gives it an 11-element kernel array before any kernel is written.</remarks>
    public Material? BlurMaterial
    {
        get => _blurMaterial;
        set
        {
            if (value is null)
            {
                return;
            }

            if (value.ShaderName == GaussianBlurShader.Name)
            {
                GaussianBlurShader.Register();
            }

            _blurMaterial = value;
            value.SetFloatArray(GaussianBlurShader.KernelProperty, _clearArray);
        }
    }

    /// <summary>5 for <see cref="Quality.High"/>, 2 for <see cref="Quality.Low"/>.</summary>
    public int Radius => BlurQuality == Quality.High ? 5 : 2;

    /// <summary>The kernel <see cref="Initialize"/> built, or none before it ran.</summary>
    public IReadOnlyList<float>? GaussianKernel => _gaussianKernel;

    /// <summary>The texture blurred; the base has none.</summary>
    public virtual Texture2D? SourceTexture => null;

    /// <summary>The texture the blur lands in; the base has none.</summary>
    public virtual RenderTexture? DestTexture => null;

    /// <summary>Builds the kernel from <see cref="BlurQuality"/> and <see cref="Sigma"/>; call it after choosing them.</summary>
    public virtual void Initialize() => _gaussianKernel = GetOneDimensionalKernel();

    /// <summary>The normalised weights of offsets −<see cref="Radius"/> to +<see cref="Radius"/>.</summary>
    public float[] GetOneDimensionalKernel()
    {
        var radius = Radius;
        var kernel = new float[(2 * radius) + 1];
        var sum = 0f;
        for (var i = -radius; i <= radius; i++)
        {
            var weight = MathF.Exp(-(i * i) / (2f * Sigma * Sigma)) / (Sigma * SqrtTwoPi);
            kernel[i + radius] = weight;
            sum += weight;
        }

        for (var i = 0; i < kernel.Length; i++)
        {
            kernel[i] /= sum;
        }

        return kernel;
    }

    /// <summary>One blur from <see cref="SourceTexture"/> into <see cref="DestTexture"/>, through a temporary texture.</summary>
    /// <remarks>Nothing happens unless the kernel, source, destination and material are all there.</remarks>
    public void Blur()
    {
        if (_gaussianKernel is not { } kernel || SourceTexture is not { } source || DestTexture is not { } destination || _blurMaterial is not { } material)
        {
            return;
        }

        SetUniforms(material, kernel);
        var temporary = GetTemporary(destination.Width, destination.Height);
        var active = RenderTexture.Active;
        var high = BlurQuality == Quality.High;
        Graphics.Blit(source, temporary, material, high ? 0 : 2);
        Graphics.Blit(temporary, destination, material, high ? 1 : 3);
        RenderTexture.Active = active;
        ReleaseTemporary(temporary);
    }

    /// <summary>Runs every frame after all updates; the base blurs when everything is there.</summary>
    protected virtual void OnLateUpdate() => Blur();

    /// <summary>A temporary render texture of the size, with the destination's depth bits and format.</summary>
    protected virtual RenderTexture GetTemporary(int renderWidth, int renderHeight)
    {
        var destination = DestTexture;
        return RenderTexture.GetTemporary(renderWidth, renderHeight, destination?.DepthBuffer ?? 0, destination?.Format ?? RenderTextureFormat.Default);
    }

    /// <summary>Gives back what <see cref="GetTemporary"/> gave, once the passes are drawn.</summary>
    protected virtual void ReleaseTemporary(RenderTexture temporary) => RenderTexture.ReleaseTemporary(temporary);

    /// <inheritdoc/>
    protected sealed override void LateUpdate() => OnLateUpdate();

    private void SetUniforms(Material material, float[] kernel)
    {
        var sampleSize = BlurSpreadSize * 0.5f;
        if (ReferenceEquals(material, _uniformsMaterial) && material.Version == _uniformsVersion && ReferenceEquals(kernel, _uniformsKernel) && sampleSize.Equals(_uniformsSampleSize))
        {
            return;
        }

        material.SetFloat(GaussianBlurShader.SampleSizeProperty, sampleSize);
        material.SetFloatArray(GaussianBlurShader.KernelProperty, kernel.AsSpan());
        (_uniformsMaterial, _uniformsVersion, _uniformsKernel, _uniformsSampleSize) = (material, material.Version, kernel, sampleSize);
    }
}
