namespace Tolvane.View.Common;

/// <summary>An interface transition that screens start by hand for parts they animate themselves.</summary>
public sealed class ManualUITransition : UITransitionBase;
