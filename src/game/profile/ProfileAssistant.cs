namespace Quillorant;

/// <summary>Holds the device's one profile: loads it, grants the first goods, brings lives back and saves.</summary>
public sealed class ProfileAssistant : Component
{
    const int FirstCoins = 50;
    const int FirstVersionOfThisStore = 140;
    static readonly TimeSpan LongestWaitForALife = TimeSpan.FromDays(21);

    /// <summary>Null until the component has started.</summary>
    public UserProfile local_profile = null!;

    public static ProfileAssistant main { get; private set; } = null!;

    /// <summary>In the form "spoon:3;hand:3".</summary>
    public string firstStartInventory { get; init; } = "";

    static bool HasPassedFirstRun => Stored.FirstPass.Value == 1;

    /// <summary>The player's count of a good; 0 before the profile has been read.</summary>
    public static int CountOf(string id) => main.local_profile?[id] ?? 0;

    public static List<string> RequriedLocalizationKeys() =>
    [
        "question_linkprofile_text", "question_replaceprofile_text", "question_replaceprofile_continue",
        "question_replaceprofile_replace", "question_invite_text", "question_share_text", "question_rewardshare_text",
        "signin", "cancel", "yes", "invite_text", "invite_title", "share_reward_title", "share_reward_description",
        "share_score_title", "share_score_description",
    ];

    /// <summary>Saves in the next step, when whatever is being granted is complete.</summary>
    public void SaveUserInventory() => Run(SaveUserInventoryRoutine());

    public void TryToSaveProfile(string page) => Save();

    public void UnlockAllLevels()
    {
        local_profile = UserProfileUtils.ReadProfileFromDevice();
        local_profile.current_level = 9999;
        Save();
        LevelMap.main.IfAlive()?.Refresh();
    }

    public void ClearData()
    {
        local_profile = new UserProfile();
        Services.Prefs.DeleteAll();
        Save();
        LevelMap.main.IfAlive()?.UpdateMapParameters();
        ItemCounter.RefreshAll();
    }

    protected override void OnCreate()
    {
        main = this;
        UIAssistant.onShowPage += TryToSaveProfile;
    }

    protected override void OnStart()
    {
        TakeOverOldProfile();
        local_profile = UserProfileUtils.ReadProfileFromDevice();
        Run(LifeSystemRoutine());
        if (!HasPassedFirstRun)
            Run(FirstPass());
    }

    // No step follows, so a save that waits for one would be lost.
    protected override void OnQuit() => Save();

    void Save()
    {
        if (local_profile != null)
            UserProfileUtils.WriteProfileOnDevice(local_profile);
    }

    void TakeOverOldProfile()
    {
        if (Stored.OldProfileRecovered.Exists || !Stored.RegisteredVersion.Exists)
            return;
        if (Stored.RegisteredVersion.Value < FirstVersionOfThisStore)
            local_profile = UserProfileUtils.RecoverValuesFromOldSystem()!;
        Stored.OldProfileRecovered.Set(true);
    }

    IEnumerator SaveUserInventoryRoutine()
    {
        yield return null;
        Save();
    }

    IEnumerator FirstPass()
    {
        yield return CPanel.UntilAtRest();
        yield return null;
        foreach (var (id, count) in ProfileText.ReadTable<string>(firstStartInventory))
            local_profile[id] = count;
        local_profile[ItemId.Life] = ProjectParameters.main.lifes_limit;

        // Progress that the server has restored in the meantime brings its own coins.
        if (!HasPassedFirstRun)
            local_profile[ItemId.Coin] = FirstCoins;

        // The mark and the goods reach the disk in one write, so a crash can neither lose the grant nor repeat it.
        Stored.FirstPass.Set(1);
        Save();
        ItemCounter.RefreshAll();
    }

    IEnumerator LifeSystemRoutine()
    {
        var refill = TimeSpan.FromMinutes(ProjectParameters.main.refilling_time);
        while (true)
        {
            RegainLives(local_profile, Services.Clock.Now, refill);
            yield return Wait.Seconds(1);
        }
    }

    static void RegainLives(UserProfile profile, DateTime now, TimeSpan refill)
    {
        if (profile.next_life_time - now > LongestWaitForALife)
            profile.next_life_time = now + LongestWaitForALife;
        while (profile[ItemId.Life] < ProjectParameters.main.lifes_limit && profile.next_life_time <= now)
        {
            profile[ItemId.Life]++;
            profile.next_life_time += refill;
            ItemCounter.RefreshAll();
        }
        if (profile[ItemId.Life] >= ProjectParameters.main.lifes_limit)
            profile.next_life_time = now + refill;
    }
}
