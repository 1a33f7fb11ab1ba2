using Quillorant.Scene;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    const string FirstPass = "MURVANE.Quillorant.FirstPass";

    static readonly Lock Twins = new();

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

        /// <summary>
        /// A change that waits between two of its saves, as the wheel waits for its spin, is killed over each stretch in
        /// turn: from the first file of each later step to the end, so that a brief last save isn't lost in a long wait.
        /// </summary>
        public virtual int Phases => 1;

        /// <summary>
        /// For each phase, how long the change took from its first file to its last, in milliseconds, where a run
        /// measured it.
        /// </summary>
        public List<double>[] Stretches => stretches ??= [.. Enumerable.Range(0, Phases).Select(_ => new List<double>())];

        List<double>[]? stretches;

        /// <summary>The median of a phase's stretches, or the shorter of the middle two.</summary>
        public double TypicalStretch(int phase) => Stretches[phase].Order().ElementAt((Stretches[phase].Count - 1) / 2);

        /// <summary>Whether a file holds the change from the step at which the phase begins, or anything but a step.</summary>
        public bool Holds(Preferences saved, int phase)
        {
            Learn(saved);
            int step = Array.IndexOf(Steps, Progress(saved));
            return step < 0 || step > phase;
        }

        public bool IsWhole(Preferences saved)
        {
            Learn(saved);
            return Progress(saved).Equals(Steps[^1]);
        }

        /// <summary>
        /// Checks that the file holds the change whole, or not at all, or one of the steps on its way, and that the spare
        /// is whole, and holds what the file holds or what the save before held. Learns which step the next start finds.
        /// </summary>
        public Landing CheckAfterKill(Preferences file, Preferences spare)
        {
            Learn(file);
            Learn(spare);
            object[] steps = Steps;
            object inFile = Progress(file), inSpare = Progress(spare);
            int fileStep = Array.IndexOf(steps, inFile), spareStep = Array.IndexOf(steps, inSpare);
            string allowed = string.Join(" or ", steps);
            Assert.True(
                fileStep >= 0, $"The file holds {inFile}: not as it was, nor a step of the change, nor it whole: {allowed}.");
            Assert.True(spareStep >= 0, $"The spare holds {inSpare}, which is none of {allowed}. The file holds {inFile}.");
            Assert.True(
                spareStep <= fileStep && LastSaveOf(spare) <= LastSaveOf(file),
                $"The spare is ahead of the file. It holds {inSpare}, saved at {LastSaveOf(spare)}, and the file "
                    + $"{inFile}, saved at {LastSaveOf(file)}.");
            Assert.True(
                fileStep - spareStep <= 1,
                $"The spare is more than one save behind the file. It holds {inSpare}, and the file {inFile}.");
            Reach(fileStep);
            return spareStep == steps.Length - 1 ? Landing.After
                : fileStep == 0 ? Landing.BeforeTheFirstRename
                : spareStep < fileStep ? Landing.BetweenFileAndSpare
                : Landing.BetweenTheChangesSaves;
        }

        /// <summary>What the checks compare of a store, as one value.</summary>
        protected abstract object Progress(Preferences saved);

        /// <summary>What the store may hold while the change is saved, in order: as it was, any step on the way, whole.</summary>
        protected abstract object[] Steps { get; }

        /// <summary>Takes in what the game decides on the way, from any file that shows it.</summary>
        protected virtual void Learn(Preferences saved)
        {
        }

        /// <summary>Takes in the step at which the next start finds the store.</summary>
        protected abstract void Reach(int step);

        public virtual void Dispose()
        {
        }

        /// <summary>
        /// Makes a gesture until the page that it opens has been saved. Every page shown saves, and a page still on its
        /// way in takes no click, so a gesture that brought no save did nothing and may be made again.
        /// </summary>
        protected void AwaitSave(GameWindow window, Action gesture, string what)
        {
            string before = Files.LastSave();
            for (int tries = 1; ; tries++)
            {
                gesture();
                try
                {
                    window.Until(() => Files.LastSave() != before, what, patience: 3);
                    return;
                }
                catch (TimeoutException) when (tries < 10)
                {
                }
            }
        }

        protected static void StoreProfile(Preferences prefs, int level, string scores, string inventory)
        {
            prefs.SetInt(FirstPass, 1);
            prefs.SetInt("Profile_current_level", level);
            prefs.SetString("Profile_score", scores);
            prefs.SetString("Profile_inventory", inventory);
            prefs.Save();
        }

        /// <summary>
        /// The game without a window, on a device that holds the same profile, to learn where things are. The game's state
        /// is static, so the kinds that run side by side take turns at it.
        /// </summary>
        protected static T Twin<T>(int level, string inventory, Func<TestGame, T> look, Func<GameSetup, GameSetup>? change = null)
        {
            lock (Twins)
            {
                var device = new TestDevice();
                StoreProfile(device.OpenPrefs(), level, "", inventory);
                using var twin = new TestGame(device, change: change);
                twin.Run(1);
                return look(twin);
            }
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

        /// <summary>The player's level, best scores and goods.</summary>
        protected static (int Level, string Scores, string Inventory) Profile(Preferences saved) =>
            (saved.GetInt("Profile_current_level"), saved.GetString("Profile_score"), saved.GetString("Profile_inventory"));
    }
}
