/*
 * Runs the sticker view against seven small registered textures and follows each load by
 * CompleteCount: the picture counts one, the decoration's three textures together two. View
 * creates the view in a container of a given size, Decorated and Plain make stickers, Warm caches
 * textures so that their load arrives at once, and Arrive runs the clock until a count is reached.
 * By choosing what is warm, a test fixes which load comes first.
 */
using System.Numerics;
using ContentBuilder.Master;
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Game.Tests.State;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Sticker;
using Wendrel.Structure;

namespace Game.Tests.Idol.Sticker;

/// <summary>
/// The built-in sticker views over textures that are built-in resources without a record in the open asset database,
/// so each load arrives half a second later on the virtual clock unless its texture is cached already.
/// </summary>
public sealed class StickerViewTests : CoreHostTest
{
    private const string PicturePath = "UI/StickerTest/picture";
    private const string OtherPicturePath = "UI/StickerTest/other";
    private const string TitlePath = "UI/StickerTest/title";
    private const string OtherTitlePath = "UI/StickerTest/other_title";
    private const string RankPath = "UI/StickerTest/rank";
    private const string FramePath = "UI/StickerTest/frame";
    private const string BackgroundPath = "UI/StickerTest/background";

    private readonly TestAssetDatabase _database = new();
    private readonly RectTransform _container;

    public StickerViewTests()
        : base(MasterDbFolder.HostOptions(out var db))
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        var folder = Hold(db).Use().Folder;
        TestMasterDatabase.OpenDictionary(folder, "common", DialogSample.CommonTexts());
        _ = PathResolver.BasePath;
        _database.Open(PathResolver.BasePath);
        foreach (var path in new[] { PicturePath, OtherPicturePath, TitlePath, OtherTitlePath, RankPath, FramePath, BackgroundPath })
        {
            // Each texture is named after its path, so a test can tell from Texture.Name which one
            // a view shows.
            Engine.Resources.Register(path, () => new Texture2D(4, 4) { Name = path });
        }

