/*
 * Shape cuts a line into runs by direction and each run into pieces by face, then carries one pen
 * through them all. Faces are tried in list order, the game's own first; system faces found for
 * missing characters are appended and serve later lines too. Neither collection is locked, so
 * calls to Shape must not overlap.
 */
using System.Text;
using SkiaSharp;

namespace Quillorant.Desktop;

/// <summary>The game's typeface, and behind it the system's bold sans for whatever that lacks.</summary>
sealed class FontStack
{
    const string SystemFamily = "sans-serif";

    readonly List<Typeface> faces = [];
    readonly HashSet<int> unobtainable = [];

    public FontStack(string path)
    {
        var own = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        faces.Add(new(own ?? SKTypeface.FromFamilyName(SystemFamily, SKFontStyle.Bold)));
    }

    public Typeface Own => faces[0];

    /// <summary>Sets one line from the origin rightwards.</summary>
    /// <returns>Its width in ems.</returns>
    public float Shape(string line, bool isRightToLeft, List<PlacedGlyph> glyphs)
    {
        float pen = 0;
        foreach (var run in Bidi.Runs(line, isRightToLeft))
        {
            var pieces = SplitByFace(run.Text);
            // Pieces come in reading order but the pen moves rightwards, so the last one read is
            // placed first.
            if (run.IsRightToLeft)
                pieces.Reverse();
            foreach (var (face, text) in pieces)
                pen = face.Shape(text, run.IsRightToLeft, pen, glyphs);
        }
        return pen;
    }

    List<(Typeface Face, string Text)> SplitByFace(string text)
    {
        List<(Typeface, string)> pieces = [];
        var current = faces[0];
        int start = 0, end = 0;
        foreach (var letter in text.EnumerateRunes())
        {
            // A joiner or direction mark stays with the face before it, lest it split letters that
            // should be shaped together.
            var face = IsInvisible(letter) ? current : FaceFor(letter.Value);
            if (face != current && end > start)
            {
                pieces.Add((current, text[start..end]));
                start = end;
            }
            current = face;
            end += letter.Utf16SequenceLength;
        }
        pieces.Add((current, text[start..]));
        return pieces;
    }

    static bool IsInvisible(Rune letter) =>
        Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter) == System.Globalization.UnicodeCategory.Format;

    Typeface FaceFor(int codePoint)
    {
        foreach (var face in faces)
        {
            if (face.Has(codePoint))
                return face;
        }
        // Add returns false for a code point already searched for, so a failed search is not
        // repeated on later lines.
        if (!unobtainable.Add(codePoint)
            || SKFontManager.Default.MatchCharacter(SystemFamily, SKFontStyle.Bold, null, codePoint) is not { } found)
            return faces[0];
        faces.Add(new(found));
        return faces[^1];
    }
}
