/*
 * Sends the piece off its cell to a reserved target, where it strikes or first plants the power-up
 * it carries. Detonate runs the whole trip: FindTarget reserves a cell in the shared targetStack,
 * FlyTo moves the node, Land does the damage, and ReleaseTarget gives the reservation back. In a
 * combination, ReleaseSwarm hatches several ladybirds and sets them off, and each then makes its
 * own trip. The event counter has to advance between making a power-up and setting it off, or
 * IBomb ignores the destruction.
 */
namespace Quillorant;

/// <summary>Flies to the cell that does most for the level's goal, and strikes it.</summary>
public sealed partial class Ladybird() : IBomb(TakeOffSound)
{
    /// <summary>
    /// Also the first part of the item names that Hatch builds, so it has to match the content.
    /// </summary>
    const string Kind = "Ladybird";
    const string TakeOffSound = "LadybirdCreate";
    const string FlyingClip = "Flying";
    const float StrikeScore = 3;
    const float TurnRate = 15;

    /// <summary>The kind of power-up that it carries to its target; empty for none.</summary>
    public string seed = "";

    /// <summary>The part that turns to face the way it flies.</summary>
    public required Node directionSprite { get; init; }

    public override string[] GetClipNames() => [DestroyingClip, FlyingClip];

    public override string GetChipType() => Kind;

    public override int GetPotencial() => 15;

    public void LadybirdsMix(Chip partner) => Run(ReleaseSwarm(partner));

    /// <returns>Whether the coordinate lies within the level's rectangle.</returns>
    public bool Crush(int2 coord)
    {
        // An ordinary hit, which a blocker ignores if it was placed or last hit in this same
        // event. Land starts a new event beforehand for that reason.
        HitLayers(coord);
        if (Slot.GetSlot(coord) is { chip: { } piece } cell)
        {
            Strike(piece, chip.jamType, StrikeScore);
            AnimationAssistant.main.Explode(cell.Node.Position, 3, 7);
        }
        return IsInsideLevel(coord);
    }

    protected override Action<Chip>? FindMix(string function) => function == nameof(LadybirdsMix) ? LadybirdsMix : null;

    protected override IEnumerator Detonate()
    {
        (chip.busy, chip.gravity) = (true, false);
        chip.Play(FlyingClip);
        AudioAssistant.Shot(TakeOffSound);
        Node.Sorted(SortingLayer.Foreground);
        if (chip.slot is { } home)
            HitLayers(home.coord);
        chip.ParentRemove();

        // A target set beforehand is kept. With none left to find, the flight is skipped and the
        // ladybird just bursts where it is.
        target ??= FindTarget();
        if (target is { } goal)
        {
            yield return FlyTo(goal);
            yield return Land(goal);
        }
        (chip.busy, chip.gravity) = (false, true);
        AudioAssistant.Shot("LadybirdCrush");
        NewEvent();
        // Released before the closing clip, so that others may choose the cell again. OnDestroy
        // covers a ladybird that goes earlier, and a second release does nothing.
        ReleaseTarget();
        yield return Wait.Seconds(0.1f);

        chip.Play(DestroyingClip);
        AnimationAssistant.main.Explode(Node.Position, 5, 7);
        yield return chip.UntilPlayed(DestroyingClip);
    }

    protected override void OnStep()
    {
        // Undoes any shrinking of the body while the ladybird is busy, so that it stays visible at
        // full size in flight.
        if (chip.busy && (directionSprite.Scale.X < 1 || directionSprite.Scale.Y < 1))
            directionSprite.Scale = Vector2.One;
    }

    protected override void OnDestroy() => ReleaseTarget();

