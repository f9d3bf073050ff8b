using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>The note template of a note: slide 4, long tail or long-tail slide 3, synchro 1, long head 2, else 0.</summary>
    /// <remarks>So a synchro long head uses the synchro template.</remarks>
    public static int GetPrefabIndex(INoteInfo noteInfo)
    {
        ArgumentNullException.ThrowIfNull(noteInfo);
        return noteInfo switch
        {
            { IsSlide: true } => 4,
            { IsLongTail: true } or { IsLongTailSlide: true } => 3,
            { IsSynchro: true } => 1,
            { IsLongHead: true } => 2,
            _ => 0,
        };
    }

    /// <summary>The most notes of the template on screen at once, at least 1.</summary>
    public static int GetOnScreenNotesCountPerPrefab(int index) => MostInWindow(note => GetPrefabIndex(note) == index, OnScreenWindow);

    public static int GetOnScreenLongnoteBandCount() => MostInWindow(note => note.IsLongHead, OnScreenWindow);

    /// <summary>The most skill-note icons of the kind on screen at once; 0 for common notes, which show none.</summary>
    public static int GetOnScreenSkillIconCount(LiveSkillNoteType type) =>
        type == LiveSkillNoteType.Common ? 0 : MostInWindow(note => note.SkillNoteType == type, OnScreenWindow);

    /// <summary>The most tap effects at once: notes within twice the judgement half-width and 200 ms more.</summary>
    public static int GetOnScreenTapEffectCount() => MostInWindow(_ => true, (2 * State.MConstantInfo.LiveTapLagEnableCalc) + 200);

    /// <summary>The camera size for a screen taller than 16:9, relative to 16:9; 1 for wider screens.</summary>
    public static float GetFreeAspectCameraSizeRatio(float width, float height)
    {
        var ratio = height / width;
        return ratio > 0.5625f ? ratio * 1.7777778f : 1f;
    }

    public static float GetFreeAspectFOV(float width, float height) => 60f + (15.5f * FreeAspectBlend(width, height));

    public static float GetFreeAspectCameraVirticalOffset(float width, float height) => 0.5f * FreeAspectBlend(width, height);

    private static int OnScreenWindow => State.LiveSpeed + State.MConstantInfo.LiveTapLagEnableCalc;

    private static float FreeAspectBlend(float width, float height) => Math.Clamp(WendrelDM.AspectDM.CalculateFreeAspectRatio(width, height), 0f, 1f);

    /// <summary>
    /// For each note of the kind, the notes of the kind from it on in chart order up to the first beyond its tap time plus
    /// the window; the largest such count, and at least 1. Quadratic at worst, so only for the set-up.
    /// </summary>
    private static int MostInWindow(Func<INoteInfo, bool> isOfKind, int window)
    {
        var notes = State.NoteInfoList.Where(isOfKind).ToList();
        var most = 1;
        for (var i = 0; i < notes.Count; i++)
        {
            var end = notes[i].TapTime + window;
            var count = 0;
            for (var j = i; j < notes.Count && notes[j].TapTime <= end; j++)
            {
                count++;
            }

            most = Math.Max(most, count);
        }

        return most;
    }
}
