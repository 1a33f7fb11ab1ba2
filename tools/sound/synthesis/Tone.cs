namespace Quillorant.Sound;

/// <summary>Plays a pitch that is held for a time. Struck instruments ring on however long they are held.</summary>
delegate Tone Instrument(double hertz, double held);

/// <summary>A sound as a function of time, so one instrument serves every sample rate.</summary>
sealed record Tone(double Seconds, Func<double, double> Wave)
{
    /// <summary>The wave, eased in and out so that no tone can click.</summary>
    public double At(double time) =>
        time >= Seconds ? 0 : Wave(time) * Waves.Ease(time / 0.002) * Waves.Ease((Seconds - time) / (Seconds * 0.2));

    public Tone With(Tone other, double gain) =>
        new(Math.Max(Seconds, other.Seconds), time => At(time) + (gain * other.At(time)));
}
