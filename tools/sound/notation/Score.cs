namespace Quillorant.Sound;

/// <summary>An instrument and its place in the mix.</summary>
sealed record Player(Instrument Instrument, double Gain, double Pan = 0, int Octave = 0)
{
    public Player(Tone drum, double gain, double pan = 0)
        : this((_, _) => drum, gain, pan)
    {
    }
}

/// <summary>A looping tune, written section by section. A step is a quaver; swing delays every second one.</summary>
sealed class Score(string name, int barSteps, int beatSteps, double stepSeconds, double roomSeconds, double swing = 0)
{
    const double Decibels = -22;

    readonly List<(Tone Tone, double At, double Gain, double Pan)> _played = [];
    Phrase _chords = new([], 0);
    double _sectionStart;

    public string Name => name;

    /// <summary>Begins the next section, with a chord a bar or several ("C | Dm,G") that share the bar equally.</summary>
    public Score Section(string chords)
    {
        _sectionStart += _chords.Length;
        var bars = chords.Split('|', StringSplitOptions.TrimEntries).Select(bar => bar.Split(',')).ToArray();
        var notes = bars.SelectMany((bar, number) =>
        {
            var length = (double)barSteps / bar.Length;
            return bar.Select((symbol, place) => new Note(symbol, (number * barSteps) + (place * length), length));
        });
        _chords = new([.. notes], bars.Length * barSteps);
        return this;
    }

    /// <summary>Plays written pitches through the section.</summary>
    public Score Melody(Player player, string notes) => Repeat(player, notes, note => Pitch.Parse(note.Name));

    /// <summary>Plays a figure on whichever chord is sounding: see <see cref="Chord.PitchOf"/>.</summary>
    public Score Pattern(Player player, string figure) =>
        Repeat(player, figure, note =>
            Chord.Parse(_chords.Notes.Last(chord => chord.Start <= note.Start).Name).PitchOf(note.Name));

    /// <summary>Plays a drum wherever the rhythm has an "x".</summary>
    public Score Beat(Player player, string rhythm) => Repeat(player, rhythm, _ => 0);

    /// <summary>Holds each of the section's chords.</summary>
    public Score Sustain(Player player)
    {
        foreach (var note in _chords.Notes)
        {
            var chord = Chord.Parse(note.Name);
            Play(player with { Pan = -0.6 }, note, chord.PitchOf("1"));
            Play(player, note, chord.PitchOf("2"));
            Play(player with { Pan = 0.6 }, note, chord.PitchOf("3"));
        }

        return this;
    }

    public Recording Master()
    {
        var seconds = (_sectionStart + _chords.Length) * stepSeconds;
        var mix = Recording.Silence(32_000, channels: 2, _played.Max(note => note.At + note.Tone.Seconds) + (2 * roomSeconds));
        foreach (var (tone, at, gain, pan) in _played)
        {
            mix.Add(tone, at, gain, pan);
        }

        return mix.InRoom(roomSeconds, wet: 0.3).Warmed().Looped(seconds).Levelled(Decibels, window: seconds);
    }

    Score Repeat(Player player, string text, Func<Note, int> pitchOf)
    {
        var phrase = Phrase.Parse(text, barSteps);
        if (_chords.Length % phrase.Length != 0)
        {
            throw new FormatException($"'{text}' does not fit its section of {name}.");
        }

        for (var offset = 0.0; offset < _chords.Length; offset += phrase.Length)
        {
            foreach (var note in phrase.Notes.Select(written => written with { Start = written.Start + offset }))
            {
                Play(player, note, pitchOf(note));
            }
        }

        return this;
    }

    void Play(Player player, Note note, int pitch)
    {
        // Leaning on the beat, with a little unevenness in time and touch, keeps it from sounding like a machine.
        var accent = note.Start % barSteps == 0 ? 1 : note.Start % beatSteps == 0 ? 0.9 : 0.8;
        var touch = 1 + (0.08 * Waves.Scatter(2 * _played.Count));
        var lateness = 0.005 * (1 + Waves.Scatter((2 * _played.Count) + 1));
        var start = TimeOf(note.Start);
        var tone = player.Instrument(Pitch.Hertz(pitch + (12 * player.Octave)), TimeOf(note.Start + note.Length) - start);
        _played.Add((tone, start + lateness, player.Gain * accent * touch, player.Pan));
    }

    double TimeOf(double step) => (_sectionStart + step + (swing * (1 - Math.Abs((step % 2) - 1)))) * stepSeconds;
}
