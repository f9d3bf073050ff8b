using System.Collections.Immutable;
using Engine;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

/// <summary>The live attribute mark: one icon per attribute, in the attributes' declaration order.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class AttributeIcon : ViewBase
{
    private static readonly ImmutableArray<LiveAttribute> Attributes = [.. Enum.GetValues<LiveAttribute>()];

    public SceneObject?[] Icons { get; set; } = [];

    public void Setup(LiveAttribute attribute)
    {
        for (var i = 0; i < Icons.Length && i < Attributes.Length; i++)
        {
            Icons[i]?.SetActive(Attributes[i] == attribute);
        }
    }
}
