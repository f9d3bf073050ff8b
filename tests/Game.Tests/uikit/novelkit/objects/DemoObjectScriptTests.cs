/*
 * Checks the demo scripts in two ways: as text, that they contain each word in the lists below,
 * and in play, by running them on the engine and comparing the scene with the constants in
 * PrologueScripts. The constructor registers the pictures first, because the played scripts load
 * them by path. The showcase is judged mainly by the state it leaves behind, the opening at three
 * moments of its fade.
 */
using ContentBuilder.Novel;
using Sulvex.NovelKit;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;

namespace Game.Tests.UiKit.NovelKit.Objects;

/// <summary>The builder's demo scripts on the scene in code, their pictures served under their paths: the prologue's opening and the showcase of the rest.</summary>
public sealed class DemoObjectScriptTests : NovelObjectTest
{
    private static readonly string[] Verbs =
        ["load", "pos", "rot", "scale", "size", "color", "layer", "plane", "depth", "show", "hide", "delete", "move", "rotation", "scaling", "coloring", "shake", "stopshake", "material", "message", "mix", "divide"];

    /// <summary>
    /// Matched at the start of a line with a space after it, so that "se" is not satisfied by a
    /// select line.
    /// </summary>
    private static readonly string[] TypeWords = ["ch", "sp", "bg", "cg", "em", "ef", "ot", "se"];

    /// <summary>
    /// Matched anywhere in a line; the leading space in entries such as " loop" keeps them from
    /// matching the tail of a longer word.
    /// </summary>
    private static readonly string[] CommandWords =
        ["letterbox show", "letterbox hide", "pillerbox show", "pillerbox hide", "letterimage show", "letterimage hide", "pillerimage show", "pillerimage hide",
            "fade in front", "fade out front", "fade in back", "fade out back", "effection enable", "effection disable",
            "movement keep", "movement end", " loop", " bound", " rewind", " +"];

    public DemoObjectScriptTests()
    {
        // The test framework makes a new instance for each test, so each one starts with its own
        // set of 32 by 32 pictures.
        foreach (var picture in NovelDemoPictures.All)
        {
            Files.AddAsset(picture, Picture(32, 32));
        }
    }

    [Fact]
    public void TheDemoScriptsUseEveryVerbTypeWordAndEffectWord()
    {
        var lines = PrologueScripts.Opening.Concat(PrologueScripts.Showcase.Split('\n')).ToList();

        Assert.All(Verbs, verb => Assert.Contains(lines, line => line.Split(' ') is [_, _, var word, ..] && word == verb));
        Assert.All(TypeWords, type => Assert.Contains(lines, line => line.StartsWith(type + " ", StringComparison.Ordinal)));
        Assert.All(CommandWords, word => Assert.Contains(lines, line => line.Contains(word, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheShowcasePlaysEveryLineToItsEndWithTheScreenEffectOn()
    {
        var engine = PlayObjects(PrologueScripts.Showcase, Settings(effection: true));
        var texture = engine.ScreenEffectionManager.Texture;
        var effectionSeen = false;
        // The limit of 200 frames, 20 s of virtual time, turns a script that hangs into a failed
        // IsPlaying check instead of an endless loop.
        for (var frame = 0; frame < 200 && engine.IsPlaying; frame++)
        {
            Step();
            // The effect is on for only part of the script, so one matching frame is remembered;
            // after the end the camera must have no target again.
            effectionSeen |= Cameras[AdvCameraManager.CameraType.Front].TargetTexture is { } target && target == texture;
        }

        Assert.False(engine.IsPlaying);
        Assert.True(effectionSeen, "the front camera never rendered into the screen effect's texture");
        Assert.Null(Cameras[AdvCameraManager.CameraType.Front].TargetTexture);
        Assert.False(engine.LetterBoxManager!.IsShow);
        Assert.Null(engine.ObjectManager.GetById(ObjectType.Effect, 1));
        Assert.Equal(2, engine.ObjectManager.GetById(ObjectType.Other, 1)!.Plane!.Level);
        var sakura = Assert.IsType<AdvObjectMix2D>(engine.ObjectManager.GetById(ObjectType.Character, 1));
        Assert.False(sakura.IsMixed);
        Assert.Null(sakura.GetSubObject(2));
        Assert.Empty(engine.MovementManager!.KeepMovements);
    }

    [Fact]
    public void ThePrologueOpensBlackBehindALetterBoxAndFadesInOnTheRoomWithTwoCharactersOneSmiling()
    {
        // The label is needed because commands before the first label are left out, and the
        // closing stop records "done" once the opening has run through.
        var script = "#opening\n" + string.Join('\n', PrologueScripts.Opening) + "\nstop done";
        var engine = PlayObjects(script, Settings(planes: Tolvane.View.Story.AdvTolvaneSettings.Create().PlaneSetting));
        Step(2);

        Assert.True(FrontFade.SceneObject.ActiveSelf);
        Assert.True(engine.LetterBoxManager!.IsShow);
        // Plane levels count from 1 but the list from 0, hence the subtraction.
        Assert.Same(Planes[PrologueScripts.LetterBoxLevel - 1].SceneObject, engine.LetterBoxManager.Controller!.SceneObject.Parent);
        var room = Object(engine, ObjectType.Bg, 1);
        Assert.Same(Files.Load<global::Engine.Rendering.Sprite>(NovelDemoPictures.RoomBackground), room.Image!.Sprite);
        Assert.Same(Planes[0], room.Plane);
        Assert.Equal(1f, GroupAlpha(room));

        // Seconds times 10 gives frames, and half of them lands mid-fade: a fade of 2 s would take
        // 10 steps here. The wide alpha range allows for the frames already stepped.
        Step((int)(PrologueScripts.OpeningFade * 10 / 2));
        Assert.InRange(FrontFade.Image!.Color.A, 0.3f, 0.7f);

        Step((int)(PrologueScripts.OpeningFade * 10) + 10);
        Assert.False(FrontFade.SceneObject.ActiveSelf);
        Assert.Equal(["done"], Record);
        var sakura = Assert.IsType<AdvObjectMix2D>(engine.ObjectManager.GetById(ObjectType.Character, 1));
        var rin = Object(engine, ObjectType.Character, 2);
        Assert.True(sakura.IsMixed);
        Assert.False(((AdvObjectMix2DSub)sakura.GetSubObject(1)!).MixImage!.Enabled);
        Assert.Equal(PrologueScripts.RinX, rin.Position.X);
        Assert.Equal(PrologueScripts.SakuraX, sakura.Position.X);
        Assert.InRange(sakura.Position.Y, PrologueScripts.CharacterY - 4f, PrologueScripts.CharacterY + 4f);
        Assert.Same(Planes[1], sakura.Plane);
    }
}
