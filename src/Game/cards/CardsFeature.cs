using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The cards' module: the card scene.</summary>
public static class CardsFeature
{
    public static FeatureModule Module { get; } = new(
        "cards",
        new FeatureScene(SceneInfo.Card, View.Card.EntryPoint.TemplatePath, View.Card.EntryPoint.RegisterScene));
}
