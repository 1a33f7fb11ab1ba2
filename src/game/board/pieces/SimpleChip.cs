/*
 * Plays the end of a plain candy: a short hold, a flight to the goal's counter if its colour is
 * still wanted, then the closing clip. Chip runs Destroying, and lowers the goal's count and
 * removes the node only after it has finished.
 */
namespace Quillorant;

/// <summary>A plain candy.</summary>
public sealed class SimpleChip : ChipKind
{
    public const string Kind = "SimpleChip";

    public override string GetChipType() => Kind;

    public override IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("ChipCrush");
        yield return Wait.Seconds(0.1f);

        // The cell is given up before the flight, so another piece can take it while this one is
        // still on screen.
        chip.ParentRemove();
        chip.busy = false;
        if (chip.IsWanted && Stage.Find("ColorTargetItem" + Chip.chipTypes[chip.id]) is { } counter)
            yield return FlyTo(counter);

        chip.Play(DestroyingClip);
        yield return chip.UntilPlayed(DestroyingClip);
    }

    IEnumerator FlyTo(Node counter)
    {
        Node.Sorted(SortingLayer.UI, 10);
        var start = Node.Position;
        float speed = Dice.Play.Range(1, 1.8f);
        for (float t = 0; t < 1; t += Frame.RealDelta * speed)
        {
            Node.Position = Maths.Lerp(start, OnBoard(counter), EasingFunctions.easeInOutQuad(t));
            yield return null;
        }
        // The loop ends before it has drawn t = 1, so the exact end point is set here.
        Node.Position = OnBoard(counter);
    }

    /// <summary>The point of the board's world that lies behind a part of the interface.</summary>
    Vector2 OnBoard(Node widget) => Node.View?.ScreenToWorld(widget.ScreenPosition) ?? widget.Position;
}
