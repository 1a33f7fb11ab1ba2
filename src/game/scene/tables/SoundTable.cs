namespace Quillorant.Scene;

/// <summary>A sound is named after its file. "ChipHit-1" and "ChipHit-2" are two takes of "ChipHit".</summary>
static class SoundTable
{
    public static AudioAssistant Build() => new()
    {
        tracks = [.. Takes("music").Select(takes => new AudioAssistant.MusicTrack(takes.Key, takes.First()))],
        sounds = [.. Takes("effects").Select(takes => new AudioAssistant.Sound(takes.Key, [.. takes]))],
        voices = [.. Takes("voices").Select(takes => new AudioAssistant.Voice(takes.Key, [.. takes]))],
    };

    static IEnumerable<IGrouping<string, string>> Takes(string folder) => Services.Content.List($"sound/{folder}")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .GroupBy(file => file.Split('-')[0], file => $"{folder}/{file}");
}
