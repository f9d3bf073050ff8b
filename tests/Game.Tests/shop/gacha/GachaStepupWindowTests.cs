/*
 * Plays one scripted session in the game window and judges it afterwards. The test hands Run to
 * WindowHarness as a coroutine, which logs in, fetches the gacha list, sets up the bar on a canvas
 * of its own and clicks through to the list of steps. Run writes its readings into Seen, and the
 * test asserts on them once the harness has returned. Ink turns a label's area in a captured frame
 * into a count of pixels.
 */
using System.Collections;
using ContentBuilder.Packs;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Game.Tests.Desktop;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using SampleFacts;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Gacha;
using Wendrel;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// The step-up views in the real window at 1136 x 640 (under Xvfb where no display is there), against the local server
/// with the showcase player: the lasting step-up's bar draws its count, appeal and rates, and its detail button, clicked
/// at its middle as the top hit, opens the list of steps, whose rows draw their texts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GachaStepupWindowTests : IDisposable
{
    /// <summary>Pixels of a label that stand out from its background: a legible word draws more than this.</summary>
    private const int LegibleInk = 30;

    /// <summary>
    /// A fresh directory for each test instance, handed to the harness and deleted with its
    /// contents in Dispose.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("gacha-stepup-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void TheLastingStepUpsBarShowsItsStepAndItsDetailButtonOpensTheListOfSteps()
    {
        var seen = new Seen();
        var player = WindowHarness.Run(_directory, ShowcaseWindow.Options(DemoAssets.WriteGachaBanners, 4000), _ => played => Run(played, seen));

        // The script's own failure is checked first, so that its error is reported and not the
        // missing readings that would follow from it.
        Assert.True(player.Failure is null, player.Failure?.ToString());
        Assert.True(player.Finished, "the script stopped short");
        Assert.Equal("1回目", seen.Count);
        Assert.Equal(seen.ExpectedRates, seen.Rates);
        Assert.True(seen.BarInk.All(ink => ink > LegibleInk), string.Join(", ", seen.BarInk));
        Assert.Equal(["STEP1", "STEP2以降"], seen.Steps);
        Assert.True(seen.Banner, "the list of steps shows its series' banner");
        // The count is checked too, since All alone would pass on an empty list.
        Assert.True(seen.RowInk.Count == 2 && seen.RowInk.All(ink => ink > LegibleInk), string.Join(", ", seen.RowInk));
    }

    private static IEnumerator Run(WindowPlayer player, Seen seen)
    {
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, "the login");
        // The state must be in place before the list is fetched, because the gacha groups are kept
        // on it.
        Wendrel.State.Set(new StateObject(login!) { DicState = new DicState() });
        var listed = false;
        // Either callback ends the wait. If the list then lacks the wanted group, Single below
        // throws.
        GachaTopDM.FetchGachaList(() => listed = true, () => listed = true);
        yield return WindowPlayer.Until(() => listed, "the gacha list");
        Tolvane.View.Common.Loading.HideAll();

        var group = GachaTopDM.GetGachaGroupList().Single(entry => entry.Id == GachaFacts.LastingStepupGroupId);
        var canvas = new SceneObject("Fixture");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var bar = AssetLoader.Load<SceneObjectTemplate>(ContentBuilder.BuiltIn.Gacha.GachaStepupFamily.BarPath).Instantiate(canvas.Transform).GetComponent<Tolvane.View.Gacha.GachaStepup>()!;
        var stepup = GachaTopDM.GetGachaStepup(group)!;
        // The rarities stand in the order of the bar's slots, so the two lists compare slot by
        // slot. A step with UltraRare and Rare rates alone would give true, false, true.
        seen.ExpectedRates = [.. new[] { Tolvane.DM.Dbapi.CardRarity.UltraRare, Tolvane.DM.Dbapi.CardRarity.SuperRare, Tolvane.DM.Dbapi.CardRarity.Rare }.Select(stepup.RarityRateDictionary!.ContainsKey)];
        bar.Setup(group, stepup);
        yield return WindowPlayer.Until(() => bar.IsSetupNotResetAppealText, "the appeal line's layout");
        yield return WindowPlayer.Frames(10);
        seen.Count = bar.NotResetCountText!.Text;
        seen.Rates = [.. bar.Rates.Select(rate => rate!.SceneObject.ActiveSelf)];
        // Hidden slots are left out because Ink returns 0 for an inactive label, which would fail
        // the legibility check.
        yield return player.Capture(shot => seen.BarInk.AddRange([Ink(shot, bar.NotResetCountText), .. bar.Rates.Where(rate => rate!.SceneObject.ActiveSelf).Select(rate => Ink(shot, rate!.RateText))]));

        yield return player.Click(bar.NotResetDetailButton!, "the detail button");
        GachaStepupAppealeDialogItem? steps = null;
        // The condition also assigns the dialog's item to steps. While no such dialog is visible,
        // or its rows are not yet there, the pattern fails and the wait goes on.
        yield return WindowPlayer.Until(() => (steps = (Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<CommonDialog>().FirstOrDefault()?.ItemBase as GachaStepupAppealeDialogItem)) is { Cells.Count: > 0 }, "the list of steps");
        yield return WindowPlayer.Frames(30);
        seen.Steps.AddRange(steps!.Cells.Select(cell => cell.CountText!.Text));
        seen.Banner = steps.BannerImage?.Texture is not null;
        yield return player.Capture(shot => seen.RowInk.AddRange(steps.Cells.Select(cell => Ink(shot, cell.CountText))));
    }

    /// <summary>Whatever differs clearly from the area's commonest colour: letters, marks.</summary>
    private static int Ink(Screenshot shot, Component? component)
    {
        // A missing, unplaced or hidden label counts as no ink, so the caller's threshold fails
        // without an exception here.
        if (component?.Transform is not RectTransform rect || !component.SceneObject.ActiveInHierarchy)
        {
            return 0;
        }

        var area = RectTransformUtility.ScreenRect(rect);
        // The area is cut to the screenshot, since reading outside it has no pixel to give. A
        // label wholly off screen leaves an empty range and ends in the zero below.
        var (left, bottom) = ((int)Math.Max(0, area.X), (int)Math.Max(0, area.Y));
        var (right, top) = ((int)Math.Min(shot.Width, area.XMax), (int)Math.Min(shot.Height, area.YMax));
        var pixels = new List<Color32>();
        for (var x = left; x < right; x++)
        {
            for (var y = bottom; y < top; y++)
            {
                pixels.Add(shot.At(x, y));
            }
        }

        if (pixels.Count == 0)
        {
            return 0;
        }

        // Colours are grouped in steps of 16 per channel, so slight shading does not split the
        // background: 244 and 250 both fall in step 15. The first pixel of the largest group
        // stands for the background.
        var common = pixels.GroupBy(c => (c.R / 16, c.G / 16, c.B / 16)).MaxBy(group => group.Count())!.First();
        // The three channel differences are added up. A grey shift of 30 per channel gives 90 and
        // is not counted, while 31 gives 93 and is.
        return pixels.Count(c => Math.Abs(c.R - common.R) + Math.Abs(c.G - common.G) + Math.Abs(c.B - common.B) > 90);
    }

    /// <summary>
    /// Carries the readings from the coroutine to the test. If the script never reaches them, Count
    /// stays empty and Banner false, which the assertions reject.
    /// </summary>
    private sealed class Seen
    {
        public string Count { get; set; } = string.Empty;

        public List<bool> Rates { get; set; } = [];

        public List<bool> ExpectedRates { get; set; } = [];

        public List<int> BarInk { get; } = [];

        public List<string> Steps { get; } = [];

        public List<int> RowInk { get; } = [];

        public bool Banner { get; set; }
    }
}
