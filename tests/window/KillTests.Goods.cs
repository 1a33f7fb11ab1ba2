using Qest.SpinWheel;

namespace Quillorant.Tests;

public sealed partial class KillTests
{
    /// <summary>Packs of lives bought in the market on the map.</summary>
    sealed class LivesBought : KindOfSave
    {
        const int Coins = 100_000, PackPrice = 9, PackLives = 5;

        readonly Vector2 market, buy;
        int packs;

        public LivesBought(VirtualScreen screen) : base(screen)
        {
            (market, buy) = Twin(4, InventoryAfter(0), twin =>
            {
                var market = Centre(twin, "BuyLives");
                return (market, OnPage(twin, market, "ItemMarket", "Buy0"));
            });
            StoreProfile(Files.Read(), 4, Scores, InventoryAfter(0));
        }

        public override string Name => "Lives bought";

        protected override object[] Steps => [After(packs), After(packs + 1)];

        public override void CheckStart(GameWindow window) => Assert.Equal(After(packs), Progress(Files.Read()));

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, market, buy, "the market to open");

        protected override object Progress(Preferences saved) => Profile(saved);

        protected override void Reach(int step) => packs += step;

        /// <summary>The profile whole, with every pack of lives both paid for and delivered.</summary>
        static object After(int packs) => (4, Scores, InventoryAfter(packs));

        static string InventoryAfter(int packs) => $"coin:{Coins - packs * PackPrice};live:{(packs + 1) * PackLives}";
    }

    /// <summary>
    /// The daily wheel's prize. The spin marks its cell on the disk, and the cell's prize is owed until the goods are in the
    /// profile: the marked cell is the one the wheel stops on, so its prize, and no other, is what must be paid. A kill
    /// in the spin leaves the mark as the only word of where the wheel would have stopped; the prize is what that cell shows.
    /// </summary>
    sealed class WheelPrize : KindOfSave
    {
        const string Owed = "SpinOwedCell", OwedMultiplier = "SpinOwedMultiplier", NextSpin = "NSpnReDT";

        readonly Vector2 wheel, spin;
        readonly List<(string Id, int Count)> prizes;
        readonly Dictionary<string, int> goods = new() { ["coin"] = 100, ["live"] = 5 };
        (int Cell, int Multiplier)? spun;
        bool isOwed;

        public WheelPrize(VirtualScreen screen) : base(screen)
        {
            (wheel, spin, prizes) = Twin(4, Inventory(goods), twin =>
            {
                var wheel = Centre(twin, "Wheel/Daily");
                // What each cell shows, not the game's table of payouts, which could disagree with it.
                return (wheel, OnPage(twin, wheel, "SpinWheel", "Wheel/Spin"), Stage.Find<PrizeWheel>()!.Node
                    .FindAllBelow<PrizeWheel_RewardMine>().ConvertAll(cell => (cell.id, cell.count)));
            });
            StoreProfile(Files.Read(), 4, Scores, Inventory(goods));
        }

        public override string Name => "Wheel prizes";
        public override float Patience => 20;

        /// <summary>The spin's debt is saved as it starts, and the prize some seconds later.</summary>
        public override int Phases => 2;

        /// <summary>A wheel turns once a day: the player's next spin is made due again, and nothing else is touched.</summary>
        public override bool NeedsFreshStart => spun != null;

        /// <summary>Not spun; the cell marked; its prize paid. Only the first, until a file shows the cell.</summary>
        protected override object[] Steps => spun is { } cell
            ? [Unspun, (ProfileWith(goods), true, cell.Cell, cell.Multiplier), (ProfileWith(Paid(cell)), true, -1, -1)]
            : [Unspun];

        object Unspun => (ProfileWith(goods), false, -1, -1);

        public override void StartAfresh(Preferences saved)
        {
            foreach (string key in new[] { NextSpin, "LSpnReDT", "SSPn_RWDOK" })
                saved.Delete(key);
            saved.Save();
            spun = null;
        }

        public override void CheckStart(GameWindow window)
        {
            if (isOwed && spun is { } cell)
            {
                window.Until(() => !Files.Read().Has(Owed), "the owed prize to be paid");
                foreach (var (id, count) in Paid(cell))
                    goods[id] = count;
                isOwed = false;
            }
            Assert.Equal(ProfileWith(goods), Profile(Files.Read()));
        }

        public override Action<CancellationToken> Approach(GameWindow window) =>
            PressOnPage(window, wheel, spin, "the wheel to open");

        protected override object Progress(Preferences saved) => (
            Profile(saved), saved.Has(NextSpin), saved.Has(Owed) ? saved.GetInt(Owed) : -1,
            saved.Has(Owed) ? saved.GetInt(OwedMultiplier) : -1);

        protected override void Learn(Preferences saved)
        {
            if (spun == null && saved.Has(Owed))
                spun = (saved.GetInt(Owed), saved.GetInt(OwedMultiplier));
        }

        protected override void Reach(int step)
        {
            // A spin that never reached the file is spun again, and may stop elsewhere.
            if (step == 0)
                spun = null;
            isOwed = step == 1;
            if (step == 2 && spun is { } cell)
            {
                foreach (var (id, count) in Paid(cell))
                    goods[id] = count;
            }
        }

        Dictionary<string, int> Paid((int Cell, int Multiplier) spun)
        {
            var (id, count) = prizes[spun.Cell];
            return new(goods) { [id] = goods.GetValueOrDefault(id) + count * spun.Multiplier };
        }

        static (int, string, string) ProfileWith(Dictionary<string, int> goods) => (4, Scores, Inventory(goods));

        static string Inventory(Dictionary<string, int> goods) =>
            string.Join(";", goods.Select(good => $"{good.Key}:{good.Value}"));
    }
}
