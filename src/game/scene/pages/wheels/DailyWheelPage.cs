/*
 * Builds the daily wheel's popup, the question about notifications that lies over it, and the map
 * button that opens the popup. Window lays out the wheel, its card and the win panel, and wires
 * their parts into a PrizeWheel and a WheelWindow. Cell makes a sector from an entry of
 * WheelPrizes.Daily, and Day makes a tile of the streak. WheelWindow.PageName both names the popup
 * and opens it, so the two can't disagree.
 */
using Qest.SpinWheel;
using WheelWindow = Qest.SpinWheel.SpinWheelReward;

namespace Quillorant.Scene;

static class DailyWheelPage
{
    /// <summary>
    /// Entry i pictures day i + 1, so "star-full" is day 1 and "trophy" day 5. Keep the length
    /// equal to WheelPrizes.LongestStreak, or the pictures and the streak tiles cover different
    /// days.
    /// </summary>
    static readonly string[] DayIcons = ["star-full", "coin", "coins-pile", "gift", "trophy"];

    // The sectors of the wheel's face, for the rims of the numbers on them.
    static readonly Hue[] Sectors = [Hue.Pink, Hue.Orange, Hue.Yellow, Hue.Green, Hue.Blue, Hue.Blue, Hue.Purple, Hue.Red];

    static readonly AnimationClip Beating = new AnimationClip("Beat", 1.1f) { Loops = true }.Scale("", Curves.Wave(1, 0.06f));

    public static void AddTo(PageBook book)
    {
        var window = Window();
        var permission = new Node("NotificationsPermission").Stretched().Hidden();
        // This object needs the panel and the question's buttons need this object, so the panel is
        // made empty and gets its question afterwards.
        var ask = new AskNotificationsPermission(window, permission);
        book.Popup(WheelWindow.PageName, new Node("Dialog").Stretched().With(ask).Add(window, permission.Add(Question(ask))));

        MapPage.Corner(book).Add(MapButton(() =>
        {
            UIAssistant.main.ShowPage(WheelWindow.PageName);
            // ShowPanel runs only if the wheel's page did become the current one, so the question
            // isn't raised over another page.
            if (UIAssistant.main.GetCurrentPage() == WheelWindow.PageName)
                ask.ShowPanel();
        }));
    }

    static Node MapButton(Action open) => WheelLook.MapButton("Wheel/Daily", 0, open,
        Ui.Plate("widgets/pill-brown", 104, 27).At(0, -61),
        Ui.Picture("icons/clock", 30).At(-52, -60).As(out var clock),
        Ui.Label(new(18, Theme.Cream), 70, 26).At(0, -61).Animated(Beating).As(out Label status),
        Ui.Picture("widgets/badge-red", 34).At(42, 58).Animated(Beating).As(out var badge)
            .Add(Ui.Label(Theme.On(Hue.Red, 18), 22, 24, "1")))
        .With(new SpinRewardButton { _readyText = status, readyBadge = badge, countdownIcon = clock });

