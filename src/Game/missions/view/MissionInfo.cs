using Engine;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Home;

/// <summary>
/// The home's mission banner: the focus mission's title in the beginner's or the normal frame, the new icon while any
/// mission is unread; a tap opens the missions screen on the focus mission's category.
/// </summary>
/// <remarks>Main thread only. Each <see cref="Setup"/> picks the focus mission again; before the first, a tap does nothing.</remarks>
public sealed class MissionInfo : HomeMissionBanner
{
    private EntryPoint? _entryPoint;
    private Action? _onClickMission;

    public LocalizedText? Text { get; set; }

    public SceneObject? BeginnerMissionFrame { get; set; }

    public SceneObject? MissionFrame { get; set; }

    public SceneObject? NewIcon { get; set; }

    /// <summary>The focus mission of the last set-up; none when the banner is hidden.</summary>
    public DM.Mission? FocusMission { get; private set; }

    public override void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <summary>Fills the banner with a focus mission picked now; without one the banner hides.</summary>
    public override void Setup()
    {
        FocusMission = MissionDM.GetFocusMission();
        if (FocusMission is not { } mission)
        {
            _onClickMission = null;
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var beginnerCleared = MissionDM.IsClearBeginnerMission();
        BeginnerMissionFrame?.SetActive(!beginnerCleared);
        MissionFrame?.SetActive(beginnerCleared);
        Text?.Text = mission.TitleText;
        NewIcon?.SetActive(MissionDM.GetUnreadAllMissionCount() != 0);
        var category = mission.Category;
        _onClickMission = () => _entryPoint?.LoadSubScene(SubSceneInfo.Mission, category, true);
    }

    /// <summary>The tap: opens the missions screen on the focus mission's category, once set up.</summary>
    public void OnClick() => _onClickMission?.Invoke();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        GetComponent<SimpleButton>()?.AddEvent(InputEventType.OnClick, OnClick);
    }
}
