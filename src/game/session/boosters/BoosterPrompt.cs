namespace Quillorant;

/// <summary>Keeps its node over whichever row of booster buttons is on show, with the card that suits its direction.</summary>
public sealed class BoosterPrompt(Node display, Node tallCard, Node wideCard) : Component
{
    List<BoosterList> rows = [];

    protected override void OnEnable()
    {
        rows = display.FindAllBelow<BoosterList>();
        OnLateStep();
    }

    protected override void OnLateStep()
    {
        foreach (var row in rows)
        {
            if (!row.IsRunning)
                continue;
            tallCard.IsActive = row.Node.Size.Y > row.Node.Size.X;
            wideCard.IsActive = !tallCard.IsActive;
            (Node.Position, Node.Scale) = (row.Node.Position, new(row.Node.WorldMatrix.M11));
        }
    }
}
