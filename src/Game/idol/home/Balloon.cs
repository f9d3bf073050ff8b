using Sulvex.Components;
using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The speech balloon beside the home idol: her name and the lines of the voice she speaks.</summary>
/// <remarks>Main thread only. Bound to the entry point, it follows each cue of its <see cref="EntryPoint.Live2dVoice"/>.</remarks>
public sealed class Balloon : ViewBase
{
    private EntryPoint? _entryPoint;
    private string _idolNameText = string.Empty;

    public TextView? NameText { get; set; }

    public TextView? MessageText { get; set; }

    /// <summary>The frame of the lines, shown while a voice with lines plays.</summary>
    public Engine.SceneObject? MessageRoot { get; set; }

    /// <summary>The scroll area of long lines.</summary>
    public Engine.UI.ScrollRect? ScrollRect { get; set; }

    /// <summary>The scroll area's bar; the lines scroll only while it shows.</summary>
    public Engine.SceneObject? ScrollBar { get; set; }

    /// <summary>Shows the lines of each new cue, or clears the balloon when the cue has none.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        if (_entryPoint is not null)
        {
            return;
        }

        _entryPoint = entryPoint;
        entryPoint.Live2dVoice.Bind(this, (_, change) => ShowCueMessage(change.NewValue));
        ShowCueMessage(entryPoint.Live2dVoice.Value);
    }

    /// <summary>Shows the favourite idol's name; a player without a favourite sees no name.</summary>
    public void Setup()
    {
        _idolNameText = DM.WendrelDM.UserDM.FavoriteIdolId is null ? string.Empty : HomeLive2DDM.GetIdolName();
        NameText?.Text = _idolNameText;
    }

    /// <summary>Shows the given idol's name over the lines, for a screen that speaks for an idol of its own.</summary>
    public void Setup(string idolName)
    {
        _idolNameText = idolName ?? string.Empty;
        NameText?.Text = _idolNameText;
    }

    /// <summary>Shows the balloon with her name and the lines from their top; the lines' frame only when there are lines.</summary>
    public void ShowMessage(string message)
    {
        if (!Engine.SceneObject.IsAlive(SceneObject))
        {
            return;
        }

        SceneObject.SetActive(true);
        NameText?.Text = _idolNameText;
        MessageText?.Text = message ?? string.Empty;
        MessageRoot?.SetActive(!string.IsNullOrEmpty(message));
        if (MessageText is { } text)
        {
            Engine.UI.LayoutRebuilder.MarkLayoutForRebuild(text.RectTransform);
        }

        ScrollRect?.VerticalNormalizedPosition = 1f;
    }

    protected override void OnUpdate() => ScrollRect?.Vertical = ScrollBar is { ActiveInHierarchy: true };

    private void ShowCueMessage(string cueName) =>
        ShowMessage((string.IsNullOrEmpty(cueName) ? null : HomeLive2DDM.GetVoiceMessage(cueName)) ?? string.Empty);
}
