using Tolvane.DM;

namespace Tolvane.View;

/// <summary>
/// What the shared screens take from the title: the start-up scene they hand over to and return through, the main
/// tutorial's guide, and the texts and sounds of the title's downloads; held by the title's module, so the scene
/// framework, the menu and the dialogs need not name it.
/// </summary>
public sealed class TitleScreens
{
    /// <summary>Whether the first service check has answered; a scene started before it hands over to the start-up scene.</summary>
    public required Func<bool> IsStartedUp { get; init; }

    /// <summary>Clears the back-stack and loads the start-up scene, which then loads the given scene, or the title for none.</summary>
    public required Action<SceneInfo?> LoadStartUpScene { get; init; }

    /// <summary>The main tutorial's guide, made on first use.</summary>
    public required Func<IMainTutorialGuide> MainTutorial { get; init; }

    /// <summary>The title of the dialog telling that a download stopped for lack of storage.</summary>
    public required Func<string?> StorageShortageTitle { get; init; }

    /// <summary>The message of the dialog telling that a download stopped for lack of storage.</summary>
    public required Func<string?> StorageShortageMessage { get; init; }

    /// <summary>The title of the dialog telling that a download is complete.</summary>
    public required Func<string?> DownloadResultTitle { get; init; }

    /// <summary>The message of the dialog telling that a download is complete.</summary>
    public required Func<string?> DownloadResultMessage { get; init; }

    /// <summary>The sound of picking an idol on the download screen's idol list.</summary>
    public required Func<SoundCueInfo> IdolCardSelectCue { get; init; }

    /// <summary>The sound of turning to the next or previous idol on the download screen.</summary>
    public required Func<SoundCueInfo> CursorSelectCue { get; init; }
}
