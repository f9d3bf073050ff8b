using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>The full-screen object that shows what the screen effect's camera rendered, so the whole layer can be tinted, faded or moved.</summary>
public class AdvObjectScreenEffection : AdvObject2DBase
{
    /// <summary>Shows the render texture; set in the object's template.</summary>
    public RawImage? RawImage { get; set; }

    public override Material? Material
    {
        get => RawImage?.Material;
        set
        {
            if (RawImage is not null)
            {
                RawImage.Material = value!;
            }
        }
    }

    /// <summary>Writing replaces red, green and blue and keeps the alpha.</summary>
    public override Color Color
    {
        get => RawImage?.Color ?? Color.White;
        set
        {
            if (RawImage is not null)
            {
                RawImage.Color = value with { A = RawImage.Color.A };
            }
        }
    }

    public override int Depth
    {
        get => 0;
        set
        {
        }
    }

    protected override float Alpha
    {
        get => RawImage?.Color.A ?? 1f;
        set
        {
            if (RawImage is not null && RawImage.Color.A != value)
            {
                RawImage.Color = RawImage.Color with { A = value };
            }
        }
    }

    /// <summary>As any 2D object, but stays hidden until the screen-effect manager shows it.</summary>
    public override void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        Id = id;
        Type = type;
        ShowTransitionTime = setting.ShowTransitionTime;
        InitColor();
    }

    /// <summary>Nothing: the picture is the render texture.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
    }
}
