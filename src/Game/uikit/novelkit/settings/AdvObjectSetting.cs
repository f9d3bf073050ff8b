namespace Sulvex.NovelKit;

/// <summary>Per object type, the template an object is made from and its default fade time: one set for objects, one for sub-objects, one entry for the screen effect.</summary>
public partial class AdvObjectSetting
{
    public ObjectSettings Main { get; init; } = new();

    public ObjectSettings Sub { get; init; } = new();

    public ObjectSetting ScreenEffection { get; init; } = new();

    /// <summary>The entry for the type: the screen effect's own, else the main or sub entry.</summary>
    public ObjectSetting GetSetting(AdvObjectBase.ObjectType type, bool isSub)
    {
        if (type == AdvObjectBase.ObjectType.ScreenEffection)
        {
            return ScreenEffection;
        }

        return (isSub ? Sub : Main).Get(type);
    }
}
