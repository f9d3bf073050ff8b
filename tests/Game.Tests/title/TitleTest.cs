using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Title;

/// <summary>A title test: the device's wall clock set by the test and master tables of title styles and sounds written for it.</summary>
public abstract class TitleTest : ClientStateTest
{
    /// <summary>Sets the device's wall clock to the Unix seconds.</summary>
    protected static void SetDeviceTime(double seconds) =>
        Clock.WallClock = new FakeWallClock(DateTimeOffset.UnixEpoch.AddTicks((long)(seconds * TimeSpan.TicksPerSecond)));

    /// <summary>Marks the main-play tutorial cleared on this device, which the title's restart rules ask first.</summary>
    protected static void ClearMainPlayTutorialOnDevice() => TnLocalStorage.TutorialMainPlayFlag = 1;

    /// <summary>Opens a master database holding these style rows and these sound rows, and no other table.</summary>
    protected void OpenTitleTables(object?[][] styles, params object?[][] sounds) =>
        OpenMasterTables(new MasterTable("m_title_style", SystemSchema.TitleStyle, styles), new MasterTable("m_title_sound", LiveSchema.TitleSound, sounds));

    /// <summary>A style row of the client's world valid from start to end, with its background path and sound group.</summary>
    protected static object?[] Style(int id, long start, long end, string? background = null, bool favoritePriority = false, int soundGroup = 1, World world = World.Jp) =>
        [id, world, start, end, background, $"title/logo_{id}", null, null, 0, 120, 0, -200, favoritePriority, soundGroup];

    protected static object?[] Sound(int group, TitleSoundType type, string cue) => [group, type, cue];
}
