using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Home;

// The back key on the home: on its top it offers to end the game, elsewhere it goes back as every scene does.
public sealed partial class EntryPoint
{
    /// <inheritdoc/>
    /// <remarks>
    /// The gift-giving sub-scene hides its box first. On the home top with no dialog open it asks whether to end the game,
    /// unless the main tutorial's guide is playing and not waiting for a dialog; Yes ends it through the engine's quit, with
    /// its quit handlers. The missions screen takes no back while it is loading or rebuilding after the outside page.
    /// </remarks>
    public override void OnEscapeEvent()
    {
        if (CurrentSubScene?.Info.SubSceneName == SubSceneInfo.Mission.SubSceneName && MissionView is { } mission && !mission.IsAvailableBackButton())
        {
            return;
        }

        if (IsGiveGiftMode && IdolGiveGiftView is { SceneObject.ActiveInHierarchy: true, Enabled: true } giveGift)
        {
            giveGift.OnEscapeEvent();
        }

        var onTop = CurrentSubScene?.Info.SubSceneName == SubSceneInfo.Home.SubSceneName;
        var guidePlaying = FeatureProviders.IsMainTutorialGuidePlaying();
        if (onTop && !Base.ExistAnyDialog && (!TutorialMainPlayDM.IsTutorial() || !guidePlaying))
        {
            MessageDialog.Open(HomeDM.EscapeEventTitle, HomeDM.EscapeEventMessage, DialogAttribute.YesButton | DialogAttribute.NoButton, static (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    Engine.Application.Quit();
                }
            });
            return;
        }

        base.OnEscapeEvent();
    }
}
