using System.Numerics;
using BenchmarkDotNet.Attributes;
using ContentBuilder.BuiltIn.Card;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Scroll;

namespace Benchmarks.View;

/// <summary>
/// A frame of the card list: 1,000 cards in five columns of the built-in card thumbnail, scrolled by one viewport a frame
/// so that every cell draws a new card, against the list's floor (the same cards drawn with nothing changing, see
/// <see cref="ScreenFloor"/>). Goal: a ratio of at most 1.5. Reported beside it: the bare tile list whose plain cells
/// only note their row, and a frame that moves the list by less than a row, where no cell changes its card, which
/// allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class CardListScrollBenchmark
{
    private const int Cards = 1_000;
    private const int Columns = 5;
    private const float Cell = 120;
    private const float Viewport = 960;

    private HeadlessHost _host = null!;
    private RectTransform _content = null!;
    private int _bound;
    private bool _nudged;

    /// <summary>The host the list runs on, once set up.</summary>
    internal HeadlessHost Host => _host;

    [GlobalSetup(Target = nameof(CardListFloor))]
    public void SetupFloor()
    {
        SetupCards();
        ScreenFloor.Freeze(_host);
    }

    [GlobalSetup(Target = nameof(BareTileList))]
    public void SetupBare()
    {
        var (view, template) = Build();
        view.AddUpdateEvent((_, index) => _bound = index);
        view.VirtualCellCount = Cards;
        view.FillCells(template);
        view.RefreshAllCells(template, false);
        _host.StepFrames(2);
    }

    [GlobalSetup(Targets = [nameof(CardList), nameof(CardListWithoutNewCards)])]
    public void SetupCards()
    {
        var (view, _) = Build();
        var list = view.SceneObject.AddComponent<TolvaneTileList>();
        list.CellPrefab = Thumbnail();
        var rarities = Enum.GetValues<CardRarity>();
        list.BindAdaptors(CellAdaptor<CardThumbnailObject>.CreateAdaptorList(
            Enumerable.Range(0, Cards).Select(i => CardThumbnailObject.Generate(new BenchCard(rarities[i % rarities.Length], (LiveAttribute)((i % 3) + 1)), CardThumbnailPattern.Default)!),
            onClick: row => _bound = row.Index));
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ScreenFloor.Report(_host);
        _host.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int CardListFloor()
    {
        _host.StepFrame();
        return _bound;
    }

    [Benchmark]
    public int BareTileList() => ScrollOneViewport();

    [Benchmark]
    public int CardList() => ScrollOneViewport();

    /// <summary>Moves the list a unit down and back in turn, so no cell changes its card.</summary>
    [Benchmark]
    public int CardListWithoutNewCards()
    {
        var position = _content.LocalPosition;
        _nudged = !_nudged;
        position.Y += _nudged ? 1 : -1;
        _content.LocalPosition = position;
        _host.StepFrame();
        return _bound;
    }

    /// <summary>Scrolls one viewport down, back to the top before the last rows.</summary>
    private int ScrollOneViewport()
    {
        var position = _content.LocalPosition;
        position.Y = position.Y >= (Cards / Columns * Cell) - (2 * Viewport) ? 0 : position.Y + Viewport;
        _content.LocalPosition = position;
        _host.StepFrame();
        return _bound;
    }

    private (TileViewVertical View, SceneObject Template) Build()
    {
        (_host, var view, _content, var template) = UiKit.ListScene.Build<TileViewVertical, ScrollRect>((int)(Columns * Cell), (int)Viewport, vertical: true, view => view.CellSize = new Vector2(Cell, Cell));
        return (view, template);
    }

    /// <summary>The built-in thumbnail, read from its family's own bundle as the program's bundle serves it.</summary>
    internal static SceneObject Thumbnail() => BuiltInTemplate(AssetPath.CardThumbnailPath, new CardThumbnailFamily(), new CrownTemplatesFamily());

    /// <summary>An inactive instance of the template at <paramref name="path"/>, read from a bundle of its family and the families whose assets it refers to.</summary>
    internal static SceneObject BuiltInTemplate(string path, params ContentBuilder.BuiltIn.IBuiltInFamily[] families)
    {
        var bundle = AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build(families));
        try
        {
            var template = bundle.LoadAsset<SceneObjectTemplate>(path)!.Instantiate();
            template.SetActive(false);
            return template;
        }
        finally
        {
            bundle.Unload(unloadAllLoadedObjects: false);
        }
    }

    /// <summary>A card with its rarity and attribute and no pictures, so the frame measures the cell and not the picture loads.</summary>
    private sealed class BenchCard(CardRarity rarity, LiveAttribute attribute) : ICardThumbnail
    {
        public int CardId => 0;

        public CardImage Image { get; } = new(0, null, null, null, null, null, false);

        public CardRarity Rarity => rarity;

        public LiveAttribute Attribute => attribute;
    }
}
