using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>What title tests set: the device's wall clock and master tables of title styles and sounds.</summary>
public static class TitleTables
{
    /// <summary>Sets the device's wall clock to the Unix seconds.</summary>
    public static void SetDeviceTime(double seconds) =>
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond)));

    /// <summary>Marks the main-play tutorial cleared on this device, which the title's restart rules ask first.</summary>
    public static void ClearMainPlayTutorialOnDevice() => TnLocalStorage.TutorialMainPlayFlag = 1;

    /// <summary>Opens a master database holding these style rows and these sound rows, and no other table.</summary>
    public static void OpenTitleTables(MasterDbFolder db, object?[][] styles, params object?[][] sounds) =>
        db.OpenMasterTables(new MasterTable("m_title_style", SystemSchema.TitleStyle, styles), new MasterTable("m_title_sound", LiveSchema.TitleSound, sounds));

    /// <summary>A style row of the client's world valid from start to end, with its background path and sound group.</summary>
    public static object?[] Style(int id, long start, long end, string? background = null, bool favoritePriority = false, int soundGroup = 1, World world = World.Jp) =>
        [id, world, start, end, background, $"title/logo_{id}", null, null, 0, 120, 0, -200, favoritePriority, soundGroup];

    public static object?[] Sound(int group, TitleSoundType type, string cue) => [group, type, cue];
}
