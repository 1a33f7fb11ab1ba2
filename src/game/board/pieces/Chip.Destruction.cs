namespace Quillorant;

public sealed partial class Chip
{
    const float ShrinkSpeed = 6;

    /// <summary>Destroys the piece with all its effects. If it is caged, the cage takes the hit instead.</summary>
    public void DestroyChip()
    {
        if (destroyable && !destroying && slot?.block is { } block)
            block.BlockCrush(force: false);
        else
            DestroyPastBlock();
    }

    /// <summary>Removes the piece without effect, score or count for the goal.</summary>
    public void HideChip(bool collection)
    {
        if (destroying)
            return;
        destroying = true;
        ParentRemove();
        Run(Hide());
    }

    public void Minimize() => Run(Shrink());

    public void ParentRemove() => slot?.chip = null;

    /// <summary>Destroys the piece itself, whatever else stands on its cell.</summary>
    internal void DestroyPastBlock()
    {
        if (!destroyable || destroying)
            return;
        destroying = true;
        Run(Destruction());
    }

    // However a piece goes, the board must not be left waiting for it.
    protected override void OnDestroy()
    {
        (busy, gravity) = (false, true);
        ParentRemove();
        FieldAssistant.main.ChipListInField.Remove(this);
    }

    IEnumerator Destruction()
    {
        if (jamType == "")
            jamType = Jam.GetType(slot);
        Jam.JamIt(slot, jamType);

        yield return logic.Destroying();
        if (!destroying)
            yield break;
        if (IsColored())
            SessionAssistant.main.countOfEachTargetCount[id]--;
        Remove();
    }

    IEnumerator Hide()
    {
        yield return Shrink();
        Remove();
    }

    IEnumerator Shrink()
    {
        while (Node.Scale != Vector2.Zero)
        {
            Node.Scale = Maths.MoveTowards(Node.Scale, Vector2.Zero, ShrinkSpeed * Frame.Delta);
            yield return null;
        }
    }

    void Remove()
    {
        FieldAssistant.main.ChipListInField.Remove(this);
        Node.Destroy();
    }
}
