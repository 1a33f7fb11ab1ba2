/*
 * Declares a few display components, of which only the camera acts. Creating it fills the static
 * references, which are null until then; showing the field sets playing at once and moves the node
 * to the origin a frame later.
 */
namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class GameCamera : Component
{
    public static GameCamera main = null!;
    public static Camera cam = null!;
    public bool playing;
    protected override void OnCreate() => (main, cam) = (this, Node.Get<Camera>());
    public void ShowField() { playing = true; Run(Centre()); }
    public void HideField() => playing = false;
    /// <summary>
    /// Being an iterator, it clears playing when the routine is first advanced, not when it is
    /// called.
    /// </summary>
    public IEnumerator HideFieldRoutine() { playing = false; yield break; }
    IEnumerator Centre() { yield return null; Node.Position = Vector2.Zero; }
}
public sealed class FieldBackground : Component { public static Sprite? background; }
public sealed class XelboLabel : Component
{
    public delegate string Word();
    public sealed record Mask(string key = "", string value = "");
    public static readonly Dictionary<string, Word> words = [];
    public bool localized, update;
    public string text = "", localizationKey = "";
    public List<Mask> masks = [];
}
public sealed class ArabicTextLinesWrap : Component;
