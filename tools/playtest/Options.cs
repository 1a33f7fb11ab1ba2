namespace Quillorant.Playtest;

sealed class UsageException(string message) : Exception(message);

/// <summary>A command's arguments, each a name and a number: <c>--seeds 50</c>.</summary>
sealed class Options(string[] arguments)
{
    readonly List<string> unread = [.. arguments];

    public int Number(string name, int otherwise, int least = 1, int most = int.MaxValue)
    {
        int at = unread.IndexOf($"--{name}");
        if (at < 0)
            return otherwise;
        if (!int.TryParse(unread.ElementAtOrDefault(at + 1), out int number) || number < least || number > most)
            throw new UsageException($"--{name} takes a number from {least}{(most < int.MaxValue ? $" to {most}" : " up")}.");
        unread.RemoveRange(at, 2);
        return number;
    }

    /// <summary>Call this when all have been read, so that a misspelt one doesn't pass unnoticed.</summary>
    public void RefuseOthers()
    {
        if (unread.Count > 0)
            throw new UsageException($"There is no option {unread[0]}.");
    }
}
