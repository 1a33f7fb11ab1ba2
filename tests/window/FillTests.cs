/*
 * Checks the area that Coverage.Area reports for a quad clipped to a 100 by 50 window, from
 * hand-worked cases that lie inside, across, outside or all round it.
 */
namespace Quillorant.Tests;

public class FillTests
{
    static readonly Rect Window = new(Vector2.Zero, new(100, 50));

    /// <summary>Corners in turn round the edge, as x and y pairs, and the pixels of the window that they cover.</summary>
    public static TheoryData<float[], float> Quads => new()
    {
        { [10, 10, 30, 10, 30, 20, 10, 20], 200 },
        { [90, 40, 120, 40, 120, 60, 90, 60], 100 },
        { [-30, 10, -10, 10, -10, 20, -30, 20], 0 },
        { [10, 10, 10, 20, 30, 20, 30, 10], 200 },
        { [50, 5, 70, 25, 50, 45, 30, 25], 800 },
        { [50, 30, 70, 50, 50, 70, 30, 50], 400 },
        { [50, -100, 250, 25, 50, 150, -150, 25], 5000 },
        { [0, 0, 40, 0, 60, 20, 20, 20], 800 },
        { [90, 0, 130, 0, 150, 20, 110, 20], 50 },
        { [10, 10, 30, 10, 30, 20, 10, 10], 100 },
        { [95, 10, 105, 10, 105, 20, 95, 10], 12.5f },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void AQuadCoversOnlyWhatLiesInsideItsClip(float[] corners, float pixels)
    {
        Vector2[] quad = [.. corners.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];
        // The triangle from x 95 to 105 keeps only its part left of 100: 5 × 5 / 2 = 12.5.
        // Reversing the corners must not change the area or its sign.
        Assert.Equal(pixels, Coverage.Area(quad, Window), 2);
        Assert.Equal(pixels, Coverage.Area([.. quad.Reverse()], Window), 2);
    }
}
