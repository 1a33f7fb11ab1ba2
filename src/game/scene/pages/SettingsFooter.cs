/*
 * Fills the "Footer" row that SettingsMenu builds. The row is looked up by its path, so
 * SettingsMenu.AddTo must have run on the same book first.
 */
namespace Quillorant.Scene;

/// <summary>The foot of the settings menu: ways to reach us, and the version.</summary>
static class SettingsFooter
{
    public static void AddTo(PageBook book)
    {
        var services = ServiceAssistant.main;
        // The Add arguments run before With, so mail and partner are already set when EmailUs and
        // TovrinLogo take them.
        SettingsMenu.Footer(book)
            .Add(
                Ui.Disc("mail", Hue.Blue, EmailUs.SendEmail, 50).As(out var mail),
                Ui.Disc("apps", Hue.Orange, services.MoreApps, 50).Do(apps => apps.IsActive = services.MoreAppsLink != ""),
                Ui.Picture("icons/partner", 50).As(out var partner),
                Ui.Label(Theme.OnCream(18), 72, 40).Named("Version").With(new AppVersion()).OpeningTheLog(book))
            .With(new EmailUs(mail), new TovrinLogo(partner));
    }
}
