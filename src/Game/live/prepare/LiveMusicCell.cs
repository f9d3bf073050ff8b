using Engine;
using Tolvane.DM.Dbapi;
using Tolvane.DM;

namespace Tolvane.View.LivePrepare;

/// <summary>A row of the song list: the song's name and marks, dimmed while it is locked.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveMusicCell : LiveMusicCellView
{
    private static readonly Color LockedInk = new(1f, 1f, 1f, 0.5f);

    /// <summary>Shows the song, or clears the row without one; a tap calls <paramref name="onClick"/> with the index.</summary>
    public virtual void Setup(int index, LiveSelectDM.UserLive? music, Action<int>? onClick, LiveDifficulty difficulty)
    {
        SetMarks(music);
        if (music is not null)
        {
            var ink = IsUnlock(music) ? Color.White : LockedInk;
            Text?.Color = ink;
            SetLock(!IsUnlock(music));
            SetupLockIconImage(music);
            SetPointUp(music, ink);
        }
        else
        {
            SetLock(false);
            SetPointUp(null, null);
        }

        Bind(index, music, onClick);
        if (FullComboBadge is not null)
        {
            SetBadges(music, difficulty);
        }
    }
}
