using System.Globalization;

namespace Quillorant.Tests;

public class SavingNoticeTests
{
    const string Failing = "Your progress can't be saved right now", FailingInArabic = "لا يمكن حفظ تقدّمك الآن";
    const string SettingsFailing = "Your settings can't be saved right now";
    const string Saved = "Your progress is saved. The garden will be waiting for you.";
    const string Unsaved = "Your latest progress isn't saved yet, and may be lost if you leave now.";

    /// <summary>How the disk refuses, and what the player is told, in English or in Arabic.</summary>
    public static TheoryData<string, Func<Exception>, string, string> Refusals => new()
    {
        { "en", WritingTo("/dev/full"), Failing, "The disk is full. We'll keep trying." },
        { "ar", () => new IOException("Disk quota exceeded", OperatingSystem.IsMacOS() ? 69 : 122), FailingInArabic, "لا مساحة على القرص. سنواصل المحاولة." },
        { "en", () => new UnauthorizedAccessException("Access to the path is denied."), Failing, "The game isn't allowed to save. We'll keep trying." },
        { "ar", () => new IOException("Read-only file system", 30), FailingInArabic, "لا يُسمح للعبة بالحفظ. سنواصل المحاولة." },
        { "en", () => new IOException("Input/output error", 5), Failing, "The disk failed. We'll keep trying." },
        { "ar", () => new IOException("The disk failed."), FailingInArabic, "أخفق القرص. سنواصل المحاولة." },
        { "en", OnWindows(1295, "There is not enough quota"), Failing, "The disk is full. We'll keep trying." },
        { "ar", OnWindows(32, "The process cannot access the file because it is being used by another process."), FailingInArabic, "برنامج آخر يستخدم الملف. سنواصل المحاولة." },
        { "en", OnWindows(33, "The process cannot access the file because another process has locked a portion of the file."), Failing, "Another program is holding the file. We'll keep trying." },
    };

