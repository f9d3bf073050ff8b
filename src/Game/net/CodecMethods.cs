using System.Reflection;

namespace Wendrel;

/// <summary>The wire codecs of a class, read from its public static methods by their names and shapes.</summary>
/// <remarks>
/// <c>Serialize&lt;Record&gt;(Record)</c> returning the field dictionary encodes its record, and
/// <c>Deserialize&lt;Record&gt;(Dictionary&lt;string, object?&gt;?)</c> returning the record decodes it, so a new codec
/// needs no list entry. A public method that carries either prefix without its shape is refused, so a slip fails on
/// first use instead of leaving its record without a codec; a method named just by the prefix is the class's own entry.
/// </remarks>
internal static class CodecMethods
{
    private const string EncoderPrefix = "Serialize";
    private const string DecoderPrefix = "Deserialize";

    /// <summary>Record type to encoder; the invokers pass the encoders' exceptions through unwrapped.</summary>
    /// <exception cref="InvalidOperationException">A method named as an encoder does not have an encoder's shape.</exception>
    public static Dictionary<Type, Func<object, Dictionary<string, object?>>> Encoders(Type host)
    {
        var encoders = new Dictionary<Type, Func<object, Dictionary<string, object?>>>();
        foreach (var method in Named(host, EncoderPrefix))
        {
            var parameters = method.GetParameters();
            var record = parameters.Length == 1 ? parameters[0].ParameterType : null;
            if (record is null || method.ReturnType != typeof(Dictionary<string, object?>) || !Fits(method, EncoderPrefix, record))
            {
                throw Refused(method, "an encoder", $"{EncoderPrefix}<Record>(Record) returning Dictionary<string, object?>");
            }

            var invoker = MethodInvoker.Create(method);
            // The method's return type is the non-null dictionary, so the invoker never hands back null.
            encoders.Add(record, req => (Dictionary<string, object?>)invoker.Invoke(null, req)!);
        }

        return encoders;
    }

    /// <summary>Record type to decoder, each bound to its method directly.</summary>
    /// <exception cref="InvalidOperationException">A method named as a decoder does not have a decoder's shape.</exception>
    public static Dictionary<Type, Func<Dictionary<string, object?>?, object>> Decoders(Type host)
    {
        var decoders = new Dictionary<Type, Func<Dictionary<string, object?>?, object>>();
        foreach (var method in Named(host, DecoderPrefix))
        {
            var parameters = method.GetParameters();
            var record = method.ReturnType;
            if (parameters.Length != 1 || parameters[0].ParameterType != typeof(Dictionary<string, object?>)
                || record.IsValueType || !Fits(method, DecoderPrefix, record))
            {
                throw Refused(method, "a decoder", $"{DecoderPrefix}<Record>(Dictionary<string, object?>?) returning the record class");
            }

            // A reference return type binds to the object-returning delegate as it stands: no wrapper, no boxing.
            decoders.Add(record, method.CreateDelegate<Func<Dictionary<string, object?>?, object>>());
        }

        return decoders;
    }

    private static IEnumerable<MethodInfo> Named(Type host, string prefix) =>
        host.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.Name.Length > prefix.Length && method.Name.StartsWith(prefix, StringComparison.Ordinal));

    private static bool Fits(MethodInfo method, string prefix, Type record) =>
        !method.IsGenericMethodDefinition && !record.IsGenericType
        && method.Name.Length == prefix.Length + record.Name.Length && method.Name.EndsWith(record.Name, StringComparison.Ordinal);

    private static InvalidOperationException Refused(MethodInfo method, string role, string shape) =>
        new($"{method.DeclaringType?.Name}.{method.Name} is named as {role} but is not {shape}.");
}
