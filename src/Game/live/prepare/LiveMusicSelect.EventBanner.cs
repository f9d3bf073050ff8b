/*
 * Routes a tap on the event banner to a scene by the event type read at that moment, while the
 * event id passed along is the one LoadAssets stored earlier.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

public partial class LiveMusicSelect
{
    /// <summary>The banner opens its event's scene; a flower stand first makes sure the player takes part.</summary>
    private void OnClickEventButton()
    {
        switch (LiveSelectDM.GetEventBannerType())
        {
            case EventType.Countdown:
                // In the countdown scene itself the tap does nothing, so the scene is not loaded
                // over itself.
                if (CurrentSceneInfo != SceneInfo.LiveCountdown)
                {
                    Transition.LoadScene(SceneInfo.LiveCountdown, null);
                }

                break;
            case EventType.Rally:
                Transition.LoadScene(SceneInfo.LiveRally, null);
                break;
            case EventType.Seasonal:
                Transition.LoadScene(SceneInfo.EventSeasonal, _eventId);
                break;
            case EventType.FlowerStand:
                OpenFlowerStand(_eventId);
                break;
            case EventType.Map:
                Transition.LoadScene(SceneInfo.EventMap, _eventId);
                break;
            default:
                Transition.LoadScene(SceneInfo.LiveEvent, _eventId);
                break;
        }
    }

    /// <summary>
    /// The scene loads only when EnterFlowerStand runs the callback; the id goes to that call, and
    /// the scene gets no parameter.
    /// </summary>
    private static void OpenFlowerStand(int eventId) =>
        FeatureProviders.EnterFlowerStand(eventId, static () => Transition.LoadScene(SceneInfo.EventFlowerStand, null));
}
