using System.Collections.Immutable;
using System.Reflection;

namespace Tolvane;

/// <summary>The records a catalogue class declares as its own public static fields, in declaration order.</summary>
/// <remarks>Called from the catalogue's static initialiser after the record fields, which are set by then.</remarks>
internal static class DeclaredRecords
{
    public static ImmutableArray<T> Of<T>()
        where T : class =>
        [
            .. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(field => field.FieldType == typeof(T))

                // The compiler emits a class's fields in declaration order, so their metadata tokens follow it.
                .OrderBy(field => field.MetadataToken)
                .Select(field => (T)field.GetValue(null)!),
        ];
}
