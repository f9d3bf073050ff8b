using System.Numerics;

namespace Engine.UI;

/// <summary>Sets the scale factor of the root canvas on its object each frame, so a layout made for one resolution fits the screen.</summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = new(800f, 600f);
    private float _matchWidthOrHeight;
    private float _scaleFactor = 1f;

    public ScaleMode Mode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The factor used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _scaleFactor = value;
        }
    }

    /// <summary>The resolution the layout was made for, in <see cref="ScaleMode.ScaleWithScreenSize"/>.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>How <see cref="ScaleMode.ScaleWithScreenSize"/> fits a screen of another shape.</summary>
    public ScreenMatchMode ScreenMatchMode { get; set; }

    /// <summary>0 matches the width, 1 the height, values between weigh the two on a logarithmic scale.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor for a screen of the given size.</summary>
    public float FactorFor(float screenWidth, float screenHeight)
    {
        if (Mode == ScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }

        if (ScreenMatchMode == ScreenMatchMode.Expand)
        {
            return MathF.Min(screenWidth / _referenceResolution.X, screenHeight / _referenceResolution.Y);
        }

        // Logarithmic weighting keeps a 2x wider and 2x shorter screen at factor 1 when matching halfway.
        var logWidth = MathF.Log2(screenWidth / _referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / _referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _matchWidthOrHeight));
    }
}
