namespace Quillorant.Platform;

/// <summary>One sector of a prize wheel.</summary>
public class PrizeWheelCell : Component
{
    /// <summary>Its chance of winning, against the weights of the other cells.</summary>
    public int Weight { get; init; } = 1;
}

/// <summary>A disc of equal cells, clockwise from the top, that spins up and slows on to one of them.</summary>
public sealed class PrizeWheel(Node disc, Node pointer) : Component
{
    const float Seconds = 5.5f;
    const int FullTurns = 5;

    // As shares of a cell: how far off its middle the wheel may stop, and how early the next peg meets the pointer.
    const float Scatter = 0.3f;
    const float PegReach = 0.16f;
    const float PointerSwing = 26;
    const float PointerRecoil = 0.72f;

    /// <summary>Raised whenever a peg slips past the pointer.</summary>
    public event Action? Ticked;

    /// <summary>Raised with the index of the winning cell.</summary>
    public event Action<int>? Stopped;

    public bool IsTurning { get; private set; }

    /// <summary>Starts the wheel. It runs to its end even if it is hidden on the way.</summary>
    /// <returns>The index of the cell on which it will stop.</returns>
    public int Spin()
    {
        var weights = disc.FindAllBelow<PrizeWheelCell>().ConvertAll(cell => cell.Weight);
        int winner = Dice.Play.Weighted(weights);
        Run(Turn(winner, 360f / weights.Count));
        return winner;
    }

    IEnumerator Turn(int winner, float cellAngle)
    {
        IsTurning = true;
        float from = disc.Rotation % 360;
        float to = (winner + Dice.Decoration.Range(-Scatter, Scatter)) * cellAngle - 360 * (FullTurns + 1);
        disc.Rotation = from;
        for (float time = 0; time < Seconds; time += Frame.RealDelta)
        {
            TurnTo(float.Lerp(from, to, Progress(time / Seconds)), cellAngle);
            yield return null;
        }
        IsTurning = false;
        Stopped?.Invoke(winner);
    }

    // Starts from rest, is fastest a quarter of the way through, and creeps over the last cells.
    static float Progress(float share) => 1 - MathF.Pow(1 - share, 4) * (1 + 4 * share);

    void TurnTo(float angle, float cellAngle)
    {
        float before = 0.5f - disc.Rotation / cellAngle, now = 0.5f - angle / cellAngle;
        bool slipped = MathF.Floor(now) > MathF.Floor(before);
        float push = slipped ? 1 : (now - MathF.Floor(now) - 1) / PegReach + 1;
        disc.Rotation = angle;
        pointer.Rotation = MathF.Max(push * PointerSwing, pointer.Rotation * PointerRecoil);
        if (slipped)
            Ticked?.Invoke();
    }
}
