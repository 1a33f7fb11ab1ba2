namespace Quillorant.Sound;

/// <summary>A one-off sound, built up in layers.</summary>
/// <param name="name">The name that the game plays it by.</param>
/// <param name="decibels">The level of its loudest tenth of a second.</param>
/// <param name="roomSeconds">How long its reverb lasts.</param>
sealed class Effect(string name, double decibels, double roomSeconds = 0.4)
{
    readonly List<(Tone Tone, double At, double Gain)> _layers = [];

    public string Name => name;

    public Effect Layer(Tone tone, double gain = 1, double at = 0)
    {
        _layers.Add((tone, at, gain));
        return this;
    }

    /// <summary>Plays a <see cref="Phrase"/> whose steps last <paramref name="step"/> seconds.</summary>
    public Effect Play(Instrument instrument, string notes, double step = 0.06, double gain = 1, double at = 0)
    {
        foreach (var note in Phrase.Parse(notes).Notes)
        {
            Layer(instrument(Pitch.Hertz(note.Name), note.Length * step), gain, at + (note.Start * step));
        }

        return this;
    }

    /// <summary>Scatters ever fainter crumbs of noise over a time.</summary>
    public Effect Crumble(double hertz, int crumbs, double seconds, double gain)
    {
        for (var i = 0; i < crumbs; i++)
        {
            var progress = (i + (0.4 * Math.Abs(Waves.Scatter(i)))) / crumbs;
            var crumb = Percussion.Crunch(hertz * (1 + (0.4 * Waves.Scatter(i + crumbs))), 0.012);
            Layer(crumb, gain * (1 - (0.8 * progress)), progress * seconds);
        }

        return this;
    }

    public Recording Master()
    {
        var mix = Recording.Silence(44_100, channels: 1, _layers.Max(layer => layer.At + layer.Tone.Seconds) + roomSeconds);
        foreach (var (tone, at, gain) in _layers)
        {
            mix.Add(tone, at, gain);
        }

        return mix.InRoom(roomSeconds, wet: 0.22).Warmed().Trimmed().Levelled(decibels, window: 0.1);
    }
}
