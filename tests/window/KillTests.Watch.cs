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

        // The files being written aside: when each was first listed, when the look before that one began, and its bytes
        // once they were whole.
        readonly Dictionary<string, (TimeSpan Listed, TimeSpan? LookBefore, byte[]? Whole)> aside = [];
        byte[]? mainBytes, spareBytes;
        Preferences? main, spare;
        TimeSpan? lastLook;
        bool isWhole;

        public TimeSpan Now => clock.Elapsed;

        /// <summary>
        /// When the change began at the earliest: the start of the last look that found no file of it. A busy machine can
        /// keep the watch away for longer than a whole save, so a change may first be seen swapped in, or even whole. If
        /// the first look found it begun, when that look found it.
        /// </summary>
        public TimeSpan? Began { get; private set; }

        /// <summary>Whether a look found nothing of the change before one found it, so that its length can be known.</summary>
        public bool SawItBegin { get; private set; }

        /// <summary>
        /// At most how long the change took, once the file and its spare both held it whole, if it was seen to begin.
        /// </summary>
        public TimeSpan? Took { get; private set; }

        /// <summary>Looks once more for the first file of the change.</summary>
        public bool HasBegun()
        {
            if (Began != null)
                return true;
            var look = Now;
            string[] listed = files.HalfWritten();

            // A file that went unread may have been the change's, swapped in since.
            List<TimeSpan?> mayHoldIt = [];
            foreach (string gone in aside.Keys.Except(listed).ToList())
            {
                if (aside[gone].Whole == null)
                    mayHoldIt.Add(aside[gone].LookBefore);
                aside.Remove(gone);
            }
            TimeSpan? listedAside = null;
            foreach (string path in listed)
            {
                byte[]? bytes = PlayerFiles.BytesOf(path);
                if (!aside.TryGetValue(path, out var file) || IsAnotherSave(file.Whole, bytes))
                    file = (Now, lastLook, null);
                bool holds = false;
                if (file.Whole == null && bytes != null && PlayerFiles.Parse(bytes) is { } saved)
                {
                    file.Whole = bytes;
                    holds = save.Holds(saved, phase);
                    if (holds)
                        listedAside ??= file.Listed;
                }
                if (file.Whole == null || holds)
                    mayHoldIt.Add(file.LookBefore);
                aside[path] = file;
            }
            // Swapped in between two looks, it or an earlier save of the change.
            Looked(files.Main, ref mainBytes, ref main);
            if (main != null && save.Holds(main, phase))
                mayHoldIt.Add(lastLook);
            else if (listedAside == null)
            {
                lastLook = look;
                return false;
            }
            SawItBegin = mayHoldIt.All(before => before != null);
            Began = SawItBegin ? mayHoldIt.Min() : listedAside ?? Now;
            return true;
        }

        /// <summary>Whether the file and its spare both hold the whole change.</summary>
        public bool HasEnded()
        {
            if (Looked(files.Main, ref mainBytes, ref main) | Looked(files.Spare, ref spareBytes, ref spare))
            {
                isWhole = main != null && spare != null && save.IsWhole(main) && save.IsWhole(spare);
                if (isWhole && SawItBegin)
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
