namespace Quillorant.Scene;

/// <summary>The board's drawing order, back to front. Pieces lie between the rim and the cages.</summary>
static class BoardDepth
{
    public const int Cell = -6;
    public const int Jam = -5;
    public const int Jelly = -4;
    public const int Mark = -3;
    public const int Rim = -2;
    public const int OnRim = -1;
    public const int Cage = 1;
    public const int Wall = 2;

    // These are in the foreground, around the flying ladybirds.
    public const int Beam = -1;
    public const int Burst = 1;
    public const int Score = 2;
}

/// <summary>What the board's templates are drawn with. Sizes are in board units.</summary>
static class Art
{
    public const float Cell = 0.7f;

    /// <summary>Type is set in sizes like the interface's and then shrunk to the board.</summary>
    public const float TypeScale = 0.01f;

    public static Node Picture(string name, Sprite sprite, float side) => new Node(name).Sized(side).With(new Image(sprite));

    public static Node Picture(string name, string sprite, float side) => Picture(name, Sprite.Named(sprite), side);

    public static Node Tinted(this Node picture, Color tint) => picture.Do(n => n.Get<Image>().Color = tint);

    public static Node Playing(this Node node, params AnimationClip[] clips) =>
        node.With(new ClipPlayer(clips) { PlaysOnEnable = true });

    /// <summary>Makes an effect at a time of the clip. The node needs a <see cref="ChipAnimationEvent"/>.</summary>
    public static AnimationClip Makes(this AnimationClip clip, string effect, float time = 0) =>
        clip.Event(time, nameof(ChipAnimationEvent.MakeEffect), effect);

    public static Sprite Piece(string name) => Sprite.Named($"pieces/{name}");

    public static Sprite Effect(string name) => Sprite.Named($"effects/{name}");
}
