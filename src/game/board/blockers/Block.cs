/*
 * Turns each hit that counts into a step down in strength or, at strength 0, into the crate's
 * removal. BlockCrush leaves it to IBlock.TakeHit to refuse a second ordinary hit in the same
 * event, and Break plays the end before the node goes.
 */
namespace Quillorant;

/// <summary>A crate that fills its cell. It takes one hit more than its strength.</summary>
/// <param name="sprites">Its look at each strength, from 0.</param>
public sealed class Block(Image sr, Sprite[] sprites, string crush_effect) : IBlock
{
    bool destroying;

    public override bool CanBeCrushedByNearSlot() => true;

    public override bool CanItContainChip() => false;

    public override int GetLevels() => 3;

    public override void Initialize()
    {
        base.Initialize();
        sr.Sprite = sprites[level];
    }

    public override void BlockCrush(bool force)
    {
        if (destroying || !TakeHit(force))
            return;
        if (level == 0)
        {
            slot.SetScore(1);
            // The cell is free before the clip starts, so the board needn't wait for the crate to
            // finish breaking.
            FreeCell();
            Run(Break());
            return;
        }
        Node.Get<ClipPlayer>().Play("BlockCrush");
        AudioAssistant.Shot("BlockHit");
        // The level drops first: a hit at strength 2 shows sprites[1].
        sr.Sprite = sprites[--level];
    }

    protected override void OnEnable() => EventsMngr.SendSpecifiedChipInField("Block", true);

    protected override void OnDisable() => EventsMngr.SendSpecifiedChipInField("Block", false);

    IEnumerator Break()
    {
        destroying = true;
        yield return Breaking.Play(Node, crush_effect, clip: "BlockDestroy", sound: "BlockCrush");
        Node.Destroy();
    }
}
