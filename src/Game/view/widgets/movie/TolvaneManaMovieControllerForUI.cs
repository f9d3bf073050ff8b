using Engine.Audio;

namespace Tolvane.View.Common.Movie;

/// <summary>Plays a movie inside a UI graphic, drawn with the graphic's own material, its sound in the game's movie category.</summary>
/// <remarks>Main thread only. The full-screen movie dialog and the gift popups play their movies through it.</remarks>
public class TolvaneManaMovieControllerForUI : MovieRenderer
{
    /// <summary>The sound category of every movie's sound track.</summary>
    public const string SoundCategoryName = "ALL_MOVIE";

    /// <summary>Puts the sound in the movie category, then plays.</summary>
    public void PlayWithTolvaneSound()
    {
        ApplySoundCategory();
        Player.Start();
    }

    /// <summary>Puts the movie's sound track in "ALL_MOVIE" and applies the player's parameters to what already sounds.</summary>
    /// <remarks>The category is the movie player's, so it also holds for a track whose player is made when the file is read.</remarks>
    public void ApplySoundCategory()
    {
        Player.SoundCategory = SoundCategoryName;
        Player.AudioPlayer?.UpdateAll();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        UseOriginalMaterial = true;
        base.Awake();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        Player.AudioPlayer?.ResetParameters();
        base.OnDestroy();
    }
}
