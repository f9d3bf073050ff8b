using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Idol;

/// <summary>The favourite idol's background: picture rows, system rows, the idol's own number and the stand-in.</summary>
public sealed class BackgroundThemeTests : ClientStateTest
{
    private const int IdolId = 7;

    public BackgroundThemeTests() =>
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            Tables =
            [
                new("m_background_image", IdolSchema.BackgroundImage,
                [
                    Row(1, BackgroundImageType.Shader, null),
                    Row(13, BackgroundImageType.Shader, null),
                    Row(20, BackgroundImageType.Image, "Textures/Background/Image/bg_20"),
                ]),
            ],
        });

    [Theory]
    [InlineData(1, null, "Textures/Background/UI/ui_bg_0001_07")]
    [InlineData(13, null, "Textures/Background/UI/ui_bg_0001_12")]
    [InlineData(20, "Textures/Background/Image/bg_20", null)]
    [InlineData(99, null, "Textures/Background/UI/ui_bg_0001_12")]
    public void TheChosenBackgroundNamesThePicture(int backgroundId, string? image, string? system)
    {
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = backgroundId }));

        var theme = new BackgroundTheme();

        Assert.Equal((image, system), (theme.ImageBackgroundPath, theme.SystemImageBackgroundPath));
    }

    [Fact]
    public void ARandomBackgroundTakesTheServersDraw()
    {
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Random, SelectedBackgroundImageId = 1, SelectedBackgroundRandomImageId = 20 }));

        Assert.Equal("Textures/Background/Image/bg_20", new BackgroundTheme().PicturePath);
    }

    [Fact]
    public void WithoutAFavouriteIdolTheCommonSystemBackgroundStandsIn()
    {
        LogIn(CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime }));

        var theme = new BackgroundTheme();

        Assert.True(theme.IsSystemBackground);
        Assert.Equal("Textures/Background/UI/ui_bg_0001_12", theme.PicturePath);
    }

    [Fact]
    public void TheDefaultFormIsTheCommonSystemBackgroundWhateverTheFavouriteIdolChose()
    {
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = 20 }));

        Assert.Equal(("Textures/Background/UI/ui_bg_0001_12", true), (new BackgroundTheme(true).PicturePath, new BackgroundTheme(true).IsSystemBackground));
        Assert.Equal("Textures/Background/Image/bg_20", new BackgroundTheme(false).PicturePath);
    }

    private static object?[] Row(int id, BackgroundImageType type, string? path) => [id, 0, (int)type, "name", "hint", path, null, 1, null, null, null, null, null, 0];

    private static UserModel Model(UserIdol idol)
    {
        var model = CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime, FavoriteIdolId = idol.IdolId });
        model.UserIdolByIdolId![idol.IdolId] = idol;
        return model;
    }
}
