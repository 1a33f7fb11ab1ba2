/*
 * Unpacks the wanted files from an npm package into the output folder. Install asks the cache for
 * the archive, and only when it isn't there does Fetch run npm in a temporary folder. A failure to
 * start npm or to read or write is printed and goes no further, so it doesn't fail the bake.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;

namespace Quillorant.Bake;

/// <summary>Takes the game's typeface and its licence from their npm package.</summary>
static class Typeface
{
    /// <summary>
    /// Also the cache key, so a changed version is fetched anew.
    /// </summary>
    const string Package = "@expo-google-fonts/baloo-bhaijaan-2@0.4.2";

    /// <summary>
    /// From the path in the archive to the file name in the output.
    /// </summary>
    static readonly Dictionary<string, string> Wanted = new()
    {
        ["package/800ExtraBold/BalooBhaijaan2_800ExtraBold.ttf"] = "typeface.ttf",
        ["package/LICENSE_FONT"] = "LICENSE.txt",
    };

    public static void Install(string output)
    {
        try
        {
            var archive = new MemoryStream(Cache.Get(Encoding.UTF8.GetBytes(Package), Fetch));
            using var reader = new TarReader(new GZipStream(archive, CompressionMode.Decompress));
            while (reader.GetNextEntry() is { } entry)
            {
                if (!Wanted.TryGetValue(entry.Name, out string? name))
                    continue;
                byte[] bytes = new byte[entry.Length];
                entry.DataStream!.ReadExactly(bytes);
                Cache.WriteWhole(Path.Combine(output, name), bytes);
            }
        }
        catch (Exception failure) when (failure is Win32Exception or IOException)
        {
            Console.WriteLine(
                $"npm couldn't supply the typeface, so the game will use the system's bold sans. {failure.Message}");
        }
    }

    static byte[] Fetch()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // On Windows npm is a batch script, which has to be run through cmd.
            string[] command =
                [.. OperatingSystem.IsWindows() ? (string[])["cmd", "/c"] : [], "npm", "pack", Package, "--silent"];
            using var npm = Process.Start(new ProcessStartInfo(command[0], command[1..])
            {
                WorkingDirectory = folder.FullName,
                RedirectStandardOutput = true,
            })!;
            if (!npm.WaitForExit(TimeSpan.FromMinutes(2)))
                npm.Kill(entireProcessTree: true);
            // Throwing keeps a failed fetch out of the cache, so the next bake tries again. A
            // killed npm ends here too, as does a folder without exactly one archive.
            return npm.HasExited && npm.ExitCode == 0 && folder.GetFiles("*.tgz") is [var archive]
                ? File.ReadAllBytes(archive.FullName)
                : throw new IOException($"\"npm pack {Package}\" failed.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
