/*
 * Tests glyph placement, atlas growth, rebuilt listeners and default fonts against the engine's
 * real font face. A request for characters places their glyphs in the atlas, and GetCharacterInfo
 * then reads them back for the same size and style. Tests of growth start from a 64-pixel atlas
 * and ask for the alphabet, which forces a new texture and raises the rebuilt events. The
 * constructor subscribes outside any loop, so _rebuilt records only growth that happens while no
 * loop is running on the test's thread.
 */
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Fonts outside any loop, whose default font and rebuilt listeners belong to the test's thread; and fonts of loops.</summary>
public sealed class FontTests : IDisposable
{
    private readonly List<Font> _rebuilt = [];

    public FontTests() => Font.TextureRebuilt += OnRebuilt;

    /// <summary>
    /// The second string picks the letters to check one by one. It leaves out spaces, which have no
    /// ink, and the Thai vowel marks, so that each letter can be required to have both an advance
    /// and ink.
    /// </summary>
    [Theory]
    [InlineData("こんにちは世界", "こんにちは世界")]
    [InlineData("مرحبا بالعالم", "مرحبالع")]
    [InlineData("สวัสดีครับ", "สวดคร")]
    [InlineData("Hello, wörld", "Hellowörd")]
    public void ScriptsOfTheGameHaveGlyphsWithAdvances(string text, string letters)
    {
        var font = Font.Default;
        font.RequestCharactersInTexture(text, 24);

        foreach (var letter in letters)
        {
            Assert.True(font.HasCharacter(letter), $"U+{(int)letter:X4} is missing");
            Assert.True(font.GetCharacterInfo(letter, out var info, 24), $"U+{(int)letter:X4} was not placed");
            Assert.True(info.Advance > 0, $"U+{(int)letter:X4} has no advance");
            Assert.True(info.GlyphWidth > 0 && info.GlyphHeight > 0, $"U+{(int)letter:X4} has no ink");
        }
    }

    [Fact]
    public void GlyphInkLandsInTheAtlasAtItsTextureCoordinates()
    {
        using var font = LoadFont(atlasSize: 128);
        font.RequestCharactersInTexture("W", 40);
        Assert.True(font.GetCharacterInfo('W', out var info, 40));

        var texture = font.Texture;
        var x = (int)(((info.UvBottomLeft.X + info.UvTopRight.X) / 2) * texture.Width);
        // Texture coordinates count up from the bottom while pixel rows count down from the top,
        // hence the 1 minus. A middle at 0.75 in an atlas 128 high gives row 32.
        var rowFromTop = (int)((1 - ((info.UvBottomLeft.Y + info.UvTopRight.Y) / 2)) * texture.Height);
        var inked = 0;
        for (var column = 0; column < info.GlyphWidth; column++)
        {
            var px = (int)(info.UvBottomLeft.X * texture.Width) + column;
            // Pixels take four bytes each and the fourth is tested. At width 128, row 2 and column
            // 5 give (2 * 128 + 5) * 4 + 3 = 1047. Only the glyph's middle row is scanned, which a
            // "W" must cross somewhere.
            inked += texture.Pixels[(((rowFromTop * texture.Width) + px) * 4) + 3] > 0 ? 1 : 0;
        }

        Assert.True(inked > 0);
        Assert.InRange(x, 0, texture.Width - 1);
        Assert.True(info.UvTopLeft.Y > info.UvBottomLeft.Y);
    }

    [Fact]
    public void GrowingTheAtlasRaisesRebuiltAndMovesEveryCharacter()
    {
        using var font = LoadFont(atlasSize: 64);
        font.RequestCharactersInTexture("A", 32);
        font.GetCharacterInfo('A', out var before, 32);
        var oldTexture = font.Texture;
        // One letter fits the 64-pixel atlas, so the rebuild seen later comes from the alphabet
        // alone.
        Assert.Empty(_rebuilt);

        font.RequestCharactersInTexture("BCDEFGHIJKLMNOPQRSTUVWXYZ", 32);

        Assert.Equal([font], _rebuilt);
        Assert.NotSame(oldTexture, font.Texture);
        Assert.True(oldTexture.IsDisposed);
        Assert.True(font.Texture.Width > 64);
        Assert.True(font.GetCharacterInfo('A', out var after, 32));
        // The advance does not depend on the atlas, but texture coordinates are fractions of its
        // size and go stale when it grows. Callers must read the character info again after a
        // rebuild.
        Assert.Equal(before.Advance, after.Advance);
        Assert.NotEqual(before.UvTopRight, after.UvTopRight);
        Assert.True(font.GetCharacterInfo('Z', out _, 32));
    }

