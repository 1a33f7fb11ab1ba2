namespace Quillorant;

/// <summary>A passing sight on the board. It goes after its time, or with the board if that is sooner.</summary>
public sealed class BoardEffect(float seconds) : Component
{
    float age;

    public static void JoinBoard(Node effect)
    {
        if (!Slot.folder.IsAlive())
            effect.Destroy();
        else if (effect.Parent == null)
            effect.Reparent(Slot.folder);
    }

    protected override void OnStart() => JoinBoard(Node);

    protected override void OnStep()
    {
        age += Frame.Delta;
        if (age >= seconds)
            Node.Destroy();
    }
}
