/*
 * Drives start boosters that act on the board by themselves. Once started, each one pays for
 * itself and runs Pace, which calls the subclass's Place as many times as the total says. The
 * first placement comes as soon as Place finds the board calm, and later ones wait for the level's
 * limit to run down.
 */
namespace Quillorant;

/// <summary>A booster that lives under the board and spreads its placements evenly over the level's moves or seconds.</summary>
public abstract class PacedBooster(string itemId, int total) : Component
{
    protected bool HasPlaced { get; private set; }

    protected static Wait UntilCalm() => SessionAssistant.main.UntilIdle(0.3f);

    protected abstract IEnumerator Place();

    protected override void OnStart()
    {
        SUBoosterButton.bag.Remove(itemId);
        BoosterControl.Spend(itemId);
        Run(Pace());
    }

    IEnumerator Pace()
    {
        for (int count = total; count > 0; count--)
        {
            // With a total of 3, the second placement waits until less than 2/3 of the limit is
            // left, and the third until less than 1/3. A continue raises the share and so can
            // delay them.
            while (HasPlaced && SessionAssistant.main.GetResource() * total >= count)
                yield return null;
            yield return Place();
            HasPlaced = true;
        }
    }
}

public sealed class SUBoosterBombs() : PacedBooster("bombs", 1)
{
    protected override IEnumerator Place()
    {
        yield return UntilCalm();
        FieldAssistant.main.AddPowerup("SimpleBomb");
        yield return UntilCalm();
        FieldAssistant.main.AddPowerup("CrossBomb");
    }
}

public sealed class SUBoosterRainbow() : PacedBooster("rainbow", 1)
{
    protected override IEnumerator Place()
    {
        yield return UntilCalm();
        FieldAssistant.main.AddPowerup("RainbowHeart");
    }
}

public sealed class SUBoosterLadybird() : PacedBooster("ladybird", 3)
{
    /// <summary>Ladybirds have been paid for and the first is yet to appear, so another press is a double click.</summary>
    public static bool IsAboutToLaunch => Stage.FindAll<SUBoosterLadybird>().Exists(booster => !booster.HasPlaced);

    protected override IEnumerator Place()
    {
        yield return UntilCalm();
        string colour = Chip.chipTypes.GetRandom()!;
        var aboveBoard = new Vector2(Dice.Play.Range(-0.5f, 0.5f) * LevelProfile.main.width, LevelProfile.main.height * 0.5f + 2);
        var ladybird = ContentAssistant.main.GetItem<Chip>("Ladybird" + colour, aboveBoard * ProjectParameters.main.slot_offset);
        ladybird.Node.Reparent(Slot.folder!);
        // The count rises first, so that a blocker already hit in the previous event can take a
        // hit from the ladybird.
        SessionAssistant.main.EventCounter();
        ladybird.DestroyChip();
    }
}
