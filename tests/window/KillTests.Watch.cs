using System.Diagnostics;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    /// <summary>
    /// Watches the data folder through one change, as closely as it can: a whole save can take a millisecond, so a file's
    /// bytes are taken in only when they are new.
    /// </summary>
    sealed class ChangeWatch(KindOfSave save, int phase)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        readonly PlayerFiles files = save.Files;

        // The files being written aside: when each was first listed, and its bytes once they were whole.
        readonly Dictionary<string, (TimeSpan Listed, byte[]? Whole)> aside = [];
        byte[]? mainBytes, spareBytes;
        Preferences? main, spare;
        bool isWhole;

        public TimeSpan Now => clock.Elapsed;

        /// <summary>When the first file that holds the phase's part of the change was first listed.</summary>
        public TimeSpan? Began { get; private set; }

        /// <summary>How long the change took, once the file and its spare both held it whole.</summary>
        public TimeSpan? Took { get; private set; }

        /// <summary>Looks once more for the first file of the change.</summary>
        public bool HasBegun()
        {
            string[] listed = files.HalfWritten();
            foreach (string gone in aside.Keys.Except(listed).ToList())
                aside.Remove(gone);
            foreach (string path in listed)
            {
                byte[]? bytes = PlayerFiles.BytesOf(path);
                if (!aside.TryGetValue(path, out var file) || IsAnotherSave(file.Whole, bytes))
                    file = (Now, null);
                if (file.Whole == null && bytes != null && PlayerFiles.Parse(bytes) is { } saved)
                {
                    file.Whole = bytes;
                    if (save.Holds(saved, phase))
                        Began ??= file.Listed;
                }
                aside[path] = file;
            }
            // Swapped in between two looks.
            if (Began == null && Looked(files.Main, ref mainBytes, ref main) && main != null && save.Holds(main, phase))
                Began = Now;
            return Began != null;
        }

        /// <summary>Whether the file and its spare both hold the whole change.</summary>
        public bool HasEnded()
        {
            if (Looked(files.Main, ref mainBytes, ref main) | Looked(files.Spare, ref spareBytes, ref spare))
            {
                isWhole = main != null && spare != null && save.IsWhole(main) && save.IsWhole(spare);
                if (isWhole)
                    Took ??= Now - Began;
            }
            return isWhole;
        }

        /// <summary>Each save writes aside under one name: once a name was read whole, other bytes are another save.</summary>
        static bool IsAnotherSave(byte[]? whole, byte[]? now) => whole != null && now != null && !now.SequenceEqual(whole);

        /// <summary>Reads a file again, and takes in what it holds if its bytes have changed since the last look.</summary>
        static bool Looked(string path, ref byte[]? bytes, ref Preferences? saved)
        {
            byte[]? now = PlayerFiles.BytesOf(path);
            if (now == null || (bytes != null && now.SequenceEqual(bytes)))
                return false;
            (bytes, saved) = (now, PlayerFiles.Parse(now));
            return true;
        }
    }
}
