/*
 * Checks how lines of text, many of them Arabic, are split into runs, set into glyphs and fitted
 * to a box. The first test asks Bidi for the runs alone, while the others go through one shared
 * Typesetter and compare the glyphs, boxes and shrink that it returns.
 */
namespace Quillorant.Tests;

public class TextTests
{
    static readonly Typesetter Typesetter = new(new(Path.Combine(Path.GetDirectoryName(GameWindow.Program)!, "content")));
    static readonly TextStyle Body = new(20, Color.White) { Wraps = true, OutlineWidth = 0.17f };

    /// <summary>
    /// The expected text lists the runs from left to right. In "بعد 12:48" the word is read first,
    /// so it stands on the right, and the clock stays whole on its left: "12:48|بعد".
    /// </summary>
    [Theory]
    [InlineData("لديك 1250 عملة", "عملة|1250|لديك")]
    [InlineData("بعد 12:48", "12:48|بعد")]
    [InlineData("+5 حركات", "حركات|+5")]
    [InlineData("خصم -18% الآن", "الآن|-18%|خصم")]
    [InlineData("1/3 نجوم 3x", "3x|نجوم|1/3")]
    [InlineData("العب Quillorant 2 الآن!", "الآن!|Quillorant 2|العب")]
    [InlineData("المستوى 12.", ".|12|المستوى")]
    [InlineData("من 3 - 5", "5|-|3|من")]
    [InlineData("Level 12 - 3", "Level 12 - 3")]
    public void NumbersAndLatinWordsKeepTheirDirection(string line, string fromTheLeft) =>
        Assert.Equal(fromTheLeft, string.Join('|', Bidi.Runs(line, Bidi.HasRightToLeft(line)).Select(run => run.Text.Trim())));

    [Fact]
    public void ArabicIsJoinedAndItsNumbersAreNotReversed()
    {
        Assert.Equal(Glyphs("1250"), Glyphs("لديك 1250")[..4]);
        // A letter between two others gets another glyph than it has alone only if letters are
        // joined.
        Assert.NotEqual(Glyphs("ه")[0], Glyphs("ههه")[1]);

        static ushort[] Glyphs(string text) =>
            [.. Typesetter.Set(text, Body, default).Placed[0].Glyphs.Select(glyph => glyph.Id)];
    }

    [Fact]
    public void AClockKeepsItsSizeAndTicksWithoutGarbage()
    {
        var box = new Vector2(40, 30);
        var asText = Typesetter.Set("00:00", Body with { Wraps = false }, box);
        var asFigures = Typesetter.SetFigures("00:00", Body, box);
        Assert.Equal(asText.Placed[0].Glyphs, asFigures.Placed[0].Glyphs);
        Assert.Equal(asText.Placed[0].Box, asFigures.Placed[0].Box);

        // The same style and box were set just above, so what a first use allocates isn't counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        float shrink = Typesetter.SetFigures("11:17", Body, box).Shrink;
        Assert.Equal((before, asText.Shrink), (GC.GetAllocatedBytesForCurrentThread(), shrink));
    }

    [Theory]
    [InlineData("Short", 200, 30, false)]
    [InlineData("Two\nlines", 200, 60, false)]
    [InlineData("Swap two sweets to make a row of three or more", 200, 200, false)]
    [InlineData("Swap two sweets to make a row of three or more", 120, 40, true)]
    [InlineData("Incomprehensibilities", 60, 200, true)]
    [InlineData("بدّل قطعتين لتكوين صف من 3 قطع أو أكثر", 120, 50, true)]
    public void TextIsWrappedAndShrunkButNeverCut(string text, float width, float height, bool shrinks)
    {
        var layout = Typesetter.Set(text, Body, new(width, height));

        // A dropped or split word would show here, so a long word must shrink instead.
        Assert.Equal(text.Replace('\n', ' '), string.Join(' ', layout.Lines));
        Assert.Equal(shrinks, layout.Shrink < 1);
        // In units of the shrunken text size: 120 by 40 at size 20 and shrink 0.5 is 12 by 4.
        var box = Rect.Around(Anchor.Centre, new Vector2(width, height) / (Body.Size * layout.Shrink));
        Assert.All(layout.Placed, line => Assert.True(box.Contains(line.Box.Min) && box.Contains(line.Box.Max)));
    }
}
