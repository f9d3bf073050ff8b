namespace Engine.Text;

/// <summary>Face metrics of a font at a pixel size, y up from the baseline.</summary>
/// <param name="Size">The pixel size.</param>
/// <param name="LineHeight">Baseline to baseline.</param>
/// <param name="Ascent">Baseline to the top of tall letters (positive).</param>
/// <param name="Descent">Baseline to the bottom of descenders (negative).</param>
public readonly record struct FaceInfo(int Size, float LineHeight, float Ascent, float Descent);
