/*
 * Compares names found in the source text with the content that is there, mostly in both
 * directions: what the code names must exist, and what exists must be named. Found pulls the names
 * out of the joined source by pattern, and AssertNone fails with whatever is left unmatched. The
 * sound and picture tests also start a game, to reach names held in its data.
 */
using System.Text.RegularExpressions;

namespace Quillorant.Tests;

/// <summary>The code and the content folder name the same texts, sounds and pictures.</summary>
public class ContentTests
{
    static readonly Dictionary<string, string> English = Localisation.ReadTable(TestDevice.Content, "en");

    /// <summary>
    /// Lines that are wholly comment are dropped, so a name mentioned there doesn't count as used.
    /// </summary>
    static readonly string Code = string.Join('\n', Directory
        .EnumerateFiles(TestDevice.Content.FullPath("../src"), "*.cs", SearchOption.AllDirectories)
        .Where(path => !path.Split(Path.DirectorySeparatorChar).Contains("obj"))
        .SelectMany(File.ReadLines)
        .Where(line => !line.TrimStart().StartsWith("//")));

    [Fact]
    public void ArabicHasEveryTermWithTheSamePlaceholders()
    {
        Assert.Equal(Outline(English), Outline(Localisation.ReadTable(TestDevice.Content, "ar")));

        // Sorting makes the order of entries and placeholders irrelevant: "{a} of {b}" and "{b}:
        // {a}" both end in "{a}{b}".
        static IEnumerable<string> Outline(Dictionary<string, string> table) =>
            table.Select(entry => $"{entry.Key} {string.Concat(Found(entry.Value, @"(\{\w+\})").Order())}").Order();
    }

    [Fact]
    public void EveryTermIsUsedAndEveryTranslatedTermExists()
    {
        // Some terms are put together: "Family/" + id, or $"Family/{id}".
        string[] families = [.. Found(Code, @"""([\w/]{4,})(?:"" \+|\{)")];
        AssertNone(English.Keys.Where(term => !Code.Contains($"\"{term}\"") && !families.Any(term.StartsWith)));
        AssertNone(Found(Code, @"Translate\(""([^""]+)""[,)]").Except(English.Keys));
    }

    // A misspelt sound is silent rather than an error, so nothing else would notice.
    [Fact]
    public void EverySoundThatIsNamedExistsAndEveryEffectIsNamed()
    {
        using var game = new TestGame();
        var audio = AudioAssistant.main;
        // Takes the text up to the first semicolon or closing bracket, then each quoted word in
        // it, so Shot(won ? "x" : "y") gives both x and y.
        var played = Found(Code, @"Shot(?:Voice)?(?:\(|""?\)?, )([^;)]*)").SelectMany(call => Found(call, @"""(\w+)"""));
        var tracks = UIAssistant.main.pages.Select(page => page.soundtrack)
            .Concat(Level.all.Values.Select(level => level.soundtrack));

        AssertNone(played.Except(audio.sounds.Concat(audio.voices).Select(sound => sound.name)));
        // A soundtrack of "-" passes without a track of that name.
        AssertNone(tracks.Except(audio.tracks.Select(track => track.name).Append("-")));
        AssertNone(audio.sounds.Select(sound => sound.name).Where(name => !Code.Contains($"\"{name}\"")));
    }

    [Fact]
    public void EveryPictureThatIsNamedExistsAndEveryPictureIsUsed()
    {
        using var game = new TestGame(change: setup => setup with { CarriesBonusWheel = true });
        // Pictures are also collected from Sprite.All, so the templates and locations are built
        // before it is read.
        foreach (var (template, _) in ContentAssistant.main.cItems)
            template.Build();
        foreach (var location in LevelMap.main.locations)
            location.Build();
        var folders = Directory.GetDirectories(TestDevice.Content.FullPath("art")).Select(Path.GetFileName);
        var inCode = Found(Code, $@"""((?:{string.Join('|', folders)})/[\w-]*\w)""").Select(Sprite.Named);
        // Sprite.All is copied before the lazy inCode runs and calls Sprite.Named.
        string[] named = [.. inCode.Concat([.. Sprite.All]).Select(sprite => sprite.Path)];

        AssertNone(named.Where(path => !TestDevice.Content.Exists(path)));

        // What is drawn only on some boards is named without its folder, and only when it is needed.
        AssertNone(folders.SelectMany(folder => TestDevice.Content.List($"art/{folder}"))
            .Where(path => path.EndsWith(".svg") && !named.Contains(path.Replace("-tall.", ".")))
            .Where(path => !Code.Contains($"\"{Path.GetFileNameWithoutExtension(path)}\"")));
    }

    /// <summary>
    /// A pattern must capture the wanted name in its first group; repeats are dropped.
    /// </summary>
    static IEnumerable<string> Found(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value).Distinct();

    /// <summary>
    /// The names themselves are the failure message, so one run shows all that are wrong.
    /// </summary>
    static void AssertNone(IEnumerable<string> names)
    {
        string list = string.Join(", ", names);
        Assert.True(list == "", list);
    }
}
