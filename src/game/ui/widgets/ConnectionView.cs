namespace Quillorant;

/// <summary>A status panel that stays up through page changes until it is told to go.</summary>
public sealed class ConnectionView(Label message, string minimizeClip, string maximizeClip) : Component
{
    const string PanelName = "Connection";

    public void Show()
    {
        UIAssistant.main.SetPanelVisible(PanelName, true);
        UIAssistant.main.FreezPanel(PanelName, true);
    }

    public void Hide()
    {
        UIAssistant.main.SetPanelVisible(PanelName, false);
        UIAssistant.main.FreezPanel(PanelName, false);
    }

    public void Minimize() => Node.Get<CPanel>().PlayClip(minimizeClip);

    public void Maximize() => Node.Get<CPanel>().PlayClip(maximizeClip);

    public void ShowMessage(string text) => message.Text = text;
}
