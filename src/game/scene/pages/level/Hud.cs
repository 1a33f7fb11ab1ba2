/*
 * Supplies the pieces that FieldPage arranges: ribbon, dial, score, score bar, goal tray and pause
 * button. Variants for each limit and each goal are all built at once, and conditions on the nodes
 * pick which one shows, so nothing is rebuilt between levels. Ticks and stars keep asking the
 * running session for its state.
 */
namespace Quillorant.Scene;

/// <summary>The parts that every layout of the level's display is made of.</summary>
static class Hud
{
    /// <summary>
    /// Grows to double size at 0.21 seconds and settles at 0.6. The event at the start calls
    /// SoundShot by name, so the node that plays this clip also needs an AudioEvent, which Notch
    /// gives it.
    /// </summary>
    static readonly AnimationClip StarLights = new AnimationClip("StarGet", 0.6f)
        .Scale("", Curves.Keys((0, 0.2f), (0.35f, 2), (0.75f, 0.9f), (1, 1)))
        .Rotation("", Curves.Out(144, 0))
        .Event(0, nameof(AudioEvent.SoundShot), "StarGet");

    static readonly AnimationClip TickPops = new AnimationClip("Tick", 0.3f).Scale("", Curves.Overshoot(0.2f, 1));

    /// <summary>
    /// Read afresh at each use, so the ticks follow whichever session is current.
    /// </summary>
    static SessionAssistant Session => SessionAssistant.main;

    /// <summary>The ribbon is drawn taller than it is, or at this width its title would be small.</summary>
    public static Node LevelRibbon(float width) => new Node("Ribbon").Add(
        Ui.Picture("widgets/ribbon", width).At(0, -width * 0.046f).Do(ribbon => ribbon.Scale = new(1, 1.25f)),
        Ui.LiveText("LevelTitle", Theme.On(Hue.Pink, width * 0.125f), width * 0.64f, 40, "CurrentLevel"));

    /// <summary>
    /// The handler is bound to the service assistant while the button is built, so that must exist
    /// first. The back key works this button only on the "Field" page.
    /// </summary>
    public static Node Pause(float size) => Ui.Disc("pause", Hue.Orange, ServiceAssistant.main.ShowPauseMenu, size)
        .With(new AndroidBackButton { OnlyOnPage = "Field" });

    public static Node Score(float size, float width) =>
        Ui.Label(new(size, new Shade(Hue.Pink.Base, Hue.Pink.Deep)), width, size * 1.3f).With(new ScoreCounter());

    /// <summary>The moves or the time left, on a flower.</summary>
    public static Node Dial(float scale)
    {
        // Shared by both faces, which change only the size. The time gets 40 against 66 for the
        // moves, in the same 100 by 84 box.
        var digits = Theme.On(Hue.Blue, 66) with { Outline = Color.Hex(0x07485A) };
        return new Node("Dial").Scaled(scale).Add(
            Ui.Picture("widgets/dial", 216, 180).At(0, -4),
            Face(Limitation.Moves, "CurrentMoves", 66),
            Face(Limitation.Time, "CurrentTime", 40));

        Node Face(Limitation limit, string word, float size) => Ui.OnlyFor(limit,
            Ui.LiveWord(word, digits with { Size = size }, 100, 84).At(0, 11),
            Ui.Text($"Hud/{limit}", digits with { Size = 21 }, 76, 28).At(0, -30));
    }

    public static Node ScoreBar(float width)
    {
        // Kept in a variable because it is both a child of the groove and the part that the slider
        // moves.
        var fill = Ui.Fill("widgets/bar-fill");
        // The third notch replaces the left anchor that Notch sets and stands 6 in from the right
        // end. The other two start at the left edge.
        var groove = new Node("Groove").Stretched(3, 3, 3, 4).Add(
            fill, Notch(StarType.First), Notch(StarType.Second), Notch(StarType.Third).At(Anchor.Right, -6, 0));
        return Ui.Plate("widgets/bar-track", width, 22).Named("ScoreBar").Add(groove)
            .With(new Slider { Fill = fill }, new ScoreBar());
    }

    /// <summary>How far the goal has come. A click on it explains the goal.</summary>
    public static Node Goal(float width, float height)
    {
        // One tray for each kind of goal, of which OnlyFor shows the one that fits the level. A
        // level without a goal gets just the star tile, which ends the other trays too.
        var tray = Ui.Well(width, height).Add(
            Ui.GoalTray(StarTile()).OnlyFor(FieldTarget.None),
            Task(FieldTarget.Jelly, "JellyCount"),
            Task(FieldTarget.Block, "BlockCount"),
            Task(FieldTarget.SugarDrop, "SugarCount", "SugarCountTotal"),
            Task(FieldTarget.Jam, "JamCount", "JamCountTotal"),
            Colours());
        return Ui.Pressable("Goal", width, height, () => UIAssistant.main.ShowPage("TargetModeDescription"), tray);
    }

    /// <summary>
    /// The full star lies over the empty one and is slightly larger, 37 against 33, so it covers it
    /// when shown.
    /// </summary>
    static Node Notch(StarType star) =>
        Ui.Picture("widgets/notch", 7, 18).At(Anchor.Left, 0, 0).With(new ScoreBarNotch(star)).Add(
            Ui.Picture("icons/star-empty", 33).At(0, 22).Add(
                Ui.Picture("icons/star-full", 37)
                    .With(new ClipPlayer(StarLights) { UsesRealTime = true }, new AudioEvent(), new ScoreBarStar(star))));

    /// <param name="words">What is left to do, or what is done and what it takes.</param>
    static Node Task(FieldTarget goal, params string[] words)
    {
        var tile = Ui.GoalTile(Ui.GoalIcon(goal), Ui.GoalAmount().Showing(words)).Add(Tick(IsTaskDone));
        return Ui.GoalTray(tile, StarTile()).OnlyFor(goal);

        // A board that has been taken away has no jelly or blocks left, which mustn't earn a tick.
        static bool IsTaskDone() => GameCamera.main.playing ? Session.IsGoalMet : Session.GoalWasMet;
    }

    static Node Colours()
    {
        // The same bar goes to the tiles and then onto the tray, so both must use this one
        // instance.
        var bar = new ColorTargetBar();
        Node[] tiles = [.. Ui.ColourTiles(bar, () => Ui.Picture("icons/tick", 30).At(0, -19))];
        // Tiles are named by their index in Chip.chipTypes, so they must come in that order and
        // there can't be more of them than types.
        for (int id = 0; id < tiles.Length; id++)
            tiles[id].Name = "ColorTargetItem" + Chip.chipTypes[id];
        return Ui.GoalTray([.. tiles, StarTile()]).OnlyFor(FieldTarget.Color).With(bar);
    }

    /// <summary>
    /// Reaching the score exactly counts. With no level profile the comparison is with null, which
    /// is false, so no tick shows.
    /// </summary>
    static Node StarTile() => Ui.StarTile().Add(Tick(() => Session.score >= LevelProfile.main?.firstStarScore));

    /// <summary>
    /// The condition sits on the outer node and the pop on the mark inside it, so the animated
    /// scale never touches the node that is switched.
    /// </summary>
    static Node Tick(Func<bool> isDone) => new Node("Tick").With(new ShownWhile(isDone)).Add(Ui.GoalMark().Animated(TickPops));
}
