/*
 * Renders the how-to guide in a desktop window and checks the result by pixel colour. The test
 * prepares master data, texts, time and player state, opens the dialog, and lets the host run
 * until the capture's condition holds or the frame limit ends it. Card and title positions are
 * noted while the scene is alive, and after the host is gone the assertions sample the screenshot
 * at those places. The expected colours come from the registered solid pictures and from
 * HowToGuideFamily, with Greyed working out what the cover turns them into.
 */
using ContentBuilder.BuiltIn.Title;
using ContentBuilder.Master;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.View.Dialog;
using Tests.Shared;
using Tolvane.View.Common.Dialog;
using Tolvane.View.HowToGuide;
using Wendrel.Structure;
using EngineColor = Engine.Color;

namespace Game.Tests.Title.HowTo;

/// <summary>
/// A how-to guide of three themes in the real window (under Xvfb where no display is there): the first unread and
/// open, the second waiting for the first and greyed, the third read; each card with its picture, and the bullets.
/// </summary>
[Collection(Desktop.WindowCollection.Name)]
public sealed class HowToGuideWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private const int GroupId = 9;
    private const int FirstTheme = 91;
    private const string Pictures = "guide/HowToGuideWindowTest/";
    /// <summary>
    /// A fixed server time; the windows and the read time in the data are offsets from it, so the
    /// result does not depend on the day the test runs.
    /// </summary>
    private const long Now = 1_700_000_000;
    private const string Texts = "howtowindow";

    // One colour per theme's picture, so each card shows whose picture it holds.
    private static readonly Color32[] PictureColors = [new(40, 90, 230, 255), new(40, 170, 60, 255), new(150, 60, 200, 255)];
    private static readonly Color32 Backdrop = new(60, 40, 30, 255);

    private readonly string _directory = Directory.CreateTempSubdirectory("howto-window-").FullName;

    static HowToGuideWindowTests()
    {
        Resources.Register(Pictures + "bg", static () => Texture2D.Solid(4, 4, Backdrop));
        for (var page = 1; page <= PictureColors.Length; page++)
        {
            // Each factory needs its own copy of the colour. The loop variable is shared by all
            // the lambdas, so one that captured page and ran after the loop would see 4 and index
            // past the three colours.
            var color = PictureColors[page - 1];
            Resources.Register(Pictures + page, () => Texture2D.Solid(4, 4, color));
        }
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheThreeCardsShowTheirPicturesReadStatesAndGreyCoverOverTheGroupsBackground()
    {
        Display.Require();
        // Declared outside the host's block because the assertions use the shot and the positions
        // after the host has been disposed.
        WindowCapture capture;
        (float X, float Y)[] cards = [];
        var title = default(Engine.Rect);
        // The frame limit keeps a dialog that never settles from hanging the test: the run ends
        // and the missing shot is reported below with its diagnosis.
        using (var host = new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 900, VirtualClock = true, PersistentDataPath = _directory }))
        {
            RenderSettings.ClearColor = EngineColor.Black;
            var aborted = View.Scene.WindowStartUp.Prepare();
            // Tables, texts, time and player state are all in place before the dialog opens, since
            // its cards are built from them.
            State.TestMasterDatabase.Open(_directory, new MasterContent { Tables = [.. Tables()] });
            State.TestMasterDatabase.OpenDictionary(_directory, Texts, Words.ToDictionary(static word => word.Key, static word => word.Value));
            Wendrel.Clock.SetServerTime(Now, 0, isGuarded: true);
            // Only the third theme has a read record. The first is therefore unread, and the
            // second, which waits for page 1, is greyed.
            var read = new Dictionary<int, UserHowToGuideMission?> { [FirstTheme + 2] = new UserHowToGuideMission { ReadAt = Now - 60 } };
            Wendrel.State.Set(new Wendrel.StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus(), UserHowToGuideMissionByMissionId = read } }));
            Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
            HowToGuideDialogItem.Open(GroupId);

            // The dialog stands with its three cards, each with its picture, and its bullets.
            capture = WindowCapture.When(
                () => Guide() is { DialogBase.IdleState: true, ReadBulletList.Count: 3 } guide
                    && Cells(guide).Count(cell => cell.DescriptionImage is { Texture: not null, SceneObject.ActiveSelf: true }) == 3,
                () => $"dialog {DialogDriver.TopDialog?.State} bullets {Guide()?.ReadBulletList.Count} cells {(Guide() is { } guide ? Cells(guide).Count : 0)}");
            // Takes the screen positions while the dialog still stands, so they belong to the
            // layout in the shot; once the host has stopped there is no dialog left to measure.
            capture.Noting = () =>
            {
                cards = [.. Cells(Guide()!).Select(static cell => Centre(cell.SceneObject.GetComponent<Engine.UI.RectTransform>()!))];
                title = Engine.UI.RectTransformUtility.ScreenRect(((FullScreenDialog)DialogDriver.TopDialog!).SceneTitle!.TitleText!.RectTransform);
            };
            host.Run();
            Assert.False(aborted(), "An engine callback threw, which the log handler turns into the end of the application.");
            // Closes the databases opened in the temporary directory before Dispose deletes it, as
            // some systems refuse to delete a file that is still open.
            Wendrel.Sqlite.CloseAll();
        }

        Assert.True(capture.Shot is not null, $"the guide did not stand within the frames: {capture.Diagnosis}");
        var shot = capture.Shot!;
        Assert.Equal(3, cards.Length);

        // Side by side from the left, each card shows its theme's picture near its top.
        Assert.True(cards[0].X < cards[1].X && cards[1].X < cards[2].X, $"the cards in theme order ({string.Join(", ", cards)})");
        for (var i = 0; i < cards.Length; i++)
        {
            // Screen y grows upwards here, so adding 80 to the centre lands in the picture in the
            // card's upper part, and subtracting 130 further down lands on the face below it.
            var picture = shot.At((int)cards[i].X, (int)cards[i].Y + 80);
            var expected = i == 1 ? Greyed(PictureColors[i]) : PictureColors[i];
            Screenshot.AssertNear(expected, picture, tolerance: 14);
        }

        // Under the pictures: the unread first card's light face, the greyed second's, the read third's gold face.
        var faces = cards.Select(card => shot.At((int)card.X, (int)card.Y - 130)).ToArray();
        Screenshot.AssertNear(Of(HowToGuideFamily.UnreadFace), faces[0], tolerance: 10);
        Screenshot.AssertNear(Greyed(Of(HowToGuideFamily.UnreadFace)), faces[1], tolerance: 14);
        Screenshot.AssertNear(Of(HowToGuideFamily.ReadFace), faces[2], tolerance: 10);

        // The bullets in a row under the list: the third alone is on.
        var bullets = Enumerable.Range(0, Width).Select(x => shot.At(x, (int)HowToGuideFamily.BulletRowY + 12)).ToArray();
        // Each bullet crossed by this pixel row gives one run. Runs are listed from left to right,
        // so when the second grey one starts before the pink one, both grey ones do.
        var on = Runs(bullets, Of(HowToGuideFamily.BulletOn));
        var off = Runs(bullets, Of(HowToGuideFamily.BulletOff));
        Assert.True(on.Count == 1 && off.Count == 2 && off[1] < on[0], $"two grey bullets, then a pink one (on {string.Join(",", on)}, off {string.Join(",", off)})");

        // The header's title row shows the group's title in white on the dark plate.
        var inked = 0;
        // Counts nearly white pixels, with all three channels above 200, inside the title's
        // rectangle. The text's exact shape is not compared, only that enough of it was drawn.
        for (var y = (int)title.Y; y < (int)title.YMax; y++)
        {
            for (var x = (int)title.X; x < (int)title.XMax; x++)
            {
                inked += shot.At(x, y) is { R: > 200, G: > 200, B: > 200 } ? 1 : 0;
            }
        }

        Assert.True(inked > 300, $"the title \"How to play\" in the header ({inked} white pixels in {title})");

        // Around the list the group's own background shows.
        Screenshot.AssertNear(Backdrop, shot.At(30, Height / 2), tolerance: 10);
    }

    // The master rows name their texts in the dictionary, as the content builder writes them.
    private static readonly KeyValuePair<string, string>[] Words =
    [
        new("title", "How to play"), new("description", "The basics"), new("frame", "Tap a card to read its page"),
        new("lives", "Lives"), new("lives_detail", "Tap the notes"), new("cards", "Cards"), new("cards_detail", "After the lives"),
        new("events", "Events"), new("events_detail", "This week"),
    ];

    /// <summary>
    /// Puts the dictionary's tag before the key, so Text("lives") gives "howtowindow.lives",
    /// matching the tag the dictionary is opened with.
    /// </summary>
    private static string Text(string key) => $"{Texts}.{key}";

    private static IEnumerable<MasterTable> Tables()
    {
        yield return new("m_how_to_guide_group", SystemSchema.HowToGuideGroup,
        [
            [GroupId, 0, Now - 3_600, Now + 3_600, Pictures + "bg", Text("title"), Text("description"), Text("frame"), null, null],
        ]);
        // The 1 near the end of the second row is its condition, and it names a page number within
        // the group, not a theme id.
        yield return new("m_how_to_guide", SystemSchema.HowToGuide,
        [
            [FirstTheme, GroupId, 1, Text("lives"), Pictures + "1", Text("lives_detail"), null, null, null, true, "https://example.invalid/lives"],
            [FirstTheme + 1, GroupId, 2, Text("cards"), Pictures + "2", Text("cards_detail"), null, null, 1, false, "https://example.invalid/cards"],
            [FirstTheme + 2, GroupId, 3, Text("events"), Pictures + "3", Text("events_detail"), Now - 60, Now + 60, null, false, "https://example.invalid/events"],
        ]);
    }

    /// <summary>
    /// Gives null while no full-screen dialog with a guide is on top, so the capture's condition
    /// can ask from the first frame on.
    /// </summary>
    private static HowToGuideDialogItem? Guide() => (DialogDriver.TopDialog as FullScreenDialog)?.ItemBase as HowToGuideDialogItem;

    /// <summary>
    /// Sorted by index because the visible cells are a set; the position then matches the theme's
    /// place in PictureColors.
    /// </summary>
    private static List<HowToGuideCell> Cells(HowToGuideDialogItem guide) =>
        [.. guide.ThemeList!.VisibleCellHashSet.OrderBy(static cell => cell.Index).Select(static cell => cell.GetComponent<HowToGuideCell>()!)];

    private static (float X, float Y) Centre(Engine.UI.RectTransform rect)
    {
        var centre = Engine.UI.RectTransformUtility.ScreenRect(rect).Center;
        return (centre.X, centre.Y);
    }

    /// <summary>
    /// The cast drops the fraction, so 0.5 becomes 127 and not 128; the tolerances of the
    /// comparisons absorb that one step.
    /// </summary>
    private static Color32 Of(EngineColor color) => new((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f), 255);

    /// <summary>The colour under the card's grey cover.</summary>
    private static Color32 Greyed(Color32 color)
    {
        // Ordinary alpha blending per channel: the cover's alpha weighs its own colour, and the
        // rest of the weight stays with the colour below. Under a black cover of alpha 0.5, for
        // instance, a channel of 200 would become 100.
        var cover = HowToGuideFamily.GrayCoverColor;
        byte Mix(byte under, float over) => (byte)((under * (1f - cover.A)) + (over * 255f * cover.A));
        return new Color32(Mix(color.R, cover.R), Mix(color.G, cover.G), Mix(color.B, cover.B), 255);
    }

    /// <summary>The left ends of the runs of pixels near the colour, along the row.</summary>
    private static List<int> Runs(Color32[] row, Color32 color)
    {
        var starts = new List<int>();
        for (var x = 0; x < row.Length; x++)
        {
            // Near means that the differences of the three channels add up to at most 24: 10, 10
            // and 4 still match, 10, 10 and 5 do not.
            var near = Math.Abs(row[x].R - color.R) + Math.Abs(row[x].G - color.G) + Math.Abs(row[x].B - color.B) <= 24;
            // A run starts where the pixel to the left does not match, and a match at x = 0 starts
            // one too. Matches at 5, 6, 7 and 20 thus give the starts 5 and 20.
            var before = x > 0 && Math.Abs(row[x - 1].R - color.R) + Math.Abs(row[x - 1].G - color.G) + Math.Abs(row[x - 1].B - color.B) <= 24;
            if (near && !before)
            {
                starts.Add(x);
            }
        }

        return starts;
    }
}
