using System.Globalization;

namespace Quillorant.Desktop;

/// <summary>A desktop has no share sheet: the picture is saved in the data folder and the text goes to the clipboard.</summary>
sealed class DesktopSharing(DataFolder data) : ISharing
{
    /// <summary>Set once the window is open, which is before the first step.</summary>
    public Renderer Renderer { private get; set; } = null!;
    public bool IsInitialized { get; private set; }

    public void Initialize(Action whenDone)
    {
        IsInitialized = true;
        whenDone();
    }

    public void ReportActivation() { }

    public void FetchDeferredLink(Action<string?> received) => received(null);

    public Screenshot Capture() => Renderer.Capture(Stage.Current);

    public void ShareText(SocialNetwork network, string text) => Sdl.SetClipboardText(text);

    public void OpenSheet(string title, string text, Screenshot? picture)
    {
        Sdl.SetClipboardText(text);
        if (picture == null)
            return;
        string name = string.Create(CultureInfo.InvariantCulture, $"shared-{DateTime.Now:yyyy-MM-dd-HHmmss}.png");
        if (DataFolder.Quietly(() => data.Move(data.WriteAside(name, picture.Png), name)))
            Log.Info($"The picture is saved as {data.PathOf(name)}.");
        else
            Log.Error($"Couldn't save {name}.");
    }
}
