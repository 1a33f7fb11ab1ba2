namespace Quillorant;

/// <summary>
/// Tells the player while the disk refuses their progress or their settings, and offers them to the disk again every few
/// seconds until the disk takes them; and, for a while after the start, that a damaged save was given up.
/// </summary>
/// <param name="notice">At the top of its parent. Its "Pill" tells the news, and then folds into its "Badge".</param>
/// <param name="bar">A bar along the top which the notice goes under while the bar shows and is in use.</param>
/// <param name="dim">What darkens the pages behind a popup.</param>
public sealed class SavingNotice(Node notice, Label title, Label reason, Node bar, Node dim) : Component
{
    public const float RetrySeconds = 3;

    /// <summary>How long the news is told in full before it folds into a badge, which stays while the saves fail.</summary>
    public const float FoldSeconds = 8;

    /// <summary>How long the news of damaged files stays, since nothing ends it.</summary>
    public const float DamageSeconds = 10;

    const float Gap = 8;

    readonly Node pill = notice.Child("Pill"), badge = notice.Child("Badge");
    string? told;
    float toldFor, damageToldFor;

    // The progress first, since the player would lose more by it.
    (Preferences Store, string Failing, string Unreadable, string Unkept)[] stores = [];

    protected override void OnStart()
    {
        stores =
        [
            (Services.Prefs, "Saving/Failing", "Saving/Unreadable", "Saving/Unkept"),
            (Services.PlainPrefs, "Saving/SettingsFailing", "Saving/SettingsUnreadable", "Saving/SettingsUnkept"),
        ];
        Run(Retrying());
    }

    protected override void OnLateStep()
    {
        var (titleTerm, reasonTerm, lasts) = News();
        notice.IsActive = titleTerm != null;
        if (titleTerm != told)
            (told, toldFor) = (titleTerm, 0);
        if (titleTerm == null)
            return;
        toldFor += Frame.RealDelta;
        pill.IsActive = toldFor < FoldSeconds || !lasts;
        badge.IsActive = !pill.IsActive;
        // On a narrow window the bar has no room to spare, so the badge goes under it too. Behind a popup the bar is
        // out of use, and the popup's title and close button stand just under it, so the badge keeps to the corner.
        bool isBehindPopup = dim.IsActiveInScene;
        float under = bar.IsActiveInScene && !isBehindPopup ? bar.Size.Y : 0;
        float aside = isBehindPopup && badge.IsActive ? notice.Parent!.Size.X / 2 - Gap - badge.Size.X / 2 : 0;
        notice.LocalPosition = new(Services.Localisation.IsRightToLeft ? aside : -aside, -notice.Size.Y / 2 - Gap - under);
        title.Show(Services.Localisation.Translate(titleTerm));
        reason.Show(Services.Localisation.Translate(reasonTerm!));
    }

    /// <returns>What to tell, if anything, and whether it lasts while the saves fail, rather than for a while.</returns>
    (string? Title, string? Reason, bool Lasts) News()
    {
        foreach (var (store, failing, unreadable, unkept) in stores)
        {
            switch (store.Trouble)
            {
                case SaveTrouble.NoRoom: return (failing, "Saving/NoRoom", true);
                case SaveTrouble.NotAllowed: return (failing, "Saving/NotAllowed", true);
                case SaveTrouble.DiskFailed: return (failing, "Saving/DiskFailed", true);
                case SaveTrouble.Held: return (failing, "Saving/Held", true);
                case SaveTrouble.Unreadable: return (unreadable, unkept, true);
            }
        }
        if (damageToldFor >= DamageSeconds)
            return (null, null, false);
        damageToldFor += Frame.RealDelta;
        if (Services.Prefs.StartedAfresh)
            return ("Saving/Damaged", "Saving/Afresh", false);
        return Services.PlainPrefs.StartedAfresh ? ("Saving/SettingsDamaged", "Saving/SettingsAfresh", false) : (null, null, false);
    }

    /// <summary>On the scene's real time, so that a paused game goes on trying.</summary>
    IEnumerator Retrying()
    {
        while (true)
        {
            yield return Wait.RealSeconds(RetrySeconds);
            foreach (var (store, _, _, _) in stores)
            {
                if (store.Trouble != SaveTrouble.None)
                    store.Save();
            }
        }
    }
}

/// <summary>A text that says the progress is saved only while saves go through, so that no page promises what the disk refused.</summary>
public sealed class SavedOrNotText(string saved, string unsaved) : Component
{
    bool? wasSaved;

    protected override void OnLateStep()
    {
        bool isSaved = Services.Prefs.Trouble == SaveTrouble.None;
        if (isSaved != wasSaved)
            Node.Get<Label>().Text = Services.Localisation.Translate(isSaved ? saved : unsaved);
        wasSaved = isSaved;
    }
}
