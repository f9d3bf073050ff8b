using Engine;
using Engine.UI;

namespace Tolvane.View.Card;

/// <summary>A card's grade as a row of stars: one per grade step of its rarity, lit up to its grade, the steps a grade-up would add shown apart.</summary>
/// <remarks>Main thread only. The stars come from the template, as many as the highest grade of any rarity; those past the rarity's steps hide.</remarks>
public sealed class GradeupStar : ViewBase
{
    public static readonly Color LitColor = new(1f, 0.82f, 0.2f);

    public static readonly Color PreviewColor = new(1f, 0.55f, 0.75f);

    public static readonly Color UnlitColor = new(0.55f, 0.55f, 0.6f, 0.6f);

    /// <summary>The stars, left to right.</summary>
    public Image?[] Stars { get; set; } = [];

    /// <summary>The number of stars lit, previews counted.</summary>
    public int LitCount { get; private set; }

    /// <summary>Shows <paramref name="maxGrade"/> stars with <paramref name="grade"/> lit and the next <paramref name="preview"/> in the preview colour.</summary>
    public void Setup(int maxGrade, int grade, int preview)
    {
        LitCount = 0;
        for (var i = 0; i < Stars.Length; i++)
        {
            if (Stars[i] is not { } star)
            {
                continue;
            }

            star.SceneObject.SetActive(i < maxGrade);
            star.Color = i < grade ? LitColor : i < grade + preview ? PreviewColor : UnlitColor;
            LitCount += i < maxGrade && i < grade + preview ? 1 : 0;
        }
    }
}
