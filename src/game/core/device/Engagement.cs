namespace Qest.UWP.Utils;

/// <summary>The Windows store's feedback hub, which no platform of ours has.</summary>
public static class Engagement
{
    public static Action<Dictionary<string, string>>? _ShowFeedbackHub { get; set; }
    public static Func<bool>? _IsFeedbackHubSupported { get; set; }
    public static Action? OnFeedbackHubShown { get; set; }

    public static bool IsFeedbackHubSupported() => false;

    public static void ShowFeedbackHub(Dictionary<string, string> properties) { }
}
