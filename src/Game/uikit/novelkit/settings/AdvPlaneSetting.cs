namespace Sulvex.NovelKit;

/// <summary>The plane level each object type is loaded onto when the script names none.</summary>
public class AdvPlaneSetting
{
    public int Character { get; init; } = 1;

    public int Sprite { get; init; } = 1;

    public int Bg { get; init; } = 1;

    public int Cg { get; init; } = 1;

    public int Emotional { get; init; } = 1;

    public int Effect { get; init; } = 1;

    public int Other { get; init; } = 1;

    /// <summary>The type's level; 1 when it is below 2 or the type has none (the screen effect).</summary>
    public int GetPlaneLevel(AdvObjectBase.ObjectType type)
    {
        var level = type switch
        {
            AdvObjectBase.ObjectType.Character => Character,
            AdvObjectBase.ObjectType.Sprite => Sprite,
            AdvObjectBase.ObjectType.Bg => Bg,
            AdvObjectBase.ObjectType.Cg => Cg,
            AdvObjectBase.ObjectType.Emotional => Emotional,
            AdvObjectBase.ObjectType.Effect => Effect,
            AdvObjectBase.ObjectType.Other => Other,
            _ => 1,
        };
        return level < 2 ? 1 : level;
    }
}
