namespace Tolvane.View.Card;

/// <summary>A card scene screen whose content other screens bring: the scene shows its title and the back button over it.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CardSubScreen : SubSceneBase
{
    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;
}
