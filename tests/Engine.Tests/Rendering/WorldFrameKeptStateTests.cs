/*
 * Compares draw lists, turned into text, to find state that goes stale between frames. Build makes
 * a fixed scene, Apply makes one named change to it, and Snapshot.Of records what the frame drew.
 * The theory changes a scene that has already run for three frames, then makes the same change to
 * a new one before its first frame, and expects equal snapshots. A second test, with no change,
 * compares the first frame with the fourth. Both rely on Build giving the same scene each time.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>What the world frame keeps from frame to frame (each sprite's quad, the hierarchy's numbering, the sorting layers) draws the same as a scene drawn for the first time.</summary>
public sealed class WorldFrameKeptStateTests : IDisposable
{
    // Red, green and a blue two pixels wide, for a sprite of part of it; named in the snapshots by their place here.
    private static readonly Texture2D[] Textures = [Texture2D.Solid(1, 1, new Color32(255, 0, 0)), Texture2D.Solid(1, 1, new Color32(0, 255, 0)), Texture2D.Solid(2, 1, new Color32(0, 0, 255))];
    private static readonly Texture2D Red = Textures[0];
    private static readonly Texture2D Green = Textures[1];
    private static readonly Texture2D Blue = Textures[2];

    /// <summary>
    /// Not readonly, because the theory swaps in a second world halfway; Dispose then frees
    /// whichever one is current.
    /// </summary>
    private WorldScene _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each name needs a case of the same spelling in Apply, which does nothing for a name it
    /// doesn't know: both scenes would stay unchanged and the comparison would prove nothing.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "camera moved", "sprite moved", "sorting order changed", "renderer switched off", "renderer switched on",
        "sibling order changed", "parent changed", "tint changed", "flip changed", "sprite swapped", "sorting layers set",
        "kept across scene loads", "layer changed",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeAfterSteadyFramesDrawsAsTheChangedSceneDrawnAfresh(string change)
    {
        var kept = Build();
        _world.Host.StepFrames(3);
        Apply(change, kept);
        _world.Host.StepFrame();
        // Taken as text before the first world goes, so nothing done later to the draw list can
        // alter it.
        var afterChange = Snapshot.Of(RenderSettings.LastDrawList);

        _world.Dispose();
        _world = new WorldScene();
        // Here the change comes before any frame is drawn, so nothing kept from the unchanged
        // scene can show.
        Apply(change, Build());
        _world.Host.StepFrame();

        Assert.Equal(Snapshot.Of(RenderSettings.LastDrawList), afterChange);
    }

    [Fact]
    public void SteadyFramesDrawTheSameAsTheFirst()
    {
        Build();
        _world.Host.StepFrame();
        var first = Snapshot.Of(RenderSettings.LastDrawList);

        _world.Host.StepFrames(3);

        Assert.Equal(first, Snapshot.Of(RenderSettings.LastDrawList));
    }

    private static void Apply(string change, Scene scene)
    {
        switch (change)
        {
            case "camera moved":
                scene.Side.Transform.LocalPosition += new Vector3(7f, -3f, 0f);
                break;
            case "sprite moved":
                // Also moves B back by 2 units. A and B share order 1, and the farther one draws
                // first, so B goes from after A to before it.
                scene.Sprites[1].Transform.LocalPosition = new Vector3(40f, 30f, 2f);
                break;
            case "sorting order changed":
                scene.Sprites[0].SortingOrder = 9;
                break;
            case "renderer switched off":
                scene.Sprites[2].Enabled = false;
                break;
            case "renderer switched on":
                scene.Hidden.Enabled = true;
                break;
            case "sibling order changed":
                scene.Sprites[4].SceneObject.SetAsFirstSibling();
                break;
            case "parent changed":
                scene.Sprites[3].SceneObject.SetParent(scene.Sprites[5].SceneObject);
                break;
            case "tint changed":
                scene.Sprites[1].Color = new Color(0.5f, 1f, 0.25f, 0.75f);
                break;
            case "flip changed":
                scene.Sprites[1].FlipX = true;
                break;
            case "sprite swapped":
                // The right-hand pixel of the blue texture at 0.1 pixels per unit: a 10-unit
                // square centred on C's position, where the old sprite had its corner.
                scene.Sprites[2].Sprite = Sprite.Create(Blue, new Rect(1, 0, 1, 1), new Vector2(0.5f, 0.5f), 0.1f);
                break;
            case "sorting layers set":
                // Reverses the layers, so C, alone on "Back", goes from first to last in the main
                // camera.
                SortingLayers.SetLayers("Default", "Back");
                break;
            case "kept across scene loads":
                scene.Sprites[0].SceneObject.KeepAcrossSceneLoads();
                break;
            case "layer changed":
                // Takes A out of the main camera's mask and into the side camera's.
                scene.Sprites[0].SceneObject.Layer = SideLayer;
                break;
        }
    }

    private static int SideLayer => LayerMask.NameToLayer("UI");

    // Two cameras, one into a texture through a culling mask; sprites tied on their order so that the hierarchy decides.
    private Scene Build()
    {
        // Set on every build, so the second scene starts from this order even after the change
        // that reverses it.
        SortingLayers.SetLayers("Back", "Default");
        var side = WorldScene.AddCamera("Side", depth: 1f);
        side.CullingMask = LayerMask.GetMask("UI");
        side.TargetTexture = new RenderTexture(64, 32, "Side");
        _world.Camera.CullingMask = LayerMask.GetMask("Default");
        SpriteRenderer[] sprites =
        [
            WorldScene.AddSprite("A", new Vector2(5f, 5f), 10f, Red, order: 1),
            WorldScene.AddSprite("B", new Vector2(20f, 5f), 12f, Green, order: 1),
            WorldScene.AddSprite("C", new Vector2(35f, 5f), 8f, Blue, order: 0),
            WorldScene.AddSprite("D", new Vector2(50f, 5f), 10f, Red, order: 2),
            WorldScene.AddSprite("E", new Vector2(65f, 5f), 10f, Green, order: 2),
            WorldScene.AddSprite("F", new Vector2(80f, 5f), 10f, Blue, order: 2),
        ];
        sprites[2].SortingLayerName = "Back";
        // E and F are seen by the side camera only, A to D by the main one only.
        sprites[5].SceneObject.Layer = sprites[4].SceneObject.Layer = SideLayer;
        var hidden = WorldScene.AddSprite("Hidden", new Vector2(90f, 40f), 10f, Green, order: 1);
        hidden.Enabled = false;
        return new Scene(side, sprites, hidden);
    }

    private sealed record Scene(Camera Side, SpriteRenderer[] Sprites, SpriteRenderer Hidden);

    // The draw list as values: its commands with their textures and targets by name, then its vertices and indices.
    private sealed record Snapshot(string Commands, string Vertices, string Indices)
    {
        /// <summary>
        /// Records compare strings by content, so two lists are equal when commands, batching,
        /// vertices and indices all match in order. Targets go by name because each Build makes its
        /// own "Side" texture.
        /// </summary>
        public static Snapshot Of(DrawList list) => new(
            string.Join("; ", list.Commands.Select(c => $"texture {TextureName(c.State.Texture)} into {c.State.Target?.Name ?? "screen"} clip {c.State.Clip} from {c.FirstIndex} x{c.IndexCount} clear {c.Clear}")),
            string.Join("; ", list.Vertices),
            string.Join(",", list.Indices));

        private static string TextureName(Texture2D? texture) => texture is null ? "none" : Array.IndexOf(Textures, texture) is var at and >= 0 ? $"{at}" : texture.Name;
    }
}
