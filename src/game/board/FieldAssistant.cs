namespace Quillorant;

/// <summary>Starts a level, builds and removes its board, puts pieces on cells and passes hits to the layers.</summary>
public sealed partial class FieldAssistant : Component
{
    const string FirstInteractionKey = "FHT_FirstInteraction";

    public Field field = null!;

    Routine? levelStart;

    public static FieldAssistant main { get; private set; } = null!;

    /// <summary>The pieces of the board, including those on their way out.</summary>
    public List<Chip> ChipListInField { get; set; } = [];

    public void StartLevel()
    {
        // A second press must not take a second life, or build two boards into one.
        if (levelStart is { IsOver: false })
            return;
        if (AnalyticsEvents.AreAllWanted && !Services.PlainPrefs.Has(FirstInteractionKey))
        {
            AnalyticsEvents.FirstInteraction();
            Services.PlainPrefs.SetInt(FirstInteractionKey, 1);
        }
        levelStart = Run(StartLevelRoutine());
    }

    /// <summary>Removes the board at once, so that nothing of it is heard from later.</summary>
    public void RemoveField()
    {
        Slot.folder?.DestroyNow();

        // What has only just been made may not hang under the board yet.
        foreach (var stray in Stage.FindAll<Component>().Where(component => component is Chip or Lightning or ScoreBubble))
            stray.Node.DestroyNow();
    }

    /// <summary>One hit on a cell's blocker.</summary>
    /// <param name="radius">Also hits the blockers and stones of the four straight neighbours.</param>
    /// <param name="force">Counts even if the blocker has already been hit in this event.</param>
    public void BlockCrush(int2 coord, bool radius, bool force = false)
    {
        foreach (var side in radius ? Utils.straightSides : [])
        {
            var neighbour = Slot.GetSlot(coord + side);
            if (neighbour?.block is { } block && block.CanBeCrushedByNearSlot())
                block.BlockCrush(force);
            if (neighbour?.chip is { logic: StoneChip } stone)
                stone.DestroyChip();
        }
        Slot.GetSlot(coord)?.block?.BlockCrush(force);
    }

    public void JellyCrush(int2 coord) => Slot.GetSlot(coord)?.jelly?.JellyCrush();

    /// <summary>Shows an effect under the board, so that it never outlasts it. Play goes on without a missing one.</summary>
    public static Node? ShowEffect(string template, Vector2 position)
    {
        if (ContentAssistant.main.GetItem(template) is not { } effect)
            return null;
        Slot.folder?.Add(effect);
        effect.Position = position;
        effect.Find<ClipPlayer>()?.Play();
        return effect;
    }

    internal static void ResetStatics()
    {
        Slot.all.Clear();
        Slot.folder = null;
        Chip.busyList.Clear();
        Chip.gravityBlockers.Clear();
        Ladybird.targetStack.Clear();
        Lightning.ResetStatics();
        Weed.all.Clear();
        Weed.seed = Weed.lastWeedCrush = SugarChip.live_count = 0;
    }

    protected override void OnCreate() => main = this;

    IEnumerator StartLevelRoutine()
    {
        yield return UIAssistant.main.ShowWhenFree("Loading");
        yield return CPanel.UntilAtRest();
        ProfileAssistant.main.local_profile.TakeOne(ItemId.Life);

        var session = SessionAssistant.main;
        session.IsEnabled = false;

        // The old board's jelly, blocks and sugar drops count themselves out as they go, so they go before the reset.
        RemoveField();
        SessionAssistant.Reset();
        yield return CreateField();
        ChipListInField = Stage.FindAll<Chip>();

        session.IsEnabled = true;
        session.EventCounter();
        session.StartSession(LevelProfile.main.target, LevelProfile.main.limitation);
        GameCamera.main.Node.Position = new(0, 20);
    }
}
