using Qest.Utils;

namespace Quillorant;

/// <summary>The parts of the update notice that are filled in when it arrives.</summary>
public sealed class UpdatePage : Component
{
    public required Node CloseButton { get; init; }
    public required Label UpdateDescription1 { get; init; }
    public required Label UpdateDescription2 { get; init; }
}

public sealed class AppVersion : Component
{
    Label versionText => Node.Get<Label>();

    protected override void OnStart() => versionText.Text = "v" + string.Concat(Services.Device.AppVersion.Take(5));
}

/// <summary>Shows the mail button only while there is a support address to write to.</summary>
public sealed class EmailUs(Node button) : Component
{
    public static void SendEmail() => Email.SendEmail(false);

    protected override void OnEnable() => button.IsActive = Email.Recipient != "";
}

/// <summary>Shows our partner's logo to players in the partner's countries.</summary>
public sealed class TovrinLogo(Node Tovrin) : Component
{
    static readonly string[] Countries = ["Tunisia", "Lebanon", "Algeria", "Morocco"];

    protected override void OnEnable() => Tovrin.IsActive = Countries.Any(Stored.Country.Value.Contains);
}
