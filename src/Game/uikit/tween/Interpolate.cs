namespace Sulvex.Tween;

/// <summary>The value between <paramref name="start"/> and <paramref name="final"/> at normalised time <paramref name="t"/>.</summary>
public delegate T Interpolate<T>(T start, T final, float t);
