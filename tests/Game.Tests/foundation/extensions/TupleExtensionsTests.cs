/*
 * Checks that Unpack hands a tuple's items to a function or an action in order, including tuples
 * longer than seven items.
 */
using Mirrane.Extensions;

namespace Game.Tests.Foundation.Extensions;

public class TupleExtensionsTests
{
    [Fact]
    public void FunctionFormGetsTheItemsInOrder() =>
        Assert.Equal("a1True", ("a", 1, true).Unpack((a, b, c) => a + b + c));

    [Fact]
    public void ActionFormGetsTheItemsInOrder()
    {
        var seen = string.Empty;

        (true, "no").Unpack((supported, message) => seen = $"{supported}:{message}");

        Assert.Equal("True:no", seen);
    }

    /// <summary>
    /// A tuple of nine keeps items eight and nine in a nested tuple, which arrives as the last
    /// argument. The sum of 1 to 9 is 45, so a lost or repeated item would show.
    /// </summary>
    [Fact]
    public void EighthItemIsTheRest()
    {
        var tuple = (1, 2, 3, 4, 5, 6, 7, 8, 9);

        Assert.Equal(45, tuple.Unpack((a, b, c, d, e, f, g, rest) => a + b + c + d + e + f + g + rest.Item1 + rest.Item2));
    }
}
