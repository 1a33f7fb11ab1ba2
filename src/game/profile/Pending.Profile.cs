namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class UserProfile
{
    readonly Dictionary<string, int> inventory = new() { ["live"] = 5, ["coin"] = 50 };
    public int current_level = 1, gameScore;
    public DateTime next_life_time, daily_raward;
    public int this[string id] { get => inventory.GetValueOrDefault(id); set => inventory[id] = value; }
    public int GetScore(int level_number) => 0;
    public void SetScore(int level_number, int value) { }
    public int GetRepeatedNTimes(int level_number) => 0;
    public void IncreaseRepeatedNTimes(int level_number) { }
    /// <summary>Takes one of a good; a count never goes below 0.</summary>
    public void TakeOne(string id) => this[id] = Math.Max(0, this[id] - 1);
}
public static class UserProfileUtils { public static void WriteProfileOnDevice(UserProfile profile) { } }
public sealed class ProfileAssistant : Component
{
    public static ProfileAssistant main = null!;
    public UserProfile local_profile = new();
    protected override void OnCreate() => main = this;
    /// <summary>The player's count of a good; 0 before the profile has been read.</summary>
    public static int CountOf(string id) => main.local_profile[id];
    public void SaveUserInventory() { }
}
