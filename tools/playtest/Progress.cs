using System.Diagnostics;

namespace Quillorant.Playtest;

/// <summary>One line that counts up on a terminal; in a log, a line for every tenth of the work.</summary>
sealed class Progress(int total)
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly Lock turn = new();
    int done;

    public void Advance()
    {
        lock (turn)
        {
            done++;
            string line = $@"{done} of {total} done, about {watch.Elapsed * (total - done) / done:h\:mm\:ss} to go";
            if (!Console.IsErrorRedirected)
                Console.Error.Write($"\r{(done < total ? line : new string(' ', line.Length) + '\r')}");
            else if (done * 10 / total > (done - 1) * 10 / total)
                Console.Error.WriteLine(line);
        }
    }
}
