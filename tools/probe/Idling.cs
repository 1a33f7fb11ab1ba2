using Qest.SpinWheel;

namespace Quillorant.Probe;

/// <summary>Leaves the game alone, at the pace of life, and counts what all its threads allocate.</summary>
static class Idling
{
    /// <summary>Long enough for a clock to show every digit, and so for every glyph to be loaded.</summary>
    const int Seconds = 12;

    /// <summary>Prints the frames and their bytes, and apart from those the bytes of the frame that starts a hint.</summary>
    public static int Run(string scene) => ScriptedLoop.Play((loop, game) =>
    {
        if (scene == "map")
            StartTheClocks(game);
        else
            game.StartLevel(Level.all.Values.First(level => level.limitation == Enum.Parse<Limitation>(scene, true)).level);
        loop.KeepsRealTime = true;
        Watch(game);
        if (scene != "map")
            MakeAMove(game);
        var (frames, bytes, hintBytes) = Watch(game);
        if (scene == "map" ? game.Page != "LevelList" : !IsHinting())
            throw new InvalidOperationException($"The game didn't stay idle: it shows {game.Page}.");
        Program.Print(frames, bytes, hintBytes);
    });

    /// <summary>As most players find the map: waiting for a life, and for the next spin.</summary>
    static void StartTheClocks(TestGame game)
    {
        game.Profile[ItemId.Life]--;
        ItemCounter.RefreshAll();
        SpinWheelManager.main.SetNextSprinDateTime();
    }

    static void MakeAMove(TestGame game)
    {
        game.Swipe(MoveJudge.Best()!);
        game.RunUntilIdle();
        game.Run(1);
    }

    static (int Frames, long Bytes, long HintBytes) Watch(TestGame game)
    {
        (int Frames, long Bytes, long HintBytes) seen = default;
        for (double end = Frame.RealTime + Seconds; Frame.RealTime < end; seen.Frames++)
        {
            bool wasHinting = IsHinting();
            long before = GC.GetTotalAllocatedBytes(precise: true);
            game.Step();
            long bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
            if (IsHinting() && !wasHinting)
                seen.HintBytes += bytes;
            else
                seen.Bytes += bytes;
        }
        return seen;
    }

    static bool IsHinting() => FieldAssistant.main.ChipListInField.Exists(chip => chip.IsPlaying("Flashing"));
}
