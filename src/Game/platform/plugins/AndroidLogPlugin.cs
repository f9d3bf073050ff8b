using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>"android.util.Log": the debug lines go to standard error, as the phone's system log shows them.</summary>
internal sealed class AndroidLogPlugin() : JavaPluginClass(ClassName)
{
    public const string ClassName = "android.util.Log";

    public override object? CallStatic(string method, object?[] args)
    {
        if (method != "d" || args.Length != 2)
        {
            return base.CallStatic(method, args);
        }

        Console.Error.WriteLine($"D/{args[0]}: {args[1]}");
        return null;
    }
}
