namespace Sulvex.Components;

/// <summary>Marks a source of gauge limiter functions.</summary>
public interface IGaugeLimiter
{
}
