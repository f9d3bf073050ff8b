/*
 * Runs the deck choice of a score battle on top of the shared live-prepare deck select. Setup
 * fetches the event's hint texts, while OnAwake wires the two hint buttons and measures the bonus
 * panel as it was laid out. A deck change asks ScoreBattleDM about the current deck and redraws
 * the bonus and regulation panels from the answers. The start goes through two steps that answer
 * by callback: the regulation check, then StartBattle, which opens the matching screen and hands
 * it OnLiveStartSuccess to call when the player goes on.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Sulvex.UIControl;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Color = Engine.Color;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The battle's deck select: the live-prepare deck select over the event's decks, with the deck bonus panel, the
/// regulation panel and its foul notice; the start checks the regulation, sends the battle's start and shows the
/// matched opponents before the live.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveScoreBattleDeckSelect : LiveDeckSelect
{
    public static readonly Color ActiveColor = new(0.9529412f, 0.41568628f, 0.6156863f, 1.0f);

    public static readonly Color InactiveColor = new(0.6f, 0.6f, 0.6f, 1.0f);

    /// <summary>
    /// The laid-out sizes and position, read once in OnAwake. SetupBonus computes from these and
    /// not from the current rectangles, so the widening for one deck does not add up with that for
    /// the next.
    /// </summary>
    private Vector2 _bonusBgDefaultSize;
    private Vector2 _bonusBgDefaultPosition;
    private Vector2 _bonusDescriptionDefaultSize;

    public SceneObject? BonusPanel { get; set; }

    public Label? BonusDescriptionText { get; set; }

    public Image? BonusDescriptionBg { get; set; }

    public float BonusBgPadding { get; set; } = 50f;

    public Image? BonusLabelImage { get; set; }

    public AttributeIcon? ActiveAttributeIcon { get; set; }

    public AttributeIcon? InactiveAttributeIcon { get; set; }

    public SimpleButton? BonusHintButton { get; set; }

    public SceneObject? RegulationPanel { get; set; }

    public Label? RegulationTitleText { get; set; }

    public float RegulationPadding { get; set; } = 10f;

    public SimpleButton? RegulationHintButton { get; set; }

    public SceneObject? FoulPanel { get; set; }

    public Label? FoulText { get; set; }

    public ScoreBattleDeckSelectInfo? DeckSelectInfo { get; private set; }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        DeckSelectInfo = ScoreBattleDM.GetDeckSelectInfo();
    }

    /// <inheritdoc/>
    public override List<Deck> GetDecks() => ScoreBattleDM.GetDecks();

    /// <inheritdoc/>
    public override Deck GetRecommendDeck(LiveSelectDM.LiveIdentifer liveIdentifer) => ScoreBattleDM.GetRecommendDeck(liveIdentifer);

    /// <inheritdoc/>
    public override void OnChangeDeck(int index)
    {
        // The panels are filled after the base has handled the change, since both are built from
        // CurrentDeck; with no current deck they keep what they showed.
        base.OnChangeDeck(index);
        if (CurrentDeck is not { } deck)
        {
            return;
        }

        SetupBonus(ScoreBattleDM.GetDeckBonusInfo(deck));
        SetupRegulation(ScoreBattleDM.GetDeckRegulationInfo(deck));
    }

    /// <inheritdoc/>
    /// <remarks>A deck outside the regulation gets its error and stays; an accepted start shows the matching screen, which goes on to the live.</remarks>
    public override void OnClickStartButton()
    {
        if (LiveIdentifer is not { } identifier || CurrentDeck is not { } deck)
        {
            return;
        }

        // The check answers through callbacks: StartBattle gets the identifier and deck held at
        // the click, even if CurrentDeck changes meanwhile, and a refusal opens the error dialog
        // with no start sent.
        ScoreBattleDM.CheckDeckRegulation(deck, () => StartBattle(identifier, deck), LiveScoreBattleUtil.OpenCommonErrorDialog);
    }

    /// <inheritdoc/>
    public override void OnLiveStartSuccess()
    {
        // The matching screen's start button leads here through the callback StartBattle puts in
        // the bag. The loading shown for the request is hidden by then, so it is shown anew.
        Loading.Show(Loading.LoadingType.Guarded);
        base.OnLiveStartSuccess();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BonusHintButton?.AddEvent(InputEventType.OnClick, () => MessageDialog.Open(DeckSelectInfo?.BonusHintDialogTitle, DeckSelectInfo?.BonusHintDialogText));
        RegulationHintButton?.AddEvent(InputEventType.OnClick, () =>
        {
            // The regulation is looked up at the click, so the hint describes the deck current at
            // that moment; without a deck or a regulation the click does nothing.
            if (CurrentDeck is { } deck && ScoreBattleDM.GetDeckRegulationInfo(deck) is { } regulation)
            {
                MessageDialog.Open(regulation.RegulationHintDialogTitle, regulation.RegulationHintDialogText);
            }
        });
        if (BonusDescriptionBg?.RectTransform is { } laidOut)
        {
            _bonusBgDefaultSize = laidOut.Rect.Size;
            _bonusBgDefaultPosition = new Vector2(laidOut.LocalPosition.X, laidOut.LocalPosition.Y);
        }

        _bonusDescriptionDefaultSize = BonusDescriptionText?.RectTransform.Rect.Size ?? Vector2.Zero;
    }

    private void StartBattle(LiveSelectDM.LiveIdentifer identifier, Deck deck)
    {
        // The success and the error callback below both hide this loading before they open the
        // matching screen or the dialog.
        Loading.Show(Loading.LoadingType.Guarded);
        LiveDeckSelectDM.LiveStart(identifier, null, CurrentDeckMode, deck, 0, false, false, null, null,
            () =>
            {
                Loading.Hide(Loading.LoadingType.Guarded);
                var bag = new Memory();
                // The cast fixes the stored type as Action, the type the matching screen asks for
                // under this key in its own Setup.
                bag.Set(LiveScoreBattleMatching.TransitionCallbackKey, (Action)OnLiveStartSuccess);
                BoundEntryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleMatching, bag, true);
            },
            null, null, null,
            info =>
            {
                Loading.Hide(Loading.LoadingType.Guarded);
                LiveScoreBattleUtil.OpenCommonErrorDialog(info);
            },
            null,
            SystemMessageDialog.DayStraddleDialog);
    }

    // The description widens for a long bonus and the background with it, keeping their centres; a short one keeps the laid-out sizes.
    private void SetupBonus(ScoreBattleDeckBonusInfo? bonus)
    {
        BonusPanel?.SetActive(bonus is not null);
        if (bonus is null)
        {
            return;
        }

        if (BonusDescriptionText is { } description)
        {
            description.Text = bonus.BonusText;
            // With both laid out 300 wide and a padding of 50, a text of 400 gives a description
            // of 400 and a background of 450, moved right by (450 - 350) / 2 = 50; a text of 200
            // gives 300 and 350 with no shift.
            var layout = BonusLayout.Of(_bonusDescriptionDefaultSize, _bonusBgDefaultSize, _bonusBgDefaultPosition, description.PreferredWidth, BonusBgPadding);
            RectTransformUtils.SetSize(description.RectTransform, layout.DescriptionSize, true);
            if (BonusDescriptionBg?.RectTransform is { } background)
            {
                RectTransformUtils.SetSize(background, layout.BackgroundSize, true);
                if (layout.BackgroundPosition is { } position)
                {
                    background.LocalPosition = new Vector3(position, 0f);
                }
            }
        }

        var colour = bonus.BonusActive ? ActiveColor : InactiveColor;
        BonusDescriptionBg?.Color = colour;
        BonusLabelImage?.Color = colour;
        // The two icons stand for opposite states, so at most one is shown; without an attribute
        // both are hidden.
        ShowAttribute(ActiveAttributeIcon, bonus.BonusAttribute, bonus.BonusActive);
        ShowAttribute(InactiveAttributeIcon, bonus.BonusAttribute, !bonus.BonusActive);
    }

    private static void ShowAttribute(AttributeIcon? icon, LiveAttribute? attribute, bool shown)
    {
        icon?.SceneObject.SetActive(attribute is not null && shown);
        if (attribute is { } value)
        {
            icon?.Setup(value);
        }
    }

    // The title only widens while the screen is open, so switching decks never makes it jump narrower.
    private void SetupRegulation(ScoreBattleDeckRegulationInfo? regulation)
    {
        if (regulation is null)
        {
            FoulPanel?.SetActive(false);
            RegulationPanel?.SetActive(false);
            return;
        }

        FoulText?.Text = regulation.FoulText;
        FoulPanel?.SetActive(!regulation.CanStartLive);
        if (RegulationTitleText is { } title)
        {
            title.Text = regulation.RuleTitle;
            // The floor is the current width, not a stored default. With a padding of 10, a label
            // 150 wide grows to 200 for a title of 180, then stays at 200 for a title of 120,
            // which needs only 140.
            var size = title.RectTransform.Rect.Size;
            RectTransformUtils.SetSize(title.RectTransform, new Vector2(Math.Max(size.X, title.PreferredWidth + (2f * RegulationPadding)), size.Y), true);
        }

        RegulationPanel?.SetActive(true);
    }
}
