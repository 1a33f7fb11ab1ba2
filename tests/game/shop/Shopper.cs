namespace Quillorant.Tests;

/// <summary>What a player does with boosters and coins.</summary>
static class Shopper
{
    /// <summary>Has a move at the bottom left and no ready match.</summary>
    public const string Board = """
        P  O  P  O  P
        B  Y  B  Y  B
        O  P  Oc P  O
        G  R  Y  B  Y
        R  G  R  O  P
        """;

    /// <summary>Gives the player some of a good whose explanation has been read already.</summary>
    public static void Give(this TestGame game, string id, int count)
    {
        Services.Prefs.SetInt(PrefsMngr.Pref(id + "Info"), 1);
        game.Profile[id] = count;
        ItemCounter.RefreshAll();
    }

    public static void TakeUp(this TestGame game, string tool)
    {
        game.Click(tool);
        game.RunUntilPage("Booster");
    }

    public static void DoubleClick(this TestGame game, string control)
    {
        game.RunUntil(() => CPanel.uiAnimation == 0);
        var point = game.FindControl(control)!.Node.ScreenRect.Centre;
        game.Click(point);
        game.Click(point);
    }

    /// <summary>The count that would survive a power cut.</summary>
    public static int Saved(this TestGame game, string id) => game.Device.OpenPrefs().GetString("Profile_inventory").Split(';')
        .Select(entry => entry.Split(':')).Where(entry => entry[0] == id).Sum(entry => int.Parse(entry[1]));

    public static string[] Powerups(this TestGame _) =>
        [.. Slot.all.Values.Select(slot => slot.chip?.chipType).OfType<string>().Where(kind => kind != "SimpleChip").Order()];
}
