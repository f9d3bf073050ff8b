/*
 * Covers the pieces between parsed markup and compiled glyphs: runs of characters and modifiers,
 * the pointer that walks them, and the scopes that resolve a style from nested modifiers. The
 * pointer's state is a run index plus a position, where -1 means before the run's first character.
 * A scope looks at its own modifier and its parent, so styles build up from the root.
 */
using Engine;
using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class TextRunTests
{
    [Fact]
    public void PointerWalksCharactersThenRuns()
    {
        var pointer = new TextRunPointer(new TextSource([new TextCharacters("ab"), new TextModifier()], null));
        // Next returns true when it leaves a run: two steps take a and b, and the third enters the
        // modifier.
        Assert.Equal([false, false, true], new[] { pointer.Next(), pointer.Next(), pointer.Next() });
        Assert.Equal((1, -1), (pointer.TextRunIndex, pointer.Position));
        Assert.True(pointer.Next());
        Assert.True(pointer.EndOfSource);
        Assert.Throws<InvalidOperationException>(() => pointer.Next());
    }

    [Fact]
    public void PointerStepsBack()
    {
        var pointer = new TextRunPointer(new TextSource([new TextCharacters("ab"), new TextCharacters("c")], null));
        pointer.NextChunk();
        pointer.Next();
        // Stepping back from c first reaches -1 in the same run; the next step enters the previous
        // run at its last character.
        Assert.False(pointer.Back());
        Assert.Equal(-1, pointer.Position);
        Assert.True(pointer.Back());
        Assert.Equal((0, 1), (pointer.TextRunIndex, pointer.Position));
    }

    [Fact]
    public void EmptySourceStartsAtItsEnd()
    {
        var pointer = new TextRunPointer(new TextSource([], null));
        Assert.True(pointer.EndOfSource);
        Assert.Null(pointer.Current);
    }

    /// <summary>
    /// A value that matches no known spelling falls back to left, as null does.
    /// </summary>
    [Theory]
    [InlineData("center", TextAlign.Center)]
    [InlineData("Center", TextAlign.Left)]
    [InlineData("c", TextAlign.Center)]
    [InlineData("r", TextAlign.Right)]
    [InlineData("right", TextAlign.Right)]
    [InlineData(null, TextAlign.Left)]
    public void AlignmentValuesAreCaseSensitive(string? value, TextAlign align) => Assert.Equal(align, new TextAlignModifier(value).Align);

    /// <summary>
    /// Bold and italic combine, while a null child style leaves the parent's as it is.
    /// </summary>
    [Theory]
    [InlineData(FontStyle.Bold, FontStyle.Italic, FontStyle.BoldAndItalic)]
    [InlineData(FontStyle.Normal, null, FontStyle.Normal)]
    public void StylesAccumulateDownTheScopes(FontStyle root, FontStyle? child, FontStyle expected)
    {
        var scope = new TextModifierScope(new TextModifierScope(null, new TextModifier { FontStyle = root }), new TextModifier { FontStyle = child });
        Assert.Equal(expected, scope.FontStyle);
    }

    [Fact]
    public void ScopesInheritAndRubyScales()
    {
        var root = new TextModifierScope(null, new TextModifier { FontSize = 25, RubyFontScale = 0.5f, Color = Color.White });
        Assert.Null(root.ModifiedColor);
        var child = new TextModifierScope(root, new TextModifier { Color = Color.Red, RubyOffset = 1f });
        Assert.Equal((25, Color.Red), (child.FontSize!.Value, child.ModifiedColor!.Value));
        // 25 × 0.5 = 12.5 gives 12, not 13.
        Assert.Equal(12, child.RubyScope.FontSize);
        // The child's offset of 1 adds 10 to the 20 passed in; the root sets no offset and returns
        // 20.
        Assert.Equal(30, child.VerticalRubyOffset(20));
        Assert.Equal(20, root.VerticalRubyOffset(20));
    }

    [Fact]
    public void CharactersRefuseLineFeeds() =>
        Assert.Throws<ArgumentException>(() => new TextCharacters("a\nb"));
}
