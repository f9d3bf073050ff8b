namespace Sulvex.NovelKit;

public partial class AdvLetterBoxController
{
    /// <summary>Blinds at the top and bottom, or at the left and right.</summary>
    public enum BlindType
    {
        Letter = 0,
        Piller = 1,
    }
}
