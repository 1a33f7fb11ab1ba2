namespace Quillorant;

public sealed class PrefsMngr : SoleComponent<PrefsMngr>
{
    public bool controlShortUploadsToServer = true;
    public int playedTimeUploaded;

    public static PrefsMngr instance => Sole;

    /// <summary>The key under which a setting or counter of the game is stored.</summary>
    public static string Pref(string key) => $"MURVANE.{Services.Device.ProductName.Replace(" ", "")}.{key}";

    protected override void OnCreate() => ClaimSole();
}
