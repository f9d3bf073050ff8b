using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

/// <summary>The result of a draw: each drawn card with its NEW mark and name, back to the top screen, and the draw-again button while the draw can be made again.</summary>
/// <remarks>Main thread only. The card cells are made on first use and reused; a result of fewer cards hides the rest.</remarks>
public sealed class GachaResult : SubSceneBase
{
    /// <summary>The key of the drawn group in the screen's parameter.</summary>
    public const string GachaGroupParamKey = "GachaGroupKey";

    /// <summary>The key of the drawn gacha.</summary>
    public const string GachaParamKey = "GachaKey";

    /// <summary>The key of the drawn cards.</summary>
    public const string GachaResultParamKey = "GachaResultKey";

    /// <summary>The most cards one draw gives.</summary>
    public const int MaxCardCount = 11;

    private readonly List<(SmallCard Card, Label? Name)> _cells = [];
    private EntryPoint? _entryPoint;
    private IMemory? _bag;

    /// <summary>The inactive cell the card cells are copied from: a holder of the card and its name label.</summary>
    public SceneObject? CardCellTemplate { get; set; }

    public SimpleButton? BackButton { get; set; }

    public GachaDrawButton? DrawAgainButton { get; set; }

    /// <summary>The cards shown, in draw order.</summary>
    public IReadOnlyList<GachaResultDM.GachaResultCard> Cards { get; private set; } = [];

    /// <summary>The card views in use, in draw order.</summary>
    public IEnumerable<SmallCard> CardViews => _cells.Take(Cards.Count).Select(cell => cell.Card);

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param) => _bag = param as IMemory;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        Cards = [.. (_bag?.Get<List<GachaResultDM.GachaResultCard>?>(GachaResultParamKey) ?? []).Take(MaxCardCount)];
        for (var i = 0; i < Math.Max(Cards.Count, _cells.Count); i++)
        {
            if (i >= _cells.Count && MakeCell() is null)
            {
                break;
            }

            var (card, name) = _cells[i];
            var shown = i < Cards.Count;
            card.SceneObject.Parent!.SetActive(shown);
            if (shown)
            {
                card.SetCardImage(Cards[i].Image);
                card.ShowNewIcon(Cards[i].IsNew);
                name?.Text = CardMaster.Get(Cards[i].CardId)?.Name ?? string.Empty;
            }
        }

        SetUpDrawAgain();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.OnEscapeEvent());
    }

    private (SmallCard, Label?)? MakeCell()
    {
        if (CardCellTemplate is not { } template)
        {
            return null;
        }

        var cell = SceneObject.Instantiate(template, template.Parent);
        var name = cell.GetComponentInChildren<Label>(true);
        var holder = (cell.FindChild("CardHolder") ?? cell).Transform;
        var card = AssetLoader.Load<SceneObjectTemplate>(AssetPath.SmallCardPath).Instantiate(holder).GetComponent<SmallCard>()!;
        (SmallCard Card, Label? Name) entry = (card, name);
        _cells.Add(entry);
        return entry;
    }

    private void SetUpDrawAgain()
    {
        if (DrawAgainButton is not { } button)
        {
            return;
        }

        var group = _bag?.Get<GachaGroup?>(GachaGroupParamKey);
        var gacha = _bag?.Get<Tolvane.DM.Gacha?>(GachaParamKey);
        var draw = group is null || gacha is null || GachaTopDM.IsGachaExpired(group) ? null : GachaTopDM.GetGachaDraw(group, gacha);
        button.SceneObject.SetActive(draw is { IsRedrawable: true });
        if (draw is { IsRedrawable: true })
        {
            button.BindEntryPoint(_entryPoint);
            button.Setup(group!, gacha!, draw, true, GachaTop.OnAppealSubscription);
        }
    }
}
