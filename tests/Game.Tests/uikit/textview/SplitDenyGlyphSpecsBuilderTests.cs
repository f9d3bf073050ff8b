/*
 * Drives the builder by hand, in the order a compiler would call it, and checks how main and ruby
 * glyphs end up as lines, unsplittable units and groups. Build returns lines, a line holds units,
 * and a unit holds groups of mains with their rubies. Glyph indices come from a field that Main
 * advances, and xUnit makes a new instance per test, so numbering restarts at 0.
 */
using Engine.Text;
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class SplitDenyGlyphSpecsBuilderTests
{
    private int _index;

    [Fact]
    public void UnbalancedCallsAreTolerated()
    {
        var builder = new SplitDenyGlyphSpecsBuilder();
        // Closing calls with nothing open must do nothing, and a ruby added outside StartRuby is
        // dropped, hence the count of 0.
        builder.PopTextModifier();
        builder.EndRuby();
        builder.AddRubyFontRequestSpec(Spec('r'));
        builder.AddMainGlyphPlacementSpec(Main('a'));
        var line = Assert.Single(builder.Build());
        var unit = Assert.Single(line);
        Assert.IsType<MinimumSplitDenyGlyphSpecs>(unit);
        Assert.Equal(0, Assert.Single(unit.Groups).RubiesCount);
    }

    [Fact]
    public void RubyInsideASpanJoinsTheSpanAndLineBreaksInsideAreIgnored()
    {
        var builder = new SplitDenyGlyphSpecsBuilder();
        builder.PushTextModifier(new TextCharactersSpanGroup());
        builder.AddMainGlyphPlacementSpec(Main('a'));
        builder.StartRuby(new TextModifierScope(null, new TextModifier { RubyOffset = 0.5f, RubyFontScale = 0.5f }));
        builder.AddRubyFontRequestSpec(Spec('r'));
        builder.AddMainGlyphPlacementSpec(Main('b'));
        builder.AddLineBreak();
        builder.EndRuby();
        builder.AddMainGlyphPlacementSpec(Main('c'));
        builder.PopTextModifier();
        builder.AddMainGlyphPlacementSpec(Main('d'));
        // The break inside the span starts no new line, so one line comes back; its first unit is
        // the span, and d follows outside it.
        var unit = Assert.Single(builder.Build())[0];
        var groups = unit.Groups.ToList();
        Assert.Equal([1, 1, 1], groups.Select(group => group.MainsCount));
        Assert.Equal([0, 1, 0], groups.Select(group => group.RubiesCount));
        Assert.Equal((0.5f, 0.5f), (groups[1].RubyOffset, groups[1].RubyScale));
        Assert.Equal(3, unit.MainsCount);
    }

    [Fact]
    public void AnOpenSpanIsKeptAtTheEnd()
    {
        var builder = new SplitDenyGlyphSpecsBuilder();
        builder.AddMainGlyphPlacementSpec(Main('a'));
        builder.AddLineBreak();
        builder.AddLineBreak();
        builder.PushTextModifier(new TextCharactersSpanGroup());
        builder.AddMainGlyphPlacementSpec(Main('b'));
        var lines = builder.Build();
        // Two breaks in a row leave an empty middle line, and Build flushes the span although it
        // was never popped.
        Assert.Equal([1, 0, 1], lines.Select(line => line.Count));
        Assert.Equal(1, lines[2][0].MainsCount);
    }

    [Fact]
    public void AGroupWithoutMainGlyphsIsRefused()
    {
        // Assert.Throws wants the exact type, so an empty list must not raise the null variant.
        Assert.Throws<ArgumentException>(() => new SplitDenyGlyphSpecs([]));
        Assert.Throws<ArgumentNullException>(() => new SplitDenyGlyphSpecs(null!));
        Assert.Throws<ArgumentNullException>(() => new MinimumGlyphSpecGroup(null!));
    }

    private static FontGlyphSpec Spec(char c) => new(c, null!, 10, FontStyle.Normal, null, 1f);

    private MainGlyphPlacementSpec Main(char c) => new(Spec(c), 0, 0, 0, _index++, 0f);
}
