namespace Quillorant.Desktop;

/// <summary>Orders a line of right-to-left text in which numbers and Latin words keep their own direction.</summary>
static class Bidi
{
    const string Signs = "+-−×$€£#";
    const string Units = "%٪°×+";
    const string Joiners = ".,:/+-−×٫٬";

    public static bool HasRightToLeft(string text) => text.Any(IsRightToLeft);

    /// <summary>The line's runs from left to right, each still in reading order.</summary>
    public static List<(string Text, bool IsRightToLeft)> Runs(string line, bool isRightToLeft)
    {
        if (!isRightToLeft)
            return [(line, false)];
        List<(string, bool)> runs = [];
        int done = 0;
        for (int i = 0; i < line.Length; i++)
        {
            if (!IsLeftToRight(line[i]) && !IsSign(line, i))
                continue;
            if (i > done)
                runs.Add((line[done..i], true));
            done = EndOfLeftToRight(line, i);
            runs.Add((line[i..done], false));
            i = done - 1;
        }
        if (done < line.Length)
            runs.Add((line[done..], true));
        runs.Reverse();
        return runs;
    }

    static int EndOfLeftToRight(string line, int start)
    {
        int end = start + 1;
        bool hasWord = char.IsLetter(line[start]);
        for (int i = end; i < line.Length && !IsRightToLeft(line[i]); i++)
        {
            if (IsLeftToRight(line[i]))
            {
                // Words gather whatever lies between them, but two numbers side by side are read from the right.
                if (i > end && !hasWord && !(i == end + 1 && Joiners.Contains(line[end])))
                    break;
                hasWord |= char.IsLetter(line[i]);
                end = i + 1;
            }
            else if (i == end && char.IsDigit(line[i - 1]) && Units.Contains(line[i]))
            {
                end++;
            }
        }
        return end;
    }

    static bool IsSign(string line, int i) => Signs.Contains(line[i]) && i + 1 < line.Length && char.IsDigit(line[i + 1]);

    static bool IsLeftToRight(char letter) => char.IsLetterOrDigit(letter) && !IsRightToLeft(letter);

    static bool IsRightToLeft(char letter) =>
        letter is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')
        && char.IsLetter(letter);
}
