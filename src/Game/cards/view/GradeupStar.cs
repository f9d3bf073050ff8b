using System.Numerics;
using Engine;

namespace Tolvane.View.Card;

/// <summary>
/// A card's grade as a row of stars, grades counted from 0: a blank star per step of the rarity, lit up to the grade,
/// the steps a grade-up would add in the preview look, and every star in the max look once the grade is or would be at
/// its top. A star shows at scale 1 and hides at scale 0.
/// </summary>
/// <remarks>Main thread only. The four lists come from the template, equally long, as many as the highest grade of any rarity.</remarks>
public sealed class GradeupStar : ViewBase
{
    private const string NotInitializedError = "Card rank stars not currectly initialized";

    private bool _valid;

    public SceneObject?[] BlankStars { get; set; } = [];

    public SceneObject?[] ActiveStars { get; set; } = [];

    public SceneObject?[] MaxStars { get; set; } = [];

    public SceneObject?[] PreviewStars { get; set; } = [];

    /// <summary>Shows the row for the top grade, the grade and the grade after, each counted from 0.</summary>
    public void Setup(int maxRank, int currentRank, int nextRank)
    {
        if (!_valid)
        {
            return;
        }

        var atMax = currentRank == maxRank || nextRank == maxRank;
        for (var i = 0; i < BlankStars.Length; i++)
        {
            var inRow = i < maxRank;
            Show(BlankStars[i], inRow);
            Show(ActiveStars[i], inRow && i < currentRank && !atMax);
            Show(MaxStars[i], inRow && atMax);
            Show(PreviewStars[i], inRow && currentRank <= i && i < nextRank && !atMax);
        }
    }

    /// <summary>Whether a star is shown: its scale is 1.</summary>
    public static bool IsShown(SceneObject? star) => star?.Transform.LocalScale == Vector3.One;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        var length = BlankStars.Length;
        _valid = length > 0 && ActiveStars.Length == length && MaxStars.Length == length && PreviewStars.Length == length;
        if (!_valid)
        {
            TnLogger.Error(NotInitializedError);
        }
    }

    private static void Show(SceneObject? star, bool shown) => star?.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
}
