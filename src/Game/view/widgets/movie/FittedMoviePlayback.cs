using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common.Movie;

/// <summary>
/// Plays one downloaded movie in a movie view fitted to the screen's shape, shows its backdrop once sized, and calls
/// back when the movie ends, fails, or its path does not resolve, so nobody waits on a movie that never plays.
/// </summary>
/// <remarks>Main thread only; run as a routine of the view that owns the player.</remarks>
public static class FittedMoviePlayback
{
    /// <summary>The view's new size: its width on a 16:9 screen, three quarters of it in the movie's shape on a 4:3 one, blended between.</summary>
    public static Vector2 FitSize(float screenWidth, float screenHeight, float width, MovieInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return Tolvane.DM.WendrelDM.AspectDM.FitFreeAspect(DialogDM.CalculateFreeAspectRatio(screenWidth, screenHeight), width, (float)info.DisplayWidth / info.DisplayHeight);
    }

    /// <summary>Plays the movie of <paramref name="movieAssetPath"/>; <paramref name="ended"/> runs once, at its end or failure.</summary>
    public static IEnumerator Play(TolvaneManaMovieControllerForUI? controller, string movieAssetPath, SceneObject? background, Action ended)
    {
        ArgumentNullException.ThrowIfNull(ended);
        if (controller is null)
        {
            ended();
            yield break;
        }

        string file;
        try
        {
            file = PackageManager.GetMoviePath(movieAssetPath);
        }
        catch (ArgumentException ex)
        {
            TnLogger.Error("The movie '{0}' cannot be played ({1}); it counts as ended.", movieAssetPath, ex.Message);
            ended();
            yield break;
        }

        var player = controller.Player;
        player.SetFile(file);
        controller.PlayWithTolvaneSound();
        while (player.MovieInfo is null)
        {
            if (player.Status == MovieStatus.Error)
            {
                ended();
                yield break;
            }

            yield return null;
        }

        if (controller.Transform is RectTransform rect)
        {
            var size = FitSize(AspectUtility.ScreenWidthFloat, AspectUtility.ScreenHeightFloat, rect.Rect.Width, player.MovieInfo);
            rect.SizeDelta += new Vector2(size.X - rect.Rect.Width, size.Y - rect.Rect.Height);
        }

        Scheduler.DelayFrame(2, () => background?.SetActive(true), Scheduler.WorkerLifeTime.Default);
        while (player.Status is not (MovieStatus.PlayEnd or MovieStatus.Error))
        {
            yield return null;
        }

        ended();
    }
}
