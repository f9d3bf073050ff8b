using System.Numerics;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A label given no font reads the default font of the loop it is read in, as <see cref="Font.Default"/> gives it, and draws on that font's atlas.</summary>
public sealed class LabelDefaultFontTests
{
    [Fact]
    public void ALabelWithoutAFontFollowsTheDefaultFontFromLoopToLoopAndPastItsDisposal()
    {
        var outside = Font.Default;
        Label label;
        Font ofFirst;
        using (new HeadlessHost())
        {
            label = new SceneObject("Label").AddComponent<Label>();
            ofFirst = Font.Default;
            Assert.Same(ofFirst, label.Font);
            Assert.Same(ofFirst.Texture, label.MainTexture);
        }

        // No loop runs on the thread: the thread's own font, which the loop's end does not dispose.
        Assert.Same(outside, label.Font);
        Assert.Same(outside.Texture, label.MainTexture);

        using (new HeadlessHost())
        {
            // A loop made after it on the same thread has a default font of its own.
            var ofSecond = Font.Default;
            Assert.NotSame(ofFirst, ofSecond);
            Assert.NotSame(outside, ofSecond);
            Assert.Same(ofSecond, label.Font);
            Assert.Same(ofSecond.Texture, label.MainTexture);

            // The loop's values dropped: its default font is disposed and the next read makes another.
            LoopScope.Application.Reset();
            var remade = Font.Default;
            Assert.NotSame(ofSecond, remade);
            Assert.Same(remade, label.Font);
            Assert.Same(remade.Texture, label.MainTexture);
        }

        Assert.Same(outside, label.Font);
    }

    [Fact]
    public void ALabelDrawsOnTheAtlasItsDefaultFontHoldsAfterTheAtlasWasRebuilt()
    {
        using var ui = new UiScene();
        var label = ui.Add<Label>("Label", Vector2.Zero, new Vector2(400, 100));
        label.Text = "12";
        ui.Host.StepFrame();
        var before = label.MainTexture;

        // Glyphs at many sizes outgrow the atlas, which is rebuilt on a new texture.
        for (var size = 60; ReferenceEquals(before, Font.Default.Texture) && size < 400; size += 20)
        {
            Font.Default.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", size);
        }

        Assert.NotSame(before, Font.Default.Texture);
        ui.Host.StepFrame();
        Assert.Same(Font.Default.Texture, label.MainTexture);
        Assert.Same(Font.Default.Texture, Assert.Single(ui.Host.Renderer.LastCommands).State.Texture);
    }
}
