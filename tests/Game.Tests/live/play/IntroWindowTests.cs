using System.Collections;
using System.Numerics;
using ContentBuilder.BuiltIn.LivePerformance;
using ContentBuilder.Master;
using ContentBuilder.Packs;
using Engine;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play;

/// <summary>A live's intro in the real window against the local server: the stage zoomed out with its lights, its monitor and the crowd.</summary>
/// <remarks>
/// The first sample song's live, its one note late and without its intro movie. The window is captured two frames
/// after the zoom has begun (the stage seen close, the crowd below the window) and again once the pause button
/// works, half a second after the zoom's end: the fourteen wash lights, each lit in one of the intro parameter's
/// colours; the backdrop in its colour; the monitor's mosaic of the deck, each card's cell in its idol's panel
/// colour with the idol's figure; the lit crowd along the bottom.
/// </remarks>
[Collection(Desktop.WindowCollection.Name)]
public sealed class IntroWindowTests : LiveWindowTest
{
    private static readonly Wire[] Chart = [new Wire { TapTime = 12_000, TrackIndex = 0, SkillNoteType = LiveSkillNoteType.Common }];

    [SkippableFact]
    public void AfterTheZoomTheWholeStageShowsItsLightsItsMonitorAndTheLitCrowd()
    {
        var script = Run<Script>(TutorialCleared);
        var (begun, shot) = (script.Begun!, script.ZoomedOut!);

        Assert.True(StickPixels(begun) < 200, $"the crowd is below the window as the zoom begins: {StickPixels(begun)} stick pixels");
        Assert.True(StickPixels(shot) > 1200, $"the zoomed-out crowd along the bottom: {StickPixels(shot)} stick pixels");

        var lights = script.Lights.Select(point => shot.Mean(point, 2)).ToList();
        Assert.Equal(14, lights.Count);
        for (var i = 0; i < lights.Count; i++)
        {
            var (light, point) = (lights[i], script.Lights[i]);
            Assert.True(point.X is > 0 and < Game.Tests.Desktop.WindowHarness.Width && point.Y is > 0 and < Game.Tests.Desktop.WindowHarness.Height, $"wash light {i} at {point} is in the window");
            Assert.True(Max(light) > 0.33f, $"wash light {i} at {point} is lit: {light}");
        }

        // A lamp caught in a flash shows paler for a frame; the row as a whole still shows its colours.
        var coloured = lights.Count(light => Max(light) - Min(light) > 0.15f);
        Assert.True(coloured >= 12, $"the wash lights are lit in colours: {coloured} of 14 ({string.Join(", ", lights)})");

        Assert.True(lights.Take(7).Select(Coarse).Distinct().Count() >= 3, "the opening's seven lamps show several colours");
        var backdropColour = BeforeLiveFamily.Of(SampleSong.All[0]).BGColor;
        var backdrop = shot.Mean(new Vector2(Game.Tests.Desktop.WindowHarness.Width / 2f, Game.Tests.Desktop.WindowHarness.Height - 20), Game.Tests.Desktop.WindowHarness.Width / 2, 15);
        Assert.True(backdropColour.B > backdropColour.R && backdrop.Z > backdrop.X + 0.05f && backdrop.Z > backdrop.Y + 0.05f, $"the backdrop shows its blue: {backdrop}");

        // The deck's mosaic: a cell per card side by side, each in its idol's panel colour with its idol's figure, clipped to the cell.
        var (min, max) = script.Monitor;
        Assert.True(max.X - min.X > 200, $"the monitor's screen at {min}..{max} spans the back of the stage");
        Assert.Equal(7, script.Cells.Count);
        var width = (max.X - min.X) / script.Cells.Count;
        for (var i = 0; i < script.Cells.Count; i++)
        {
            var (panel, figure) = script.Cells[i];
            var centre = new Vector2(min.X + (width * (i + 0.5f)), (min.Y + max.Y) / 2);
            var (halfWidth, halfHeight) = ((int)(width * 0.4f), (int)((max.Y - min.Y) * 0.45f));
            var (panelPixels, figurePixels) = (shot.Count(centre, halfWidth, halfHeight, p => Shows(p, panel)), shot.Count(centre, halfWidth, halfHeight, p => Shows(p, figure)));
            Assert.True(panelPixels > 50 && figurePixels > 250, $"cell {i} at {centre} shows its panel's colour {panel} ({panelPixels} pixels) and its idol's {figure} ({figurePixels} pixels)");
        }
    }

