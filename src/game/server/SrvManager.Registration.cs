/*
 * Makes the device known to the server and keeps its id and app version in step with it.
 * CheckRegistration decides whether to ask, wRequestRegistration posts the device's details, and
 * ApplyRegistration acts on the reply, which may start a restore of the player's progress.
 * CheckDeviceId reports a changed id, and sendValueToServer passes on single values. A routine
 * here waits for its request to end before it reads the outcome.
 */
using System.Globalization;

namespace Quillorant;

public sealed partial class SrvManager
{
    bool serverRequestInProgress;
    /// <summary>
    /// Replies can only turn this on, as ApplyRegistration ORs into it. It has to outlast the
    /// reply, because MarkVersionRegistered may read it later, at the end of a restore.
    /// </summary>
    bool isVersionAccepted;

    public RootJsonResponse rootJsonResponse { get; private set; } = new();

    /// <summary>The first two letters of the language's English name, in capitals. With no language set it is English.</summary>
    public static string DeviceLanguage =>
        Services.Device.Language is { Name: not "" } language ? language.EnglishName[..2].ToUpperInvariant() : "EN";

    public void sendValueToServer(string p_key, string p_value)
    {
        // Text that isn't an integer leaves number at 0, so it adds nothing to the reward and is
        // sent as text.
        bool isNumber = int.TryParse(p_value, CultureInfo.InvariantCulture, out int number);
        // The reward is stored before sending and cleared once the server confirms it, so a failed
        // request or a missing id doesn't lose it.
        if (p_key == "RatingReward")
            Stored.RatingReward.Add(number);
        if (isValidDUI())
            Send(wRequestSendValue(p_key, isNumber ? number : p_value));
    }

    IEnumerator wRequestSendValue(string key, object value)
    {
        var request = Post("sendValueToSrv", Murvaneurl + "SendVal.php",
            ("key", key), ("value", value), ("DUI", DUI), ("CRPT", MurvaneCrypt));
        yield return request.End();
        // Confirms is called first, so that a reply without the marker is logged for other keys
        // too.
        if (request.Confirms(release.SuccessMarker) && key == "RatingReward")
            Stored.RatingReward.Set(0);
    }

    void CheckDeviceId()
    {
        // With no old id stored there is no player to move, so nothing is sent.
        if (Stored.DUI.Value != DUI && Stored.DUI.Value != "" && isValidDUI())
            Send(wRequestUpdateDUI(Stored.DUI.Value, DUI));
    }

    IEnumerator wRequestUpdateDUI(string oldDUI, string newDUI)
    {
        serverRequestInProgress = true;
        var request = Post("UpdateDUIONServer", Murvaneurl + "UpdateDUI.php",
            ("oldDUI", oldDUI), ("newDUI", newDUI), ("CRPT", MurvaneCrypt));
        yield return request.End();
        if (request.IsAnswered && request.Text.Contains(release.SuccessMarker))
        {
            Stored.OldDUI.Set(oldDUI);
            Stored.DUI.Set(newDUI);
        }
        else
        {
            // The server still knows the player by the old id.
            DUI = oldDUI;
        }
        // Both branches reach this, so a refused change doesn't leave the flag raised.
        serverRequestInProgress = false;
    }

    void CheckRegistration()
    {
        // The version is stored by MarkVersionRegistered after an accepted reply, not here, so a
        // failed registration is tried again at the next check.
        if (!Stored.RegisteredVersion.Exists || Stored.RegisteredVersion.Value != appVersion)
        {
            Send(wRequestRegistration());
            Stored.IsFirstPlay.Set(-1);
        }
        else if (Stored.RegisteredWithoutId.Value && isValidDUI())
        {
            Send(wRequestRegistration());
        }
    }

    IEnumerator wRequestRegistration()
    {
        yield return Wait.Seconds(0.1f);
        var device = Services.Device;
        string screen = FormattableString.Invariant(
            $"{Screen.Width}x{Screen.Height}-{VYKOBJECT.getScreenOrientation()} {VYKOBJECT.getScreenPhysicalSize()}");
        var request = Post("regSrv", Murvaneurl + "Registration.php",
            ("DUI", DUI),
            ("Store", Stored.PlatformName.Value),
            ("OS", device.OperatingSystem),
            ("deviceModel", device.Model),
            ("deviceName", device.Name),
            ("deviceRes", screen),
            ("deviceMemory", device.MemoryMegabytes),
            ("deviceType", device.Type),
            ("devicelanguage", DeviceLanguage),
            ("appversion", appVersion),
            ("CRPT", MurvaneCrypt));
        yield return request.End();

        // A reply of nothing but white space counts as empty and ends the routine without an error
        // in the log.
        string text = request.Text.ReplaceLineEndings("").Trim();
        if (!request.IsAnswered || text == "")
            yield break;
        // The reply goes into rootJsonResponse before ApplyRegistration runs, because
        // restorePlayerProgression reads it from there.
        if (ServerJson.TryRead(text, out RootJsonResponse? reply, out string problem))
            ApplyRegistration(rootJsonResponse = reply);
        else
            Log.Error($"OHHHH -> json: {Quote(text)}  ---  Exception: {Quote(problem)}");
    }

    void ApplyRegistration(RootJsonResponse reply)
    {
        isVersionAccepted |= reply.ServerResponse.Contains(release.SuccessMarker);
        // Set first, because the conditions below read the flag back from Stored.
        Stored.RegisteredWithoutId.Set(reply.RegState.Contains("DUIisNULL"));
        if (!Stored.RegisteredWithoutId.Value && reply.RegState.Contains("Updated"))
        {
            // The reply's own figure is cleared as well, since RestoreTotals adds it to the
            // player's total later.
            if (reply.PurchasedCoins == 0)
                Stored.MoneySpent.Set(rootPlayerProgression.moneySpent = reply.Progression.moneySpent = 0);
            // The pattern holds when there has been no restore or the last one is over, so two
            // never run at once.
            if (!Stored.ProgressionRecovered.Value && restore is not { IsOver: false })
                restore = Run(restorePlayerProgression());
        }

        // Until a restore is done, the next start registers again, and the answer brings the progress once more.
        if (restore is not { IsOver: false })
            MarkVersionRegistered();
        if (!Stored.RegisteredWithoutId.Value && reply.RR == 0)
            Stored.RatingGiftIsDue.Set(true);
    }

    void MarkVersionRegistered()
    {
        if (isVersionAccepted)
            Stored.RegisteredVersion.Set(appVersion);
    }
}
