using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Tutorial;

public static partial class TutorialManager
{
    private static readonly LoopValue<bool> DialogOpen = new(LoopScope.Application, false);

    /// <summary>Whether a guide dialog is open or queued; the mission guides wait while it is.</summary>
    /// <remarks>One flag for every guide dialog: the first close clears it.</remarks>
    public static bool IsOpenTutorialDialog
    {
        get => DialogOpen.Value;
        set => DialogOpen.Value = value;
    }

    /// <summary>The event id a scene parameter names: an int itself, a string's decimal number, else -1.</summary>
    public static int GetEventId(object? sceneParam) => sceneParam switch
    {
        int id => id,
        string text when int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id) => id,
        _ => -1,
    };

    /// <summary>Opens a help button's guide pages at once; <paramref name="onClosed"/> runs when they close, or at once when there are none.</summary>
    public static void OpenSceneTutorialDialog(string keyName, GuideScene sceneTutorial, Action? onClosed)
    {
        if (GuideSceneDM.GetSceneTutorialContents(keyName, sceneTutorial) is not { Count: > 0 } pages)
        {
            onClosed.NullSafeInvoke();
            return;
        }

        Open(Requests(pages, withFontSize: true), () =>
        {
            IsOpenTutorialDialog = false;
            onClosed.NullSafeInvoke();
        }, queued: false);
    }

    /// <summary>
    /// Opens the sub-scene's first-visit guide pages, queued behind a suspending dialog; when they close their guides are
    /// marked read and <paramref name="onClosed"/> runs. Without pages <paramref name="onClosed"/> runs at once.
    /// </summary>
    public static void StackorOpenSceneTutorialDialog(string subSceneName, GuideScene sceneTutorial, Action? onClosed)
    {
        ArgumentNullException.ThrowIfNull(subSceneName);
        var eventId = subSceneName switch
        {
            GuideSceneDM.EventSubScene => GetEventId(Transition.GetSceneParam(SceneInfo.LiveEvent)),
            GuideSceneDM.EventFlowerStandSubScene => EventFlowerStandDM.GetFlowerStandEventId(),
            _ => Constant.EventBannerDefaultId,
        };
        if (GuideSceneDM.GetSceneTutorialContents(subSceneName, sceneTutorial, eventId) is not { Count: > 0 } pages)
        {
            onClosed.NullSafeInvoke();
            return;
        }

        var guides = pages.Select(static page => page.Guide).Distinct().ToList();
        Open(Requests(pages, withFontSize: true), () =>
        {
            IsOpenTutorialDialog = false;
            GuideSceneDM.SetAlreadyRead(guides);
            onClosed.NullSafeInvoke();
        }, queued: true);
    }

    /// <summary>Opens the rule pages of the event type; nothing opens for a type without guide pages.</summary>
    public static void OpenLiveEventGuideScene(EventType eventType)
    {
        var pages = eventType switch
        {
            EventType.Marathon or EventType.Countdown or EventType.MissionStory => MarathonPages(),
            EventType.Rally => GuideSceneDM.GetLiveEventRallyGuideScene(),
            EventType.Seasonal => GuideSceneDM.GetEventSeasonalGuideScene(),
            EventType.FlowerStand => GuideSceneDM.GetEventFlowerStandGuideScene(EventFlowerStandDM.GetFlowerStandEventId()),
            EventType.Map => GuideSceneDM.GetEventMapGuideScene(),
            _ => null,
        };
        if (pages is null)
        {
            return;
        }

        Open(Requests(pages, withFontSize: false), static () => IsOpenTutorialDialog = false, queued: false);
    }

    /// <summary>The common marathon-type pages, replaced by the event's own when the event scene names one that has them.</summary>
    private static List<TutorialImageDialogInfo> MarathonPages()
    {
        var common = GuideSceneDM.GetLiveEventGuideScene();
        if (Transition.GetSceneParam(SceneInfo.LiveEvent) is { } param && GetEventId(param) is var eventId && eventId != Constant.EventBannerDefaultId)
        {
            return GuideSceneDM.GetLiveEventGuideSceneById(eventId) ?? common;
        }

        return common;
    }

    private static List<ImageDialogRequest> Requests(List<TutorialImageDialogInfo> pages, bool withFontSize) =>
    [
        .. pages.Select(page => new ImageDialogRequest(
            page.Path, page.Caption, page.YesLabel, page.NoLabel, page.ToSubSceneName, GuideSceneDM.GetSubSceneParam(page.Guide),
            sprite: null, loop: true, title: page.Title, fontSize: withFontSize ? page.FontSize : null)),
    ];

    private static void Open(List<ImageDialogRequest> requests, Action onClose, bool queued)
    {
        IsOpenTutorialDialog = true;
        var parameter = ImageDialogItem.CreateParameter(requests, onClose);
        if (queued)
        {
            CommonDialog.SuspendOrOpen(AssetPath.ImageDialogItemPath, parameter);
        }
        else
        {
            CommonDialog.Open(AssetPath.ImageDialogItemPath, parameter);
        }
    }
}
