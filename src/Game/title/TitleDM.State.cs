using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

// The crash status, the databases the title reads before login, the tutorial values kept on the device and the
// checks the title check runner asks.
public static partial class TitleDM
{
    private const string TableQuery = "SELECT name FROM sqlite_master WHERE type='table' AND name=?;";

    /// <summary>Whether the previous run ended by an unhandled error: a crash status above 0 is stored.</summary>
    public static bool InCrashStatus() => TnLocalStorage.CrashStatus > 0;

    /// <summary>Opens the databases the previous run left; false, logged, when there are none or two, or they cannot be read.</summary>
    /// <remarks>A database that cannot be read is closed again, so the title shows its default look.</remarks>
    public static bool OpenLocalDb()
    {
        try
        {
            return MasterData.OpenLocalDataBase();
        }
        catch (Exception error) when (error is InvalidDataException or SQLiteException or IOException)
        {
            TnLogger.Error("The local databases cannot be opened: {0}", error.Message);
            CloseLocalDb();
            return false;
        }
    }

    public static void CloseLocalDb() => MasterData.CloseLocalDataBase();

    /// <summary>Whether the open master database holds both title tables.</summary>
    public static bool ExistsTitleTable() => ExistsTable("m_title_style") && ExistsTable("m_title_sound");

    /// <summary>Whether the open master database holds a table of that name; false without one, or when it cannot be read.</summary>
    /// <remarks>The name is bound as a parameter of the catalogue query.</remarks>
    public static bool ExistsTable(string tableName)
    {
        ArgumentNullException.ThrowIfNull(tableName);
        try
        {
            return SqliteQuery.GetOne(Sqlite.DefaultDb, TableQuery, stmt => Sqlite.BindString(stmt, 1, tableName), stmt => SqliteQuery.ColumnString(stmt, 0)) is not null;
        }
        catch (SQLiteException)
        {
            // A damaged or foreign file answers as if the table were missing: the title then keeps its default look.
            return false;
        }
    }

    /// <summary>Whether the tutorial was finished on this device (any stored value counts).</summary>
    public static bool IsTutorialClearFlag => TnLocalStorage.TutorialFlag.HasValue;

    /// <summary>Whether the main-play tutorial was cleared on this device (any stored value counts).</summary>
    public static bool IsTutorialMainPlayClearFlag => TnLocalStorage.TutorialMainPlayFlag.HasValue;

    public static void SaveTutorialFlag() => TnLocalStorage.TutorialFlag = 1;

    public static void SaveTutorialMainPlayFlag() => TutorialMainPlayDM.SaveFinished();

    /// <summary>Whether the player came back from the tutorial's draw: never once the main-play tutorial is cleared.</summary>
    public static bool IsGachaTutorialReturned => !UserDM.IsTutorialMainPlayClear && UserDM.TutorialMainPlayGacha;

    /// <summary>Copies the login's tutorial progress and consent values into local storage.</summary>
    public static void UpdateLocalStorage()
    {
        if (Status.TutorialStep == TutorialStep.Finished)
        {
            SaveTutorialFlag();
        }

        if (UserDM.IsTutorialMainPlayClear)
        {
            SaveTutorialMainPlayFlag();
        }

        SaveGdprState();
    }

    /// <summary>Whether the user has a name.</summary>
    public static bool IsSetProfile() => !string.IsNullOrEmpty(UserDM.Name);

    public static bool IsSetFavoriteIdol() => UserDM.FavoriteIdol is not null;

    public static bool IsEea() => GdprDM.IsEeaUser();

    public static bool IsGdprConfirmationRequired() => GdprDM.IsConfirmationRequired();

    /// <summary>Whether the user accepted the terms the login announced as the latest.</summary>
    public static bool IsReadLatestTermsOfUse() => CurrentState.TermsOfUseLatestVersion == Status.TermsOfUseVersion;

    /// <summary>Whether the account is linked to an outside service; the platform game services do not count.</summary>
    public static bool HasAlreadyOuterServiceDataLinked =>
        Status.NorvuIdLinkCount + Status.TwitterLinkCount + Status.FacebookLinkCount + Status.SignInWithAppleLinkCount > 0;

    public static bool IsSelectedLanguage() => TnLocalStorage.CurrentLanguage is not null;

    public static void SelectLanguage(SettingsDM.Language language) => SettingsDM.SetCurrentLanguage(language);

    public static string GetWarningMessageAssetPath() => "Textures/UI_Global/03_Start/ui_start_006";

    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    private static StateObject CurrentState => State.Inst ?? throw new InvalidOperationException("The title's checks need a logged-in user.");

    private static Wendrel.Structure.UserStatus Status =>
        CurrentState.UserModel.UserStatus ?? throw new InvalidOperationException("The login's user model has no status.");
}
