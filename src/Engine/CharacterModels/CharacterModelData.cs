using Engine.Bundles;
using Engine.Storage;

namespace Engine.CharacterModels;

/// <summary>A character model file as read and checked: its parameters, parts, deformers and drawables.</summary>
/// <remarks>
/// A data asset: bundles hold it as the file's bytes and load it through <see cref="Read"/>, so a damaged file fails
/// its load as invalid data. Runtime models are made from data that is held (<see cref="Acquire"/>); releasing the last
/// hold ends the making of new ones, while models already made keep working.
/// </remarks>
public sealed class CharacterModelData
{
    private readonly byte[] _bytes;
    private int _holds;

    internal CharacterModelData(string name, byte[] bytes, ModelParameter[] parameters, ModelPart[] parts, ModelDeformer[] deformers, ModelDrawable[] drawables)
    {
        Name = name;
        _bytes = bytes;
        Parameters = parameters;
        Parts = parts;
        Deformers = deformers;
        Drawables = drawables;
    }

    /// <summary>The name the model was read under: its asset's name.</summary>
    public string Name { get; }

    public IReadOnlyList<ModelParameter> Parameters { get; }

    public IReadOnlyList<ModelPart> Parts { get; }

    public IReadOnlyList<ModelDeformer> Deformers { get; }

    public IReadOnlyList<ModelDrawable> Drawables { get; }

    /// <summary>Whether the data is held, so runtime models can be made from it.</summary>
    public bool IsAcquired => _holds > 0;

    /// <summary>Reads and checks a model file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no character model or break its rules; the message names <paramref name="name"/> and the fault.</exception>
    public static CharacterModelData Read(byte[] bytes, string name) => CharacterModelReader.Read(bytes, name);

    /// <summary>Registers the model as a data asset type; the engine does so before any data asset is read or written.</summary>
    internal static void Register() => DataAssets.Register<CharacterModelData>(
        CharacterModelFormat.Version,
        static (writer, data) =>
        {
            writer.Write(data._bytes.Length);
            writer.Write(data._bytes);
        },
        static (reader, name) => Read(reader.ReadSizedBytes($"Character model '{name}'"), name));

    /// <summary>Takes a hold on the data; pair it with <see cref="Release"/>.</summary>
    public CharacterModelData Acquire()
    {
        _holds++;
        return this;
    }

    /// <summary>Gives up a hold taken by <see cref="Acquire"/>.</summary>
    /// <exception cref="InvalidOperationException">No hold is left to give up.</exception>
    public void Release()
    {
        if (_holds == 0)
        {
            throw new InvalidOperationException($"The character model '{Name}' is not held; release it once for every acquire.");
        }

        _holds--;
    }

    public override string ToString() => Name;
}
