using System.Numerics;
using BenchmarkDotNet.Attributes;
using Benchmarks.Cards;
using Benchmarks.UiKit;
using ContentBuilder.BuiltIn.Card;
using ContentBuilder.Master;
using Engine;
using Engine.Bundles;
using Engine.Hosting;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using ResultCard = Tolvane.View.LiveResult.Card;
using ResultEntryPoint = Tolvane.View.LiveResult.EntryPoint;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// A frame of the card screen's seven result cards (large thumbnails without pictures, experience and bond gauges)
/// while every card counts its experience, against the same screen idle, in the same run. Goal: a ratio of at most
/// 2, and no allocation in a frame of a running count, a new count's included (every 48 frames a card starts its
/// level's count again). The count's sound plays from a loaded sheet, as on the screen; the variants without the
/// gauges and without the sound split the frame's cost.
/// </summary>
[MemoryDiagnoser]
public class CardExperienceBenchmark
{
    private const int Slots = 7;

    private readonly List<Counted> _cards = [];
    private BenchMaster _master = null!;

    private HeadlessHost Host => _master.Host;

    [GlobalSetup(Target = nameof(Idle))]
    public void SetupIdle() => Build();

    [GlobalSetup(Target = nameof(Counting))]
    public void SetupCounting() => StartCounts(gauges: true);

    [GlobalSetup(Target = nameof(CountingWithoutGauges))]
    public void SetupCountingWithoutGauges() => StartCounts(gauges: false);

    [GlobalSetup(Target = nameof(CountingWithoutSound))]
    public void SetupCountingWithoutSound()
    {
        StartCounts(gauges: true);
        Tolvane.Sound.Instance.SetActive(false);
    }

    private void StartCounts(bool gauges)
    {
        Build();
        if (!gauges)
        {
            foreach (var card in _cards)
            {
                (card.View.ExpGauge, card.View.ExpGaugeFrame, card.View.IdolLovePointGauge) = (null, null, null);
            }
        }

        foreach (var card in _cards)
        {
            card.Count();
        }

        Host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public int Idle()
    {
        Host.StepFrame();
        return Slots;
    }

    [Benchmark]
    public int Counting()
    {
        Host.StepFrame();
        return Slots;
    }

    /// <summary>The same counts with the cards' gauges taken away: the counting's own share of the frame.</summary>
    [Benchmark]
    public int CountingWithoutGauges()
    {
        Host.StepFrame();
        return Slots;
    }

    /// <summary>The same counts with the sound service off: the frame without the audio engine's voices.</summary>
    [Benchmark]
    public int CountingWithoutSound()
    {
        Host.StepFrame();
        return Slots;
    }

    private static Image Gauge(SceneObject parent, string name, float y)
    {
        var gauge = new SceneObject(name, parent).AddComponent<Image>();
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        var rect = gauge.SceneObject.GetComponent<RectTransform>() ?? gauge.SceneObject.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(120f, 12f);
        rect.AnchoredPosition = new Vector2(0f, y);
        return gauge;
    }

    private static Label Text(SceneObject parent, string name, float y)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.FontSize = 16;
        label.Text = "EXP +120";
        (label.SceneObject.GetComponent<RectTransform>() ?? label.SceneObject.AddComponent<RectTransform>()).AnchoredPosition = new Vector2(0f, y);
        return label;
    }

    private void Build()
    {
        _master = new BenchMaster("card-experience", MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new CardThumbnailFamily()])));
        Tolvane.Scheduler.Instance.EnsureCreation();
        // The count's sound plays from a loaded sheet, so a count starts and stops it as the screen does.
        BenchSounds.Add(SoundEvent.LiveResultCardExpIncrement);
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var (screen, _) = ListScene.Inactive(Host, "CardExperience", new Vector2(0.5f, 0.5f));
        screen.SetActive(true);
        var root = new SceneObject("Root");
        root.SetActive(false);
        var entryPoint = root.AddComponent<ResultEntryPoint>();
        for (var slot = 1; slot <= Slots; slot++)
        {
            var node = new SceneObject($"Card{slot}", screen);
            var rect = node.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(128f, 300f);
            rect.AnchoredPosition = new Vector2((slot - 4) * 150f, 0f);
            var view = node.AddComponent<ResultCard>();
            var panel = new SceneObject("CardExp", node);
            panel.AddComponent<RectTransform>();
            view.CardExpObject = panel;
            view.ExpText = Text(panel, "Exp", -110f);
            view.ExpGaugeFrame = Gauge(panel, "ExpGaugeFrame", -130f);
            view.ExpGauge = Gauge(panel, "ExpGauge", -130f);
            view.IdolLovePointGauge = Gauge(node, "LoveGauge", -150f);
            view.BindEntryPoint(entryPoint);
            var user = Tolvane.DM.WendrelDM.UserDM.UserCardById[slot]!;
            view.Thumbnail!.ApplyValueObject(new CardThumbnail(slot) { Image = new CardImage(0, null, null, null, null, null, false) });
            _cards.Add(new Counted(view, user.CardMasterId, slot));
        }

        Host.StepFrames(3);
    }

    /// <summary>One card counting half of its first level's experience, again each time the count ends, so it never levels up.</summary>
    private sealed class Counted
    {
        private readonly int _cardId;
        private readonly int _userCardId;
        private readonly int _from;
        private readonly int _gain;
        private readonly Action _again;

        public Counted(ResultCard view, int cardId, int userCardId)
        {
            (View, _cardId, _userCardId) = (view, cardId, userCardId);
            var table = LiveResultDM.GetCardLevelUpExpTable(cardId, userCardId, 1);
            (_from, _gain) = (table.CurrentExpTable, Math.Max(1, (table.NextExpTable - table.CurrentExpTable) / 2));
            _again = Count;
        }

        public ResultCard View { get; }

        public void Count() => View.PlayCardExpAnimation(_cardId, _userCardId, 1, _from, _gain, _again);
    }
}
