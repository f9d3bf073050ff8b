using System.Numerics;
using Engine.CharacterModels;

namespace Engine.Tests.CharacterModels;

/// <summary>Small models built for one behaviour each: triangles whose first vertex tells where the runtime put them.</summary>
internal static class TestModels
{
    public static readonly ushort[] Triangle = [0, 1, 2];

    /// <summary>A drawable of one triangle whose keyforms place its first vertex at the points given, the others beside it.</summary>
    public static ModelDrawable Drawable(string id, KeyformAxis[] grid, Vector2[] firstVertex, int part = 0, int deformer = -1, float[]? opacities = null, int[]? orders = null, int[]? masks = null) => new(
        id,
        part,
        deformer,
        0,
        0,
        [new(0f, 0f), new(1f, 0f), new(0f, 1f)],
        Triangle,
        masks ?? [],
        grid,
        [.. firstVertex.Select((p, k) => new DrawableKeyform([p, p + Vector2.UnitX, p + Vector2.UnitY], opacities?[k] ?? 1f, orders?[k] ?? 0))]);

    /// <summary>A drawable that sits still at a point.</summary>
    public static ModelDrawable Still(string id, Vector2 at, int part = 0, int deformer = -1) => Drawable(id, [], [at], part, deformer);

    /// <summary>A writer with one root part and the parameters given (range −1 to 1 unless stated, default 0).</summary>
    public static CharacterModelWriter Writer(params ModelParameter[] parameters)
    {
        var writer = new CharacterModelWriter();
        foreach (var parameter in parameters)
        {
            writer.AddParameter(parameter);
        }

        writer.AddPart(new ModelPart("PartRoot", -1, 1f));
        return writer;
    }

    public static ModelParameter Parameter(string id, float minimum = -1f, float maximum = 1f, float value = 0f) => new(id, minimum, maximum, value);

    /// <summary>A runtime model of the written file.</summary>
    public static CharacterModel Model(CharacterModelWriter writer, string name = "test") =>
        CharacterModel.Create(CharacterModelData.Read(writer.ToArray(), name).Acquire());

    /// <summary>Where the runtime put the first vertex of a drawable.</summary>
    public static Vector2 First(CharacterModel model, int drawable) => model.DrawableVertexPositions(drawable)[0];
}
