using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

namespace Tests.Shared;

/// <summary>The mutable statics of assemblies, for the check that each is held by the engine loop or listed with its reason.</summary>
/// <remarks>
/// Mutable is a static field that is not read-only, a thread's own field, or a read-only field whose declared type
/// or whose value is a mutable collection. Fields of the loop's holders are not: their values are the loop's.
/// </remarks>
internal static class StaticFields
{
    private static readonly Type[] LoopHolders = [typeof(LoopLocal<>), typeof(LoopValue<>), typeof(LoopShared<>)];

    private static readonly Type[] MutableContainers =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(OrderedDictionary<,>), typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(PriorityQueue<,>),
        typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>), typeof(ConcurrentStack<>), typeof(ConcurrentBag<>),
        typeof(ConditionalWeakTable<,>),
    ];

    /// <summary>Fails naming every mutable static not in <paramref name="reasons"/> and every listed one that is gone.</summary>
    public static void AssertEachIsLoopHeldOrListed(IReadOnlyDictionary<string, string> reasons, params Assembly[] assemblies)
    {
        var found = assemblies.SelectMany(MutableStatics).ToList();

        var unlisted = Lines(found.Where(name => !reasons.ContainsKey(name)));
        var gone = Lines(reasons.Keys.Except(found));

        // In the message, so a failure names every field, not the first few.
        Assert.True(unlisted.Length == 0, $"Neither held by the loop nor listed with a reason:\n{unlisted}");
        Assert.True(gone.Length == 0, $"Listed but no longer a mutable static:\n{gone}");
    }

    public static void AssertEachSaysWhy(IReadOnlyDictionary<string, string> reasons) =>
        Assert.All(reasons, holder => Assert.False(string.IsNullOrWhiteSpace(holder.Value), holder.Key));

    private static IEnumerable<string> MutableStatics(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !IsLoopHeld(field.FieldType) && IsMutable(field)
        select $"{type.FullName}.{MemberName(field)}";

    private static bool IsMutable(FieldInfo field) =>
        !field.IsInitOnly || field.IsDefined(typeof(ThreadStaticAttribute)) || IsMutableContainer(field.FieldType) || HoldsMutableContainer(field);

    private static bool IsMutableContainer(Type type) =>
        type.IsArray || type == typeof(StringBuilder) || (type.IsGenericType && MutableContainers.Contains(type.GetGenericTypeDefinition()));

    // A field declared as an interface or a base type may still hold a list anyone can change; an empty array cannot change.
    private static bool HoldsMutableContainer(FieldInfo field) =>
        !field.DeclaringType!.ContainsGenericParameters
        && field.GetValue(null) is { } value
        && (value is not Array { Length: 0 })
        && IsMutableContainer(value.GetType());

    private static bool IsLoopHeld(Type type) =>
        type.IsGenericType && LoopHolders.Contains(type.GetGenericTypeDefinition());

    private static string Lines(IEnumerable<string> names) => string.Join('\n', names.Order(StringComparer.Ordinal));

    // An auto-property's field is named after the property.
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