    /// <summary>Whether the pixel shows the colour: the filter's scanlines darken every other line and its glare lightens the top, so the hue is compared, not the brightness.</summary>
    private static bool Shows((byte R, byte G, byte B) pixel, Vector3 colour)
    {
        var shown = new Vector3(pixel.R, pixel.G, pixel.B) / 255f;
        return Max(shown) > 0.4f * Max(colour) && Vector3.Distance(shown / Max(shown), colour / Max(colour)) < 0.12f;
    }

    private static float Max(Vector3 colour) => MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));

    private static float Min(Vector3 colour) => MathF.Min(colour.X, MathF.Min(colour.Y, colour.Z));

    private static (int, int, int) Coarse(Vector3 colour) => ((int)(colour.X * 4), (int)(colour.Y * 4), (int)(colour.Z * 4));

    private static int StickPixels(WindowShot shot) => CrowdSticks(shot).Count;

    /// <summary>Logs in, starts the live without its intro movie and captures the window as the zoom begins and once the pause button works.</summary>
    private sealed class Script : LiveWindowScript
    {
        public WindowShot? Begun { get; private set; }

        public WindowShot? ZoomedOut { get; private set; }

        /// <summary>Screen points of the wash lights' beams at the second capture.</summary>
        public List<Vector2> Lights { get; } = [];

        /// <summary>The screen rectangle of the monitor's screen at the second capture.</summary>
        public (Vector2 Min, Vector2 Max) Monitor { get; private set; }

        /// <summary>The monitor's cells from left to right: the panel's colour and the idol figure's.</summary>
        public List<(Vector3 Panel, Vector3 Figure)> Cells { get; } = [];

        protected override IEnumerator Run()
        {
            yield return StartLive(Chart, state =>
            {
                state.IntroMovieAssetPath = null;
                ScriptedLive.AddSong(Songs, state.CueName, 14_000);
            });
            OpenLive(SceneInfo.LiveResult);
            var zoomedOut = 4.9f * LiveLogicDM.GetFreeAspectCameraSizeRatio(Game.Tests.Desktop.WindowHarness.Width, Game.Tests.Desktop.WindowHarness.Height);
            while (Player?.CameraManager?.BgCamera is not { } camera || camera.OrthographicSize > zoomedOut)
            {
                yield return null;
            }

            var player = Player!;
            yield return null;
            yield return null;
            Begun = WindowShot.Take();
            while (player.UI?.PauseButton is not { IsEnabled: true })
            {
                yield return null;
            }

            // A capture shows the frame before it.
            yield return null;
            ZoomedOut = WindowShot.Take();
            var stage = player.CameraManager!.PerspectiveCamera!;
            var effects = player.Engine!.EffectManager;
            var lights = effects.GetEffectObject(LiveLogicDM.GetEffectPrefabAssetPath(PARLightManager.ObjectId))!.GetComponentInChildren<PARLightsController>()!;
            // High in each beam, where it is bright, but below the flash at its lamp, whose timing differs from light to light.
            Lights.AddRange(lights.ParLightSprites.Select(sprite => WindowPoint(stage, sprite.Bounds.Center + new Vector3(0f, 0.55f, 0f))));
            var monitor = effects.GetEffectObject(AssetPath.MonitorMovieManager)!.GetComponent<MonitorMovieManager>()!.Controller.MonitorScreen!.Bounds;
            Monitor = (WindowPoint(stage, monitor.Min), WindowPoint(stage, monitor.Max));
            foreach (var card in LiveLogicDM.MonitorIdolCards.OfType<LiveLogicDM.MonitorIdolInfo>())
            {
                var panel = MonitorFamily.PanelColors[MonitorIdolImageTests.ColorTableIdols.IndexOf(card.IdolName)];
                var figure = DemoAssets.IdolColour(CardMaster.Get(card.CardId)!.IdolId);
                Cells.Add((new Vector3(panel.R, panel.G, panel.B), new Vector3(figure.Red, figure.Green, figure.Blue) / 255f));
            }

            Application.Quit();
        }
    }
}
