/*
 * Keeps the catalogue of levels and opens one for play. Each Level component registers its profile
 * when created, and outside the editor its node is then destroyed, so the static dictionary is
 * what remains. LoadLevel makes a profile current, applies the server's changes and then picks the
 * popup to show.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>Hands one level's definition to the catalogue, numbered by its place among its siblings.</summary>
public sealed class Level(LevelProfile profile) : Component
{
    public static readonly Dictionary<int, LevelProfile> all = [];

    public LevelProfile profile { get; } = profile;

    /// <summary>
    /// Throws for a number that is not in the catalogue, whereas LoadLevel ignores one.
    /// </summary>
    public static string? GetLevelUID(int levelNumber) => all[levelNumber].levelUID;

    /// <summary>Makes a level the current one and opens its start popup.</summary>
    public static void LoadLevel(int key, bool canTryToShowRateIt)
    {
        if (CPanel.uiAnimation > 0 || !all.TryGetValue(key, out var level))
            return;
        LevelProfile.main = level;
        var remote = RemoteLevelsData.main.levelsDataFromServer;
        if (level.level >= remote.LevelFromWhereCanRemotlyChangeData
            && remote.LevelsData.Find(data => data.levelUID == level.levelUID) is { } changes)
        {
            // Writes into the catalogue's own profile, so the changes last for later loads too.
            Override(level, changes);
        }

        if (ProfileAssistant.CountOf(ItemId.Life) < 1)
            UIAssistant.main.ShowWithoutAddToStack("NotEnoughLifes");
        else if (!(canTryToShowRateIt && AsksForRatingFirst()))
            UIAssistant.main.ShowPage("LevelSelectedPopup");
    }

    protected override void OnCreate()
    {
        // Reordering the sibling nodes renumbers the levels. If a number is already taken, the
        // earlier profile stays.
        profile.level = Node.SiblingIndex + 1;
        all.TryAdd(profile.level, profile);
        if (!Services.Device.IsEditor)
            Node.Destroy();
    }

    static bool AsksForRatingFirst() =>
        ServiceAssistant.main is { rate_it_showed: false, allow_rating: true } service
        && service.ShowRateItDecider("LevelSelectedPopup");

    static void Override(LevelProfile level, LevelsData changes)
    {
        // Drops the first character, whatever it is, and needs plain digits after it: "x30" gives
        // 30, while "x" or "x-5" keeps the old limit.
        if (changes.steps is [_, .. var digits]
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int limit))
        {
            level.limit = limit;
        }
        if (changes.Colors > 0)
            level.targetColorCount = changes.Colors;
        if (!string.IsNullOrEmpty(changes.ChipLock))
            level.chipLock = changes.ChipLock;
        if (changes.FirstStar > 0)
            level.firstStarScore = changes.FirstStar;
        // Keeps the scores rising: with a first star at 1000, a second of 800 becomes 1001. The
        // first must therefore be set before the second, and the second before the third.
        if (changes.SecondStar > 0)
            level.secondStarScore = Math.Max(changes.SecondStar, level.firstStarScore + 1);
        if (changes.ThirdStar > 0)
            level.thirdStarScore = Math.Max(changes.ThirdStar, level.secondStarScore + 1);
    }
}
