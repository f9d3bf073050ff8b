using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The speech balloon beside the home idol: her name and the lines of the voice she speaks.</summary>
/// <remarks>Main thread only. Bound to the entry point, it follows each cue of its <see cref="EntryPoint.Live2dVoice"/>.</remarks>
public sealed class Balloon : ViewBase
{
    private EntryPoint? _entryPoint;

    public TextView? NameText { get; set; }

    public TextView? MessageText { get; set; }

    /// <summary>The frame of the lines, shown while a voice with lines plays.</summary>
    public Engine.SceneObject? MessageRoot { get; set; }

    /// <summary>Shows the lines of each new cue, or clears the balloon when the cue has none.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        if (_entryPoint is not null)
        {
            return;
        }

        _entryPoint = entryPoint;
        entryPoint.Live2dVoice.Bind(this, (_, change) => ShowMessage(change.NewValue));
        ShowMessage(entryPoint.Live2dVoice.Value);
    }

    /// <summary>Shows the favourite idol's name; a player without a favourite sees no name.</summary>
    public void Setup() => NameText?.Text = DM.WendrelDM.UserDM.FavoriteIdolId is null ? string.Empty : HomeLive2DDM.GetIdolName();

    private void ShowMessage(string cueName)
    {
        if (!Engine.SceneObject.IsAlive(SceneObject))
        {
            return;
        }

        var message = string.IsNullOrEmpty(cueName) ? null : HomeLive2DDM.GetVoiceMessage(cueName);
        MessageText?.Text = message ?? string.Empty;
        MessageRoot?.SetActive(!string.IsNullOrEmpty(message));
    }
}
