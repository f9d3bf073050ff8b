using System.Numerics;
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
using Tolvane.View.LiveResult;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.View;

/// <summary>
/// The seven result card views of a card screen over the sample master and the 1,000-card model, each with its large
/// thumbnail (no picture), its experience panel and gauges; each view can count half of its first level's experience,
/// again each time the count ends, so it never levels up.
/// </summary>
/// <typeparam name="TRecord">The record the views show.</typeparam>
internal sealed class ResultCardRow<TRecord> : IDisposable
    where TRecord : class, IResultCardRecord
{
    public const int Slots = 7;

    private readonly List<Counted> _cards = [];
    private readonly BenchMaster _master;

    /// <param name="name">The master's name.</param>
    /// <param name="addView">Adds the view to a slot's node (the second) and binds it to an entry point on the inactive root (the first), which makes its thumbnail.</param>
    /// <param name="gauge">Makes a gauge under a panel, by name and height.</param>
    public ResultCardRow(string name, Func<SceneObject, SceneObject, ResultCardViewBase<TRecord>> addView, Func<SceneObject, string, Image> gauge)
    {
        _master = new BenchMaster(name, MasterContent.Sample());
        Wendrel.State.Set(new StateObject(new Wire.LoginResponse { UserModel = CardModelBenchmarks.Model() }));
        Resources.AddBundle(AssetBundle.Open(ContentBuilder.BuiltIn.BuiltInBundle.Build([new CardThumbnailFamily(), new CrownTemplatesFamily()])));
        Tolvane.Scheduler.Instance.EnsureCreation();
        // The count's sound plays from a loaded sheet, so a count starts and stops it as the screen does.
        BenchSounds.Add(SoundEvent.LiveResultCardExpIncrement);
        Sulvex.Components.TextView.SetDefaultFont(global::Engine.Text.Font.Default);
        var (screen, _) = ListScene.Inactive(Host, "CardExperience", new Vector2(0.5f, 0.5f));
        screen.SetActive(true);
        var root = new SceneObject("Root");
        root.SetActive(false);
        for (var slot = 1; slot <= Slots; slot++)
        {
            var node = new SceneObject($"Card{slot}", screen);
            var rect = node.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(128f, 300f);
            rect.AnchoredPosition = new Vector2((slot - 4) * 150f, 0f);
            var panel = new SceneObject("CardExp", node);
            panel.AddComponent<RectTransform>();
            var frame = Placed(gauge(panel, "ExpGaugeFrame"), -130f);
            var expGauge = Placed(gauge(panel, "ExpGauge"), -130f);
            var loveGauge = Placed(gauge(node, "LoveGauge"), -150f);
            var view = addView(root, node);
            (view.CardExpObject, view.ExpText, view.ExpGaugeFrame, view.ExpGauge, view.IdolLovePointGauge) = (panel, Text(panel, "Exp", -110f), frame, expGauge, loveGauge);
            var user = Tolvane.DM.WendrelDM.UserDM.UserCardById[slot]!;
            view.Thumbnail!.ApplyValueObject(new CardThumbnail(slot) { Image = new CardImage(0, null, null, null, null, null, false) });
            _cards.Add(new Counted(view, user.CardMasterId, slot));
        }

        Host.StepFrames(3);
    }

    public HeadlessHost Host => _master.Host;

    public IEnumerable<ResultCardViewBase<TRecord>> Views => _cards.Select(card => card.View);

    /// <summary>Starts every view's endless count and steps into it.</summary>
    public void StartCounts()
    {
        foreach (var card in _cards)
        {
            card.Count();
        }

        Host.StepFrames(3);
    }

    /// <summary>Runs one count on every view to its end: the gauges then stand at their targets and nothing moves.</summary>
    public void SettleCounts()
    {
        foreach (var card in _cards)
        {
            card.CountOnce();
        }

        Host.StepFrames(120);
    }

    public void Dispose() => _master.Dispose();

    private static Image Placed(Image gauge, float y)
    {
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

    private sealed class Counted
    {
        private readonly int _cardId;
        private readonly int _userCardId;
        private readonly int _from;
        private readonly int _gain;
        private readonly Action _again;

        public Counted(ResultCardViewBase<TRecord> view, int cardId, int userCardId)
        {
            (View, _cardId, _userCardId) = (view, cardId, userCardId);
            var table = LiveResultDM.GetCardLevelUpExpTable(cardId, userCardId, 1);
            (_from, _gain) = (table.CurrentExpTable, Math.Max(1, (table.NextExpTable - table.CurrentExpTable) / 2));
            _again = Count;
        }

        public ResultCardViewBase<TRecord> View { get; }

        public void Count() => View.PlayCardExpAnimation(_cardId, _userCardId, 1, _from, _gain, _again);

        public void CountOnce() => View.PlayCardExpAnimation(_cardId, _userCardId, 1, _from, _gain, static () => { });
    }
}
