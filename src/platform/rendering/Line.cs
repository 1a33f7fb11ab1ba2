namespace Quillorant.Platform;

/// <summary>Draws a sprite stretched between each two points of the world.</summary>
public class Line(Sprite sprite, float width) : Drawable
{
    public List<Vector2> Points { get; } = [];

    /// <summary>The line's width and opacity at a share of its length.</summary>
    private protected virtual float StrengthAt(float share) => 1;

    internal override void Draw(DrawList list)
    {
        if (Node.View is not { } view)
            return;
        for (int i = 1; i < Points.Count; i++)
        {
            var along = Points[i] - Points[i - 1];
            if (along == Vector2.Zero)
                continue;
            float strength = StrengthAt((float)i / (Points.Count - 1));
            var across = Vector2.Normalize(new(-along.Y, along.X)) * width * strength;
            var place = new Matrix3x2(along.X, along.Y, across.X, across.Y, Points[i - 1].X, Points[i - 1].Y);
            var tint = Color with { A = Color.A * strength };
            list.AddSprite(sprite, Rect.Around(Anchor.Left, Vector2.One), Rect.Unit, place * view.ToScreen, tint, IsAdditive);
        }
    }
}

/// <summary>A line through the last places of its node that thins out behind it.</summary>
public sealed class Trail(Sprite sprite, float width, int steps) : Line(sprite, width)
{
    private protected override float StrengthAt(float share) => share;

    protected override void OnEnable() => Points.Clear();

    protected internal override void OnLateStep()
    {
        if (Points.Count == steps)
            Points.RemoveAt(0);
        Points.Add(Node.Position);
    }
}
