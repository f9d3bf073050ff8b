/*
 * Reflects over the test assembly, keeps the classes that have tests and too long a base chain,
 * and fails once with a sorted line for each.
 */
using System.Reflection;

namespace Tests.Shared;

/// <summary>Test classes share set-up by holding fixtures, not by deep inheritance, so a test starts only what it needs.</summary>
public sealed class TestClassDepthTests
{
    private const int MaxBaseClasses = 2;

    [Fact]
    public void NoTestClassInheritsMoreThanTwoLevels()
    {
        var tooDeep = TooDeep().Select(Describe).Order(StringComparer.Ordinal);

        var lines = string.Join('\n', tooDeep);
        Assert.True(lines.Length == 0, $"Test classes with more than {MaxBaseClasses} base classes:\n{lines}");
    }

    /// <summary>
    /// Abstract classes count too, as nothing here filters them out.
    /// </summary>
    private static IEnumerable<Type> TooDeep() =>
        from type in typeof(TestClassDepthTests).Assembly.GetTypes()
        where type.IsClass && HasTests(type) && BaseChain(type).Count() > MaxBaseClasses
        select type;

    /// <summary>
    /// Inherited public and protected instance tests count, so a class declaring none itself is
    /// still checked; theories match because their attribute derives from the fact's.
    /// </summary>
    private static bool HasTests(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => method.IsDefined(typeof(FactAttribute), inherit: true));

    /// <summary>
    /// Nearest base first, without the type itself or object: for C : B : A this yields B, A, which
    /// is two and passes.
    /// </summary>
    private static IEnumerable<Type> BaseChain(Type type)
    {
        for (var current = type.BaseType; current is not null && current != typeof(object); current = current.BaseType)
        {
            yield return current;
        }
    }

    private static string Describe(Type type) => $"{type.FullName}: {string.Join(" : ", BaseChain(type).Select(b => b.Name))}";
}
