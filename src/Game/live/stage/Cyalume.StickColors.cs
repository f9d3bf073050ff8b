using System.Collections.Frozen;
using Engine;

namespace Tolvane.View.LivePerformance;

public partial class Cyalume
{
    /// <summary>The sticks' colours in turn: the deck's idols and the song's idols alternating, each list cycling on its own.</summary>
    /// <remarks>
    /// Names outside the colour table are skipped; when one list has no known name the other stands in for it, and
    /// with neither every stick is white.
    /// </remarks>
    private sealed class StickColors
    {
        private readonly Color[] _deck;
        private readonly Color[] _music;
        private int _deckIndex;
        private int _musicIndex;
        private bool _musicTurn;

        private StickColors(Color[] deck, Color[] music)
        {
            (_deck, _music) = (deck, music);
        }

        public static StickColors Of(IEnumerable<string> deckNames, IEnumerable<string> musicNames, FrozenDictionary<string, Color> map)
        {
            Color[] deck = [.. Known(deckNames, map)];
            Color[] music = [.. Known(musicNames, map)];
            if (deck.Length == 0 && music.Length == 0)
            {
                deck = music = [Color.White];
            }

            return new StickColors(deck.Length == 0 ? music : deck, music.Length == 0 ? deck : music);
        }

        public Color Next()
        {
            var color = _musicTurn ? _music[_musicIndex] : _deck[_deckIndex];
            if (_musicTurn)
            {
                _musicIndex = (_musicIndex + 1) % _music.Length;
            }
            else
            {
                _deckIndex = (_deckIndex + 1) % _deck.Length;
            }

            _musicTurn = !_musicTurn;
            return color;
        }

        private static IEnumerable<Color> Known(IEnumerable<string> names, FrozenDictionary<string, Color> map)
        {
            foreach (var name in names)
            {
                if (map.TryGetValue(name, out var color))
                {
                    yield return color;
                }
            }
        }
    }
}
