/*
 * Shows one map stage in one of three looks, open, locked or EX, and reports taps with the stage
 * data it last received. Setup stores the callback and picture, then applies the stage data and
 * the stage in play; MapManager later repeats those two steps to refresh the button. During the
 * unlock effect MapManager also overrides single marks through the SetActive methods. These, like
 * the greying, depend on StageButtonInfo, so they change nothing visible before data has been
 * applied.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;

namespace Tolvane.View.EventMap;

/// <summary>One stage on the map: its open, locked or EX look with its marks, and every tap reported with the stage.</summary>
public sealed class StageSelectButton : ViewBase
{
    /// <summary>
    /// Given to the EX picture while its stage is locked; an open EX stage gets plain white.
    /// </summary>
    private static readonly Color LockedExTint = new(0.5f, 0.5f, 0.5f, 1f);

    private Action<EventMapDM.StageButtonInfo>? _callback;

    public SceneObject? NormalStageObject { get; set; }

    public TextView? StageNoText { get; set; }

    /// <summary>One icon per map mission of the stage, in mission order.</summary>
    public SceneObject[] MissionClearIcons { get; set; } = [];

    public SceneObject? NormalStageGrayoutObject { get; set; }

    public SceneObject? LockStageObject { get; set; }

    public SceneObject? ExStageObject { get; set; }

    public SceneObject? NewObject { get; set; }

    public SceneObject? CleardObject { get; set; }

    public SceneObject? NextObject { get; set; }

    public RawImage? ExStageImage { get; set; }

    public SimpleButton? Button { get; set; }

    public EventMapDM.StageButtonInfo? StageButtonInfo { get; private set; }

    /// <summary>
    /// False while no data is set, as a null stage type equals no enum value.
    /// </summary>
    private bool IsEx => StageButtonInfo?.StageType == EventMapStageType.StageEx;

    /// <summary>
    /// Gate for the greying, the lock look and the new mark; false for EX stages, locked stages and
    /// missing data.
    /// </summary>
    private bool IsOpenNormal => StageButtonInfo is { IsLocked: false } && !IsEx;

    public void Setup(EventMapDM.StageButtonInfo stageButtonInfo, int playingStageNo, Texture2D? exStageImage, Action<EventMapDM.StageButtonInfo>? callback)
    {
        ExStageImage?.Texture = exStageImage;
        _callback = callback;
        // Goes before ApplyPlayingStageNo, which reads the stage data stored here and would skip
        // the greying on a fresh button.
        ApplyStageButtonInfo(stageButtonInfo);
        ApplyPlayingStageNo(playingStageNo);
    }

    /// <summary>
    /// Exactly one look is switched on: a locked EX stage, for instance, shows the EX object in its
    /// tint and not the lock object. Applying data again also undoes any look or mark set through
    /// the SetActive methods.
    /// </summary>
    public void ApplyStageButtonInfo(EventMapDM.StageButtonInfo stageButtonInfo)
    {
        ArgumentNullException.ThrowIfNull(stageButtonInfo);
        StageButtonInfo = stageButtonInfo;
        var isEx = IsEx;
        var isOpen = IsOpenNormal;
        NormalStageObject?.SetActive(isOpen);
        LockStageObject?.SetActive(!isEx && stageButtonInfo.IsLocked);
        ExStageObject?.SetActive(isEx);
        NewObject?.SetActive(isOpen && stageButtonInfo.IsNew);
        CleardObject?.SetActive(isOpen && stageButtonInfo.IsCleared);
        NextObject?.SetActive(!isEx && stageButtonInfo.IsLocked && stageButtonInfo.IsNext);
        if (isEx)
        {
            ExStageImage?.Color = stageButtonInfo.IsLocked ? LockedExTint : Color.White;
        }

        if (isOpen)
        {
            StageNoText?.Text = stageButtonInfo.StageNo.ToString(CultureInfo.InvariantCulture);
            var missions = stageButtonInfo.MissionInfoList;
            // Stops at the shorter list: three missions with two icons set only icons 0 and 1.
            for (var i = 0; i < missions.Count && i < MissionClearIcons.Length; i++)
            {
                MissionClearIcons[i].SetActive(missions[i].IsCleared);
            }
        }
    }

    /// <summary>An open normal stage is greyed while another stage is in play.</summary>
    public void ApplyPlayingStageNo(int playingStageNo)
    {
        if (IsOpenNormal)
        {
            // With stage 3 in play, stage 5 is greyed and stage 3 is not; with InvalidStageNo, no
            // stage is.
            NormalStageGrayoutObject?.SetActive(playingStageNo != EventMapDM.InvalidStageNo && playingStageNo != StageButtonInfo!.StageNo);
        }
    }

    /// <summary>The next mark shows only on a locked normal stage.</summary>
    public void SetActiveNextIcon(bool isActive) => NextObject?.SetActive(isActive && StageButtonInfo is { IsLocked: true } && !IsEx);

    /// <summary>Puts an open normal stage in or out of its locked look, as before its unlock.</summary>
    public void SetActiveLockView(bool isActive)
    {
        // The stored data already says open here, and only the look changes, so IsLocked stays
        // false and the button can be switched back.
        if (IsOpenNormal)
        {
            LockStageObject?.SetActive(isActive);
            NormalStageObject?.SetActive(!isActive);
        }
    }

    public void SetActiveNewIcon(bool isActive)
    {
        // Follows the caller's flag, not the data's IsNew, so the mark can be held back until the
        // unlock effect ends.
        if (IsOpenNormal)
        {
            NewObject?.SetActive(isActive);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => Button?.AddEvent(InputEventType.OnClick, OnClick);

    /// <summary>
    /// The sound plays for every tap, even before data is set. The callback then gets the latest
    /// applied data, not necessarily what Setup received.
    /// </summary>
    private void OnClick()
    {
        Tolvane.Sound.Instance.Play(EventMapDM.GetCommonStageOnClickSE());
        if (StageButtonInfo is { } info)
        {
            _callback?.Invoke(info);
        }
    }
}
