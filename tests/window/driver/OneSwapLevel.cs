namespace Quillorant.Tests;

/// <summary>A level that its one swap wins: nothing refills and nothing is left to chance.</summary>
public static class OneSwapLevel
{
    public static readonly (int X, int Y) From = (3, 3), To = (2, 3);

    public static string Text(string uid = "one-swap") => $"""
        uid: {uid}
        goal: score
        limit: 1 moves
        stars: 1 2 3
        generators: marked
        board:
        R R G R
        B Y B B
        Y B Y G
        G B G Y
        """;
}
