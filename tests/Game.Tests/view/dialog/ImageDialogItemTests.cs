/*
 * Checks the image dialog item inside the common frame: stepping through pages, sizing pictures
 * and movies around title and caption, the buttons and what is reported on close. Open builds the
 * page list into a parameter, gives the item a movie player of the test's own and settles the
 * dialog; Host.Press then moves through the pages. Two callbacks are followed apart from each
 * other: Record gets the pressed button and the bag, while OnClose only counts. PackMovie has to
 * run before a movie page is opened, since it puts the packed file where the loader looks.
 */
using System.Numerics;
using ContentBuilder.Sound;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Loader;
using Mirrane;
using Tests.Shared;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.View.Dialog;

/// <summary>The image item of the built-in template in the common frame: pages of pictures, texts and a packed movie.</summary>
public sealed class ImageDialogItemTests : DialogTest
{
    private const string MoviePath = "Movie/guide.usm";
    private const string MoviePack = "g1";

    /// <summary>
    /// Encoded on first use and then kept for the whole class, so tests without a movie do not pay
    /// for it.
    /// </summary>
    private static readonly Lazy<byte[]> Movie = new(() => SynthesizedMovie.Encode(64, 36, 24, 48, withTrack: false));

    private readonly List<(ButtonType Button, IMemory? Bag)> _callbacks = [];
    private int _closes;

    /// <summary>
    /// A title moves the picture down by 30, from -10 to -40, and takes the same 30 from its height
    /// of 350, which leaves a scale of 320/350, about 0.914. It also exchanges the white frame for
    /// the titled one.
    /// </summary>
    public static TheoryData<string?, DialogAttribute, string?, Vector2, float> Titles => new()
    {
        { null, DialogAttribute.YesButton | DialogAttribute.WhiteFrame | DialogAttribute.HorizonLarge, null, new Vector2(0f, -10f), 1f },
        { "遊び方", DialogAttribute.YesButton | DialogAttribute.HorizonLarge, "遊び方", new Vector2(0f, -40f), 1f - (30f / 350f) },
    };

    [Fact]
    public void YesWalksThroughThreePagesAndTheLastClosesWithItsIndex()
    {
        var dialog = Open(Text("one", "次へ"), Text("two", "次へ"), Text("three", "閉じる"));

        Host.Press(dialog, ButtonType.Yes);
        Assert.Equal("two", Item(dialog).Current!.Caption);
        Assert.Equal(["次へ"], dialog.Labels());
        Host.Press(dialog, ButtonType.Yes);
        Assert.Equal(["閉じる"], dialog.Labels());
        Assert.True(dialog.IsOpen());
        Host.Press(dialog, ButtonType.Yes);

        var (button, bag) = Assert.Single(_callbacks);
        // The step counts from 0, so the last of three pages reports 2.
        Assert.Equal((ButtonType.Yes, 2), (button, bag!.Get<int>(ImageDialogItem.CurrentStepKey)));
        Assert.False(dialog.IsOpen());
        Assert.Equal(1, _closes);
    }

