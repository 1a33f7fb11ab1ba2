namespace Quillorant;

/// <summary>Shades a text from its top to its bottom, or from its left to its right.</summary>
public sealed class Gradient : DrawEffect
{
    public enum Type { Vertical, Horizontal }

    public Type GradientType;
    public float Offset;
    public Color StartColor = Color.White;
    public Color EndColor = Color.Black;

    protected override void Apply(DrawList list, int first)
    {
        var shade = GradientType == Type.Vertical
            ? new Shade(Color.Lerp(EndColor, StartColor, 1 - Offset), Color.Lerp(EndColor, StartColor, -Offset))
            : new Shade(Color.Lerp(StartColor, EndColor, -Offset), Color.Lerp(StartColor, EndColor, 1 - Offset), true);
        for (int i = first; i < list.Count; i++)
            list[i].Shade = shade;
    }
}

/// <summary>Draws a tinted streak again, white and thinner, so that it glows from within.</summary>
/// <param name="sprite">A picture of the core, where the streak's own won't do.</param>
public sealed class WhiteCore(float thickness, Sprite? sprite = null) : DrawEffect
{
    protected override void Apply(DrawList list, int first)
    {
        var squeeze = new Vector2(1, thickness);
        for (int i = first, end = list.Count; i < end; i++)
        {
            var core = list[i];
            core.Area = new(core.Area.Min * squeeze, core.Area.Max * squeeze);
            core.Sprite = sprite ?? core.Sprite;
            core.Shade = Color.White with { A = core.Shade.Start.A };
            list.Add(core);
        }
    }
}
