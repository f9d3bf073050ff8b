namespace Sulvex.Components;

/// <summary>Vetoes or bends a continuous gauge's value changes.</summary>
public interface IGaugeValueLimiter : IGaugeLimiter
{
    float LimitValue(float currentValue, float newValue);
}
