namespace Quillorant.Platform;

/// <summary>How a shower of particles looks. Each pair is a range from which every particle draws its own value.</summary>
public sealed record ParticleStyle(int Count, params Sprite[] Sprites)
{
    public (float Min, float Max) Life { get; init; } = (0.4f, 0.7f);
    public (float Min, float Max) Speed { get; init; } = (1, 3);

    /// <summary>The direction of flight, in degrees.</summary>
    public (float Min, float Max) Angle { get; init; } = (0, 360);
    public (float Min, float Max) Size { get; init; } = (0.1f, 0.2f);

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The size of the rectangle in which they appear.</summary>
    public Vector2 Area { get; init; }
    public float Gravity { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The seconds over which they appear.</summary>
    public float Spread { get; init; }

    /// <summary>Each particle comes back somewhere else when it ends.</summary>
    public bool Loops { get; init; }
    public Color[] Tints { get; init; } = [Color.White];
    public Curve SizeOverLife { get; init; } = Curves.Keys((0, 0.6f), (0.15f, 1), (1, 0.5f));
    public Curve OpacityOverLife { get; init; } = Curves.Keys((0.6f, 1), (1, 0));

    public float Duration => Spread + Life.Max;
}

/// <summary>
/// A shower that starts when the component is enabled. Each particle's place follows from its age alone, so a shower
/// keeps no state and costs nothing unless it is drawn.
/// </summary>
public sealed class Particles(ParticleStyle style) : Drawable
{
    enum Trait { Life, Speed, Angle, Size, Spin, Turn, X, Y, Sprite, Tint }

    double startTime;
    ulong seed;

    public bool UsesRealTime { get; init; }

    double Now => UsesRealTime ? Frame.RealTime : Frame.Time;

    protected override void OnEnable() => (startTime, seed) = (Now, Dice.Decoration.Next());

    internal override void Draw(DrawList list)
    {
        double elapsed = Now - startTime;
        if (!style.Loops && elapsed > style.Duration)
            return;
        float spread = style.Loops ? style.Life.Max : style.Spread;
        for (int i = 0; i < style.Count; i++)
        {
            double age = elapsed - spread * i / style.Count;
            if (age < 0)
                continue;
            ulong round = style.Loops ? (ulong)(age / style.Life.Max) : 0;
            DrawOne(list, seed + (round << 24) + ((ulong)i << 4), (float)(age - round * (double)style.Life.Max));
        }
    }

    void DrawOne(DrawList list, ulong key, float age)
    {
        float share = age / Within(style.Life, Trait.Life);
        if (share >= 1)
            return;
        float travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        var position = (new Vector2(Roll(Trait.X), Roll(Trait.Y)) - Anchor.Centre) * style.Area
            + Maths.Direction(Within(style.Angle, Trait.Angle)) * Within(style.Speed, Trait.Speed) * travel
            - Vector2.UnitY * (style.Gravity * age * age / 2);
        float angle = style.Spin == default ? 0 : Roll(Trait.Turn) * 360 + Within(style.Spin, Trait.Spin) * age;
        var axis = Maths.Direction(angle) * Within(style.Size, Trait.Size) * style.SizeOverLife(share);
        var place = new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, position.X, position.Y);
        var sprite = OneOf(style.Sprites, Trait.Sprite);
        var tint = Color * OneOf(style.Tints, Trait.Tint) * new Color(1, 1, 1, style.OpacityOverLife(share));
        var area = Rect.Around(Anchor.Centre, sprite.Size / sprite.Size.X);
        list.AddSprite(sprite, area, Rect.Unit, place * list.State.Transform, tint, IsAdditive);

        float Roll(Trait trait) => Dice.ValueOf(key + (ulong)trait);
        float Within((float Min, float Max) range, Trait trait) => float.Lerp(range.Min, range.Max, Roll(trait));
        T OneOf<T>(T[] options, Trait trait) => options[Math.Min((int)(Roll(trait) * options.Length), options.Length - 1)];
    }
}
