using Engine;
using Engine.Animation;
using Sulvex.Components;
using Sulvex.Tween;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

// The switch between the normal and the premium board, and the coins label that follows the player's coins.
public sealed partial class ContentBoardDialogItem : IObservable
{
    /// <summary>The seconds the switch's "out" plays before the other board is drawn.</summary>
    public const float SwitchDelayTime = 0.5f;

    private const float SwitchButtonFadeTime = 0.3f;

    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private Animator? _switchAnimator;
    private TweenSingle? _switchButtonTween;

    /// <summary>Lent to the last stage on the premium board; back to the normal board.</summary>
    public SimpleButton? ToContentBoardButton { get; set; }

    /// <summary>Lent to the last stage on the normal board; to the premium board.</summary>
    public SimpleButton? ToPremiumBoardButton { get; set; }

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Switches to the other board behind the switch animation; a premium board not yet open only says so.</summary>
    public void OnPremiumSwitchButtonClick()
    {
        if (ContentBoard is not { IsUnlockedAnother: true })
        {
            OpenPremiumSwitchBlockMessageDialog(null);
            return;
        }

        if (_switchAnimator is not { } animator)
        {
            return;
        }

        Loading.Show(Loading.LoadingType.Guarded);
        animator.SetTrigger("out");
        Scheduler.DelaySeconds(SwitchDelayTime, () =>
        {
            if (SceneObject.IsAlive(SceneObject))
            {
                ShowPremiumBoard = !ShowPremiumBoard;
                foreach (var shared in new[] { StartCell, ToContentBoardButton?.SceneObject, ToPremiumBoardButton?.SceneObject })
                {
                    shared?.Transform.SetParent(Transform, false);
                    shared?.SetActive(false);
                }

                CarouselFlow?.ClearAllCells();
                ReloadContentBoard(false);
                animator.SetTrigger("in");
            }

            Loading.Hide(Loading.LoadingType.Guarded);
        });
    }

    /// <summary>Tells that the premium board opens with the second picture.</summary>
    public void OpenPremiumSwitchBlockMessageDialog(Action? callback) =>
        MessageDialog.Open(ContentBoardDM.GetPremiumBoardDialogTitle(), ContentBoardDM.GetPremiumBoardBlockDialogMessage(), (_, _) => callback?.Invoke());

    /// <summary>Fades the to-premium button in.</summary>
    public void ShowPremiumBoardSwitchButton() => FadeSwitchButton(1f, SwitchButtonFadeTime);

    private void FadeSwitchButton(float alpha, float duration)
    {
        if (ToPremiumBoardButton?.SceneObject.GetComponent<Engine.UI.Image>() is not { } image)
        {
            return;
        }

        _switchButtonTween?.Kill();
        if (duration <= 0f)
        {
            image.Color = image.Color with { A = alpha };
            return;
        }

        var tween = new TweenSingle { Begin = image.Color.A, Final = alpha, Duration = duration };
        tween.OnUpdate(step => image.Color = image.Color with { A = step.Value });
        _switchButtonTween = tween;
        tween.Start();
    }

    private void OfferSwitchButton(ContentBoardFlowCell cell, ContentBoardDM.ContentBoard board)
    {
        if (board.CanSwitchPremiumBoard)
        {
            cell.UpdateSwitchPremiumBoardButton((ShowPremiumBoard ? ToContentBoardButton : ToPremiumBoardButton)?.SceneObject, board);
        }
    }

    private void AwakePremium()
    {
        _onNotified = new() { [ObserveType.SnsCoin] = _ => UpdateSnsCoinUI() };
        _switchAnimator = CarouselFlow?.SceneObject.GetComponentsInChildren<Animator>(true).FirstOrDefault();
        foreach (var button in new[] { ToContentBoardButton, ToPremiumBoardButton })
        {
            button?.AddEvent(InputEventType.OnClick, OnPremiumSwitchButtonClick);
            button?.SceneObject.SetActive(false);
        }
    }

    private void FinishPremium()
    {
        _switchButtonTween?.Kill();
        ViewObserver.Instance.UnRegister(this);
        ToContentBoardButton?.SceneObject.Destroy();
        ToPremiumBoardButton?.SceneObject.Destroy();
    }
}
