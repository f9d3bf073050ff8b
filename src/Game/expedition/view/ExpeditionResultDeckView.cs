using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>The deck of the returned expedition on the card result: one card view per slot, empty slots included, run together.</summary>
/// <remarks>
/// Main thread only. A step ends once all card views but one have reported, later reports doing nothing; a deck of a
/// single view ends with its report, an empty deck at once.
/// </remarks>
public sealed class ExpeditionResultDeckView : ViewBase
{
    private ExpeditionResultCardView[] _deckCards = [];

    /// <summary>The inactive card view every slot is copied from.</summary>
    public SceneObject? CardBase { get; set; }

    public Transform? CardContainer { get; set; }

    public RawImage? CenterIcon { get; set; }

    public EntryPoint? EntryPoint { get; private set; }

    public IReadOnlyList<ExpeditionResultCardView> DeckCards => _deckCards;

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    public IAsyncOperation LoadAssets() => AssetLoader.LoadAsync<Texture2D>(Tolvane.DM.Deck.CenterIconAssetPaths, texture => CenterIcon?.Texture = texture);

    /// <summary>Makes one card view per slot of the returned deck, each showing its slot.</summary>
    /// <exception cref="InvalidOperationException">The card template holds no card view.</exception>
    public void Setup()
    {
        var cards = ExpeditionDM.GetDeckInfo().Cards;
        _deckCards = new ExpeditionResultCardView[cards.Length];
        if (CardBase is not { } template)
        {
            _deckCards = [];
            return;
        }

        for (var i = 0; i < cards.Length; i++)
        {
            var copy = SceneObject.Instantiate(template, CardContainer?.SceneObject ?? SceneObject);
            copy.SetActive(true);
            var view = copy.GetComponent<ExpeditionResultCardView>() ?? throw new InvalidOperationException("The result card template holds no card view.");
            if (EntryPoint is { } entryPoint)
            {
                view.BindEntryPoint(entryPoint);
            }

            view.SetCard(cards[i]);
            _deckCards[i] = view;
        }
    }

    public ICompleter PlayExpIncrementAnimation() => AllButOne(static (view, done) => view.ShowExpResult(done));

    public ICompleter PlayShowLoveResultAnimation() => AllButOne(static (view, done) => view.ShowLoveResult(done));

    /// <summary>One reward dialog per card that reached its top level for the first time; completes when the last has closed.</summary>
    public ICompleter PlayMaxLevelRewardAnimation() => ResultSteps.RewardDialogs(ExpeditionDM.GetUniqueCardMaxLevelRewards);

    public void ClearDeckCards()
    {
        var container = CardContainer?.SceneObject ?? SceneObject;
        foreach (var child in container.Children.ToArray())
        {
            if (child != CardBase)
            {
                child.Destroy();
            }
        }

        _deckCards = [];
    }

    // One shared callback counts the reports; the step ends with the report that leaves one view outstanding.
    private Completer AllButOne(Action<ExpeditionResultCardView, Action> step) => new(done =>
    {
        var views = _deckCards;
        var needed = Math.Max(1, views.Length - 1);
        if (views.Length == 0)
        {
            done();
            return;
        }

        var reported = 0;
        foreach (var view in views)
        {
            step(view, () =>
            {
                if (++reported == needed)
                {
                    done();
                }
            });
        }
    });
}
