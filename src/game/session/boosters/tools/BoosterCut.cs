namespace Quillorant;

/// <summary>The spoon clears one cell.</summary>
public sealed class BoosterCut(ClipPlayer spoon) : IBoosterLogic
{
    public const float SecondsToHit = 0.91f;

    public override IEnumerator Logic()
    {
        yield return GetReady(spoon);
        yield return AwaitTarget(CanBeHit);
        Perform(spoon, Target!);

        // No page may come between the swing and its end.
        CPanel.uiAnimation++;
        try
        {
            yield return Wait.Seconds(SecondsToHit);
            if (Target.IsAlive() && CanBeHit(Target))
                Hit(Target);
            yield return Finish(spoon);
        }
        finally
        {
            CPanel.uiAnimation--;
        }
        yield return Close();
    }

    /// <summary>A sugar drop is passed over, and a cell with nothing to hit costs no spoon: its piece may have gone meanwhile.</summary>
    static bool CanBeHit(Slot slot) => slot.chip.IfAlive() is { destroying: false } chip
        ? chip.chipType != SugarChip.Kind
        : slot.block != null || slot.jelly != null;

    static void Hit(Slot slot)
    {
        BoosterControl.Spend("spoon");
        SessionAssistant.main.EventCounter();
        FieldAssistant.main.BlockCrush(slot.coord, radius: false, force: false);
        FieldAssistant.main.JellyCrush(slot.coord);
        SessionAssistant.main.EventCounter();
        if (slot.chip.IfAlive() is not { } chip)
            return;
        chip.jamType = Jam.GetType(slot);
        chip.DestroyChip();
    }
}
