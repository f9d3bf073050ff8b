using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>A card's content board, opened full screen with the card master id in its bag: titled with the card's name, with the global menu.</summary>
/// <remarks>
/// Main thread only. A card id without a card row titles the page with nothing. An ultra-rare card whose special
/// voice may play offers the replay of its gacha animation; the replay's white fades out over the board.
/// </remarks>
public sealed class ContentBoardDialogItem : FullScreenDialogItemBase
{
    /// <summary>The bag key of the card master id, also the key under which a card id travels back to the card's screens.</summary>
    public const string CardIdParamKey = "CardIdKey";

    private string _title = string.Empty;
    private TweenSingle? _fadeInTween;

    /// <summary>The card master id of the board shown; 0 before set-up.</summary>
    public int CardId { get; private set; }

    public override bool IsSceneTitleStyle => true;

    public override string Title => _title;

    public override bool HasGlobalMenu => true;

    /// <summary>Replays the card's gacha animation, set in the asset.</summary>
    public SimpleButton? ReplayGachaAnimationButton { get; set; }

    /// <summary>The white the replay ends on, faded out over the board; set in the asset.</summary>
    public Image? FadeImage { get; set; }

    /// <summary>A bag that opens the board of the card.</summary>
    public static Memory CreateParameter(int cardId)
    {
        var bag = new Memory();
        bag.Set(CardIdParamKey, cardId);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        CardId = parameter?.Get(CardIdParamKey, 0) ?? 0;
        _title = CardMaster.Get(CardId) is { } card ? CardDetailDialogDM.CardName(card) : string.Empty;
    }

    /// <inheritdoc/>
    public override void OnOpen() => SetupReplayGachaButtonVisible();

    /// <summary>Shows the replay button exactly when the card's gacha animation can be replayed.</summary>
    public void SetupReplayGachaButtonVisible() => ReplayGachaAnimationButton?.SceneObject.SetActive(ContentBoardDM.CanReplayGachaAnimation(CardId));

    /// <summary>Opens the replay over the board; once it has faded out, the board fades in from its white.</summary>
    public void OnReplayGachaAnimationClick() => GachaAnimationReplayDialog.Open(ContentBoardDM.GetReplayGachaAnimationCard(CardId), () =>
    {
        FadeImage?.SceneObject.SetActive(true);
        _fadeInTween?.Start();
    });

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ReplayGachaAnimationButton?.AddEvent(InputEventType.OnClick, OnReplayGachaAnimationClick);
        var tween = new TweenSingle { Begin = 1f, Final = 0f, Duration = GachaAnimationReplayDialog.FadeDuration };
        tween.OnUpdate(step => FadeImage?.Color = new Color(1f, 1f, 1f, step.Value));
        tween.OnComplete(_ => FadeImage?.SceneObject.SetActive(false));
        _fadeInTween = tween;
        FadeImage?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _fadeInTween?.Kill();
        base.OnFinish();
    }
}
