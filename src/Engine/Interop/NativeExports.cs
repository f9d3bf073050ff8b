namespace Engine.Interop;

/// <summary>The functions native libraries export, by library and export name; callers look one up once and keep it.</summary>
/// <remarks>One table per loop, safe from any thread. The desktop's libraries are C# functions with the native signatures.</remarks>
public sealed class NativeExports
{
    private static readonly LoopShared<NativeExports> Held = new(LoopScope.Application, static () => new NativeExports());

    private readonly Lock _lock = new();
    private readonly Dictionary<(string Library, string Name), Delegate> _exports = [];

    private NativeExports()
    {
    }

    /// <summary>The reaching loop's table.</summary>
    public static NativeExports Current => Held.Value;

    /// <summary>How many look-ups were made, for those that check a caller keeps what it found.</summary>
    public int Lookups { get; private set; }

    /// <summary>Registers a function, replacing one of the same library and name.</summary>
    public void Register(string library, string name, Delegate function)
    {
        ArgumentException.ThrowIfNullOrEmpty(library);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(function);
        lock (_lock)
        {
            _exports[(library, name)] = function;
        }
    }

    /// <summary>Registers a function unless the library already exports one of that name.</summary>
    public bool TryRegister(string library, string name, Delegate function)
    {
        ArgumentNullException.ThrowIfNull(function);
        lock (_lock)
        {
            return _exports.TryAdd((library, name), function);
        }
    }

    /// <summary>The export of that library and name.</summary>
    /// <exception cref="EntryPointNotFoundException">The library exports nothing of that name and signature.</exception>
    public T Find<T>(string library, string name)
        where T : Delegate
    {
        lock (_lock)
        {
            Lookups++;
            return _exports.TryGetValue((library, name), out var found) && found is T typed
                ? typed
                : throw new EntryPointNotFoundException($"The native library '{library}' exports no '{name}' of the signature {typeof(T).Name}.");
        }
    }
}
