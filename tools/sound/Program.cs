/*
 * Renders every effect, praise and tune to a WAV file, in a folder for each kind, and prints its
 * length and peak. Effects and voices are made one after another, the tunes in parallel.
 */
using Quillorant.Sound;

var folder = args is [var given] ? given : Path.Combine("content", "sound");
if (args is [] && !Directory.Exists("content"))
{
    Console.Error.WriteLine("Run this from the repository's root, or name the folder to write to.");
    return 1;
}

Effect[] effects = [.. PieceEffects.All(), .. PowerupEffects.All(), .. ObstacleEffects.All(), .. InterfaceEffects.All()];
foreach (var effect in effects)
{
    Save("effects", effect.Name, effect.Master());
}

foreach (var praise in PraiseEffects.All())
{
    Save("voices", praise.Name, praise.Master());
}

Func<Score>[] tunes = [Map.Compose, Field.Compose, Orchard.Compose, Moonlit.Compose];
// Save runs on several threads here, so each tune needs a name of its own, and the printed order
// can vary.
Parallel.ForEach(tunes, compose =>
{
    var score = compose();
    Save("music", score.Name, score.Master());
});
return 0;

void Save(string kind, string name, Recording recording)
{
    var directory = Directory.CreateDirectory(Path.Combine(folder, kind));
    WavFile.Write(Path.Combine(directory.FullName, name + ".wav"), recording);
    Console.WriteLine($"{kind}/{name}: {recording.Seconds:F2} s, peak {recording.Peak:F2}");
}
