using System.Numerics;
using Engine;
using Engine.Rendering;
using Sulvex.NovelKit;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Effect;

namespace Tolvane.View.Story;

/// <summary>A story picture (sprite, background, still, emotion mark or other) loaded from its image folder during playback, with a mask fade.</summary>
/// <remarks>
/// A background spans the game area's width and keeps its aspect; a still fits 1136 wide on a 16:9 screen and 852
/// high on a 4:3 one, blending in between.
/// </remarks>
public class AdvObject2D : Sulvex.NovelKit.AdvObject2D
{
    private const float WideAspect = 1.7777778f;
    private const float AspectSpan = 0.44444442f;

    /// <summary>The size asked for; a background's becomes as wide as the game area, keeping its aspect.</summary>
    public override Vector2 Size
    {
        get => base.Size;
        set => base.Size = Type == ObjectType.Bg ? CalcBGSize(value) : value;
    }

    /// <summary>The image folder of the object type; empty, logged, for a type that shows no picture.</summary>
    public static string FolderOf(ObjectType type)
    {
        switch (type)
        {
            case ObjectType.Sprite:
                return Constant.NovelKitSpritePathPrefix;
            case ObjectType.Bg:
                return Constant.NovelKitBgPathPrefix;
            case ObjectType.Cg:
                return Constant.NovelKitCgPathPrefix;
            case ObjectType.Emotional:
                return Constant.NovelKitEmotionalPathPrefix;
            case ObjectType.Other:
                return Constant.NovelKitOtherPathPrefix;
            default:
                TnLogger.Error("オブジェクトの指定がおかしいです\n{0}", type.ToString());
                return string.Empty;
        }
    }

    /// <summary>A background's size: as wide as the game area, keeping the aspect.</summary>
    public static Vector2 CalcBGSize(Vector2 size) =>
        size.X == 0f ? size : size * (AspectUtility.ClampedScreenResolution.X / size.X);

    /// <summary>A still's scale for the sprite's size on the screen's aspect.</summary>
    public static float CgScale(float width, float height)
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var t = Math.Clamp((WideAspect - aspect) / AspectSpan, 0f, 1f);
        return float.Lerp(1136f / width, 852f / height, t);
    }

    public override void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        base.Init(id, type, setting);
        if (Image is FadeImage fade)
        {
            // Each picture fades on its own; the template's material is shared.
            fade.Material = new Material(fade.Material);
        }

        SceneObject.SetActive(false);
    }

    /// <summary>Loads the picture from the type's folder, counted until it is in.</summary>
    public override void LoadResource(IAdvResourceLoader loader, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (loader is not AdvTolvaneResourceLoader story)
        {
            base.LoadResource(loader, resourcePath);
            return;
        }

        story.InScenarioLoadAsync<Sprite>(Path.Join(FolderOf(Type), resourcePath), OnSpriteArrived);
    }

    /// <summary>Loads the mask texture the fade reveals or hides through, counted until it is in.</summary>
    public void LoadMaskResource(AdvTolvaneResourceLoader loader, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.InScenarioLoadAsync<Texture2D>(Path.Join(Constant.NovelKitMaskPathPrefix, resourcePath), texture =>
        {
            if (!IsDestroyed && Image is FadeImage fade)
            {
                fade.MaskTexture = texture;
            }
        });
    }

    /// <summary>Reveals (in) or hides the picture through its mask over the seconds.</summary>
    public void MaskFade(bool isIn, float time) => (Image as FadeImage)?.Fade(isIn, time, null);

    /// <summary>Scales a still to the screen.</summary>
    public void ResizeCg()
    {
        if (Image is { Sprite: { } sprite } image)
        {
            var scale = CgScale(sprite.Rect.Width, sprite.Rect.Height);
            image.Transform.LocalScale = new Vector3(scale, scale, 0f);
        }
    }

    private void OnSpriteArrived(Sprite sprite)
    {
        if (IsDestroyed || Image is not { } image)
        {
            return;
        }

        image.Sprite = sprite;
        ResizeToResource();
        if (Type == ObjectType.Cg)
        {
            ResizeCg();
        }
        else if (Type == ObjectType.Bg)
        {
            Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
    }
}
