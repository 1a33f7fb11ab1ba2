namespace Quillorant.Playtest;

// The start boosters that the player has chosen, and the rating gift that the server has allowed.
sealed partial class Ledger
{
    const string GiftKey = "OKGiveRatingGift";

    static readonly string[] StartBoosters = ["bombs", "ladybird", "rainbow", "squareMatch"];

    /// <summary>Only the level's popup, or a booster's explanation shown over it, changes a choice.</summary>
    static readonly string[] PagesOfChoice = ["LevelSelectedPopup", "BoostersInfo"];

    readonly Dictionary<string, bool> choices = [];
    Preferences onDisk = null!;
    int faultsAtEnd;
    bool hasGivenAGift, wasGiftDue;
    int giftOffersSeen;

    static bool IsChosen(string id) => Prefs.GetBool(PrefsMngr.Pref(id + "Equiped"));

    static bool IsGiftDue => Prefs.GetBool(PrefsMngr.Pref(GiftKey));

    /// <summary>Just before the game starts again: what it will find on the disk, and what it must not change by itself.</summary>
    public void OnEnd()
    {
        var copy = new MemoryDisk();
        foreach (var (name, bytes) in world.Device.Disk.Files)
            copy.Files[name] = bytes;
        (onDisk, faultsAtEnd) = (new Preferences(copy, FaultyDisk.Store, new MemoryLog()), world.Disk.Faults);
    }

    void OpenChoices()
    {
        choices.Clear();
        foreach (string id in StartBoosters)
            choices[id] = onDisk.GetBool(PrefsMngr.Pref(id + "Equiped"));
        (hasGivenAGift, wasGiftDue) = (false, onDisk.GetBool(PrefsMngr.Pref(GiftKey)));
    }

    /// <summary>A level starts with exactly the boosters that are chosen, held and unlocked at its level.</summary>
    void EnterStartBoosters(LevelProfile started)
    {
        var unlocks = Stage.FindAll<SUBoosterLocker>().ToDictionary(
            locker => locker.Node.Get<SUBoosterButton>().boosterItemId, locker => locker.unlockFrom);
        var due = StartBoosters.Where(id => IsChosen(id) && books[id] > 0 && started.level >= unlocks.GetValueOrDefault(id));
        var used = Session.usedBoosters.Select(use => use.boosterName!).Intersect(StartBoosters);
        Require(due.ToHashSet().SetEquals(used),
            $"Level {started.level} began with {string.Join(", ", used.DefaultIfEmpty("nothing"))}, and by the choice "
            + $"it would with {string.Join(", ", due.DefaultIfEmpty("nothing"))}");
        if (used.Any())
            journal.Count("levels begun with boosters", string.Join(", ", used));
    }

    void CheckChoices()
    {
        bool isOnAPageOfChoice = PagesOfChoice.Contains(pageBefore) || PagesOfChoice.Contains(UIAssistant.main.GetCurrentPage());
        foreach (string id in StartBoosters)
        {
            bool isChosen = IsChosen(id);
            Require(isChosen == choices[id] || isOnAPageOfChoice, $"The {id} was {(isChosen ? "chosen" : "put back")} away from its popup");
            choices[id] = isChosen;
        }
        // Only the server's answer to a registration makes the gift due, and taking it ends that.
        Require(!hasGivenAGift || !IsGiftDue, "The rating gift was given and is still due");
        Require(!wasGiftDue || IsGiftDue || hasGivenAGift, "The rating gift stopped being due without being given");
        Require(wasGiftDue || !IsGiftDue || world.Server.GiftOffers > giftOffersSeen, "The rating gift became due without the server's word");
        (hasGivenAGift, wasGiftDue, giftOffersSeen) = (false, IsGiftDue, world.Server.GiftOffers);
    }
}
