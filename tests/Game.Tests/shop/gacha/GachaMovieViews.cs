/*
 * Builds a gacha movie player with a chosen number of child views, each with its own image and
 * decoder, ready for a test to call Prepare.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Tests.Shared;
using Tolvane.View.Common.Movie;
using Tolvane.View.Gacha;

namespace Game.Tests.Shop.Gacha;

/// <summary>A banner movie player on its own object, with movie views that read and decode inline.</summary>
internal static class GachaMovieViews
{
    public static GachaMoviePlayer Create(int viewCount)
    {
        var node = new SceneObject("MoviePlayer");
        var player = node.AddComponent<GachaMoviePlayer>();
        player.MoviePlayers = [.. Enumerable.Range(1, viewCount).Select(i =>
        {
            var view = new SceneObject($"Movie{i}");
            view.Transform.SetParent(node.Transform, false);
            var controller = view.AddComponent<TolvaneManaMovieControllerForUI>();
            // The player switches this image on and off, which is how tests see which view is
            // drawn.
            controller.TargetGraphic = view.AddComponent<RawImage>();
            // The inline queue does the work on the calling thread, so results depend on stepped
            // frames and not on thread timing.
            controller.Player = new MoviePlayer(new InlineWorkQueue());
            return controller;
        })];
        return player;
    }
}
