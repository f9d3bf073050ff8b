using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Tolvane.View.Home;

// The way into the gift giving, from either valentine entrance.
public sealed partial class EntryPoint
{
    /// <summary>Opens the gift-giving sub-scene while the gift's event runs; after it, says so and returns to the title at once.</summary>
    public void OpenGiveGift(IGiveGift? valentineInfo)
    {
        if (GiveGiftDM.IsGiveGiftAvailable(valentineInfo))
        {
            LoadSubScene(SubSceneInfo.IdolGiveGift, null, true);
            return;
        }

        MessageDialog.Open(GiveGiftDM.GetValentineGiftNotAvaliableTitle(), GiveGiftDM.GetValentineGiftNotAvaliableMessage(), DialogAttribute.YesButton, static (_, _) => Transition.BackToTitle(true));
    }
}
