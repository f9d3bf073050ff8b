namespace Sulvex.NovelKit;

public abstract partial class AdvObjectBase
{
    /// <summary>The kinds of script objects; an object line's first word names one.</summary>
    public enum ObjectType
    {
        Character = 0,
        Sprite = 1,
        Bg = 2,
        Cg = 3,
        Emotional = 4,
        Effect = 5,
        Other = 6,
        ScreenEffection = 7,
    }
}
