using Engine.Bundles;

namespace ContentBuilder.BuiltIn;

/// <summary>One family of built-in assets (the templates of one widget, say) that the game loads from "Default/Prefabs/...".</summary>
/// <remarks>
/// A family writes its templates under their resource paths (<see cref="BuiltInBundle.AddTemplate"/>), with the
/// animator state machines, sprites and materials they name by asset references; the names are unique across the
/// whole built-in bundle, so a family prefixes its own assets with its path.
/// </remarks>
public interface IBuiltInFamily
{
    /// <summary>Writes the family's assets into the bundle being built.</summary>
    void AddTo(AssetBundleWriter writer);
}
