/*
 * Packs a template and the assets it uses into one bundle. The template refers to its sprite and
 * material by name only, so Bundle derives those names from the path once and uses them both for
 * the references and for the assets it adds to the writer.
 */
using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Particles;
using Engine.Rendering;
using SkiaSharp;

namespace ContentBuilder.Idols;

/// <summary>The corrected suit's extra part: a ribbon sprite with a small glitter of particles, a template named by its path.</summary>
public static class DemoExtraParts
{
    /// <summary>The template bundle of an extra part at a path, with its picture.</summary>
    public static byte[] Bundle(string path, SKColor colour)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Suffixes on the path keep the asset names of different parts apart: a path "a" gives
        // "a_picture", "a_sprite" and "a_glitter".
        var picture = path + "_picture";
        var sprite = path + "_sprite";
        var sparkle = path + "_glitter";
        var template = new SceneObjectTemplate("parts_ribbon");
        template.Root.AddComponent<SpriteRenderer>().Set(nameof(SpriteRenderer.Sprite), TemplateValue.Asset(sprite));
        var glitter = template.Root.AddChild("Glitter");
        glitter.AddComponent<ParticleSystemRenderer>().Set(nameof(ParticleSystemRenderer.SharedMaterial), TemplateValue.Asset(sparkle));
        // Four particles a second living one second each keep about four alive, below the cap of
        // eight.
        glitter.AddComponent<ParticleSystem>()
            .Set(nameof(ParticleSystem.MaxParticles), TemplateValue.Of(8))
            .Set(nameof(ParticleSystem.RateOverTime), TemplateValue.Of(4f))
            .Set(nameof(ParticleSystem.StartLifetime), TemplateValue.Of(1f))
            .Set(nameof(ParticleSystem.StartSpeed), TemplateValue.Of(0.05f))
            .Set(nameof(ParticleSystem.StartSize), TemplateValue.Of(0.02f))
            .Set(nameof(ParticleSystem.StartColor), TemplateValue.Of(new Color(1f, 1f, 0.8f, 1f)));
        // At 320 pixels per unit the 32 pixel picture is 0.1 units wide, and the pivot puts its
        // middle on the root.
        return new AssetBundleWriter()
            .AddTexture(picture, Ribbon(colour))
            .AddSprite(sprite, picture, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), pixelsPerUnit: 320f)
            .AddMaterial(sparkle, "Sprites/Default", Color.White)
            .AddTemplate(path, template)
            .ToArray();
    }

    /// <summary>
    /// Draws two triangles that meet at the centre (16, 16) to form a bow on a transparent ground,
    /// encoded as PNG.
    /// </summary>
    private static byte[] Ribbon(SKColor colour)
    {
        using var bitmap = new SKBitmap(32, 32);
        // The canvas is disposed before the bitmap is turned into an image, so the drawing is
        // finished by then.
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = colour, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPath(SKPath.ParseSvgPathData("M16 16 L2 4 L2 28 Z M16 16 L30 4 L30 28 Z"), paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
