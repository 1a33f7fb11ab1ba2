/*
 * Checks what the game uploads about played levels and purchases, when it does so, and what it
 * keeps until the server confirms. Report plays out one level result through SrvManager, the
 * recorded PlayersStat requests show what went out, and Held shows what is still waiting. A
 * confirmed upload empties the held records; an unconfirmed one leaves them to be merged with
 * later results and to survive a restart.
 */
using static Quillorant.Tests.OnlineGame;

namespace Quillorant.Tests;

public sealed class StatisticsTests : IDisposable
{
    readonly OnlineGame online = new();

    /// <summary>
    /// Looked up anew at each use, so after a restart it shows the records of the current
    /// SrvManager and not those of the one before.
    /// </summary>
    static RootPlayerProgression Held => SrvManager.instance.rootPlayerProgression;

    public void Dispose() => online.Dispose();

    [Fact]
    public void AWonLevelIsUploadedAndThenForgotten()
    {
        using var game = TestGame.Playing("R G B\nG R R\nB Y G", stars: "1 2 3", device: online.Device, change: online.Connect);
        // The R in the top left corner moves down beside the two in the middle row. Three in a row
        // score 9, well past the third star at 3.
        game.Swipe((0, 2), Side.Bottom);
        game.RunUntilPage("YouWin", 300);

        var upload = Assert.Single(online.Sent("PlayersStat"));
        Assert.Equal("multipart/form-data", upload.ContentType);
        Assert.Equal(
            "DUI OS Started Played TotalPlayedTime BestScore BestScoreTime CheaterDetected Rated RatingReward TotalCredits "
            + "FirstScore FirstScoreTime IAPErrors Progression appversion CRPT Overwrite",
            string.Join(' ', upload.Fields.Select(field => field.Name)));
        // The day and hour are fixed by the device's clock, but the last digit of the minute and
        // the seconds stay open because game time passes while the level is played.
        Assert.Matches("\"gameDateTime\":\"2030-06-03T12:0[0-9:.]+Z\"", upload["Progression"]);
        var entry = Assert.Single(ProgressionIn(upload).PlayerProgression);
        Assert.Equal(("test", "m1", 1, 3, game.Score), (entry.levelUID, entry.steps, entry.win, entry.stars, entry.score));
        Assert.Empty(Held.PlayerProgression);
    }

    [Fact]
    public void LossesGoUpAtOnceTheFirstTimeAndThenInThrees()
    {
        using var game = online.Start();
        List<int> uploads = [];
        for (int i = 0; i < 4; i++)
        {
            Report(game, won: false);
            uploads.Add(online.Sent("PlayersStat").Count);
        }

        // The first loss goes out at once. The second and third only wait, and the fourth
        // completes a group of three, so the second upload reports "3" played.
        Assert.Equal([1, 1, 1, 2], uploads);
        var last = online.Sent("PlayersStat")[1];
        Assert.Equal(("3", null, null), (last["Played"], last["TotalCredits"], last["FirstScore"]));
    }

    [Fact]
    public void WhatHappensDuringAnUploadIsSentOnceByTheNext()
    {
        // Holds back the server's reply until SetResult, so that the first upload stays under way
        // while more results and a purchase come in.
        var gate = new TaskCompletionSource();
        using var game = online.Start();
        online.Replies["PlayersStat"] = new(Marker, Gate: gate.Task);
        online.Http.IsSlow = _ => !gate.Task.IsCompleted;
        Buy("x3", 3);
        Report(game, won: true);
        Report(game, won: true);
        Report(game, won: true, level: 2);
        Buy("x9", 9);

        gate.SetResult();
        // The reply arrives on real time and the game runs on its own clock, so short stretches of
        // game time are repeated until the records are empty, for at most 30 real seconds.
        Assert.True(SpinWait.SpinUntil(
            () => game.TryRunUntil(() => Held.PlayerProgression.Count == 0, 0.1f), TimeSpan.FromSeconds(30)));

        var uploads = online.Sent("PlayersStat");
        Assert.Equal(["1", "2"], uploads.Select(upload => upload["Played"]));
        var second = ProgressionIn(uploads[1]);
        // The first upload took one win on level 1 and the purchase of 3. The second must hold
        // only what came later: one win each on levels 1 and 2, and 9 spoons rather than 12.
        Assert.Equal([(1, 1, 1), (2, 1, 1)], second.PlayerProgression.Select(entry => (entry.level, entry.played, entry.win)));
        var spoons = Assert.Single(second.PurchasedItems);
        Assert.Equal((9, "x9"), (spoons.numberOfPurchasedItems, Assert.Single(spoons.packages)));

        static void Buy(string package, int count) =>
            EventsMngr.SendOnIAPPurchased("spoon", "15", package, "Store", count, 0, "", "");
    }

