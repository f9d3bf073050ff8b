using System.Collections;
using System.Numerics;
using ContentBuilder.Packs;
using Engine;
using Engine.UI;
using Engine.Bundles;
using Game.Tests.Net;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Wendrel;
using Color = Engine.Color;

namespace Game.Tests.Desktop;

/// <summary>
/// The filter and sort dialogs of the card list in the real window at 1136 x 640 (under Xvfb where no display is there),
/// against the local server with the showcase player: a fixture screen with the list's filter and sort buttons and a
/// label of its first card names; a rarity chosen by a click narrows the label's order, and the story-event dialog's
/// series tab shows its accordion. Every click a press and release at the target's middle, which must be the top hit.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FilterDialogWindowTests : IDisposable
{
    /// <summary>How many of the list's first cards the label names.</summary>
    private const int LabelCards = 5;

    /// <summary>Pixels of a title or a toggle that stand out from its background: a legible word draws more than this.</summary>
    private const int LegibleInk = 40;

    private readonly string _directory = Directory.CreateTempSubdirectory("filter-dialog-window-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [SkippableFact]
    public void ARarityClickedOnNarrowsTheCardOrderAndTheSeriesTabShowsItsAccordion()
    {
        var seen = new Seen();
        var player = WindowHarness.Run(_directory, ShowcaseWindow.Options(DemoAssets.WriteStoryEventBanners, 4000), _ => played => Run(played, seen));

        Assert.True(player.Failure is null, player.Failure?.ToString());
        Assert.True(player.Finished, "the script stopped short");

        // Every group's title and every choice of the dialog draws its letters.
        Assert.NotEmpty(seen.TitleInk);
        Assert.True(seen.TitleInk.All(ink => ink.Ink > LegibleInk), string.Join(", ", seen.TitleInk));
        Assert.True(seen.ToggleInk.Count > 4 && seen.ToggleInk.All(ink => ink.Ink > LegibleInk), string.Join(", ", seen.ToggleInk));

        // The rarity chosen stays on, the query it returned is the saved one, and the label follows it.
        Assert.True(seen.RarityOn, "the clicked rarity did not turn on");
        Assert.Equal([CardRarity.Rare], seen.SavedRarities);
        Assert.NotEqual(seen.LabelBefore, seen.LabelAfter);
        Assert.Equal(seen.ExpectedAfter, seen.LabelAfter);
        Assert.NotEmpty(seen.SortLabel);

        Assert.NotEmpty(seen.SeriesTitles);
        Assert.True(seen.SeriesInk > LegibleInk, $"the series accordion draws its headers ({seen.SeriesInk} pixels)");
    }

    private static IEnumerator Run(WindowPlayer player, Seen seen)
    {
        Wendrel.Structure.LoginResponse? login = null;
        DMHttpApi.Login(response => login = response);
        yield return WindowPlayer.Until(() => login is not null, "the login");
        Wendrel.State.Set(new StateObject(login!));
        Loading.HideAll();
        var screen = new CardListScreen();
        yield return WindowPlayer.Frames(1);
        screen.Setup();
        seen.LabelBefore = screen.Label.Text;
        seen.SortLabel = screen.Sorter.SceneObject.GetComponentInChildren<LocalizedText>()!.Text;
        yield return WindowPlayer.Frames(10);

        yield return player.Click(screen.FilterButton, "the filter button");
        RichFilterDialogItem? dialog = null;
        yield return WindowPlayer.Until(() => (dialog = DialogDriver.Top is { IdleState: true, ItemBase: RichFilterDialogItem item } ? item : null) is not null, "the filter dialog");
        yield return WindowPlayer.Frames(10);
        yield return player.Capture(shot => NoteInk(shot, dialog!, seen));

        var rare = Toggles(dialog!).Single(toggle => toggle.Data is CardRarityFilter { Condition: CardRarity.Rare });
        yield return player.Click(rare, "the Rare choice");
        yield return WindowPlayer.Frames(5);
        seen.RarityOn = rare.IsToggleOn;
        var shown = DialogDriver.Top!;
        yield return player.Click(Button(shown, "Yes"), "the filter dialog's Yes");
        yield return WindowPlayer.Until(() => shown.State == Base.AnimationState.Closed && Base.VisibleDialogs.Count == 0, "the filter dialog's close");
        yield return WindowPlayer.Frames(5);
        var saved = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);
        seen.SavedRarities = [.. saved.Filters.GetValueOrDefault(FilterCondType.CardRarity)?.OfType<CardRarityFilterCondition>().Select(rarity => rarity.Condition) ?? []];
        seen.LabelAfter = screen.Label.Text;
        seen.ExpectedAfter = CardListScreen.FirstNames(saved);

        StoryEventFilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(FilterSorterScene.EventStorySelect), null);
        StoryEventFilterDialogItem? story = null;
        yield return WindowPlayer.Until(() => (story = DialogDriver.Top is { IdleState: true, ItemBase: StoryEventFilterDialogItem item } ? item : null) is not null, "the story-event filter dialog");
        yield return WindowPlayer.Frames(5);
        var tab = story!.SceneObject.Children.Single(child => child.Name == "Tabs").Children.Single(child => child.Name == "SeriesTab");
        yield return player.Click(tab.GetComponent<RectTransform>()!, "the series tab");
        yield return WindowPlayer.Frames(10);
        yield return player.Capture(shot =>
        {
            var headers = story.SceneObject.GetComponentsInChildren<StoryEventFilterMainCellItem>();
            seen.SeriesTitles = [.. headers.Select(header => header.SceneObject.GetComponentInChildren<LocalizedText>()!.Text)];
            seen.SeriesInk = headers.Sum(header => Ink(shot, header));
        });
    }

    private static void NoteInk(Screenshot shot, RichFilterDialogItem dialog, Seen seen)
    {
        var viewport = RectTransformUtility.ScreenRect((RectTransform)dialog.SceneObject.GetComponentInChildren<RectMask>()!.Transform);
        bool shown(Component part) => RectTransformUtility.ScreenRect((RectTransform)part.Transform) is var area && area.Y >= viewport.Y - 1 && area.YMax <= viewport.YMax + 1;
        foreach (var group in dialog.SceneObject.GetComponentsInChildren<FilterSorterGroupViewBase>())
        {
            if (group.SceneObject.Children.FirstOrDefault(child => child.Name == "Title")?.GetComponent<LocalizedText>() is { } title && title.SceneObject.ActiveInHierarchy && shown(title))
            {
                seen.TitleInk.Add((title.Text, Ink(shot, title)));
            }
        }

        foreach (var toggle in Toggles(dialog).Where(shown))
        {
            seen.ToggleInk.Add((toggle.Data?.Name ?? "All", Ink(shot, toggle)));
        }
    }

    private static List<FilterSorterToggle> Toggles(CommonDialogItemBase dialog) =>
        [.. dialog.SceneObject.GetComponentsInChildren<FilterSorterToggle>().Where(toggle => toggle.SceneObject.ActiveInHierarchy)];

    private static SimpleButton Button(CommonDialog dialog, string name) =>
        dialog.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == name);

    /// <summary>The pixels of the component's area far from the area's mean colour: letters and marks on a plain face.</summary>
    internal static int Ink(Screenshot shot, Component component)
    {
        var area = RectTransformUtility.ScreenRect((RectTransform)component.Transform);
        var (left, bottom) = ((int)Math.Max(0, area.X), (int)Math.Max(0, area.Y));
        var (right, top) = ((int)Math.Min(shot.Width, area.XMax), (int)Math.Min(shot.Height, area.YMax));
        var pixels = new List<Color32>();
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                pixels.Add(shot.At(x, y));
            }
        }

        if (pixels.Count == 0)
        {
            return 0;
        }

        var face = pixels.GroupBy(c => (c.R >> 4, c.G >> 4, c.B >> 4)).MaxBy(group => group.Count())!.First();
        return pixels.Count(c => Math.Abs(c.R - face.R) + Math.Abs(c.G - face.G) + Math.Abs(c.B - face.B) > 90);
    }

    /// <summary>The card list's stand-in: its filter and sort buttons and a label of its first card names, kept to the saved query.</summary>
    private sealed class CardListScreen
    {
        public CardListScreen()
        {
            var canvas = Game.Tests.View.Scene.FixtureCanvas.Create(new Color(0.12f, 0.12f, 0.16f));
            FilterButton = Place(canvas, "FilterButton", new Vector2(-420f, 260f), new Vector2(180f, 60f));
            FilterButton.AddEvent(InputEventType.OnClick, () => FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(FilterSorterScene.CardList), Filtered));
            var sorter = AssetLoader.Load<SceneObjectTemplate>(ContentBuilder.BuiltIn.Common.FilterDialogFamily.SorterButtonPath).Instantiate(canvas.Transform).GetComponent<SorterButton>()!;
            sorter.SceneObject.SetActive(true);
            ((RectTransform)sorter.Transform).AnchoredPosition = new Vector2(-180f, 260f);
            Sorter = sorter;
            var labelObject = new SceneObject("FirstCards", canvas);
            var rect = labelObject.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(1000f, 60f);
            rect.AnchoredPosition = new Vector2(0f, 120f);
            Label = labelObject.AddComponent<Sulvex.Components.TextView>();
            Label.FontSize = 24;
        }

        public SorterButton Sorter { get; }

        public SimpleButton FilterButton { get; }

        public Sulvex.Components.TextView Label { get; }

        /// <summary>Sets the sort button to the scene, once its template has woken; its report fills the label.</summary>
        public void Setup() => Sorter.Setup(FilterSorterScene.CardList, query => Label.Text = FirstNames(query));

        /// <summary>The names of the list's first cards in the query's order.</summary>
        public static string FirstNames(FilterSorterQuery query) => string.Join(" / ", UserCardFilterSorterDM.FilterAndSortUserCardIds(UserDM.UserCardById.Keys, query)
            .Take(LabelCards).Select(id => CardMaster.Get(UserDM.UserCardById[id]!.CardMasterId)!.Name));

        private static SimpleButton Place(SceneObject canvas, string name, Vector2 position, Vector2 size)
        {
            var node = new SceneObject(name, canvas);
            var rect = node.AddComponent<RectTransform>();
            (rect.SizeDelta, rect.AnchoredPosition) = (size, position);
            node.AddComponent<Image>().Color = new Color(0.9f, 0.8f, 0.3f);
            return node.AddComponent<SimpleButton>();
        }

        private void Filtered(Mirrane.IMemory? bag)
        {
            if (FilterSorterBags.Query(bag) is { } query)
            {
                FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.CardList, query);
                Label.Text = FirstNames(query);
            }
        }
    }

    /// <summary>What the script saw, for the assertions after the window closed.</summary>
    private sealed class Seen
    {
        public List<(string? Title, int Ink)> TitleInk { get; } = [];

        public List<(string? Choice, int Ink)> ToggleInk { get; } = [];

        public bool RarityOn { get; set; }

        public List<CardRarity> SavedRarities { get; set; } = [];

        public string LabelBefore { get; set; } = string.Empty;

        public string LabelAfter { get; set; } = string.Empty;

        public string ExpectedAfter { get; set; } = string.Empty;

        public string SortLabel { get; set; } = string.Empty;

        public List<string> SeriesTitles { get; set; } = [];

        public int SeriesInk { get; set; }
    }
}
