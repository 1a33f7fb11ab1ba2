/*
 * Kills the program while it takes in progress that a loopback server sends in answer to its
 * registration. The constructor builds that answer and copies the program with a release.json that
 * points at the server. On each run Starting shuts a new gate before the program launches,
 * CheckStart waits for the registration to arrive, and opening the gate lets the answer out. Reach
 * records in isRestored whether the kill left the restore whole, which decides what the next start
 * must find and whether the store is put back first.
 */
using System.Text.Json.Nodes;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    /// <summary>The progress that the game server sends back to a device that it knows, when it registers again.</summary>
    sealed class Restore : KindOfSave
    {
        const string Marker = "Accepted", Before = "coin:100000;live:5", After = "coin:777;live:5";
        const string Recovered = "MURVANE.Quillorant.PlayerProgressionRecovered";
        const string Registered = "MURVANE.Quillorant.CurrentVersionRegistredOnServer";

        static readonly object Untouched = ((4, Scores, Before), false, false);
        /// <summary>
        /// The two levels' scores are appended and coins go from 100000 to 777, while the five
        /// lives stay.
        /// </summary>
        static readonly object Whole = ((9, Scores + ";5:20000;6:21000", After), true, true);

        readonly LoopbackServer server;
        /// <summary>
        /// The server reads this field at each request, so an answer waits on the gate in force
        /// when its request came.
        /// </summary>
        TaskCompletionSource gate = new();
        int registrations;
        bool isRestored;

        public Restore(VirtualScreen screen) : base(screen)
        {
            var saved = new RootPlayerProgression { gameLevel = 9, gameScore = 41000, remainingCoins = 777, gameDateTime = DateTime.UtcNow };
            var uids = Twin(4, Before, _ => new[] { 5, 6 }.Select(level => Level.all[level].levelUID).ToList());
            foreach (var (level, score, uid) in new[] { (5, 20000, uids[0]), (6, 21000, uids[1]) })
                saved.PlayerProgression.Add(new() { level = level, levelUID = uid, score = score });
            string reply = $$"""
                { "ServerResponse": "{{Marker}}", "RegState": "Updated", "PurchasedCoins": 1, "RR": 1, "Progression": {{ServerJson.Write(saved)}} }
                """;

            // The answer to the registration waits until the program is being watched.
            server = new(request => (request["WhatsNeeded"] ?? Path.GetFileName(request.Path)) switch
            {
                "QuillorantRegistration.php" => new ServerReply(reply, Gate: gate.Task),
                "AppInfo" => "{}",
                "getGeoIP.php" => "Tunisia",
                _ => Marker,
            });

            var release = JsonNode.Parse(File.ReadAllText(Path.Combine(Path.GetDirectoryName(GameWindow.Program)!, "content/release.json")))!;
            (release["serverBaseAddress"], release["clientToken"], release["successMarker"]) =
                (server.Address, "0123456789abcdef0123456789abcdef", Marker);
            Program = GameWindow.CopyOfProgram(screen, "release.json", release.ToJsonString());
            StoreProfile(Files.Read(), 4, Scores, Before);
        }

        public override string Name => "Restores";
        public override string Program { get; }

        /// <summary>Once a restore is whole, the store is put back as it was after the installation.</summary>
        public override bool NeedsFreshStart => isRestored;

        public override void StartAfresh(Preferences saved)
        {
            // With either of the first two keys left, Progress would not equal Untouched and the
            // next CheckStart would fail.
            foreach (string key in new[] { Recovered, Registered, "MURVANE.Quillorant.PlayerProgression" })
                saved.Delete(key);
            StoreProfile(saved, 4, Scores, Before);
            isRestored = false;
        }

        public override void Starting()
        {
            // Opening the gate then doesn't run the waiting answer's continuation on the thread
            // that opens it.
            gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
            // The server's requests add up over all runs, so only a count above this one shows
            // that this start has asked.
            registrations = Registrations();
        }

        protected override object[] Steps => [Untouched, Whole];

        public override void CheckStart(GameWindow window)
        {
            Assert.Equal(isRestored ? Whole : Untouched, Progress(Files.Read()));
            if (!isRestored)
                window.Until(() => Registrations() > registrations, "the next start to ask for the progress again");
        }

        public override void Settle(GameWindow window)
        {
            if (isRestored)
                return;
            gate.TrySetResult();
            window.Until(() => Progress(Files.Read()).Equals(Whole), "the restore");
            isRestored = true;
        }

        /// <summary>
        /// CheckStart has seen the request come in, so the answer is already held and one opening
        /// is enough.
        /// </summary>
        public override Action<CancellationToken> Approach(GameWindow window) => _ => gate.TrySetResult();

        /// <summary>
        /// Steps are found by equality, so this tuple must keep the shape and order of Untouched
        /// and Whole.
        /// </summary>
        protected override object Progress(Preferences saved) =>
            (Profile(saved), saved.GetBool(Recovered), saved.Has(Registered));

        protected override void Reach(int step) => isRestored = step == 1;

        public override void Dispose()
        {
            // Frees any answer still held before the server goes.
            gate.TrySetResult();
            server.Dispose();
        }

        int Registrations() => server.Requests.Count(request => request.Path.EndsWith("Registration.php"));
    }
}
