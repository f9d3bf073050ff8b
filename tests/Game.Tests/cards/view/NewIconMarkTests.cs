/*
 * Checks that the card, small card and idol tile templates prepare their NEW mark on creation. The
 * picture is instantiated, given a frame, and its NEW node and mark template are fetched by Parts,
 * which hides the differing component types from the test.
 */
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Net;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using CardView = Tolvane.View.Common.Card.Card;

namespace Game.Tests.Cards.View;

/// <summary>The NEW mark of the built-in card and idol pictures: a copy of the mark's template under the NEW node.</summary>
public sealed class NewIconMarkTests : SampleMasterServerTest
{
    public NewIconMarkTests() => LogInAsShowcase();

    /// <summary>Each picture template with a NEW mark.</summary>
    public static TheoryData<string> Templates => new()
    {
        AssetPath.CardPath,
        AssetPath.SmallCardPath,
        AssetPath.IdolThumbnailMediumPath,
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void CreatingThePictureCopiesTheShownMarkUnderTheHiddenNewNode(string path)
    {
        var root = AssetLoader.Load<SceneObjectTemplate>(path).Instantiate();
        Host.StepFrame();
        var (node, template) = Parts(root);

        var copy = Assert.Single(node.Children);
        Assert.NotSame(template, copy);
        // The copy is active under an inactive node, so switching the node alone is enough to show
        // or hide the mark.
        Assert.Equal((true, false, false), (copy.ActiveSelf, template.ActiveSelf, node.ActiveSelf));
        // Inactive objects are included because the hidden node makes the label inactive in the
        // hierarchy.
        Assert.Equal("NEW", copy.GetComponentInChildren<Label>(includeInactive: true)!.Text);
    }

    /// <summary>
    /// Tries the card, then the small card, and takes the idol tile as the last case; a root with
    /// none of the three throws there.
    /// </summary>
    private static (SceneObject Node, SceneObject Template) Parts(SceneObject root) =>
        root.GetComponent<CardView>() is { } card ? (card.NewIcon!, card.NewIconTemplate!)
        : root.GetComponent<SmallCard>() is { } small ? (small.NewIcon!, small.NewIconTemplate!)
        : (root.GetComponent<IdolThumbnailMedium>()!.NewIcon!, root.GetComponent<IdolThumbnailMedium>()!.NewIconTemplate!);
}
