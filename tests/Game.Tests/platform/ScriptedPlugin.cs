using Engine.Interop;

namespace Game.Tests.Platform;

/// <summary>A plug-in class whose static methods answer as the test scripts them, recording every call; unscripted ones go to the real plug-in.</summary>
internal sealed class ScriptedPlugin(string qualifiedName, JavaPluginClass? fallback = null) : JavaPluginClass(qualifiedName)
{
    private readonly Dictionary<string, Func<object?[], object?>> _answers = new(StringComparer.Ordinal);
    private readonly List<(string Method, object?[] Args)> _calls = [];

    /// <summary>Every static call so far, oldest first, from any thread.</summary>
    public IReadOnlyList<(string Method, object?[] Args)> Calls
    {
        get
        {
            lock (_calls)
            {
                return [.. _calls];
            }
        }
    }

    /// <summary>Registers the plug-in with the running loop, in the place of any registered before.</summary>
    public ScriptedPlugin Register()
    {
        Mirrane.DesktopPlugins.DevicePlugins.EnsureRegistered();
        JavaRegistry.Current.Register(this);
        return this;
    }

    public ScriptedPlugin On(string method, Func<object?[], object?> answer)
    {
        _answers[method] = answer;
        return this;
    }

    public ScriptedPlugin On(string method, object? result) => On(method, (Func<object?[], object?>)(_ => result));

    public IEnumerable<object?[]> CallsOf(string method) => Calls.Where(call => call.Method == method).Select(static call => call.Args);

    public override object? CallStatic(string method, object?[] args)
    {
        lock (_calls)
        {
            _calls.Add((method, args));
        }

        return _answers.TryGetValue(method, out var answer) ? answer(args)
            : fallback is not null ? fallback.CallStatic(method, args)
            : null;
    }

    public override object? GetStatic(string field) => fallback is not null ? fallback.GetStatic(field) : base.GetStatic(field);

    public override JavaPluginObject NewInstance() => fallback is not null ? fallback.NewInstance() : base.NewInstance();
}
