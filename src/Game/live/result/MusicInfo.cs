using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LiveResult;

/// <summary>The song line of the score screen: the song's name and its difficulty.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class MusicInfo : ViewBase
{
    public EntryPoint? EntryPoint { get; private set; }

    public Label? SongName { get; set; }

    public Label? Difficulty { get; set; }

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <summary>Fills the line from the result's live.</summary>
    public void UpdateView()
    {
        var live = LiveResultDM.GetLiveInfo();
        SongName?.Text = live.Name;
        Difficulty?.Text = LiveResultDM.GetLiveDifficultyName(live.Difficulty);
    }
}
