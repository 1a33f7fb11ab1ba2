namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class ComboFeedback : Component { public sealed class Feedback; }
public sealed class AnimationAssistant : Component
{
    public static AnimationAssistant main = null!;
    protected override void OnCreate() => main = this;
    public void Explode(Vector2 center, float radius, float force) { }
    public void TeleportChip(Chip chip, Slot target) { }
}
public sealed class ScoreBubble : Component { public static void Bubbling(int score, Node at, int colorID = -1) { } }
public sealed class Lightning : Component
{
    public static Lightning CreateLightning(int bend, Node start, Node end, Color color) => new();
    public void Remove() { }
}
