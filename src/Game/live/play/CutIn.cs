using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>The idol picture of one cut-in template, shown by two renderers whose visibility the template's animation decides.</summary>
public class CutIn : Component
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public SpriteRenderer? MaxSpriteRenderer { get; set; }

    /// <summary>Puts the picture into both renderers, each where present.</summary>
    public void SetSprite(Sprite? sprite)
    {
        SpriteRenderer?.Sprite = sprite;
        MaxSpriteRenderer?.Sprite = sprite;
    }

    /// <summary>Scales the picture, turns it by <paramref name="rotationDegree"/> about the view axis and moves it by the turned, scaled offset.</summary>
    public void SetTransform(float offsetX, float offsetY, float scale, float rotationDegree)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationDegree * MathF.PI / 180f);
        var position = Vector3.Transform(new Vector3(offsetX * scale, offsetY * scale, 0f), rotation);
        Place(SpriteRenderer, scale, rotation, position);
        Place(MaxSpriteRenderer, scale, rotation, position);
    }

    private static void Place(SpriteRenderer? renderer, float scale, Quaternion rotation, Vector3 position)
    {
        if (renderer is null)
        {
            return;
        }

        var transform = renderer.Transform;
        transform.LocalScale = new Vector3(scale, scale, 1f);
        transform.Rotation = rotation;
        transform.LocalPosition = position;
    }
}
