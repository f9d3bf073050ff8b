/*
 * Tests a row of difficulty tabs: choosing a difficulty activates a tab, the active tab reads back
 * as a difficulty, and Setup fills the costs from a song's difficulties. Toggle builds the row by
 * hand with as many tabs as asked for. The mapping tests need only that row, while the last test
 * also calls Begin and derives a sample live for its data.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.LivePrepare;

namespace Game.Tests.Live.Prepare;

/// <summary>The difficulty tabs over a sample live on a headless canvas: the mapping both ways, and a tab the song lacks.</summary>
public sealed class DifficultyToggleTests : LiveListTest
{
    private const int LiveId = 1002;

    /// <summary>
    /// Tabs are indexed from Easy at 0, so Hard is 2 and Master 4. Checking index and difficulty
    /// together covers the mapping in both directions.
    /// </summary>
    [Theory]
    [InlineData(LiveDifficulty.Easy, 0)]
    [InlineData(LiveDifficulty.Hard, 2)]
    [InlineData(LiveDifficulty.Master, 4)]
    public void ADifficultyActivatesItsTabAndReadsBack(LiveDifficulty difficulty, int index)
    {
        var toggle = Toggle(5);

        toggle.SetDifficulty(difficulty);

        Assert.Equal((index, difficulty), (toggle.Index, toggle.GetSelectingDifficulty()));
    }

    /// <summary>
    /// The new row has had no tab selected, so there is no active index to map and Easy is the
    /// fallback.
    /// </summary>
    [Fact]
    public void NoActiveTabReadsAsEasy() => Assert.Equal(LiveDifficulty.Easy, Toggle(5).GetSelectingDifficulty());

    /// <summary>
    /// Setup runs twice on the same tabs, first with Hard and then without it. The first pass
    /// proves that the tab was enabled and showed its cost, so the second shows a real change of
    /// colour and a text left untouched.
    /// </summary>
    [Fact]
    public void ATabWithoutTheSongsDifficultyCannotBeTappedAndKeepsItsLastCost()
    {
        Begin();
        var toggle = Toggle(5);
        var live = Derive(LiveId, LiveCategory.Permanent);
        toggle.Setup(live.Difficulties);
        var hard = toggle.DifficultyElements[2]!;
        var cost = hard.LivePoint!.Text;
        Assert.True(hard.Button!.IsEnableColor);
        Assert.Equal(live.Difficulties[LiveDifficulty.Hard].ConsumeLivePoint.ToString(System.Globalization.CultureInfo.InvariantCulture), cost);

        toggle.Setup(live.Difficulties.Where(entry => entry.Key != LiveDifficulty.Hard).ToDictionary());

        Assert.False(hard.Button.IsEnableColor);
        Assert.Equal(cost, hard.LivePoint.Text);
    }

    private static DifficultyToggle Toggle(int tabs)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
        var row = Place("Row", canvas);
        // Keeps the tabs inactive in the hierarchy while they are assembled; the row is switched
        // on after DifficultyElements is assigned.
        row.SetActive(false);
        row.AddComponent<TolvaneToggleGroup>();
        var elements = Enumerable.Range(0, tabs).Select(i =>
        {
            var tab = Place("Tab" + i, row);
            tab.AddComponent<SimpleButton>();
            tab.AddComponent<ColorToggle>();
            tab.AddComponent<LayoutElement>();
            var view = tab.AddComponent<LiveMusicDifficulty>();
            (view.OnText, view.OffText, view.LivePoint) = (Label(tab, "On"), Label(tab, "Off"), Label(tab, "Cost"));
            // ToArray below runs this once per tab straight away. Left lazy, the query would
            // create new tabs each time it was enumerated.
            return view;
        }).ToArray();
        var toggle = row.AddComponent<DifficultyToggle>();
        toggle.DifficultyElements = elements;
        row.SetActive(true);
        return toggle;
    }

    private static Label Label(SceneObject parent, string name) => Place(name, parent).AddComponent<Label>();

    private static SceneObject Place(string name, SceneObject parent)
    {
        var placed = new SceneObject(name, parent);
        placed.AddComponent<RectTransform>().SizeDelta = new Vector2(71, 48);
        return placed;
    }
}
