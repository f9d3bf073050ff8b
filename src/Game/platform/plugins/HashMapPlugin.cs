/*
 * Answers Java-style calls on a map by method name: each NewInstance gives an object with its own
 * dictionary, and Call serves put, get and size from it and leaves other calls to the base class.
 */
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>"java.util.HashMap": string pairs put through the raw "put" method.</summary>
internal sealed class HashMapPlugin() : JavaPluginClass(ClassName)
{
    public const string ClassName = "java.util.HashMap";

    private const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    public override JavaPluginObject NewInstance() => new HashMapObject();

    /// <summary>One map; "size" and "get" let its readers see what was put.</summary>
    internal sealed class HashMapObject() : JavaPluginObject(HashMapPlugin.ClassName)
    {
        private readonly Dictionary<object, object?> _entries = [];

        public override object? Call(string method, string? signature, object?[] args)
        {
            switch (method)
            {
                // A null signature counts as the expected one; a different signature or a null key
                // falls through to the base class, while a null value is stored.
                case "put" when (signature ?? PutSignature) == PutSignature && args is [{ } key, var value]:
                    // Taking the old entry out first yields the return value: putting "a" to "1"
                    // returns null, then "a" to "2" returns "1".
                    _entries.Remove(key, out var previous);
                    _entries[key] = value;
                    return previous;
                case "get" when args is [{ } key]:
                    return _entries.GetValueOrDefault(key);
                case "size":
                    return _entries.Count;
                default:
                    return base.Call(method, signature, args);
            }
        }
    }
}
