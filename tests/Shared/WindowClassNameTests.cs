namespace Tests.Shared;

/// <summary>
/// The test script finds the window test classes by their name (scripts/window-classes.sh) and runs them in window
/// groups of their own, one display each; a class of the window collection under another name would run beside the
/// parallel tests without a display of its own.
/// </summary>
public sealed class WindowClassNameTests
{
    private const string WindowCollection = "Window";
    private const string Suffix = "WindowTests";

    [Fact]
    public void EveryClassOfTheWindowCollectionIsNamedAsAWindowTestClass()
    {
        var misnamed = typeof(WindowClassNameTests).Assembly.GetTypes()
            .Where(type => InWindowCollection(type) && !type.Name.EndsWith(Suffix, StringComparison.Ordinal))
            .Select(type => type.FullName)
            .Order(StringComparer.Ordinal);

        var lines = string.Join('\n', misnamed);
        Assert.True(lines.Length == 0, $"Window collection classes not named ...{Suffix}:\n{lines}");
    }

    private static bool InWindowCollection(Type type) =>
        type.GetCustomAttributesData().Any(attribute =>
            attribute.AttributeType == typeof(CollectionAttribute)
            && attribute.ConstructorArguments is [{ Value: WindowCollection }]);
}
