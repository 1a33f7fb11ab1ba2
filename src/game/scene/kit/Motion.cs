namespace Quillorant.Scene;

/// <summary>How a panel comes and goes.</summary>
sealed record Motion(AnimationClip Show, AnimationClip Hide)
{
    public static Motion Fade { get; } = new(
        new AnimationClip("Show", 0.22f).Opacity("", Curves.Out(0, 1)),
        new AnimationClip("Hide", 0.18f).Opacity("", Curves.Linear(1, 0)));

    /// <summary>For a panel that holds a dialog.</summary>
    public static Motion Pop { get; } = new(
        new AnimationClip("Show", 0.3f).Opacity("", Curves.Keys((0, 0), (0.35f, 1))).Scale("Dialog", Curves.Overshoot(0.6f, 1)),
        new AnimationClip("Hide", 0.16f).Opacity("", Curves.In(1, 0)).Scale("Dialog", Curves.In(1, 0.75f)));
}
