namespace Quillorant;

/// <summary>The magic finger turns a plain candy into a power-up.</summary>
public sealed class BoosterFinger(ClipPlayer finger) : IBoosterLogic
{
    public const float SecondsToCast = 2;

    public override IEnumerator Logic()
    {
        yield return GetReady(finger);
        yield return AwaitTarget(HoldsPlainCandy);
        AudioAssistant.Shot("MagicFinger");
        Perform(finger, Target!);
        yield return Wait.Seconds(SecondsToCast);

        // A passing ladybird may have let a sugar drop or a bomb fall into the cell meanwhile.
        if (Target.IsAlive() && HoldsPlainCandy(Target))
        {
            BoosterControl.Spend("finger");
            FieldAssistant.main.AddPowerup(Target.coord, DrawPowerup());
            SessionAssistant.main.EventCounter();
        }
        yield return Finish(finger);
        yield return Close();
    }

    static bool HoldsPlainCandy(Slot slot) => slot.chip.IfAlive() is { chipType: SimpleChip.Kind, destroying: false };

    static string DrawPowerup() => Dice.Play.Value() switch
    {
        < 0.35f => "SimpleBomb",
        < 0.7f => "CrossBomb",
        < 0.9f => "ColorBomb",
        _ => "RainbowHeart",
    };
}
