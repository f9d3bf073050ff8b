using Tolvane.DM;

namespace Tolvane.View.Title;

/// <summary>The prompt before the push-notification set-up on a first start, showing the chosen favourite idol.</summary>
public static class NotifyRecommendDialogItem
{
    public static void Open(TitleDM.Idol? idol, Action? endCallback) => endCallback?.Invoke();
}
