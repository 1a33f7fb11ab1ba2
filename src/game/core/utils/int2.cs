namespace Tamsel.Utils;

/// <summary>A cell's coordinate: x grows to the right and y upward.</summary>
public readonly record struct int2(int x, int y)
{
    public static readonly int2 right = new(1, 0);
    public static readonly int2 up = new(0, 1);
    public static readonly int2 left = new(-1, 0);
    public static readonly int2 down = new(0, -1);

    /// <summary>Stands for no coordinate.</summary>
    public static readonly int2 Null = new(int.MinValue, int.MinValue);

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator +(int2 a, Side side) => a + Utils.SideOffset(side);
    public static int2 operator -(int2 a, Side side) => a - Utils.SideOffset(side);
    public static int2 operator *(int2 a, int k) => new(a.x * k, a.y * k);
    public static int2 operator *(int k, int2 a) => a * k;

    /// <summary>Whether it lies within the bounds, which are all included.</summary>
    public bool IsItHit(int min_x, int min_y, int max_x, int max_y) => x >= min_x && x <= max_x && y >= min_y && y <= max_y;

    public int2 GetClone() => this;

    public Vector2 ToVector() => new(x, y);

    public override int GetHashCode() => unchecked(x + y);

    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
