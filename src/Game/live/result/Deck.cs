using Engine;
using Engine.Rendering;
using Engine.UI;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.LiveResult;

/// <summary>The card screen's deck: one result card per deck slot, empty slots included, run together.</summary>
/// <remarks>Main thread only. A step completes when every slot has reported its end.</remarks>
public sealed class Deck : ViewBase
{
    private readonly List<Card> _deckCards = [];

    /// <summary>The inactive result card every slot is copied from.</summary>
    public SceneObject? CardBase { get; set; }

    public Transform? CardContainer { get; set; }

    /// <summary>The leader slot's mark, the decks' leader icon once it has loaded.</summary>
    public Image? CenterIcon { get; set; }

    public IReadOnlyList<Card> DeckCards => _deckCards;

    /// <summary>Makes one result card per deck slot, each showing its slot's record, and loads the leader slot's icon.</summary>
    /// <exception cref="InvalidOperationException">The card template holds no result card.</exception>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        if (CardBase is not { } template || _deckCards.Count > 0)
        {
            return;
        }

        foreach (var record in LiveResultDM.GetDeckInfo().Cards)
        {
            var copy = SceneObject.Instantiate(template, CardContainer?.SceneObject ?? SceneObject);
            copy.SetActive(true);
            var card = copy.GetComponent<Card>() ?? throw new InvalidOperationException("The result card template holds no result card.");
            card.BindEntryPoint(entryPoint);
            card.SetCard(record);
            _deckCards.Add(card);
        }

        AssetLoader.LoadAsync<Sprite>(Tolvane.DM.Deck.CenterIconAssetPaths, sprite => CenterIcon?.Sprite = sprite);
    }

    /// <summary>Counts every card's experience; completes when all slots have reported.</summary>
    public ICompleter PlayExpIncrementAnimation() => EverySlot(static (card, done) => card.ShowExpResult(done));

    /// <summary>Counts every card's bond; completes when all slots have reported.</summary>
    public ICompleter PlayShowLoveResultAnimation() => EverySlot(static (card, done) => card.ShowLoveResult(done));

    /// <summary>Shows one reward dialog per card kind that reached its top level; completes when the last has closed, at once without any.</summary>
    public ICompleter PlayMaxLevelRewardAnimation() => ResultSteps.RewardDialogs(LiveResultDM.GetUniqueCardMaxLevelRewards);

    // One shared callback counts the slots that reported; the step ends with the last of them, so a single slot
    // ends it too and no card still counts when the step ends.
    private Completer EverySlot(Action<Card, Action> step) => new(done =>
    {
        var left = _deckCards.Count;
        if (left == 0)
        {
            done();
            return;
        }

        foreach (var card in _deckCards.ToArray())
        {
            step(card, () =>
            {
                if (--left == 0)
                {
                    done();
                }
            });
        }
    });
}