    IEnumerator FlyTo(Slot goal)
    {
        var start = Node.Position;
        var way = goal.Node.Position - start;
        // With no distance to cover, the division below would give an infinite speed.
        if (way == Vector2.Zero)
            yield break;
        // A share of the way rather than a distance: a way of 5 and a pick of 2.5 give 0.5, so the
        // flight ends when the frame times add up to 2.
        float speed = Dice.Play.Range(2f, 3f) / way.Length();
        // At right angles to the way, 0.2 to 0.4 of its length, and to either side at random.
        var bend = new Vector2(-way.Y, way.X) * Dice.Play.Range(0.2f, 0.4f) * (Dice.Play.Value() > 0.5f ? -1 : 1);

        chip.IsAtWork = true;
        float t = 0;
        while (t < 1)
        {
            t = MathF.Min(t + Frame.Delta * speed, 1);
            var last = Node.Position;
            // The sine is 0 at both ends and 1 halfway, so the path curves but still ends on the
            // goal. The goal's position is read each frame, in case it moves.
            var aim = goal.Node.Position + bend * MathF.Sin(MathF.PI * t);
            Node.Position = Maths.Lerp(start, aim, EasingFunctions.easeInOutQuad(t));

            var facing = Vector2.TransformNormal(Vector2.UnitY, directionSprite.WorldMatrix);
            // Turns by only a part of the angle still missing, which smooths the curve: a frame of
            // 0.02 gives 0.02 * 15, or 0.3 of it.
            directionSprite.Rotation += Maths.SignedAngle(facing, Node.Position - last) * Frame.Delta * TurnRate;
            yield return null;
        }
        chip.IsAtWork = false;
    }

    IEnumerator Land(Slot cell)
    {
        NewEvent();
        var powerup = seed == "" ? null : Plant(cell, seed);
        // The cell refused the power-up, for instance because it holds a sugar drop, so one other
        // cell is tried, without a second flight.
        if (seed != "" && powerup == null)
        {
            yield return Wait.Seconds(0.1f);
            // Chosen while the old cell is still reserved, so that the same one can't come up
            // again.
            var other = FindTarget();
            ReleaseTarget();
            // Recorded so that Detonate later releases the new reservation instead of the old one.
            target = other;
            if (other == null)
                yield break;
            (cell, powerup) = (other, Plant(other, seed));
        }
        if (powerup != null)
        {
            powerup.busy = true;
            // Moves past the event in which the power-up was born; otherwise the strike below
            // would leave it standing.
            NewEvent();
            yield return null;
        }
        Crush(cell.coord);

        // A crate or a weed on the cell has taken that hit, but the power-up was brought here to go off.
        powerup.IfAlive()?.DestroyPastBlock();
    }

    IEnumerator ReleaseSwarm(Chip partner)
    {
        BeginMix();
        yield return null;

        TakeJamOfCell();
        // ToList hatches them all at once, in the present event. Two ladybirds make six, any other
        // pair four.
        var swarm = Enumerable.Range(0, partner.chipType == Kind ? 6 : 4).Select(_ => Hatch(partner)).ToList();
        chip.Minimize();
        // The swarm was born in the previous event, so from here on its members can go off.
        NewEvent();
        foreach (var piece in swarm)
        {
            yield return piece.UntilStill();
            // Hatched ladybirds can't be destroyed until their turn, so an earlier one's strike
            // doesn't take them along.
            piece.destroyable = true;
            SetOff(piece, chip.jamType);
        }
        EndMix();
    }

    Chip Hatch(Chip partner)
    {
        // Takes either parent's colour with about even odds, but its own if the partner has none,
        // since the id must index chipTypes.
        int id = Dice.Play.Value() > 0.5f || !partner.IsColored() ? chip.id : partner.id;
        var ladybird = ContentAssistant.main.GetItem<Ladybird>(Kind + Chip.chipTypes[id], Cell.Node.Position);
        ladybird.Node.Scaled(1).Reparent(Slot.folder!);
        ladybird.Node.FindChild("LadybirdBody")?.Rotation += Dice.Decoration.Range(0f, 360f);
        // A swarm from two ladybirds carries nothing; otherwise each member carries a power-up of
        // the partner's kind.
        ladybird.seed = partner.chipType == Kind ? "" : partner.chipType;
        (ladybird.chip.destroyable, ladybird.chip.jamType) = (false, chip.jamType);
        return ladybird.chip;
    }
}
