using BenchmarkDotNet.Attributes;
using Benchmarks.View;
using ContentBuilder.BuiltIn.StorySelect;
using Engine;
using Engine.Bundles;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.StorySelect;
using Chapter = Tolvane.DM.StorySelectEventDM.EventStoryChapter;
using Wire = Wendrel.Structure;

namespace Benchmarks.Story;

/// <summary>
/// A frame of the event story's chapter list over 100 closed marathons, on the built-in chapter cell, scrolled by the
/// screen's height a frame so that every shown cell is set up afresh, its full-voice mark looked up in the set the list
/// reads once a fill, as the chapter screen binds it; against the same list of the same template refilled with its cells
/// left as they are. Goal: a ratio of at most 1.5.
/// </summary>
[MemoryDiagnoser]
public class EventStoryChapterScrollBenchmarks : MovedListBenchmark
{
    private const int Chapters = 100;
    private const string Banner = "x";

    private BenchMaster _master = null!;

    [GlobalSetup(Target = nameof(PlainCells))]
    public void SetupPlain() => Open(null);

    [GlobalSetup(Target = nameof(ChapterCells))]
    public void SetupChapters()
    {
        HashSet<int>? fullVoice = null;
        Open((cell, chapter) => cell.Setup(chapter, (fullVoice ??= StorySelectEventDM.GetFullVoiceEventIds()).Contains(chapter.Id), null));
    }

    /// <inheritdoc/>
    /// <remarks>The master's host goes with the master.</remarks>
    public override void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainCells() => MovedFrame();

    [Benchmark]
    public int ChapterCells() => MovedFrame();

    /// <summary>The chapters on the master's host, each cell shown set up by <paramref name="setup"/>, the list travelling its whole length.</summary>
    private void Open(Action<EventStoryChapterCell, Chapter>? setup)
    {
        var (content, model, now) = EventStoryChapterListBenchmarks.Sample(Chapters);
        _master = new BenchMaster("chapter-scroll", content, now);
        Wendrel.State.Set(new Wendrel.StateObject(new Wire.LoginResponse { UserModel = model }));
        Tolvane.Scheduler.Instance.EnsureCreation();
        BenchPictures.Add(folder => File.WriteAllBytes(Path.Combine(folder, Banner + ".bundle"), new AssetBundleWriter().AddTexture(Banner, ContentBuilder.Packs.DemoPicture.Png(26, 10, 200, 120, 90)).ToArray()));
        var chapters = StorySelectEventDM.GetEventStoryChapterList(new FilterSorterQuery([], null, Tolvane.DM.Dbapi.SortOrder.Desc));
        if (chapters.Count != Chapters)
        {
            throw new InvalidOperationException($"The list shows {chapters.Count} chapters, not {Chapters}.");
        }

        var (view, _) = Build<ListViewVertical>(vertical: true, EventStoryScreens.ChapterCellHeight, _master.Host);
        view.Spacing = 10f;
        if (setup is not null)
        {
            view.AddUpdateEvent((item, index) => setup(((SceneObject)item).GetComponent<EventStoryChapterCell>()!, chapters[index]));
        }

        var template = View.CardListScrollBenchmark.BuiltInTemplate(AssetPath.EventStoryChapterCellPath, new EventStoryCellsFamily());
        view.VirtualCellCount = chapters.Count;
        view.RefreshAllCells(template, true);
        Host.StepFrames(3);
        var screen = ((global::Engine.UI.RectTransform)view.Transform).Rect.Height;
        Travel(0, (Chapters * (EventStoryScreens.ChapterCellHeight + view.Spacing)) - screen, screen);
        Host.StepFrames(2);
    }
}
