using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>A plug-in object made of named methods and fields, for the small Java objects the desktop's plug-ins hand out.</summary>
internal sealed class PluginObject(
    string className,
    IReadOnlyDictionary<string, Func<object?[], object?>>? methods = null,
    IReadOnlyDictionary<string, object?>? fields = null) : JavaPluginObject(className)
{
    public override object? Call(string method, string? signature, object?[] args) =>
        methods is not null && methods.TryGetValue(method, out var run) ? run(args) : base.Call(method, signature, args);

    public override object? Get(string field) => fields is not null && fields.TryGetValue(field, out var value) ? value : base.Get(field);
}
