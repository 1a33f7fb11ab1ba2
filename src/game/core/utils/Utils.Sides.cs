/*
 * Treats the eight directions as places on a clockwise ring, so turning is index arithmetic modulo
 * 8, and converts them to cell offsets with x to the right and y upward. Side.Null has offset (0,
 * 0) and no place on the ring.
 */
namespace Tamsel.Utils;

public enum Side { Null, Top, Bottom, Right, Left, TopRight, TopLeft, BottomRight, BottomLeft }

// The order of the side lists is part of the rules: bombs, matches and swipes all go by it.
public static partial class Utils
{
    /// <summary>
    /// Clockwise from the top: one index on is 45 degrees, four on is the opposite side. RotateSide
    /// and SideToAngle rely on this.
    /// </summary>
    public static readonly Side[] allSides =
        [Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft];

    public static readonly Side[] straightSides = [Side.Top, Side.Bottom, Side.Right, Side.Left];
    public static readonly Side[] slantedSides = [Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];

    public static int2 SideOffset(Side side) => new(SideOffsetX(side), SideOffsetY(side));

    public static int SideOffsetX(Side side) => side switch
    {
        Side.Right or Side.TopRight or Side.BottomRight => 1,
        Side.Left or Side.TopLeft or Side.BottomLeft => -1,
        _ => 0,
    };

    public static int SideOffsetY(Side side) => side switch
    {
        Side.Top or Side.TopRight or Side.TopLeft => 1,
        Side.Bottom or Side.BottomRight or Side.BottomLeft => -1,
        _ => 0,
    };

    /// <summary>
    /// Without the check, Null would have place -1 and turn into allSides[3], BottomRight.
    /// </summary>
    public static Side MirrorSide(Side side) => IsDirection(side) ? RotateSide(side, 4) : Side.Null;

    public static Side SideHorizontal(Side side) => SideOffsetX(side) switch { 1 => Side.Right, -1 => Side.Left, _ => Side.Null };

    public static Side SideVertical(Side side) => SideOffsetY(side) switch { 1 => Side.Top, -1 => Side.Bottom, _ => Side.Null };

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public static float SideToAngle(Side side) => IsDirection(side) ? ((2 - PlaceOf(side)) & 7) * 45 : 0;

    /// <summary>Turns a side clockwise by 45 degrees a step.</summary>
    public static Side RotateSide(Side side, int steps) => allSides[(PlaceOf(side) + steps) & 7];

    /// <summary>
    /// Relies on the enum's order: Null first, BottomLeft last.
    /// </summary>
    static bool IsDirection(Side side) => side is >= Side.Top and <= Side.BottomLeft;

    /// <summary>
    /// Gives -1 for Null.
    /// </summary>
    static int PlaceOf(Side side) => Array.IndexOf(allSides, side);
}
