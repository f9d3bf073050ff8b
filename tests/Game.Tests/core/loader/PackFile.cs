/*
 * Writes a pack for tests by enciphering each asset with keys made from its index and laying the
 * results end to end, while Heads keeps the start of each, so a reader needs the same index for
 * head and keys.
 */
using Tolvane.Loader;

namespace Game.Tests.Core.Loader;

/// <summary>A pack of enciphered assets in a fresh temporary folder, deleted with the folder.</summary>
internal sealed class PackFile : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pack-tests-").FullName;

    public PackFile(params byte[][] assets)
    {
        Path = System.IO.Path.Combine(_folder, "pack");
        using var file = File.Create(Path);
        for (var i = 0; i < assets.Length; i++)
        {
            // Apply works in place; the copy leaves the caller's array plain for later comparison.
            var bytes = assets[i].ToArray();
            PackCipher.Apply(bytes, Key1(i), Key2(i));
            // Taken before the write: assets of 3 and 5 bytes get heads 0 and 3.
            Heads.Add((int)file.Position);
            file.Write(bytes);
        }
    }

    public string Path { get; }

    public string Folder => _folder;

    public List<int> Heads { get; } = [];

    public static uint Key1(int index) => 0x9E3779B9u * (uint)(index + 1);

    public static uint Key2(int index) => 0x85EBCA6Bu ^ (uint)index;

    public void Dispose() => Directory.Delete(_folder, true);
}
