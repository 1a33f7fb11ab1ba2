namespace Quillorant;

public sealed partial class Chip
{
    const float RestingDrag = 3;
    const float StrongestPush = 4;
    const float SpringStiffness = 3;
    const float SpringDamping = 6;

    /// <summary>Anything slower than this, in units a second, counts as having stopped.</summary>
    const float Creep = 2;

    /// <summary>The push that explosions have given the piece.</summary>
    public Vector2 impulse;

    /// <summary>The speed of its fall.</summary>
    public float velocity;

    /// <summary>The teleport cells that it has left.</summary>
    internal List<Slot>? teleportsUsed;

    /// <summary>
    /// Gravity has handed it on to another cell, or it was made away from its cell, and it has yet to land. A push on the
    /// way changes nothing, and a push, a swap or a teleport from rest is no fall.
    /// </summary>
    bool fallsIn = true;

    public bool IsFallingIn => fallsIn && slot != null && !destroying && !Node.IsAtOrigin;

    /// <summary>Carries the piece to whichever cell it belongs to, for as long as it lives.</summary>
    IEnumerator Physics()
    {
        while (true)
        {
            yield return null;
            fallsIn &= !Node.IsAtOrigin;
            velocity = velocity > 1e-6f ? velocity - velocity * MathF.Min(1, RestingDrag * Frame.Delta) : 0;
            if (!SessionAssistant.main.isPlaying || busy || destroying)
                continue;
            if (slot == null)
            {
                DestroyChip();
                yield break;
            }
            if (Node.IsAtOrigin && impulse == Vector2.Zero)
                continue;

            busy = true;
            while (!destroying && !Move(Frame.Delta))
            {
                yield return null;

                // Going to the back of the list shows the watchdog that this piece is not the one that is stuck.
                busy = false;
                busy = true;
            }
        }
    }

    /// <summary>Gives the piece to a cell further on, into which it falls from where it is.</summary>
    internal void FallInto(Slot cell)
    {
        cell.chip = this;
        fallsIn = true;
    }

    /// <returns>Whether the piece has stopped.</returns>
    bool Move(float dt)
    {
        // The spring counts in steps, not seconds, and would wind up behind a page that freezes time.
        if (dt == 0)
            return false;
        if (slot != null && !(impulse == Vector2.Zero ? Fall(slot, dt) : Recoil(slot, dt)))
            return false;
        busy = false;
        return true;
    }

    bool Fall(Slot cell, float dt)
    {
        var tuning = ProjectParameters.main;
        velocity = MathF.Min(velocity + tuning.chip_acceleration * dt, tuning.chip_max_velocity);
        float step = velocity * dt;

        var offset = Node.LocalPosition;
        Node.LocalPosition = new(MathF.Abs(offset.X) <= step ? 0 : offset.X, MathF.Abs(offset.Y) <= step ? 0 : offset.Y);
        if (Node.LocalPosition.Length() < Creep * dt)
        {
            var snap = Node.LocalPosition - offset;
            cell.slotGravity.GravityReaction();
            if (Node.IsAtOrigin)
            {
                movementID = SessionAssistant.main.GetMovementID();
                velocity /= 2;
                OnHit();
                return true;
            }

            // It falls on from where it was, with no jerk at each cell that it passes.
            Node.LocalPosition -= snap;
        }

        var direction = new Vector2(-MathF.Sign(Node.LocalPosition.X), -MathF.Sign(Node.LocalPosition.Y));
        if (direction != Vector2.Zero)
            Node.LocalPosition += Vector2.Normalize(direction) * step;
        return false;
    }

    /// <summary>One step of a damped spring between the piece and its cell.</summary>
    bool Recoil(Slot cell, float dt)
    {
        if (Node.LocalPosition.Length() < ProjectParameters.main.slot_offset)
            cell.slotGravity.GravityReaction();
        if (impulse.Length() > StrongestPush)
            impulse = Vector2.Normalize(impulse) * StrongestPush;

        Node.LocalPosition += impulse * dt;
        Node.LocalPosition -= Node.LocalPosition * dt;
        impulse -= impulse * dt;
        impulse -= Node.LocalPosition * SpringStiffness;
        impulse *= MathF.Max(0, 1 - SpringDamping * dt);
        if (impulse.Length() >= Creep * dt)
            return false;
        impulse = Vector2.Zero;
        return true;
    }
}
