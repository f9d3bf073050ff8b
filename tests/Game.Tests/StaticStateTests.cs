using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;

namespace Game.Tests;

/// <summary>Every mutable static of the game is held by the engine loop or by its thread, or is a process-wide holder with its reason.</summary>
public sealed class StaticStateTests
{
    private static readonly Type[] LoopHolders = [typeof(LoopLocal<>), typeof(LoopValue<>), typeof(LoopShared<>)];

    private static readonly Type[] MutableContainers =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(OrderedDictionary<,>), typeof(SortedDictionary<,>), typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>),
    ];

    [Fact]
    public void EveryMutableStaticIsLoopHeldOrAListedProcessWideHolder()
    {
        var found = MutableStatics().ToList();

        var unlisted = Lines(found.Where(name => !ProcessWideHolders.Reasons.ContainsKey(name)));
        var gone = Lines(ProcessWideHolders.Reasons.Keys.Except(found));

        // In the message, so a failure names every field, not the first few.
        Assert.True(unlisted.Length == 0, $"Neither held by the loop nor listed as process-wide:\n{unlisted}");
        Assert.True(gone.Length == 0, $"Listed as process-wide but no longer a mutable static:\n{gone}");
    }

    [Fact]
    public void EveryProcessWideHolderSaysWhy() =>
        Assert.All(ProcessWideHolders.Reasons, holder => Assert.False(string.IsNullOrWhiteSpace(holder.Value), holder.Key));

    private static string Lines(IEnumerable<string> names) => string.Join('\n', names.Order(StringComparer.Ordinal));

    private static IEnumerable<string> MutableStatics() =>
        from type in typeof(Mirrane.GameScopes).Assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<')
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && IsMutable(field) && !IsLoopHeld(field.FieldType) && !field.IsDefined(typeof(ThreadStaticAttribute))
        select $"{type.FullName}.{MemberName(field)}";

    private static bool IsMutable(FieldInfo field) => !field.IsInitOnly || IsMutableContainer(field.FieldType);

    private static bool IsMutableContainer(Type type) =>
        type.IsArray || type == typeof(StringBuilder) || (type.IsGenericType && MutableContainers.Contains(type.GetGenericTypeDefinition()));

    private static bool IsLoopHeld(Type type) =>
        type.IsGenericType && LoopHolders.Contains(type.GetGenericTypeDefinition());

    // An auto-property's field is named after the property.
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
