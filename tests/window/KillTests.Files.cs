using System.Globalization;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    /// <summary>The player's data folder, as the program leaves it.</summary>
    sealed class PlayerFiles(string folder)
    {
        string[] leftovers = [];

        public string Main { get; } = Path.Combine(folder, Store);
        public string Spare { get; } = Path.Combine(folder, Store + ".bak");

        /// <summary>Files being written aside, other than those that an earlier run left when it was killed.</summary>
        public string[] HalfWritten() => [.. AllHalfWritten().Except(leftovers)];

        /// <summary>Takes the files that are aside now for what a killed run left, before the program starts again.</summary>
        public void ForgetLeftovers() => leftovers = AllHalfWritten();

        public string LastSave() => Read().GetString(LastSaveKey);

        /// <summary>The spare copy must never be needed: a kill may not damage the file itself.</summary>
        public Preferences Read()
        {
            var log = new MemoryLog();
            var prefs = new Preferences(new DataFolder(folder), Store, log);
            Assert.Empty(log.Messages);
            return prefs;
        }

        /// <summary>The spare copy on its own, which must be whole whenever the program is not writing it.</summary>
        public Preferences ReadSpare() => BytesOf(Spare) is { } bytes && Parse(bytes) is { } spare
            ? spare
            : throw new Xunit.Sdk.XunitException(
                $"The spare copy is missing or damaged: {(File.Exists(Spare) ? File.ReadAllText(Spare) : "")}");

        /// <summary>The main file and the spare, if both are there and whole.</summary>
        public (Preferences Main, Preferences Spare)? Copies() =>
            BytesOf(Main) is { } main && Parse(main) is { } inMain && BytesOf(Spare) is { } spare && Parse(spare) is { } inSpare
                ? (inMain, inSpare)
                : null;

        /// <summary>A file's bytes, or null if it isn't there: swapped in meanwhile, perhaps.</summary>
        public static byte[]? BytesOf(string path)
        {
            try
            {
                return new DataFolder(Path.GetDirectoryName(path)!).Read(Path.GetFileName(path));
            }
            catch (IOException)
            {
                return null;
            }
        }

        /// <summary>The store that these bytes hold, or null if they aren't a whole one.</summary>
        public static Preferences? Parse(byte[] bytes)
        {
            var log = new MemoryLog();
            var saved = new Preferences(new OneFile(bytes), Store, log);
            return log.Messages.Any() ? null : saved;
        }

        string[] AllHalfWritten() => Directory.GetFiles(folder, Store + "*.tmp");
    }

    /// <summary>A disk of one store's bytes that takes no writes: a copy or a file aside, read as the game would.</summary>
    sealed class OneFile(byte[] bytes) : IDisk
    {
        public byte[]? Read(string name) => name == Store ? bytes : null;

        public string WriteAside(string name, byte[] bytes) => throw new IOException("Read only.");

        public void Move(string from, string to) => throw new IOException("Read only.");

        public bool MoveUnlessTaken(string from, string to) => throw new IOException("Read only.");
    }

    const string LastSaveKey = "Profile_last_save";

    /// <summary>When the profile was last written, in ticks: the low 62 bits of its stored date, whatever its kind.</summary>
    static long LastSaveOf(Preferences saved) =>
        long.TryParse(saved.GetString(LastSaveKey), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long date)
            ? date & 0x3FFF_FFFF_FFFF_FFFF
            : 0;
}
