using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The user's settings and love for one idol.</summary>
public sealed class UserIdol : BaseUserModelElement
{
    /// <summary>Idol master id; the map key.</summary>
    public int IdolId { get; set; }

    /// <summary>What the idol wears: a card master id, a card suit item master id or an extra card master id; the client tries the three tables in that order ("/idol/setSelectedCard").</summary>
    public int SelectedCardId { get; set; }

    /// <summary>Home background image while BackgroundType is Normal ("/idol/setSelectedBackgroundImage").</summary>
    public int SelectedBackgroundImageId { get; set; }

    /// <summary>Home background in the morning while BackgroundType is Time ("/idol/setSelectedBackgroundImageTime").</summary>
    public int SelectedBackgroundImageMorningId { get; set; }

    /// <summary>The same in the daytime.</summary>
    public int SelectedBackgroundImageDaytimeId { get; set; }

    /// <summary>The same at night.</summary>
    public int SelectedBackgroundImageNightId { get; set; }

    /// <summary>Home background while BackgroundType is Random, drawn by the server from the user's list ("/idol/setSelectedBackgroundImageRandom").</summary>
    public int SelectedBackgroundRandomImageId { get; set; }

    /// <summary>How the home background is chosen: Normal 0, Time 1, Random 2 ("/idol/setSelectedBackgroundType"); for any other value the client takes background id 0.</summary>
    public BackgroundType BackgroundType { get; set; }

    /// <summary>Love level with the idol.</summary>
    public int LoveLevel { get; set; }

    /// <summary>Love points with the idol.</summary>
    public int Love { get; set; }
}
