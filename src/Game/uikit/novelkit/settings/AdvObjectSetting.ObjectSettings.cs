namespace Sulvex.NovelKit;

public partial class AdvObjectSetting
{
    /// <summary>One entry per object type but the screen effect.</summary>
    public class ObjectSettings
    {
        public ObjectSetting Character { get; init; } = new();

        public ObjectSetting Sprite { get; init; } = new();

        public ObjectSetting Bg { get; init; } = new();

        public ObjectSetting Cg { get; init; } = new();

        public ObjectSetting Emotional { get; init; } = new();

        public ObjectSetting Effect { get; init; } = new();

        public ObjectSetting Other { get; init; } = new();

        /// <summary>The entry of the type; <see cref="Other"/> for the screen effect, which has none here.</summary>
        public ObjectSetting Get(AdvObjectBase.ObjectType type) => type switch
        {
            AdvObjectBase.ObjectType.Character => Character,
            AdvObjectBase.ObjectType.Sprite => Sprite,
            AdvObjectBase.ObjectType.Bg => Bg,
            AdvObjectBase.ObjectType.Cg => Cg,
            AdvObjectBase.ObjectType.Emotional => Emotional,
            AdvObjectBase.ObjectType.Effect => Effect,
            _ => Other,
        };
    }
}
