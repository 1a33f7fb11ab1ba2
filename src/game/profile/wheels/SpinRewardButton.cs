namespace Qest.SpinWheel;

/// <summary>The map's button for the daily wheel, with the countdown to the next spin.</summary>
public sealed class SpinRewardButton : Component
{
    public Label? _readyText;

    /// <summary>Shown while a spin is waiting.</summary>
    public Node? readyBadge;

    /// <summary>Shown beside the countdown, which moves left to stand still as its digits change.</summary>
    public Node? countdownIcon;

    public void SetButtonState()
    {
        if (_readyText == null)
        {
            Log.Error("_readyText isn't assigned!!!");
            return;
        }
        bool isReady = SpinWheelManager.SpinWheelReady;
        bool isCounting = !isReady
            && SpinWheelManager.WaitingTimeText is not (SpinWheelManager.NoTrustedTime or SpinWheelManager.NoNextTime);
        Node.Get<Button>().IsInteractable = isReady;
        _readyText.Node.Find<ClipPlayer>()?.IsEnabled = isReady;
        var align = isCounting ? TextAlign.Left : TextAlign.Centre;
        _readyText.Style = _readyText.Style with { Align = align, Size = isReady ? 22 : 18 };
        readyBadge?.IsActive = isReady;
        countdownIcon?.IsActive = isCounting;
    }

    protected override void OnCreate() => SpinWheelManager.OnSpinWheelReady += _ => SetButtonState();

    protected override void OnEnable() => SetButtonState();

    protected override void OnStep() => _readyText?.Show(SpinWheelManager.WaitingTime.Span);
}