        // The container sits in a holder under a canvas; its size is set per test in View.
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var holder = new SceneObject("Holder", canvas);
        _container = holder.AddComponent<RectTransform>();
    }

    /// <summary>
    /// The design size is 224 by 88, so 448 by 176 gives 448/224 = 2 and 176/88 = 2, and 112 by 88
    /// gives 0.5 and 1: each axis scales by itself.
    /// </summary>
    public static TheoryData<float, float, float, float> Scales => new()
    {
        { 448f, 176f, 2f, 2f },
        { 112f, 88f, 0.5f, 1f },
        { 224f, 88f, 1f, 1f },
    };

    /// <summary>
    /// Selected, owned, display limit, text, shown. Ten owned over a limit of 5 read "3/5+"; under
    /// a limit of 20 the real 10 appears. Without a selection the amount stands alone, and without
    /// either the amount object is hidden.
    /// </summary>
    public static TheoryData<int?, int?, int?, string, bool> Amounts => new()
    {
        { 3, 10, 5, "3/5+", true },
        { 3, 10, 20, "3/10", true },
        { null, 7, null, "×7", true },
        { null, null, null, string.Empty, false },
    };

    [Fact]
    public void TheSameMasterStickerAgainChangesNothing()
    {
        var view = View(224f, 88f);
        var first = Decorated(1, TitlePath, new UserSticker { Id = 10 });
        view.UpdateView(first);
        Arrive(view, 3, "the first sticker");
        var picture = view.Image!.Texture;

        // Same master id but another title and owner: stickers compare by master id, so the view
        // keeps the first object, its count and its texture.
        view.UpdateView(Decorated(1, OtherTitlePath, new UserSticker { Id = 11 }));

        Assert.Same(first, view.Sticker);
        Assert.Equal(3, view.CompleteCount);
        Assert.Same(picture, view.Image.Texture);
        Assert.True(PartShown(view));
        Assert.False(view.IsLoading());
    }

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheDecorationIsScaledToTheViewOverTheDesignSize(float width, float height, float scaleX, float scaleY)
    {
        var view = View(width, height);

        view.UpdateView(Decorated(1, TitlePath));

        Assert.Equal(new Vector3(scaleX, scaleY, 1f), view.ExtraPart!.Transform.LocalScale);
        // The scale belongs to the decoration only; the view itself keeps the container's size.
        Assert.Equal(new Vector2(width, height), ((RectTransform)view.Transform).Rect.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDecorationShowsOnlyOnceThePictureAndItsThreeTexturesHaveArrived(bool decorationFirst)
    {
        // Whichever side is warmed arrives during UpdateView, and the other is still loading when
        // the first checks run.
        Warm(decorationFirst ? [TitlePath, RankPath, FramePath] : [PicturePath]);
        var view = View(224f, 88f);

        view.UpdateView(Decorated(1, TitlePath));

        // A finished decoration adds 2, a finished picture 1; neither alone reaches the 3 at which
        // the decoration appears.
        Assert.Equal(decorationFirst ? 2 : 1, view.CompleteCount);
        Assert.False(PartShown(view));
        Arrive(view, 3, "the rest of the sticker");
        Assert.True(PartShown(view));
        Assert.True(view.SimpleImage!.Enabled && view.Image!.Enabled);
        Assert.Equal(PicturePath, view.SimpleImage.Texture?.Name);
    }

    [Fact]
    public void APlainStickerHidesTheDecorationAndTheDecoratedOneShowsItAgainWithTheSameView()
    {
        var view = View(224f, 88f);
        view.UpdateView(Decorated(1, TitlePath));
        Arrive(view, 3, "the decorated sticker");
        var part = view.ExtraPart;

        view.UpdateView(Plain(2));
        // A plain sticker is complete at 1, because no decoration is awaited.
        Arrive(view, 1, "the plain sticker");
        Assert.False(PartShown(view));
        Assert.Equal(OtherPicturePath, view.Image!.Texture?.Name);

        view.UpdateView(Decorated(1, TitlePath));
        Arrive(view, 3, "the decorated sticker again");
        Assert.True(PartShown(view));
        Assert.Same(part, view.ExtraPart);
        // Inactive parts are counted too, so a second part created and merely hidden would fail
        // here.
        Assert.Single(view.SceneObject.GetComponentsInChildren<StickerExtraPartObjectBase>(true));
    }

    [Fact]
    public void TheTexturesOfADecorationReplacedMeanwhileAreDropped()
    {
        // OtherTitlePath is left cold on purpose: the first decoration stays in flight while the
        // second, fully cached, completes at once.
        Warm([PicturePath, TitlePath, RankPath, FramePath]);
        var view = View(224f, 88f);

        view.UpdateView(Decorated(1, OtherTitlePath));
        view.UpdateView(Decorated(3, TitlePath));
        // Joins the first decoration's load and runs until it has arrived, so the checks below see
        // whether the late title replaced the current one.
        Warm([OtherTitlePath, RankPath, FramePath]);

        var part = Assert.IsType<StickerExtraPartScoreBattle>(view.ExtraPart);
        Assert.Equal(TitlePath, part.TitleImage!.Texture?.Name);
        Assert.Equal((3, 3), (view.Sticker!.Id, view.CompleteCount));
        Assert.True(PartShown(view));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContentsMoveUnderTheAnchorOfTheAlignmentAtOnce(bool right)
    {
        var view = View(224f, 88f);

        // Nothing is awaited before the checks, since the alignment must not depend on the
        // textures' arrival.
        view.UpdateView(Decorated(1, TitlePath, right: right));

        var part = Assert.IsType<StickerExtraPartScoreBattle>(view.ExtraPart);
        Assert.Same(right ? part.RightAnchor : part.LeftAnchor, part.Contents!.Parent);
        Assert.Equal(Vector2.Zero, part.Contents.AnchoredPosition);
    }

    [Fact]
    public void ADecorationOfAnotherKindIsLoggedAndNeverShown()
    {
        var view = View(224f, 88f);
        var sticker = Plain(2);
        sticker.ExtraPart = new OtherPart();

        view.UpdateView(sticker);
        Arrive(view, 1, "the picture");

        // The part is built from the score battle's prefab but gets a value of another kind, which
        // it reports as an error instead of showing.
        Assert.Contains(Host.LogMessages, message => message.Type == LogType.Error && message.Text == "[StickerExtraPartScoreBattle]ValueObjectの型が一致しません");
        Assert.False(PartShown(view));
    }

    [Theory]
    [MemberData(nameof(Amounts))]
    public void AnItemCellCountsTheStickerAsAsked(int? selectAmount, int? amount, int? displayMax, string text, bool shown)
    {
        var cell = AssetLoader.Load<SceneObjectTemplate>(AssetPath.StickerItemThumbnailPath).Instantiate(_container).GetComponent<StickerItemThumbnail>()!;
        var item = new RewardItem("sticker", PicturePath, BackgroundPath, string.Empty, 0, string.Empty, null) { Amount = amount };

        cell.ApplyItem(item, Plain(2), selectAmount, grayOut: true, selected: false, pinkText: true, displayMaxAmount: displayMax);

        Assert.Equal((text, shown), (cell.GetAmountText(), cell.AmountObject!.ActiveSelf));
        Assert.Equal((true, false), (cell.GrayCover!.SceneObject.ActiveSelf, cell.SelectedMark!.ActiveSelf));
        Assert.Equal(2, cell.StickerView!.Sticker!.Id);
        // The sticker view is placed in the cell's own container, not beside it.
        Assert.Same(cell.Container, cell.StickerView.Transform.Parent);
    }

    /// <summary>
    /// Battle number 3 matters: stickers of battles 1 and 2 get no decoration, and the tests would
    /// have no part to look at.
    /// </summary>
    private static Tolvane.DM.Sticker Decorated(int id, string title, UserSticker? user = null, bool right = false) =>
        new(Row(id, PicturePath), new StickerEventScoreBattleMaster.Row(id, 3, EventScoreBattleRank.RankS, 1, right, title, RankPath, FramePath), user, false);

    /// <summary>
    /// Uses the other picture, so a change between a decorated and a plain sticker is visible in
    /// the texture's name.
    /// </summary>
    private static Tolvane.DM.Sticker Plain(int id) => new(Row(id, OtherPicturePath));

    private static StickerMaster.Row Row(int id, string picture) => new(id, 1, "sticker", null, default, picture, null, null, null, null, null, 0);

    /// <summary>
    /// Needs all three images enabled; a missing part or one of another type counts as not shown.
    /// </summary>
    private static bool PartShown(StickerView view) =>
        view.ExtraPart is StickerExtraPartScoreBattle part && part.TitleImage!.Enabled && part.RankImage!.Enabled && part.FrameImage!.Enabled;

    private StickerView View(float width, float height)
    {
        // The size is set before the view is created, because the decoration's scale is worked out
        // from it.
        _container.SizeDelta = new Vector2(width, height);
        return StickerView.Create(_container);
    }

    /// <summary>Puts the textures into the cache the views load from, so that their next load arrives at once; joins a load of them in flight.</summary>
    private void Warm(string[] paths)
    {
        var warmed = false;
        AssetLoader.LoadAllAsync<Texture2D>(paths, Tag.GetTag(Tag.TagType.AsyncImage), _ => warmed = true);
        Host.RunLoadsUntil(() => warmed, 60, "the warmed textures", 50);
    }

    /// <summary>Runs until the view has come as far as the count: one for the picture, three with the decoration.</summary>
    private void Arrive(StickerView view, int count, string what) => Host.RunLoadsUntil(() => view.CompleteCount == count, 60, what, 50);

    /// <summary>
    /// Names the score battle's prefab without being a ScoreBattleExtraPart, which brings the right
    /// part together with the wrong value.
    /// </summary>
    private sealed class OtherPart : IStickerExtraPart
    {
        public string PrefabPath => ScoreBattleExtraPart.Prefab;
    }
}
