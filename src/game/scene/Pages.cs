namespace Quillorant.Scene;

static class Pages
{
    /// <returns>The roots of everything that the player sees besides the board.</returns>
    public static Node[] Build(GameSetup setup)
    {
        var book = new PageBook();

        // The map
        book.Page(new("LevelList", [book.Map]) { default_page = true, soundtrack = "Map" });

        // A level
        book.Page(new("Field", [book.Hud]));

        // Praise
        PraiseDisplay.AddTo(book);

        // Boosters, continues and the shop

        // Wheels

        // App services

        return [.. book.Roots];
    }
}
