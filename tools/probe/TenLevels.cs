using System.Diagnostics;

namespace Quillorant.Probe;

/// <summary>The bot plays ten levels from all over the map, and goes back to the map after each.</summary>
static class TenLevels
{
    /// <summary>Prints the resident bytes at the end, the full collections in levels, and a save's milliseconds.</summary>
    public static int Run() => ScriptedLoop.Play((loop, game) =>
    {
        loop.StepsPerFrame = 12;
        int fullCollections = 0;
        List<double> saves = [];
        for (int tenth = 1; tenth <= 10; tenth++)
        {
            int level = game.Profile.current_level = Level.all.Count * tenth / 10;
            game.Profile[ItemId.Life] = ProjectParameters.main.lifes_limit;
            int before = 0;
            game.Device.Stepped = () => before = game.Page == "Loading" ? GC.CollectionCount(2) : before;
            game.StartLevel(level);
            new Bot(game).PlayToTheEnd();
            game.Run(3);
            fullCollections += GC.CollectionCount(2) - before;
            game.Click("home");
            game.Run(3);
            saves.Add(TimeSave(game.Profile));
        }
        Program.Print(Environment.WorkingSet, fullCollections, saves.Order().ElementAt(saves.Count / 2), saves.Max());
    });

    static double TimeSave(UserProfile profile)
    {
        profile[ItemId.Coin]++;
        var watch = Stopwatch.StartNew();
        UserProfileUtils.WriteProfileOnDevice(profile);
        return watch.Elapsed.TotalMilliseconds;
    }
}
