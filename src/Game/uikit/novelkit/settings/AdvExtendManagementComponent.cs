using Engine;

namespace Sulvex.NovelKit;

/// <summary>A host-specific manager attached to the engine under an identifier.</summary>
public abstract class AdvExtendManagementComponent : Component
{
    public string Identifier { get; init; } = string.Empty;
}
