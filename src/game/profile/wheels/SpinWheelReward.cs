using Quillorant;

namespace Qest.SpinWheel;

/// <summary>The daily wheel's window: it starts a spin and pays for it.</summary>
public sealed class SpinWheelReward : SoleComponent<SpinWheelReward>
{
    public sealed record Multiplicator(Sprite sprite, int day);

    public const string PageName = "SpinWheel";

    const string Source = "SpinWheel";

    public required Node prizeWheel, winPanel, textSpin, disableUI;
    public required Button buttonSpin, buttonClose;
    public required Image _multiplicatorSprite;
    public required Label _multiplicatorTextDay;
    public required PrizeWheel _Game;
    public List<Multiplicator> MultiplicatorsList = [];
    public Action<string>? _OnResult;

    public static SpinWheelReward main => Sole;

    static List<Prize> Prizes => SpinWheelManager.SpinWheelPrizesData.Prizes;

    public void ShowWheelPanel()
    {
        (prizeWheel.IsActive, winPanel.IsActive) = (true, false);
        setWheelPrizeActive(!_Game.IsTurning);
        buttonSpin.IsInteractable = SpinWheelManager.SpinWheelReady;

        int day = SpinWheelManager.RewardMultiplicator;
        _multiplicatorTextDay.Text = Services.Localisation.Translate("Day", day);
        _multiplicatorSprite.Sprite = MultiplicatorsList.Find(entry => entry.day == day)?.sprite;
    }

    public void ShowRewardPanel(int index) => Award(Prizes[index], SpinWheelManager.RewardMultiplicator);

    public void setWheelPrizeActive(bool p_active) =>
        (buttonSpin.IsInteractable, textSpin.IsActive, disableUI.IsActive) = (p_active, p_active, !p_active);

    public void SpinWheelClicked() => SpinWheelManager.main.SpinWheelClicked();

    protected override void OnCreate()
    {
        if (!ClaimSole())
            return;
        buttonSpin.Clicked += Spin;
        _Game.Stopped += ShowRewardPanel;
        // A restore or a lost clock can take the spin away while the window is open.
        SpinWheelManager.OnSpinWheelReady += isReady =>
        {
            buttonSpin.IsInteractable = isReady && !_Game.IsTurning;
            // A prize is paid at the day in force when the wheel stops, so a day that begins while it turns is owed too.
            if (_Game.IsTurning && Stored.OwedCell.Exists)
            {
                Stored.OwedMultiplier.Set(SpinWheelManager.RewardMultiplicator);
                Services.Prefs.Save();
            }
        };
        if (Stored.OwedCell.Exists)
            Run(PayInterruptedSpin());
    }

    protected override void OnEnable()
    {
        ShowWheelPanel();
        buttonClose.IsInteractable = !_Game.IsTurning;
    }

    void Spin()
    {
        if (!SpinWheelManager.SpinWheelReady || _Game.IsTurning)
            return;
        Stored.OwedCell.Set(_Game.Spin());
        Stored.OwedMultiplier.Set(SpinWheelManager.RewardMultiplicator);
        SpinWheelManager.main.SetNextSprinDateTime();
        setWheelPrizeActive(false);
        buttonClose.IsInteractable = false;
        SpinWheelClicked();
        Services.Prefs.Save();
    }

    IEnumerator PayInterruptedSpin()
    {
        yield return Wait.Until(() => UIAssistant.main.IsRestingOn("LevelList"));
        if (Prizes.ElementAtOrDefault(Stored.OwedCell.Value) is not { } prize)
            yield break;
        UIAssistant.main.ShowPage(PageName);
        Node.IsActive = true;
        Award(prize, Math.Clamp(Stored.OwedMultiplier.Value, 1, SpinWheelManager.MaxRewardMultiplicator));
    }

    void Award(Prize prize, int multiplier)
    {
        int amount = multiplier * prize.count;
        setWheelPrizeActive(false);
        (prizeWheel.IsActive, winPanel.IsActive) = (false, true);
        var panel = winPanel.Get<WinWheelPrizePanel>();
        panel.SetImage(prize.icon);
        panel.SetText($"{amount}x");
        AudioAssistant.Shot("WheelWin");
        EventsMngr.SendOnWinSpinWheel(prize.id, amount, Source);

        // The debt leaves the disk in the same write that brings the goods.
        Stored.OwedCell.Delete();
        Stored.OwedMultiplier.Delete();
        var profile = ProfileAssistant.main.local_profile;
        UserProfileUtils.WriteProfileOnDevice(profile);

        // The balance is the count that the prize brought the good to, as for every other good acquired.
        AnalyticsEvents.ItemAcquired(Source, amount, prize.id, balance: ProfileAssistant.CountOf(prize.id));
    }
}
