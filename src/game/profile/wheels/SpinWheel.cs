/*
 * Runs the bonus wheel as one coroutine: the spin button starts WheelRoutine, which takes payment,
 * speeds the wheel up, turns it until the stop button is clicked, draws the prize, runs out to its
 * sector and grants it. The stages share speed and the wheel's angle, which falls as the wheel
 * turns. A stored paid mark spans the spin: it is set with the payment and cleared with the prize,
 * so a spin cut off in between can be taken again without paying.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>A sector of the bonus wheel.</summary>
/// <param name="items">Each a good and a count: "coin:50".</param>
public sealed record SpinWheelReward(Sprite icon, List<string> items, int probability = 1);

/// <summary>The bonus wheel, which the player stops by hand: free once a day, then for a "spin" item or for coins.</summary>
public sealed class SpinWheel : Component
{
    /// <summary>
    /// Rewards needs one entry per sector, in order: OnCreate reads eight of them, and the drawn
    /// index times 45 is the angle to stop at.
    /// </summary>
    const int Sectors = 8;
    const float SectorAngle = 45;
    const float FullSpeed = 200;
    const float Acceleration = 90;

    public static int _spinCost;
    public static string lastReward = "";

    public required Button spinButton, stopButton;
    public required Node freeCounter, spinCounter, seedCounter, locker, wheel;
    public required Image rewardIcon;
    public required ClipPlayer cursor;
    public required string cursorClipName;
    public float speed = 45;
    public int spinCost = 30;

    Routine? spin;
    int target;
    float target_angle, current_angle, intrigue;

    static UserProfile Profile => ProfileAssistant.main.local_profile;
    static List<SpinWheelReward> Rewards => ProjectParameters.main.spinWheelRewards;
    static bool IsPaid => Stored.BonusWheelPaid.Value;
    static bool IsFree => Profile.daily_raward < Services.Clock.Now;

    /// <summary>
    /// The setter wraps a value into the turn from 0 up to 360, so -45 becomes 315.
    /// </summary>
    float Angle
    {
        get => wheel.Rotation;
        set => wheel.Rotation = value - 360 * MathF.Floor(value / 360);
    }

    public void Spin()
    {
        if (spin is not { IsOver: false })
            spin = Run(WheelRoutine());
    }

    public void UpdateCounters()
    {
        // Tested in the order in which TakePayment spends: free, then a spin item, then coins. The
        // coin caption shows even when the player has too few.
        var caption = IsPaid || IsFree ? freeCounter : Profile[ItemId.Spin] >= 1 ? spinCounter : seedCounter;
        freeCounter.IsActive = spinCounter.IsActive = seedCounter.IsActive = false;
        spinButton.Node.IsActive = caption.IsActive = true;
    }

    protected override void OnCreate()
    {
        spinButton.Clicked += Spin;
        cursor.Speed = 0;
        _spinCost = spinCost;
        for (int i = 0; i < Sectors; i++)
            wheel.Child($"Icon{i}").Get<Image>().Sprite = Rewards[i].icon;
    }

    protected override void OnEnable()
    {
        StopRoutines();
        Angle = Dice.Decoration.Range(0, Sectors) * SectorAngle;
        spinButton.Node.Scale = stopButton.Node.Scale = Vector2.One;
        stopButton.Node.IsActive = locker.IsActive = false;
        UpdateCounters();
    }

    /// <summary>
    /// The cursor's own speed is 0, so its pose follows the wheel: as the angle falls through a
    /// sector the sample runs from 0 to 1, and an angle of 9 gives 0.8.
    /// </summary>
    protected override void OnStep() => cursor.Find(cursorClipName)?.Sample(cursor.Node, 1 - Angle % SectorAngle / SectorAngle);

    IEnumerator WheelRoutine()
    {
        if (!IsPaid && !TakePayment())
        {
            UIAssistant.main.ShowPage("Store");
            yield break;
        }
        // Comes before Save, whose paid mark would turn the caption to free; after a payment it
        // shows the price of the next spin.
        UpdateCounters();
        Save(isPaid: true);
        locker.IsActive = true;
        var hiding = Play(spinButton, "SWButtonHide");
        yield return Wait.Until(() => !hiding.IsPlaying);
        spinButton.Node.IsActive = false;

        for (speed = 0; speed < FullSpeed;)
        {
            speed = Maths.MoveTowards(speed, FullSpeed, Acceleration * Frame.Delta);
            Angle -= speed * Frame.Delta;
            yield return null;
        }
        yield return TurnUntilStopped();
        // Drawn by weight only after the stop click, so the angle at that moment doesn't pick the
        // prize.
        target = Dice.Play.Weighted(Rewards.ConvertAll(reward => reward.probability));
        yield return RunOut();
        stopButton.Node.IsActive = locker.IsActive = false;
        Grant(Rewards[target]);
        yield return UIAssistant.main.ShowWhenFree("SpinWheelReward");
    }

    bool TakePayment()
    {
        if (IsFree)
        {
            var now = Services.Clock.Now;
            // With the hour at 10, a spin at 14:00 makes the next free one tomorrow at 10:00, and
            // a spin at 8:00 makes it today at 10:00.
            int days = now.Hour >= Profile.daily_raward.Hour ? 1 : 0;
            Profile.daily_raward = now.Date.AddDays(days).AddHours(ProjectParameters.main.dailyreward_hour);
            return true;
        }
        if (Profile[ItemId.Spin] >= 1)
            Profile.TakeOne(ItemId.Spin);
        else if (Profile[ItemId.Coin] >= spinCost)
            Profile[ItemId.Coin] -= spinCost;
        else
            return false;
        ItemCounter.RefreshAll();
        return true;
    }

    IEnumerator TurnUntilStopped()
    {
        bool isStopped = false;
        stopButton.Node.IsActive = true;
        Play(stopButton, "SWButtonShow");
        stopButton.Clicked += Stop;
        while (!isStopped)
        {
            Angle -= speed * Frame.Delta;
            yield return null;
        }
        stopButton.Clicked -= Stop;
        Play(stopButton, "SWButtonHide");

        void Stop() => isStopped = true;
    }

    // The wheel first heads for a point just short of the sector or just past it, and only then settles.
    IEnumerator RunOut()
    {
        // Four whole turns below the sector's angle: sector 2 gives 90 - 1440 = -1350. From a
        // start between 0 and 360 that leaves at least 1125 degrees to turn.
        target_angle = target * SectorAngle - 360 - 1080;
        intrigue = Dice.Decoration.Value() > 0.5f ? 12.5f : -32.5f;
        current_angle = Angle;
        while (intrigue != 0 || current_angle != target_angle)
        {
            float goal = target_angle + intrigue;
            // Full speed is wanted until 594 degrees remain, then less with the distance; the
            // added 2 keeps the wheel from stalling before the goal.
            float wanted = MathF.Min(FullSpeed, MathF.Abs(current_angle - goal) / 3 + 2);
            speed = Maths.MoveTowards(speed, wanted, 2 * Frame.Delta * (MathF.Abs(speed) + 5));
            // current_angle runs on below zero while Angle wraps; reading Angle back would lose
            // the turns still to go.
            Angle = current_angle = Maths.MoveTowards(current_angle, goal, speed * Frame.Delta);
            if (current_angle == goal)
                intrigue = 0;
            yield return null;
        }
    }

    void Grant(SpinWheelReward reward)
    {
        rewardIcon.Sprite = reward.icon;
        List<string> lines = [];
        foreach (string[] item in reward.items.Select(text => text.Split(':')))
        {
            var (id, count) = (item[0], int.Parse(item[1], CultureInfo.InvariantCulture));
            Profile[id] += count;
            lines.Add((TamselStoreAssistant.main.GetItemByID(id)?.localized_name ?? id) + (count >= 2 ? $"(x{count})" : ""));
        }
        lastReward = string.Join(", ", lines);
        // Clears the paid mark before UpdateCounters reads it, and writes the goods just added.
        Save(isPaid: false);
        UpdateCounters();
        ItemCounter.RefreshAll();
    }

    // The profile and the mark of payment reach the disk together or not at all.
    static void Save(bool isPaid)
    {
        Stored.BonusWheelPaid.Set(isPaid);
        UserProfileUtils.WriteProfileOnDevice(Profile);
    }

    static ClipPlayer Play(Button button, string clip)
    {
        var player = button.Node.Get<ClipPlayer>();
        player.Play(clip);
        return player;
    }
}
