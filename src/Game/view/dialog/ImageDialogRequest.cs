using Engine.Rendering;

namespace Tolvane.View;

/// <summary>One page of an image dialog: a picture, a movie or a plain text, with its caption, title and button labels.</summary>
public sealed class ImageDialogRequest
{
    private const string MovieSuffix = ".usm";

    public ImageDialogRequest(string? path, string? caption, string? yesButtonText, Sprite? sprite = null, bool loop = false, string? title = null, int? fontSize = null)
        : this(path, caption, yesButtonText, null, null, null, sprite, loop, title, fontSize)
    {
    }

    public ImageDialogRequest(
        string? path,
        string? caption,
        string? yesButtonText,
        string? noButtonText,
        string? toSubSceneName,
        object? toSubSceneParam,
        Sprite? sprite = null,
        bool loop = false,
        string? title = null,
        int? fontSize = null)
    {
        AssetPath = path ?? string.Empty;
        Caption = caption ?? string.Empty;
        YesButtonText = yesButtonText ?? string.Empty;
        NoButtonText = noButtonText ?? string.Empty;
        ToSubSceneName = toSubSceneName ?? string.Empty;
        ToSubSceneParam = toSubSceneParam;
        Sprite = sprite;
        IsLoop = loop;
        DialogTitle = title;
        FontSize = fontSize;
    }

    /// <summary>The picture's path, a movie's path ending ".usm", or empty for a text page.</summary>
    public string AssetPath { get; set; }

    /// <summary>The text under the picture, or the whole text of a text page.</summary>
    public string Caption { get; set; }

    public string YesButtonText { get; set; }

    /// <summary>The No button's label; a label adds the No button.</summary>
    public string NoButtonText { get; set; }

    /// <summary>The sub-scene that Yes on the last page goes to; empty for none.</summary>
    public string ToSubSceneName { get; set; }

    public object? ToSubSceneParam { get; set; }

    /// <summary>The caption's font size; none keeps the template's.</summary>
    public int? FontSize { get; set; }

    public bool IsLoop { get; set; }

    /// <summary>The loaded picture: filled by the dialog, or given by the caller.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The dialog's title on this page; empty gives the untitled frame.</summary>
    public string? DialogTitle { get; set; }

    public bool HasTitle => !string.IsNullOrEmpty(DialogTitle);

    public bool IsMovie => AssetPath.EndsWith(MovieSuffix, StringComparison.Ordinal);

    public bool IsBeginnerMission => AssetPath.Length == 0;
}
