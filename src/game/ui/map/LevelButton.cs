/*
 * Draws a level's button on the map and opens the level when it is tapped. MapLocation sets the
 * level and then calls Initialize, which the map repeats whenever the level list page is shown, so
 * that progress made since then appears. Initialize passes the level on to ScoreStarFromMemory and
 * picks the locked or unlocked look by comparing it with the profile's current level. Taps arrive
 * from the map as a message through Receive.
 */
namespace Quillorant;

/// <summary>A level's button on the map: its number, its stars and the colour of its goal, or a padlock.</summary>
public sealed class LevelButton : Component, IReceiver
{
    public sealed record Look(FieldTarget Target, Sprite Sprite, TextStyle Number);

    public int level;

    public required ScoreStarFromMemory stars { get; init; }
    public required Label level_number { get; init; }
    public required Image background { get; init; }
    public required Sprite locked_sprite { get; init; }

    /// <summary>The first also serves for a goal that has none.</summary>
    public required Look[] Looks { get; init; }

    /// <summary>What marks the level that the player has reached.</summary>
    public required Node Highlight { get; init; }

    static int Reached => ProfileAssistant.main.local_profile.current_level;

    public void Initialize()
    {
        stars.level = level;
        stars.Resresh();
        level_number.ShowNumber(level);

        // The clip is stopped and the scale reset for each button, so one that is no longer the
        // reached level doesn't stay enlarged or shrunk.
        var anim = Node.Get<ClipPlayer>();
        anim.Stop();
        Node.Child("BG").Scale = Vector2.One;
        Highlight.IsActive = level == Reached;
        if (level == Reached)
            anim.Play();

        if (IsLocked())
            Lock();
        else
            Unlock();
    }

    /// <summary>
    /// The reached level itself is open: with 5 reached, 5 can be played and 6 is locked.
    /// </summary>
    public bool IsLocked() => Reached < level;

    public void Lock()
    {
        background.Sprite = locked_sprite;
        stars.Node.IsActive = level_number.Node.IsActive = false;
    }

    public void Unlock()
    {
        // The level must be in Level.all, or the lookup throws; MapLocation checks this before it
        // makes a button. Looks needs at least one entry for the fallback.
        var look = Array.Find(Looks, look => look.Target == Level.all[level].target) ?? Looks[0];
        (background.Sprite, level_number.Style) = (look.Sprite, look.Number);
        stars.Node.IsActive = level_number.Node.IsActive = true;
    }

    public void OnClick()
    {
        if (UIAssistant.main.GetCurrentPage() != "LevelList")
            return;
        // This comes before the lock check, so even a locked level's tap changes the background.
        Node.FindAbove<MapLocation>()?.ApplyBackground();
        if (IsLocked())
            return;
        AudioAssistant.Shot("UIButton");
        Level.LoadLevel(level, false);
    }

    public bool Receive(string message, object? argument)
    {
        if (message == nameof(OnClick))
            OnClick();
        // True means that the message was known, even if OnClick then ignored the tap.
        return message == nameof(OnClick);
    }
}

/// <summary>Shows the stars of a level's best score as one picture, or nothing for no star.</summary>
public sealed class ScoreStarFromMemory(Sprite oneStar, Sprite twoStar, Sprite threeStar) : Component
{
    public int level;

    /// <summary>
    /// A level that isn't in Level.all counts as having no stars.
    /// </summary>
    public static int HowManyStars(int level) =>
        Level.all.GetValueOrDefault(level)?.StarsFor(ProfileAssistant.main.local_profile.GetScore(level)) ?? 0;

    public void Resresh()
    {
        if (Node.Find<Image>() is not { } image)
            return;
        image.Sprite = HowManyStars(level) switch { 3 => threeStar, 2 => twoStar, 1 => oneStar, _ => null };
        image.IsEnabled = image.Sprite != null;
    }

    protected override void OnEnable() => Resresh();
}

public sealed class LevelButtonLocker : Component;

public sealed class LevelListGeneratorForServer : Component;
