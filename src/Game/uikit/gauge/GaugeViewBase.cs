namespace Sulvex.Components;

/// <summary>Draws a gauge's value.</summary>
public abstract class GaugeViewBase
{
    public abstract void InitView(object? fillTarget, int fillMethod, int fillOrigin);

    public abstract void UpdateView(float value);
}