    static Node Window()
    {
        // The list is made once and used twice, so the disc and SpinWheelElementsCreator hold the
        // same nodes, in the order of WheelPrizes.Daily.
        List<Node> cells = [.. WheelPrizes.Daily.Select(Cell)];
        var (disc, pointer) = (WheelLook.Disc(cells), WheelLook.Pointer());
        var wheel = new PrizeWheel(disc, pointer);
        wheel.Ticked += () => AudioAssistant.Shot("WheelTick");

        var caption = Ui.Text("Wheel/Spin", Theme.On(Hue.Green, 34), 172, 52);
        var card = Ui.Dialog(Ui.Title("Wheel/Daily"), WheelLook.CardHeight, Ui.GoBack,
            Ui.Meadow(),
            Ui.Picture("icons/star-full", 36).Down(20, -58).As(out Image dayIcon),
            Ui.Label(Theme.OnCream(28), 110, 36).Down(21, 14).As(out Label dayText),
            Ui.Well(Ui.DialogWidth, 84).Down(84).Add([.. Enumerable.Range(1, WheelPrizes.LongestStreak).Select(Day)]),
            Ui.Text("Wheel/Streak", Theme.OnCream(18), Ui.DialogWidth - 10, 26).Down(143),
            Ui.Button("Wheel/Spin", Hue.Green, null, 210, 64, caption).Down(WheelLook.ButtonDepth).As(out Button spin),
            new Node("Blocker").Stretched().With(new PointerTarget()).As(out var blocker)
                .Add(Ui.Text("Wheel/GoodLuck", Theme.On(Hue.Purple, 30), 172, 52).Down(WheelLook.ButtonDepth)));
        var stand = WheelLook.Stand(disc, pointer, card)
            .With(wheel, new SpinWheelElementsCreator { prizeWheel_RewardMines = cells });

        // The icon's size of 0 doesn't last, as WinPanel sets it to 140. The extra text makes that
        // dialog 352 high instead of 316.
        var win = WheelLook.WinPanel(
            Ui.Picture("icons/coin", 0).As(out Image prize),
            Ui.Label(Theme.On(Hue.Gold, 56), 220, 66).As(out Label amount),
            Ui.GoBack,
            Ui.Text("Wheel/ComeBack", Theme.OnCream(18), Ui.DialogWidth - 30, 26).Down(244));

        return new Node("PrizeWheel").Stretched().Add(stand, win.Hidden().With(new WinWheelPrizePanel(amount, prize)))
            .With(new WheelWindow
            {
                prizeWheel = stand,
                winPanel = win,
                buttonSpin = spin,
                buttonClose = card.Cross().Get<Button>(),
                textSpin = caption,
                disableUI = blocker,
                _multiplicatorSprite = dayIcon,
                _multiplicatorTextDay = dayText,
                MultiplicatorsList =
                    [.. DayIcons.Select((icon, i) => new WheelWindow.Multiplicator(Sprite.Named($"icons/{icon}"), i + 1))],
                _Game = wheel,
            });
    }

    /// <summary>
    /// With radius 0 the node stays at the disc's centre and is only turned, so the heights 160,
    /// 109 and 74 run outward along the sector. Index 2 turns by -90 degrees and points right.
    /// Sectors needs an entry for each prize, or the lookup throws.
    /// </summary>
    static Node Cell((Prize Prize, int Weight) cell, int index) => new Node($"Cell{index}").InCell(index, 0)
        .Add(
            Ui.Picture(cell.Prize.icon.Name, 72).At(0, 160).As(out Image icon),
            Ui.Label(Theme.On(Sectors[index], 34), 68, 42).At(0, 109).As(out Label amount),
            Ui.Label(Theme.OnCream(17) with { Fill = Sectors[index].Rim }, 34, 22).At(0, 74).As(out Label multiplier))
        .With(new PrizeWheel_RewardMine
        {
            Weight = cell.Weight,
            id = cell.Prize.id,
            count = cell.Prize.count,
            image = icon,
            amount = amount,
            text = multiplier,
        });

    /// <summary>
    /// The three looks lie on top of each other, and StreakDay gets them all with the day's number.
    /// Day 1 is at -124 and day 5 at 124; the 3 centres a streak of five, so it has to follow
    /// LongestStreak.
    /// </summary>
    static Node Day(int day)
    {
        var past = Tile("green", Hue.Green).Add(Ui.Picture("icons/tick", 24).At(19, -19));
        var today = Tile("gold", Hue.Gold).Animated(Beating);
        var toCome = Tile("locked", Hue.Purple).Faded(0.8f).Scaled(0.9f);
        return new Node($"Day{day}").At((day - 3) * 62, 0).Add(past, today, toCome).With(new StreakDay(day, past, today, toCome));

        Node Tile(string look, Hue hue) =>
            Ui.Picture($"widgets/tile-{look}", 66).Add(Ui.Label(Theme.On(hue, 25), 42, 32, $"{day}x").At(0, 3));
    }

    /// <summary>
    /// The bell is a disc button made inert, so it serves as a picture. Going back counts as "No",
    /// the button marked to answer it.
    /// </summary>
    static Node Question(AskNotificationsPermission ask) => Ui.Dialog(Ui.Title("Permission/Title"), 338, null,
        Ui.Meadow(),
        Ui.Disc("bell", Hue.Orange, null, 84).Down(54).Do(bell => bell.IsInteractive = false),
        Ui.Text("Permission/Question", Theme.Body, Ui.DialogWidth - 30, 80).Down(146),
        Ui.Button("Permission/Yes", Hue.Green, ask.Accept, 240, 60).Down(228),
        Ui.Button("Permission/No", Hue.Blue, ask.Decline, 180, 48).Down(298).AnsweringBack());
}
