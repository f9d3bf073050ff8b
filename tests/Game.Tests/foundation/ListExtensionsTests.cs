/*
 * Checks the list extensions on small integer and string lists: adding without duplicates,
 * searching, filtering, mapping and flattening. Expected results are written out in index order,
 * and empty lists and null elements have a test of their own.
 */
using Mirrane.Extensions;

namespace Game.Tests.Foundation;

public sealed class ListExtensionsTests
{
    [Fact]
    public void AddUniqueAppendsEachNewElementOnce()
    {
        var list = new List<int> { 1 };
        // The 1 is already there and the second 2 meets the one just added, so duplicates within
        // the arguments are dropped too.
        list.AddUnique(1, 2, 2, 3);
        Assert.Equal([1, 2, 3], list);

        // Null cannot be an int element, so it stands for the whole array of further items and
        // adds nothing.
        list.AddUnique(4, null);
        Assert.Equal([1, 2, 3, 4], list);
    }

    [Fact]
    public void SearchesReturnNewListsInIndexOrder()
    {
        var list = new List<int> { 5, 6, 7, 8 };

        var (indexes, items) = list.FindAllIndexAndItem(n => n % 2 == 0);

        Assert.Equal([1, 3], indexes);
        Assert.Equal([6, 8], items);
        Assert.Equal([1, 3], list.FindAllIndex(n => n % 2 == 0));
        Assert.Equal([5, 7], list.Reject(n => n % 2 == 0));
        Assert.Equal(2, list.CountBy(n => n > 6));
        Assert.True(list.Contains(n => n == 8));
        Assert.Equal(["0:5", "1:6", "2:7", "3:8"], list.Map((i, n) => $"{i}:{n}"));
        Assert.Equal([5, 5, 6, 6, 7, 7, 8, 8], list.FlatMap(n => new[] { n, n }));
    }

    [Fact]
    public void EmptyListsAndNullElements()
    {
        var empty = new List<string?>();
        Assert.True(empty.IsEmpty());
        Assert.False(empty.Contains(_ => true));
        Assert.Equal(0, empty.CountBy(_ => true));

        Assert.Equal(["a", "b"], new List<string?> { "a", null, "b" }.RejectNull());
        Assert.Equal([1, 2], new List<int> { 1, 2 }.RejectNull());
        // A selector that returns null is an error, not an empty sequence.
        Assert.Throws<ArgumentNullException>(() => new List<int> { 1 }.FlatMap<int, int>(_ => null!));
    }
}