    /// <summary>
    /// A level won while every save fails: the notice drops in once, however many saves fail after, and the won level
    /// reaches the disk as soon as it takes it, with nothing more done.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ThePlayerIsToldOnceWhileSavesFailAndTheProgressIsSavedWhenTheDiskTakesIt(
        string language, Func<Exception> failure, string title, string reason)
    {
        var device = new TestDevice();
        device.Facts = device.Facts with { Language = CultureInfo.GetCultureInfo(language) };
        using var game = TestGame.Playing(SmallLevel.Board, stars: "2 5 9", settings: SmallLevel.NoRefill, device: device);
        int appearances = 0, tellings = 0, shownFor = 0;
        bool wasShown = false, wasTold = false;
        List<string> told = [];
        device.Stepped = () =>
        {
            // Told in full, then folded into its badge. It drops in from above the window, so it is read once it has landed.
            var texts = game.Texts();
            bool isTold = texts.Contains(title), isShown = isTold || texts.Contains("!");
            (appearances, shownFor) = isShown && !wasShown ? (appearances + 1, 0) : (appearances, shownFor + 1);
            tellings += isTold && !wasTold ? 1 : 0;
            if (isShown && shownFor == Frame.StepsPerSecond)
                told = texts;
            (wasShown, wasTold) = (isShown, isTold);
        };
        game.Run(1);
        Assert.Equal(0, appearances);

        (device.Disk.Fails, device.Disk.Failure) = (() => true, failure);
        game.MatchTheReds();
        game.RunUntilPage("YouWin");
        game.ExpectError("Couldn't save preferences.json");
        Assert.Contains(title, told);
        Assert.Contains(reason, told);

        // Each page shown saves, and so does each try of the timer, all of them failing.
        game.Click("Win/Next");
        game.RunUntilPage("LevelSelectedPopup");
        game.Run(SavingNotice.FoldSeconds + SavingNotice.RetrySeconds * 2);
        Assert.True(wasShown, "The notice went while the saves still failed.");
        Assert.Equal((1, 1), (appearances, tellings));
        Assert.Equal(1, SavedLevel());

        device.Disk.Fails = () => false;
        game.Run(SavingNotice.RetrySeconds + 0.5f);
        Assert.Equal(2, SavedLevel());
        Assert.False(wasShown, "The notice stayed after a save went through.");

        // Looks at the disk as the next start would, once it is well.
        int SavedLevel()
        {
            var fails = device.Disk.Fails;
            device.Disk.Fails = () => false;
            int level = device.OpenPrefs().GetInt("Profile_current_level", 1);
            device.Disk.Fails = fails;
            return level;
        }
    }

    /// <summary>
    /// Which file stops taking saves, long after the start and after the news of which damaged copies has gone: the notice
    /// names what can't be saved, the quit page promises the progress alone, and the retry saves both once the disk allows.
    /// </summary>
    public static TheoryData<string, string[], string> LaterFailures => new()
    {
        { "settings.json", [], SettingsFailing },
        { "preferences.json", ["settings.json", "settings.json.bak"], Failing },
        { "settings.json", ["preferences.json", "preferences.json.bak"], SettingsFailing },
    };

    [Theory]
    [MemberData(nameof(LaterFailures))]
    public void AFileThatStopsTakingSavesIsToldByNameAndSavedWhenTheDiskTakesIt(string file, string[] damaged, string title)
    {
        using var game = new TestGame();
        var disk = game.Device.Disk;
        foreach (string copy in damaged)
            disk.Files[copy] = [.. "{ \"Profile_"u8];
        game.Restart(warned: false);
        game.Run(SavingNotice.DamageSeconds + 1);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("damaged") || text == "!");

        disk.Unwritable.Add(file);
        AudioAssistant.main.MuteButton(true);
        game.Profile["coin"] = 123;
        game.Press(Key.Escape);
        game.RunUntilPage("Quit");
        game.Run(1);
        game.ExpectError($"Couldn't save {file}");
        Assert.Contains(title, game.Texts());
        Assert.DoesNotContain(title == Failing ? SettingsFailing : Failing, game.Texts());
        Assert.Contains(file == "settings.json" ? Saved : Unsaved, game.Texts());

        disk.Unwritable.Clear();
        game.Run(SavingNotice.RetrySeconds + 0.5f);
        Assert.DoesNotContain(game.Texts(), text => text == title || text == "!");
        game.Restart(warned: false);
        Assert.Equal((123, true), (game.Profile["coin"], AudioAssistant.main.mute));
    }

    /// <summary>
    /// Every copy of a file unreadable at the start, as another user's copies or a bad sector leave them, what the player
    /// is told, and the coins and music once they can be read, after a coin won and the music switched on meanwhile.
    /// </summary>
    public static TheoryData<string, string, string, int, bool> Unreadables => new()
    {
        { "preferences.json", "Your saved progress can't be read", "What you play now won't be kept until it can be.", 4321, false },
        { "settings.json", "Your saved settings can't be read", "Changes won't be kept until they can be.", 4322, true },
    };

    /// <summary>
    /// The game plays on without what the copies hold, and tells so for as long as they are in the way, each failure
    /// logged once however often the saves are tried; a start once they can be read has all that they held.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadables))]
    public void SavesBlockedByCopiesUnreadableAtTheStartAreToldAsSuch(string file, string title, string reason, int coins, bool mute)
    {
        using var game = new TestGame();
        (game.Profile.current_level, game.Profile["coin"]) = (7, 4321);
        AudioAssistant.main.MuteButton(true);
        game.Restart();
        var log = game.Device.Log;
        game.Device.Disk.Unreadable.UnionWith([file, file + ".bak"]);

        game.Restart(warned: false);
        game.Run(1);
        game.ExpectError($"Couldn't read {file}");
        var told = game.Texts();
        game.Profile["coin"] = 4322;
        AudioAssistant.main.MuteButton(false);
        game.Run(SavingNotice.FoldSeconds + SavingNotice.RetrySeconds * 4);
        Assert.Equal(log.Errors.Distinct(), log.Errors);
        game.ExpectError($"Couldn't save over {file}");
        Assert.Empty(log.Errors);
        Assert.Contains(title, told);
        Assert.Contains(reason, told);
        Assert.Contains("!", game.Texts());

        game.Device.Disk.Unreadable.Clear();
        game.Restart();
        Assert.Equal((7, coins, mute), (game.Profile.current_level, game.Profile["coin"], AudioAssistant.main.mute));
    }

    [Fact]
    public void TheQuitPagePromisesThatTheProgressIsSavedOnlyWhileSavesGoThrough()
    {
        using var game = new TestGame();
        game.Press(Key.Escape);
        game.RunUntilPage("Quit");
        game.Run(1);
        Assert.Contains(Saved, game.Texts());

        // Showing the page saves, so it finds out for itself.
        game.Press(Key.Escape);
        game.RunUntilPage("LevelList");
        (game.Device.Disk.Fails, game.Device.Disk.Failure) = (() => true, () => new IOException("Input/output error", 5));
        game.Profile["coin"] = 123;
        game.Press(Key.Escape);
        game.RunUntilPage("Quit");
        game.ExpectError("Couldn't save preferences.json");
        game.Run(1);
        Assert.Contains(Unsaved, game.Texts());
        Assert.DoesNotContain(Saved, game.Texts());

        game.Device.Disk.Fails = () => false;
        game.Run(SavingNotice.RetrySeconds + 0.5f);
        Assert.Contains(Saved, game.Texts());
    }

    /// <summary>Which copies are damaged at the start, and what the player is told of it, if anything.</summary>
    public static TheoryData<string[], string?> Damages => new()
    {
        { ["preferences.json", "preferences.json.bak"], "Your saved progress was damaged" },
        { ["settings.json", "settings.json.bak"], "Your saved settings were damaged" },
        { ["preferences.json"], null },
        { ["settings.json.bak"], null },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ThePlayerIsToldForAWhileWhenEveryCopyOfASaveWasDamaged(string[] damaged, string? title)
    {
        using var game = new TestGame();
        (game.Profile.current_level, game.Profile["coin"]) = (7, 4321);
        AudioAssistant.main.MuteButton(true);
        game.Restart();
        foreach (string file in damaged)
            game.Device.Disk.Files[file] = [.. "{ \"Profile_"u8];

        game.Restart(warned: false);
        game.Run(1);
        var told = game.Texts();
        Assert.Equal(title, told.FirstOrDefault(text => text.Contains("damaged")));
        Assert.Equal(damaged.Contains("preferences.json.bak") ? 1 : 7, game.Profile.current_level);
        foreach (string file in title == null ? [] : damaged)
            Assert.True(game.Device.Disk.Files.ContainsKey(file + ".damaged"), $"{file} wasn't kept.");

        game.Run(SavingNotice.DamageSeconds);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("damaged") || text == "!");
    }

    /// <summary>As the runtime carries an error of Windows's own, by its number there.</summary>
    static Func<Exception> OnWindows(int error, string message) => () => new IOException(message, WindowsError.HResultOf(error));

    static Func<Exception> WritingTo(string path) => () =>
    {
        try
        {
            File.WriteAllBytes(path, [1]);
        }
        catch (IOException failure)
        {
            return failure;
        }
        throw new InvalidOperationException($"{path} took the write.");
    };
}
