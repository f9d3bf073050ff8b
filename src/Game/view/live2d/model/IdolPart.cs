using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>One part of a runtime model: the opacity the next update writes, and the one it started with.</summary>
public sealed class IdolPart
{
    /// <summary>What <see cref="FullName"/> starts with.</summary>
    public const string FullNamePrefix = "Parts/";

    private IdolPart(string name, int index, float opacity)
    {
        Name = name;
        FullName = FullNamePrefix + name;
        UnmanagedIndex = index;
        Value = DefaultValue = opacity;
    }

    /// <summary>The part's id as the runtime names it.</summary>
    public string Name { get; }

    /// <summary>The key under which clips address the part's opacity.</summary>
    public string FullName { get; }

    /// <summary>The opacity written into the runtime on the next update.</summary>
    public float Value { get; set; }

    /// <summary>The runtime's opacity of the part when the object was made.</summary>
    public float DefaultValue { get; }

    /// <summary>The part's index in the runtime's arrays.</summary>
    public int UnmanagedIndex { get; }

    /// <summary>One object per runtime part, in index order, each at the runtime's current opacity.</summary>
    public static IdolPart[] Create(CharacterModel unmanagedModel)
    {
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        var opacities = unmanagedModel.PartOpacities;
        var parts = new IdolPart[opacities.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = new IdolPart(unmanagedModel.PartIds[i], i, opacities[i]);
        }

        return parts;
    }
}
