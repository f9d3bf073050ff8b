using System.Numerics;
using Tolvane.View.LiveScoreBattle;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>The score-battle screens' rules that stand alone: the deck bonus panel's sizes and where its background moves.</summary>
public sealed class ScoreBattleSceneTests
{
    private static readonly Vector2 Description = new(160f, 30f);
    private static readonly Vector2 Background = new(210f, 34f);
    private static readonly Vector2 BackgroundAt = new(15f, -2f);

    public static TheoryData<float, float, float, float, float?> Bonuses => new()
    {
        // The text's width, the padding; the description's and the background's widths and the background's x (none: kept).
        // A short text keeps the laid-out sizes; the background, wider than the description, still moves.
        { 100f, 50f, 160f, 210f, -10f },
        // A long text widens both; the background moves right by half its growth past the padded default.
        { 300f, 50f, 300f, 350f, 60f },
        // Without padding a text as wide as the description leaves the background at its own width.
        { 160f, 0f, 160f, 210f, 15f },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void TheBonusDescriptionWidensToItsTextAndTheBackgroundFollows(float textWidth, float padding, float descriptionWidth, float backgroundWidth, float? backgroundX)
    {
        var layout = BonusLayout.Of(Description, Background, BackgroundAt, textWidth, padding);

        Assert.Equal(new Vector2(descriptionWidth, Description.Y), layout.DescriptionSize);
        Assert.Equal(new Vector2(backgroundWidth, Background.Y), layout.BackgroundSize);
        Assert.Equal(backgroundX, layout.BackgroundPosition?.X);
        Assert.Equal(BackgroundAt.Y, layout.BackgroundPosition?.Y ?? BackgroundAt.Y);
    }

    [Fact]
    public void ABackgroundNoWiderThanTheLaidOutDescriptionStaysWhereItIs()
    {
        var layout = BonusLayout.Of(new Vector2(300f, 30f), new Vector2(200f, 34f), BackgroundAt, 100f, 0f);

        Assert.Equal(new Vector2(300f, 34f), layout.BackgroundSize);
        Assert.Null(layout.BackgroundPosition);
    }
}
