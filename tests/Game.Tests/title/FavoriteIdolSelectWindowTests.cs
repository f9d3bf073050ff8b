using ContentBuilder.BuiltIn.Title;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Desktop;
using Engine.Rendering;
using Game.Tests.Desktop;
using Game.Tests.UiKit;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.View.Title;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>The favourite idol choice in the real window at the layout's 1136 x 640, on the title's backdrop, over the sample master.</summary>
[Collection(WindowCollection.Name)]
public sealed class FavoriteIdolSelectWindowTests : IDisposable
{
    private const int Width = 1136;
    private const int Height = 640;
    private static readonly Color32 Backdrop = new(41, 31, 82, 255);

    private readonly string _directory = Directory.CreateTempSubdirectory("idol-select-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// Eleven light cells in two rows, six above and five below, each with the idol's name in dark letters under its
    /// picture's place, on the backdrop that shows between them.
    /// </summary>
    [SkippableFact]
    public void TheListShowsElevenNamedCellsOnTheBackdrop()
    {
        var shot = Show(confirm: false);

        Screenshot.AssertNear(Backdrop, shot.At(30, 320), 4);
        Screenshot.AssertNear(Backdrop, shot.At(568, 325), 4);
        foreach (var (x, y) in CellMiddles())
        {
            // The name's two lines fill the 60 units under the picture, which ends 128 under the cell's top.
            Assert.True(Count(shot, (int)x - 72, (int)y - 94, 144, 60, IsInk) > 60, $"the name in the cell at ({x}, {y})");
            Assert.True(Count(shot, (int)x - 72, (int)y - 94, 144, 60, IsFace) > 4000, $"the cell's face at ({x}, {y})");
            Assert.Equal(0, Count(shot, (int)x - 72, (int)y - 20, 144, 112, IsInk));
        }
    }

    /// <summary>The confirmation: the profile board's ten lines and the description in dark letters, No and Yes under it.</summary>
    [SkippableFact]
    public void TheConfirmationShowsTheProfileLinesAndTheButtons()
    {
        var shot = Show(confirm: true);

        // The board spans x 438..1038 and y 120..600 from the bottom; its lines stand 34 apart from its top.
        for (var line = 0; line < FavoriteIdolSelect.DetailCount; line++)
        {
            var top = 600 - 16 - (line * 34);
            Assert.True(Count(shot, 462, top - 32, 300, 32, IsInk) > 60, $"profile line {line}");
        }

        Assert.True(Count(shot, 462, 136, 552, 92, IsInk) > 200, "the description");
        Assert.True(Count(shot, 508, 28, 200, 64, IsWhite) > 150, "the No label");
        Assert.True(Count(shot, 728, 28, 200, 64, IsWhite) > 150, "the Yes label");
        Screenshot.AssertNear(Backdrop, shot.At(238, 340), 4);
    }

    private static IEnumerable<(float X, float Y)> CellMiddles() =>
        Enumerable.Range(0, FavoriteIdolSelectPanel.CellCount).Select(i => i < 6
            ? ((Width / 2f) + ((i - 2.5f) * 176), (Height / 2f) + 110)
            : ((Width / 2f) + ((i - 8f) * 176), (Height / 2f) - 120));

    private static bool IsInk(Color32 c) => c is { R: < 90, G: < 90, B: < 110 };

    private static bool IsFace(Color32 c) => c is { R: > 230, G: > 230, B: > 235 };

    private static bool IsWhite(Color32 c) => c is { R: > 220, G: > 220, B: > 220 };

    private static int Count(Screenshot shot, int left, int bottom, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(left, width).SelectMany(x => Enumerable.Range(bottom, height).Select(y => shot.At(x, y))).Count(test);

    private Screenshot Show(bool confirm)
    {
        Display.Require();
        var path = Path.Combine(_directory, "choice.png");
        using var sample = new Game.Tests.Net.SampleMasterContent();
        PanelScript.Published = sample.PublishedFolder;
        PanelScript.Confirm = confirm;
        CanvasWindowScript.Run<PanelScript>(new DesktopHostOptions { Width = Width, Height = Height, FrameLimit = 20, ScreenshotPath = path, VirtualClock = true, PersistentDataPath = _directory });
        return Screenshot.Load(path);
    }

    /// <summary>Opens the sample master, shows the panel on the title's backdrop and, when asked, picks the third idol.</summary>
    private sealed class PanelScript : CanvasWindowScript
    {
        public static string Published { get; set; } = "";

        public static bool Confirm { get; set; }

        protected override void Start()
        {
            Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(Published, Sqlite.DefaultDbFileName), Game.Tests.State.TestMasterDatabase.CipherKey);
            foreach (var tag in new[] { "idol", IdolTopDM.FullNameTag })
            {
                Sqlite.Add(tag, Path.Combine(Published, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), Game.Tests.State.TestMasterDatabase.CipherKey);
            }

            RenderSettings.ClearColor = TitleSceneFamily.Backdrop;
            var template = new SceneObjectTemplate("Choice");
            template.Root.AddComponent<Engine.UI.Canvas>();
            FavoriteIdolSelectPanel.Author(template.Root);
            var select = template.Instantiate(null).GetComponentInChildren<FavoriteIdolSelect>(includeInactive: true)!;
            select.SceneObject.SetActive(true);
            select.Setup(new SceneObject("TitleStyle").AddComponent<TitleStyle>());
            if (Confirm)
            {
                select.IdolSelect(new TitleDM.Idol(3));
            }
        }
    }
}
