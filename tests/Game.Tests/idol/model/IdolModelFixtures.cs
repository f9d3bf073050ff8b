using System.Numerics;
using ContentBuilder.Idols;
using Engine;
using Engine.CharacterModels;
using Engine.Rendering;
using Tolvane.Cubism.Extends;

namespace Game.Tests.Idol.Model;

/// <summary>The builder's demo model and small models of quads for one behaviour each, with the idol layer's objects over them.</summary>
internal static class IdolModelFixtures
{
    /// <summary>The demo model's data, with a mark of the id when given.</summary>
    public static CharacterModelData Demo(string? markId = null) => CharacterModelData.Read(DemoIdolModel.Build(markId), "demo");

    /// <summary>One texture of one white pixel.</summary>
    public static Texture2D[] Textures(int count = 2) => [.. Enumerable.Range(0, count).Select(i => new Texture2D(1, 1))];

    /// <summary>A writer with one parameter "PARAM_MOVE" (−1 to 1) and a root part of the opacity.</summary>
    public static CharacterModelWriter Writer(float partOpacity = 1f)
    {
        var writer = new CharacterModelWriter();
        writer.AddParameter(new ModelParameter("PARAM_MOVE", -1f, 1f, 0f));
        writer.AddPart(new ModelPart("PartRoot", -1, partOpacity));
        return writer;
    }

    /// <summary>A still drawable of the points, fanned from the first, that moves right by one unit at "PARAM_MOVE" 1.</summary>
    public static int Shape(CharacterModelWriter writer, string id, Vector2[] points, int order = 0, byte flags = 0, int texture = 0, int[]? masks = null, float opacity = 1f)
    {
        var indices = new List<ushort>();
        for (var k = 1; k + 1 < points.Length; k++)
        {
            indices.AddRange([0, (ushort)k, (ushort)(k + 1)]);
        }

        return writer.AddDrawable(new ModelDrawable(
            id, 0, -1, texture, flags, [.. points.Select(_ => new Vector2(0.5f, 0.5f))], [.. indices], masks ?? [],
            [new KeyformAxis(0, [0f, 1f])],
            [new DrawableKeyform(points, opacity, order), new DrawableKeyform([.. points.Select(p => p + Vector2.UnitX)], opacity, order)]));
    }

    /// <summary>An axis-aligned quad from min to max, counter-clockwise.</summary>
    public static Vector2[] Quad(Vector2 min, Vector2 max) => [min, new(max.X, min.Y), max, new(min.X, max.Y)];

    public static CharacterModel Runtime(CharacterModelWriter writer, string name = "test") =>
        CharacterModel.Create(CharacterModelData.Read(writer.ToArray(), name).Acquire());

    /// <summary>A model root at the origin with a mesh controller over the runtime model, run once as the idol model does.</summary>
    public static IdolMeshController Controller(CharacterModel model, string[] touchable, Action<string[]>? onTouch = null, IReadOnlyList<SceneObject>? parts = null, Texture2D[]? textures = null)
    {
        var root = new SceneObject("Model");
        var controller = IdolMeshController.Create(root.Transform, parts, touchable, onTouch, model, textures ?? Textures());
        controller.OnDynamicDrawableData(model.CreateDrawableRecords(), 0);
        controller.InitAdditionalPartsMarkOrder();
        return controller;
    }
}
