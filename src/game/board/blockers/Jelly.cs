namespace Quillorant;

/// <summary>Layers under a piece. Every hit takes one off.</summary>
/// <param name="sprites">Its look with one layer, with two, and so on.</param>
public sealed class Jelly(Image sr, Sprite[] sprites, string crush_effect) : Component
{
    /// <summary>The layers left.</summary>
    public int level = 1;

    bool destroying;

    public void JellyCrush()
    {
        if (destroying)
            return;
        if (level == 1)
        {
            Run(Break());
            return;
        }
        level--;
        Node.Get<ClipPlayer>().Play("JellyCrush");
        AudioAssistant.Shot("JellyrHit");
        ShowLayers();
    }

    protected override void OnStart() => ShowLayers();

    protected override void OnEnable() => EventsMngr.SendSpecifiedChipInField("Jelly", true);

    protected override void OnDisable() => EventsMngr.SendSpecifiedChipInField("Jelly", false);

    void ShowLayers() => sr.Sprite = sprites[Math.Min(level, sprites.Length) - 1];

    IEnumerator Break()
    {
        destroying = true;
        yield return Breaking.Play(Node, crush_effect, clip: "BlockDestroy", sound: "JellyCrush");
        Node.Destroy();
    }
}
