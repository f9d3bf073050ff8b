using System.Reflection;

namespace Tests.Shared;

/// <summary>Test classes share set-up by holding fixtures, not by deep inheritance, so a test starts only what it needs.</summary>
public sealed class TestClassDepthTests
{
    private const int MaxBaseClasses = 2;

    // Fixture bases that still stack on other fixtures, to become fixtures their tests hold; the list only shrinks.
    private static readonly string[] StillStacked =
    [
        "Game.Tests.Shop.Item.ItemTest",
        "Game.Tests.Live.Play.CaptureFieldTest",
        "Game.Tests.Live.Play.LiveSceneTest",
        "Game.Tests.Live.Play.NoteFieldTest",
        "Game.Tests.Live.State.LiveLoopbackTest",
        "Game.Tests.Live.State.LiveRulesTest",
        "Game.Tests.Net.LocalServerTest",
        "Game.Tests.Net.Reactions.ReactionTest",
        "Game.Tests.Net.SampleMasterServerTest",
        "Game.Tests.Title.Accounts.AccountDialogTest",
        "Game.Tests.Title.Accounts.OutsideAccountTest",
        "Game.Tests.Title.TitleRoadTest",
        "Game.Tests.View.Dialog.LivePointOfferTest",
    ];

    [Fact]
    public void NoTestClassInheritsMoreThanTwoLevels()
    {
        var tooDeep = TooDeep().Where(type => !StillStacked.Contains(FirstBase(type))).Select(Describe).Order(StringComparer.Ordinal);

        var lines = string.Join('\n', tooDeep);
        Assert.True(lines.Length == 0, $"Test classes with more than {MaxBaseClasses} base classes:\n{lines}");
    }

    [Fact]
    public void EveryFixtureBaseStillStackedStillIs()
    {
        var assembly = typeof(TestClassDepthTests).Assembly;
        var stacked = TooDeep().Select(FirstBase).ToHashSet(StringComparer.Ordinal);

        var gone = StillStacked.Where(name => name.StartsWith(assembly.GetName().Name + ".", StringComparison.Ordinal) && !stacked.Contains(name));

        Assert.Empty(gone);
    }

    private static IEnumerable<Type> TooDeep() =>
        from type in typeof(TestClassDepthTests).Assembly.GetTypes()
        where type.IsClass && HasTests(type) && BaseChain(type).Count() > MaxBaseClasses
        select type;

    private static bool HasTests(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => method.IsDefined(typeof(FactAttribute), inherit: true));

    private static IEnumerable<Type> BaseChain(Type type)
    {
        for (var current = type.BaseType; current is not null && current != typeof(object); current = current.BaseType)
        {
            yield return current;
        }
    }

    private static string FirstBase(Type type)
    {
        var first = type.BaseType!;
        return (first.IsGenericType ? first.GetGenericTypeDefinition() : first).FullName!;
    }

    private static string Describe(Type type) => $"{type.FullName}: {string.Join(" : ", BaseChain(type).Select(b => b.Name))}";
}
