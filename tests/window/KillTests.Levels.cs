using Quillorant.Scene;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    /// <summary>
    /// A level won, which gives its life back, opens the next and keeps its best score. The stars are the best score's, so
    /// they come with it. Every level is one whose single swap wins it, so the map is walked from start to end.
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
            (last, buttons[1], play, from, to, score) = Twin(1, Inventory(lives), twin =>
            {
                var button = LevelButton(1);
                var play = OnPage(twin, button, "LevelSelectedPopup", "Play");
                twin.Click(play);
                twin.RunUntilBoard();
                var (from, to) = (twin.ScreenPointOf(OneSwapLevel.From), twin.ScreenPointOf(OneSwapLevel.To));
                twin.Drag(from, to);
                twin.RunUntilPage("YouWin");
                return (Level.all.Count, button, play, from, to, twin.Profile.GetScore(1));
            }, oneSwapLevels);

            Program = GameWindow.CopyOfProgram(screen, "levels/001.level", OneSwap(1));
            for (int number = 2; number <= last; number++)
                File.WriteAllText(Path.Combine(Path.GetDirectoryName(Program)!, $"content/levels/{number:000}.level"), OneSwap(number));
            StoreProfile(Files.Read(), level, scores, Inventory(lives));
        }

        public override string Name => "Levels won";
        public override string Program { get; }

        /// <summary>The last level opens no other, so there the player starts the map over.</summary>
        public override bool NeedsFreshStart => level == last;

        /// <summary>The level started, its life taken; then won, its life back, the next level open and the score kept.</summary>
        protected override object[] Steps =>
            [(level, scores, Inventory(lives - 1)), (level + 1, WonScores, Inventory(lives))];

        string WonScores => scores == "" ? $"{level}:{score}" : $"{scores};{level}:{score}";

        public override void StartAfresh(Preferences saved)
        {
            (level, scores) = (1, "");
            StoreProfile(saved, level, scores, Inventory(lives));
        }

        public override void CheckStart(GameWindow window) =>
            Assert.Equal((level, scores, Inventory(lives)), Profile(Files.Read()));

        public override Action<CancellationToken> Approach(GameWindow window)
        {
            PressOnPage(window, ButtonOf(level), play, "the level's card")(CancellationToken.None);
            var started = Steps[0];
            window.Until(
                () => Files.Copies() is var (main, spare) && Progress(main).Equals(started) && Progress(spare).Equals(started),
                "the level to start");

            // Input is ignored while the board flies in, which on a busy machine takes any time. Once the swap has been
            // made, the board takes no other.
            return stop =>
            {
                while (!stop.IsCancellationRequested)
                {
                    window.Drag(from, to);
                    stop.WaitHandle.WaitOne(300);
                }
            };
        }

        protected override object Progress(Preferences saved) => Profile(saved);

        protected override void Reach(int step)
        {
            if (step == 1)
                (level, scores) = (level + 1, WonScores);
            else
                lives--;
        }

        static string Inventory(int lives) => $"coin:{Coins};live:{lives}";

        static string OneSwap(int number) => OneSwapLevel.Text($"one-swap-{number}");

        /// <summary>The map shows the player's furthest level, so where a button is depends on the profile.</summary>
        Vector2 ButtonOf(int number)
        {
            if (!buttons.TryGetValue(number, out var button))
                buttons[number] = button = Twin(number, Inventory(lives), _ => LevelButton(number), oneSwapLevels);
            return button;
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
            (button, play) = Twin(Level + 1, Inventory(count), twin =>
            {
                var button = LevelButton(Level);
                return (button, OnPage(twin, button, "LevelSelectedPopup", "Play"));
            });
            var saved = Files.Read();
            saved.SetBool("MURVANE.Quillorant.bombsEquiped", true);
            StoreProfile(saved, Level + 1, Scores, Inventory(count));
        }

        public override string Name => "Boosters spent";

        protected override object[] Steps => [.. Counts.Select(next => (object)(Level + 1, Scores, Inventory(next)))];

        (int Lives, int Bombs)[] Counts => [count, (count.Lives - 1, count.Bombs), (count.Lives - 1, count.Bombs - 1)];

        public override void CheckStart(GameWindow window) => Assert.Equal(Steps[0], Progress(Files.Read()));

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, button, play, "the level's card");

        protected override object Progress(Preferences saved) => Profile(saved);

        protected override void Reach(int step) => count = Counts[step];

        static string Inventory((int Lives, int Bombs) count) => $"coin:100;live:{count.Lives};bombs:{count.Bombs}";
    }
}
