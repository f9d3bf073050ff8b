/*
 * Tests Enumeration and its typed form Enumeration<T> through the three small classes at the end.
 * All collects a class's static fields into one list, which is kept in the application cache
 * together with the class default. Lookups search in declaration order; a miss gives the default,
 * or null where there is none, and the strict forms throw instead.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class EnumerationTests : FoundationHostTest
{
    [Fact]
    public void AllListsTheDeclaredValuesInOrderAsOneList()
    {
        var all = Enumeration.All<Colour>();

        // Colour also declares a null field and a string field; neither becomes a value.
        Assert.Equal([Colour.Red, Colour.Green, Colour.Blue, Colour.Crimson], all);
        Assert.Same(all, Enumeration.All<Colour>());
    }

    [Fact]
    public void TheListsAndDefaultsLiveInTheApplicationCacheAndAreRebuiltWithIt()
    {
        var key = typeof(Colour).FullName!;
        var all = Enumeration.All<Colour>();
        // The result is dropped on purpose: the miss makes the lookup need the class default,
        // which puts Green into the default cache read below.
        Enumeration.FromValue<Colour>(99);
        var cache = ApplicationCache.Instance!;

        Assert.Same(all, cache.Get<IMemory>("Mirrane.Enumeration.ValuesCache").Get<List<Colour>>(key));
        Assert.Same(Colour.Green, cache.Get<IMemory>("Mirrane.Enumeration.DefaultValueCache").Get<Colour>(key));

        // The cached lists go with the scene object. The next All builds a new list, but from the
        // same static values, so the two lists are equal without being the same object.
        cache.SceneObject.DestroyImmediate();
        var rebuilt = Enumeration.All<Colour>();

        Assert.NotSame(all, rebuilt);
        Assert.Equal(all, rebuilt);
    }

    [Fact]
    public void LookupsFindTheFirstDeclaredMatch()
    {
        // Red and Crimson both have the value 1, and the one declared first wins. Crimson can
        // still be reached by its name.
        Assert.Same(Colour.Red, Enumeration.FromValue<Colour>(1));
        Assert.Same(Colour.Blue, Enumeration.FromName<Colour>("Blue"));
        Assert.Same(Colour.Crimson, Enumeration.FromName<Colour>("Crimson"));
        Assert.Same(Colour.Red, Enumeration.FromValueStrictly<Colour>(1));
    }

    [Fact]
    public void MissesGiveTheClassDefault()
    {
        Assert.Same(Colour.Green, Enumeration.FromValue<Colour>(99));
        Assert.Same(Colour.Green, Enumeration.FromName<Colour>("Purple"));
        Assert.Same(Colour.Blue, Enumeration.FromName<Colour>("blue", Colour.Blue));
        // Shape marks no value as its default, so a miss gives null.
        Assert.Null(Enumeration.FromValue<Shape>(99));
        Assert.Null(Enumeration.FromName<Shape>("none"));
    }

    [Theory]
    [InlineData("Purple", "Failed to parse Game.Tests.Foundation.EnumerationTests+Colour. The name was Purple")]
    [InlineData(null, "Failed to parse Game.Tests.Foundation.EnumerationTests+Colour. The name was ")]
    public void StrictLookupsFailWithTheSearchedText(string? name, string message)
    {
        // A null name is searched like any other and appears in the message as empty text.
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => Enumeration.FromNameStrictly<Colour>(name)).Message);
        Assert.Equal(
            "Failed to parse Game.Tests.Foundation.EnumerationTests+Colour. The value was 99",
            Assert.Throws<ArgumentException>(() => Enumeration.FromValueStrictly<Colour>(99)).Message);
    }

    [Fact]
    public void EqualityNeedsTheSameClassButOrderDoesNot()
    {
        // Both have the value 1. Equals also looks at the class and says no, while CompareTo looks
        // only at the value and gives 0, so a 0 from ordering does not mean equal.
        Assert.False(Colour.Red.Equals(Shape.Circle));
        Assert.Equal(0, Colour.Red.CompareTo(Shape.Circle));
        Assert.Equal(-1, Colour.Red.CompareTo(Colour.Green));
        Assert.Equal(1, Colour.Red.CompareTo(null));
        // Null and objects that are not enumerations sort before every value.
        Assert.Equal(1, Colour.Red.CompareTo("Red"));
        // The name plays no part in equality: Red and Crimson share the value 1.
        Assert.True(Colour.Red.Equals(Colour.Crimson));
        Assert.Equal(1, Colour.Red.GetHashCode());
        Assert.Equal("Red", Colour.Red.ToString());
        int value = Colour.Blue;
        Assert.Equal(3, value);
    }

    [Fact]
    public void IsAnyOfSkipsNulls()
    {
        Assert.False(Colour.Red.IsAnyOf(null, null));
        // The match comes from Crimson, which equals Red by value; the nulls around it are passed
        // over.
        Assert.True(Colour.Red.IsAnyOf(null, Colour.Blue, null, Colour.Crimson));
        Assert.True(Colour.Red.IsAnyOf(Colour.Red));
        Assert.False(Colour.Red.IsAnyOf(Shape.Circle));
    }

    /// <summary>
    /// Crimson is dropped because it equals Red, and the second Blue because it repeats the first;
    /// the earliest of equal values stays.
    /// </summary>
    [Fact]
    public void OfKeepsEachValueOnce() =>
        Assert.Equal([Colour.Red, Colour.Blue], Enumeration.Of(Colour.Red, Colour.Blue, Colour.Crimson, Colour.Blue));

    [Fact]
    public void TypedValuesLookUpByTheirOwnEquality()
    {
        Assert.Same(Scope.Email, Enumeration.FromValue<Scope, string>("email"));
        Assert.Same(Scope.Profile, Enumeration.FromValue<Scope, string>("missing"));
        Assert.Same(Scope.Email, Enumeration.FromValue<Scope, string>("EMAIL", null, (a, b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase)));
        // The untyped lookup takes an int, which for a typed enumeration is the hash code of its
        // value. String hash codes differ between runs of .NET, so it is computed here and must
        // not be written down as a number.
        Assert.Same(Scope.Email, Enumeration.FromValue<Scope>("email".GetHashCode()));
        Assert.EndsWith("The value was ", Assert.Throws<ArgumentException>(() => Enumeration.FromValueStrictly<Scope, string>(null!)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TypedValuesCompareAndHashByValue()
    {
        Assert.Equal("email", Scope.Email.Value);
        Assert.Equal("email".GetHashCode(), ((Enumeration)Scope.Email).Value);
        Assert.True(Scope.Email.CompareTo(Scope.Profile) < 0);
        Assert.Equal("email".GetHashCode(), Scope.Email.GetHashCode());
        // A null value already fails in the constructor, not at some later lookup.
        Assert.Throws<NullReferenceException>(() => new Scope(null!, "broken"));
    }

    /// <summary>
    /// Crimson repeats Red's value to test duplicates, and Green is the default without being
    /// first, so a miss cannot be mistaken for "take the first".
    /// </summary>
    private sealed class Colour : Enumeration
    {
        public static readonly Colour Red = new(1, "Red");
        public static readonly Colour Green = new(2, "Green", true);
        public static readonly Colour Blue = new(3, "Blue");
        public static readonly Colour Crimson = new(1, "Crimson");
        public static readonly Colour? Missing = null;
        public static readonly string NotAValue = "x";

        private Colour(int value, string name, bool isDefault = false)
            : base(value, name, isDefault)
        {
        }
    }

    /// <summary>
    /// Circle shares the value 1 with Colour.Red, which lets the tests separate comparing by class
    /// from comparing by value.
    /// </summary>
    private sealed class Shape : Enumeration
    {
        public static readonly Shape Circle = new(1, "Circle");

        private Shape(int value, string name)
            : base(value, name)
        {
        }
    }

    private sealed class Scope : Enumeration<string>
    {
        public static readonly Scope Profile = new("profile", "Profile", true);
        public static readonly Scope Email = new("email", "Email");

        /// <summary>
        /// Public, unlike the other two constructors, because a test of the enclosing class calls
        /// it with a null value.
        /// </summary>
        public Scope(string value, string name, bool isDefault = false)
            : base(value, name, isDefault)
        {
        }
    }
}
