using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Core.Loader;
using Game.Tests.Foundation;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Gacha;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Gacha;

/// <summary>
/// A gacha tab's picture over repeated bindings, as a turn between kinds binds every tab again: the tab shows the
/// picture of the last path it was given, a path it already shows is not traded for an older one, and an empty path
/// keeps the picture shown.
/// </summary>
public sealed class GachaTabTests : FoundationHostTest
{
    private const string First = "gacha/tabtest_first";
    private const string Second = "gacha/tabtest_second";

    static GachaTabTests()
    {
        foreach (var path in new[] { First, Second })
        {
            Resources.Register(path, () => Sprite.Create(new Texture2D(4, 4) { Name = path }, new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f)));
        }
    }

    public GachaTabTests()
    {
        // Without a record in the asset database the loads fall back to the built-in pictures.
        _ = PathResolver.BasePath;
        new TestAssetDatabase().Open(PathResolver.BasePath);
        Tolvane.Scheduler.Instance.EnsureCreation();
    }

    public static TheoryData<string[], bool, string> BindingCases => new()
    {
        // the paths bound in turn, whether the frames run between the bindings: the picture shown
        { [First], true, First },
        { [First, First], true, First },
        { [First, Second], true, Second },
        { [First, Second], false, Second },
        { [First, Second, First], true, First },
        { [First, Second, First], false, First },
        { [First, Second, First, Second], true, Second },
        { [First, Second, First, Second], false, Second },
        { [First, string.Empty], true, First },
        { [First, string.Empty, Second], true, Second },
    };

    [Theory]
    [MemberData(nameof(BindingCases))]
    public void TheTabShowsThePictureOfTheLastPathItWasGiven(string[] paths, bool loadBetween, string shown)
    {
        var tab = Tab();

        foreach (var path in paths)
        {
            tab.Setup(Data(path), null);
            if (loadBetween)
            {
                LoadPictures(tab);
            }
        }

        LoadPictures(tab);
        Assert.Equal(shown, tab.TabImage!.Sprite?.Texture.Name);
    }

    [Fact]
    public void APictureReplacedMeanwhileIsAskedForAgainOnTheNextBinding()
    {
        var tab = Tab();
        tab.Setup(Data(First), null);
        LoadPictures(tab);
        tab.TabImage!.Sprite = null;

        tab.Setup(Data(First), null);
        LoadPictures(tab);

        Assert.Equal(First, tab.TabImage.Sprite?.Texture.Name);
    }

    [Fact]
    public void APictureWhoseLoadFailedIsAskedForAgainOnTheNextBinding()
    {
        const string Late = "gacha/tabtest_late";
        var tab = Tab();
        tab.Setup(Data(Late), null);
        var error = Assert.Throws<Engine.Hosting.CallbackExceptionsException>(() => LoadPictures(tab));
        Assert.Contains(Late, error.Message, StringComparison.Ordinal);
        Assert.Null(tab.TabImage!.Sprite);

        // The picture is there by the next turn between kinds.
        Resources.Register(Late, () => Sprite.Create(new Texture2D(4, 4) { Name = Late }, new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f)));
        tab.Setup(Data(Late), null);
        LoadPictures(tab);

        Assert.Equal(Late, tab.TabImage.Sprite?.Texture.Name);
    }

    private static GachaTopDM.GachaTab Data(string path) =>
        new(new Wire.GachaGroup { GachaVisual = new Wire.GachaVisual { Name = "tab", TabImageAssetPath = path } });

    private static GachaTab Tab()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var root = new SceneObject("Tab", canvas);
        root.AddComponent<RectTransform>();
        var tab = root.AddComponent<GachaTab>();
        tab.TabImage = new SceneObject("Image", root).AddComponent<Image>();
        return tab;
    }

    // The built-in pictures arrive after the database's miss, within a few seconds of frames.
    private void LoadPictures(GachaTab tab)
    {
        for (var i = 0; i < 300; i++)
        {
            Host.StepFrame(16);
        }

        Assert.NotNull(tab.TabImage!.Sprite);
    }
}
