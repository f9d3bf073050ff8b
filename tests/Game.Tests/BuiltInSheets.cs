using System.Runtime.CompilerServices;
using ContentBuilder.Sound;
using Engine.Audio;

namespace Game.Tests;

/// <summary>Serves the program's built-in sound sheets to every test from one folder, as the program does from its data directory.</summary>
internal static class BuiltInSheets
{
    [ModuleInitializer]
    internal static void ServeProgramSheets()
    {
        var folder = Directory.CreateTempSubdirectory("builtin-sound-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        foreach (var (path, bytes) in BuiltInSounds.Files())
        {
            var file = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }

        AudioEngine.BuiltInSheetFolder = folder;
    }
}
