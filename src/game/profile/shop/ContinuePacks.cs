/*
 * Drops bonus power-ups after a continue, and shows beforehand what the next one holds. The
 * routine is told how many continues came earlier and waits for the session to be idle before each
 * drop. The mask reads continueClicked whenever it is enabled, and its thresholds for the bombs
 * have to stay in step with the routine's.
 */
namespace Quillorant;

/// <summary>Drops the bonus power-ups of the second and later continues bought in a level.</summary>
public sealed class ContinuePacks : Component
{
    /// <summary>
    /// CrossBomb stands twice in each pack, so an even draw gives it 2 times in 4.
    /// </summary>
    static readonly string[] FirstPack = ["HLineBomb", "VLineBomb", "CrossBomb", "CrossBomb"];
    static readonly string[] LaterPacks = ["ColorBomb", "SimpleBomb", "CrossBomb", "CrossBomb"];

    public static ContinuePacks main { get; private set; } = null!;

    /// <param name="packNumber">How many continues were bought before this one.</param>
    public IEnumerator ContinuePacksRountine(int packNumber)
    {
        // 0 drops nothing, 1 drops one from FirstPack, and 2 or more drop one from LaterPacks and
        // then an UltraColorBomb.
        if (packNumber <= 0)
            yield break;
        yield return Wait.Seconds(0.5f);
        yield return SessionAssistant.main.UntilIdle(0.3f);
        FieldAssistant.main.AddPowerup((packNumber == 1 ? FirstPack : LaterPacks).GetRandom()!);
        if (packNumber == 1)
            yield break;
        yield return SessionAssistant.main.UntilIdle(0.3f);
        FieldAssistant.main.AddPowerup("UltraColorBomb");
    }

    protected override void OnCreate() => main = this;
}

/// <summary>Shows what the next continue holds.</summary>
public sealed class ContinuePackMask : Component
{
    public required Node ExtraMoves { get; init; }
    public required Node ExtraMoves2 { get; init; }
    public required Node ExtraMoves5 { get; init; }
    public required Node ExtraTime { get; init; }
    public required Node ExtraTime5 { get; init; }
    public required Node ExtraTime15 { get; init; }
    public required Node CrossBomb { get; init; }
    public required Node UltraColorBomb { get; init; }

    public void SetVisible(bool v) => Node.SetChildrenActive(v);

    public void Refresh()
    {
        if (LevelProfile.main is not { } level)
        {
            SetVisible(false);
            return;
        }
        ExtraMoves.IsActive = level.limitation == Limitation.Moves;
        ExtraTime.IsActive = level.limitation == Limitation.Time;

        int bought = SessionAssistant.main.continueClicked;
        // Below -1 the amounts and bombs keep whatever state they had.
        if (bought < -1)
            return;
        // At -1 the continue is the free one, shown with the smaller amounts; from 0 on the larger
        // ones take their place.
        ExtraMoves2.IsActive = ExtraTime5.IsActive = bought == -1;
        ExtraMoves5.IsActive = ExtraTime15.IsActive = bought >= 0;
        CrossBomb.IsActive = bought >= 1;
        UltraColorBomb.IsActive = bought >= 2;
    }

    protected override void OnEnable() => Refresh();
}
