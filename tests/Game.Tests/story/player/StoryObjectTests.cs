/*
 * Tests idols and pictures as objects, without an engine or a script. The constructor prepares
 * tables, login, scheduler and content, then ties a loader to a status manager whose LoadWaitCount
 * shows how many loads are still open. Tests that load an idol or a picture call LoadResource with
 * that loader and use Run to wait for the result. The folder, background size and still scale
 * tests call static functions of the picture type and need no object.
 */
using System.Numerics;
using Engine;
using Game.Tests.Idol.Records;
using Game.Tests.State;
using Sulvex.NovelKit;
using Tolvane;
using Tolvane.View.Story;
using static Game.Tests.Foundation.CrashReports;
using ObjectType = Sulvex.NovelKit.AdvObjectBase.ObjectType;
using StoryStatus = Tolvane.View.Story.AdvScenarioStatusManager;

namespace Game.Tests.Story.Player;

/// <summary>The story's idols and pictures over the demo idols' models and the story's demo objects.</summary>
public sealed class StoryObjectTests : ClientStateTest
{
    private readonly StoryStatus _status;
    private readonly AdvTolvaneResourceLoader _loader;

    /// <summary>
    /// The content is installed and the login done before the loader exists, so each load a test
    /// starts finds the player's suit and the packs in place.
    /// </summary>
    public StoryObjectTests()
    {
        new IdolRecordTables(Db).Open();
        IdolRecordTables.LogInWearing(1, (1, StoryContent.Suit));
        Scheduler.Instance.EnsureCreation();
        StoryContent.Install();
        _status = new SceneObject("Story").AddComponent<StoryStatus>();
        _loader = new AdvTolvaneResourceLoader(_status);
    }

    /// <summary>
    /// Covers text that is no number, a number without a row, and empty text. The message ends with
    /// the suit as given, so for empty text it ends after the fixed part.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("987654")]
    [InlineData("")]
    public void AnIdolOfASuitThatIsNoNumberOrHasNoRowLoadsNothingAndCountsNothing(string suit)
    {
        var reports = StartCrashReports();
        var idol = Idol(1);

        idol.LoadResource(_loader, suit);
        Host.StepFrames(5);

        // A load that never starts must not be counted, or a script's load wait would have nothing
        // to end it.
        Assert.Equal(0, _status.LoadWaitCount);
        Assert.Null(idol.IdolModel);
        Assert.Equal(["Live2DModelが読み込めませんでした。正しいsuitIdを指定してください" + suit], CrashMessages(reports));
    }

