using System.Collections;
using Engine;
using Engine.Routines;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>
/// The large thumbnail of a deck slot and of the live result: the card's full picture, trimmed, with a level label that
/// takes turns with a bonus label while the slot's card earns a bonus.
/// </summary>
/// <remarks>Main thread only. The turns fade by the fade curve over <see cref="SwapFrames"/> frames each and run until the next drawing or an explicit stop.</remarks>
public sealed class CardThumbnailLarge : CardThumbnailBase
{
    /// <summary>The frames one label shows before the other takes its turn.</summary>
    public const int SwapFrames = 40;

    private const string CommonTag = "common";
    private const string LevelKey = "ui_View_Common_Card_ContentBoardRequiredItemCell_1";

    private CardThumbnailObject? _valueObject;
    private Action<DeckCard>? _onClick;
    private Action<DeckCard>? _onLongPress;
    private Routine? _swapRoutine;

    /// <summary>The group whose alpha fades the label that has its turn.</summary>
    public CanvasGroup? SwappingCanvasGroup { get; set; }

    public SceneObject? BonusLabel { get; set; }

    /// <summary>The alpha over one turn, read at 0 to just below 1.</summary>
    public AnimationCurve? FadeCurve { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public SceneObject? MissionIdolEffect { get; set; }

    /// <summary>The slot drawn last; a plain card drawing keeps it.</summary>
    public DeckCard? DeckCardValueObject { get; private set; }

    /// <summary>Whether the labels are taking turns.</summary>
    public bool IsSwapping => _swapRoutine is { IsFinished: false, IsStopped: false };

    /// <summary>Draws a card that takes no taps, with its full picture.</summary>
    /// <exception cref="InvalidCastException">The card is not a user card's thumbnail.</exception>
    public void ApplyValueObject(ICardThumbnail? valueObject)
    {
        StopAnimationCorountines();
        Button?.DisableColor = Color.Clear;
        Button?.Clickable = false;
        Draw(valueObject, false);
    }

    /// <summary>Draws a deck slot whose tap and long press report the slot.</summary>
    public void ApplyValueObject(DeckCard valueObject, Action<DeckCard>? onClick, Action<DeckCard>? onLongPress, bool isMissionTargetEffect, bool grayOut)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        StopAnimationCorountines();
        MissionIdolEffect?.SetActive(false);
        DeckCardValueObject = valueObject;
        _onClick = onClick;
        _onLongPress = onLongPress;
        if (Draw(valueObject.CardThumbnail, grayOut))
        {
            MissionIdolEffect?.SetActive(isMissionTargetEffect);
        }
    }

    /// <summary>Shows the level on the info label.</summary>
    public void SetLevelText(int newLevel) => Info?.Text = LocaleDM.GetText(CommonTag, LevelKey, newLevel) ?? string.Empty;

    public void LevelSetActive(bool active) => Info?.SceneObject.SetActive(active);

    public void RankSetActive(bool active) => Rank?.SetActive(active);

    public void StopAnimationCorountines()
    {
        if (_swapRoutine is { } routine)
        {
            StopRoutine(routine);
            _swapRoutine = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnClick()
    {
        if (DeckCardValueObject is { } card)
        {
            _onClick?.Invoke(card);
        }
    }

    /// <inheritdoc/>
    protected override void OnLongPress()
    {
        if (DeckCardValueObject is { } card)
        {
            _onLongPress?.Invoke(card);
        }
    }

    private bool Draw(ICardThumbnail? data, bool grayOut)
    {
        _valueObject = CardThumbnailObject.Generate(data, CardThumbnailPattern.Deck)!;
        ApplyValueObject(_valueObject, grayOut, false, null);
        if (data is null)
        {
            return false;
        }

        ImageTrimInfo = ((Tolvane.DM.CardThumbnail)data).Image.ThumbnailLargeTrimInfo;
        LoadImage(data.Image.CardAssetPath);
        SetupBonusLabel();
        return true;
    }

    private void SetupBonusLabel()
    {
        StopAnimationCorountines();
        var hasInfo = _valueObject?.ShowInfo ?? false;
        if (DeckCardValueObject is { ShowBonus: true } && hasInfo && SceneObject.ActiveInHierarchy)
        {
            _swapRoutine = StartRoutine(Swap());
            return;
        }

        if (DeckCardValueObject is { } card)
        {
            BonusLabel?.SetActive(card.ShowBonus);
            Info?.SceneObject.SetActive(hasInfo);
        }
        else
        {
            BonusLabel?.SetActive(false);
        }

        SwappingCanvasGroup?.Alpha = 1f;
    }

    private IEnumerator Swap()
    {
        var items = new[] { Info?.SceneObject, BonusLabel };
        var (frame, index) = (0, 0);
        while (true)
        {
            for (var i = 0; i < items.Length; i++)
            {
                items[i]?.SetActive(i == index);
            }

            SwappingCanvasGroup?.Alpha = FadeCurve?.Evaluate(frame / (float)SwapFrames) ?? 1f;
            frame++;
            if (frame >= SwapFrames)
            {
                (frame, index) = (0, 1 - index);
            }

            yield return null;
        }
    }
}
