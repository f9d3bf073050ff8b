/*
 * Holds the state the width and height measurers share: a measured value, the settings it reads,
 * and a flag that starts invalid so the first request measures.
 */
namespace Sulvex.TextView;

/// <summary>One preferred size and whether it is still valid.</summary>
public abstract class PreferredBaseMeasurer(PreferredSizeMeasurer.PreferredSizeMeasurerProperty property)
{
    protected PreferredSizeMeasurer.PreferredSizeMeasurerProperty Property { get; } = property ?? throw new ArgumentNullException(nameof(property));

    public float Value { get; protected set; }

    public bool IsCacheInvalid { get; set; } = true;

    public virtual bool HasCache => !IsCacheInvalid;
}
