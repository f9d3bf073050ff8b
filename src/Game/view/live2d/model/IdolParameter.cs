using Engine.CharacterModels;

namespace Tolvane.Cubism.Extends;

/// <summary>One parameter of a runtime model: the value the next update writes, and its default.</summary>
public sealed class IdolParameter
{
    /// <summary>What <see cref="FullName"/> starts with.</summary>
    public const string FullNamePrefix = "Parameter/";

    private IdolParameter(string name, int index, float defaultValue)
    {
        Name = name;
        FullName = FullNamePrefix + name;
        UnmanagedIndex = index;
        Value = DefaultValue = defaultValue;
    }

    /// <summary>The parameter's id as the runtime names it.</summary>
    public string Name { get; }

    /// <summary>The key under which clips, the mixer and the lip sync address the parameter.</summary>
    public string FullName { get; }

    /// <summary>Written into the runtime on the next update.</summary>
    public float Value { get; set; }

    public float DefaultValue { get; }

    /// <summary>The parameter's index in the runtime's arrays.</summary>
    public int UnmanagedIndex { get; }

    /// <summary>One object per runtime parameter, in index order, each at the runtime's default.</summary>
    public static IdolParameter[] Create(CharacterModel unmanagedModel)
    {
        ArgumentNullException.ThrowIfNull(unmanagedModel);
        var defaults = unmanagedModel.ParameterDefaultValues;
        var parameters = new IdolParameter[defaults.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            parameters[i] = new IdolParameter(unmanagedModel.ParameterIds[i], i, defaults[i]);
        }

        return parameters;
    }
}