    [Fact]
    public void ARebuildReachesTheFontsOwnListenersFirstThenThoseOfTheLoopThatGrewIt()
    {
        using var host = new HeadlessHost();
        using var font = LoadFont(atlasSize: 64);
        var heard = new List<string>();
        void InLoop(Font rebuilt) => heard.Add("loop");
        void Own(Font rebuilt) => heard.Add("own");
        // Added while the host's loop is current, so this listener belongs to that loop, unlike
        // OnRebuilt, which was added before the host existed.
        Font.TextureRebuilt += InLoop;
        font.AtlasRebuilt += Own;

        // Growth in a second loop on another thread reaches that loop's listener once and adds
        // nothing to "heard" or _rebuilt.
        var besideHeard = OtherThread.Run(() =>
        {
            using var beside = new HeadlessHost();
            var count = 0;
            void Count(Font rebuilt) => count++;
            Font.TextureRebuilt += Count;
            using var other = LoadFont(atlasSize: 64);
            other.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 32);
            return count;
        });
        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 32);
        // Removed while the loop is still current, since the removal has to act on the list the
        // listener was added to.
        Font.TextureRebuilt -= InLoop;
        host.Dispose();
        // Size 100 outgrows the atlas again, now outside any loop. The font's own listener hears
        // it a second time and OnRebuilt for the first time, which gives "own", "loop", "own" and
        // a single entry in _rebuilt.
        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 100);

        Assert.Equal(1, besideHeard);
        Assert.Equal([font], _rebuilt);
        Assert.Equal(["own", "loop", "own"], heard);
    }

    [Fact]
    public void RebuiltListenersAreHeardInOrderOncePerAdditionAndOneLeavingDuringARebuildStillHearsIt()
    {
        using var host = new HeadlessHost();
        using var font = LoadFont(atlasSize: 64);
        var heard = new List<string>();
        Action<Font> twice = _ => heard.Add("twice");
        Action<Font>? leaving = null;
        leaving = _ =>
        {
            heard.Add("leaving");
            Font.TextureRebuilt -= leaving;
        };
        Font.TextureRebuilt += twice;
        Font.TextureRebuilt += leaving;
        Font.TextureRebuilt += twice;
        // Takes away one of the two additions, the later one, leaving "twice" then "leaving". The
        // first rebuild calls both, and the second calls only "twice" because "leaving" has
        // removed itself.
        Font.TextureRebuilt -= twice;

        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 32);
        font.RequestCharactersInTexture("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 100);
        Font.TextureRebuilt -= twice;

        Assert.Equal(["twice", "leaving", "twice"], heard);
    }

    [Fact]
    public void ComingAndLeavingWithAKeptListenerAllocatesNothing()
    {
        using var host = new HeadlessHost();
        // Held in a local so that creating the delegate is not counted in the measured step.
        Action<Font> listener = _ => { };
        // With fifty additions already in place, a list that is copied on every change would show
        // up as allocated bytes.
        var others = Enumerable.Range(0, 50).Select(_ => (Action<Font>)(_ => { })).ToList();
        others.ForEach(other => Font.TextureRebuilt += other);

        var allocated = AllocationProbe.Quietest(() =>
        {
            Font.TextureRebuilt += listener;
            Font.TextureRebuilt -= listener;
        });

        Assert.Equal(0, allocated);
        others.ForEach(other => Font.TextureRebuilt -= other);
    }

    [Fact]
    public void EachLoopHasADefaultFontOfItsOwnThatItsEndDisposes()
    {
        // Read before a host exists, so this is the default font used outside loops; the last
        // assertion checks that the loop's end left it alone.
        var outside = Font.Default;
        Font inLoop;
        using (new HeadlessHost())
        {
            inLoop = Font.Default;
            Assert.Same(inLoop, Font.Default);
            var beside = OtherThread.Run(() =>
            {
                using var other = new HeadlessHost();
                // The using declaration disposes the host as the work returns, so the caller
                // receives a font that its loop has already disposed.
                return Font.Default;
            });

            Assert.NotSame(inLoop, beside);
            Assert.Throws<ObjectDisposedException>(() => beside.HasCharacter('a'));
            Assert.True(inLoop.HasCharacter('a'));
        }

        Assert.Throws<ObjectDisposedException>(() => inLoop.HasCharacter('a'));
        Assert.NotSame(outside, inLoop);
        Assert.Same(outside, Font.Default);
    }

    [Fact]
    public void SizesAndStylesAreSeparateCharacters()
    {
        using var font = LoadFont();
        font.RequestCharactersInTexture("m", 20);
        // A glyph placed at size 20 in the regular style does not stand in for another size or for
        // bold; each has to be requested first.
        Assert.False(font.GetCharacterInfo('m', out _, 40));
        Assert.False(font.GetCharacterInfo('m', out _, 20, FontStyle.Bold));

        font.RequestCharactersInTexture("m", 40);
        font.RequestCharactersInTexture("m", 20, FontStyle.Bold);
        font.GetCharacterInfo('m', out var small, 20);
        font.GetCharacterInfo('m', out var large, 40);
        font.GetCharacterInfo('m', out var bold, 20, FontStyle.Bold);
        Assert.True(large.Advance > small.Advance);
        Assert.True(bold.GlyphWidth > small.GlyphWidth);
    }

    [Fact]
    public void FaceMetricsScaleWithSize()
    {
        using var font = LoadFont();
        var face = font.GetFaceInfo(20);
        var twice = font.GetFaceInfo(40);

        Assert.True(face.Ascent > 0);
        Assert.True(face.Descent < 0);
        // Descent is negative, so subtracting it adds the part below the baseline: 21 and -6 would
        // need a line height of at least 27.
        Assert.True(face.LineHeight >= face.Ascent - face.Descent);
        // Compared to one decimal place, which leaves room for float rounding.
        Assert.Equal(face.LineHeight * 2, twice.LineHeight, 1);
    }

    [Fact]
    public void BytesThatAreNoFontAreRefused()
    {
        // The message counts faces from 0, so the only entry in the list is face 0.
        var error = Assert.Throws<ArgumentException>(() => Font.FromBytes("Broken", [[1, 2, 3, 4]]));
        Assert.StartsWith("Font face 0 is not a font file SkiaSharp can read.", error.Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => Font.FromResources("Missing", "Missing.ttf"));
    }

    /// <summary>
    /// The event is static and outlives the test, so without this a later rebuild could still call
    /// into this instance.
    /// </summary>
    public void Dispose() => Font.TextureRebuilt -= OnRebuilt;

    private static Font LoadFont(int atlasSize = 512) => TestFonts.NotoSans("Test", atlasSize);

    private void OnRebuilt(Font font) => _rebuilt.Add(font);
}
