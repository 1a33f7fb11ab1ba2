namespace Quillorant;

/// <summary>A piece that never matches. A match beside it, or a blast, breaks it.</summary>
public sealed class StoneChip : ChipKind
{
    public override string GetChipType() => "Stone";

    public override bool IsMatchable() => false;

    public override IEnumerator Destroying()
    {
        chip.busy = true;
        AudioAssistant.Shot("StoneCrush");
        chip.Play(DestroyingClip);
        yield return Wait.Seconds(0.1f);

        chip.busy = false;
        chip.SetScore(1);
        chip.ParentRemove();
        FieldAssistant.ShowEffect("StoneCrush", Node.Position);
        yield return chip.UntilPlayed(DestroyingClip);
    }
}