    [Fact]
    public void AnEmptyPageListClosesOnceOpenAndTheCallbackGetsNone()
    {
        // Opened without the helper, because this dialog closes by itself and is only followed
        // until it has gone, for at most 60 frames.
        var dialog = CommonDialog.Open(AssetPath.ImageDialogItemPath, ImageDialogItem.CreateParameter([], OnClose), Record);
        for (var frame = 0; frame < 60 && dialog.IsOpen(); frame++)
        {
            Host.StepFrame();
        }

        Assert.False(dialog.IsOpen());
        // None tells the opener that no button was pressed; the close callback still runs once.
        Assert.Equal([ButtonType.None], _callbacks.Select(c => c.Button));
        Assert.Equal(1, _closes);
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void APageWithATitleIsFramedAndMovesAndShrinksItsPicture(string? title, DialogAttribute attribute, string? shownTitle, Vector2 position, float scale)
    {
        var dialog = Open(new ImageDialogRequest("Textures/guide", "一行", "OK", Picture(700, 350), title: title));

        var item = Item(dialog);
        Assert.Equal(attribute, item.Attribute);
        Assert.Equal(shownTitle ?? string.Empty, dialog.Title());
        Assert.Equal(position, item.ImageContainer!.AnchoredPosition);
        Assert.Equal(new Vector2(700f, 350f), item.Image!.RectTransform.SizeDelta);
        // The caption's height beyond one font size is taken from the picture's 350. With a font
        // size of 24, a height of 24 gives a factor of 1 and a height of 54 gives 320/350.
        var captionFactor = (350f - (item.Caption!.GetPreferredHeight(Sulvex.TextView.PreferredHeightType.AllLine) - item.Caption.FontSize)) / 350f;
        // The shrinking for the title and for the caption multiply; four decimals allow for float
        // rounding.
        Assert.Equal(scale * captionFactor, item.ImageContainer.LocalScale.X, 4);
        Assert.Equal(ImageDialogItem.DialogDefaultHeight, ((RectTransform)item.Transform).SizeDelta.Y);
        Assert.True(item.ImageContainer.SceneObject.ActiveSelf);
        Assert.False(item.MovieContainer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALongCaptionShrinksThePictureMoreThanAShortOne()
    {
        var shortCaption = Item(Open(new ImageDialogRequest("Textures/a", "一行", "OK", Picture(350, 350)))).ImageContainer!.LocalScale.X;
        // The first scale is already read as a plain number, so its dialog can go before the
        // second is opened.
        Base.CloseAll();
        var longCaption = Item(Open(new ImageDialogRequest("Textures/b", "一行\n二行\n三行", "OK", Picture(350, 350)))).ImageContainer!.LocalScale.X;

        Assert.True(longCaption < shortCaption, $"{longCaption} < {shortCaption}");
    }

    [Fact]
    public void ATextPageFollowsItsCaptionsHeightAndShowsNoMedia()
    {
        var dialog = Open(Text("説明だけ\n二行目", "OK"));

        var item = Item(dialog);
        Assert.Equal(DialogAttribute.YesButton | DialogAttribute.WhiteFrame, item.Attribute);
        Assert.False(item.ImageContainer!.SceneObject.ActiveSelf);
        Assert.False(item.MovieContainer!.SceneObject.ActiveSelf);
        // A text page has no fixed height, unlike a picture page: it is the caption's full height
        // plus a constant offset.
        var height = item.Caption!.GetPreferredHeight(Sulvex.TextView.PreferredHeightType.AllLine) + ImageDialogItem.DialogMessageHeightOffset;
        Assert.Equal(height, ((RectTransform)item.Transform).SizeDelta.Y);
    }

    [Fact]
    public void AMoviePageFitsItsMovieAndATextPageAfterItHidesTheMovieThatKeepsRunning()
    {
        // The pack must be on disk before the page asks for its movie.
        PackMovie();
        var dialog = Open(new ImageDialogRequest(MoviePath, "動画", "次へ", loop: true), Text("続き", "OK"));
        var item = Item(dialog);
        var player = item.MovieController!.Player;
        // The movie's size is known only some frames after the open, so the test waits for its
        // info, at most 60 frames.
        for (var frame = 0; frame < 60 && player.MovieInfo is null; frame++)
        {
            Host.StepFrame();
        }

        // One more frame lets the item apply the size it has just learnt.
        Host.StepFrame();
        Assert.Equal(DialogAttribute.YesButton | DialogAttribute.WhiteFrame | DialogAttribute.HorizonMedium, item.Attribute);
        // The height is fixed at 350 and the width follows the movie's 64 to 36 shape, about 622.
        Assert.Equal(new Vector2(64f / 36f * 350f, 350f), ((RectTransform)item.MovieController.Transform).SizeDelta);
        Assert.True(player.Loop);
        Assert.True(item.MovieContainer!.SceneObject.ActiveSelf);

        Host.Press(dialog, ButtonType.Yes);

        Assert.False(item.MovieContainer.SceneObject.ActiveSelf);
        // Turning the page hides only the container; the player itself is neither stopped nor
        // paused.
        Assert.Equal(MovieStatus.Playing, player.Status);
    }

    [Fact]
    public void ANoLabelAddsTheNoButtonWhichClosesWithNo()
    {
        var dialog = Open(new ImageDialogRequest(null, "選んでください", "はい", "いいえ", null, null));

        Assert.Equal(["いいえ", "はい"], dialog.Labels());
        Host.Press(dialog, ButtonType.No);

        Assert.Equal([ButtonType.No], _callbacks.Select(c => c.Button));
    }

    [Fact]
    public void AnUnknownSubSceneOnTheLastPageIsLoggedAndClosesWithYes()
    {
        // Started before the button is pressed, so the logged message ends up in a folder the test
        // can read.
        var folder = StartCrashReports();
        var dialog = Open(new ImageDialogRequest(null, "最後", "OK", null, "NoSuchScreen", null));

        Host.Press(dialog, ButtonType.Yes);

        Assert.Equal([ButtonType.Yes], _callbacks.Select(c => c.Button));
        Assert.Contains("The image dialog's last page names the unknown sub-scene 'NoSuchScreen'; the dialog closes with Yes.", CrashMessages(folder));
    }

    [Fact]
    public void TheRequestsStoreAbsentTextsAsEmptyAndTellTheirKind()
    {
        // Null texts go in and empty strings come out, so readers of a request need no null check
        // on these five properties.
        var text = new ImageDialogRequest(null, null, null);
        var movie = new ImageDialogRequest(MoviePath, "c", "y", title: "t", fontSize: 20);

        Assert.Equal((string.Empty, string.Empty, string.Empty, string.Empty, string.Empty), (text.AssetPath, text.Caption, text.YesButtonText, text.NoButtonText, text.ToSubSceneName));
        Assert.Equal((true, false, false), (text.IsBeginnerMission, text.IsMovie, text.HasTitle));
        Assert.Equal((false, true, true, 20), (movie.IsBeginnerMission, movie.IsMovie, movie.HasTitle, movie.FontSize));
    }

    private static ImageDialogRequest Text(string caption, string yes) => new(null, caption, yes);

    private static Sprite Picture(int width, int height) =>
        Sprite.Create(new Texture2D(width, height), new Engine.Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));

    private static ImageDialogItem Item(CommonDialog dialog) => Assert.IsType<ImageDialogItem>(dialog.ItemBase);

    private static void PackMovie()
    {
        new TestAssetDatabase().Movie("guide", MoviePack).Open(PathResolver.BasePath);
        var path = PackageManager.GetPackPath(MoviePack);
        // WriteAllBytes does not create folders, and CreateDirectory does nothing if the folder is
        // already there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Movie.Value);
    }

    private CommonDialog Open(params ImageDialogRequest[] pages)
    {
        var dialog = CommonDialog.Open(AssetPath.ImageDialogItemPath, ImageDialogItem.CreateParameter(pages, OnClose), Record);
        // Exchanged between opening and settling, so the frames stepped from here on use this
        // player and its inline work queue.
        Item(dialog).MovieController!.Player = new MoviePlayer(new InlineWorkQueue());
        Host.Settle(dialog);
        return dialog;
    }

    private void OnClose() => _closes++;

    private void Record(ButtonType button, IMemory? bag) => _callbacks.Add((button, bag));
}
