/*
 * Keeps a sugar drop indestructible until it lies still on an exit cell, then flings it off the
 * board and counts it. OnStep looks for that moment and lifts the ban on destruction for one call.
 * Chip.DestroyChip then either hits the cage or starts Destroying, which moves the drop until it
 * is out of sight. The live flag keeps live_count in step from OnCreate to OnDestroy.
 */
namespace Quillorant;

/// <summary>A sugar drop: nothing can destroy it, and it is collected when it comes to rest on an exit.</summary>
public sealed class SugarChip : ChipKind
{
    public const string Kind = "Sugar";

    const float FallAcceleration = 20;
    const float FastestFall = 40;
    const float OutOfSight = -10;

    public static int live_count { get; internal set; }

    public bool live
    {
        get;
        set
        {
            // Only a change counts, so setting the same value twice leaves live_count as it was.
            if (field != value)
                live_count += value ? 1 : -1;
            field = value;
        }
    }

    public override string[] GetClipNames() => [];

    public override string GetChipType() => Kind;

    public override bool IsMatchable() => false;

    public override int GetPotencial() => 0;

    public override IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("SugarCrush");
        FieldAssistant.ShowEffect("SugarSparkle", Node.Position);
        yield return Wait.Seconds(0.2f);

        chip.busy = false;
        chip.ParentRemove();
        // The push from explosions carries over into the fling, so it has to be read before it is
        // cleared.
        var fling = new Vector2(Dice.Play.Range(-3f, 3f), Dice.Play.Range(1f, 5f)) + chip.impulse;
        chip.impulse = Vector2.Zero;
        Node.Sorted(SortingLayer.UI);
        float spin = Dice.Decoration.Range(-30f, 30f);
        float growth = Dice.Play.Range(0.2f, 0.8f);

        float fall = 0;
        while (Node.Position.Y > OutOfSight)
        {
            // With an upward fling of 5, the drop rises until fall reaches 5, after 5 / 20 = 0.25
            // seconds, and then sinks.
            fall = MathF.Min(fall + FallAcceleration * Frame.Delta, FastestFall);
            Node.Position += (fling - Vector2.UnitY * fall) * Frame.Delta * Node.Scale.X;
            Node.Rotation += spin * Frame.Delta;
            Node.Scale += new Vector2(growth * Frame.Delta);
            yield return null;
        }
    }

    protected override void OnCreate()
    {
        live = true;
        chip.destroyable = false;
        AudioAssistant.Shot("SugarCreate");
    }

    protected override void OnEnable() => EventsMngr.SendSpecifiedChipInField("SugarChip", true);

    protected override void OnDisable() => EventsMngr.SendSpecifiedChipInField("SugarChip", false);

    protected override void OnDestroy() => live = false;

    protected override void OnStep()
    {
        var session = SessionAssistant.main;
        if (chip is not { destroying: false, slot.sugarDropSlot: true } || !session.CanIWait() || !Node.IsAtOrigin)
            return;

        // A cage takes the hit instead, and the drop must not be counted until it really leaves.
        chip.destroyable = true;
        chip.DestroyChip();
        // DestroyChip sets destroying at once if the drop leaves. If a cage took the hit,
        // destroyable goes back to false, and a later step tries again.
        chip.destroyable = chip.destroying;
        if (chip.destroying)
            session.targetSugarDropsCount++;
    }
}
