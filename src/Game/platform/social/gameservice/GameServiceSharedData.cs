using System.Collections.Frozen;
using System.Xml;

namespace Mirrane.Social.GameService;

/// <summary>A key-value dictionary kept as XML in a cloud saved game; save only what <see cref="PlatformGameService.LoadSharedData"/> gave.</summary>
/// <remarks>
/// The XML comes from a cloud save, so it is read without a DTD or resolver, and each value must be one of the
/// serializer's primitive types; anything else fails the whole load.
/// </remarks>
public sealed class GameServiceSharedData(AbstractGameService executor, string name)
{
    private static readonly FrozenSet<Type> PrimitiveTypes = FrozenSet.ToFrozenSet(
    [
        typeof(string), typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long),
        typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(DateTime), typeof(char), typeof(Guid), typeof(TimeSpan), typeof(byte[]),
    ]);

    public BindableDictionary<string, object> Dictionary { get; } = new();

    /// <summary>The client's handle of the opened saved game.</summary>
    public object? MetaData { get; set; }

    public string Description { get; set; } = string.Empty;

    public string Name { get; } = name;

    /// <summary>The shared data of the saved game's bytes; empty bytes give an empty dictionary.</summary>
    /// <exception cref="InvalidDataException">The bytes are no dictionary of primitive values: malformed, with a DTD, or of another type.</exception>
    public static GameServiceSharedData GetDataFromXml(AbstractGameService executor, string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var data = new GameServiceSharedData(executor, name);
        if (bytes.Length == 0)
        {
            return data;
        }

        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            XmlSerializeSupport.WriteFromXml(read, bytes);
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException)
        {
            throw new InvalidDataException("The saved game is not a dictionary in XML: " + e.Message, e);
        }

        foreach (var (key, value) in read)
        {
            // Without a type attribute the serializer hands back raw nodes; those are not values of ours either.
            if (value is null || !PrimitiveTypes.Contains(value.GetType()))
            {
                throw new InvalidDataException($"The saved game's value of \"{key}\" is not of a primitive type.");
            }

            data.Dictionary[key] = value;
        }

        return data;
    }

    public byte[] GetXmlData() => XmlSerializeSupport.ToXml<string, object>(Dictionary);

    /// <summary>Commits the dictionary and the description to the saved game it was loaded from.</summary>
    public void Save(Action? onSuccess, Action<GameServiceError>? onError) => executor.SaveSharedData(Name, this, onSuccess, onError);
}