    [Fact]
    public void UnconfirmedResultsMergeAndSurviveARestart()
    {
        online.Replies["PlayersStat"] = "Later";
        using var game = online.Start();
        Report(game, won: true, steps: 12, score: 500);
        Report(game, won: true, steps: 9, score: 400);
        game.Restart(warned: false);
        // Two wins on the same level become one entry that takes the best of both: 500 points from
        // the first and 9 moves from the second, with played and won at 2. It is read after a
        // restart without warning, so it must have been stored already.
        Assert.Equal(("a", "m9", 500, 2, 2), Entry());
        Assert.Contains("statsToServer Not OK!!!", online.Device.Log.Messages);

        Report(game, won: true, steps: 20, score: 300, uid: "redesigned");
        // A different levelUID under the same level number replaces the entry instead of merging
        // with it, so the poorer result of 20 moves and 300 points stands and the counts begin
        // again at 1.
        Assert.Equal(("redesigned", "m20", 300, 1, 1), Entry());

        static (string?, string?, int, int, int) Entry() =>
            Held.PlayerProgression.Select(entry => (entry.levelUID, entry.steps, entry.score, entry.win, entry.played)).Single();
    }

    [Fact]
    public void UnreadableStoredRecordsCountAsAbsent()
    {
        var prefs = online.Device.OpenPrefs();
        foreach (string key in new[] { "PlayerProgression", "BoosterItems", "LevelsDataFromSrv" })
            prefs.SetString(Key(key), "{ broken");
        // The broken records must be stored before the game starts, because they are met when it
        // reads its preferences. Three bad keys give three messages, and the next win is still
        // uploaded.
        prefs.Save();

        using var game = online.Start();
        Report(game, won: true);

        Assert.Equal(3, online.Device.Log.Messages.Count(line => line.Contains("counts as absent")));
        Assert.Single(ProgressionIn(online.Sent("PlayersStat")[0]).PlayerProgression);
    }

    /// <summary>
    /// Goes through the start, progress and end calls in the order of a real level. A win demands
    /// an upload with SendToServer.True, while a loss passes Auto and leaves the decision to
    /// SrvManager. The "m" and the steps come back joined, as in "m9".
    /// </summary>
    static void Report(TestGame game, bool won, int level = 1, int steps = 10, int score = 100, string uid = "a")
    {
        var client = SrvManager.instance;
        client.OnStartPlaying();
        client.OnPlayerProgress(won, 5, 50, level, uid, level, "m", steps, 30, 30, 1, score, score, score, 4, "");
        client.OnEndPlaying(won ? SrvManager.SendToServer.True : SrvManager.SendToServer.Auto, 0, false);
        game.Step(3);
    }

    /// <summary>
    /// Throws with the reader's own explanation when the uploaded document cannot be read, so the
    /// test fails on the cause and not on a missing value later.
    /// </summary>
    static RootPlayerProgression ProgressionIn(ReceivedRequest upload) =>
        ServerJson.TryRead(upload["Progression"]!, out RootPlayerProgression? sent, out string problem)
            ? sent
            : throw new FormatException(problem);
}
