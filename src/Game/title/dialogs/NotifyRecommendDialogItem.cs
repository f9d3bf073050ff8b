using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>The prompt before the push-notification set-up on a first start, showing the chosen favourite idol.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class NotifyRecommendDialogItem : CommonDialogItemBase
{
    public const string IdolKey = "IdolKey";

    /// <summary>The idol's picture.</summary>
    public Image? IdolImage { get; set; }

    public override Attr Attribute => Attr.YesButton;

    public override string? Title => TitleDM.GetNotifyRecommendDialogTitle();

    /// <summary>Opens the prompt for the idol and runs <paramref name="endCallback"/> when it closes, whatever closed it; without an idol only runs it.</summary>
    public static void Open(TitleDM.Idol? idol, Action? endCallback)
    {
        if (idol is null)
        {
            endCallback?.Invoke();
            return;
        }

        var bag = new Memory();
        bag.Set(IdolKey, idol);
        CommonDialog.Open(AssetPath.NotifyRecommendDialogItemPath, bag, (_, _) => endCallback?.Invoke());
    }

    public override void Setup(IMemory? parameter)
    {
        if (parameter?.Get<TitleDM.Idol?>(IdolKey) is { } idol)
        {
            IdolSelectPicture.Load<Sprite>(TitleDM.GetIdolSelectImagePath(idol), sprite => IdolImage?.Sprite = sprite);
        }
    }
}
