using Tolvane.DM;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

// The idol's touches: each may count as a love tap, shows its burst and the love gauge, and is answered by her line.
public sealed partial class EntryPoint
{
    /// <summary>The gauge shown when a tap raised her love.</summary>
    public LoveGauge? LoveGauge { get; set; }

    /// <summary>Whether the vertical touch sub-scene is the active one.</summary>
    public bool IsVirticalTouchMode => CurrentSubScene?.Info.SubSceneName == SubSceneInfo.IdolTouchZoom.SubSceneName;

    /// <summary>
    /// Counts the touch of the idol as a love tap and answers her view with <c>callback(doNothing, play)</c>: nothing in
    /// the gift sub-scene, else her touch line unless the love level has risen already. Once the tap is decided, the
    /// burst and the gauge show at the touch; away from the vertical touch screen the info triggers follow, then the
    /// mission badges and, when her level rose, the notifications. A failed love request shows and pushes nothing.
    /// </summary>
    /// <param name="name">The name of the view's object; the home has one idol view.</param>
    /// <param name="callback">Told at once whether to do nothing and whether to play her touch line.</param>
    public void OnIdolTouch(string name, Action<bool, bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsGiveGiftMode || Live2DView is not { } view)
        {
            callback(true, false);
            return;
        }

        var position = Engine.Input.Input.MousePosition ?? default;
        var isVertical = IsVirticalTouchMode;
        var isLoveLevelUp = false;
        HomeDM.AddLove(view.IdolId, isVertical, (accept, loveInfo) =>
        {
            isLoveLevelUp = accept && loveInfo is { } info && info.AfterLoveLevel > info.BeforeLoveLevel;
            if (!Engine.SceneObject.IsAlive(view.SceneObject))
            {
                return;
            }

            view.PlayTouchEffect(position, accept, loveInfo);
            if (isVertical)
            {
                return;
            }

            FeatureProviders.PushPopupsThenSelectableRewards(SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName, () =>
            {
                HomeView?.SubMenuView?.RefreshMissionBadges();
                if (isLoveLevelUp)
                {
                    HomeView?.RefreshNotifications(null);
                }
            });
        });
        callback(false, !isLoveLevelUp);
    }
}
