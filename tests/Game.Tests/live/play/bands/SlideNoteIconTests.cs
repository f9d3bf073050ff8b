/*
 * Checks which sprite and which horizontal scale a slide icon ends up with when a pooled note is
 * used again. The constructor builds a note with a child sprite renderer inside a headless host
 * and hands the icon four named sprites. The test first sets a left icon and then the type under
 * test, so anything the second call leaves alone shows up as a leftover.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play.Bands;

/// <summary>One pooled note's slide icon, set again at every spawn.</summary>
public sealed class SlideNoteIconTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the sprites
    /// are created.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions());
    private readonly SlideNoteIcon _icon;
    private readonly Sprite _headRight = Named("head right");
    private readonly Sprite _headCentre = Named("head centre");
    private readonly Sprite _tailRight = Named("tail right");
    private readonly Sprite _tailCentre = Named("tail centre");

    public SlideNoteIconTests()
    {
        var note = new SceneObject("Note");
        _icon = note.AddComponent<SlideNoteIcon>();
        _icon.IconSprite = new SceneObject("Icon", note).AddComponent<SpriteRenderer>();
        _icon.SetSprites(_headRight, _headCentre, _tailRight, _tailCentre);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A left type uses the right sprite at scale -1 and a right type sets 1. Centre and Blank do
    /// not touch the scale, so their expected -1 is left over from the HeadLeft set first.
    /// </summary>
    [Theory]
    [InlineData(LiveSlideNoteIconType.HeadLeft, "head right", -1f)]
    [InlineData(LiveSlideNoteIconType.HeadRight, "head right", 1f)]
    [InlineData(LiveSlideNoteIconType.HeadCenter, "head centre", -1f)]
    [InlineData(LiveSlideNoteIconType.TailLeft, "tail right", -1f)]
    [InlineData(LiveSlideNoteIconType.TailRight, "tail right", 1f)]
    [InlineData(LiveSlideNoteIconType.TailCenter, "tail centre", -1f)]
    [InlineData(LiveSlideNoteIconType.Blank, null, -1f)]
    public void LeftIconsAreTheRightOnesMirroredAndCentreOrBlankIconsKeepTheScaleTheyHad(LiveSlideNoteIconType type, string? sprite, float scaleX)
    {
        // The pooled object comes back from a left icon, mirrored.
        _icon.SetIcon(LiveSlideNoteIconType.HeadLeft);

        _icon.SetIcon(type);

        Assert.Equal(sprite, _icon.IconSprite!.Sprite?.Name);
        Assert.Equal(new Vector3(scaleX, 1f, 1f), _icon.IconSprite.Transform.LocalScale);
    }

    /// <summary>
    /// The sprites share one white texture, so the name is what tells them apart in the assertion.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(DefaultTextures.White);
        sprite.Name = name;
        return sprite;
    }
}
