using System.Globalization;

namespace Engine.Interop;

/// <summary>Takes a boxed plug-in value as the type a caller asked for.</summary>
internal static class JavaValues
{
    /// <exception cref="InvalidCastException">The value is not of the type, naming the member that gave it.</exception>
    public static T As<T>(object? value, string member)
    {
        if (value is T typed)
        {
            return typed;
        }

        // An object a plug-in hands back reaches the caller as a handle of its own.
        if (typeof(T) == typeof(JavaObject) && value is JavaPluginObject plugin)
        {
            return (T)(object)new JavaObject(plugin);
        }

        if (value is null && default(T) is null)
        {
            return default!;
        }

        throw new InvalidCastException(string.Create(
            CultureInfo.InvariantCulture,
            $"'{member}' gave {(value is null ? "null" : value.GetType().Name)}, not {typeof(T).Name}."));
    }
}
