using System.Text.Json.Nodes;
using Qest.SpinWheel;
using Quillorant.Scene;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    const string FirstPass = "MURVANE.Quillorant.FirstPass";

    /// <summary>One kind of save: how to bring it about, and what the store may hold once a kill has cut it short.</summary>
    abstract class KindOfSave(VirtualScreen screen) : IDisposable
    {
        public VirtualScreen Screen => screen;
        public PlayerFiles Files { get; } = new(screen.Home["Quillorant"]);
        public abstract string Name { get; }
        public virtual string Program => GameWindow.Program;

        /// <summary>Seconds from the gesture to the first file that holds the change.</summary>
        public virtual float Patience => 10;

        /// <summary>Whether the next save needs the program ended and the store put back first.</summary>
        public virtual bool NeedsFreshStart => false;

        public virtual void StartAfresh(Preferences saved)
        {
        }

        public virtual void Starting()
        {
        }

        /// <summary>Checks what a start has found, and lets it finish what a kill cut short.</summary>
        public abstract void CheckStart(GameWindow window);

        /// <summary>Brings about whatever the start owes before the program is closed.</summary>
        public virtual void Settle(GameWindow window)
        {
        }

        /// <summary>Leads the game up to the save.</summary>
        /// <returns>The gesture that sets it off, repeated if need be until it is told to stop.</returns>
        public abstract Action<CancellationToken> Approach(GameWindow window);

        /// <summary>Whether a file holds any part of the change that the save brings.</summary>
        public abstract bool Holds(JsonObject saved);

        /// <summary>Checks that the store holds the change whole or not at all, and learns which.</summary>
        public abstract void CheckAfterKill(Preferences saved);

        public virtual void Dispose()
        {
        }

        protected void AwaitSave(GameWindow window, Action gesture, string what)
        {
            string before = Files.LastSave();
            gesture();
            window.Until(() => Files.LastSave() != before, what);
        }

        protected static void StoreProfile(Preferences prefs, int level, string scores, string inventory)
        {
            prefs.SetInt(FirstPass, 1);
            prefs.SetInt("Profile_current_level", level);
            prefs.SetString("Profile_score", scores);
            prefs.SetString("Profile_inventory", inventory);
            prefs.Save();
        }

        /// <summary>The game without a window, on a device that holds the same profile, to learn where things are.</summary>
        protected static TestGame Twin(int level, string inventory, Func<GameSetup, GameSetup>? change = null)
        {
            var device = new TestDevice();
            StoreProfile(device.OpenPrefs(), level, "", inventory);
            var twin = new TestGame(device, change: change);
            twin.Run(1);
            return twin;
        }

        protected static Vector2 Centre(TestGame twin, string control) => twin.FindControl(control)!.Node.ScreenRect.Centre;

        /// <summary>Where the twin finds a control, once a click elsewhere has brought up its page.</summary>
        protected static Vector2 OnPage(TestGame twin, Vector2 opener, string page, string control)
        {
            twin.Click(opener);
            twin.RunUntilPage(page);
            return Centre(twin, control);
        }

        /// <summary>Opens a page and lets it settle.</summary>
        /// <returns>The press of a button on it.</returns>
        protected Action<CancellationToken> PressOnPage(GameWindow window, Vector2 opener, Vector2 button, string what)
        {
            AwaitSave(window, () => window.Click(opener), what);
            Thread.Sleep(600);
            return _ => window.Click(button);
        }

        protected static Vector2 LevelButton(int number) => LevelMap.main.mapCamera.WorldToScreen(
            Stage.FindAll<LevelButton>().Single(button => button.level == number).Node.Position);

        protected static Dictionary<string, int> Goods(Preferences saved) => Goods(saved.GetString("Profile_inventory"));

        protected static Dictionary<string, int> Goods(string? inventory) => (inventory ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries).Select(good => good.Split(':'))
            .ToDictionary(good => good[0], good => int.Parse(good[1]));

        protected static List<(string Id, int Count)> Gain(Dictionary<string, int> before, Dictionary<string, int> after) =>
        [
            .. before.Keys.Union(after.Keys).Select(id => (id, after.GetValueOrDefault(id) - before.GetValueOrDefault(id)))
                .Where(gain => gain.Item2 != 0),
        ];

        protected static int? Number(JsonObject saved, string key) => (int?)saved[key]?.GetValue<double>();
    }

    /// <summary>Packs of lives bought in the market on the map.</summary>
    sealed class LivesBought : KindOfSave
    {
        const int Coins = 100_000, PackPrice = 9, PackLives = 5;

        readonly Vector2 market, buy;
        int packs;

        public LivesBought(VirtualScreen screen) : base(screen)
        {
            using (var twin = Twin(4, InventoryAfter(0)))
                buy = OnPage(twin, market = Centre(twin, "BuyLives"), "ItemMarket", "Buy0");
            StoreProfile(Files.Read(), 4, Scores, InventoryAfter(0));
        }

        public override string Name => "Lives bought";

        public override void CheckStart(GameWindow window) => Assert.Equal(packs, PacksIn(Files.Read()));

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, market, buy, "the market to open");

        public override bool Holds(JsonObject saved) => (string?)saved["Profile_inventory"] != InventoryAfter(packs);

        public override void CheckAfterKill(Preferences saved)
        {
            int stored = PacksIn(saved);
            Assert.InRange(stored, packs, packs + 1);
            packs = stored;
        }

        /// <summary>Checks that the profile is whole, with every pack of lives both paid for and delivered.</summary>
        static int PacksIn(Preferences saved)
        {
            Assert.Equal((4, Scores), (saved.GetInt("Profile_current_level"), saved.GetString("Profile_score")));
            int packs = Goods(saved)["live"] / PackLives - 1;
            Assert.Equal(InventoryAfter(packs), saved.GetString("Profile_inventory"));
            return packs;
        }

        static string InventoryAfter(int packs) => $"coin:{Coins - packs * PackPrice};live:{(packs + 1) * PackLives}";
    }

    /// <summary>
    /// A level won, which opens the next and keeps its best score. The stars are the best score's, so they come with it.
    /// Every level is one whose single swap wins it, so the map is walked from start to end.
    /// </summary>
    sealed class LevelWon : KindOfSave
    {
        const int Coins = 100;

        readonly Func<GameSetup, GameSetup> oneSwapLevels;
        readonly Dictionary<int, Vector2> buttons = [];
        readonly Vector2 play, from, to;
        readonly int score, last;
        int level = 1, lives = 1000;
        string scores = "";

        public LevelWon(VirtualScreen screen) : base(screen)
        {
            oneSwapLevels = setup => setup with
            {
                Levels = [.. setup.Levels.Select(shipped => LevelFile.Parse($"{shipped.level:000}.level", OneSwap(shipped.level)))],
            };
            using (var twin = Twin(1, Inventory(lives), oneSwapLevels))
            {
                last = Level.all.Count;
                play = OnPage(twin, buttons[1] = LevelButton(1), "LevelSelectedPopup", "Play");
                twin.Click(play);
                twin.RunUntilBoard();
                (from, to) = (twin.ScreenPointOf(OneSwapLevel.From), twin.ScreenPointOf(OneSwapLevel.To));
                twin.Drag(from, to);
                twin.RunUntilPage("YouWin");
                score = twin.Profile.GetScore(1);
            }

            Program = GameWindow.CopyOfProgram(screen, "levels/001.level", OneSwap(1));
            for (int number = 2; number <= last; number++)
                File.WriteAllText(Path.Combine(Path.GetDirectoryName(Program)!, $"content/levels/{number:000}.level"), OneSwap(number));
            StoreProfile(Files.Read(), level, scores, Inventory(lives));
        }

        public override string Name => "Levels won";
        public override string Program { get; }

        /// <summary>The last level opens no other, so there the player starts the map over.</summary>
        public override bool NeedsFreshStart => level == last;

        public override void StartAfresh(Preferences saved)
        {
            (level, scores) = (1, "");
            StoreProfile(saved, level, scores, Inventory(lives));
        }

        public override void CheckStart(GameWindow window) =>
            Assert.Equal((level, scores, Inventory(lives)), ProgressIn(Files.Read()));

        public override Action<CancellationToken> Approach(GameWindow window)
        {
            PressOnPage(window, ButtonOf(level), play, "the level's card")(CancellationToken.None);
            window.Until(() => Files.Read().GetString("Profile_inventory") == Inventory(lives - 1), "the level to start");

            // Input is ignored while the board flies in, which on a busy machine takes any time. Once the swap has been
            // made, the board takes no other.
            return stop =>
            {
                while (!stop.IsCancellationRequested)
                {
                    window.Drag(from, to);
                    stop.WaitHandle.WaitOne(1500);
                }
            };
        }

        public override bool Holds(JsonObject saved) =>
            Number(saved, "Profile_current_level") != level || (string?)saved["Profile_score"] != scores;

        public override void CheckAfterKill(Preferences saved)
        {
            string wonScores = scores == "" ? $"{level}:{score}" : $"{scores};{level}:{score}";
            (int, string, string) stillToWin = (level, scores, Inventory(lives - 1)), won = (level + 1, wonScores, Inventory(lives));
            var stored = ProgressIn(saved);
            Assert.True(stored == stillToWin || stored == won, $"Half a win was saved: {stored} is neither {stillToWin} nor {won}.");
            if (stored == won)
                (level, scores) = (level + 1, wonScores);
            else
                lives--;
        }

        static (int Level, string Scores, string Inventory) ProgressIn(Preferences saved) =>
            (saved.GetInt("Profile_current_level"), saved.GetString("Profile_score"), saved.GetString("Profile_inventory"));

        static string Inventory(int lives) => $"coin:{Coins};live:{lives}";

        static string OneSwap(int number) => OneSwapLevel.Text($"one-swap-{number}");

        /// <summary>The map shows the player's furthest level, so where a button is depends on the profile.</summary>
        Vector2 ButtonOf(int number)
        {
            if (!buttons.TryGetValue(number, out var button))
            {
                using var twin = Twin(number, Inventory(lives), oneSwapLevels);
                buttons[number] = button = LevelButton(number);
            }
            return button;
        }
    }

    /// <summary>The daily wheel's prize, which is owed from the spin until the goods are in the profile.</summary>
    sealed class WheelPrize : KindOfSave
    {
        const string Owed = "SpinOwedCell", NextSpin = "NSpnReDT", Goodies = "coin:100;live:5";

        readonly Vector2 wheel, spin;
        readonly List<(string Id, int Count)> prizes;
        Dictionary<string, int> goods;
        (string Id, int Count)? owed;
        bool hasSpun;

        public WheelPrize(VirtualScreen screen) : base(screen)
        {
            using (var twin = Twin(4, Goodies))
            {
                spin = OnPage(twin, wheel = Centre(twin, "Wheel/Daily"), "SpinWheel", "Wheel/Spin");
                prizes = [.. SpinWheelManager.SpinWheelPrizesData.Prizes.Select(prize => (prize.id, prize.count))];
            }
            var saved = Files.Read();
            StoreProfile(saved, 4, Scores, Goodies);
            goods = Goods(saved);
        }

        public override string Name => "Wheel prizes";
        public override float Patience => 20;

        /// <summary>A wheel turns once a day: the player's next spin is made due again, and nothing else is touched.</summary>
        public override bool NeedsFreshStart => hasSpun;

        public override void StartAfresh(Preferences saved)
        {
            foreach (string key in new[] { NextSpin, "LSpnReDT", "SSPn_RWDOK" })
                saved.Delete(key);
            saved.Save();
            hasSpun = false;
        }

        public override void CheckStart(GameWindow window)
        {
            if (owed is { } prize)
            {
                window.Until(() => !Files.Read().Has(Owed), "the owed prize to be paid");
                goods[prize.Id] = goods.GetValueOrDefault(prize.Id) + prize.Count;
                owed = null;
            }
            Assert.Empty(Gain(goods, Goods(Files.Read())));
        }

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, wheel, spin, "the wheel to open");

        public override bool Holds(JsonObject saved) => (saved.ContainsKey(NextSpin) && !saved.ContainsKey(Owed))
            || Gain(goods, Goods((string?)saved["Profile_inventory"])).Count > 0;

        public override void CheckAfterKill(Preferences saved)
        {
            var gain = Gain(goods, Goods(saved));
            if (saved.Has(Owed))
            {
                Assert.Empty(gain);
                var prize = prizes[saved.GetInt(Owed)];
                owed = (prize.Id, prize.Count * saved.GetInt("SpinOwedMultiplier"));
            }
            else if (saved.Has(NextSpin))
            {
                // The cell is forgotten once paid, but each pays one good, and the streak stays on its first day.
                Assert.True(gain is [var prize] && prizes.Contains(prize), $"Paid for a spin: {string.Join(", ", gain)}.");
                goods = Goods(saved);
            }
            else
            {
                Assert.Empty(gain);
            }
            hasSpun = saved.Has(NextSpin);
        }
    }

    /// <summary>
    /// A booster taken into a level. The level's start takes a life, and the booster may be spent with it or after it,
    /// never before: a life can go on a start that was cut short, but a booster is paid for only once the level has it.
    /// </summary>
    sealed class BoosterSpent : KindOfSave
    {
        const int Level = 5;

        readonly Vector2 button, play;
        (int Lives, int Bombs) count = (1000, 500);

        public BoosterSpent(VirtualScreen screen) : base(screen)
        {
            using (var twin = Twin(Level + 1, Inventory(count)))
                play = OnPage(twin, button = LevelButton(Level), "LevelSelectedPopup", "Play");
            var saved = Files.Read();
            saved.SetBool("MURVANE.Quillorant.bombsEquiped", true);
            StoreProfile(saved, Level + 1, Scores, Inventory(count));
        }

        public override string Name => "Boosters spent";

        public override void CheckStart(GameWindow window)
        {
            var saved = Files.Read();
            Assert.Equal(
                (Level + 1, Scores, Inventory(count)),
                (saved.GetInt("Profile_current_level"), saved.GetString("Profile_score"), saved.GetString("Profile_inventory")));
        }

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, button, play, "the level's card");

        public override bool Holds(JsonObject saved) => Goods((string?)saved["Profile_inventory"])["bombs"] != count.Bombs;

        public override void CheckAfterKill(Preferences saved)
        {
            string stored = saved.GetString("Profile_inventory");
            (int, int)[] allowed = [count, (count.Lives - 1, count.Bombs), (count.Lives - 1, count.Bombs - 1)];
            Assert.Contains(stored, allowed.Select(Inventory));
            count = allowed.First(next => Inventory(next) == stored);
        }

        static string Inventory((int Lives, int Bombs) count) => $"coin:100;live:{count.Lives};bombs:{count.Bombs}";
    }

    /// <summary>The progress that the game server sends back to a device that it knows, when it registers again.</summary>
    sealed class Restore : KindOfSave
    {
        const string Marker = "Accepted", Before = "coin:100000;live:5", After = "coin:777;live:5";
        const string Recovered = "MURVANE.Quillorant.PlayerProgressionRecovered";
        const string Registered = "MURVANE.Quillorant.CurrentVersionRegistredOnServer";

        static readonly (int, string, string, bool, bool) Untouched = (4, Scores, Before, false, false);
        static readonly (int, string, string, bool, bool) Whole = (9, Scores + ";5:20000;6:21000", After, true, true);

        readonly LoopbackServer server;
        TaskCompletionSource gate = new();
        int registrations;
        bool isRestored;

        public Restore(VirtualScreen screen) : base(screen)
        {
            var saved = new RootPlayerProgression { gameLevel = 9, gameScore = 41000, remainingCoins = 777, gameDateTime = DateTime.UtcNow };
            using (new TestGame())
            {
                foreach (var (level, score) in new[] { (5, 20000), (6, 21000) })
                    saved.PlayerProgression.Add(new() { level = level, levelUID = Level.all[level].levelUID, score = score });
            }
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
            foreach (string key in new[] { Recovered, Registered, "MURVANE.Quillorant.PlayerProgression" })
                saved.Delete(key);
            StoreProfile(saved, 4, Scores, Before);
            isRestored = false;
        }

        public override void Starting()
        {
            gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
            registrations = Registrations();
        }

        public override void CheckStart(GameWindow window)
        {
            Assert.Equal(isRestored ? Whole : Untouched, ProgressIn(Files.Read()));
            if (!isRestored)
                window.Until(() => Registrations() > registrations, "the next start to ask for the progress again");
        }

        public override void Settle(GameWindow window)
        {
            if (isRestored)
                return;
            gate.TrySetResult();
            window.Until(() => ProgressIn(Files.Read()) == Whole, "the restore");
            isRestored = true;
        }

        public override Action<CancellationToken> Approach(GameWindow window) => _ => gate.TrySetResult();

        public override bool Holds(JsonObject saved) =>
            (bool?)saved[Recovered] == true || (string?)saved["Profile_inventory"] != Before || Number(saved, "Profile_current_level") != 4;

        public override void CheckAfterKill(Preferences saved)
        {
            var stored = ProgressIn(saved);
            Assert.True(stored == Untouched || stored == Whole, $"Half a restore was saved: {stored}.");
            isRestored = stored == Whole;
        }

        public override void Dispose()
        {
            gate.TrySetResult();
            server.Dispose();
        }

        static (int, string, string, bool, bool) ProgressIn(Preferences saved) => (
            saved.GetInt("Profile_current_level"), saved.GetString("Profile_score"), saved.GetString("Profile_inventory"),
            saved.GetBool(Recovered), saved.Has(Registered));

        int Registrations() => server.Requests.Count(request => request.Path.EndsWith("Registration.php"));
    }
}
