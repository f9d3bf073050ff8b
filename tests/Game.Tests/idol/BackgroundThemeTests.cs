/*
 * Checks which picture path BackgroundTheme resolves for an idol, a background id and the player's
 * stored choice. The constructor opens a small master database with three background rows and two
 * idols, then each test logs in with a user model and reads the theme's paths. A theme has either
 * an image path or a system path, the other being null. The login must come before the theme is
 * built, because the theme reads the logged-in player's data.
 */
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

    /// <summary>
    /// The three background rows cover the cases: 1 is a shader row that follows the idol's number,
    /// 13 a shader row with a fixed picture, and 20 an image row with its own path. The card tables
    /// hold no rows, and the idol table is cut down to idols 2 and 7.
    /// </summary>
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
                new("m_card", CardSchema.Card, []),
                new("m_card_suit_item", CardSchema.CardSuitItem, []),
                new("m_extra_card", CardSchema.ExtraCard, []),
                new("m_idol", IdolSchema.Idol, [.. IdolSample.Tables().Single(table => table.Name == "m_idol").Rows.Where(row => (int)row[0]! is 2 or IdolId)]),
            ],
        });

    /// <summary>
    /// Background 1 takes the idol's number, so idol 7 gives ui_bg_0001_07. Background 13 gives the
    /// common ui_bg_0001_12, and so does 99, which has no row. Background 20 fills the image path
    /// and leaves the system path null.
    /// </summary>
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

    /// <summary>
    /// The same background 1 gives _07 for idol 7 and _02 for idol 2, while 13 and the missing 99
    /// give _12 for an idol of any number tried here.
    /// </summary>
    [Theory]
    [InlineData(IdolId, 1, null, "Textures/Background/UI/ui_bg_0001_07")]
    [InlineData(2, 1, null, "Textures/Background/UI/ui_bg_0001_02")]
    [InlineData(IdolId, 13, null, "Textures/Background/UI/ui_bg_0001_12")]
    [InlineData(2, 13, null, "Textures/Background/UI/ui_bg_0001_12")]
    [InlineData(2, 20, "Textures/Background/Image/bg_20", null)]
    [InlineData(2, 99, null, "Textures/Background/UI/ui_bg_0001_12")]
    public void ABackgroundOfAnIdolNamesItsPictureWhateverSheChose(int idolId, int backgroundId, string? image, string? system)
    {
        // Both idols have chosen picture 20, so a result other than bg_20 can only come from the
        // background id passed to the constructor.
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = 20 }, new UserIdol { IdolId = 2, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = 20 }));

        var theme = new BackgroundTheme(backgroundId, new Tolvane.DM.Idol(idolId));

        Assert.Equal((image, system), (theme.ImageBackgroundPath, theme.SystemImageBackgroundPath));
    }

    [Fact]
    public void ForcingTheSystemBackgroundTakesTheIdolsOwnNumberOverAPictureChoice()
    {
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = 20 }));
        var idol = new Tolvane.DM.Idol(IdolId);

        // Without forcing, the stored choice of picture 20 wins; with forcing, the same idol falls
        // back to her numbered system background, 07 for idol 7.
        Assert.Equal(("Textures/Background/Image/bg_20", (string?)null), (new BackgroundTheme(idol, false).ImageBackgroundPath, new BackgroundTheme(idol, false).SystemImageBackgroundPath));
        Assert.Equal(((string?)null, "Textures/Background/UI/ui_bg_0001_07"), (new BackgroundTheme(idol, true).ImageBackgroundPath, new BackgroundTheme(idol, true).SystemImageBackgroundPath));
    }

    [Fact]
    public void ARandomBackgroundTakesTheServersDraw()
    {
        // The two ids differ on purpose: reading the normal choice 1 would give ui_bg_0001_07, so
        // bg_20 proves that the Random type reads the random id.
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Random, SelectedBackgroundImageId = 1, SelectedBackgroundRandomImageId = 20 }));

        Assert.Equal("Textures/Background/Image/bg_20", new BackgroundTheme().PicturePath);
    }

    [Fact]
    public void WithoutAFavouriteIdolTheCommonSystemBackgroundStandsIn()
    {
        // The status leaves FavoriteIdolId unset, so there is no idol to take a number or a choice
        // from.
        LogIn(CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime }));

        var theme = new BackgroundTheme();

        Assert.True(theme.IsSystemBackground);
        Assert.Equal("Textures/Background/UI/ui_bg_0001_12", theme.PicturePath);
    }

    [Fact]
    public void TheDefaultFormIsTheCommonSystemBackgroundWhateverTheFavouriteIdolChose()
    {
        LogIn(Model(new UserIdol { IdolId = IdolId, BackgroundType = BackgroundType.Normal, SelectedBackgroundImageId = 20 }));

        // Passing true ignores the favourite's picture 20; passing false on the next line resolves
        // it as the parameterless form would.
        Assert.Equal(("Textures/Background/UI/ui_bg_0001_12", true), (new BackgroundTheme(true).PicturePath, new BackgroundTheme(true).IsSystemBackground));
        Assert.Equal("Textures/Background/Image/bg_20", new BackgroundTheme(false).PicturePath);
    }

    /// <summary>
    /// Values are positional and must follow the column order of IdolSchema.BackgroundImage; only
    /// the id, type and path vary between rows.
    /// </summary>
    private static object?[] Row(int id, BackgroundImageType type, string? path) => [id, 0, (int)type, "name", "hint", path, null, 1, null, null, null, null, null, 0];

    private static UserModel Model(params UserIdol[] idols)
    {
        // The first idol passed becomes the favourite, so the list must not be empty.
        var model = CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime, FavoriteIdolId = idols[0].IdolId });
        foreach (var idol in idols)
        {
            // The map is keyed by idol id, so a second entry for the same idol would replace the
            // first.
            model.UserIdolByIdolId![idol.IdolId] = idol;
        }

        return model;
    }
}
