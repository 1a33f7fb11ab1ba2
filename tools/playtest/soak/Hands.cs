using System.Numerics;

namespace Quillorant.Playtest;

/// <summary>What can be reached on the screen, and the gestures that reach it.</summary>
sealed class Hands(TestGame game, Dice dice, Journal journal)
{
    public static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    public static Vector2 CentreOf(PointerTarget control) => control.Node.ScreenRect.Centre;

    /// <summary>The buttons and switches that would answer a click now.</summary>
    public static List<PointerTarget> Controls() => Stage.FindAll<PointerTarget>().FindAll(control =>
        control is Button or Slider && control.IsUsable && IsOnScreen(CentreOf(control))
        && Stage.InterfaceAt(CentreOf(control)) == control);

    /// <summary>The levels on the map that nothing covers, lowest first.</summary>
    public static List<LevelButton> LevelsInView() => [.. Stage.FindAll<LevelButton>()
        .Where(button => IsOnScreen(button.Node.ScreenPosition) && Stage.InterfaceAt(button.Node.ScreenPosition) == null)
        .OrderBy(button => button.level)];

    public bool TryClick(params string[] names) => ClickFirst(names) != null;

    /// <summary>Clicks the first of the named controls that is there, and tells which it was.</summary>
    public string? ClickFirst(params string[] names)
    {
        var controls = Controls();
        if (names.Select(name => controls.Find(control => control.Node.Name == name)).OfType<PointerTarget>().FirstOrDefault()
            is not { } found)
        {
            return null;
        }
        Click(CentreOf(found), found.Node.Name);
        return found.Node.Name;
    }

    /// <summary>Where the named control is, if it is there to click.</summary>
    public Vector2? SpotOf(string name) => Controls().Find(control => control.Node.Name == name) is { } control
        ? CentreOf(control)
        : null;

    public void Click(Vector2 point, string what)
    {
        journal.Note($"click {what} at {point:0}");
        game.Click(point);
    }

    /// <summary>Swipes the move that the bot would choose, if there is one.</summary>
    public void Move()
    {
        if (!GameCamera.main.playing || !game.Session.CanIWait() || MoveJudge.Best() is not { } move)
            return;
        journal.Note($"swipe {move.from} to {move.to}");
        game.Swipe(move);
    }

    /// <summary>A control, a cell, a level, or any point at all.</summary>
    public (Vector2 Point, string What) Aim()
    {
        if (dice.Chance(0.6f) && Controls() is [_, ..] controls && dice.Pick(controls) is var control)
            return (CentreOf(control), control.Node.Name);
        if (dice.Chance(0.7f) && AnyCell() is { } cell)
            return (cell, "a cell");
        if (dice.Chance(0.7f) && LevelsInView() is [_, ..] levels && dice.Pick(levels) is var button)
            return (button.Node.ScreenPosition, $"level {button.level}");
        return (AnyPoint(), "anywhere");
    }

    /// <summary>A drag can leave the window, so a few of these lie outside it.</summary>
    public Vector2 AnyPoint() => Screen.Size * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f));

    public Vector2? AnyCell() => GameCamera.main.playing && Slot.folder.IsAlive()
        ? GameCamera.cam.WorldToScreen(dice.Pick([.. Slot.all.Values]).Node.Position)
        : null;
}
