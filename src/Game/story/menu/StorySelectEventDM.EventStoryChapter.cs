using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>The story chapter of one event, as the chapter list and the event screens' story buttons show it.</summary>
    public sealed class EventStoryChapter(int id, string? title, string startText, string endText, bool isOpen, StoryStatus status, string? bannerAssetPath, string? backgroundAssetPath)
    {
        /// <summary>The event's id, which is also the chapter's.</summary>
        public int Id { get; } = id;

        public string? Title { get; } = title;

        /// <summary>The start and end texts joined by a wave dash.</summary>
        public string Period { get; } = $"{startText} 〜 {endText}";

        /// <summary>The event is running.</summary>
        public bool IsOpen { get; } = isOpen;

        public bool IsComplete { get; }

        /// <summary><see cref="StoryStatus.Normal"/> when everything unlocked is read, else <see cref="StoryStatus.New"/>.</summary>
        public StoryStatus Status { get; } = status;

        public string? ImageAssetPath { get; }

        public string? BannerAssetPath { get; } = bannerAssetPath;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;
    }
}
