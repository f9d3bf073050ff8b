/*
 * Instantiates the album cell from its template, binds one row to it and checks which nodes and
 * marks it shows and that a click reaches the row's callback. The constructor steps one frame
 * after instantiating, before any test binds a row.
 */
using Engine;
using Engine.Bundles;
using Game.Tests.Net;
using Tolvane;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;
using AlbumCardThumbnail = Tolvane.DM.AlbumDM.AlbumCardThumbnail;

namespace Game.Tests.Cards.View;

/// <summary>The built-in album cell bound to album rows held and not held.</summary>
public sealed class AlbumThumbnailTests : SampleMasterServerTest
{
    private readonly AlbumThumbnail _view;

    public AlbumThumbnailTests()
    {
        LogInAsShowcase();
        _view = AssetLoader.Load<SceneObjectTemplate>(AssetPath.AlbumThumbnailPath).Instantiate().GetComponent<AlbumThumbnail>()!;
        Host.StepFrame();
    }

    /// <summary>Held or not, rarity and attribute, and the frame and attribute mark then shown (-1: none).</summary>
    public static TheoryData<bool, CardRarity, LiveAttribute, int, int> Rows => new()
    {
        { true, CardRarity.SuperRare, (LiveAttribute)3, 2, 2 },
        { true, CardRarity.Normal, (LiveAttribute)1, 0, 0 },
        { false, CardRarity.UltraRare, (LiveAttribute)2, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void AHeldCardShowsItsMarksAndACardNotHeldOnlyItsNumberOverTheBlank(bool owned, CardRarity rarity, LiveAttribute attribute, int frame, int mark)
    {
        var clicks = 0;
        var row = new CellAdaptor<AlbumCardThumbnail>(0, new AlbumCardThumbnail(100001, rarity, attribute, "42", null, null, owned), onClick: _ => clicks++);

        // The row is bound first and OnUpdateCell then draws it; the click comes last, so it
        // reaches this row's callback.
        _view.RebindAdaptor(row);
        _view.OnUpdateCell();
        _view.Button!.Execute(Sulvex.Components.InputEventType.OnClick);

        Assert.Equal((!owned, owned), (_view.BlankNode!.ActiveSelf, _view.ContentNode!.ActiveSelf));
        Assert.Equal(("42", true), (_view.NoText!.Text, _view.NoText.SceneObject.ActiveSelf));
        Assert.Equal((frame, mark), (ThumbnailMarks.Drawn(_view.RarityFrame), ThumbnailMarks.Drawn(_view.AttributeMark)));
        // The click counts for a card not held too: the blank does not disable the button.
        Assert.Equal(1, clicks);
    }

    private static bool Shown(SceneObject? node) => node!.Transform.LocalScale == System.Numerics.Vector3.One;
}
