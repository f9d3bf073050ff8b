namespace Tolvane.View.InfoTrigger;

/// <summary>A flower-stand popup; its parameter bag says whether it may lead to the flower-stand screen.</summary>
public sealed class FlowerStandAccessoryUnlockDialogItem : InfoTriggerMessageDialogItemBase
{
    public const string EnableTransitionParamKey = "FlowerStandAccessoryUnlockEnableTransition";
}
