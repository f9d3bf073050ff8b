/*
 * Checks how EffectSpriteLocalizer picks a sprite, scale and offset by language and applies them
 * to an Image or a SpriteRenderer. Each test fills in the component while its holder is inactive
 * and then activates the holder, which applies the set of the current language; UpdateSprite
 * switches to another set later. The order matters, because the fields have to be in place before
 * activation.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.DM;
using Tolvane.Extends;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Widgets.Graphic;

/// <summary>A localizer set up in an inactive object, as scene data is, and created by activating it.</summary>
public sealed class EffectSpriteLocalizerTests : CoreHostTest
{
    /// <summary>
    /// The three sprites cut the same pixel from the same texture, so only their identity tells
    /// them apart, hence Assert.Same in the tests.
    /// </summary>
    private readonly Sprite _ja = Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1f);
    private readonly Sprite _en = Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1f);
    private readonly Sprite _zh = Sprite.Create(DefaultTextures.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1f);
    private readonly SceneObject _holder;

    public EffectSpriteLocalizerTests()
    {
        // Made after the base made the host, which scene objects need.
        _holder = new SceneObject("Effect");
        _holder.SetActive(false);
    }

    [Fact]
    public void CreatingItShowsTheJapaneseSetOnTheImageAndLeavesTheSpriteRendererAlone()
    {
        var image = _holder.AddComponent<Image>();
        var spriteRenderer = new SceneObject("World").AddComponent<SpriteRenderer>();
        _holder.Transform.LocalScale = new Vector3(2, 2, 5);
        _holder.Transform.LocalPosition = new Vector3(1, 1, 1);
        // With both targets given, the image takes the sprite and the renderer stays empty.
        var localizer = Localizer(image, spriteRenderer);

        _holder.SetActive(true);

        Assert.Equal("ja", EffectSpriteLocalizerDM.GetCurrentLanguage());
        Assert.Same(_ja, image.Sprite);
        Assert.Null(spriteRenderer.Sprite);
        // The set's scale multiplies x and y and leaves z: (2, 2, 5) by (1.5, 2) is (3, 4, 5). The
        // offset is added: (1, 1, 1) plus (3, -4) is (4, -3, 1).
        Assert.Equal(new Vector3(3, 4, 5), _holder.Transform.LocalScale);
        Assert.Equal(new Vector3(4, -3, 1), _holder.Transform.LocalPosition);

        localizer.UpdateSprite("en");
        Assert.Same(_en, image.Sprite);
        // A language without a set of its own falls to the zh sprite.
        localizer.UpdateSprite("fr");
        Assert.Same(_zh, image.Sprite);
        // Scales are applied to the starting scale, not to the previous result, so leaving the
        // Japanese set brings (2, 2, 5) back.
        Assert.Equal(new Vector3(2, 2, 5), _holder.Transform.LocalScale);
    }

    [Fact]
    public void ASpriteRendererAloneIsTheTarget()
    {
        var spriteRenderer = _holder.AddComponent<SpriteRenderer>();
        Localizer(null, spriteRenderer);

        _holder.SetActive(true);

        Assert.Same(_ja, spriteRenderer.Sprite);
    }

    [Fact]
    public void MissingTargetsAndSpritesAreReportedAndTheChosenSetIsStillApplied()
    {
        var reports = StartCrashReports();
        var localizer = _holder.AddComponent<EffectSpriteLocalizer>();
        localizer.ScaleJa = new Vector2(3, 3);
        var image = new SceneObject("Other").AddComponent<Image>();
        image.Sprite = _en;
        // Activated without any target, which accounts for the first report; the missing Japanese
        // sprite accounts for the second.
        _holder.SetActive(true);

        localizer.Image = image;
        localizer.UpdateSprite("ja");

        Assert.Equal([EffectSpriteLocalizer.DebugMsgImg, EffectSpriteLocalizer.DebugMsgSprite], CrashMessages(reports));
        // The missing sprite is applied as null over the one already there, and the scale goes to
        // the image's own object, not to the localizer's.
        Assert.Null(image.Sprite);
        Assert.Equal(new Vector3(3, 3, 1), image.Transform.LocalScale);
    }

    private EffectSpriteLocalizer Localizer(Image? image, SpriteRenderer? spriteRenderer)
    {
        var localizer = _holder.AddComponent<EffectSpriteLocalizer>();
        localizer.Image = image;
        localizer.SpriteRenderer = spriteRenderer;
        localizer.SpriteJa = _ja;
        // Only the Japanese set gets a scale and an offset; the other two keep the defaults.
        localizer.ScaleJa = new Vector2(1.5f, 2f);
        localizer.OffsetJa = new Vector2(3, -4);
        localizer.SpriteEn = _en;
        localizer.SpriteZh = _zh;
        return localizer;
    }
}