    [Fact]
    public void AnIdolsLoadIsCountedUntilTwoFramesAfterItsModelStandsUnderIt()
    {
        var idol = Idol(1);

        idol.LoadResource(_loader, StoryContent.Suit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The count rises within the call, before any frame, so a load wait that follows directly
        // already sees it.
        Assert.Equal(1, _status.LoadWaitCount);
        Run(() => idol.IdolModel is not null, "the idol's model");

        Assert.Same(idol.Transform, idol.IdolModel!.Transform.Parent);
        // The model is already attached, yet the load stays open; it ends only within the next two
        // frames. Code that waits on the count therefore goes on later than code that looks for
        // the model.
        Assert.Equal(1, _status.LoadWaitCount);
        Host.StepFrames(2);
        Assert.Equal(0, _status.LoadWaitCount);
        Assert.Equal(StoryContent.Suit, idol.SuitId);
    }

    [Fact]
    public void AModelArrivingAfterItsIdolIsGoneIsNotAttachedAndItsLoadStillEnds()
    {
        var idol = Idol(1);
        idol.LoadResource(_loader, StoryContent.Suit.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // The idol goes before a frame is stepped, so its model can only arrive afterwards. The
        // count must still fall to 0, otherwise a load wait would hang on an idol that no longer
        // exists.
        idol.SceneObject.Destroy();
        Run(() => _status.LoadWaitCount == 0, "the gone idol's load end");

        // One more frame lets the unwanted model be cleared away before the list is searched for
        // living ones.
        Host.StepFrame();
        Assert.DoesNotContain(Tolvane.View.Live2D.IdolModel.ModelOrder, model => !model.IsDestroyed);
    }

    [Fact]
    public void AnIdolsLayerBeforeItsModelIsTheObjectsOwnAndLogged()
    {
        var reports = StartCrashReports();
        var idol = Idol(7);

        idol.Layer = 5;

        // Reading the layer back is itself logged while the model is missing. The setter gives the
        // first expected message and this read the second, so another read would add another
        // message.
        Assert.Equal(5, idol.Layer);
        Assert.Equal(
            ["ロードが完了していないのにレイヤーを変更しようとしています。loadwaitコマンドより前に記述してください。\n キャラクターID:7", "ロードが完了していないのにレイヤーを参照しようとしています。\n キャラクターID:7"],
            CrashMessages(reports));
    }

    [Fact]
    public void TheNearerIdolIsDrawnInFrontOnceItMovesInDepth()
    {
        var first = Idol(1);
        var second = Idol(2);
        var suit = StoryContent.Suit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        first.LoadResource(_loader, suit);
        Run(() => first.IdolModel is not null, "the first idol");
        second.LoadResource(_loader, suit);
        Run(() => second.IdolModel is not null, "the second idol");
        first.Show();
        second.Show();
        Host.StepFrame();

        // Nearer means a smaller z here: -5 puts the first idol in front of the second. The order
        // is checked after a frame has been stepped.
        first.Position = new Vector3(0f, 0f, -5f);
        Host.StepFrame();

        var order = Tolvane.View.Live2D.IdolModel.ModelOrder.ToList();
        // A later place in ModelOrder means drawn later, and so on top.
        Assert.True(order.IndexOf(first.IdolModel!) > order.IndexOf(second.IdolModel!), "the idol who stepped forward is drawn after the other");
    }

    /// <summary>
    /// Sprite and Emotional pictures share one folder. The comparison is exact, including the slash
    /// at the end.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Sprite, "Textures/Sprite/")]
    [InlineData(ObjectType.Bg, "Textures/Background/Story/")]
    [InlineData(ObjectType.Cg, "Textures/Idol/")]
    [InlineData(ObjectType.Emotional, "Textures/Sprite/")]
    [InlineData(ObjectType.Other, "Texture/Sprite/")]
    public void EachPictureTypeHasItsFolder(ObjectType type, string folder) => Assert.Equal(folder, Tolvane.View.Story.AdvObject2D.FolderOf(type));

    /// <summary>
    /// A type without pictures gives an empty folder and a log entry that ends with the type's
    /// name, not an exception.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Character)]
    [InlineData(ObjectType.Effect)]
    [InlineData(ObjectType.ScreenEffection)]
    public void ATypeThatShowsNoPictureHasNoFolderAndIsLogged(ObjectType type)
    {
        var reports = StartCrashReports();

        Assert.Equal(string.Empty, Tolvane.View.Story.AdvObject2D.FolderOf(type));
        Assert.Equal(["オブジェクトの指定がおかしいです\n" + type], CrashMessages(reports));
    }

    /// <summary>
    /// The width is fixed at 1136 and the height follows the picture: 1536 * 1136 / 2048 = 852. The
    /// three screens used with that picture give the same size, so the screen does not enter into
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 2048, 1536, 1136, 852)]
    [InlineData(1280, 720, 2048, 1536, 1136, 852)]
    [InlineData(1024, 768, 2048, 1536, 1136, 852)]
    [InlineData(1136, 640, 1136, 640, 1136, 640)]
    public void ABackgroundSpansTheGameAreasWidthAndKeepsItsAspect(int screenWidth, int screenHeight, float width, float height, float expectedWidth, float expectedHeight)
    {
        Host.Loop.Screen.Resize(screenWidth, screenHeight);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), Tolvane.View.Story.AdvObject2D.CalcBGSize(new Vector2(width, height)));
    }

    /// <summary>
    /// The scale is a target length over the picture's own: 1136 over its width on the 16 by 9 and
    /// wider screens, 852 over its height at 4 by 3. For a 2048 by 1536 picture both come to
    /// 0.5546875, compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 1136f / 2048)]
    [InlineData(1024, 768, 852f / 1536)]
    [InlineData(2400, 1080, 1136f / 2048)]
    public void AStillFitsTheWidthAt16By9AndTheHeightAt4By3(int screenWidth, int screenHeight, float scale)
    {
        Host.Loop.Screen.Resize(screenWidth, screenHeight);

        Assert.Equal(scale, Tolvane.View.Story.AdvObject2D.CgScale(2048, 1536), 4);
    }

    [Fact]
    public void ABackgroundPictureArrivesAsWideAsTheGameArea()
    {
        Host.Loop.Screen.Resize(1136, 640);
        var plane = new SceneObject("Plane");
        plane.AddComponent<Engine.UI.RectTransform>().SizeDelta = new Vector2(1136, 640);
        var node = new SceneObject("Bg", plane);
        node.AddComponent<Engine.UI.RectTransform>();
        var image = node.AddComponent<Tolvane.View.Common.Effect.FadeImage>();
        var picture = node.AddComponent<Tolvane.View.Story.AdvObject2D>();
        picture.Image = image;
        picture.Init(1, ObjectType.Bg, new AdvObjectSetting.ObjectSetting());

        picture.LoadResource(_loader, "bg_room");
        Run(() => image.Sprite is not null, "the background");

        Assert.Equal(new Vector2(1136, 852), picture.Size);
        // Unlike an idol's load, a picture's load has already ended by the time its sprite is
        // seen.
        Assert.Equal(0, _status.LoadWaitCount);
    }

    /// <summary>
    /// Makes a bare idol with no model and no engine registration; the model comes only from a
    /// later LoadResource.
    /// </summary>
    private static AdvObjectLive2D Idol(int id)
    {
        var idol = new SceneObject("ch" + id).AddComponent<AdvObjectLive2D>();
        idol.Init(id, ObjectType.Character, new AdvObjectSetting.ObjectSetting());
        return idol;
    }

    private void Run(Func<bool> condition, string what) => Game.Tests.Idol.Live2D.TestIdols.RunLoads(Host, condition, what);
}
