/*
 * Builds one small object tree and checks which graphics a GraphicComponentInfo recolours. Each
 * child carries a GraphicComponentGroup subclass from the end of the class that overrides a single
 * flag, so every assertion isolates one exclusion rule. FindGraphicComponents takes the snapshot
 * first, and SetColor then works on what was collected.
 */
using Engine.UI;
using Engine;
using Game.Tests.Tween;
using Sulvex.Components;
using Sulvex.UIControl;

namespace Game.Tests.UIControl;

public sealed class GraphicComponentInfoTests : TweenTestHost
{
    [Fact]
    public void GroupsExcludeGraphicsFromColourChanges()
    {
        var root = new SceneObject("root");
        var own = root.AddComponent<Image>();
        var fixedAlpha = new SceneObject("fixedAlpha", root);
        var fixedAlphaGraphic = fixedAlpha.AddComponent<Image>();
        fixedAlphaGraphic.Color = new Color(0f, 0f, 0f, 0.25f);
        fixedAlpha.AddComponent<AlphaGroup>();
        var closed = new SceneObject("closed", root);
        var closedGraphic = closed.AddComponent<Image>();
        closed.AddComponent<ChildrenGroup>();
        var below = new SceneObject("below", closed).AddComponent<Image>();
        var skipped = new SceneObject("skipped", root);
        var skippedGraphic = skipped.AddComponent<Image>();
        skipped.AddComponent<SelfGroup>();

        var info = new GraphicComponentInfo();
        // Passing false leaves the root's own Image out, which is why it stays white below.
        info.FindGraphicComponents(root, false);
        info.SetColor(Color.Red);

        Assert.Equal(Color.White, own.Color);
        // Red arrives with alpha 1, but this group keeps the graphic's own 0.25, so only the RGB
        // part changes.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), fixedAlphaGraphic.Color);
        Assert.Equal(Color.Red, closedGraphic.Color);
        Assert.Equal(Color.White, below.Color);
        Assert.Equal(Color.White, skippedGraphic.Color);

        info.FindGraphicComponents(root, true);
        // The graphic dies after the snapshot was taken, so SetColor has to get past a destroyed
        // entry and still colour the root.
        closedGraphic.DestroyImmediate();
        info.SetColor(Color.Blue);
        Assert.Equal(Color.Blue, own.Color);
    }

    private sealed class AlphaGroup : GraphicComponentGroup
    {
        public override bool IsInvalidControlAlpha => true;
    }

    private sealed class ChildrenGroup : GraphicComponentGroup
    {
        public override bool IsInvalidChildren => true;
    }

    private sealed class SelfGroup : GraphicComponentGroup
    {
        public override bool IsInvalid => true;
    }
}
