using Engine.Rendering;
using Engine.UI;
using Sulvex.Tween;

namespace Tolvane.View.Common.Effect;

/// <summary>An image whose material reveals or hides it through a mask texture: a fade moves the material's range from 1 to 0 (in) or 0 to 1 (out).</summary>
/// <remarks>Main thread only. Only a material that has "_MaskTex" and "_Range" (<see cref="MaskFadeShader.Declares"/>) takes the values.</remarks>
public sealed class FadeImage : Image
{
#pragma warning disable CS0649 // Set by the template.
    private Texture2D? _maskTexture;
    private float _range;
#pragma warning restore CS0649

    private TweenSingle? _tween;

    /// <summary>The mask; written into the material's "_MaskTex" when it has one.</summary>
    public Texture2D? MaskTexture
    {
        get => _maskTexture;
        set
        {
            _maskTexture = value;
            if (MaskFadeShader.Declares(Material, MaskFadeShader.MaskTextureProperty))
            {
                Material.SetTexture(MaskFadeShader.MaskTextureProperty, value);
                SetMaterialDirty();
            }
        }
    }

    /// <summary>0 shows the image, 1 hides it; written into the material's "_Range" when it has one.</summary>
    public float Range
    {
        get => _range;
        set
        {
            _range = value;
            if (MaskFadeShader.Declares(Material, MaskFadeShader.RangeProperty))
            {
                Material.SetFloat(MaskFadeShader.RangeProperty, value);
                SetMaterialDirty();
            }
        }
    }

    /// <summary>Stops a running fade and moves the range from 1 to 0 (<paramref name="isIn"/>) or from 0 to 1 over <paramref name="time"/> seconds.</summary>
    /// <param name="isIn">Reveal, else hide.</param>
    /// <param name="time">Seconds.</param>
    /// <param name="onComplete">Called when the fade has reached its end.</param>
    public void Fade(bool isIn, float time, Action? onComplete)
    {
        _tween?.Kill();
        var tween = new TweenSingle { Begin = isIn ? 1f : 0f, Final = isIn ? 0f : 1f, Duration = time };
        tween.OnUpdate(step => Range = step.Value);
        tween.OnComplete(_ => onComplete?.Invoke());
        _tween = tween;
        tween.Start();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        MaskFadeShader.Register();
    }

    /// <inheritdoc/>
    protected override void Start() => MaskTexture = _maskTexture;

    /// <inheritdoc/>
    protected override void OnDestroy() => _tween?.Kill();
}
