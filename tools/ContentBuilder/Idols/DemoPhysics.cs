using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ContentBuilder.Idols;

/// <summary>The demo idols' physics documents: the front, side and back hair each a pendulum hung from the head, fed by the head's turn and sway.</summary>
public static class DemoPhysics
{
    /// <summary>The document of every demo model: each hair swings from the head's sideways shift and turn.</summary>
    public static string Document()
    {
        var hairs = new JsonArray
        {
            Hair("front", 0.25f, "PARAM_HAIR_FRONT", 0.05f),
            Hair("side", 0.35f, "PARAM_HAIR_SIDE", 0.04f),
            Hair("back", 0.45f, "PARAM_HAIR_BACK", 0.03f),
        };
        return new JsonObject { ["type"] = "hair", ["physics_hair"] = hairs }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonObject Hair(string name, float length, string target, float scale) => new()
    {
        ["comment"] = name + " hair",
        ["setup"] = new JsonObject { ["length"] = length, ["regist"] = 0.5f, ["mass"] = 0.1f },
        ["src"] = new JsonArray
        {
            Link("PARAM_ANGLE_X", "x", 0.01f, 0.5f),
            Link("PARAM_ANGLE_Z", "angle", 1f, 0.5f),
        },
        ["targets"] = new JsonArray
        {
            Link(target, "angle", scale, 1f),
        },
    };

    private static JsonObject Link(string id, string kind, float scale, float weight) => new()
    {
        ["id"] = id,
        ["ptype"] = kind,
        ["scale"] = scale,
        ["weight"] = weight,
    };

    /// <summary>The document's path for a model path: "Live2D/Physics/phy_" and the model's name.</summary>
    public static string PathOf(string modelPath)
    {
        ArgumentNullException.ThrowIfNull(modelPath);
        var model = modelPath[(modelPath.LastIndexOf('/') + 1)..];
        return string.Create(CultureInfo.InvariantCulture, $"Live2D/Physics/phy_{model["mdl_".Length..]}.physics");
    }
}
